using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Engine.Tweening;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>What a monster of the bumper-car hall can walk: the hall's own floors, as its doors and plate stand.</summary>
public class Map1NavigationTests
{
    static NavigationSystem Nav => Runtime.Current.GetSystem<NavigationSystem>();

    static NavPathStatus Status(Vector3 from, Vector3 to, NavPath path)
    {
        Assert.True(Nav.CalculatePath(from, to, path));
        return path.Status;
    }

    [Fact]
    public void The_grid_covers_the_hall_and_not_the_home_backdrop_far_away()
    {
        using var game = new GameFixture();
        new ScriptedPlayer(game).StartNewGameOnTheFirstMap();

        Assert.Equal("Map1", Nav.Scene?.Name);
        var grid = Nav.Grid;
        Assert.InRange(grid.Depth * grid.CellSize, 20f, 60f);
        Assert.True(grid.OriginZ > HomeBackdrop.Origin.Z + 300f, $"the grid starts at z = {grid.OriginZ}");
        Assert.True(Nav.SamplePosition(HomeBackdrop.Origin, out var nearest) && nearest.Z > HomeBackdrop.Origin.Z + 300f);

        // The grille that slams over the shaft once the player is out walls the lift's doorway, as the look back
        // switches it on.
        var grille = game.Layout<Map1Layout>().Map.Transform.Find("ShaftGrille")!;
        var inside = grille.Position + new Vector3(0.3f, 0, 0);
        Assert.True(WalkableAt(inside));
        grille.GameObject.SetActive(true);
        Assert.False(WalkableAt(inside));
    }

    [Fact]
    public void The_toy_storage_door_opened_lets_a_path_in_from_the_corridor()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var corridor = new Vector3(-10f, 0, 0);
        var storage = new Vector3(-9.5f, 0, 5f);
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Partial, Status(corridor, storage, path));

        hall.D2.RotDoorOneWing();
        player.Wait(2.5f);
        Assert.Equal(NavPathStatus.Complete, Status(corridor, storage, path));
        // Through the doorway, not round some other way.
        Assert.Contains(path.Corners, c => MathF.Abs(c.Z - 1.25f) < 1.5f && c.X > -9.5f && c.X < -6.5f);
    }

    [Fact]
    public void Once_the_plate_slides_away_a_monster_path_runs_from_the_hall_down_the_ramp_to_the_basement()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var upper = new Vector3(20.5f, 0, 2f);
        var lower = new Vector3(30f, -4f, 17.25f);
        var path = new NavPath();
        // Under the shut plate the ramp's head has no head room: the basement is a floor of its own.
        Assert.Equal(NavPathStatus.Partial, Status(upper, lower, path));

        // As the ticket machine slides it, into the rim.
        var plate = hall.RoadPlate;
        plate.LocalMoveZ(plate.LocalPosition.Z - 0.27f, 1.5f);
        player.Wait(2f);
        Assert.Equal(NavPathStatus.Complete, Status(upper, lower, path));
        Near(lower, path.End);
        // Down the ramp between its walls (under the hall's north wall), from the hall's floor to the basement's.
        int onRamp = 0;
        for (int i = 1; i < path.Corners.Count; i++)
            for (int k = 0; k <= 20; k++)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], k / 20f);
                if (p.Z < 8.5f || p.Z > 15.5f) continue;
                onRamp++;
                Assert.InRange(p.X, 21.5f, 25.5f);
            }
        Assert.True(onRamp > 0, $"the path does not go down the ramp: {string.Join(", ", path.Corners)}");
        for (int i = 1; i < path.Corners.Count; i++)
            Assert.True(path.Corners[i].Y <= path.Corners[i - 1].Y + 0.05f, $"the path climbs at corner {i}: {string.Join(", ", path.Corners)}");

        // A monster on that path walks it to the end, on the floor under its feet all the way.
        var monster = new GameObject("Monster").AddComponent<NavAgent>();
        monster.Transform.Position = upper;
        monster.Speed = 5f;
        player.Wait(0.1f);
        monster.SetDestination(lower);
        player.WaitUntil(() => monster.RemainingDistance < 1e-3f, "the monster to reach the basement", 20f);
        Near(lower, monster.Transform.Position);
    }

    /// <summary>Whether the grid has a walkable floor at the point's own height (the roof over it is another floor).</summary>
    static bool WalkableAt(Vector3 point)
    {
        Span<float> floors = stackalloc float[NavGrid.MaxLayers];
        int n = Nav.Grid.WalkableFloors(point, floors);
        for (int i = 0; i < n; i++)
            if (MathF.Abs(floors[i] - point.Y) < 0.5f) return true;
        return false;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.3f, $"expected {expected}, got {actual}");
}
