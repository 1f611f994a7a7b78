using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

/// <summary>Options → Display names the window's size as it is, before the player has chosen one.</summary>
public class DisplayOptionTests
{
    [Theory]
    [InlineData(1024, 768, "1024 × 768")]
    [InlineData(1100, 700, "1100 × 700")]
    [InlineData(1280, 720, "1280 × 720")]
    public void The_window_size_shown_is_the_size_the_window_opened_at(int width, int height, string shown)
    {
        using var game = new GameFixture();
        var (w, h) = WindowMode.Size;
        try
        {
            WindowMode.SetSize(width, height);
            game.WaitForHome();
            game.Screens.homeUI.ShowSettings();
            game.Host.Step(60);
            game.Click(PopupManager.ins.settingsPopup.objectMain!.Find("BtnOptions")!.GameObject.GetComponent<Button>()!);
            var options = game.Screens.Transform.Find("Popups")!.Find("OptionsPanel")!.GameObject.GetComponent<Funfair.Game.UI.Options.OptionsPanel>()!;
            options.ShowSection(4);
            game.Host.Step(60);
            var sizes = options.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Contains('×')).Select(t => t.Value).ToList();
            Assert.Equal(new[] { shown }, sizes);
        }
        finally
        {
            WindowMode.SetSize(w, h);
        }
    }
}
