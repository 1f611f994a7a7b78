using System.Numerics;
using Funfair.Engine;
using Funfair.Game;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The bumper-car hall is placed room by room: a room moved in the map's plan takes everything in it along (its
/// furniture, lights, puzzles, cameras, signposts and the doors of its doorways), and nothing of it stays behind
/// where the room was, which is the fault an absolute position left in a room would make.
/// </summary>
public class Map1PlanTests
{
    [Fact]
    public void Every_room_moved_in_the_plan_takes_all_that_stands_in_it()
    {
        var moves = new Dictionary<string, Vector3>
        {
            ["StaffCorridor"] = new(0.5f, 0, -30f),
            ["StaffRoom"] = new(-40f, 0, 0.25f),
            ["ToyStorage"] = new(0, 2f, 30f),
            ["ArenaHall"] = new(60f, 0, -1f),
            ["BasementCorridor"] = new(0, -10f, 40f),
            ["Maintenance"] = new(-3f, 0, -60f),
            ["UpperLanding"] = new(20f, 5f, 0),
        };
        var plan = new Map1.Plan();
        var moved = plan with
        {
            StaffCorridor = plan.StaffCorridor + moves["StaffCorridor"],
            StaffRoom = plan.StaffRoom + moves["StaffRoom"],
            ToyStorage = plan.ToyStorage + moves["ToyStorage"],
            ArenaHall = plan.ArenaHall + moves["ArenaHall"],
            BasementCorridor = plan.BasementCorridor + moves["BasementCorridor"],
            Maintenance = plan.Maintenance + moves["Maintenance"],
            UpperLanding = plan.UpperLanding + moves["UpperLanding"],
        };

        PlanCheck.EveryRoomTookItsContents(moves, Built(plan), Built(moved));
    }

    /// <summary>The hall built from <paramref name="plan"/> as play loads it.</summary>
    static PlanCheck.Snapshot Built(Map1.Plan plan) =>
        PlanCheck.Built("Map1", scene => Map1.Build(scene, plan), l => l.Rooms, Map1.Build, g => { g.Click(g.Screens.homeUI.m_btnPlay!); g.WaitForMap(1); });
}
