/*
 * Checks how SpriteBuilder turns named recipes into sprites: lookup by name, fallback for unknown
 * names, and lazy painting. The first two tests go through the built-in names, while the last
 * registers its own recipe and counts how often it runs, both on the asking thread and through
 * PaintAhead. A HeadlessHost is opened before sprites are asked for and lives until the test ends.
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;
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
            // Starts at byte 3 and steps by 4 to read just the alpha of each pixel; an alpha of
            // 100 or less doesn't count as painted.
            for (int i = 3; i < px.Length; i += 4) if (px[i] > 100) opaque++;
            Assert.True(opaque > 0, $"{name} is blank");
            var b = sprite.Border;
            // X and Z share the width, Y and W the height. The strict comparison demands that some
            // middle is left to stretch.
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
        // The event is static, so the handler must come off again in the finally block, even when
        // an assertion throws.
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

    [Fact]
    public void A_sprite_is_painted_once_when_first_needed_or_ahead_on_a_worker_with_the_same_pixels()
    {
        using var host = new HeadlessHost();
        int painted = 0;
        void Recipe(SpriteCanvas c)
        {
            // Interlocked, because the recipe may run on a worker as well as on the test's thread.
            Interlocked.Increment(ref painted);
            Thread.Sleep(20); // long enough for the main thread to ask while the worker paints
            c.Fill(Shape2D.Circle(20, 12, 9), Color.White);
        }

        SpriteBuilder.Register("test_lazy_drawn", 40, 24, Recipe);
        var drawn = SpriteBuilder.Get("test_lazy_drawn");
        Assert.Equal(new System.Numerics.Vector2(40, 24), drawn.Size);
        // The size comes from the registration, so reading it must not run the recipe.
        Assert.Equal(0, painted);
        Assert.Equal(SpriteBuilder.Paint("test_lazy_drawn").ToTexture().Pixels, drawn.Texture.Pixels);
        Assert.Same(drawn.Texture, drawn.Texture);
        Assert.Equal(2, painted); // the reference picture and the sprite's own, once

        SpriteBuilder.Register("test_lazy_ahead", 40, 24, Recipe);
        var ahead = SpriteBuilder.PaintAhead("test_lazy_ahead", "no-such-sprite");
        // Asked for while the worker may still be painting; the count may rise only from 2 to 3,
        // whichever thread gets there first.
        var texture = SpriteBuilder.Get("test_lazy_ahead").Texture;
        Assert.True(SpinWait.SpinUntil(() => ahead.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Equal(3, painted);
        Assert.Same(texture, SpriteBuilder.Get("test_lazy_ahead").Texture);
        Assert.Equal(drawn.Texture.Pixels, texture.Pixels);
        Assert.True(SpriteBuilder.PaintAhead("test_lazy_ahead").IsCompleted);
    }
}
