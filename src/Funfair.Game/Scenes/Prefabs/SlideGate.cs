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
    /// A barred gate hung at <paramref name="hinge"/>, facing <paramref name="yaw"/> (its forward, local +Z, away
    /// from the player who unlocks it), held by a brass padlock that takes one key of kind <paramref name="keyKind"/>:
    /// the key shows in the lock and turns, the gate swings <paramref name="angle"/> degrees and the lock is gone.
    /// As with a swinging door, <paramref name="hung"/> names the jamb seen along the forward (the wing runs to the
    /// right of a left-hand hinge, to the left of a right-hand one) and <paramref name="swing"/> the way it opens:
    /// <see cref="DoorSwing.Out"/> away from the player, <see cref="DoorSwing.In"/> towards them (a kennel's door,
    /// which must not swing into the animal behind it). The padlock hangs on the player's face,
    /// <paramref name="lockAt"/> metres from the hinge along the wing (a hand short of its far end unless given) and
    /// <paramref name="lockHeight"/> up. The wing has <paramref name="bars"/> uprights, the posts at both ends among
    /// them (one every 18 cm or so unless given), in <paramref name="color"/>; a <paramref name="mesh"/> colour
    /// fills the wing behind them with a see-through grid, so what is kept inside shows but cannot slip out.
    /// </summary>
    public static LockSafe PadlockGate(Transform? parent, string name, Vector3 hinge, float yaw, int keyKind, float width = 1.6f,
        float height = 2.2f, float angle = 90f, bool arrow = false, DoorHinge hung = DoorHinge.Left, DoorSwing swing = DoorSwing.Out,
        Color? color = null, Color? mesh = null, float lockAt = -1f, float lockHeight = 1.0f, int bars = 0)
    {
        if (angle <= 1f) throw new ArgumentException($"gate '{name}' opens by {angle}°; a gate that does not open needs no lock");
        var frame = Blocks.Empty(parent, name + "Hinge", hinge, yaw).Transform;
        var wing = Blocks.Empty(frame, name + "Wing", Vector3.Zero).Transform;
        // The wing runs along +X from a left-hand hinge and along −X from a right-hand one, as a swinging door's does.
        float along = hung == DoorHinge.Left ? 1f : -1f;
        float outward = swing == DoorSwing.Out ? 1f : -1f;
        var iron = color ?? new Color(0.55f, 0.5f, 0.35f);
        Blocks.Box(wing, "Top", new Vector3(along * width / 2, height - 0.05f, 0), new Vector3(width, 0.08f, 0.06f), iron, solid: false);
        Blocks.Box(wing, "Bottom", new Vector3(along * width / 2, 0.1f, 0), new Vector3(width, 0.08f, 0.06f), iron, solid: false);
        int count = bars >= 2 ? bars - 1 : Math.Max(3, (int)(width / 0.18f));
        for (int i = 0; i <= count; i++)
            Blocks.Cylinder(wing, $"Bar{i}", new Vector3(along * width * i / count, 0.05f, 0), 0.04f, height - 0.1f, iron, solid: false);
        if (mesh is { } grid)
        {
            var panel = Blocks.Box(wing, "Mesh", new Vector3(along * width / 2, height / 2, 0), new Vector3(width, height, 0.05f), grid, solid: false);
            if (grid.A < 1f) panel.GetComponent<MeshRenderer>()!.Material.RenderMode = RenderMode.Transparent;
        }
        var block = Blocks.Empty(wing, "Block", new Vector3(along * width / 2, height / 2, 0));
        block.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.08f);
        wing.GameObject.AddComponent<NavObstacle>();

        var lockX = along * (lockAt >= 0f ? lockAt : width - 0.2f);
        var padlock = Usable<LockSafe>(wing, name, new Vector3(lockX, lockHeight, -0.08f), new Vector3(0.22f, 0.26f, 0.1f), StatusItem.RELEASE,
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
        // A positive turn about Y takes −X towards +Z, so the sign follows the hinge's side and the swing, as a door's.
        padlock.distanceMove = -along * outward * angle;
        // The arrow bobs over the lock, a little out on the player's side, clear of the bars' top rail.
        var owner = parent ?? frame;
        if (arrow) padlock.m_arrowTutorials = TutorialArrow(owner, owner.InverseTransformPoint(frame.TransformPoint(new Vector3(lockX, lockHeight + 0.5f, -0.15f))));
        return Ready(padlock);
    }
}
