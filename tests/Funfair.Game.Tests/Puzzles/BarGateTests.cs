using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Tests.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// A gate of bars in a doorway of any wall, hung on either jamb, swings the way it was hung when the scanner beside
/// it takes a charged bear: out of the room or into it, its wing along the wall by the hinge's jamb and the
/// opening clear. The turn's sign follows the hinge and the swing; got wrong, a gate swings into the player.
/// </summary>
public class BarGateTests
{
    [Theory]
    [InlineData(Side.South, DoorHinge.Left, DoorSwing.Out)]
    [InlineData(Side.West, DoorHinge.Right, DoorSwing.In)]
    [InlineData(Side.North, DoorHinge.Right, DoorSwing.Out)]
    [InlineData(Side.East, DoorHinge.Left, DoorSwing.In)]
    public void A_bar_gate_swings_the_way_it_is_hung_when_the_scanner_takes_the_bear(Side side, DoorHinge hinge, DoorSwing swing)
    {
        using var room = new TrainingRoom();
        var game = room.Game;
        var player = room.Player;
        var pen = Blocks.Room(null, "Pen", new Vector3(60f, 0, 60f), new Vector3(8f, 3.5f, 8f), new Palette(),
            doors: [new Doorway("Gate", side, 0f, Width: 2.4f, Height: 3f)]);
        var way = pen.Doorway("Gate");
        // The scanner stands inside, by the latch's jamb, facing into the room.
        float latch = hinge == DoorHinge.Left ? 1f : -1f;
        var scanner = Prefab.CodeScanner(room.Room.Map.Transform, "Scanner", way.At(latch * 2.4f, 0, -0.6f), way.Yaw + 180f, StuffedAnimalCanOpen.BREAR);
        scanner.m_completedOpenDoor = CompletedOpenDoor.NONE;
        var wing = Prefab.BarGate(room.Room.Map.Transform, "Gate", way, scanner, hinge, swing);
        var block = wing.GameObject.GetComponentInChildren<BoxCollider>()!.Transform;

        var bear = room.Room.Bear;
        bear.m_tutorials = false;
        bear.PickItemNotNumber();
        bear.SetPercentBear(100);
        game.Host.StepSeconds(1f);
        var face = scanner.Transform.Forward;
        var stand = scanner.Transform.Position + face * 1.3f;
        game.Teleport(new Vector3(stand.X, 0f, stand.Z));
        player.Use(scanner.GameObject);
        player.WaitUntil(() => scanner.m_waitScan && scanner.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open for the bear", 3f);
        player.Use(scanner.GameObject);
        player.WaitUntil(() => MathF.Abs(Vector3.Dot(block.Position - way.Position, way.Outward)) > 0.8f, "the gate to swing", 8f);
        game.Host.StepSeconds(2f);

        var from = block.Position - way.Position;
        float ahead = Vector3.Dot(from, way.Outward), along = Vector3.Dot(from, way.Right);
        if (swing == DoorSwing.Out) Assert.True(ahead > 0.8f, $"the gate swung into the room (its middle {ahead:0.00} m out of it)");
        else Assert.True(ahead < -0.8f, $"the gate swung out of the room (its middle {-ahead:0.00} m into it)");
        // Open, it lies along the wall's normal by its hinge, leaving the opening clear.
        if (hinge == DoorHinge.Left) Assert.True(along < -1f, $"the gate's middle stands {along:0.00} m along the wall from the opening's middle");
        else Assert.True(along > 1f, $"the gate's middle stands {along:0.00} m along the wall from the opening's middle");
    }
}
