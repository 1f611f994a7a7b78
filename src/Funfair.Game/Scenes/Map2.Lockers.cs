using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The locker room: the lock box on its bench, the star on the mirror, the washing machine's note, the attendant's
// booth with the film of the fuse code; and the fuse room behind its iron door.
public static partial class Map2
{
    /// <summary>The lock box's star: from 1 every second point round the pentagon, and back to 1.</summary>
    static readonly int[] StarOrder = { 1, 3, 5, 2, 4, 1 };
    static readonly string[] StarLines = { "13", "35", "52", "24", "41" };

    sealed partial class Builder
    {
        /// <summary>4, 5. The locker room: the lock box, its two hints, the toolkit inside it, and the booth's film.</summary>
        public void LockerRoom()
        {
            var room = lockers;
            Prefab.Lamp(level, "LockerLampWest", room.At(-3.5f, 3.2f, 0), Emergency, 1.2f, 8f, cord: 0.1f);
            Prefab.Lamp(level, "LockerLampEast", room.At(3.5f, 3.2f, 0.5f), Emergency, 1.2f, 8f, cord: 0.1f);
            // Rows of dented lockers along the south wall, either side of the door, and along the north-west.
            var lockerColor = new Color(0.3f, 0.42f, 0.4f);
            foreach (var (x, z, n, yaw) in new[] { (-7.1f, -4.6f, 3, 0f), (-1.4f, -4.6f, 6, 0f), (-5.6f, 4.6f, 5, 180f) })
                for (int i = 0; i < n; i++)
                {
                    var at = room.At(x + i * 0.62f, 1f, z);
                    Blocks.Box(level, "Locker", at, new Vector3(0.6f, 2f, 0.5f), lockerColor * (0.85f + 0.1f * (i % 2)));
                    Blocks.Box(level, "LockerVent", at + new Vector3(0, 0.6f, yaw == 0f ? 0.26f : -0.26f), new Vector3(0.35f, 0.15f, 0.01f), lockerColor * 0.5f, solid: false);
                }

            // The centre bench, chrome on thin legs, with the lock box on it.
            var bench = room.At(0, 0, 0);
            Blocks.Box(level, "Bench", bench + new Vector3(0, 0.45f, 0), new Vector3(2.6f, 0.08f, 0.8f), Tiles.Trim);
            foreach (var (x, z) in new[] { (-1.1f, -0.3f), (1.1f, -0.3f), (-1.1f, 0.3f), (1.1f, 0.3f) })
                Blocks.Cylinder(level, "BenchLeg", bench + new Vector3(x, 0, z), 0.06f, 0.41f, Tiles.Trim * 1.2f);
            lb = Prefab.LockBox(m, "LB", bench + new Vector3(0, 0.49f, 0), 0f, StarOrder, StarLines, PreConstsPopup.THE_MYSTERY_BOX);
            var boxLight = Prefab.Signpost(m, "LBLight", bench + new Vector3(0, 2.1f, 0), Signal.Next, 1.4f, 3.5f);
            var tray = Prefab.LockBoxTray(lb);
            tk = Prefab.Screwdriver(tray, "TK", new Vector3(0, 0.02f, 0), KindToolkit, PreConstsPopup.THE_TOOLKIT, yaw: 20f, arrow: true);
            // The toolkit's slot shows the toolbox, and the icon that flies to it must be the same.
            tk.spriteItem = SpriteBuilder.Get("toolbox");
            tk.GameObject.SetActive(false);
            var trayLight = Blocks.PointLight(m, "TrayLight", tray.Position + new Vector3(0, 0.6f, -0.2f), new Color(1f, 0.9f, 0.6f), 1.6f, 2f).GameObject;
            trayLight.SetActive(false);
            lb.m_lstSetActiveConditionTrue.Add(tk.GameObject);
            lb.m_lstSetActiveConditionTrue.Add(trayLight);
            lb.m_lstSetActiveConditionFalse.Add(boxLight);

            // The mirror on the west wall, the star drawn on it in lipstick, and the note on the basin below.
            var mirror = room.At(-7.85f, 0, 1.6f);
            Blocks.Box(level, "Mirror", mirror + new Vector3(0, 1.75f, 0), new Vector3(0.03f, 1.1f, 2.2f), new Color(0.7f, 0.8f, 0.85f), solid: false);
            Blocks.Box(level, "Basin", mirror + new Vector3(0.3f, 0.85f, 0), new Vector3(0.6f, 0.15f, 1.4f), Tiles.Trim);
            LipstickStar(mirror + new Vector3(0.015f, 1.75f, 0));
            psA = Prefab.HintPaper(m, "PSA", mirror + new Vector3(0.35f, 0.94f, 0), "", yaw: 90f, readTime: 5f, arrow: true, textKey: "MAP2_PSA");
            Prefab.Lamp(level, "MirrorLamp", mirror + new Vector3(0.5f, 2.6f, 0), new Color(1f, 0.7f, 0.75f), 1f, 3.5f, cord: 0f);

            // The laundry nook in the south-west corner, the note left in the washing machine's drum.
            var washer = room.At(-7.4f, 0, -2.6f);
            // A shell open at the front, so the note pinned inside the drum is reached once the glass door swings.
            var enamel = new Color(0.85f, 0.86f, 0.84f);
            foreach (var (part, at, size) in new[]
            {
                ("Top", new Vector3(0, 0.85f, 0), new Vector3(0.7f, 0.1f, 0.7f)), ("Base", new Vector3(0, 0.08f, 0), new Vector3(0.7f, 0.16f, 0.7f)),
                ("Back", new Vector3(-0.33f, 0.45f, 0), new Vector3(0.04f, 0.9f, 0.7f)),
                ("SideNorth", new Vector3(0, 0.45f, 0.33f), new Vector3(0.7f, 0.9f, 0.04f)), ("SideSouth", new Vector3(0, 0.45f, -0.33f), new Vector3(0.7f, 0.9f, 0.04f)),
            })
                Blocks.Box(level, "Washer" + part, washer + at, size, enamel);
            Blocks.Shape(level, "Drum", PrimitiveType.Cylinder, washer + new Vector3(-0.05f, 0.45f, 0), new Vector3(0.5f, 0.3f, 0.5f), new Color(0.15f, 0.16f, 0.18f), solid: false)
                .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
            wm = Prefab.SwingDoor(m, "WM", washer + new Vector3(0.37f, 0.2f, 0.26f), yaw: 90f, width: 0.52f, height: 0.48f, angle: 120f, knob: false,
                nameSound: PreConstsAudio.AUDIO_OPENWASHINGMACHINE, color: new Color(0.6f, 0.75f, 0.85f, 0.6f), arrow: true, inset: false);
            psB = Prefab.HintPaper(m, "PSB", washer + new Vector3(0.05f, 0.45f, 0), "", yaw: 90f, readTime: 4f, arrow: true, textKey: "MAP2_PSB", mount: PaperMount.Wall);
            Blocks.Box(level, "Basket", washer + new Vector3(0.1f, 0.2f, 1f), new Vector3(0.5f, 0.4f, 0.5f), new Color(0.55f, 0.45f, 0.3f));
            lb.m_lstPaperSuggest.Add(psA.GameObject);
            lb.m_lstPaperSuggest.Add(psB.GameObject);

            // The attendant's booth in the north-east corner: a counter, two walls and the film of the fuse code.
            var booth = room.At(5.5f, 0, 3.5f);
            Blocks.Box(level, "BoothWallSouth", booth + new Vector3(0, 1.1f, -1.5f), new Vector3(3f, 2.2f, 0.12f), Tiles.Prop);
            Blocks.Box(level, "BoothCounter", booth + new Vector3(-1.5f, 0.5f, -0.6f), new Vector3(0.12f, 1f, 1.8f), Tiles.Prop);
            cv2 = Prefab.FilmViewer(m, "CV2", booth + new Vector3(1f, 0, 0.3f), 90f, PreConstsAnim.ANIM_CARTOON_CAM1MAP2, viewTime: 8f);
            Prefab.Signpost(m, "CV2Light", booth + new Vector3(1f, 2.1f, 0.3f), Signal.Next, 1f, 3f);
            Prefab.Lamp(level, "BoothLamp", booth + new Vector3(0, 2.5f, 0), new Color(1f, 0.85f, 0.6f), 1.1f, 4.5f, cord: 0.2f);
        }

