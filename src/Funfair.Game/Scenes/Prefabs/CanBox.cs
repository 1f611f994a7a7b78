using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A box of six tin cans behind a glass front, open at the top for a thrown tennis ball. Gold boxes
    /// (<see cref="StageBoxBooling.CANWIN"/>) count for the carousel game, grey ones do not. The cans stand under
    /// one object ("Cans", the can's parent): switching it off and on stands every can back in its place.
    /// <paramref name="scale"/> sizes the whole box.
    /// </summary>
    public static BoxBooling CanBox(Transform? parent, string name, Vector3 position, StageBoxBooling stage, float yaw = 0f, float scale = 1f)
    {
        var root = Blocks.Empty(parent, name, position, yaw).Transform;
        root.LocalScale = new Vector3(scale);
        var gold = stage == StageBoxBooling.CANWIN;
        var frame = gold ? new Color(0.95f, 0.75f, 0.2f) : new Color(0.45f, 0.45f, 0.48f);
        Blocks.Box(root, "Bottom", new Vector3(0, 0.05f, 0), new Vector3(1f, 0.1f, 0.6f), frame);
        Blocks.Box(root, "Back", new Vector3(0, 0.45f, 0.3f), new Vector3(1f, 0.9f, 0.06f), frame);
        Blocks.Box(root, "SideL", new Vector3(-0.5f, 0.45f, 0), new Vector3(0.06f, 0.9f, 0.6f), frame);
        Blocks.Box(root, "SideR", new Vector3(0.5f, 0.45f, 0), new Vector3(0.06f, 0.9f, 0.6f), frame);
        var glass = Blocks.Box(root, "Glass", new Vector3(0, 0.3f, -0.3f), new Vector3(1f, 0.6f, 0.04f), new Color(0.7f, 0.9f, 1f, 0.3f));
        glass.GetComponent<MeshRenderer>()!.Material.RenderMode = RenderMode.Transparent;

        var box = Blocks.Trigger<BoxBooling>(root, "BallZone", new Vector3(0, 0.7f, 0), new Vector3(0.9f, 0.5f, 0.5f));
        box.m_stageBoxBooling = stage;
        box.m_lstCollierToAddForce.Add(glass);
        var tin = new Color(0.8f, 0.82f, 0.85f);
        var cans = Blocks.Empty(root, "Cans", Vector3.Zero).Transform;
        for (int i = 0; i < 6; i++)
        {
            int row = i < 3 ? 0 : 1;
            var at = new Vector3(row == 0 ? -0.25f + i * 0.25f : -0.125f + (i - 3) * 0.25f, 0.1f + row * 0.24f, 0);
            var can = Blocks.Cylinder(cans, $"Can{i}", at, 0.16f, 0.22f, i % 2 == 0 ? tin : new Color(0.85f, 0.2f, 0.2f));
            var body = can.AddComponent<Rigidbody>();
            body.Mass = 0.2f;
            box.m_lstBoxBooling.Add(body);
            var pose = can.AddComponent<Funfair.Game.Flow.SavePosItem>();
            pose.objTransform = can.Transform;
            pose.localPos = can.Transform.LocalPosition;
            pose.localRot = Vector3.Zero;
            pose.m_placeOnEnable = true;
        }
        return box;
    }
}
