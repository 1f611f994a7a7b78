/*
 * Opens a map, collects its 3D labels once, then switches through the game's languages and reads
 * the same labels again in each. Letters are checked on every label collected, size only on those
 * with a height limit, which are taken to be the boards. Problems are gathered across all
 * languages and reported together, so one run shows the full list.
 */
using System.Text;
using Funfair.Engine;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// Words on a map's boards stay on their boards in every language, none cut off by a wall, and every word in the
/// map is drawn in the game's font, none of its letters turned to the font's "?".
/// </summary>
public class SignFitTests
{
    [Theory]
    [InlineData(1, "MAP1_D3")]
    [InlineData(4, "MAP4_CAROUSEL")]
    public void Every_board_sign_of_a_map_fits_its_board_and_every_word_is_in_the_font_in_every_language(int map, string someBoard)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        if (map == 1)
        {
            game.Click(game.Screens.homeUI.m_btnPlay!);
            game.WaitForMap(1);
        }
        else game.ContinueToMap(map);
        var labels = GameObject.FindObjectsOfType<TextLabel3D>().ToList();
        var boards = labels.Where(l => l.MaxHeight > 0f).ToList();
        // Guards against an empty pass: if no boards were found, the size checks would have
        // nothing to fail on.
        Assert.Contains(boards, l => l.GameObject.GetComponent<LocalizedLabel>()?.Key == someBoard);
        var font = FontLibrary.Codepoints.ToHashSet();
        var problems = new List<string>();
        foreach (var language in GameTexts.Languages)
        {
            Localizer.SetCurrentLanguage(language);
            // The labels get a frame to take up the new language before their text and size are
            // read.
            game.Host.Step();
            foreach (var label in labels)
                foreach (var rune in label.Text.EnumerateRunes())
                    if (!Rune.IsWhiteSpace(rune) && !font.Contains(rune.Value))
                        problems.Add($"{label.GameObject.Name} draws U+{rune.Value:X4} as the font's \"?\" in {language}: \"{label.Text}\"");
            foreach (var label in boards)
            {
                var size = label.Size;
                // The limits are in the label's own units and are scaled before the comparison: a
                // MaxWidth of 2 at scale 0.5 allows a width of 1, plus a millimetre for rounding.
                var scale = label.Transform.LossyScale;
                if (label.Text.Length == 0) problems.Add($"{label.GameObject.Name} is blank in {language}");
                if (size.X > label.MaxWidth * scale.X + 1e-3f || size.Y > label.MaxHeight * scale.Y + 1e-3f)
                    problems.Add($"{label.GameObject.Name} runs off its board in {language}: \"{label.Text}\"");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
