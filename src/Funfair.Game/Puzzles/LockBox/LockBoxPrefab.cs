using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static Texture? pointPlain;

    /// <summary>
    /// A line lock box standing at <paramref name="position"/> (the top of what it stands on): a steel chest whose
    /// lid carries a board of five points numbered 1 to 5 clockwise round a pentagon, point 1 towards local +Z. The
    /// points are tapped in <paramref name="order"/> (ids; a closed figure repeats its first id at the end); a
    /// line is drawn for each pair in <paramref name="lines"/> ("13": from 1 to 3). Once open, the lid folds over
    /// to the +X side and the tray inside (<see cref="LockBoxTray"/>) can be reached; the map puts what the box
    /// holds there, off until the box's activation lists show it.
    /// </summary>
    public static LockBox LockBox(Transform? parent, string name, Vector3 position, float yaw, int[] order, string[] lines,
        string nameReward = "", bool arrow = true)
    {
        var holder = Blocks.Empty(parent, name + "Chest", position, yaw).Transform;
        var steel = new Color(0.32f, 0.34f, 0.4f);
        // The walls are looks only, so once the lid is off the crosshair reaches down into the tray.
        Blocks.Box(holder, "Bottom", new Vector3(0, 0.02f, 0), new Vector3(0.7f, 0.04f, 0.5f), steel);
        foreach (var (wall, at, size) in new[]
        {
            ("WallNorth", new Vector3(0, 0.15f, 0.24f), new Vector3(0.7f, 0.3f, 0.02f)), ("WallSouth", new Vector3(0, 0.15f, -0.24f), new Vector3(0.7f, 0.3f, 0.02f)),
            ("WallEast", new Vector3(0.34f, 0.15f, 0), new Vector3(0.02f, 0.3f, 0.5f)), ("WallWest", new Vector3(-0.34f, 0.15f, 0), new Vector3(0.02f, 0.3f, 0.5f)),
        })
            Blocks.Box(holder, wall, at, size, steel, solid: false);
        Blocks.Empty(holder, "Tray", new Vector3(0, 0.05f, 0));
        var lid = Blocks.Empty(holder, "Lid", new Vector3(0.35f, 0.3f, 0)).Transform;
        Blocks.Shape(lid, "Panel", PrimitiveType.Box, new Vector3(-0.35f, 0.02f, 0), new Vector3(0.72f, 0.04f, 0.52f), steel * 1.2f, solid: false);

        // The box answers a look at its sides as well as at its lid: the volume runs from the bench up to the
        // board, its top where it was, so taps on the points from above still meet the points first. It goes
        // with the box when the box opens, and the tray is reached.
        var box = Usable<LockBox>(holder, name, new Vector3(0, 0.34f, 0), new Vector3(0.72f, 0.36f, 0.52f), StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER,
            hitCenter: new Vector3(0, -0.16f, 0), nameReward: nameReward);
        box.m_lidBox = lid;
        var board = box.Transform;
        Blocks.Shape(board, "Board", PrimitiveType.Box, new Vector3(0, 0.005f, 0), new Vector3(0.6f, 0.01f, 0.44f), new Color(0.9f, 0.88f, 0.8f), solid: false);

        var points = new Dictionary<int, PointConnect>();
        const float radius = 0.15f;
        for (int id = 1; id <= 5; id++)
        {
            float a = (id - 1) * 72f * MathF.PI / 180f;
            var at = new Vector3(radius * MathF.Sin(a), 0.02f, radius * MathF.Cos(a) - 0.01f);
            var dot = Blocks.Shape(board, $"Point{id}", PrimitiveType.Cylinder, at, new Vector3(0.05f, 0.012f, 0.05f), Color.White, solid: false);
            dot.Layer = LayerMask.NotAffectRaycast;
            dot.Tag = PreConstsTag.TAG_POINT_CONNECT;
            var hit = dot.AddComponent<BoxCollider>();
            hit.Size = new Vector3(1.3f, 2f, 1.3f);
            var point = dot.AddComponent<PointConnect>();
            point.idNumber = id;
            point.m_lockBox = box;
            point.textureGreen = LampTexture(ref lampGreen, "lamp-green", new Color(0.1f, 1f, 0.2f));
            // Dark studs on the pale board: under the box's own light a pale point left only its shadow to aim at.
            // A point waiting for its tap (the closing one, or all of them after a wrong order) goes back to the
            // plain stud: red there told the player it was blocked just when it was the one to tap.
            point.textureRed = LampTexture(ref pointPlain, "lamp-plain", new Color(0.2f, 0.24f, 0.34f));
            dot.GetComponent<MeshRenderer>()!.Material.MainTexture = point.textureRed;
            var label = Blocks.Empty(board, $"Number{id}", at * 1.32f + new Vector3(0, 0.012f, 0)).AddComponent<TextLabel3D>();
            label.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
            label.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.FontSize = 0.05f;
            label.Color = new Color(0.1f, 0.1f, 0.15f);
            label.Alignment = TextAnchor.MiddleCenter;
            points[id] = point;
        }
        foreach (var id in order) box.m_lstPointConnects.Add(points[id]);
        foreach (var key in lines)
        {
            var from = points[key[0] - '0'].Transform.LocalPosition;
            var to = points[key[1] - '0'].Transform.LocalPosition;
            var line = Blocks.Glow(board, "Line" + key, PrimitiveType.Box, (from + to) / 2 + new Vector3(0, -0.002f, 0),
                new Vector3(0.014f, 0.008f, Vector3.Distance(from, to)), new Color(0.1f, 0.9f, 0.3f));
            line.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(to - from));
            line.SetActive(false);
            box.m_checkLineLockBox.Add(new CheckLineLockBox { nameClick = key, line = line });
        }

        var cam = Blocks.Empty(holder, "LockBoxCamera", new Vector3(0, 0.95f, -0.3f));
        cam.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0, 0.36f, 0) - new Vector3(0, 0.95f, -0.3f)));
        var vcam = cam.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 50f;
        vcam.NearClip = 0.05f;
        vcam.Priority = 20;
        vcam.TargetDistance = Vector3.Distance(new Vector3(0, 0.36f, 0), new Vector3(0, 0.95f, -0.3f));
        cam.SetActive(false);
        box.m_cam = cam;
        var light = Blocks.PointLight(holder, "BoxLight", new Vector3(0.1f, 0.8f, -0.2f), new Color(1f, 0.95f, 0.85f), 2f, 2.5f);
        light.GameObject.SetActive(false);
        box.m_lightBox = light.GameObject;
        var taps = Blocks.Empty(holder, "RaycastLockBox", Vector3.Zero);
        taps.AddComponent<RaycastLockBox>();
        taps.SetActive(false);
        box.m_raycast = taps;
        if (arrow) box.m_arrowTutorials = TutorialArrow(holder, new Vector3(0, 0.75f, 0));
        return Ready(box);
    }

    /// <summary>The tray inside a lock box built by <see cref="LockBox"/>: where what it holds is put.</summary>
    public static Transform LockBoxTray(LockBox box) => box.Transform.Parent!.Find("Tray")!;
}
