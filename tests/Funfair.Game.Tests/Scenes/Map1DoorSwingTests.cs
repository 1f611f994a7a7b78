using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>The staff wing's doors open into the rooms, away from a player coming along the narrow corridor.</summary>
public class Map1DoorSwingTests
{
    [Theory]
    [InlineData("D1")]
    [InlineData("D2")]
    public void A_door_off_the_corridor_swings_into_its_room_and_lets_the_player_through(string name)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var door = name == "D1" ? hall.D1 : hall.D2;
        if (name == "D2") game.Flow.mapController!.PickItem(Map1.KindKey);
        var hinge = door.Transform.Parent!.Position;
        // Along the corridor to the door, and through it.
        game.Teleport(new Vector3(hinge.X + (name == "D1" ? -1.9f : -0.9f), 0, -0.2f));
        player.Use(door.GameObject);
        game.Host.StepSeconds(2f);
        var panel = door.GetComponentInChildren<MeshRenderer>()!.WorldBounds;
        Assert.True(panel.Center.Z > hinge.Z + 0.3f, $"{name} swung into the corridor (its wing's middle at z {panel.Center.Z:0.00}, the wall at {hinge.Z:0.00})");
        var inside = new Vector3(panel.Center.X, 0, hinge.Z + 2.2f);
        player.WalkTo(inside, within: 0.6f, seconds: 8f);
        // And back out, past the open wing, with nothing to be caught behind.
        player.WalkTo(new Vector3(hinge.X, 0, -0.4f), within: 0.6f, seconds: 8f);
    }
}
