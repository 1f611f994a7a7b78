using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>The rings' starting turns (world Y); each is half a degree past the whole so the rings' test never
    /// reads 357.999 for 358 after its quarter turns.</summary>
    static readonly float[] RingStarts = { 178.5f, 88.5f, 268.5f };

    /// <summary>
    /// The lucky rabbit box on its stand at <paramref name="position"/>, its front (the wiper buttons) towards local
    /// −Z. The box is modelled in sixths of a metre and stands at scale 6: its lid slides by the box's own 0.1.
    /// On top, the rings' table: three rings, turned by wipers A (rings 1 and 2), B (2 and 3) and C (3). Under it,
    /// the tilting maze with its marble, two trap pits and the gold pit; beside it, the tray under the lid where
    /// <paramref name="keyAt"/> says the key is put (the map places the key).
    /// </summary>
    public static BoxLuckyRabbit LuckyRabbitBox(Transform? parent, string name, Vector3 position, float yaw, out Vector3 keyAt)
    {
        var stand = Blocks.Empty(parent, name + "Stand", position, yaw).Transform;
        var gold = new Color(1f, 0.78f, 0.28f);
        var wood = new Color(0.5f, 0.18f, 0.2f);
        Blocks.Box(stand, "Stand", new Vector3(0, 0.3f, 0), new Vector3(1.3f, 0.6f, 1.0f), new Color(0.3f, 0.12f, 0.12f));
        var root = Blocks.Empty(stand, name, new Vector3(-0.15f, 0.6f, 0));
        root.SetActive(false);
        root.Tag = PreConstsTag.TAG_ITEMS;
        var t = root.Transform;
        t.LocalScale = new Vector3(6f);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.13f, 0.1f, 0.13f);
        box.Center = new Vector3(0, 0.04f, 0);
        var lucky = root.AddComponent<BoxLuckyRabbit>();
        lucky.statusItem = StatusItem.RELEASE;
        lucky.typeItem = TypeItem.ITEMNOTNUMBER;
        lucky.nameReward = Funfair.Game.UI.PreConstsPopup.THE_BALL_ROLLING;
        lucky.m_boxCollider = box;

        // The case: a base and four walls round the maze, gold-trimmed. The base stays under the maze's floor at its
        // steepest tilt, where its top once showed through the low corner as a red wedge over the gold pit.
        Blocks.Box(t, "Base", new Vector3(0, 0.03f, 0), new Vector3(0.14f, 0.06f, 0.14f), wood, solid: false);
        foreach (var (part, at, size) in new[]
        {
            ("CaseNorth", new Vector3(0, 0.095f, 0.068f), new Vector3(0.14f, 0.07f, 0.005f)),
            ("CaseSouth", new Vector3(0, 0.095f, -0.068f), new Vector3(0.14f, 0.07f, 0.005f)),
            ("CaseEast", new Vector3(0.068f, 0.095f, 0), new Vector3(0.005f, 0.07f, 0.14f)),
            ("CaseWest", new Vector3(-0.068f, 0.095f, 0), new Vector3(0.005f, 0.07f, 0.14f)),
        })
            Blocks.Box(t, part, at, size, gold, solid: false);

        // The maze tilts about its own floor's middle.
        var tilt = Blocks.Empty(t, "ParentRot", new Vector3(0, 0.1f, 0)).Transform;
        tilt.LocalRotation = Rotation.Euler(BoxLuckyRabbit.RestTilt.X, BoxLuckyRabbit.RestTilt.Y, BoxLuckyRabbit.RestTilt.Z);
        lucky.parentRot = tilt;
        var floorColor = new Color(0.2f, 0.35f, 0.6f);
        // The maze's floor and walls are for the marble: the player's aim goes through them to the box.
        Blocks.Box(tilt, "MazeFloor", new Vector3(0, -0.003f, 0), new Vector3(0.13f, 0.006f, 0.13f), floorColor).Layer = LayerMask.NotAffectRaycast;
        var wall = new Color(0.9f, 0.85f, 0.7f);
        void MazeWall(string part, Vector3 at, Vector3 size) => Blocks.Box(tilt, part, at, size, wall).Layer = LayerMask.NotAffectRaycast;
        MazeWall("RimNorth", new Vector3(0, 0.01f, 0.0625f), new Vector3(0.13f, 0.02f, 0.005f));
        MazeWall("RimSouth", new Vector3(0, 0.01f, -0.0625f), new Vector3(0.13f, 0.02f, 0.005f));
        MazeWall("RimEast", new Vector3(0.0625f, 0.01f, 0), new Vector3(0.005f, 0.02f, 0.13f));
        MazeWall("RimWest", new Vector3(-0.0625f, 0.01f, 0), new Vector3(0.005f, 0.02f, 0.13f));
        // The box never lies level: at rest and at any tilt the marble runs north-west, from the start in the
        // south-east corner towards the gold pit in the north-west one. A block in the middle turns the straight
        // roll aside onto a trap pit by the west or the north rim; the way round is north first, then west. At
        // rest the box leans mostly west, so a marble nobody steers runs past the block into the west trap.
        MazeWall("Block", new Vector3(-0.004f, 0.01f, -0.004f), new Vector3(0.03f, 0.02f, 0.03f));
        Pit(tilt, "PitGoal", new Vector3(-0.045f, 0, 0.045f), lucky, win: true, gold);
        Pit(tilt, "PitTrap1", new Vector3(-0.05f, 0, -0.004f), lucky, win: false, new Color(0.1f, 0.05f, 0.05f));
        Pit(tilt, "PitTrap2", new Vector3(0.018f, 0, 0.05f), lucky, win: false, new Color(0.1f, 0.05f, 0.05f));
        var start = Blocks.Empty(tilt, "StartMarbles", new Vector3(0.05f, 0.009f, -0.05f)).Transform;
        lucky.m_targetStartMarbles = start;
        Blocks.Glow(tilt, "StartMark", PrimitiveType.Cylinder, new Vector3(0.05f, 0.0005f, -0.05f), new Vector3(0.016f, 0.0005f, 0.016f), new Color(0.4f, 0.9f, 1f));

        var marble = Blocks.Shape(tilt, "Marble", PrimitiveType.Sphere, start.LocalPosition, new Vector3(0.016f), new Color(0.85f, 0.9f, 1f));
        marble.Tag = PreConstsTag.TAG_MARBLES;
        marble.Layer = LayerMask.NotAffectRaycast;
        var body = marble.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.IsKinematic = true;
        body.ContinuousCollision = true;
        // Damped, so a marble let go crosses the maze in a couple of seconds, not in half of one.
        body.Drag = 8f;
        marble.AddComponent<MarbleRolling>().m_body = body;
        marble.SetActive(false);
        lucky.m_rbMarbles = body;

        // The rings' table over the maze, with a gold arrow at the top (the far side) where every notch must point.
        var table = Blocks.Empty(t, "TableRotCircle", new Vector3(0, 0.132f, 0));
        Blocks.Box(table.Transform, "Plate", Vector3.Zero, new Vector3(0.14f, 0.004f, 0.14f), new Color(0.25f, 0.1f, 0.3f), solid: false);
        Blocks.Glow(table.Transform, "TopMark", PrimitiveType.Cone, new Vector3(0, 0.004f, 0.064f), new Vector3(0.012f, 0.004f, 0.01f), gold)
            .Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        var ringColors = new[] { new Color(0.95f, 0.3f, 0.3f), new Color(0.3f, 0.85f, 0.4f), new Color(0.35f, 0.55f, 1f) };
        float[] ringSizes = { 0.115f, 0.08f, 0.045f };
        for (int i = 0; i < 3; i++)
        {
            var ring = Blocks.Empty(table.Transform, $"R{i + 1}", new Vector3(0, 0.003f + i * 0.002f, 0)).Transform;
            Blocks.Shape(ring, "Disc", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(ringSizes[i], 0.001f, ringSizes[i]), ringColors[i], solid: false);
            Blocks.Glow(ring, "Notch", PrimitiveType.Box, new Vector3(0, 0.0012f, ringSizes[i] / 2 - 0.006f), new Vector3(0.006f, 0.001f, 0.012f), gold);
            // The world turn the rings' test reads: the box and its table stand unturned under the stand.
            ring.Rotation = Rotation.Euler(0, RingStarts[i], 0);
            lucky.m_lstCircle.Add(ring);
        }
        lucky.m_tableRotCircle = table;

        // The wiper buttons on a ledge in front of the case, outside the box's own collider.
        Blocks.Box(t, "ButtonLedge", new Vector3(0, 0.07f, -0.085f), new Vector3(0.12f, 0.01f, 0.03f), gold * 0.7f, solid: false);
        int[][] turns = { new[] { 0, 1 }, new[] { 1, 2 }, new[] { 2 } };
        for (int i = 0; i < 3; i++)
        {
            var wiper = Wiper(t, "Wiper" + (char)('A' + i), new Vector3((i - 1) * 0.035f, 0.078f, -0.085f), lucky);
            foreach (int ring in turns[i]) wiper.m_lstCircle.Add(lucky.m_lstCircle[ring]);
            lucky.m_lstPressWipers.Add(wiper);
        }
        foreach (var wiper in lucky.m_lstPressWipers) wiper.m_pressWipersBoxRabbits.AddRange(lucky.m_lstPressWipers);

        // The key's tray beside the case, under a lid that slides off along +Z.
        Blocks.Box(t, "TrayBase", new Vector3(0.1f, 0.045f, 0), new Vector3(0.06f, 0.09f, 0.14f), wood, solid: true);
        Blocks.Box(t, "TrayEast", new Vector3(0.128f, 0.11f, 0), new Vector3(0.004f, 0.04f, 0.14f), gold, solid: true);
        // The near rim is a low lip, and the key lies high on a blue velvet cushion under its own small lamp: once
        // the lid is off the brass key shows from where the player stands, not hidden in a gold well.
        Blocks.Box(t, "TraySouth", new Vector3(0.1f, 0.1f, -0.068f), new Vector3(0.06f, 0.02f, 0.004f), gold, solid: true);
        Blocks.Box(t, "TrayCushion", new Vector3(0.1f, 0.097f, 0), new Vector3(0.056f, 0.014f, 0.13f), new Color(0.12f, 0.2f, 0.6f), solid: true);
        Blocks.PointLight(t, "TrayLamp", new Vector3(0.1f, 0.125f, -0.02f), new Color(1f, 0.95f, 0.8f), 1.6f, 1.2f);
        var lid = Blocks.Box(t, "LidBox", new Vector3(0.1f, 0.132f, 0), new Vector3(0.062f, 0.006f, 0.142f), gold);
        lucky.m_lidBox = lid.Transform;
        keyAt = t.TransformPoint(new Vector3(0.1f, 0.104f, 0.01f));

        lucky.m_camLockRotCircleBox = SceneCamera(t, "CamLockRotCircleBox", new Vector3(0, 0.32f, -0.2f), new Vector3(0, 0.12f, -0.02f), fov: 50f, nearClip: 0.05f);
        // Straight down over the maze with east at the top of the screen: the drags then lean the box the way
        // they go (right rolls the marble right, up rolls it up).
        var mazeCam = SceneCamera(t, "CamLockRotBox", new Vector3(0, 0.36f, 0), new Vector3(0, 0.1f, 0), fov: 50f, nearClip: 0.05f);
        mazeCam.Transform.LocalRotation = Rotation.LookRotation(-Vector3.UnitY, Vector3.UnitX);
        lucky.m_camLockRotBox = mazeCam;
        var light = Blocks.PointLight(t, "LightBox", new Vector3(0, 0.3f, -0.05f), new Color(1f, 0.85f, 0.5f), 2.2f, 2.5f).GameObject;
        light.SetActive(false);
        lucky.m_lightBox = light;
        return Ready(lucky);
    }

    static void Pit(Transform maze, string name, Vector3 at, BoxLuckyRabbit box, bool win, Color color)
    {
        Blocks.Glow(maze, name + "Mark", PrimitiveType.Cylinder, at + new Vector3(0, 0.0005f, 0), new Vector3(0.018f, 0.0006f, 0.018f), color);
        var pit = Blocks.Trigger<PitInBoxLuckyRabbit>(maze, name, at + new Vector3(0, 0.006f, 0), new Vector3(0.012f, 0.008f, 0.012f));
        pit.m_boxLuckyRabbit = box;
        pit.m_canWin = win;
    }

    static PressWipersBoxRabbit Wiper(Transform box, string name, Vector3 at, BoxLuckyRabbit lucky)
    {
        var go = Blocks.Empty(box, name, at);
        // Pressed with a finger in the close-up, never aimed at: the player's aim goes past it to the box.
        go.Layer = LayerMask.NotAffectRaycast;
        go.Transform.LocalScale = new Vector3(0.022f, 0.006f, 0.022f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Cylinder);
        renderer.Materials = new[] { new Material(new Color(0.3f, 0.3f, 0.34f)), new Material(Color.White) { EmissionColor = new Color(0.4f, 0.4f, 0.4f) } };
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.2f, 3f, 1.2f);
        var wiper = go.AddComponent<PressWipersBoxRabbit>();
        wiper.m_boxLuckyRabbit = lucky;
        wiper.distanceMove = 90f;
        wiper.textureRed = LampTexture(ref lampRed, "lamp-red", new Color(1f, 0.1f, 0.1f));
        wiper.textureGreen = LampTexture(ref lampGreen, "lamp-green", new Color(0.1f, 1f, 0.2f));
        wiper.textureBlack = LampTexture(ref lampBlack, "lamp-black", new Color(0.06f, 0.06f, 0.07f));
        renderer.Materials[1].MainTexture = wiper.textureBlack;
        Blocks.Sign(box, name + "Letter", ((char)('A' + name[^1] - 'A')).ToString(), at + new Vector3(0, 0.012f, -0.012f), Color.White, 0.012f);
        return wiper;
    }
}
