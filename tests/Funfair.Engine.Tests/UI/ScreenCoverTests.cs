using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

/// <summary>
/// A graphic that paints the whole screen in solid colour hides the world, so the renderer skips the 3D pass and
/// the UI starts drawing at it. Anything that lets a pixel through must not count.
/// </summary>
public class ScreenCoverTests
{
    public static TheoryData<string, bool> Covers => new()
    {
        { "plain colour", true },
        { "opaque sprite", true },
        { "see-through colour", false },
        { "faded by a canvas group", false },
        { "inset from the edges", false },
        { "turned", false },
        { "sprite with soft edges", false },
        { "filled part way", false },
        { "switched off", false },
    };

    [Theory, MemberData(nameof(Covers))]
    public void OnlyAFullScreenOpaqueGraphicHidesTheWorld(string cover, bool hides)
    {
        using var bed = new UiBed(1280, 720);
        var image = UIFactory.CreatePanel(bed.Root, "Cover", Color.Black);
        switch (cover)
        {
            case "opaque sprite": image.Sprite = new Sprite(Solid()); break;
            case "see-through colour": image.Color = new Color(0, 0, 0, 0.9f); break;
            case "faded by a canvas group": image.GameObject.AddComponent<CanvasGroup>().Alpha = 0.95f; break;
            case "inset from the edges": image.RectTransform.SizeDelta = new Vector2(-4, -4); break;
            case "turned": image.Transform.LocalEulerAngles = new Vector3(0, 0, 3); break;
            case "sprite with soft edges": image.Sprite = new Sprite(Solid(edgeAlpha: 0.5f)); break;
            case "filled part way": image.Type = ImageType.Filled; image.FillAmount = 0.99f; break;
            case "switched off": image.GameObject.SetActive(false); break;
        }
        bed.Host.Step();

        var ui = bed.Host.Runtime.GetSystem<UISystem>();
        Assert.Equal(hides, ui.HidesWorld);
    }

    [Fact]
    public void DrawingStartsAtTheTopmostCover()
    {
        using var bed = new UiBed(1280, 720);
        UIFactory.CreatePanel(bed.Root, "Back", Color.Black);
        bed.Box("Button", bed.Root, 200, 200, 100, 50);
        var fade = UIFactory.CreatePanel(bed.Root, "Fade", Color.Black);
        bed.Box("Label", bed.Root, 400, 400, 100, 50);
        bed.Host.Step();

        var ui = bed.Host.Runtime.GetSystem<UISystem>();
        Assert.Same(fade, ui.Graphics[ui.ScreenCover()]);

        // Once the fade lets the screen through, the panel under it covers again.
        fade.Color = new Color(0, 0, 0, 0.5f);
        Assert.Equal("Back", ui.Graphics[ui.ScreenCover()].Name);
    }

    /// <summary>An 8x8 colour texture, opaque inside, with its outermost pixels at <paramref name="edgeAlpha"/>.</summary>
    static Texture Solid(float edgeAlpha = 1f)
    {
        var t = new Texture(8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                bool edge = x == 0 || y == 0 || x == 7 || y == 7;
                t.SetPixel(x, y, new Color(0.2f, 0.3f, 0.4f, edge ? edgeAlpha : 1f));
            }
        return t;
    }
}
