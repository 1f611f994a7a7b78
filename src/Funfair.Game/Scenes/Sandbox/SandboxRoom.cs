/*
 * Builds the training hall from code in one pass and hands its working objects back in a
 * SandboxLayout. Build makes two roots at the origin: SandboxLevel for the building, furniture,
 * lights and signs, and MapController for the things the player acts on, so one set of coordinates
 * serves both. Lights, Table, Safe, SlideDeck and Gallery each fill in one part, and what Build
 * needs again comes back as a return value. Positions are plain numbers repeated between
 * neighbours, so moving a table, door or deck means moving what stands on or beside it too.
 * Counted objects are tied to their kind only by its index, 0 to 3.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Sandbox;

/// <summary>
/// The training room: one hall holding one of every object the player acts on, wired as a map wires them.
/// Walking in from the south: the pick-ups, the basket and a key safe on the west; the toys and a film viewer
/// behind them; four doors in the north wall (a handle, none, locked, sliding); the crowbar, the extinguisher,
/// a hint paper and a slide on the east; a bounce cushion, a moving platform, saloon doors and a can gallery
/// in between. Counted kinds: 0 keys, 1 tickets, 2 screwdrivers, 3 tennis balls.
/// </summary>
public static class SandboxRoom
{
    public const string Name = "SandboxRoom";

    /// <summary>
    /// Shared by the hall, the closets, the ledge and the saloon walls, and its Accent colours
    /// every sign in the room, so a change here shows well beyond the walls.
    /// </summary>
    static readonly Palette Look = new()
    {
        Wall = new Color(0.26f, 0.24f, 0.32f),
        Floor = new Color(0.3f, 0.28f, 0.34f),
        Ceiling = new Color(0.06f, 0.06f, 0.09f),
        Accent = new Color(0.45f, 0.8f, 1f),
    };

    /// <summary>
    /// The order matters in places: the item kinds are listed before the slots copy their icons,
    /// and the ticket exists before the gallery's curtains are hooked to it. The layout is filled
    /// last, from locals gathered along the way.
    /// </summary>
    public static SandboxLayout Build(Scene scene)
    {
        var level = Blocks.Empty(null, "SandboxLevel", Vector3.Zero).Transform;
        // The size is inside measures about the origin, so the walls stand at x = ±15 and z = ±13.
        // Each doorway gives its centre along the north wall, then its width and height; the doors
        // placed further down repeat these numbers and must change with them.
        Blocks.Room(level, "Hall", Vector3.Zero, new Vector3(30f, 6f, 26f), Look, doors: new[]
        {
            new Doorway("DoorKnob", Side.North, -10f, 1.2f, 2.3f),
            new Doorway("DoorPlain", Side.North, -6f, 1.2f, 2.3f),
            new Doorway("DoorLocked", Side.North, -2f, 1.2f, 2.3f),
            new Doorway("DoorSliding", Side.North, 2f, 2.1f, 2.5f),
        });
        // Each x repeats the centre of a doorway above, so every opening leads into its own
        // closet. At 3.4 m wide and 4 m apart the closets keep 0.6 m between them.
        foreach (var (x, name) in new[] { (-10f, "ClosetKnob"), (-6f, "ClosetPlain"), (-2f, "ClosetLocked"), (2f, "ClosetSliding") })
        {
            // The closet has no south wall because the hall's north wall already closes that side.
            // With a depth of 4 its near edge lies at 15.1 - 2 = 13.1, just beyond the hall's edge
            // at 13.
            Blocks.Room(level, name, new Vector3(x, 0, 15.1f), new Vector3(3.4f, 3f, 4f), Look, noWall: new[] { Side.South });
            Prefab.Lamp(level, name + "Lamp", new Vector3(x, 2.6f, 15.5f), new Color(1f, 0.85f, 0.6f), 1.6f, 5f, cord: 0f);
        }
        Lights(level);

        var root = new GameObject("MapController");
        var map = root.AddComponent<MapController>();
        map.checkIntroGame = true;
        var t = root.Transform;
        map.spawnPlayer = Blocks.Empty(t, "SpawnPlayer", new Vector3(0, 0.1f, -10f)).Transform;
        // The same transform serves as the start and as the one place to come back to, so moving
        // the spawn point moves both.
        map.spawnAgains = new[] { map.spawnPlayer };
        // The position in this list is the kind's number: the pick-ups, the basket and the safe
        // refer to 0 to 3 by hand. Reordering the entries without changing those numbers would
        // give objects the wrong kind.
        map.itemsInMaps = new List<ItemsInMap>
        {
            new() { name = "Key", spriteItem = SpriteBuilder.Get("key") },
            new() { name = "Ticket", spriteItem = SpriteBuilder.Get("ticket") },
            new() { name = "Screwdriver", spriteItem = SpriteBuilder.Get("screwdriver") },
            new() { name = "TennisBall", spriteItem = SpriteBuilder.Get("tennis_ball") },
        };
        // The starting slots run parallel to the kinds above: four counts, all zero, and four
        // icons read from the same list. A fifth kind needs countItem and lstNumberStart extended
        // as well, since only the icons follow by themselves.
        var slots = new ItemStartInMap
        {
            nameMap = "Sandbox", countItem = 4, lstNumberStart = new List<int> { 0, 0, 0, 0 },
            lstSpriteItem = map.itemsInMaps.Select(k => k.spriteItem).ToList(),
        };

        // West: the counted pick-ups on a table, the basket, and a safe that takes a key.
        Table(level, "PickupTable", new Vector3(-11f, 0, -7f), new Vector3(1f, 0.9f, 3.2f));
        // The table's top face is at its size.Y, 0.9, which is why all four pick-ups are placed at
        // that height. They stand 0.8 m apart within the table's span from z = -8.6 to -5.4.
        var key = Prefab.Key(t, "Key", new Vector3(-11f, 0.9f, -8.2f), 0, arrow: true);
        var ticket = Prefab.Ticket(t, "Ticket", new Vector3(-11f, 0.9f, -7.4f), 1, arrow: true);
        var screwdriver = Prefab.Screwdriver(t, "Screwdriver", new Vector3(-11f, 0.9f, -6.6f), 2);
        var ball = Prefab.TennisBall(t, "TennisBall", new Vector3(-11f, 0.9f, -5.8f), 3);
        // The 3 is the tennis ball's kind, the same number the ball above was given; the two must
        // stay equal for the basket to deal in that ball.
        var basket = Prefab.TennisBallBasket(t, "Basket", new Vector3(-11f, 0, -3.8f), 3, yaw: 90f, arrow: true);
        Blocks.Sign(level, "SignPickups", "PICK UP", new Vector3(-11f, 2.2f, -7f), Look.Accent, 0.35f);
        var safe = Safe(t, new Vector3(-13.8f, 0, -0.5f));

        // West, further in: the toys on a shelf and the film viewer.
        Table(level, "ToyShelf", new Vector3(-13.6f, 0, 8f), new Vector3(1f, 1f, 3.4f));
        var bear = Prefab.ToyBear(t, "Bear", new Vector3(-13.6f, 1f, 7f), 45, yaw: -90f);
        var rabbit = Prefab.ToyRabbit(t, "Rabbit", new Vector3(-13.6f, 1f, 9f), 20, yaw: -90f);
        Blocks.Sign(level, "SignToys", "BEAR AND RABBIT  (T switches)", new Vector3(-13.3f, 2.4f, 8f), Look.Accent, 0.3f);
        var viewer = Prefab.FilmViewer(t, "FilmViewer", new Vector3(-13.4f, 0, 3.5f), yaw: -90f, viewTime: 9f);

        // North: four doors into closets.
        var hinge = new Vector3(0, 0, 13f);
        // A swing door is placed by its hinge edge, not its middle: the doorway centre -10 less
        // half of the 1.2 m width gives -10.6. The next two follow the same sum, -6.6 and -2.6.
        var doorKnob = Prefab.SwingDoor(t, "DoorWithKnob", hinge + new Vector3(-10.6f, 0, 0), width: 1.2f, height: 2.3f);
        var doorPlain = Prefab.SwingDoor(t, "DoorWithoutKnob", hinge + new Vector3(-6.6f, 0, 0), width: 1.2f, height: 2.3f, knob: false,
            nameSound: PreConstsAudio.AUDIO_OPENDOORNOTKEY, color: new Color(0.3f, 0.45f, 0.55f));
        var doorLocked = Prefab.SwingDoor(t, "LockedDoor", hinge + new Vector3(-2.6f, 0, 0), width: 1.2f, height: 2.3f, locked: true,
            color: new Color(0.5f, 0.2f, 0.18f));
        // Unlike the swing doors, this one is placed by the middle of its opening, so its x is the
        // doorway's own 2 with no half width taken off.
        var sliding = Prefab.SlidingDoor(t, "SlidingDoor", hinge + new Vector3(2f, 0, 0), width: 2.1f, height: 2.5f);
        Prefab.Signpost(level, "LockedLight", new Vector3(-2f, 2.7f, 12.6f), Prefabs.Signal.Blocked, 1.2f, 3f);
        Blocks.Sign(level, "SignDoors", "DOORS", new Vector3(-4f, 3.4f, 12.6f), Look.Accent, 0.4f);
        // It lies in the closet behind the door with the knob, x = -10 and beyond z = 13, so that
        // door has something to reveal. It isn't solid, so it doesn't stand in the player's way.
        Blocks.Shape(level, "Prize", PrimitiveType.Sphere, new Vector3(-10f, 0.5f, 15.5f), new Vector3(0.5f), new Color(1f, 0.8f, 0.3f), solid: false,
            emission: new Color(0.5f, 0.4f, 0.1f));

        // East: the tools, a hint paper on its lectern, and the slide off a deck.
        Table(level, "Workbench", new Vector3(11.5f, 0, -7f), new Vector3(1.2f, 0.9f, 2.4f));
        // The crowbar hangs under this empty rest at the bench's top height, so its own position
        // is only a 1 cm lift from there, not a point in the hall.
        var bench = Blocks.Empty(t, "CrowbarRest", new Vector3(11.5f, 0.9f, -7f)).Transform;
        var crowbar = Prefab.Crowbar(bench, "Crowbar", new Vector3(0, 0.01f, 0), yaw: 90f, arrow: true);
        var bracket = Blocks.Empty(t, "ExtinguisherBracket", new Vector3(13.6f, 0, -3.5f)).Transform;
        Blocks.Box(level, "BracketStand", new Vector3(13.6f, 0.2f, -3.5f), new Vector3(0.5f, 0.4f, 0.5f), new Color(0.2f, 0.2f, 0.22f));
        // The stand is 0.4 m high and centred at 0.2, so its top is at 0.4; raising the bracket by
        // that much sets the extinguisher on the stand instead of inside it.
        bracket.LocalPosition += new Vector3(0, 0.4f, 0);
        var extinguisher = Prefab.FireExtinguisher(bracket, "FireExtinguisher", Vector3.Zero, arrow: true);
        Blocks.Sign(level, "SignTools", "TOOLS  (Q drops, hold F sprays)", new Vector3(12f, 2.4f, -5.5f), Look.Accent, 0.3f);
        Blocks.Cylinder(level, "Lectern", new Vector3(13.4f, 0, 1.5f), 0.3f, 1.05f, new Color(0.35f, 0.22f, 0.14f));
        var paper = Prefab.HintPaper(t, "HintPaper", new Vector3(13.4f, 1.1f, 1.5f),
            "Hint papers tell you what a puzzle wants.\nRead one, then walk on.", yaw: 180f, readTime: 4f);
        var slide = SlideDeck(level, t);

        // Between: the cushion and its ledge, the moving platform, the saloon doors and fences, the can gallery.
        var cushion = Prefab.BounceCushion(t, "BounceCushion", new Vector3(-4f, 0, 4.5f), jumpHeight: 2f);
        // Centred at 3 and 0.3 thick, the ledge has its walking surface at 3.15, the height the
        // rail below starts from. The rail runs along the far edge, z = 8.2 + 1.2 = 9.4.
        Blocks.Box(level, "Ledge", new Vector3(-4f, 3f, 8.2f), new Vector3(4f, 0.3f, 2.4f), Look.Wall).Layer = LayerMask.Ground;
        Blocks.Railing(level, "LedgeRail", new Vector3(-6f, 3.15f, 9.4f), new Vector3(-2f, 3.15f, 9.4f), new Color(0.55f, 0.5f, 0.42f));
        Prefab.Signpost(level, "LedgeLight", new Vector3(-4f, 4.6f, 8.2f), Prefabs.Signal.Next, 1.8f, 5f);
        Blocks.Sign(level, "SignCushion", "BOUNCE", new Vector3(-4f, 1.8f, 4.5f), Look.Accent, 0.35f);
        var platform = Prefab.MovingPlatform(t, "MovingPlatform", new Vector3(2f, 0.6f, 4f), new Vector3(5f, 0, 0), legTime: 3f);
        var saloon = Prefab.SaloonDoors(t, "SaloonDoors", new Vector3(6f, 0, -8.5f), width: 2f);
        // The doors are 2 m wide about x = 6, so the opening runs from 5 to 7. This wall ends at 5
        // and its twin starts at 7, which leaves no way round close beside the doors.
        Blocks.Wall(level, "SaloonWallW", new Vector3(3f, 0, -8.5f), new Vector3(5f, 0, -8.5f), Look.Wall, height: 2.6f);
        Blocks.Wall(level, "SaloonWallE", new Vector3(7f, 0, -8.5f), new Vector3(9f, 0, -8.5f), Look.Wall, height: 2.6f);
        for (int i = 0; i < 3; i++) Prefab.FencePiece(t, $"Fence{i}", new Vector3(-6.5f + i * 1.6f, 0, -9.5f));
        var (curtain, gold) = Gallery(level, t);
        // Picking the ticket swaps the two curtains: the still cloth goes off and the animated one
        // comes on in its place. Both entries are needed, or the closed cloth would stay hanging
        // in front of the opening one.
        ticket.m_lstSetActiveConditionFalse.Add(curtain.closed);
        ticket.m_lstSetActiveConditionTrue.Add(curtain.opening.GameObject);

        // The three signals side by side, just ahead of the start, lights over arrows, so each shape can be seen
        // beside the others.
        foreach (var (signal, x, label) in new[] { (Prefabs.Signal.Next, -2f, "NEXT"), (Prefabs.Signal.NotYet, 0f, "NOT YET"), (Prefabs.Signal.Blocked, 2f, "BLOCKED") })
        {
            Prefab.Signpost(level, "Signal" + signal, new Vector3(x, 2.2f, -5.5f), signal, 1.2f, 2.5f);
            Prefab.FloorArrow(level, "SignalArrow" + signal, new Vector3(x, 0, -6.2f), Vector3.UnitZ, signal);
            Blocks.Sign(level, "SignalSign" + signal, label, new Vector3(x, 1.5f, -5.5f), Look.Accent, 0.22f);
        }

        // The zone is a strip 8 m wide and 1 m deep, from z = -8 to -7, between the start at z =
        // -10 and the signals at -5.5, so walking straight ahead from the start crosses it.
        var zone = Prefab.CameraZone(t, "CameraZone", new Vector3(0, 1f, -7.5f), new Vector3(8f, 2f, 1f), new Vector3(0, 5.2f, -12.4f),
            new Vector3(0, 0.5f, 3f), seconds: 3f);

        // Curtain is the animated one, not the still cloth shown at first, and GoldCans is the
        // winning can box; the grey box isn't handed out.
        return new SandboxLayout(map)
        {
            Spawn = map.spawnPlayer, Key = key, Ticket = ticket, Screwdriver = screwdriver, TennisBall = ball, Basket = basket, Safe = safe,
            DoorWithKnob = doorKnob, DoorWithoutKnob = doorPlain, LockedDoor = doorLocked, SlidingDoor = sliding, Crowbar = crowbar,
            Extinguisher = extinguisher, Paper = paper, FilmViewer = viewer, Slide = slide, Cushion = cushion, Platform = platform,
            CameraZone = zone, SaloonDoors = saloon, Bear = bear, Rabbit = rabbit, Curtain = curtain.opening, GoldCans = gold, Slots = slots,
        };
    }

    static void Lights(Transform level)
    {
        // Three columns at x = -9, 0 and 9 by two rows at z = -6 and 6 make six lamps, hung 0.8 m
        // below the 6 m ceiling.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
                Prefab.Lamp(level, $"Lamp{i}{j}", new Vector3(-9f + i * 9f, 5.2f, -6f + j * 12f), new Color(1f, 0.85f, 0.7f), 2.6f, 14f);
        Blocks.PointLight(level, "Fill", new Vector3(0, 3f, -11f), new Color(0.6f, 0.7f, 1f), 1f, 12f);
        // The west wall's stations stand beyond the ceiling lamps' pools; each gets a warm light of its own.
        Prefab.Lamp(level, "SafeLamp", new Vector3(-12.6f, 3.2f, -0.5f), new Color(1f, 0.85f, 0.6f), 2f, 6f);
        Prefab.Lamp(level, "ShelfLamp", new Vector3(-12.6f, 3.4f, 6f), new Color(1f, 0.85f, 0.6f), 2f, 7f);
    }

    /// <summary>
    /// The point given is the middle of the footprint on the floor, and size.Y is the height of the
    /// top face, so things set on the table use that as their y. For 0.9 the slab fills 0.82 to
    /// 0.90 and the body 0 to 0.82, drawn in to 90% so the top overhangs. The height must exceed
    /// the slab's 0.08.
    /// </summary>
    static void Table(Transform parent, string name, Vector3 at, Vector3 size)
    {
        Blocks.Box(parent, name, at + new Vector3(0, size.Y - 0.04f, 0), new Vector3(size.X, 0.08f, size.Z), new Color(0.42f, 0.3f, 0.2f));
        Blocks.Box(parent, name + "Body", at + new Vector3(0, (size.Y - 0.08f) / 2, 0), new Vector3(size.X * 0.9f, size.Y - 0.08f, size.Z * 0.9f),
            new Color(0.3f, 0.22f, 0.15f));
    }

    /// <summary>A small safe against the west wall: it takes one key, turns it and swings its door open on a prize.</summary>
    static LockSafe Safe(Transform parent, Vector3 at)
    {
        // The parts below are in the safe's own space, with its back at +Z and its door at -Z. The
        // quarter turn puts the back to the west wall and the door towards the hall.
        var body = Blocks.Empty(parent, "Safe", at, yaw: -90f).Transform;
        var steel = new Color(0.35f, 0.38f, 0.42f);
        Blocks.Box(body, "Back", new Vector3(0, 0.5f, 0.3f), new Vector3(0.9f, 1f, 0.06f), steel);
        Blocks.Box(body, "SideL", new Vector3(-0.45f, 0.5f, 0), new Vector3(0.06f, 1f, 0.6f), steel);
        Blocks.Box(body, "SideR", new Vector3(0.45f, 0.5f, 0), new Vector3(0.06f, 1f, 0.6f), steel);
        Blocks.Box(body, "Top", new Vector3(0, 1f, 0), new Vector3(0.96f, 0.06f, 0.66f), steel);
        Blocks.Box(body, "Bottom", new Vector3(0, 0.03f, 0), new Vector3(0.96f, 0.06f, 0.66f), steel);
        Blocks.Glow(body, "Prize", PrimitiveType.Sphere, new Vector3(0, 0.35f, 0), new Vector3(0.3f), new Color(1f, 0.8f, 0.3f));
        // The hinge stands at the door's left edge and the panel is offset by half its 0.9 m
        // width, so turning the hinge swings the door about that edge rather than about its
        // middle.
        var hinge = Blocks.Empty(body, "DoorHinge", new Vector3(-0.45f, 0, -0.32f)).Transform;
        hinge.GameObject.AddComponent<NavObstacle>();
        Blocks.Box(hinge, "Door", new Vector3(0.45f, 0.5f, 0), new Vector3(0.9f, 0.94f, 0.05f), steel * 1.2f);
        // The hit box is centred on the lock's origin, where the dial is, instead of the usual
        // half height above it. It spans z = -0.41 to -0.35, just in front of the door's face at
        // -0.345, so the selection ray meets the lock before the door.
        var lockObj = Prefab.Usable<LockSafe>(body, "SafeLock", new Vector3(0.3f, 0.45f, -0.38f), new Vector3(0.18f, 0.18f, 0.06f),
            StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER, hitCenter: Vector3.Zero, arrow: true);
        // A cylinder's flat ends face up and down, so it is tipped 90 degrees to show its round
        // face to the player. It has no collider, which leaves the ray to the lock's own box.
        Blocks.Shape(lockObj.Transform, "Dial", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.02f, 0.14f), new Color(0.8f, 0.7f, 0.3f), solid: false)
            .Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        // Kind 0 is the key in the map's list and the number the key on the table carries, so the
        // three have to agree.
        lockObj.idNumber = 0;
        lockObj.spriteItem = SpriteBuilder.Get("key");
        lockObj.lstAnimMove.Add(hinge);
        lockObj.movePosition = MovePosition.ROTATIONY;
        lockObj.distanceMove = -110f;
        var keyInLock = Blocks.Empty(body, "KeyInLock", new Vector3(0.3f, 0.45f, -0.45f)).Transform;
        Blocks.Shape(keyInLock, "Shaft", PrimitiveType.Box, new Vector3(0, 0, -0.05f), new Vector3(0.02f, 0.02f, 0.1f), new Color(0.95f, 0.75f, 0.25f), solid: false);
        // This is a separate key that only appears in the lock; it starts hidden and the lock gets
        // hold of it through m_key.
        keyInLock.GameObject.SetActive(false);
        lockObj.m_key = keyInLock;
        // Usable returns the lock switched off, and it must stay so until its kind, hinge,
        // movement and key are set. Switching it on earlier would run its creation and enable
        // steps on a half-wired lock.
        return Prefab.Ready(lockObj);
    }

    /// <summary>A deck 2 m up with a ramp to it; the slide runs off its north edge and curls down to the floor.</summary>
    static Slide SlideDeck(Transform level, Transform t)
    {
        // Centred at 1.85 and 0.3 thick, the deck has its top at exactly 2, spanning z = 5.5 to
        // 8.5. The ramp ends at that height and south edge, and the slide starts near the north
        // one.
        var deck = Blocks.Box(level, "SlideDeck", new Vector3(10f, 1.85f, 7f), new Vector3(3f, 0.3f, 3f), new Color(0.25f, 0.5f, 0.9f));
        deck.Layer = LayerMask.Ground;
        Blocks.Ramp(level, "SlideRamp", new Vector3(10f, 0f, 0.4f), new Vector3(10f, 2f, 5.5f), 2f, new Color(0.3f, 0.3f, 0.36f));
        // These points are in the map's space, not measured from the slide's own position. The
        // first is 5 cm above the deck, each one after it is lower, and the last is 5 cm above the
        // floor.
        var path = new[]
        {
            new Vector3(10f, 2.05f, 8.3f), new Vector3(10f, 1.7f, 9.8f), new Vector3(9.2f, 1.3f, 11f), new Vector3(7.6f, 0.9f, 11.6f),
            new Vector3(6f, 0.5f, 11.2f), new Vector3(5f, 0.2f, 10f), new Vector3(4.6f, 0.05f, 8.6f),
        };
        Blocks.Sign(level, "SignSlide", "SLIDE", new Vector3(10f, 5.2f, 7.6f), Look.Accent, 0.4f);
        return Prefab.SlideRide(t, "Slide", new Vector3(10f, 2f, 8.1f), path, speed: 5f, pitch: 30f, endsMap: false, arrow: true);
    }

    /// <summary>Two can boxes behind a curtain on the south wall; picking the ticket draws the curtain open.</summary>
    static ((GameObject closed, AnimCurtain opening), BoxBooling gold) Gallery(Transform level, Transform t)
    {
        var shelf = new Vector3(-7f, 0, -12.3f);
        Table(level, "GalleryShelf", shelf, new Vector3(3.6f, 0.8f, 0.9f));
        var gold = Prefab.CanBox(t, "CansGold", shelf + new Vector3(-0.9f, 0.8f, 0), StageBoxBooling.CANWIN, yaw: 180f);
        Prefab.CanBox(t, "CansGrey", shelf + new Vector3(0.9f, 0.8f, 0), StageBoxBooling.CANTWIN, yaw: 180f);
        // The rail is 0.8 m out from the shelf's middle, which is 0.35 m clear of its front edge,
        // and the 4 m cloth is wider than the 3.6 m shelf, so the cans are covered.
        var railAt = shelf + new Vector3(0, 2.4f, 0.8f);
        var closed = Blocks.Empty(level, "CurtainClosed", railAt, yaw: 180f);
        var cloth = closed.AddComponent<CurtainMesh>();
        cloth.Width = 4f;
        cloth.Height = 2.3f;
        // It shares the closed cloth's place, turn, width and height so that the swap doesn't
        // show; change one and the other must follow. It is switched off at once, leaving only the
        // closed cloth until the ticket is picked.
        var opening = Prefab.Curtain(t, "Curtain", railAt, yaw: 180f, width: 4f, height: 2.3f, increase: false, startWeight: 0f);
        opening.GameObject.SetActive(false);
        return ((closed, opening), gold);
    }
}
