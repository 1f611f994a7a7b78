using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Funfair.Engine.Physics;

// Trigger and collision events: which pairs touch after a step, compared with the step before.
public sealed partial class PhysicsSystem
{
    readonly record struct Pair(Collider A, Collider B, long Key);

    enum EventKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter }

    readonly record struct PendingEvent(EventKind Kind, Collider A, Collider B);

    List<Pair> triggerPairs = new(), lastTriggerPairs = new();
    HashSet<long> triggerKeys = new(), lastTriggerKeys = new();
    HashSet<long> contactKeys = new(), lastContactKeys = new(), olderContactKeys = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<PendingEvent> events = new();
    readonly List<Behaviour> receivers = new();

    static long KeyOf(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>
    /// Tests every trigger against what its box touches. Triggers are not Jitter contacts (the pair filter drops
    /// them), so sleeping bodies and the character's capsule are seen as well. A pair where neither side can move
    /// (level geometry overlapping a static volume) never reports.
    /// </summary>
    void FindTriggerPairs()
    {
        (triggerPairs, lastTriggerPairs) = (lastTriggerPairs, triggerPairs);
        (triggerKeys, lastTriggerKeys) = (lastTriggerKeys, triggerKeys);
        triggerPairs.Clear();
        triggerKeys.Clear();
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var shape = trigger.shape;
            if (shape == null) continue;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            world.DynamicTree.Query(candidates, box);
            for (int i = 0; i < candidates.Count; i++)
            {
                // Parts of one body never trigger each other (a car's bumper and its own hull).
                if (candidates[i] is not ColliderShape other || other.RigidBody == shape.RigidBody) continue;
                var oc = other.Collider;
                if (!trigger.IsMobile && !oc.IsMobile) continue;
                if (!LayersCollide(shape.Layer, other.Layer)) continue;
                long key = KeyOf(trigger, oc);
                if (triggerKeys.Contains(key) || !Overlaps(shape, other)) continue;
                triggerKeys.Add(key);
                triggerPairs.Add(new Pair(trigger, oc, key));
            }
        }
        foreach (var p in triggerPairs)
            events.Add(new PendingEvent(lastTriggerKeys.Contains(p.Key) ? EventKind.TriggerStay : EventKind.TriggerEnter, p.A, p.B));
        foreach (var p in lastTriggerPairs)
            if (!triggerKeys.Contains(p.Key)) events.Add(new PendingEvent(EventKind.TriggerExit, p.A, p.B));
    }

    internal static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba == null || bb == null) return false;
        JQuaternion qa = ba.Orientation, qb = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }

    /// <summary>
    /// Solid contacts that began this step, read from the world's contact store (asleep ones included). A pair
    /// missing for a single step has not ended: teleports and wake-ups can drop a contact for one step while the
    /// bodies never parted.
    /// </summary>
    void FindContactPairs()
    {
        (olderContactKeys, lastContactKeys, contactKeys) = (lastContactKeys, contactKeys, olderContactKeys);
        contactKeys.Clear();
        var contacts = world.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // The low four bits flag contact points that are valid now.
            if ((cd.UsageMask & 0xFu) == 0) continue;
            if (!byShapeId.TryGetValue(cd.Key.Key1, out var a) || !byShapeId.TryGetValue(cd.Key.Key2, out var b)) continue;
            long key = KeyOf(a, b);
            if (!contactKeys.Add(key)) continue;
            if (!lastContactKeys.Contains(key) && !olderContactKeys.Contains(key))
                events.Add(new PendingEvent(EventKind.CollisionEnter, a, b));
        }
    }

    void DeliverEvents()
    {
        // Handlers may enable, disable or destroy things; the list was complete before the first one ran.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == EventKind.CollisionEnter)
            {
                SendCollision(e.A, e.B);
                SendCollision(e.B, e.A);
            }
            else
            {
                SendTrigger(e.Kind, e.A, e.B);
                SendTrigger(e.Kind, e.B, e.A);
            }
        }
        events.Clear();
    }

    void SendTrigger(EventKind kind, Collider self, Collider other)
    {
        if (!Gather(self.GameObject)) return;
        foreach (var b in receivers)
        {
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case EventKind.TriggerStay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) when (!Runtime.Current.RethrowExceptions) { Log.Error($"{b} failed in a trigger step: {ex}"); }
        }
        receivers.Clear();
    }

    void SendCollision(Collider self, Collider other)
    {
        var collision = new Collision(other);
        Deliver(self.GameObject, collision);
        // A body's own object hears about contacts of its child colliders too.
        var owner = self.attached ?? (self.IsDestroyed ? null : self.AttachedRigidbody);
        if (owner != null && owner.GameObject != self.GameObject) Deliver(owner.GameObject, collision);
    }

    void Deliver(GameObject go, Collision collision)
    {
        if (!Gather(go)) return;
        foreach (var b in receivers)
        {
            try { b.OnCollisionEnter(collision); }
            catch (Exception ex) when (!Runtime.Current.RethrowExceptions) { Log.Error($"{b} failed in a collision step: {ex}"); }
        }
        receivers.Clear();
    }

    /// <summary>The behaviours of an active object, copied so handlers may add or remove components.</summary>
    bool Gather(GameObject? go)
    {
        receivers.Clear();
        if (go == null || !go.ActiveInHierarchy) return false;
        foreach (var c in go.Components)
            if (c is Behaviour b && !b.IsDestroyed) receivers.Add(b);
        return receivers.Count > 0;
    }
}
