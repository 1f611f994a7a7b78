using System.Reflection;

namespace Funfair.Engine.Animation;

/// <summary>
/// Calls an <see cref="AnimationEvent"/>'s method on the behaviours of an object. Methods are looked up once per
/// class and name: one parameter of type string, int or float, or none.
/// </summary>
internal static class AnimationEventDispatch
{
    static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();
    static readonly Type[][] Signatures = { new[] { typeof(string) }, new[] { typeof(int) }, new[] { typeof(float) }, Type.EmptyTypes };

    public static void Fire(GameObject target, AnimationEvent e)
    {
        bool found = false;
        var components = target.Components;
        // Index loop over a count read up front: a handler may add components.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var method = Find(b.GetType(), e.Method);
            if (method == null) continue;
            found = true;
            var parameters = method.GetParameters();
            var args = parameters.Length == 0 ? null : e.ArgsFor(parameters[0].ParameterType);
            method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, args, null);
        }
        if (!found && !e.warnedMissing)
        {
            e.warnedMissing = true;
            Log.Warning($"Animation event '{e.Method}' at {e.Time:0.###} s found no receiver on {target.Name}.");
        }
    }

    static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var signature in Signatures)
            {
                for (var t = type; t != null && found == null; t = t.BaseType)
                    found = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, signature);
                if (found != null) break;
            }
            Cache[(type, name)] = found;
            return found;
        }
    }
}
