/*
 * Loads the demo panel scene headless at two canvas sizes and compares the screen rectangles of
 * its pieces from left to right. The screen size is static, so the test sets it before the host is
 * built and puts 1280 by 720 back in the finally block, even when an assertion fails.
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Game.Tests.Executable;

public class DemoPanelTests
{
    // Its three columns hang from the left and right edges; a narrower canvas must not push them into each other.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    public void TheColumnsOfTheDemoPanelDoNotOverlap(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        try
        {
            using var host = new HeadlessHost();
            Funfair.DemoPanel.Register();
            host.Load(Funfair.DemoPanel.Name);
            host.Step();
            // Takes the first graphic with that name and throws when there is none, so a renamed
            // element fails by name instead of as a layout fault.
            Rect Of(string name)
            {
                foreach (var g in UISystem.Current.Graphics)
                    if (g.Name == name) return g.RectTransform.GetScreenRect();
                throw new InvalidOperationException($"no graphic named {name}");
            }
            var joystick = GameObject.FindFirstObjectOfType<Joystick>()!.Background!.GetScreenRect();
            var counter = Of("Counter");
            var note = Of("Note");
            // Joins the two labels into one box. X takes the wider extent of both, while Y relies
            // on Note being at the low end and Counter at the high end; only X is compared below.
            var controls = Rect.FromMinMax(new(MathF.Min(counter.XMin, note.XMin), note.YMin), new(MathF.Max(counter.XMax, note.XMax), counter.YMax));
            var wheel = Of("Wheel");
            var panel = Of("Languages");
            Assert.True(joystick.XMax < controls.XMin, $"joystick {joystick} runs into the controls {controls}");
            Assert.True(wheel.XMax < panel.XMin, $"wheel {wheel} runs into the language panel {panel}");
            Assert.True(controls.XMax < panel.XMin, $"controls {controls} run into the language panel {panel}");
            Assert.True(panel.XMax <= width && panel.YMax <= height);
        }
        finally
        {
            Screen.Width = 1280;
            Screen.Height = 720;
        }
    }
}
