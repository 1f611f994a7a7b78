using Funfair.Game.Scenes;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

/// <summary>The speed boost a video buys lasts its seconds of walking, not of watching a scene camera.</summary>
public class SpeedBoostTests
{
    /// <summary>
    /// The bumper-car hall up to the ride won, with the offers held back by their cooldown on the way, as after a
    /// declined offer: the ticket machine is ready to give the bear back.
    /// </summary>
    static (GameFixture Game, Map1Layout Hall) AtTheMachineAfterTheRide()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hall = game.Layout<Map1Layout>();
        AdsManager.instance.timeShowAdsInGame = 999;
        hall.Bear.m_tutorials = false;
        hall.Bear.PickItemNotNumber();
        hall.Bear.SetPercentBear(90);
        game.Host.Step();
        var machine = hall.TicketMachine;
        machine.ScanStuffedAnimal();
        game.Host.StepSeconds(3.7f);
        hall.Ticket1.PickItemsNumber();
        machine.ScanStuffedAnimal();
        game.Host.StepSeconds(4f);
        hall.Cars[0].m_numberCarCollider = 3;
        hall.Cars[0].ActiveCarWhenStabbed();
        game.Host.StepSeconds(4f);
        AdsManager.instance.timeShowAdsInGame = 0;
        return (game, hall);
    }

    [Fact]
    public void TheBasementOfferWaitsOutTheRoadSceneAndItsBoostLastsFifteenSecondsOfWalking()
    {
        var (game, hall) = AtTheMachineAfterTheRide();
        using var _ = game;
        var flow = game.Flow;
        var own = flow.playerController.m_virtualCameraPlayer;
        var speedPanel = game.Screens.gamePlay.panelSpeed!;

        // The road scene plays out first: the offer opens only once the view is the player's again.
        hall.TicketMachine.ScanStuffedAnimal();
        var popup = PopupManager.ins.itemRewardsPopup;
        Assert.True(game.Host.StepUntil(() => popup.GameObject.ActiveInHierarchy, 60 * 8), "the basement offer never came");
        Assert.Same(own, flow.m_cameraBrain.ActiveVirtualCamera);
        Assert.False(flow.m_cameraBrain.IsBlending, "the offer came while the view was still coming back");
        var offer = popup.m_arrPopupRewards.First(p => p.namePopup == PreConstsPopup.THE_BASEMENT).popup;
        Assert.True(offer.ActiveInHierarchy);
        game.Host.StepSeconds(0.3f);
        game.Click(offer.Transform.Find("BtnWatch")!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!);
        game.WatchAdToTheEnd();
        Assert.True(game.Host.StepUntil(() => speedPanel.ActiveInHierarchy, 60), "the boost never started");

        // Back in the player's own view: fifteen seconds of double speed, then the walk is back to normal.
        game.Host.StepSeconds(14.5f);
        Assert.True(speedPanel.ActiveInHierarchy, "the boost ran out while the road scene held the view");
        Assert.Equal(flow.speedPlayer * 2, flow.playerMovement.m_speed);
        game.Host.StepSeconds(1f);
        Assert.False(speedPanel.ActiveInHierarchy);
        Assert.Equal(flow.speedPlayer, flow.playerMovement.m_speed);
    }
}
