using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// Watches something a puzzle needs while it lies loose in the world (a dropped crowbar or steering wheel): if it
/// falls out of the map, or comes to rest where no player could walk up to it and aim at it (on a ceiling's top,
/// behind a wall, down a shaft), it is put back where it last lay within reach, or where the map first laid it,
/// with a sound and its caption. Without it a lost tool left the map unfinishable. Every tool the player lets go
/// of is watched; a prefab whose piece is loose from the start adds the watcher itself.
/// </summary>
public class KeepReachable : Behaviour
{
    /// <summary>Metres below where it last lay within reach that count as out of the map.</summary>
    public float m_fallBelow = 6f;
    /// <summary>How far from where a player can stand it may lie and still be picked up.</summary>
    public float m_standReach = 2f;
    /// <summary>Seconds at rest somewhere out of reach before it is put back.</summary>
    public float m_restOutOfReach = 1f;

    const float LookEvery = 0.25f;
    const float EyeHeight = 1.6f;
    static readonly int SolidMask = ~((1 << LayerMask.Player) | (1 << LayerMask.NotAffectRaycast));
    static readonly Vector3[] Around = { Vector3.Zero, new(0.8f, 0, 0), new(-0.8f, 0, 0), new(0, 0, 0.8f), new(0, 0, -0.8f) };

    Rigidbody? body;
    Vector3 lastPosition;
    Quaternion lastRotation;
    bool lastKinematic;
    float atRest;
    float untilLook;

    /// <summary>Times the thing was put back (a map can tell the player, or a test can see it).</summary>
    public int PutBackCount { get; private set; }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        Remember(body == null || body.IsKinematic);
    }

    /// <summary>Where it lies now is where it goes back to; <paramref name="kinematic"/> is how it lay there.</summary>
    public void Remember(bool kinematic)
    {
        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;
        lastKinematic = kinematic;
    }

    protected override void Update()
    {
        // Held, seated in a slot, or lying where the map put it: nothing can move it, nothing to watch.
        if (body == null || body.IsKinematic || !GameObject.CompareTag(PreConstsTag.TAG_ITEMS))
        {
            atRest = 0f;
            return;
        }
        if (Transform.Position.Y < lastPosition.Y - m_fallBelow)
        {
            PutBack();
            return;
        }
        untilLook -= Time.DeltaTime;
        if (untilLook > 0f) return;
        untilLook = LookEvery;
        bool still = body.IsSleeping || (body.Velocity.LengthSquared() < 0.01f && body.AngularVelocity.LengthSquared() < 0.04f);
        if (!still)
        {
            atRest = 0f;
            return;
        }
        // A tool wedged between the player and a wall goes to sleep there and stays in the air once the player
        // steps away: woken, it falls the rest of the way.
        if (!Supported())
        {
            body.WakeUp();
            atRest = 0f;
            return;
        }
        atRest += LookEvery;
        if (WithinReach()) Remember(false);
        else if (atRest >= m_restOutOfReach) PutBack();
    }

    /// <summary>A player could stand near it on a walkable floor and see it from eye height.</summary>
    bool WithinReach()
    {
        var nav = Runtime.Current.GetSystem<NavigationSystem>();
        var at = Centre();
        foreach (var step in Around)
        {
            if (!nav.SamplePosition(at + step, out var floor)) continue;
            var flat = new Vector2(floor.X - at.X, floor.Z - at.Z);
            float above = at.Y - floor.Y;
            if (flat.Length() > m_standReach || above < -0.6f || above > 2.4f) continue;
            // The walkable grid is baked as the map loads: a grille or a door shut since stands in cells it
            // still counts as floor.
            if (PhysicsQuery.CheckSphere(floor + new Vector3(0, 0.9f, 0), 0.25f, SolidMask & ~(1 << GameObject.Layer))) continue;
            if (Seen(floor + new Vector3(0, EyeHeight, 0), at)) return true;
        }
        return false;
    }

    bool Seen(Vector3 eye, Vector3 at)
    {
        var toward = at - eye;
        float length = toward.Length();
        if (length < 1e-3f) return true;
        if (!PhysicsQuery.Raycast(eye, toward / length, out var hit, length + 0.05f, SolidMask)) return true;
        return hit.GameObject == GameObject || hit.Transform.IsChildOf(Transform);
    }

    bool Supported()
    {
        var box = GetComponent<BoxCollider>();
        if (box == null || !box.Enabled) return true;
        var bounds = box.Bounds;
        foreach (var hit in PhysicsQuery.RaycastAll(bounds.Center, -Vector3.UnitY, bounds.Extents.Y + 0.15f, SolidMask))
            if (hit.GameObject != GameObject && !hit.Transform.IsChildOf(Transform)) return true;
        return false;
    }

    Vector3 Centre()
    {
        var box = GetComponent<BoxCollider>();
        return box != null && box.Enabled ? box.Bounds.Center : Transform.Position;
    }

    /// <summary>Back where it last lay within reach, still, with the sound that says so (unless play is over).</summary>
    public void PutBack(bool sound = true)
    {
        atRest = 0f;
        untilLook = LookEvery;
        PutBackCount++;
        Transform.Position = lastPosition;
        Transform.Rotation = lastRotation;
        if (body != null)
        {
            body.Position = lastPosition;
            body.Rotation = lastRotation;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = lastKinematic;
        }
        if (sound) AudioManager.ins?.PlayOther(PreConstsAudio.AUDIO_ITEMBACK);
    }
}
