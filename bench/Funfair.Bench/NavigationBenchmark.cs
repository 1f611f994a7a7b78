using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;

namespace Funfair.Bench;

/// <summary>
/// A 60 x 60 hall of locker rooms (rows of walls with doorways): baking its grid, and a chase path from one
/// corner to the other, which an agent may ask for several times a second. Neither should allocate beyond the
/// grid and the path's corners.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    HeadlessHost host = null!;
    NavigationSystem nav = null!;
    readonly NavPath path = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(rethrowExceptions: false);
        Box(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), LayerMask.Ground);
        // Walls every 6 units across the hall, each with two doorways, alternating sides.
        for (int row = 0; row < 9; row++)
        {
            float z = -24f + row * 6f;
            float door = row % 2 == 0 ? 20f : -20f;
            Box(new Vector3((door - 1.5f - 30f) / 2f, 1.5f, z), new Vector3(door - 1.5f + 30f, 3, 0.3f));
            Box(new Vector3((door + 1.5f + 30f) / 2f, 1.5f, z), new Vector3(30f - door - 1.5f, 3, 0.3f));
        }
        // Lockers along the walls.
        for (int i = 0; i < 200; i++) Box(new Vector3(-28f + i % 40 * 1.4f, 1f, -26f + i / 40 * 12f), new Vector3(0.8f, 2f, 0.6f));
        nav = host.Runtime.GetSystem<NavigationSystem>();
        nav.Rebake();
    }

    static void Box(Vector3 center, Vector3 size, int layer = LayerMask.Default)
    {
        var go = new GameObject("box") { Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
    }

    [Benchmark]
    public int Bake() => nav.Rebake().WalkableCount;

    [Benchmark]
    public int PathAcrossTheHall()
    {
        nav.CalculatePath(new Vector3(-28, 0, -28), new Vector3(28, 0, 28), path);
        return path.Corners.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
