using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes;

/// <summary>
/// Map 2, the locker rooms under the park (saved level 1), in its order of play: the lift lobby, the staff office
/// and its film of the two codes, the locker door's pair of keypads, the lock box and the toolkit inside it, the
/// film of the fuse code and the fuse room, the pool hall with the broken scanner and Joy asleep in its pen, then
/// the chase down the fenced service corridor to the freight lift. Metres, north is +Z, the floor is at 0 and the
/// drained pool's bottom at −1.5.
/// </summary>
public static partial class Map2
{
    /// <summary>The one counted kind of this map: the toolkit.</summary>
    public const int KindToolkit = 0;

    /// <summary>White tiles gone grey, chrome and cold light: the staff rooms under the pool.</summary>
    static readonly Palette Tiles = new()
    {
        Wall = new Color(0.42f, 0.46f, 0.47f), Floor = new Color(0.3f, 0.33f, 0.34f), Ceiling = new Color(0.08f, 0.09f, 0.1f),
        Trim = new Color(0.62f, 0.66f, 0.68f), Prop = new Color(0.3f, 0.42f, 0.4f), Lamp = new Color(0.75f, 0.95f, 0.95f),
        Accent = new Color(0.45f, 0.75f, 1f),
    };
    /// <summary>The pool hall and the service corridor: darker, damp concrete.</summary>
    static readonly Palette Concrete = new()
    {
        Wall = new Color(0.3f, 0.33f, 0.35f), Floor = new Color(0.24f, 0.27f, 0.28f), Ceiling = new Color(0.06f, 0.07f, 0.08f),
        Trim = new Color(0.5f, 0.55f, 0.56f), Prop = new Color(0.35f, 0.3f, 0.25f), Lamp = new Color(0.9f, 0.95f, 1f),
        Accent = new Color(0.45f, 0.75f, 1f),
    };

    /// <summary>The cold blue-green of the emergency lamps, the only light left on down here.</summary>
    static readonly Color Emergency = new(0.35f, 0.85f, 0.8f);

    public static Map2Layout Build(Scene scene)
    {
        Map2Texts.Install();
        var level = Blocks.Empty(null, "Map2Level", Vector3.Zero).Transform;
        var controllerObject = new GameObject("MapController");
        var map = controllerObject.AddComponent<MapController>();
        map.itemsInMaps.Add(new ItemsInMap { name = "Toolkit", spriteItem = SpriteBuilder.Get("toolbox") });

        var b = new Builder(level, controllerObject.Transform, map);
        b.Arrival();
        b.Office();
        b.PairDoor();
        b.LockerRoom();
        b.FuseRoom();
        b.PoolHall();
        b.ServiceCorridor();
        b.LoadingBay();
        // A safety slab far below: the pool is shallow and has steps, so nothing should ever reach it. It lies
        // deeper than the first map's lift sinks, since the player rides in from there still standing in its
        // shaft; at 12 m down it caught them on arrival and the map was lost before it was seen.
        var deadZone = Blocks.Trigger<DeadZone>(controllerObject.Transform, "DZ2", new Vector3(18f, -30f, 25f), new Vector3(90f, 4f, 80f));
        return b.Layout() with { DeadZone = deadZone };
    }
}
