/*
 * Holds a simulated space key over a CircularFillBar in a headless host and checks that its sprite
 * becomes sliced, grows while the key is down and has its size logged.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class CircularFillBarTests
{
    [Fact]
    public void HeldSpaceGrowsTheSlicedBarAndReportsItsSize()
    {
        using var host = new HeadlessHost();
        var input = new SimulatedInput();
        // Replaces the input source before the bar exists, so its key readings come from the test.
        host.Runtime.GetSystem<InputSystem>().Source = input;
        var lines = new List<string>();
        void Heard(LogLevel level, string line) => lines.Add(line);
        Log.Written += Heard;
        try
        {
            var go = new GameObject("Bar");
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(2f, 1f);
            var bar = go.AddComponent<CircularFillBar>();
            bar.sprRend = sprite;
            // One step without a key lets the bar set up its sprite before the growth is measured.
            host.Step();
            Assert.Equal(SpriteDrawMode.Sliced, sprite.DrawMode);
            Assert.Equal(CircularFillBar.SpriteName, sprite.Sprite?.Name);

            input.PressKey(Key.Space);
            host.Step(3);
            input.ReleaseKey(Key.Space);
            host.Step(2);
            // Three held steps take the size from (2, 1) to (2.15, 1.03), which is 0.05 and 0.01 a
            // step; the two steps after the release must add nothing.
            Assert.Equal(2.15f, sprite.Size.X, 3);
            Assert.Equal(1.03f, sprite.Size.Y, 3);
            Assert.Contains("Sprite size: (2.15, 1.03)", lines);
        }
        finally { Log.Written -= Heard; }
    }
}