        /// <summary>The lock box's star on the mirror: the five numbered points and the five strokes between them.</summary>
        void LipstickStar(Vector3 centre)
        {
            var lipstick = new Color(0.95f, 0.15f, 0.3f);
            var art = Blocks.Empty(level, "LipstickStar", centre, -90f).Transform;
            // Drawn on the mirror's face, read from the room: local −Z faces the room, +X is the viewer's right, +Y up.
            Vector3 Point(int id)
            {
                float a = (id - 1) * 72f * MathF.PI / 180f;
                return new Vector3(0.42f * MathF.Sin(a), 0.42f * MathF.Cos(a), -0.02f);
            }
            for (int id = 1; id <= 5; id++)
            {
                Blocks.Glow(art, $"Dot{id}", PrimitiveType.Sphere, Point(id), new Vector3(0.06f, 0.06f, 0.01f), lipstick);
                var label = Blocks.Empty(art, $"Number{id}", Point(id) * 1.28f + new Vector3(0, 0, -0.02f)).AddComponent<TextLabel3D>();
                label.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
                label.FontSize = 0.14f;
                label.Color = new Color(1f, 0.85f, 0.9f);
            }
            foreach (var key in StarLines)
            {
                var from = Point(key[0] - '0');
                var to = Point(key[1] - '0');
                var stroke = Blocks.Glow(art, "Stroke" + key, PrimitiveType.Box, (from + to) / 2, new Vector3(0.025f, Vector3.Distance(from, to), 0.005f), lipstick);
                float angle = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
                stroke.Transform.LocalRotation = Rotation.Euler(0, 0, -angle);
            }
        }

