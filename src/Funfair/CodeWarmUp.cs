using System.Reflection;
using System.Runtime.CompilerServices;

namespace Funfair;

/// <summary>
/// Compiles the code the first frames run on worker threads while the window opens. The Release build is compiled
/// ahead of time, but not all of it: generic code over types of another assembly, and any build without the
/// precompiled images (a Debug build, a machine of another kind), still runs through the JIT the first time it is
/// called, on the start-up path on the main thread before the first picture. Code a worker compiled first is simply
/// there when it is called; code already precompiled costs the worker next to nothing.
/// </summary>
static class CodeWarmUp
{
    // A few cores: the window's driver, the sprite painter, the font baker and the sound table run meanwhile.
    const int Workers = 4;

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts compiling the types of <paramref name="namespaces"/> in <paramref name="assembly"/>, in that order.</summary>
    public static Task Start(Assembly assembly, params string[] namespaces) => Task.Run(() =>
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        var ordered = new List<Type>();
        foreach (var ns in namespaces)
            foreach (var t in types)
                if (t != null && t.Namespace == ns) ordered.Add(t);
        Parallel.ForEach(ordered, new ParallelOptions { MaxDegreeOfParallelism = Workers }, Compile);
    });

    static void Compile(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var m in type.GetMethods(Declared)) Compile(m);
        foreach (var c in type.GetConstructors(Declared)) if (!c.IsStatic) Compile(c);
    }

    static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        // A method the runtime will not compile ahead (an unmanaged entry point, say) is compiled when called.
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { }
    }
}
