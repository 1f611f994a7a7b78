using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes;

/// <summary>
/// Map 3, the game rooms (saved level 2), in its order of play: the foyer and the look over the route, the
/// jumping room over its ball pit (two cushions, a ledge, the shuttling platform, an island), the one-way drop
/// into the pipe room and its memory game, the arcade hall with the whack machine and the ticket machine, and the
/// prize room with the lucky rabbit box, the slide gate and the slide down to the carousel. Metres, north is +Z,
/// the walkways are at 0 and +3, the ball pit at −3.
/// </summary>
public static partial class Map3
{
    /// <summary>Counted kinds of this map: the whack machine's prize ticket and the slide gate's key.</summary>
    public const int KindTicket = 0, KindKey = 1;

    static readonly Palette Foyer = new()
    {
        Wall = new Color(0.3f, 0.2f, 0.32f), Floor = new Color(0.25f, 0.2f, 0.28f), Ceiling = new Color(0.08f, 0.06f, 0.1f),
        Trim = new Color(0.85f, 0.6f, 0.3f), Prop = new Color(0.4f, 0.25f, 0.3f), Lamp = new Color(1f, 0.75f, 0.55f),
    };
    static readonly Palette Jumping = new()
    {
        Wall = new Color(0.2f, 0.14f, 0.3f), Floor = new Color(0.18f, 0.12f, 0.26f), Ceiling = new Color(0.05f, 0.04f, 0.08f),
        Trim = new Color(0.9f, 0.8f, 0.35f), Prop = new Color(0.9f, 0.5f, 0.2f), Lamp = new Color(0.7f, 0.45f, 1f),
    };
    static readonly Palette Pipes = new()
    {
        Wall = new Color(0.28f, 0.25f, 0.22f), Floor = new Color(0.22f, 0.21f, 0.2f), Ceiling = new Color(0.08f, 0.07f, 0.06f),
        Trim = new Color(0.75f, 0.42f, 0.2f), Prop = new Color(0.35f, 0.25f, 0.18f), Lamp = new Color(1f, 0.85f, 0.65f),
    };
    static readonly Palette Hall = new()
    {
        Wall = new Color(0.4f, 0.2f, 0.12f), Floor = new Color(0.28f, 0.17f, 0.12f), Ceiling = new Color(0.1f, 0.06f, 0.04f),
        Trim = new Color(1f, 0.7f, 0.3f), Prop = new Color(0.45f, 0.25f, 0.15f), Lamp = new Color(1f, 0.55f, 0.22f),
    };
    static readonly Palette Prize = new()
    {
        Wall = new Color(0.35f, 0.28f, 0.14f), Floor = new Color(0.3f, 0.24f, 0.14f), Ceiling = new Color(0.1f, 0.08f, 0.04f),
        Trim = new Color(1f, 0.82f, 0.35f), Prop = new Color(0.5f, 0.2f, 0.2f), Lamp = new Color(1f, 0.82f, 0.4f),
    };

    public static Map3Layout Build(Scene scene)
    {
        Map3Texts.Install();
        var level = Blocks.Empty(null, "Map3Level", Vector3.Zero).Transform;
        var controllerObject = new GameObject("MapController");
        var map = controllerObject.AddComponent<MapController>();
        var m = controllerObject.Transform;
        map.itemsInMaps.Add(new ItemsInMap { name = "Ticket", spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("ticket") });
        map.itemsInMaps.Add(new ItemsInMap { name = "GateKey", spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("key") });

        var b = new Builder(level, m, map);
        b.FoyerAndPreview();
        b.JumpingRoom();
        b.PipeRoom();
        b.ArcadeHall();
        b.PrizeRoom();
        // A slab far under everything: it catches a player shoved through a wall by a lump; the revive is in the pipe room.
        var deadZone = Blocks.Trigger<DeadZone>(m, "DZ3", new Vector3(25f, -12f, -12f), new Vector3(90f, 2f, 60f));
        return b.Layout() with { DZ3 = deadZone };
    }
}
