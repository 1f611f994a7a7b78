/*
 * Moves the player's rig into a zone, out of it and in again on map 2, and counts what the zone
 * reports each time. The callback given when the zone is built is checked through the light it
 * switches off, the handlers added later through two counters. Three frames are played after each
 * teleport before the counts are read.
 */
using System.Numerics;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Prefabs;

namespace Funfair.Game.Tests.Scenes;

public class PlayerZoneTests
{
    [Fact]
    public void The_rig_stepping_in_and_out_is_heard_once_each_way_and_a_second_visit_again()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        // A zone in the lift lobby that puts out a light when the player steps in, as a map wires one.
        var lobby = game.Layout<Map2Layout>().Lobby;
        var light = Prefab.Signpost(game.Flow.mapController!.Transform, "ZoneLight", lobby.At(2f, 2.5f, 1.5f), Signal.NotYet);
        var zone = Prefab.PlayerZone(game.Flow.mapController!.Transform, "Zone", lobby.At(2f, 1f, 1.5f), new Vector3(1.5f, 2f, 1.5f),
            entered: () => light.SetActive(false));
        game.Host.Step();
        int entered = 0, left = 0;
        zone.Entered += () => entered++;
        zone.Left += () => left++;
        var at = zone.Transform.Position;

        game.Teleport(new Vector3(at.X, 0.1f, at.Z));
        game.Host.Step(3);
        Assert.Equal((1, 0), (entered, left));
        Assert.True(zone.PlayerInside);
        Assert.False(light.ActiveInHierarchy);

        // The zone is 1.5 m square on plan, so 3 m from its centre is clear of it.
        game.Teleport(new Vector3(at.X, 0.1f, at.Z - 3f));
        game.Host.Step(3);
        Assert.Equal((1, 1), (entered, left));
        game.Teleport(new Vector3(at.X, 0.1f, at.Z));
        game.Host.Step(3);
        Assert.Equal((2, 1), (entered, left));
    }
}
