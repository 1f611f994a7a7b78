using System.Numerics;

namespace Funfair.Engine;

/// <summary>Which frame a translation or rotation is expressed in.</summary>
public enum Space
{
    /// <summary>Along the world axes.</summary>
    World,
    /// <summary>Along the object's own axes.</summary>
    Self,
}

/// <summary>
/// Placement of a <see cref="GameObject"/>: local position, rotation and scale under an optional parent,
/// with ordered children. World values are cached and recomputed lazily when an ancestor changes.
/// </summary>
public class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    internal readonly List<Transform> children = new();

    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;

    /// <summary>
    /// Bumped whenever this transform's world placement may have changed (its own write or an ancestor's).
    /// Systems that mirror transforms (physics, culling) compare it with the value they saw last.
    /// </summary>
    public int ChangeStamp { get; private set; }

    /// <summary>
    /// Bumped by every placement change of any transform, so a mirror (physics) can tell at a glance that nothing
    /// moved since it last looked and skip checking each transform's own stamp.
    /// </summary>
    internal static int AnyChangeStamp;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The parent, or null for a top-level object.</summary>
    public Transform? Parent => parent;
    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;
    /// <summary>The child at <paramref name="index"/>, in sibling order.</summary>
    public Transform GetChild(int index) => children[index];
    /// <summary>The direct children, in sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The top of this object's hierarchy (itself when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    /// <summary>The name of the object this transform places.</summary>
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees, read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            if (parent == null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>Rotation in the world as Euler angles in degrees, read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>The world scale, ignoring any shear a rotated, non-uniformly scaled parent adds.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    /// <summary>Local-to-world matrix in System.Numerics' row-vector form (point * matrix).</summary>
    public Matrix4x4 WorldMatrix { get { Refresh(); return worldMatrix; } }

    /// <summary>The matrix that takes world points into this transform's local space.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(WorldMatrix, out var inv);
            return inv;
        }
    }

    /// <summary>The object's own +X axis in the world; setting it turns the object so that axis points that way.</summary>
    public Vector3 Right { get => Vector3.Transform(Vector3.UnitX, Rotation); set => Rotation = Engine.Rotation.FromToRotation(Vector3.UnitX, value) ; }
    /// <summary>The object's own +Y axis in the world; setting it turns the object so that axis points that way.</summary>
    public Vector3 Up { get => Vector3.Transform(Vector3.UnitY, Rotation); set => Rotation = Engine.Rotation.FromToRotation(Vector3.UnitY, value); }
    /// <summary>The object's own +Z axis in the world (the way it faces); setting it turns the object to face that way.</summary>
    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Engine.Rotation.LookRotation(value); }

    /// <summary>A point in this transform's local space, in the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    /// <summary>A world point, in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>A direction turned into world space (rotation only, length kept).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    /// <summary>A world direction in this transform's local space, turned only (its length kept).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    /// <summary>A vector turned into world space with rotation and scale.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);
    /// <summary>A world vector in this transform's local space, turned and scaled.</summary>
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    /// <summary>Sets world position and rotation in one go.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Sets local position and rotation in one go.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Puts back a local placement read from this transform earlier, bit for bit (no re-normalising).</summary>
    internal void RestoreLocal(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    /// <summary>Moves by <paramref name="delta"/>, along own axes for <see cref="Space.Self"/>.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        Position += space == Space.Self ? TransformDirection(delta) : delta;
    }

    /// <summary>Turns by Euler angles in degrees, about own axes for <see cref="Space.Self"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Engine.Rotation.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, an own axis for <see cref="Space.Self"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Engine.Rotation.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving the position too.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Engine.Rotation.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Points forward at a world position.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = Engine.Rotation.LookRotation(dir, up);
    }

    /// <summary>Points forward at a world position, with world up as up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    /// <summary>Points forward at another object, with world up as up.</summary>
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>
    /// Moves under a new parent (null: becomes a root of its scene) as the last child. With
    /// <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) { if (parent != null) SetAsLastSibling(); return; }
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant.");

        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        GameObject.BeforeParentChange();
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
            MarkDirty();
            Rotation = rot;
            Position = pos;
        }
        else MarkDirty();
        GameObject.AfterParentChange();
    }

    /// <summary>The position among the parent's children (or the scene's roots).</summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.RootIndex();

    /// <summary>Moves to <paramref name="index"/> among its siblings (clamped), which sets the drawing order of UI.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) { GameObject.SetRootIndex(index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves to the end of its siblings (UI: drawn on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>Moves to the start of its siblings (UI: drawn underneath).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first direct child named <paramref name="name"/>, or a path "a/b/c" of such names.</summary>
    public Transform? Find(string name)
    {
        var t = this;
        foreach (var part in name.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Copies local placement from another transform; subclasses copy their extra layout data.</summary>
    protected internal virtual void CopyFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>Creates an empty transform of the same kind, used when an object is copied.</summary>
    protected internal virtual Transform CreateSibling() => new Transform();

    /// <summary>Marks this transform and its descendants as needing a world refresh.</summary>
    protected void MarkDirty()
    {
        ChangeStamp++;
        AnyChangeStamp++;
        if (dirty) return;
        dirty = true;
        OnWorldChanged();
        foreach (var c in children) c.MarkDirtyFromParent();
    }

    void MarkDirtyFromParent()
    {
        if (dirty) return;
        ChangeStamp++;
        dirty = true;
        OnWorldChanged();
        foreach (var c in children) c.MarkDirtyFromParent();
    }

    /// <summary>Called when the world placement became stale; subclasses drop their own caches here.</summary>
    protected virtual void OnWorldChanged() { }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
            worldPosition = localPosition;
        }
        else
        {
            var pm = parent.WorldMatrix;
            worldMatrix = local * pm;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldPosition = new Vector3(worldMatrix.M41, worldMatrix.M42, worldMatrix.M43);
        }
        dirty = false;
    }

    /// <inheritdoc/>
    public override string ToString() => $"Transform({Name})";
}
