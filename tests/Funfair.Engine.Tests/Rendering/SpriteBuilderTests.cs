using Funfair.Engine;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.Rendering;

public class SpriteBuilderTests
{
    [Fact]
    public void Every_recipe_paints_something_and_sliced_ones_fit_their_borders()
    {
        using var host = new HeadlessHost();
        Assert.Contains("panel", SpriteBuilder.Names);
        foreach (var name in SpriteBuilder.Names)
        {
            var sprite = SpriteBuilder.Get(name);
            var px = sprite.Texture.Pixels;
            int opaque = 0;
            for (int i = 3; i < px.Length; i += 4) if (px[i] > 100) opaque++;
            Assert.True(opaque > 0, $"{name} is blank");
            var b = sprite.Border;
            Assert.True(b.X + b.Z < sprite.Size.X && b.Y + b.W < sprite.Size.Y, $"{name} borders overlap");
        }
        Assert.True(SpriteBuilder.Get("panel").HasBorder);
        Assert.Same(SpriteBuilder.Get("star"), SpriteBuilder.Get("STAR"));
    }

    [Fact]
    public void Unknown_name_gives_the_white_square_and_warns_once()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Log.Written += OnLog;
        try
        {
            Assert.Same(SpriteBuilder.Get("white"), SpriteBuilder.Get("no-such-icon"));
            SpriteBuilder.Get("no-such-icon");
        }
        finally { Log.Written -= OnLog; }
        Assert.Single(warnings, w => w.Contains("no-such-icon"));

        void OnLog(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
    }
}
