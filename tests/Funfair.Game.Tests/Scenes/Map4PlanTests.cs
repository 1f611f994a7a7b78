using System.Numerics;
using Funfair.Engine;
using Funfair.Game;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The carousel map is placed room by room: a room moved in the map's plan takes everything in it along (the
/// rabbit and its shelf, the rules and the gate, the ride machines, the carousel and its gallery, the fires and
/// the dinosaur), and nothing of it stays behind where the room was, which is the fault an absolute position left
/// in a room would make.
/// </summary>
public class Map4PlanTests
{
    [Fact]
    public void Every_room_moved_in_the_plan_takes_all_that_stands_in_it()
    {
        var moves = new Dictionary<string, Vector3>
        {
            ["BackLot"] = new(0.5f, 0, -30f),
            ["PrizeKiosk"] = new(-40f, 0, 0.25f),
            ["Plaza"] = new(30f, 2f, -50f),
            ["CarouselHall"] = new(60f, 0, 20f),
            ["FireRoom"] = new(-3f, -10f, 60f),
        };
        var plan = new Map4.Plan();
        var moved = plan with
        {
            BackLot = plan.BackLot + moves["BackLot"],
            PrizeKiosk = plan.PrizeKiosk + moves["PrizeKiosk"],
            Plaza = plan.Plaza + moves["Plaza"],
            CarouselHall = plan.CarouselHall + moves["CarouselHall"],
            FireRoom = plan.FireRoom + moves["FireRoom"],
        };

        PlanCheck.EveryRoomTookItsContents(moves, Built(plan), Built(moved));
    }

    /// <summary>The map built from <paramref name="plan"/> as play loads it.</summary>
    static PlanCheck.Snapshot Built(Map4.Plan plan) =>
        PlanCheck.Built("Map4", scene => Map4.Build(scene, plan), l => new[] { l.BackLot, l.PrizeKiosk, l.Plaza, l.Hall, l.FireRoom }, Map4.Build, g => g.ContinueToMap(4));
}
