/*
 * Taps the development keys in different game states and watches the saved level, the walker's
 * editor flag and the position readout for an effect. PutUp brings the game to the wanted ad or
 * popup by the route a player would mostly take, and the blocked-key test then expects nothing to
 * change. The other tests continue to map 2 and expect the keys to work there, with F3 depending
 * on the dev flag.
 */
using Funfair.Engine.Input;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Player;

/// <summary>The development keys (K, L, Z and F3 with --dev) act only while the game is the player's, as every key does.</summary>
public class DevKeysTests
{
    /// <summary>
    /// What covers the game when the keys are tapped; PutUp has a route for each value.
    /// </summary>
    public enum Over { AppOpenAd, SettingsPopup, Hint, PausePopup, InterstitialAd, RewardedAd }

    [Theory]
    [InlineData(Over.AppOpenAd)]
    [InlineData(Over.SettingsPopup)]
    [InlineData(Over.Hint)]
    [InlineData(Over.PausePopup)]
    [InlineData(Over.InterstitialAd)]
    [InlineData(Over.RewardedAd)]
    public void TheDevelopmentKeysDoNothingUnderAnAdOrAPopup(Over over)
    {
        using var game = new GameFixture(dev: true);
        PutUp(game, over);
        var walker = game.Flow.playerMovement;
        bool editor = walker.m_editor;
        // Set after PutUp, so whatever the route did to the saved level cannot disturb the
        // comparison.
        PrefsSave.SAVE_LEVEL_GAME = 1;
        // K raises the level and L lowers it, so two against one would leave 2 if they worked;
        // equal taps would cancel out and hide it. Z is tapped once for the same reason, as it
        // flips a flag.
        game.Tap(Key.K);
        game.Tap(Key.K);
        game.Tap(Key.L);
        game.Tap(Key.Z);
        Assert.Equal(1, PrefsSave.SAVE_LEVEL_GAME);
        Assert.Equal(editor, walker.m_editor);
    }

    [Fact]
    public void TheDevelopmentKeysWorkInPlay()
    {
        using var game = new GameFixture(dev: true);
        ContinueOnMap2(game);
        var walker = game.Flow.playerMovement;
        bool editor = walker.m_editor;
        game.Tap(Key.K);
        Assert.Equal(2, PrefsSave.SAVE_LEVEL_GAME);
        // Two taps take the level from 2 to 0, past the value it had before K.
        game.Tap(Key.L);
        game.Tap(Key.L);
        Assert.Equal(0, PrefsSave.SAVE_LEVEL_GAME);
        game.Tap(Key.Z);
        Assert.NotEqual(editor, walker.m_editor);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F3ShowsWhereThePlayerStandsOnlyInDevelopmentRuns(bool dev)
    {
        using var game = new GameFixture(dev: dev);
        ContinueOnMap2(game);
        // The readout object exists only in development runs, so its absence is the result
        // expected when dev is false.
        var readout = GameObject.FindObjectsOfType<DevReadout>().SingleOrDefault();
        Assert.Equal(dev, readout != null);
        game.Tap(Key.F3);
        Settle(game);
        // Without dev the test ends here, having shown that tapping F3 does no harm.
        if (readout == null) return;
        // Other texts may also be named Line, so the search is narrowed to the readout's own
        // children.
        var line = GameObject.FindObjectsOfType<Text>().Single(t => t.GameObject.Name == "Line" && t.Transform.IsChildOf(readout.Transform));
        Assert.True(line.GameObject.ActiveInHierarchy);
        var feet = game.Flow.playerMovement.Transform.Position;
        Assert.StartsWith("Map2  (" + feet.X.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), line.Value);
        Assert.Contains("cam PlayerVirtualCamera", line.Value);
        // The same facts in the data folder, for a script steering in the window; gone once the line is hidden.
        string file = Path.Combine(game.Folder, DevReadout.FileName);
        string facts = File.ReadAllText(file);
        Assert.Contains("map=Map2 x=" + feet.X.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " ", facts);
        Assert.Contains(" cam=PlayerVirtualCamera", facts);
        game.Tap(Key.F3);
        Settle(game);
        Assert.False(line.GameObject.ActiveInHierarchy);
        Assert.False(File.Exists(file), "the readout file outlives the hidden line");
    }

    static void PutUp(GameFixture game, Over over)
    {
        // This ad comes up during start, so it must be caught before any wait for the home screen.
        if (over == Over.AppOpenAd)
        {
            Assert.True(game.Host.StepUntil(() => game.Ads.Showing?.Kind == AdKind.AppOpen, 900), "the app-open ad never showed");
            return;
        }
        if (over == Over.SettingsPopup)
        {
            game.WaitForHome();
            game.Screens.homeUI.ShowSettings();
            Settle(game);
            return;
        }
        ContinueOnMap2(game);
        var hud = game.Screens.gamePlay;
        switch (over)
        {
            case Over.Hint:
                hud.ShowSuggest();
                Settle(game);
                Assert.True(hud.popupTutorials!.ActiveInHierarchy);
                return;
            case Over.PausePopup:
                game.Click(hud.m_btnPause!);
                Settle(game);
                Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy);
                return;
            // Leaving for home from the pause popup is what brings up the interstitial.
            case Over.InterstitialAd:
                game.Click(hud.m_btnPause!);
                Settle(game);
                game.Click(PopupManager.ins.pausePopup.m_btnHome!);
                break;
            // The lose screen is opened directly, without a real fall; its revive button then asks
            // for the rewarded ad.
            case Over.RewardedAd:
                game.Screens.loseUI.ShowFell();
                Settle(game);
                game.Click(game.Screens.loseUI.m_btnRevive!);
                break;
        }
        // Only the two ad cases break out of the switch to reach this wait; the popup cases have
        // already returned.
        Assert.True(game.Host.StepUntil(() => game.Ads.Showing != null, 120), "no ad showed");
    }

    /// <summary>
    /// The extra half second lets the map run a little before keys or buttons are tried.
    /// </summary>
    static void ContinueOnMap2(GameFixture game)
    {
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Sixty frames for popups and the readout to finish appearing or hiding before they are
    /// checked or clicked.
    /// </summary>
    static void Settle(GameFixture game)
    {
        for (int i = 0; i < 60; i++) game.Host.Step();
    }
}
