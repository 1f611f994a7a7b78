using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A lift's doors jammed shut in <paramref name="doorway"/> (the opening seen from the side the player comes
    /// from, walking out through it towards the lift), to be pried apart with <paramref name="crowbar"/>: two
    /// steel leaves filling the opening, the lock the crowbar is fitted into <paramref name="latchHeight"/> above
    /// the threshold with the striped latch that shows where it is, the lever's camera, the arrow and the light
    /// that come on once the crowbar is in the hand. When the lever has pried, the leaves slide apart over
    /// <paramref name="openTime"/> seconds and the latch and the crowbar go. Returns the lock.
    /// </summary>
    /// <remarks>
    /// The leaves hang in a frame ×20, so the shake the lock gives them is a rattle of a few centimetres. The
    /// crowbar is fitted into a holder ×4 in the lock, at 10, so it stands in the seam at the 40 it has in the hand.
    /// </remarks>
    public static LockElevator PryLock(Transform parent, string name, DoorwayAnchor doorway, Crowbar crowbar, float latchHeight = 0.55f,
        float openTime = 1.5f, Color? leafColor = null)
    {
        const float model = 20f;
        var leaves = Blocks.Empty(parent, name + "Doors", Vector3.Zero).Transform;
        leaves.Position = doorway.Position;
        leaves.Rotation = doorway.Rotation;
        leaves.LocalScale = new Vector3(model);
        leaves.GameObject.AddComponent<NavObstacle>();
        var steel = leafColor ?? new Color(0.5f, 0.52f, 0.5f);
        float leaf = doorway.Width / 2 / model, tall = doorway.Height / model;
        var left = Blocks.Box(leaves, "LeafLeft", new Vector3(-leaf / 2, tall / 2, 0), new Vector3(leaf, tall, 0.005f), steel);
        var right = Blocks.Box(leaves, "LeafRight", new Vector3(leaf / 2, tall / 2, 0), new Vector3(leaf, tall, 0.005f), steel);

        // The lock's frame looks along the wall, its +X out through the doorway, so the lever's angles are the same
        // in a wall facing any way. It is a box the crosshair finds, selectable once the crowbar is in the hand.
        var along = Rotation.Euler(0, doorway.Yaw - 90f, 0);
        var lockElevator = Usable<LockElevator>(parent, name, InParent(parent, doorway.At(0, latchHeight, -0.15f)), new Vector3(0.15f, 0.5f, 0.3f),
            StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER, hitCenter: Vector3.Zero);
        lockElevator.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        // Until the crowbar is in the hand the lock cannot be used, but it says what it wants.
        var jammed = lockElevator.GameObject.AddComponent<AimHint>();
        jammed.textKey = "PROMPT_JAMMED";
        lockElevator.Transform.Rotation = along;
        var pivot = Blocks.Empty(lockElevator.Transform, "LeverPivot", Vector3.Zero, 270f).Transform;
        pivot.LocalScale = new Vector3(4f);
        // The lever is put away once the doors are pried apart; from then on there is nothing jammed to speak of.
        jammed.m_shows = pivot.GameObject;
        lockElevator.lstAnimMove.Add(left.Transform);
        lockElevator.lstAnimMove.Add(right.Transform);
        lockElevator.movePosition = MovePosition.MOVEX;
        lockElevator.distanceMove = leaf;
        lockElevator.timeMove = openTime;
        lockElevator.m_transParentLock = pivot;
        lockElevator.m_cam = SceneCamera(parent, name + "Cam", InParent(parent, doorway.At(0.75f, latchHeight + 0.85f, -2.1f)),
            InParent(parent, doorway.At(0, latchHeight + 0.05f, -0.1f)), fov: 55f);
        // Just over the latch, against the leaves: a player stepping up to pry looks past it, not into it.
        lockElevator.m_arrow = TutorialArrow(parent, InParent(parent, doorway.At(0, latchHeight + 0.55f, -0.12f)));
        var light = Signpost(parent, name + "Light", InParent(parent, doorway.At(0, doorway.Height - 0.4f, -0.9f)), Signal.Next, 1.8f, 4f);
        light.SetActive(false);

        // What the player sees of the lock: a latch jamming the seam, painted like a hazard so it reads as the
        // thing to pry, gone once the leaves part.
        var latch = Blocks.Empty(parent, name + "Latch", InParent(parent, doorway.At(0, latchHeight, -0.06f))).Transform;
        latch.Rotation = along;
        Blocks.Box(latch, "Plate", Vector3.Zero, new Vector3(0.06f, 0.42f, 0.26f), new Color(0.85f, 0.72f, 0.15f), solid: false);
        for (int i = 0; i < 3; i++)
            Blocks.Box(latch, $"Stripe{i}", new Vector3(-0.032f, -0.13f + i * 0.13f, 0), new Vector3(0.005f, 0.05f, 0.26f), new Color(0.08f, 0.08f, 0.08f), solid: false);
        Blocks.Cylinder(latch, "Bolt", new Vector3(-0.04f, -0.17f, 0), 0.035f, 0.34f, new Color(0.35f, 0.35f, 0.38f), solid: false)
            .Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        lockElevator.m_lstSetActiveConditionFalse.Add(latch.GameObject);

        // Picking the crowbar up makes the lock selectable and lights the way to it.
        crowbar.m_lockElevator = lockElevator.GameObject;
        crowbar.m_lstSetActiveConditionTrue.Add(light);
        crowbar.m_lstSetActiveConditionTrue.Add(lockElevator.m_arrow);
        return Ready(lockElevator);
    }
}
