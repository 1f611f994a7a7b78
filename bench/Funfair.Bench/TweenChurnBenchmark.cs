using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Tweening;

namespace Funfair.Bench;

/// <summary>
/// 500 short tweens that end and are started again from their completion actions, so cores keep going back to
/// the pool and out again: a frame should still allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenChurnBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(rethrowExceptions: false);
        for (int i = 0; i < 500; i++) new Bouncer(new GameObject("ball").Transform, 0.05f + i % 5 * 0.02f).Go();
        host.Step(120);
    }

    [Benchmark]
    public void FrameWithTweenChurn() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    sealed class Bouncer
    {
        readonly Transform target;
        readonly float duration;
        readonly Action again;
        bool up;

        public Bouncer(Transform target, float duration)
        {
            this.target = target;
            this.duration = duration;
            again = Go;
        }

        public void Go()
        {
            up = !up;
            target.LocalMoveY(up ? 1f : 0f, duration).OnComplete(again);
        }
    }
}
