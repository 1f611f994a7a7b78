using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Physics;

namespace Funfair.Bench;

/// <summary>
/// The queries that report every hit, in a hall of 200 crates: a ray along a row of them and a sphere round a
/// cluster, each into a list kept between calls (as a per-frame check keeps one) and into a fresh array.
/// Budget: the list forms allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class QueryBenchmark
{
    HeadlessHost host = null!;
    readonly List<RaycastHit> hits = new();
    readonly List<Collider> touching = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(rethrowExceptions: false);
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("crate");
            go.Transform.Position = new Vector3(i % 20 * 1.5f, 0.5f, i / 20 * 1.5f);
            go.AddComponent<BoxCollider>();
        }
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    static readonly Vector3 RowStart = new(-5f, 0.5f, 3f);

    [Benchmark]
    public int RaycastAllIntoList() => PhysicsQuery.RaycastAll(RowStart, Vector3.UnitX, hits, 100f);

    [Benchmark]
    public int RaycastAllArray() => PhysicsQuery.RaycastAll(RowStart, Vector3.UnitX, 100f).Length;

    [Benchmark]
    public int OverlapSphereIntoList() => PhysicsQuery.OverlapSphere(new Vector3(6f, 0.5f, 6f), 2.5f, touching);

    [Benchmark]
    public int OverlapSphereArray() => PhysicsQuery.OverlapSphere(new Vector3(6f, 0.5f, 6f), 2.5f).Length;
}
