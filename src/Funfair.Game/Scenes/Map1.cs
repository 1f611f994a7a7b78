using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.Rides;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

/// <summary>
/// Map 1, the bumper-car hall (saved level 0), in its order of play: the falling lift, the staff corridor, the
/// film viewer and the key, the kennel and the bear, the charging station, the arena gate, the ticket machine,
/// the steering wheels and the bumper-car game against Deep, the road to the basement, the jump scare, the crowbar
/// and the jammed freight lift, and the lift out. Metres, north is +Z, ground level is 0 and the basement −4.
/// </summary>
public static partial class Map1
{
    /// <summary>Counted kinds of this map: the teddy key and the ride ticket.</summary>
    public const int KindKey = 0, KindTicket = 1;

    static readonly Palette Staff = new()
    {
        Wall = new Color(0.36f, 0.34f, 0.27f), Floor = new Color(0.26f, 0.24f, 0.22f), Ceiling = new Color(0.1f, 0.1f, 0.09f),
        Trim = new Color(0.5f, 0.42f, 0.3f), Prop = new Color(0.45f, 0.3f, 0.18f), Lamp = new Color(1f, 0.72f, 0.35f),
    };
    static readonly Palette Arena = new()
    {
        Wall = new Color(0.2f, 0.15f, 0.26f), Floor = new Color(0.22f, 0.2f, 0.26f), Ceiling = new Color(0.06f, 0.05f, 0.09f),
        Trim = new Color(0.8f, 0.65f, 0.3f), Prop = new Color(0.3f, 0.25f, 0.35f), Lamp = new Color(1f, 0.3f, 0.85f),
    };
    static readonly Palette Cellar = new()
    {
        Wall = new Color(0.22f, 0.27f, 0.32f), Floor = new Color(0.2f, 0.22f, 0.25f), Ceiling = new Color(0.08f, 0.09f, 0.11f),
        Trim = new Color(0.45f, 0.5f, 0.55f), Prop = new Color(0.35f, 0.3f, 0.25f), Lamp = new Color(0.45f, 0.7f, 1f),
    };

    /// <summary>
    /// Where the hall's rooms stand: the middle of each room's floor, in metres. Everything in a room is placed
    /// from its room (doors in its doorways by name, the rest from its middle), so a room moved here takes its
    /// doors, furniture, lights and puzzles with it; what joins two rooms (a lift shaft, a ramp, a stuck cab) is
    /// placed from the doorway it stands in.
    /// </summary>
    public sealed record Plan
    {
        public Vector3 StaffCorridor { get; init; } = new(-14f, 0, 0);
        public Vector3 StaffRoom { get; init; } = new(-18f, 0, 4.75f);
        public Vector3 ToyStorage { get; init; } = new(-9.5f, 0, 4.75f);
        public Vector3 ArenaHall { get; init; } = new(11f, 0, 0);
        public Vector3 BasementCorridor { get; init; } = new(29.5f, BasementY, 17.25f);
        public Vector3 Maintenance { get; init; } = new(31f, BasementY, 13f);
        public Vector3 UpperLanding { get; init; } = new(43.5f, BasementY + 1f, 17.25f);
    }

    public static Map1Layout Build(Scene scene) => Build(scene, new Plan());

    /// <summary>The hall with its rooms where <paramref name="plan"/> puts them.</summary>
    public static Map1Layout Build(Scene scene, Plan plan)
    {
        Map1Texts.Install();
        var level = Blocks.Empty(null, "Map1Level", Vector3.Zero).Transform;
        var controllerObject = new GameObject("MapController");
        var map = controllerObject.AddComponent<MapController>();
        map.m_suggestKeysKey = "MAP1_SUGGEST_KEYS";
        map.m_suggestTouchKey = "MAP1_SUGGEST";
        var m = controllerObject.Transform;
        map.itemsInMaps.Add(new ItemsInMap { name = "TeddyKey", spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("key") });
        map.itemsInMaps.Add(new ItemsInMap { name = "Ticket", spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("ticket") });

        var b = new Builder(level, m, map, plan);
        b.LiftAndCorridor();
        b.StaffRoom();
        b.ToyStorage();
        b.ArenaHall();
        b.BumperCars();
        b.RoadToBasement();
        b.Basement();
        // Nothing reaches this: it sits below the deepest drop there is (the lift out sinks 10 m into its shaft).
        var deadZone = Blocks.Trigger<DeadZone>(m, "DZ1", new Vector3(12, -30f, 5), new Vector3(140f, 4f, 80f));
        return b.Layout() with { DeadZone = deadZone };
    }
}
