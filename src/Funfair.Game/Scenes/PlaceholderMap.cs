using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// A stand-in for a map still to be built: one lit hall with a start point, two checkpoints, a dead zone under
/// the floor (reachable through a pit from the second map on) and a green exit pad, so the whole chapter can be
/// played from end to end.
/// </summary>
public static class PlaceholderMap
{
    /// <summary>Hall length along +Z; the player starts at the south end and walks north.</summary>
    public const float Length = 30f;
    public const float Width = 12f;

    public static void Build(Scene scene, int number, Color tint)
    {
        var level = Blocks.Empty(null, $"Map{number}Level", Vector3.Zero).Transform;
        var wall = new Color(0.22f * tint.R + 0.08f, 0.22f * tint.G + 0.08f, 0.22f * tint.B + 0.08f);
        var floor = new Color(0.34f, 0.31f, 0.36f);

        // The hall, with the pit cut out of its east side halfway along.
        Blocks.Room(level, "Hall", Vector3.Zero, new Vector3(Width, 5f, Length), new Palette { Wall = wall, Ceiling = new Color(0.05f, 0.05f, 0.07f) },
            floor: false, wallThickness: 0.3f);
        Blocks.Floor(level, "FloorSouth", new Vector3(0, 0, -9f), new Vector2(Width, 12f), 0f, floor);
        Blocks.Floor(level, "FloorNorth", new Vector3(0, 0, 9f), new Vector2(Width, 12f), 0f, floor);
        // The first map, like the real one, has no fall the player can reach: there a revive without a
        // checkpoint belongs to the bumper-car game. The later halls have a red-lit pit over the dead zone.
        bool pit = number != 1;
        Blocks.Floor(level, "FloorBridge", new Vector3(pit ? -2f : 0f, 0, 0f), new Vector2(pit ? 8f : Width, 6f), 0f, floor);
        if (pit)
        {
            Blocks.PointLight(level, "PitLight", new Vector3(4f, -1f, 0f), new Color(1f, 0.15f, 0.1f), 2.5f, 6f);
            Blocks.Glow(level, "PitEdge", PrimitiveType.Box, new Vector3(2f, 0.02f, 0f), new Vector3(0.1f, 0.04f, 6f), new Color(1f, 0.2f, 0.1f));
        }

        // Pools of light down the hall, the map's own tint, and props to read the space by.
        for (int i = 0; i < 4; i++)
        {
            float z = -12f + i * 8f;
            Blocks.PointLight(level, $"Lamp{i}", new Vector3(i % 2 == 0 ? -3f : 3f, 3.6f, z), tint, 2.6f, 11f);
            Blocks.Glow(level, $"Bulb{i}", PrimitiveType.Sphere, new Vector3(i % 2 == 0 ? -3f : 3f, 4.6f, z), new Vector3(0.3f), tint);
        }
        Blocks.PointLight(level, "HallLight", new Vector3(0, 4.5f, -10f), new Color(0.9f, 0.85f, 0.75f), 1.2f, 14f);
        Blocks.Box(level, "Crate", new Vector3(-4f, 0.5f, -6f), new Vector3(1f), new Color(0.45f, 0.3f, 0.15f));
        Blocks.Shape(level, "Barrel", PrimitiveType.Cylinder, new Vector3(4f, 0.6f, 7f), new Vector3(0.8f, 0.6f, 0.8f), new Color(0.3f, 0.35f, 0.4f));
        Blocks.Shape(level, "Ball", PrimitiveType.Sphere, new Vector3(-4.5f, 0.4f, 10f), new Vector3(0.8f), new Color(0.8f, 0.2f, 0.3f));

        // The map's registry and everything that reacts to the player.
        var controllerObject = new GameObject("MapController");
        var map = controllerObject.AddComponent<MapController>();
        var t = controllerObject.Transform;
        map.spawnPlayer = Blocks.Empty(t, "SpawnPlayer", new Vector3(0, 0.1f, -12f)).Transform;
        map.spawnAgains = new[]
        {
            Blocks.Empty(t, "Checkpoint0", new Vector3(0, 0.1f, -11f)).Transform,
            Blocks.Empty(t, "Checkpoint1", new Vector3(0, 0.1f, -6f)).Transform,
        };
        if (number == 1) map.m_elevator = BuildElevator(t, map.spawnPlayer.LocalPosition);
        if (pit)
        {
            // Reached a few steps from the start, before the pit.
            var checkpoint = Blocks.Trigger<SpawnAgainPlayer>(t, "CheckpointVolume1", new Vector3(0, 1f, -7f), new Vector3(Width, 2f, 1f));
            checkpoint.vtSpawn = 1;
        }
        Blocks.Trigger<DeadZone>(t, "DeadZone", new Vector3(0, -8f, 0), new Vector3(60f, 4f, 80f));

        var exit = Blocks.Empty(t, "Exit", new Vector3(0, 0, 13f)).Transform;
        Blocks.Glow(exit, "ExitPad", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(2.2f, 0.03f, 2.2f), new Color(0.2f, 1f, 0.35f));
        Blocks.PointLight(exit, "ExitLight", new Vector3(0, 2.2f, 0), new Color(0.2f, 1f, 0.35f), 2.5f, 7f);
        Blocks.Trigger<MapEndTrigger>(exit, "ExitVolume", new Vector3(0, 1f, 0), new Vector3(2f, 2f, 2f));

        // What this hall is and what to do in it, floating over the exit.
        Blocks.Sign(level, "MapName", $"MAP {number}", new Vector3(0, 3.7f, 13.5f), tint, size: 1.3f);
        Blocks.Sign(level, "Goal", GameTexts.English("MAP_PLACEHOLDER"), new Vector3(0, 2.8f, 13.5f), new Color(0.75f, 1f, 0.8f), size: 0.55f)
            .GameObject.AddComponent<Funfair.Engine.Localization.LocalizedLabel>().Key = "MAP_PLACEHOLDER";
    }

    /// <summary>
    /// The cage the first map opens in: a frame of bars around the start point that the intro shakes and drops.
    /// Its parent is scaled so the intro's heights (0.25, 0.05) are a short, hard jolt.
    /// </summary>
    static Transform BuildElevator(Transform parent, Vector3 at)
    {
        var shaft = Blocks.Empty(parent, "ElevatorShaft", at - new Vector3(0, 0.1f, 0)).Transform;
        shaft.LocalScale = new Vector3(1f, 2f, 1f);
        var car = Blocks.Empty(shaft, "Elevator", new Vector3(0, 0.05f, 0)).Transform;
        var bars = new Color(0.55f, 0.5f, 0.42f);
        foreach (var (x, z) in new[] { (-1.4f, -1.4f), (1.4f, -1.4f), (-1.4f, 1.4f), (1.4f, 1.4f) })
            Blocks.Box(car, "Post", new Vector3(x, 0.6f, z), new Vector3(0.12f, 1.2f, 0.12f), bars, solid: false);
        Blocks.Box(car, "Roof", new Vector3(0, 1.22f, 0), new Vector3(3f, 0.05f, 3f), new Color(0.3f, 0.28f, 0.25f), solid: false);
        Blocks.Glow(car, "Bulb", PrimitiveType.Sphere, new Vector3(0, 1.15f, 0), new Vector3(0.2f, 0.1f, 0.2f), new Color(1f, 0.7f, 0.3f));
        return car;
    }
}
