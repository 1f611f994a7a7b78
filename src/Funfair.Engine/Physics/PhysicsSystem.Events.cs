using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Funfair.Engine.Physics;

// Trigger and collision events: which pairs touch after a step, compared with the step before.
public sealed partial class PhysicsSystem
{
    readonly record struct Pair(Collider A, Collider B, long Key);

    enum EventKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter }

    readonly record struct PendingEvent(EventKind Kind, Collider A, Collider B);

    // Sized for a busy map from the start: grown only as contacts came, they grew during play (a car's first crash,
    // the first walk past a volume), which is garbage in the middle of a ride.
    const int FirstRoom = 64;

    readonly List<Pair> triggerPairs = new(FirstRoom);
    readonly HashSet<long> triggerKeys = new(FirstRoom);
    readonly Dictionary<ObjectPair, ObjectContact> objectContacts = new(FirstRoom);
    readonly List<ObjectContact> objectContactOrder = new(FirstRoom);
    readonly Stack<ObjectContact> spareContacts = new();
    HashSet<long> contactKeys = new(FirstRoom), lastContactKeys = new(FirstRoom), olderContactKeys = new(FirstRoom);
    readonly List<IDynamicTreeProxy> candidates = new(FirstRoom);
    readonly List<PendingEvent> events = new(FirstRoom);
    readonly List<Behaviour> receivers = new(FirstRoom);

    static long KeyOf(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>Two objects, in either order: what a trigger contact is counted by.</summary>
    readonly struct ObjectPair(GameObject a, GameObject b) : IEquatable<ObjectPair>
    {
        readonly GameObject a = a, b = b;
        public bool Equals(ObjectPair o) => (ReferenceEquals(a, o.a) && ReferenceEquals(b, o.b)) || (ReferenceEquals(a, o.b) && ReferenceEquals(b, o.a));
        public override bool Equals(object? obj) => obj is ObjectPair o && Equals(o);
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(a) ^ RuntimeHelpers.GetHashCode(b);
    }

    /// <summary>
    /// Two objects touching through a trigger, however many of their colliders overlap: the player's rig carries
    /// a capsule and a character controller, and a volume must hear the player come in once, not once for each.
    /// </summary>
    sealed class ObjectContact
    {
        public GameObject First = null!;
        /// <summary>The collider pair the two objects are told about, A on <see cref="First"/>.</summary>
        public Collider A = null!, B = null!;
        long key;
        Pair firstThisStep;
        bool keySeen;
        /// <summary>Collider pairs overlapping at this step.</summary>
        public int Touching;
        public bool Told;

        /// <summary>Starts counting the contacts of a pair of objects, <paramref name="first"/> on the A side.</summary>
        public void Begin(GameObject first)
        {
            First = first;
            key = 0;
            Told = false;
            BeginStep();
        }

        /// <summary>Back to the spares: the objects are let go, so a spare keeps nothing alive.</summary>
        public void Release()
        {
            First = null!;
            A = B = null!;
            firstThisStep = default;
        }

        public void BeginStep()
        {
            Touching = 0;
            keySeen = false;
        }

        public void Count(in Pair p)
        {
            if (Touching++ == 0) firstThisStep = p;
            if (p.Key == key) keySeen = true;
        }

        /// <summary>After counting: the pair told about so far while it lasts, so the collider handed over stays the same; else the first found now.</summary>
        public void SettlePair()
        {
            if (Touching == 0 || keySeen) return;
            var p = firstThisStep;
            bool straight = ReferenceEquals(p.A.GameObject, First);
            A = straight ? p.A : p.B;
            B = straight ? p.B : p.A;
            key = p.Key;
        }
    }

    /// <summary>
    /// Tests every trigger against what its box touches. Triggers are not Jitter contacts (the pair filter drops
    /// them), so sleeping bodies and the character's capsule are seen as well. A pair where neither side can move
    /// (level geometry overlapping a static volume) never reports.
    /// </summary>
    void FindTriggerPairs()
    {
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
        CountObjectContacts();
    }

    /// <summary>Enter when an object's first collider comes in, stay while any is in, exit when its last one leaves.</summary>
    void CountObjectContacts()
    {
        var order = objectContactOrder;
        for (int i = 0; i < order.Count; i++) order[i].BeginStep();
        for (int i = 0; i < triggerPairs.Count; i++)
        {
            var p = triggerPairs[i];
            var objects = new ObjectPair(p.A.GameObject, p.B.GameObject);
            if (!objectContacts.TryGetValue(objects, out var contact))
            {
                contact = spareContacts.Count > 0 ? spareContacts.Pop() : new ObjectContact();
                contact.Begin(p.A.GameObject);
                objectContacts.Add(objects, contact);
                order.Add(contact);
            }
            contact.Count(p);
        }
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c.Touching == 0) continue;
            c.SettlePair();
            events.Add(new PendingEvent(c.Told ? EventKind.TriggerStay : EventKind.TriggerEnter, c.A, c.B));
            c.Told = true;
        }
        int kept = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c.Touching > 0) { order[kept++] = c; continue; }
            events.Add(new PendingEvent(EventKind.TriggerExit, c.A, c.B));
            objectContacts.Remove(new ObjectPair(c.A.GameObject, c.B.GameObject));
            c.Release();
            spareContacts.Push(c);
        }
        order.RemoveRange(kept, order.Count - kept);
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
        // Made only for an object with someone to hear it (most contacts, a car's bumper on the floor, have none),
        // and then once per collider touched: a fence panel hit again and again is no new object each time.
        Collision? collision = null;
        Deliver(self.GameObject, other, ref collision);
        // A body's own object hears about contacts of its child colliders too.
        var owner = self.attached ?? (self.IsDestroyed ? null : self.AttachedRigidbody);
        if (owner != null && owner.GameObject != self.GameObject) Deliver(owner.GameObject, other, ref collision);
    }

    void Deliver(GameObject go, Collider other, ref Collision? collision)
    {
        if (!Gather(go)) return;
        collision ??= other.asContact ??= new Collision(other);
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
        // By index: a foreach over the read-only view would box its enumerator for every delivered event.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsDestroyed) receivers.Add(b);
        return receivers.Count > 0;
    }
}
