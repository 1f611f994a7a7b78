/*
 * Follows a reward offer through a running game: a trigger zone buzzes the phone, the offer's
 * panel opens and freezes time, and the player declines or watches a rewarded ad that grants
 * something. Zone tests build their own ShowPopColliderTrigger next to the player, while the
 * others prepare an offer with NumberPrepareShow and open it with ShowPopup, in that order. The
 * tests share state through the PopupManager, AdsManager and PrefsSave statics, so each one sets
 * the values it depends on after its fixture is created. Whichever way an offer ends, time has to
 * run again and the popup has to be inactive.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class RewardPopupTests
{
    /// <summary>
    /// Leaves the player on map 2 with no offer open.
    /// </summary>
    static GameFixture OnMap2()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        // The ads loaded at start have had their moment.
        game.Host.StepSeconds(1f);
        return game;
    }

    /// <summary>An offer zone of the map, a few steps aside from the player.</summary>
    static ShowPopColliderTrigger OfferZone(GameFixture game, string name, Vector3 offset)
    {
        var map = game.Flow.mapController!;
        var zone = new GameObject("Offer_" + name, map.Transform);
        // The box reaches 1 unit to each side of its centre, so with an offset of 3 the player
        // starts 2 units outside it and enters only when teleported.
        zone.Transform.Position = game.Flow.playerMovement.Transform.Position + offset;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 3, 2);
        box.IsTrigger = true;
        var trigger = zone.AddComponent<ShowPopColliderTrigger>();
        trigger.m_namePop = name;
        return trigger;
    }

    /// <summary>
    /// Panels are looked up by the offer's exact name, and First throws if no panel has it.
    /// </summary>
    static Button PanelButton(string name, string button) =>
        PopupManager.ins.itemRewardsPopup.m_arrPopupRewards.First(p => p.namePopup == name).popup.Transform.Find(button)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Checks the whole hierarchy, so a panel left switched on inside a closed popup does not count
    /// as shown.
    /// </summary>
    static bool PanelShown(string name) =>
        PopupManager.ins.itemRewardsPopup.m_arrPopupRewards.First(p => p.namePopup == name).popup.ActiveInHierarchy;

    /// <summary>Walks into a zone and waits out the notification until the offer's panel has opened.</summary>
    static void Enter(GameFixture game, ShowPopColliderTrigger zone, string name)
    {
        game.Teleport(zone.Transform.Position);
        // The popup becomes active only after the notification has ended, so this steps up to 240
        // times before it gives up.
        Assert.True(game.Host.StepUntil(() => PopupManager.ins.itemRewardsPopup.GameObject.ActiveSelf, 240), "no offer came");
        Assert.True(PanelShown(name));
        // Lets the panel finish opening, so that a click on its buttons is taken.
        game.Host.StepSeconds(1.3f);
    }

    [Fact]
    public void AZoneBuzzesThePhoneThenOffersAndADeclineStartsTheCooldownThatHoldsBackTheNext()
    {
        using var game = OnMap2();
        // Sets the cooldown's length; the decline below must copy it into timeShowAdsInGame, the
        // running countdown.
        AdsManager.instance.timeShowAds = 30;
        var first = OfferZone(game, PreConstsPopup.THE_KEY, new Vector3(3, 0, 0));
        var second = OfferZone(game, PreConstsPopup.THE_TOOLKIT, new Vector3(-3, 0, 0));

        game.Teleport(first.Transform.Position);
        game.Host.Step(2);
        var hud = game.Screens.gamePlay;
        Assert.True(hud.m_animNotifacation!.GameObject.ActiveInHierarchy, "the phone buzzes first");
        Assert.Equal(0f, Time.TimeScale);
        // The zone switches itself off as soon as it is entered, so it cannot fire again while the
        // player stands in it.
        Assert.False(first.GameObject.ActiveSelf);
        Enter(game, first, PreConstsPopup.THE_KEY);
        Assert.False(hud.m_animNotifacation.GameObject.ActiveInHierarchy);
        Assert.Contains("SHOW_POPUP_1", game.Analytics.Events);
        Assert.Contains("SHOW_POPUP_THE_KEY", game.Analytics.Events);

        game.Click(PanelButton(PreConstsPopup.THE_KEY, "BtnNoThanks"));
        // Declining brings up an interstitial, and the cooldown is already at its full 30 while
        // that ad is still showing.
        Assert.Equal(AdKind.Interstitial, game.Ads.Showing?.Kind);
        Assert.Equal(30f, AdsManager.instance.timeShowAdsInGame);
        game.CloseAd();
        game.Host.StepSeconds(0.5f);
        Assert.False(PopupManager.ins.itemRewardsPopup.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // Only watching logs a click event; a decline leaves none.
        Assert.DoesNotContain(game.Analytics.Events, e => e.StartsWith("CLICK_POPUP_REWARDS_"));

        // Within the cooldown no zone makes an offer and no interstitial is shown.
        game.Teleport(second.Transform.Position);
        game.Host.StepSeconds(1f);
        // A zone entered during the cooldown is not used up: it stays active, unlike the first
        // one.
        Assert.True(second.GameObject.ActiveSelf);
        Assert.False(hud.m_animNotifacation.GameObject.ActiveInHierarchy);
        // Starts as null so that the check also fails if the callback is not called at once; only
        // an explicit false passes.
        bool? answer = null;
        AdsManager.instance.ShowInterstitial(shown => answer = shown);
        Assert.False(answer);
        Assert.Null(game.Ads.Showing);

        // Going home and playing again ends it.
        hud.PauseGame();
        game.Host.StepSeconds(0.4f);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        game.Click(game.Screens.homeUI.m_btnContinue!);
        Assert.Equal(0f, AdsManager.instance.timeShowAdsInGame);
    }

    [Fact]
    public void AnOfferThatIsNotRepeatableShowsOncePerVisitAndARepeatableOneAgain()
    {
        using var game = OnMap2();
        var popup = PopupManager.ins.itemRewardsPopup;
        // Opens an offer the way a zone would, but without the buzz; the name must be prepared
        // before the popup is shown.
        void Offer(string name)
        {
            popup.NumberPrepareShow(name, false);
            popup.ShowPopup();
            game.Host.StepSeconds(0.3f);
        }

        // The twentieth popup ever shown is the last one counted.
        PrefsSave.EV_SHOW_POPUP = 19;
        Offer(PreConstsPopup.THE_KEY);
        Assert.True(PanelShown(PreConstsPopup.THE_KEY));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("SHOW_POPUP_20", game.Analytics.Events);
        Assert.Equal(20, PrefsSave.EV_SHOW_POPUP);
        // Closes the offer without a button press, so neither an ad nor a reward is involved.
        popup.HidePopupInter();
        game.Host.StepSeconds(0.5f);

        Offer(PreConstsPopup.THE_KEY);
        Assert.False(popup.GameObject.ActiveSelf, "the same offer again closes at once");
        Assert.Equal(1f, Time.TimeScale);
        // The refused offer must also leave the background sound playing, since an open offer
        // holds it paused.
        Assert.False(AudioManager.ins.sourceBackGroundIngame.IsPaused);

        Offer(PreConstsPopup.WHACK_THE_WORMS);
        popup.HidePopupInter();
        game.Host.StepSeconds(0.5f);
        Offer(PreConstsPopup.WHACK_THE_WORMS);
        Assert.True(PanelShown(PreConstsPopup.WHACK_THE_WORMS));
        Assert.DoesNotContain("SHOW_POPUP_21", game.Analytics.Events);
        // The event with the offer's name is logged on both showings, even though the numbered
        // events have stopped at 20.
        Assert.Equal(2, game.Analytics.Events.Count(e => e == "SHOW_POPUP_WHACK_THE_WORMS"));
        popup.HidePopupInter();
        game.Host.StepSeconds(0.5f);

        // A new visit from the home screen offers it again.
        popup.CheckShowPop();
        Offer(PreConstsPopup.THE_KEY);
        Assert.True(PanelShown(PreConstsPopup.THE_KEY));
    }

    /// <summary>
    /// Each offer that helps with a game of the game rooms does so on the real machine, and only on its own: the
    /// whack machine's next game starts at 20, the pipe buttons skip one round from the repeat button and two from
    /// the check button, the lucky box's stage is solved. Only a name with no game of its own gives the speed
    /// boost; these rooms have no steering wheel, so that reward does nothing here.
    /// </summary>
    [Theory]
    [InlineData(PreConstsPopup.GET_1_THE_STEERING_WHEEL, "wheel")]
    [InlineData(PreConstsPopup.WHACK_THE_WORMS, "whack")]
    [InlineData(PreConstsPopup.PRESS_BUTTONS_IN_ORDER, "repeat")]
    [InlineData(PreConstsPopup.CHECK_THE_RESULT, "check")]
    [InlineData(PreConstsPopup.THE_MAZE_CIRCLE, "lucky")]
    [InlineData(PreConstsPopup.THE_BALL_ROLLING, "lucky")]
    [InlineData(PreConstsPopup.THE_TOOLKIT, null)]
    public void AWatchedOfferGrantsWhatItsNameSays(string name, string? target)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(3);
        game.Host.StepSeconds(1f);
        var rooms = game.Layout<Funfair.Game.Scenes.Map3Layout>();
        // The starting round is not fixed here, so it is read first and the skipped rounds are
        // checked as a difference.
        int round = rooms.Rep.m_roundCurrent;
        var popup = PopupManager.ins.itemRewardsPopup;
        popup.NumberPrepareShow(name, false);
        popup.ShowPopup();
        game.Host.StepSeconds(0.3f);

        game.Click(PanelButton(name, "BtnWatch"));
        Assert.Equal(AdKind.Rewarded, game.Ads.Showing?.Kind);
        game.WatchAdToTheEnd();
        game.Host.StepSeconds(0.5f);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
        Assert.Contains("CLICK_POPUP_REWARDS_" + name, game.Analytics.Events);
        // Each line compares one effect with the expected target, so a reward that reaches the
        // wrong machine fails too. For "wheel" none of the targets match, which demands that no
        // machine changes and no boost starts.
        Assert.Equal(target == "whack", rooms.WM3.CheckCanIncrease20Point());
        // The repeat offer moves the round on by 1, the check offer by 2, and the others leave it
        // where it was.
        Assert.Equal(round + (target == "repeat" ? 1 : target == "check" ? 2 : 0), rooms.Rep.m_roundCurrent);
        Assert.Equal(target == "lucky", rooms.LRB.StageVictory());
        Assert.Equal(target == null, game.Screens.gamePlay.panelSpeed!.ActiveSelf);
    }

    [Fact]
    public void AnAdClosedEarlyLeavesTheOfferOpenAndCountsNothing()
    {
        using var game = OnMap2();
        var popup = PopupManager.ins.itemRewardsPopup;
        popup.NumberPrepareShow(PreConstsPopup.THE_KEY, false);
        popup.ShowPopup();
        game.Host.StepSeconds(0.3f);
        game.Click(PanelButton(PreConstsPopup.THE_KEY, "BtnWatch"));
        // Two seconds is short of the ad's end, so closing it now earns no reward and the offer
        // stays open for another try.
        game.Host.StepSeconds(2f);
        game.CloseAd();
        game.Host.StepSeconds(0.5f);
        Assert.True(PanelShown(PreConstsPopup.THE_KEY));
        Assert.Equal(0, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
        Assert.False(game.Screens.gamePlay.panelSpeed!.ActiveSelf);
    }

    /// <summary>
    /// The timings separate a restarted boost from one that runs on or adds up. The second boost
    /// comes 10 seconds in; 14 seconds later, at 24, the first would have ended at 15, yet the
    /// speed is still doubled. At 25.5 the second has run 15.5 seconds and the speed is back to
    /// normal. Had the times been added, the boost would last until 30.
    /// </summary>
    [Fact]
    public void TheSpeedBoostDoublesTheWalkFor15SecondsAndAnotherStartsItOver()
    {
        using var game = OnMap2();
        var hud = game.Screens.gamePlay;
        var walk = game.Flow.playerMovement;
        float base_ = game.Flow.speedPlayer;
        game.Click(hud.m_btnRewardSpeed!.GetComponent<Button>()!);
        game.WatchAdToTheEnd();
        Assert.Equal(base_ * 2, walk.m_speed);
        Assert.True(hud.panelSpeed!.ActiveSelf);
        Assert.False(hud.m_btnRewardSpeed.ActiveSelf);
        Assert.Contains("CHECK_SPEEDUP2", game.Analytics.Events);

        game.Host.StepSeconds(10f);
        // Grants the boost directly, without an ad; the speed must stay at twice the base and not
        // double again to four times.
        hud.RewardsSpeedPop();
        Assert.Equal(base_ * 2, walk.m_speed);
        game.Host.StepSeconds(14f);
        Assert.Equal(base_ * 2, walk.m_speed);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(base_, walk.m_speed);
        Assert.False(hud.panelSpeed.ActiveSelf);
        // The button that offers the boost is hidden while one runs and has to come back when it
        // ends.
        Assert.True(hud.m_btnRewardSpeed.ActiveSelf);
    }

    [Theory]
    [InlineData("decline")]
    [InlineData("another popup")]
    public void AnOfferClosedWhileItOpensEndsClosedWithTimeAndSoundsBack(string way)
    {
        using var game = OnMap2();
        var popup = PopupManager.ins.itemRewardsPopup;
        // With ads removed, the decline leads straight back to the game and there is no
        // interstitial to close.
        AdsManager.instance.removeAds = 1;
        popup.NumberPrepareShow(PreConstsPopup.THE_KEY, false);
        popup.ShowPopup();
        game.Host.Step(2);
        // The panel is still growing under the pointer; the button is pressed as it is at this moment.
        if (way == "decline") PanelButton(PreConstsPopup.THE_KEY, "BtnNoThanks").Click();
        else PopupManager.ins.settingsPopup.ShowPopup();
        // Long enough for both the interrupted opening and the closing to run out, so an opening
        // that finishes late and shows the popup or freezes time again is caught.
        game.Host.StepSeconds(0.6f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioManager.ins.sourceBackGroundIngame.IsPaused);
    }
}
