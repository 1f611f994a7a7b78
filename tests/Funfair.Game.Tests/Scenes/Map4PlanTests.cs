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

        var (rooms, before) = Built(plan);
        var (_, after) = Built(moved);
        Assert.Equal(moves.Keys.Order(), rooms.Keys.Order());

        foreach (var (room, inside) in rooms)
        {
            var what = before.Where(p => inside(p.Value)).ToList();
            Assert.True(what.Count >= 3, $"room {room} holds nothing to check");
            foreach (var (path, at) in what)
            {
                var went = after[path] - at;
                Assert.True(Vector3.Distance(went, moves[room]) < 1e-3f,
                    $"{path}, in {room}, moved {went} with its room moved {moves[room]}");
            }
        }
    }

    /// <summary>
    /// The map built from <paramref name="plan"/> as a saved game loads it: where each object that shows, lights,
    /// touches or acts stands as the builder left it, by its place in the hierarchy, and a test of being inside
    /// each room (a hand clear of its walls, floor and ceiling).
    /// </summary>
    static (Dictionary<string, Func<Vector3, bool>> Rooms, Dictionary<string, Vector3> Places) Built(Map4.Plan plan)
    {
        using var game = new GameFixture();
        var rooms = new Dictionary<string, Func<Vector3, bool>>();
        var places = new Dictionary<string, Vector3>();
        GameScenes.RegisterMap("Map4", scene =>
        {
            var layout = Map4.Build(scene, plan);
            foreach (var room in new[] { layout.BackLot, layout.PrizeKiosk, layout.Plaza, layout.Hall, layout.FireRoom })
            {
                var c = room.Transform.Position;
                var half = room.Size / 2 - new Vector3(0.25f, 0, 0.25f);
                float top = room.Size.Y;
                rooms[room.Root.Name] = p => MathF.Abs(p.X - c.X) < half.X && MathF.Abs(p.Z - c.Z) < half.Z
                    && p.Y > c.Y + 0.05f && p.Y < c.Y + top - 0.05f;
            }
            void Walk(Transform t, string path)
            {
                if (t.GameObject.Components.Count > 0) places[path] = t.Position;
                for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), $"{path}/{i}:{t.GetChild(i).Name}");
            }
            for (int i = 0; i < scene.Roots.Count; i++) Walk(scene.Roots[i].Transform, $"{i}:{scene.Roots[i].Name}");
            return layout;
        });
        try
        {
            game.WaitForHome();
            game.ContinueToMap(4);
        }
        finally
        {
            GameScenes.RegisterMap("Map4", Map4.Build);
        }
        return (rooms, places);
    }
}
