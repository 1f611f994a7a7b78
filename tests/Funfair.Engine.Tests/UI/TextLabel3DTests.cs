/*
 * Checks how a block of text in the world measures, anchors, wraps and shrinks, and how a
 * localization key fills screen text and world text alike. The two sizing tests set properties on
 * a label inside a headless host and read its size or bounds straight away, with no frame stepped
 * in between. The localization test does need frames: it sets a key or a language, steps the host
 * once, then reads the text.
 */
using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class TextLabel3DTests
{
    [Fact]
    public void BlockGrowsWithTheTextAndSitsOnItsAnchor()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Battery");
        go.Transform.Position = new Vector3(2, 1, 5);
        var label = go.AddComponent<TextLabel3D>();
        label.FontSize = 0.5f;
        label.Text = "5%";
        var small = label.Size;
        label.Text = "100%";
        Assert.True(label.Size.X > small.X);
        Assert.InRange(label.Size.Y, 0.49f, 0.51f);
        // Centred: the object's position is the middle of the block.
        Assert.Equal(go.Transform.Position.X, label.WorldBounds.Center.X, 3);

        // With the anchor on the left edge, the block starts at the object's own X of 2 instead of
        // straddling it.
        label.Alignment = TextAnchor.MiddleLeft;
        Assert.InRange(label.WorldBounds.Min.X, 1.999f, 2.001f);
        label.MaxWidth = 0.6f;
        label.Text = "one two three";
        // One line is about 0.5 high, so a height above 1 means the three words broke into more
        // than two lines' worth.
        Assert.True(label.Size.Y > 1f);
        // Size includes the object's scale: doubling it takes a height above 1 to one above 2.
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.True(label.Size.Y > 2f);
    }

    [Theory]
    [InlineData("Closed")]
    [InlineData("Basement stairs: closed. Use the ride service ramp.")]
    [InlineData("Лестница в подвал закрыта. Используйте служебный пандус аттракциона.")]
    public void AWrappedLabelOnABoardShrinksUntilItFitsTheBoard(string text)
    {
        using var host = new HeadlessHost();
        var label = new GameObject("Sign").AddComponent<TextLabel3D>();
        label.FontSize = 0.2f;
        label.MaxWidth = 1.5f;
        label.MaxHeight = 0.4f;
        label.Text = text;
        // The lower bounds catch a label that shrank to nothing; the extra 0.001 allows for float
        // rounding.
        Assert.InRange(label.Size.X, 0.01f, 1.5f + 1e-3f);
        Assert.InRange(label.Size.Y, 0.01f, 0.4f + 1e-3f);
        // A short word keeps its size; only a text too big for the board shrinks.
        if (text == "Closed") Assert.Equal(0.2f, label.ResolvedFontSize, 4);
        else Assert.True(label.ResolvedFontSize < 0.2f);
    }

    [Fact]
    public void LocalizedLabelsWriteIntoUITextsAndWorldLabels()
    {
        using var bed = new UiBed();
        Localizer.AddTable("English", new Dictionary<string, string> { ["play"] = "Play" });
        Localizer.AddTable("Vietnamese", new Dictionary<string, string> { ["play"] = "Chơi" });
        Localizer.SetCurrentLanguage("English");
        var uiText = UIFactory.CreateText(bed.Root, "Play", "");
        uiText.GameObject.AddComponent<LocalizedLabel>().Key = "play";
        var world = new GameObject("Sign").AddComponent<TextLabel3D>();
        world.GameObject.AddComponent<LocalizedLabel>().Key = "play";
        bed.Host.Step();
        Assert.Equal("Play", uiText.Value);
        Assert.Equal("Play", world.Text);

        // Neither label is touched here: the language change and one step must rewrite both.
        Localizer.SetCurrentLanguage("Vietnamese");
        bed.Host.Step();
        Assert.Equal("Chơi", uiText.Value);
        Assert.Equal("Chơi", world.Text);
    }
}
