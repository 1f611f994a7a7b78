using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes;

/// <summary>
/// Map 4, the carousel (saved level 3, the chapter's last map), in its order of play: the back lot the slide
/// drops the player in, the prize kiosk and the rabbit, the plaza with the rules and the rabbit gate, the
/// carousel hall (tennis balls, the bear's ride machine, the rabbit's ticket machine, the carousel and its
/// gallery of cans), and the burning room under the hall with the extinguisher, the fires, the dinosaur and the
/// lever that brings the great horse down on it. Metres, north is +Z, ground level 0, the fire room at −6.
/// </summary>
public static partial class Map4
{
    /// <summary>Counted kinds of this map: tennis balls (kind 0, which a new chance looks at) and ride tickets.</summary>
    public const int KindBall = 0, KindTicket = 1;

    /// <summary>The rabbit's battery on this map: enough for the gate and two tickets, and no more.</summary>
    public const int RabbitPercent = 20;

    static readonly Palette Lot = new()
    {
        Wall = new Color(0.28f, 0.27f, 0.3f), Floor = new Color(0.16f, 0.17f, 0.19f), Ceiling = new Color(0.08f, 0.08f, 0.1f),
        Trim = new Color(0.6f, 0.55f, 0.45f), Prop = new Color(0.4f, 0.3f, 0.22f), Lamp = new Color(1f, 0.8f, 0.55f),
    };
    static readonly Palette Kiosk = new()
    {
        Wall = new Color(0.55f, 0.3f, 0.3f), Floor = new Color(0.3f, 0.24f, 0.2f), Ceiling = new Color(0.12f, 0.08f, 0.08f),
        Trim = new Color(0.95f, 0.85f, 0.6f), Prop = new Color(0.5f, 0.33f, 0.2f), Lamp = new Color(1f, 0.85f, 0.6f),
    };
    static readonly Palette Hall = new()
    {
        Wall = new Color(0.22f, 0.16f, 0.24f), Floor = new Color(0.2f, 0.19f, 0.22f), Ceiling = new Color(0.05f, 0.04f, 0.08f),
        Trim = new Color(0.85f, 0.7f, 0.35f), Prop = new Color(0.45f, 0.25f, 0.2f), Lamp = new Color(1f, 0.78f, 0.45f),
    };
    static readonly Palette Cellar = new()
    {
        Wall = new Color(0.25f, 0.2f, 0.18f), Floor = new Color(0.18f, 0.16f, 0.15f), Ceiling = new Color(0.07f, 0.06f, 0.06f),
        Trim = new Color(0.5f, 0.4f, 0.3f), Prop = new Color(0.35f, 0.28f, 0.22f), Lamp = new Color(1f, 0.5f, 0.2f),
    };

    /// <summary>
    /// Where the map's rooms stand: the middle of each room's floor, in metres. Everything in a room is placed
    /// from its room (doors in its doorways by name, the rest from its middle), so a room moved here takes what is
    /// in it along; the path and the gate are placed from the doorways they join.
    /// </summary>
    public sealed record Plan
    {
        public Vector3 BackLot { get; init; } = new(0, 0, -24f);
        public Vector3 PrizeKiosk { get; init; } = new(-9.62f, 0, -5f);
        public Vector3 Plaza { get; init; } = new(0, 0, -5f);
        public Vector3 CarouselHall { get; init; } = new(0, 0, 12f);
        public Vector3 FireRoom { get; init; } = new(0, -6f, 6f);
    }

    public static Map4Layout Build(Scene scene) => Build(scene, new Plan());

    /// <summary>The carousel map with its rooms where <paramref name="plan"/> puts them.</summary>
    public static Map4Layout Build(Scene scene, Plan plan)
    {
        Map4Texts.Install();
        var level = Blocks.Empty(null, "Map4Level", Vector3.Zero).Transform;
        var controllerObject = new GameObject("MapController");
        var map = controllerObject.AddComponent<MapController>();
        var m = controllerObject.Transform;
        map.itemsInMaps.Add(new ItemsInMap { name = "TennisBall", spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("tennis_ball") });
        map.itemsInMaps.Add(new ItemsInMap { name = "Ticket", spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("ticket") });

        var b = new Builder(level, m, map, plan);
        b.BackLot();
        b.PrizeKiosk();
        b.Plaza();
        b.CarouselHall();
        b.RideMachines();
        b.Carousel();
        b.FireRoom();
        b.Dinosaur();
        // A safety slab far below both levels: no hole reaches it.
        var deadZone = Blocks.Trigger<DeadZone>(m, "DZ4", new Vector3(0, -20f, 0), new Vector3(80f, 4f, 80f));
        return b.Layout() with { DeadZone = deadZone };
    }
}
