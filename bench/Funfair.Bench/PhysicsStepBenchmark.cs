using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Physics;

namespace Funfair.Bench;

/// <summary>
/// One physics step of a room with 300 dynamic bodies (crates and balls stacked three high on a walled floor) and
/// a character controller walking a circle through them. <c>Awake</c> keeps every body simulated (sleep switched
/// off), the worst case; <c>Settled</c> lets the pile fall asleep as it does in play. Budget: 2 ms a step.
/// <c>Frame</c> is a whole 60 Hz frame of the same room: its steps (five in six frames) and the poses shown between.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    public const int Bodies = 300;

    [Params(true, false)]
    public bool Awake;

    HeadlessHost host = null!;
    PhysicsSystem physics = null!;
    CharacterController player = null!;
    float angle;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(frameTime: 0.02f, rethrowExceptions: false);
        physics = host.Runtime.GetSystem<PhysicsSystem>();
        physics.world.AllowDeactivation = !Awake;

        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        Wall(new Vector3(0f, 1f, 15f), new Vector3(30f, 2f, 1f));
        Wall(new Vector3(0f, 1f, -15f), new Vector3(30f, 2f, 1f));
        Wall(new Vector3(15f, 1f, 0f), new Vector3(1f, 2f, 30f));
        Wall(new Vector3(-15f, 1f, 0f), new Vector3(1f, 2f, 30f));
        for (int i = 0; i < Bodies; i++)
        {
            int layer = i / 100, cell = i % 100;
            var p = new Vector3(-9f + cell % 10 * 2f, 0.5f + layer * 1.05f, -9f + cell / 10 * 2f);
            var go = new GameObject("body");
            go.Transform.Position = p;
            if (i % 3 == 0) go.AddComponent<SphereCollider>().Radius = 0.5f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(1f);
            go.AddComponent<Rigidbody>();
        }
        var rig = new GameObject("player") { Layer = LayerMask.Player };
        rig.Transform.Position = new Vector3(0f, 0f, -12f);
        player = rig.AddComponent<CharacterController>();
        player.Center = new Vector3(0f, 1f, 0f);
        player.Radius = 0.4f;
        // Let the pile settle (and, when allowed, fall asleep) before measuring.
        for (int i = 0; i < 300; i++) Step();
        if (physics.BodyCount != Bodies + 6) throw new InvalidOperationException($"The benchmark room has {physics.BodyCount} bodies, not {Bodies + 6}.");
        host.FrameTime = 1f / 60f;
    }

    [Benchmark]
    public void Step()
    {
        Walk(0.02f);
        physics.FixedStep(0.02f);
    }

    [Benchmark]
    public void Frame()
    {
        Walk(host.FrameTime);
        host.Step();
    }

    void Walk(float dt)
    {
        angle += dt * 0.5f;
        var walk = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (4f * dt);
        player.Move(walk);
        player.Move(new Vector3(0f, -0.1f, 0f));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    static void Wall(Vector3 position, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
