using System.Collections;
using BenchmarkDotNet.Attributes;
using Funfair.Engine;
using Funfair.Engine.Tweening;

namespace Funfair.Bench;

/// <summary>
/// One frame of a busy map: 2,000 active objects, each with a per-frame behaviour and a running timed sequence,
/// plus 500 running tweens. Budget: 0.5 ms a frame and nothing allocated once warmed up.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    public const int Objects = 2000;
    public const int RunningTweens = 500;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        host = new HeadlessHost(rethrowExceptions: false);
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("prop");
            go.AddComponent<Ticker>();
            if (i < RunningTweens)
                go.Transform.LocalMoveY(1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        // Past every first-frame step and into the steady state.
        host.Step(120);
        if (host.Runtime.Coroutines.Count != Objects || TweenSystem.Current.ActiveCount != RunningTweens)
            throw new InvalidOperationException("The benchmark scene is not what it claims to be.");
    }

    [Benchmark]
    public void Frame() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Reads its placement every frame and runs a sequence that waits a frame, then a tenth of a second.</summary>
    public sealed class Ticker : Behaviour
    {
        static readonly WaitForSeconds Pause = new(0.1f);
        float distance;

        protected internal override void Start() => StartCoroutine(Tick());

        protected internal override void Update() => distance += Transform.Position.Y * Time.DeltaTime;

        IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }
}
