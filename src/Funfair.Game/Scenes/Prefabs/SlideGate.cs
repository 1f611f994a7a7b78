using System.Numerics;
using Funfair.Engine.Navigation;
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
    /// <summary>
    /// A barred gate hung at <paramref name="hinge"/> (its wing running along local +X, turned by
    /// <paramref name="yaw"/>), held by a brass padlock that takes one key of kind <paramref name="keyKind"/>:
    /// the key shows in the lock and turns, the gate swings <paramref name="angle"/> degrees away from the
    /// player's side (local −Z), and the lock is gone.
    /// </summary>
    public static LockSafe PadlockGate(Transform? parent, string name, Vector3 hinge, float yaw, int keyKind, float width = 1.6f,
        float height = 2.2f, float angle = 90f, bool arrow = false)
    {
        var frame = Blocks.Empty(parent, name + "Hinge", hinge, yaw).Transform;
        var wing = Blocks.Empty(frame, name + "Wing", Vector3.Zero).Transform;
        var bars = new Color(0.55f, 0.5f, 0.35f);
        Blocks.Box(wing, "Top", new Vector3(width / 2, height - 0.05f, 0), new Vector3(width, 0.08f, 0.06f), bars, solid: false);
        Blocks.Box(wing, "Bottom", new Vector3(width / 2, 0.1f, 0), new Vector3(width, 0.08f, 0.06f), bars, solid: false);
        int count = Math.Max(3, (int)(width / 0.18f));
        for (int i = 0; i <= count; i++)
            Blocks.Cylinder(wing, $"Bar{i}", new Vector3(width * i / count, 0.05f, 0), 0.04f, height - 0.1f, bars, solid: false);
        var block = Blocks.Empty(wing, "Block", new Vector3(width / 2, height / 2, 0));
        block.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.08f);
        wing.GameObject.AddComponent<NavObstacle>();

        var padlock = Usable<LockSafe>(wing, name, new Vector3(width - 0.2f, 1.0f, -0.08f), new Vector3(0.22f, 0.26f, 0.1f), StatusItem.RELEASE,
            TypeItem.ITEMNOTNUMBER, hitCenter: Vector3.Zero, highlight: false);
        var t = padlock.Transform;
        Blocks.Shape(t, "Body", PrimitiveType.Box, Vector3.Zero, new Vector3(0.2f, 0.22f, 0.08f), Brass, solid: false);
        var shackle = Blocks.Shape(t, "Shackle", PrimitiveType.Torus, new Vector3(0, 0.13f, 0), new Vector3(0.14f, 0.14f, 0.14f), new Color(0.7f, 0.7f, 0.72f), solid: false);
        shackle.Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        Blocks.Shape(t, "Keyhole", PrimitiveType.Box, new Vector3(0, -0.03f, -0.041f), new Vector3(0.03f, 0.06f, 0.005f), Color.Black, solid: false);
        var key = Blocks.Empty(t, "Key", new Vector3(0, -0.03f, -0.05f));
        Blocks.Shape(key.Transform, "Shaft", PrimitiveType.Box, new Vector3(0, 0, -0.06f), new Vector3(0.02f, 0.02f, 0.12f), Brass, solid: false);
        Blocks.Shape(key.Transform, "Bow", PrimitiveType.Torus, new Vector3(0, 0, -0.14f), new Vector3(0.08f, 0.08f, 0.08f), Brass, solid: false);
        key.SetActive(false);
        padlock.m_key = key.Transform;
        padlock.idNumber = keyKind;
        padlock.spriteItem = SpriteBuilder.Get("key");
        padlock.lstAnimMove.Add(wing);
        padlock.movePosition = MovePosition.ROTATIONY;
        padlock.distanceMove = -angle;
        if (arrow) padlock.m_arrowTutorials = TutorialArrow(parent ?? frame, hinge + Vector3.Transform(new Vector3(width - 0.2f, 1.5f, 0), Rotation.Euler(0, yaw, 0)));
        return Ready(padlock);
    }
}