        /// <summary>6. The fuse room behind its iron door: the fuse keypad lights the pool hall and powers the scanner.</summary>
        public void FuseRoom()
        {
            fuses = Blocks.Room(level, "FuseRoom", new Vector3(15.5f, 0, 20f), new Vector3(5f, 3f, 4f), Tiles, noWall: new[] { Side.West });
            var doorway = lockers.Doorway("DF");
            dF = Prefab.SwingDoor(m, "DF", doorway, swing: DoorSwing.Out, angle: 100f, knob: false, nameSound: PreConstsAudio.AUDIO_OPENDOORIRON2,
                color: new Color(0.45f, 0.4f, 0.36f), arrow: true);
            // Amber at the fuse room's door until the power is on: it can be used, but not yet.
            fuseAmber = Prefab.Signpost(m, "DFAmber", doorway.Ahead(-0.6f) + new Vector3(0, 2.6f, 0), Signal.NotYet, 1.2f, 3.5f);
            // On a board flat on the wall over the door: a sign turning to face the player lost its first letter in
            // the wall beside the door seen from the booth.
            Blocks.Plaque(level, "FuseSign", "MAP2_FUSES", doorway.At(0, 2.5f, -0.15f), doorway.Yaw, new Vector2(1.2f, 0.34f),
                new Color(1f, 0.7f, 0.2f), new Color(0.1f, 0.12f, 0.14f), size: 0.2f);
            sptF = Prefab.OfferZone(m, "SPTF", fuses.At(0.3f, 0, 0), PreConstsPopup.TURN_ON_ELECTRIC, new Vector3(2.4f, 2.5f, 2.4f));
            Prefab.Lamp(level, "FuseLamp", fuses.At(0, 2.7f, 0), new Color(1f, 0.6f, 0.25f), 0.9f, 5f, cord: 0.1f);
            // The fuse board the film shows, its four fuses thrown the wrong way.
            var board = fuses.At(2.4f, 0, -1.2f);
            Blocks.Box(level, "FuseBoard", board + new Vector3(0, 1.5f, 0), new Vector3(0.1f, 1f, 1.1f), new Color(0.3f, 0.3f, 0.33f));
            // Thrown down and red until the code is in, then up and green, as the film's electrician leaves them.
            var fusesOff = Blocks.Empty(m, "FusesOff", Vector3.Zero);
            var fusesOn = Blocks.Empty(m, "FusesOn", Vector3.Zero);
            for (int i = 0; i < 4; i++)
            {
                var at = board + new Vector3(-0.08f, 1.35f, -0.36f + i * 0.24f);
                Blocks.Box(fusesOff.Transform, $"Fuse{i}", at, new Vector3(0.06f, 0.2f, 0.06f), Prefab.ColorOf(Signal.Blocked), solid: false);
                Blocks.Glow(fusesOn.Transform, $"Fuse{i}", PrimitiveType.Box, at + new Vector3(0, 0.12f, 0), new Vector3(0.06f, 0.2f, 0.06f), Prefab.ColorOf(Signal.Next));
            }
            fusesOn.SetActive(false);
            kpf = Prefab.Keypad(m, "KPF", fuses.At(2.4f, 0, 0.7f), 90f, "5083", new Color(1f, 0.6f, 0.15f), MissionAchieved.OpenLamp);
            sptF.m_lstQuietWhileTyping.Add(kpf);
            kpf.m_lstSetActiveConditionTrue.Add(fusesOn);
            kpf.m_lstSetActiveConditionFalse.Add(fusesOff);
        }
    }
}
