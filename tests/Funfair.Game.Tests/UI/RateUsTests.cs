/*
 * Exercises the rating popup in a running game: what a star press records, how each way out gives
 * the time scale back, and how long the countdown to the next rating is. RatingOpen returns with
 * the popup fully open and the game frozen; the tests of the first countdown and of the opening
 * itself set up their own game. Waits are stepped through the host, so the popup's animations go
 * on even while the time scale is 0.
 */
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class RateUsTests
{
    /// <summary>Map 2 (no opening sequence) after <paramref name="period"/> seconds of play, with the rating up and the game frozen.</summary>
    static GameFixture RatingOpen(int period = 1)
    {
        var game = new GameFixture();
        game.WaitForHome();
        // The period is saved before the map is entered, because the play screen's countdown
        // starts from it there.
        PrefsSave.SAVE_Time_Rate_Us = period;
        game.ContinueToMap(2);
        // The rating waits for a calm moment: a few seconds with no press, then a moment more.
        Assert.True(game.Host.StepUntil(() => PopupManager.ins.rateUsPopup.GameObject.ActiveSelf, (period + 8) * 60));
        // The popup is active before it has finished growing, and a star pressed in that time does
        // not count, so callers get it only after this wait.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(0f, Time.TimeScale);
        return game;
    }

    /// <summary>
    /// The star is a zero-based index: 2 presses the third star and logs RATE_US_3_STAR, 4 presses
    /// the fifth and is the case that opens a page.
    /// </summary>
    [Theory]
    [InlineData(2, "RATE_US_3_STAR", 0)]
    [InlineData(4, "RATE_US_5_STAR", 1)]
    public void AStarFillsTheStarsUpToItAndOnlyFiveOpenTheStorePage(int star, string expectedEvent, int pagesOpened)
    {
        using var game = RatingOpen();
        var device = RecordingDevice.Install();
        var rate = PopupManager.ins.rateUsPopup;
        game.Click(rate.btnStar[star]);

        Assert.Equal(new[] { expectedEvent }, game.Analytics.Events.Where(e => e.StartsWith("RATE_US_")).ToArray());
        Assert.Equal(1, PrefsSave.SAVE_RateUs);
        for (int i = 0; i < 5; i++)
        {
            // With star 2, indexes 0 to 2 turn yellow and hide their buttons, while 3 and 4 keep
            // theirs visible but not interactable.
            bool filled = i <= star;
            Assert.Equal(filled, rate.imgStarYellow[i].ActiveSelf);
            Assert.Equal(!filled, rate.btnStar[i].GameObject.ActiveSelf);
            Assert.False(rate.btnStar[i].Interactable);
        }
        Assert.False(rate.btnMaybeLater.ActiveSelf);
        Assert.True(rate.btnClose.ActiveSelf);

        // The stars left empty are there but take no press; nothing more is logged or opened.
        if (star < 4) game.Click(rate.btnStar[4]);
        Assert.Single(game.Analytics.Events, e => e.StartsWith("RATE_US_"));
        // Repeating zero times gives an empty sequence, so for three stars this also proves that
        // no page was opened.
        Assert.Equal(Enumerable.Repeat(RateUsPopup.StorePagePrefix + GameServices.DefaultAppId, pagesOpened), device.Opened);
        Assert.True(rate.GameObject.ActiveSelf, "a rating leaves the popup open until it is closed");
        Assert.Equal(0f, Time.TimeScale);

        game.Click(rate.btnClose.GetComponent<Funfair.Engine.UI.Button>()!);
        Assert.Equal(1f, Time.TimeScale);
        game.Host.StepSeconds(0.3f);
        Assert.False(rate.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("later")]
    [InlineData("later, before the panel has opened")]
    [InlineData("another popup")]
    public void EveryWayOutGivesTheGameItsTimeBack(string way)
    {
        using var game = RatingOpen();
        var rate = PopupManager.ins.rateUsPopup;
        switch (way)
        {
            case "later":
                game.Click(rate.btnMaybeLater.GetComponent<Funfair.Engine.UI.Button>()!);
                break;
            case "later, before the panel has opened":
                // Shown, replaced and shown again, the popup gets only three frames to open; the
                // handler is called directly so that it runs in the middle of that animation.
                rate.ShowPopup();
                PopupManager.ins.ShowPopup(PopupUI.None);
                rate.ShowPopup();
                game.Host.Step(3);
                rate.BtnMaybeLater();
                break;
            case "another popup":
                PopupManager.ins.ShowPopup(PopupUI.None);
                break;
        }
        Assert.Equal(1f, Time.TimeScale);
        game.Host.StepSeconds(0.5f);
        Assert.False(rate.GameObject.ActiveSelf);
        // Checked again after the wait, so that an opening animation finishing late cannot freeze
        // the game unnoticed.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LaterAsksAgainAfterEightMinutesOfPlay()
    {
        using var game = RatingOpen();
        game.Click(PopupManager.ins.rateUsPopup.btnMaybeLater.GetComponent<Funfair.Engine.UI.Button>()!);
        Assert.Equal(480, PrefsSave.SAVE_Time_Rate_Us);
        game.Host.StepSeconds(3f);
        Assert.False(PopupManager.ins.rateUsPopup.GameObject.ActiveSelf);
        // 480 less the 3 seconds just played is 477, and the range leaves room for the frames
        // around them.
        Assert.InRange(game.Screens.gamePlay.m_timeShowPopRateUs, 475f, 478f);
    }

    [Fact]
    public void TheFirstCountdownIsFiveMinutesAndAPauseHoldsIt()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        var hud = game.Screens.gamePlay;
        Assert.Equal(300, PrefsSave.SAVE_Time_Rate_Us);
        game.Host.StepSeconds(2f);
        float left = hud.m_timeShowPopRateUs;
        Assert.InRange(left, 297f, 298f);

        hud.PauseGame();
        game.Host.StepSeconds(5f);
        // The values must match exactly: not even one frame of the pause may count.
        Assert.Equal(left, hud.m_timeShowPopRateUs);
    }

    [Fact]
    public void A_click_that_lands_while_the_rating_grows_rates_nothing()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        PrefsSave.SAVE_Time_Rate_Us = 1;
        game.ContinueToMap(2);
        var rate = PopupManager.ins.rateUsPopup;
        Assert.True(game.Host.StepUntil(() => rate.GameObject.ActiveSelf, 600));
        game.QuickClick(rate.btnStar[2]);
        Assert.DoesNotContain(game.Analytics.Events, e => e.StartsWith("RATE_US_"));
        Assert.Equal(0, PrefsSave.SAVE_RateUs);

        // The same star counts once the panel has grown, so the early press was dropped without
        // using up the rating.
        game.Host.StepSeconds(0.3f);
        game.Click(rate.btnStar[2]);
        Assert.Contains("RATE_US_3_STAR", game.Analytics.Events);
    }
}
