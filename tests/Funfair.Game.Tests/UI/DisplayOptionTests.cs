using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;
using Funfair.Engine.UI;
using Funfair.Game.Options;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

/// <summary>
/// Options → Display names the window's size as it is, before the player has chosen one, and offers only the sizes
/// that fit on the screen.
/// </summary>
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
            Assert.Equal(shown, SizeShown(OpenDisplay(game)).Value);
        }
        finally
        {
            WindowMode.SetSize(w, h);
        }
    }

    static Funfair.Game.UI.Options.OptionsPanel OpenDisplay(GameFixture game)
    {
        game.WaitForHome();
        game.Screens.homeUI.ShowSettings();
        game.Host.Step(60);
        game.Click(PopupManager.ins.settingsPopup.objectMain!.Find("BtnOptions")!.GameObject.GetComponent<Button>()!);
        var options = game.Screens.Transform.Find("Popups")!.Find("OptionsPanel")!.GameObject.GetComponent<Funfair.Game.UI.Options.OptionsPanel>()!;
        options.ShowSection(4);
        game.Host.Step(60);
        return options;
    }

    static Text SizeShown(Funfair.Game.UI.Options.OptionsPanel options) =>
        Assert.Single(options.GetComponentsInChildren<Text>(), t => t.GameObject.ActiveInHierarchy && t.Value.Contains('×'));

    /// <summary>
    /// A size saved on a larger screen once opened the window past the edges of a smaller one, with the ad's close
    /// button and the options' Back out of reach: it is fitted, keeping its shape, and the list holds only what fits.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 4, "1280 × 720", new[] { "1280 × 720" })]
    [InlineData(1600, 900, 2, "1600 × 900", new[] { "1280 × 720", "1600 × 900", "1024 × 768" })]
    [InlineData(1024, 768, 2, "1024 × 576", new[] { "1024 × 768" })]
    [InlineData(1920, 1080, 1, "1600 × 900", new[] { "1280 × 720", "1600 × 900", "1920 × 1080", "1024 × 768" })]
    public void A_saved_size_is_fitted_to_a_smaller_screen_and_only_sizes_that_fit_are_offered(int screenWidth, int screenHeight, int saved,
        string opened, string[] offered)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(PrefsStore.FileName), $"{{\"{GameOptions.WindowSizeKey}\": {saved}}}");
        var (w, h) = WindowMode.Size;
        WindowMode.Monitor = new MonitorArea(0, 0, screenWidth, screenHeight);
        try
        {
            using var game = new GameFixture(folder: folder.Path);
            var options = OpenDisplay(game);
            Assert.Equal(opened, $"{WindowMode.Size.Width} × {WindowMode.Size.Height}");
            var shown = SizeShown(options);
            Assert.Equal(opened, shown.Value);

            // Every size the arrows reach, from the first to the last.
            var row = shown.Transform.Parent!;
            Button Arrow(string name) => row.Find(name)!.GameObject.GetComponent<Button>()!;
            for (int i = 0; i < offered.Length; i++) game.Click(Arrow("BtnLess"));
            var reached = new List<string> { shown.Value };
            for (int i = 0; i < offered.Length + 1; i++)
            {
                game.Click(Arrow("BtnMore"));
                if (shown.Value != reached[^1]) reached.Add(shown.Value);
            }
            // A fitted size that is none of the list's is shown as it is until the player picks one.
            if (!offered.Contains(opened)) Assert.Equal(opened, reached[0]);
            Assert.Equal(offered, offered.Contains(opened) ? reached : reached.Skip(1));
            Assert.True(WindowMode.Fits(WindowMode.Size.Width, WindowMode.Size.Height), $"{WindowMode.Size} is past the screen's edges");
        }
        finally
        {
            WindowMode.Monitor = null;
            WindowMode.SetSize(w, h);
        }
    }
}
