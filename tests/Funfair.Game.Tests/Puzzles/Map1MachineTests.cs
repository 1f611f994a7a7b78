/*
 * Drives the first map's ticket machine and its jammed lift by calling their methods directly and
 * advancing simulated time, with no walking or aiming. Each test starts from a shared setup that
 * returns a running game with the bear already in hand at a chosen charge. Machine state carries
 * over from one use to the next, so the order of calls and waits within a test matters. The waits
 * are tuned to the sequences they let play out, so changing a sequence's duration can break the
 * assertions after it.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>The first map's machines step by step: the ticket machine's three uses and the crowbar's lever.</summary>
public class Map1MachineTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do with a
    /// discard-named using. The charge is set after the pickup, and one frame runs before the test
    /// acts.
    /// </summary>
    static (GameFixture Game, Map1Layout Hall) WithTheBear(int percent)
    {
        var game = new GameFixture(noAds: true);
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hall = game.Layout<Map1Layout>();
        hall.Bear.m_tutorials = false;
        hall.Bear.PickItemNotNumber();
        hall.Bear.SetPercentBear(percent);
        game.Host.Step();
        return (game, hall);
    }

    [Fact]
    public void The_ticket_machine_takes_the_bear_then_the_ticket_then_gives_the_bear_back_and_opens_the_road()
    {
        var (game, hall) = WithTheBear(90);
        using var _ = game;
        var machine = hall.TicketMachine;
        var hands = game.Flow.playerController;

        // The bear leaves the hand within the call, and the machine stays untagged until its
        // sequence ends. An accepted scan costs 15 points of charge, so 90 becomes 75.
        machine.ScanStuffedAnimal();
        Assert.Null(hands.m_bearPlayer);
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, machine.GameObject.Tag);
        game.Host.StepSeconds(3.7f);
        Assert.Equal(1, machine.m_numberScan);
        Assert.Equal(75, hall.Bear.m_percentBatteryBear);
        Assert.True(machine.m_iconTicket!.ActiveSelf);
        Assert.Equal(PreConstsTag.TAG_ITEMS, machine.GameObject.Tag);

        // No ticket yet: refused, nothing changes.
        machine.ScanStuffedAnimal();
        Assert.Equal(1, machine.m_numberScan);
        Assert.Equal(PreConstsTag.TAG_ITEMS, machine.GameObject.Tag);

        hall.Ticket1.PickItemsNumber();
        machine.ScanStuffedAnimal();
        Assert.Equal(2, machine.m_numberScan);
        Assert.Equal(PreConstsPopup.THE_BASEMENT, machine.nameReward);
        game.Host.StepSeconds(2.2f);
        Assert.All(hall.Wheels, w => Assert.True(w.m_canPick && w.GameObject.ActiveInHierarchy));
        Assert.Same(machine.m_camLookMap!.GetComponent<Funfair.Engine.Cameras.VirtualCamera>(), game.Flow.m_cameraBrain.ActiveVirtualCamera);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(0.55f, hall.Deep.Transform.LocalPosition.Y, 2);
        // It stays shut until the ride is won.
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, machine.GameObject.Tag);

        // Setting the count and then reporting a hit wins the ride without driving it. Only after
        // this does the machine become usable for its third use.
        hall.Cars[0].m_numberCarCollider = 3;
        hall.Cars[0].ActiveCarWhenStabbed();
        game.Host.StepSeconds(4f);
        Assert.Equal(PreConstsTag.TAG_ITEMS, machine.GameObject.Tag);
        machine.ScanStuffedAnimal();
        Assert.Same(hall.Bear, hands.m_bearPlayer);
        game.Host.StepSeconds(2.5f);
        Assert.Equal(-0.27f, hall.RoadPlate.LocalPosition.Z, 2);
        Assert.Equal(0.75f, hall.Deep.Transform.LocalPosition.Y, 2);
        for (int i = 0; i < hall.Cars.Count; i++)
            Assert.Equal(machine.m_pointBumperCar[i].LocalPosition.X, hall.Cars[i].Transform.LocalPosition.X, 1);
        Assert.All(machine.m_lstObjEndTicketVending, o => Assert.True(o.ActiveSelf));
    }

    [Fact]
    public void A_bear_too_flat_for_the_ticket_machine_comes_back_and_the_machine_takes_it_again_once_charged()
    {
        var (game, hall) = WithTheBear(14);
        using var _ = game;
        var machine = hall.TicketMachine;
        machine.ScanStuffedAnimal();
        game.Host.StepSeconds(2.2f);
        Assert.Same(hall.Bear, game.Flow.playerController.m_bearPlayer);
        Assert.Equal(14, hall.Bear.m_percentBatteryBear);
        Assert.Equal(0, machine.m_numberScan);
        Assert.Equal(PreConstsTag.TAG_ITEMS, machine.GameObject.Tag);

        // 15 is the exact price of a scan, so it is accepted and leaves 0, while 14 was refused
        // and left untouched.
        hall.Bear.SetPercentBear(15);
        machine.ScanStuffedAnimal();
        game.Host.StepSeconds(3.7f);
        Assert.Equal(1, machine.m_numberScan);
        Assert.Equal(0, hall.Bear.m_percentBatteryBear);
    }

    [Theory]
    [InlineData(-1, 290f)]  // dragged left the lever climbs past 290
    [InlineData(1, 240f)]   // dragged right it drops to 240
    public void The_crowbar_pries_once_its_lever_leaves_the_middle_of_its_travel(int direction, float end)
    {
        var (game, hall) = WithTheBear(50);
        using var _ = game;
        var lift = hall.FreightLift;
        hall.Crowbar.PickItemNotNumber();
        lift.ReleaseItemNotNumber();
        game.Host.StepSeconds(0.6f);
        var pivot = lift.m_transParentLock;
        Assert.Equal(270f, pivot.EulerAngles.Y, 1);
        int steps = 0;
        // The loop breaks before stepping, so the angle read below is the one at which prying
        // began. The cap of 200 stops a stuck lever from hanging the test.
        while (steps++ < 200)
        {
            lift.RotCrowbar(direction > 0 ? 1f : -1f);
            if (lift.m_checkFirst) break;
            game.Host.Step();
        }
        Assert.True(lift.m_checkFirst, "the prying never started");
        float reached = pivot.EulerAngles.Y;
        // The travel is uneven about the rest at 270: 20 degrees up to 290, 30 down to 240. The
        // 1.5 degree margin allows for one step's overshoot, so a right drag must end above 238.5
        // and at most at 240.
        Assert.True(direction > 0 ? reached <= end && reached > end - 1.5f : reached >= end && reached < end + 1.5f, $"pried at {reached}");
        // A further drag once prying has begun must not complete the game twice. The event is
        // absent at 2.9 seconds and present exactly once at 3.2.
        lift.RotCrowbar(1f);
        game.Host.StepSeconds(2.9f);
        Assert.DoesNotContain("COMPLETED_MINIGAME_CROWBAR", game.Analytics.Events);
        game.Host.StepSeconds(0.3f);
        Assert.Single(game.Analytics.Events, e => e == "COMPLETED_MINIGAME_CROWBAR");
        Assert.False(pivot.GameObject.ActiveSelf);
        game.Host.StepSeconds(1.6f);
        Assert.True(MathF.Abs(lift.lstAnimMove[0].LocalPosition.X - lift.lstAnimMove[1].LocalPosition.X) > 0.14f, "the doors never slid apart");
    }
}
