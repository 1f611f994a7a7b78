using Funfair.Engine;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Scenes;

/// <summary>Words on the first map's boards stay on their boards in every language, none cut off by a wall.</summary>
public class SignFitTests
{
    [Fact]
    public void Every_board_sign_of_the_first_map_fits_its_board_in_every_language()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var boards = GameObject.FindObjectsOfType<TextLabel3D>().Where(l => l.MaxHeight > 0f).ToList();
        Assert.Contains(boards, l => l.GameObject.GetComponent<LocalizedLabel>()?.Key == "MAP1_D3");
        var problems = new List<string>();
        foreach (var language in GameTexts.Languages)
        {
            Localizer.SetCurrentLanguage(language);
            game.Host.Step();
            foreach (var label in boards)
            {
                var size = label.Size;
                var scale = label.Transform.LossyScale;
                if (label.Text.Length == 0) problems.Add($"{label.GameObject.Name} is blank in {language}");
                if (size.X > label.MaxWidth * scale.X + 1e-3f || size.Y > label.MaxHeight * scale.Y + 1e-3f)
                    problems.Add($"{label.GameObject.Name} runs off its board in {language}: \"{label.Text}\"");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
