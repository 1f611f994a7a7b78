/*
 * Duplicates a GameObject with its children and components, then brings the copy to life. Copy
 * first has CopyTree build the whole tree, filling a map from each source object, transform and
 * component to its twin. Only then does Repoint rewrite the copied components' fields through that
 * map, so a reference to something copied later still resolves. Lifecycle steps are deferred on
 * the runtime throughout, so no step runs on a half-built copy.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Funfair.Engine;

/// <summary>
/// Deep copies of object trees. Components are copied field by field; a field (or a list or array element) that
/// pointed at an object, transform or component inside the original tree is re-pointed at its twin in the copy.
/// </summary>
internal static class ObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// With no parent the root takes the original's Position and Rotation and worldPositionStays is
    /// ignored; with a parent and that flag false it keeps the copied transform values. An explicit
    /// position or rotation is applied last and wins.
    /// </summary>
    public static GameObject Copy(GameObject original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        var runtime = Runtime.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject root;
        runtime.BeginDefer();
        try
        {
            root = CopyTree(original, parent, map);
            // A template's copy is always live, whatever the template's own flag says.
            if (original.IsTemplate) root.SetActive(true);
            if (parent == null)
            {
                root.Transform.LocalPosition = original.Transform.Position;
                root.Transform.LocalRotation = original.Transform.Rotation;
            }
            else if (worldPositionStays)
            {
                root.Transform.Position = original.Transform.Position;
                root.Transform.Rotation = original.Transform.Rotation;
            }
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;

            foreach (var (from, to) in map)
                if (from is Component src && to is Component dst)
                {
                    // Fields are re-pointed before OnCopied, so the hook sees this component's
                    // references already aimed at the copy.
                    Repoint(dst, map);
                    dst.OnCopied(src);
                }
            // Sets activity flags without running steps; SyncTree below reads them to decide what
            // to wake and enable.
            runtime.RecomputeActive(root);
        }
        finally
        {
            // A depth left raised after an exception would stop SyncLifecycle for the whole
            // runtime.
            runtime.EndDefer();
        }
        // Must follow EndDefer, as it returns at once while deferring; inside BuildScene it does
        // nothing and the builder's own sync brings the copy up.
        runtime.SyncTree(root);
        return root;
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var transform = source.Transform.CreateSibling();
        var copy = new GameObject(source.Name, parent, transform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        transform.CopyFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            if (c.IsDestroyed) continue;
            var dup = c.ShallowCopy();
            map[c] = dup;
            copy.AddComponent(dup);
        }
        foreach (var child in source.Transform.children) CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    static void Repoint(Component target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            if (value == null) continue;
            if (value is GameObject or Component or Transform)
            {
                // A reference to something outside the tree has no twin and stays as it is.
                if (map.TryGetValue(value, out var twin)) f.SetValue(target, twin);
            }
            else if (value is Array array && IsSceneRefType(array.GetType().GetElementType()!))
            {
                // Cloned so the original's array is not written to: with A copied as B and X
                // outside the tree, [A, X] becomes [B, X].
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var twin)) copy.SetValue(twin, i);
                }
                f.SetValue(target, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // Every list gets its own copy, so two copies never grow or shrink each other's lists.
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var twin) ? twin : e);
                f.SetValue(target, copy);
            }
        }
    }

    /// <summary>
    /// Arrays of object or of an interface count too, since their elements may be components.
    /// </summary>
    static bool IsSceneRefType(Type t) =>
        t == typeof(object) || typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t)
        || t.IsInterface;

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Walks up level by level because GetFields on a derived type omits private base
            // fields; stopping at Component leaves the engine's own bookkeeping untouched.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType) list.Add(f);
            fields = list.ToArray();
            FieldCache[type] = fields;
            return fields;
        }
    }
}
