/*
 * Builds the named objects that physics tests share and records the contact messages they get.
 * Crate and Floor go through Box, while Ball assembles its own sphere; the body builders return
 * the Rigidbody, the others the collider. The names given here matter, as tests compare them with
 * the text in ContactLog.
 */
using System.Numerics;
using Funfair.Engine.Physics;

namespace Funfair.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes: floors, walls, boxes and balls.</summary>
static class PhysicsFixtures
{
    /// <summary>
    /// Position is in world space without a parent but local to the parent when one is given. Size
    /// is the full edge length, not half of it.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = LayerMask.Default, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        if (parent == null) go.Transform.Position = position; else go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 40 x 1 x 40 slab whose top face is at y = 0.</summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), LayerMask.Ground);

    public static Rigidbody Crate(Vector3 position, float size = 1f, float mass = 1f)
    {
        var box = Box("crate", position, new Vector3(size));
        var rb = box.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject("ball");
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }
}

/// <summary>Counts the trigger and collision steps its object receives.</summary>
sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Holds enters, exits and hits in order of arrival. Stays are only counted, or they would
    /// swamp the short lists that tests compare whole.
    /// </summary>
    public readonly List<string> Entries = new();
    public int Enters, Stays, Exits, Collisions;

    protected internal override void OnTriggerEnter(Collider other) { Enters++; Entries.Add("enter " + other.Name); }
    protected internal override void OnTriggerStay(Collider other) { Stays++; }
    protected internal override void OnTriggerExit(Collider other) { Exits++; Entries.Add("exit " + other.Name); }
    protected internal override void OnCollisionEnter(Collision collision) { Collisions++; Entries.Add("hit " + collision.GameObject.Name); }
}
