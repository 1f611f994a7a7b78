using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Flow;

/// <summary>
/// An offer or an ad asked for while a scene camera shows something (here the look back at the falling lift)
/// waits for the view to come back to the player: it never hides the story.
/// </summary>
public class CutSceneWaitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferOrAnAdAskedForDuringTheLookBackAtTheLiftWaitsForTheView(bool interstitial)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var own = game.Flow.playerController.m_virtualCameraPlayer;
        var offer = PopupManager.ins.itemRewardsPopup;
        player.WalkTo(new Vector3(-22f, 0, 0));
        player.WaitUntil(() => hall.ElevatorLook.m_cam!.ActiveSelf, "the look back at the lift");
        game.Host.StepSeconds(0.7f);

        // Something in the hall asks for its offer, or the game for an ad, while the lift falls on screen.
        AdsManager.instance.timeShowAdsInGame = 0;
        if (interstitial) AdsManager.instance.ShowInterstitial(_ => { });
        else hall.TicketMachine.CanShowPopupRewards(hall.TicketMachine.nameReward);
        bool shown() => interstitial ? game.Ads.Showing != null : offer.GameObject.ActiveInHierarchy;
        while (hall.ElevatorLook.m_cam!.ActiveSelf || game.Flow.m_cameraBrain.IsBlending)
        {
            Assert.False(shown(), "the offer or the ad covers the look back at the lift");
            game.Host.Step();
        }
        player.WaitUntil(shown, "the offer or the ad once the view is back", 1f);
        Assert.Same(own, game.Flow.m_cameraBrain.ActiveVirtualCamera);
        if (interstitial) game.CloseAd();
        else player.DeclineOffers();
    }

    [Fact]
    public void AnOfferAskedForJustBeforeHomeNeverOpensOnTheHomeScreen()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        player.WalkTo(new Vector3(-22f, 0, 0));
        player.WaitUntil(() => hall.ElevatorLook.m_cam!.ActiveSelf, "the look back at the lift");
        AdsManager.instance.timeShowAdsInGame = 0;
        hall.TicketMachine.CanShowPopupRewards(hall.TicketMachine.nameReward);

        game.Screens.gamePlay.PauseGame();
        game.Host.StepSeconds(0.35f);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        if (game.Host.StepUntil(() => game.Ads.Showing != null, 5)) game.CloseAd();
        game.Host.StepSeconds(5f);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
        Assert.False(PopupManager.ins.itemRewardsPopup.GameObject.ActiveInHierarchy, "the hall's offer opened on the home screen");
    }
}
