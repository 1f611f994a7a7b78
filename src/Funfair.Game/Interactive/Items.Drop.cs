using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Physics;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

// Putting a held object back into the world.
public partial class Items
{
    // What a dropped thing may not pass: anything solid but the player's own body.
    static readonly int SolidMask = ~((1 << LayerMask.Player) | (1 << LayerMask.NotAffectRaycast));

    /// <summary>
    /// Back under <paramref name="parent"/> (the map object it was taken from) as a pickable object: collider on,
    /// falling under physics, its own scale again, glowing, selectable. Let go by a player whose eye is at
    /// <paramref name="eye"/>, it is put down on the near side of anything solid between the eye and the hand.
    /// </summary>
    public void DropItemsNotNumer(Transform? parent, Vector3? eye = null)
    {
        ReturnToWorld(parent, eye);
        ShowHighlight();
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    /// <summary>
    /// Back into the world without a new glow, tagged <paramref name="tag"/>; put down as "Untagged", it is done
    /// for the rest of the map and never glows again.
    /// </summary>
    public void DropItemsNotNumerNotUse(Transform? parent, string tag, Vector3? eye = null)
    {
        ReturnToWorld(parent, eye);
        GameObject.Tag = tag;
        if (tag != PreConstsTag.TAG_UNTAGGED) return;
        StopCoroutine(m_corHightEffect);
        m_corHightEffect = null;
        m_highlightEffect = null;
    }

    /// <summary>
    /// Taken into the hand from where it lies: from now on it may be let go anywhere and roll out of reach, so a
    /// watcher that remembers this spot comes with it (unless its prefab gave it one).
    /// </summary>
    public void WatchReach()
    {
        if (rb != null && GetComponent<KeepReachable>() == null) GameObject.AddComponent<KeepReachable>();
    }

    void ReturnToWorld(Transform? parent, Vector3? eye)
    {
        Transform.SetParent(parent);
        Transform.SetLocalScale(m_scaleItem);
        // Placed while its own collider is still off, so the sweep below does not meet the tool itself.
        if (eye is Vector3 from) KeepOnTheNearSide(from);
        if (m_boxCollider != null) m_boxCollider.Enabled = true;
        if (rb != null)
        {
            rb.IsKinematic = false;
            // Let go high up (in a jump, over a rail) a tool falls fast enough to pass through a thin floor
            // between two physics steps.
            rb.ContinuousCollision = true;
            rb.Position = Transform.Position;
        }
    }

    /// <summary>
    /// The hand is in front of the eye, and walking into a wall puts it past the wall: the tool let go there fell
    /// on the far side and out of the world. The way from the eye to the hand is felt with a thin probe; where it
    /// meets something solid, the tool goes back along it by its own size, behind the eye if the wall is that
    /// close, so none of it stands past the wall.
    /// </summary>
    void KeepOnTheNearSide(Vector3 eye)
    {
        float radius = Radius();
        var at = Transform.Position;
        // A wall met at a slant, or a second one in a corner, is felt again from the eye towards the new place.
        for (int tries = 0; tries < 3; tries++)
        {
            var reach = at - eye;
            float length = reach.Length();
            if (length < 1e-4f) break;
            var direction = reach / length;
            if (!PhysicsQuery.SphereCast(eye, ProbeRadius, direction, out var hit, length + radius, SolidMask)) break;
            at = eye + direction * (hit.Distance - radius - Margin);
            float gap = Vector3.Dot(at - hit.Point, hit.Normal);
            if (gap < radius + Margin) at += hit.Normal * (radius + Margin - gap);
        }
        Transform.Position = at;
    }

    const float Margin = 0.02f;
    const float ProbeRadius = 0.04f;

    /// <summary>Half the tool's longest side, at the size it has in the world.</summary>
    float Radius()
    {
        if (m_boxCollider == null) return 0.1f;
        var size = Vector3.Abs(m_boxCollider.Size * Transform.LossyScale);
        return MathF.Max(0.02f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f);
    }
}
