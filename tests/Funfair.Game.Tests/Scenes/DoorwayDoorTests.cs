using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Tests.Interactive;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// A door set in a room's doorway hangs on the jamb it is told, fills the opening shut and swings the way it is
/// told, whichever wall the doorway is in: the two choices a map makes for every door, where a sign slip shows only
/// when a player meets a door opening into their face.
/// </summary>
public class DoorwayDoorTests
{
    [Theory]
    [InlineData(Side.North, DoorHinge.Left, DoorSwing.Out)]
    [InlineData(Side.North, DoorHinge.Right, DoorSwing.Out)]
    [InlineData(Side.South, DoorHinge.Right, DoorSwing.In)]
    [InlineData(Side.East, DoorHinge.Left, DoorSwing.In)]
    [InlineData(Side.West, DoorHinge.Right, DoorSwing.Out)]
    public void A_door_in_a_doorway_hangs_on_its_jamb_shuts_the_opening_and_swings_the_way_it_is_told(Side side, DoorHinge hinge, DoorSwing swing)
    {
        using var room = new TrainingRoom();
        // A room of its own, away from the training room's, turned and moved, so nothing holds for the world's axes only.
        var parent = Blocks.Empty(null, "Elsewhere", new Vector3(40f, 0, 40f), yaw: 30f).Transform;
        var closet = Blocks.Room(parent, "Closet", new Vector3(3f, 0, -2f), new Vector3(6f, 3f, 5f), new Palette(),
            doors: [new Doorway("Way", side, 0.5f, Width: 1.4f, Height: 2.4f)]);
        var way = closet.Doorway("Way");
        var door = Prefab.SwingDoor(parent, "Door", way, hinge, swing, angle: 90f, time: 0.5f, knob: false);
        room.Host.Step();

        var jamb = hinge == DoorHinge.Left ? way.Hinge : way.Hinge + way.Right * way.Width;
        Near(jamb, door.Transform.Position, "the hinge");
        var wing = door.Transform.Find("Panel")!;
        Near(way.Position + new Vector3(0, wing.Position.Y - way.Position.Y, 0), wing.Position, "the shut wing's middle");

        door.Use();
        room.Host.StepSeconds(1.5f);
        Near(jamb, door.Transform.Position, "the hinge after the swing");
        var swung = Vector3.Dot(wing.Position - jamb, way.Outward);
        if (swing == DoorSwing.Out) Assert.True(swung > 0.6f, $"the door swung {swung:0.00} m out of the room, not out");
        else Assert.True(swung < -0.6f, $"the door swung {swung:0.00} m out of the room, not in");
    }

    static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{what}: {actual}, expected {expected}");
}
