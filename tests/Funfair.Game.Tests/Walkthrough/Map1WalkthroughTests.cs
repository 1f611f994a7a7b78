using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Rides;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Walkthrough;

public class Map1WalkthroughTests
{
    /// <summary>
    /// A new game played through the bumper-car hall with the real controls, as a first-timer plays it: the bear
    /// tried at the gate at 8 % and charged, the wheels fetched, a bumper-car round lost to Deep and revived
    /// through a rewarded ad, the round won, the crowbar levered, and the lift ridden down until "Map2" loads.
    /// </summary>
    [Fact]
    public void Map1Walkthrough_from_the_lift_to_the_lift_out_with_a_round_lost_to_Deep()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        player.Press(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        PlayToTheEnd(game, player);
    }

    /// <summary>This map played from where the player stands at its start until the next map loads; the chapter's walkthrough plays it too.</summary>
    internal static void PlayToTheEnd(GameFixture game, ScriptedPlayer player)
    {
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        var hands = game.Flow.playerController;

        // The lift lands; its hint is read and tapped away.
        player.WaitUntil(() => hud.popupTutorials!.ActiveInHierarchy, "the lift to land and the hint to show", 12f);
        // A tap in the first second, before it can be read, does not take the hint away.
        player.Press(hud.popupTutorials!.GetComponent<Button>()!);
        Assert.True(hud.popupTutorials.ActiveInHierarchy);
        player.Wait(1.2f);
        player.Press(hud.popupTutorials!.GetComponent<Button>()!);

        // Out into the corridor: the look back at the lift, which falls away behind its grille.
        player.WalkTo(new Vector3(-22f, 0, 0));
        player.WaitUntil(() => hall.ElevatorLook.m_cam!.ActiveSelf, "the look back at the lift");
        player.WaitUntil(() => !hall.ElevatorLook.m_cam!.ActiveSelf, "the view to come back", 6f);
        DeclineOffers(game);
        Assert.Contains("ROTATION_CAMERA_LOOK_ELEVATOR_MAP1", game.Analytics.Events);

        // The staff room: the film shows where the key went.
        Use(game, player, hall.D1.GameObject, standAt: new Vector3(-17.9f, 0, -0.4f));
        player.Wait(1.4f);
        Use(game, player, hall.CV1.GameObject, standAt: new Vector3(-17.6f, 0, 4.6f));
        player.WaitUntil(() => hall.CV1.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the film to end", 12f);
        Use(game, player, hall.PopcornCart.GameObject, standAt: new Vector3(-20.4f, 0, 5.2f));
        player.Wait(1.6f);
        var keyLight = GameObject.Find("KeyLight");
        Assert.True(keyLight != null, "no light shows the key in the cart");
        Use(game, player, hall.Key1.GameObject, standAt: new Vector3(-20.4f, 0, 5.6f));
        player.WaitUntil(() => hud.m_lstTxtItemsPick[Map1.KindKey].Value == "1", "the key to land in its slot", 4f);
        Assert.False(keyLight.ActiveInHierarchy, "the cart's light still shines over the key already taken");

        // The kennel opens with the key; walking up to the bear starts its tutorial; use picks it up.
        Use(game, player, hall.D2.GameObject, standAt: new Vector3(-7.9f, 0, -0.4f));
        player.Wait(1.4f);
        Use(game, player, hall.Kennel.GameObject, standAt: new Vector3(-11.5f, 0, 2.8f));
        player.WaitUntil(() => !hall.Kennel.GameObject.ActiveSelf, "the kennel to open", 4f);
        player.Wait(1.5f);
        player.LookAt(hall.Bear.Transform.Position + new Vector3(0, 0.2f, 0));
        player.Hold(Key.W, 0.3f);
        player.WaitUntil(() => hall.Bear.m_camTutorials!.ActiveSelf, "the bear's tutorial view", 3f);
        var action = hud.m_selection.m_pickAndReleaseBn!.GetComponent<Button>()!;
        player.WaitUntil(() => action.GameObject.ActiveInHierarchy, "the use button over the bear", 3f);
        player.Press(action);
        player.WaitUntil(() => hands.m_bearPlayer == hall.Bear, "the bear in hand", 3f);
        Assert.Equal(8, hall.Bear.m_percentBatteryBear);

        // A first try at the gate with the bear at 8 %: the scan fails and the bear comes back.
        ScanAtGate(game, player, hall);
        player.WaitUntil(() => hands.m_bearPlayer == hall.Bear, "the bear back from the failed scan", 4f);
        Assert.Equal(8, hall.Bear.m_percentBatteryBear);
        Assert.Equal(0f, hall.Gate.lstAnimMove[0].LocalEulerAngles.Y, 1);

        // Back to the charging station: the bear in the cradle, both levers, and it charges to full.
        Use(game, player, hall.Charger.GameObject, standAt: new Vector3(-6.1f, 0, 6.3f));
        player.WaitUntil(() => hall.Charger.m_wipers.TrueForAll(w => w.GameObject.CompareTag(PreConstsTag.TAG_ITEMS)), "the levers to turn red", 3f);
        foreach (var lever in hall.Charger.m_wipers)
        {
            Use(game, player, lever.GameObject, standAt: null);
            player.Wait(0.6f);
        }
        player.WaitUntil(() => hands.m_bearPlayer == hall.Bear && hall.Bear.m_percentBatteryBear == 100, "the bear charged and back", 14f);

        // The gate, charged this time.
        ScanAtGate(game, player, hall);
        player.WaitUntil(() => hall.Gate.lstAnimMove[0].LocalEulerAngles.Y > 90f, "the gate to swing", 6f);
        Assert.Equal(90, hall.Bear.m_percentBatteryBear);

        // The ticket, the machine powered by the bear and fed the ticket: the hall lights up and Deep rises.
        Use(game, player, hall.Ticket1.GameObject, standAt: new Vector3(6.2f, 0, 8.9f));
        player.WaitUntil(() => hud.m_lstTxtItemsPick[Map1.KindTicket].Value == "1", "the ticket in its slot", 4f);
        Use(game, player, hall.TicketMachine.GameObject, standAt: new Vector3(10.8f, 0, 11.2f));
        player.WaitUntil(() => hall.TicketMachine.m_numberScan == 1 && hall.TicketMachine.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the bear to power the machine", 6f);
        Assert.Equal(75, hall.Bear.m_percentBatteryBear);
        Use(game, player, hall.TicketMachine.GameObject, standAt: null);
        player.WaitUntil(() => hall.Wheels.All(w => w.GameObject.ActiveInHierarchy), "the wheels to appear", 4f);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back from the hall", 6f);

        // The five wheels into the five cars; the last one starts the ride.
        for (int i = 0; i < 5; i++)
        {
            var wheel = hall.Wheels[i];
            var spot = GameObject.Find(wheel.GameObject.Name + "Spot");
            Assert.True(spot != null, $"no light shows where wheel {i + 1} lies");
            Use(game, player, wheel.GameObject, standAt: null);
            player.WaitUntil(() => hands.m_itemHoldPlayer == wheel, $"wheel {i + 1} in hand", 3f);
            Assert.False(spot.ActiveInHierarchy, $"the light still marks where wheel {i + 1} lay");
            var car = hall.Cars.First(c => !c.m_released);
            Use(game, player, car.GameObject, standAt: null);
            player.WaitUntil(() => car.m_released && hands.m_itemHoldPlayer == null, $"wheel {i + 1} in its car", 3f);
            player.Wait(0.7f);
        }
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameBumperCar").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the bumper-car panel", 4f);

        // A first round gone wrong: ramming the wrong cars until Deep has had enough.
        var driver = new BumperCarDriver(game, hall.PlayerCar);
        var parent = hall.Cars[0];
        driver.DriveUntil(() => NearestRival(hall, marked: false), () => game.Screens.loseUI.GameObject.ActiveInHierarchy, "Deep's attack");
        Assert.Contains("LOSE_LEVEL_001", game.Analytics.Events);

        // Revive through a rewarded ad: back in the car with the same target and count, the strikes forgiven.
        int hitsBefore = hall.PlayerCar.m_checkCarRemaining;
        Revive(game, player, hall);
        Assert.Equal(0, parent.m_numberCheckLose);
        Assert.Equal(hitsBefore, hall.PlayerCar.m_checkCarRemaining);
        player.WaitUntil(() => panel.ActiveInHierarchy && !game.Screens.loadSceneUI.GameObject.ActiveInHierarchy, "the ride back after the revive", 10f);

        // The round won: the four marked rivals rammed in turn. Bumping the others on the way can set Deep off
        // again; a player revives again and carries on.
        for (int tries = 0; ; tries++)
        {
            driver.DriveUntil(() => NearestRival(hall, marked: true), () => !panel.ActiveInHierarchy, "four correct rams", 240f);
            bool lost() => game.Screens.loseUI.GameObject.ActiveInHierarchy;
            player.WaitUntil(() => lost() || hall.TicketMachine.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the round to end either way", 5f);
            if (!lost()) break;
            Assert.True(tries < 3, "Deep won every round");
            Revive(game, player, hall);
            player.WaitUntil(() => panel.ActiveInHierarchy && !game.Screens.loadSceneUI.GameObject.ActiveInHierarchy, "the ride back after the revive", 10f);
        }
        Assert.Equal(4, hall.PlayerCar.m_checkCarRemaining);
        player.WaitUntil(() => hall.TicketMachine.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the machine to take the bear back", 6f);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back from the machine", 6f);

        // The bear back from the machine opens the road down. The cars stand where the round left them, so the
        // way there is round the rim.
        player.WalkTo(new Vector3(-2.6f, 0, 9.5f));
        Use(game, player, hall.TicketMachine.GameObject, standAt: new Vector3(10.8f, 0, 11.2f));
        player.WaitUntil(() => hands.m_bearPlayer == hall.Bear, "the bear back in hand", 3f);
        player.WaitUntil(() => hall.RoadPlate.LocalPosition.Z < -0.26f, "the ramp plate to slide away", 6f);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back from the road", 6f);

        // The basement's offer comes once the road's reveal has played; a first-timer says no.
        DeclineOffers(game);

        // Down the ramp, its floor arrows lit for the way; the jump scare; the crowbar from the maintenance room.
        var rampArrows = GameObject.Find("RampArrows");
        Assert.True(rampArrows != null, "no floor arrows lead to the open ramp");
        SeeTheWay();
        player.WalkTo(new Vector3(23.5f, -4f, 17f), seconds: 40f);
        player.WaitUntil(() => !hall.JumpScare.GameObject.ActiveSelf, "the jump scare", 2f);
        Assert.False(rampArrows.ActiveInHierarchy, "the ramp's floor arrows still shine with the player down in the basement");
        Use(game, player, hall.Crowbar.GameObject, standAt: new Vector3(31f, -4f, 12.2f));
        player.WaitUntil(() => hands.m_itemHoldPlayer == hall.Crowbar, "the crowbar in hand", 3f);

        // The jammed lift: the crowbar fitted, dragged to its end, and the doors pried open.
        Use(game, player, hall.FreightLift.GameObject, standAt: new Vector3(35.8f, -4f, 17.25f));
        var crowbarPanel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameCrowbar").ui;
        player.WaitUntil(() => crowbarPanel.ActiveInHierarchy, "the crowbar panel", 3f);
        var dragArea = (RectTransform)crowbarPanel.Transform.Find("DragArea")!;
        player.Drag(dragArea, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), seconds: 1f);
        player.WaitUntil(() => !crowbarPanel.ActiveInHierarchy, "the doors to be pried open", 6f);
        Assert.Contains("COMPLETED_MINIGAME_CROWBAR", game.Analytics.Events);
        player.Wait(2f);

        // Jump into the stuck cab, out through its back onto the landing, call the lift and walk in.
        SeeTheWay();
        player.WalkTo(new Vector3(36.5f, -4f, 17.25f));
        player.LookAt(new Vector3(40f, -2.4f, 17.25f));
        player.Press(hud.m_canvasGrJump!.GetComponent<Button>()!);
        player.Hold(Key.W, 0.7f);
        player.WaitUntil(() => player.Position.Y > -3.2f, "the jump into the cab", 2f);
        Use(game, player, hall.ExitElevator.GameObject, standAt: new Vector3(45.6f, -3f, 18.2f));
        player.Wait(1.8f);
        DeclineOffers(game);
        SeeTheWay();
        player.WalkTo(new Vector3(48f, -3f, 17.25f));
        game.WaitForMap(2);
    }

    /// <summary>The revive button, its rewarded ad watched to the end, and the map awake again.</summary>
    static void Revive(GameFixture game, ScriptedPlayer player, Map1Layout hall)
    {
        player.Press(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        player.WaitUntil(() => hall.Map.GameObject.ActiveSelf, "the map to wake after the revive", 5f);
    }

    /// <summary>Walks to a spot (or straight up to the thing), then aims at it and presses use; turns down offers.</summary>
    static void Use(GameFixture game, ScriptedPlayer player, GameObject target, Vector3? standAt)
    {
        DeclineOffers(game);
        SeeTheWay();
        if (standAt is Vector3 spot) player.WalkTo(spot);
        else player.WalkUpTo(target, reach: 2.2f);
        player.Use(target);
        DeclineOffers(game);
    }

    /// <summary>
    /// The walkable grid is baked when the map loads, with its doors shut; a player sees the doors that have opened
    /// since, so the way is looked at again before each walk.
    /// </summary>
    static void SeeTheWay() => Runtime.Current.GetSystem<Funfair.Engine.Navigation.NavigationSystem>().Rebake();

    /// <summary>A first-timer says no to the reward offers that come up on the way, and sits out any ad after.</summary>
    static void DeclineOffers(GameFixture game) => new ScriptedPlayer(game).DeclineOffers();

    static void ScanAtGate(GameFixture game, ScriptedPlayer player, Map1Layout hall)
    {
        Use(game, player, hall.Gate.GameObject, standAt: new Vector3(-6.6f, 0, -0.5f));
        player.WaitUntil(() => hall.Gate.m_waitScan && hall.Gate.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 3f);
        player.Use(hall.Gate.GameObject);
        player.Wait(2f);
    }

    /// <summary>
    /// Where to ram: the nearer end (nose or tail, where the bumpers are) of the nearest rival that is, or is not,
    /// the marked one. A side swipe scores nothing.
    /// </summary>
    static Vector3? NearestRival(Map1Layout hall, bool marked)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        var from = hall.PlayerCar.Transform.Position;
        foreach (var rival in hall.Rivals)
        {
            if (rival.CheckArrowIsShowing() != marked) continue;
            foreach (float end in new[] { 1.3f, -1.3f })
            {
                var at = rival.Transform.Position + rival.Transform.Forward * end;
                float d = Vector3.Distance(at, from);
                if (d < bestDistance) { bestDistance = d; best = at; }
            }
        }
        return best;
    }
}
