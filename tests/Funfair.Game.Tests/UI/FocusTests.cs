/*
 * Switches the runtime's focus off and on and checks the time scale, the silencing through
 * SoundHolds and the pause popup. On a running map, losing focus pauses the game, and the pause
 * lasts until the player resumes; on the home screen it silences the sound and nothing more. When
 * a popup or an ad already holds the game, the return of focus must not release it.
 */
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// The caller owns the returned fixture and disposes it.
    /// </summary>
    static GameFixture OnMap2()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        return game;
    }

    [Fact]
    public void LosingFocusMidGamePausesAndSilencesAndComingBackLeavesThePausePopupUp()
    {
        using var game = OnMap2();
        var pause = PopupManager.ins.pausePopup;
        float rateUs = game.Screens.gamePlay.m_timeShowPopRateUs;
        game.Host.Runtime.SetFocus(false);
        // No step lies between the focus change and these checks, so pausing and silencing have to
        // happen inside SetFocus itself.
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(SoundHolds.Silenced);
        game.Host.StepSeconds(3f);
        // The rating timer was read before the focus loss; finding it unchanged after three
        // seconds shows that it stands still during the pause.
        Assert.Equal(rateUs, game.Screens.gamePlay.m_timeShowPopRateUs);

        game.Host.Runtime.SetFocus(true);
        game.Host.StepSeconds(1f);
        Assert.False(SoundHolds.Silenced);
        Assert.True(pause.GameObject.ActiveSelf, "coming back shows the pause popup rather than resuming");
        Assert.Equal(0f, Time.TimeScale);

        game.Click(pause.m_btnResume!);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioManager.ins.sourceBackGroundIngame.IsPaused);
    }

    [Theory]
    [InlineData("rate-us popup")]
    [InlineData("interstitial")]
    public void FocusComingBackNeverUnpausesWhatAPopupOrAnAdHolds(string holder)
    {
        using var game = OnMap2();
        game.Host.StepSeconds(1f);
        if (holder == "interstitial") AdsManager.instance.ShowInterstitial0s(null);
        else
        {
            PopupManager.ins.rateUsPopup.ShowPopup();
            // The popup needs time to open before it holds the clock; the ad is expected to stop
            // it at once.
            game.Host.StepSeconds(0.4f);
        }
        Assert.Equal(0f, Time.TimeScale);

        game.Host.Runtime.SetFocus(false);
        // One frame without focus gives code that runs per frame a chance to react before focus
        // returns.
        game.Host.Step();
        game.Host.Runtime.SetFocus(true);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(PopupManager.ins.pausePopup.GameObject.ActiveSelf, "no pause popup over what already held the game");
        if (holder == "interstitial") Assert.NotNull(game.Ads.Showing);
        else Assert.True(PopupManager.ins.rateUsPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnTheHomeScreenLosingFocusOnlySilences()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Host.Runtime.SetFocus(false);
        Assert.True(SoundHolds.Silenced);
        Assert.False(PopupManager.ins.pausePopup.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        game.Host.Runtime.SetFocus(true);
        Assert.False(SoundHolds.Silenced);
    }
}
