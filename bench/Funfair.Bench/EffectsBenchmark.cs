using System.Numerics;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;

namespace Funfair.Bench;

/// <summary>
/// A busy map's worth of effects: 100 toys with looping part animations that fire triggers now and then, and 24
/// particle emitters of every preset. One frame of animation and simulation should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EffectsBenchmark
{
    HeadlessHost host = null!;
    readonly List<Animator> animators = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(rethrowExceptions: false);
        var idle = new AnimationClip("Idle", loop: true)
            .Move("Body", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0.05f, 0)), (1.2f, Vector3.Zero))
            .Rotate("Body/ArmL", (0f, Vector3.Zero), (0.6f, new Vector3(-20, 0, 0)), (1.2f, Vector3.Zero))
            .Rotate("Body/ArmR", (0f, Vector3.Zero), (0.6f, new Vector3(20, 0, 0)), (1.2f, Vector3.Zero));
        var jump = new AnimationClip("Jump")
            .Move("Body", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0.4f, 0)), (0.4f, Vector3.Zero))
            .Scale("Body", (0f, 1f), (0.4f, 1.1f));
        for (int i = 0; i < 100; i++)
        {
            var toy = new GameObject("Toy" + i);
            var body = new GameObject("Body", toy.Transform);
            new GameObject("ArmL", body.Transform);
            new GameObject("ArmR", body.Transform);
            var a = toy.AddComponent<Animator>();
            a.AddState("Idle", idle);
            a.AddState("Jump", jump, next: "Idle");
            a.AddTrigger("Jump", "Jump");
            animators.Add(a);
        }
        var presets = Enum.GetValues<ParticlePreset>();
        for (int i = 0; i < 24; i++)
            new GameObject("Fx" + i).AddComponent<ParticleEmitter>().UsePreset(presets[i % presets.Length]);
        host.Step(240);
    }

    [Benchmark]
    public void FrameOfAnimatorsAndParticles()
    {
        // A few toys jump every frame, so transitions and fades are part of the cost.
        int f = Time.FrameCount;
        for (int i = f % 10; i < animators.Count; i += 10) animators[i].SetTrigger("Jump");
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
