using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The check that a map is placed room by room: the map built as play loads it, once from its plan and once with
/// its rooms moved, and everything that stood inside a room found moved by exactly that room's offset.
/// </summary>
static class PlanCheck
{
    /// <summary>Each room's test of being inside it (a hand clear of its walls, floor and ceiling), and where each object stands by its place in the hierarchy.</summary>
    public sealed record Snapshot(Dictionary<string, Func<Vector3, bool>> Rooms, Dictionary<string, Vector3> Places);

    /// <summary>
    /// Loads map <paramref name="map"/> through the game (<paramref name="open"/> takes the fixture from the home
    /// screen into it) with <paramref name="build"/> standing in for its registered builder, and records where each
    /// object that shows, lights, touches or acts stands as the builder left it.
    /// </summary>
    public static Snapshot Built<TLayout>(string map, Func<Scene, TLayout> build, Func<TLayout, IEnumerable<RoomBlock>> roomsOf,
        Func<Scene, MapLayout> registered, Action<GameFixture> open) where TLayout : MapLayout
    {
        using var game = new GameFixture();
        var snapshot = new Snapshot(new(), new());
        GameScenes.RegisterMap(map, scene =>
        {
            var layout = build(scene);
            foreach (var room in roomsOf(layout))
            {
                var c = room.Transform.Position;
                var half = room.Size / 2 - new Vector3(0.25f, 0, 0.25f);
                float top = room.Size.Y;
                snapshot.Rooms[room.Root.Name] = p => MathF.Abs(p.X - c.X) < half.X && MathF.Abs(p.Z - c.Z) < half.Z
                    && p.Y > c.Y + 0.05f && p.Y < c.Y + top - 0.05f;
            }
            void Walk(Transform t, string path)
            {
                if (t.GameObject.Components.Count > 0) snapshot.Places[path] = t.Position;
                for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), $"{path}/{i}:{t.GetChild(i).Name}");
            }
            for (int i = 0; i < scene.Roots.Count; i++) Walk(scene.Roots[i].Transform, $"{i}:{scene.Roots[i].Name}");
            return layout;
        });
        try
        {
            game.WaitForHome();
            open(game);
        }
        finally
        {
            GameScenes.RegisterMap(map, registered);
        }
        return snapshot;
    }

    /// <summary>Every room was moved by its offset in <paramref name="moves"/>, and everything inside it went along.</summary>
    public static void EveryRoomTookItsContents(IReadOnlyDictionary<string, Vector3> moves, Snapshot before, Snapshot after)
    {
        Assert.Equal(moves.Keys.Order(), before.Rooms.Keys.Order());
        foreach (var (room, inside) in before.Rooms)
        {
            var what = before.Places.Where(p => inside(p.Value)).ToList();
            Assert.True(what.Count >= 3, $"room {room} holds nothing to check");
            foreach (var (path, at) in what)
            {
                var went = after.Places[path] - at;
                Assert.True(Vector3.Distance(went, moves[room]) < 1e-3f,
                    $"{path}, in {room}, moved {went} with its room moved {moves[room]}");
            }
        }
    }
}
