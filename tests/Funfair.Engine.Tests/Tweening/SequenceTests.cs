/*
 * Checks how a Sequence lays tweens and callbacks on one timeline and drives them through loops,
 * rewinding and completion. Each test builds a sequence on a box's transform, advances the
 * HeadlessHost by fixed amounts, and compares positions that follow from linear easing or from the
 * end values. Times in a test add up across its StepSeconds calls.
 */
using System.Numerics;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksPlayInTimelineOrder()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        var log = new List<string>();
        float fade = 1f;
        // The first move runs from 0 to 1 s with the fade joined at its start, the gap lasts until
        // 1.5 s, and the second move ends at 2.5 s. The inserted scaling runs from 0.25 to 0.5 s
        // and adds no length.
        var seq = Tweens.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(box.LocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .Join(Tween.To(() => fade, v => fade = v, 0f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"gap over at x={box.LocalPosition.X}"))
            .Append(box.LocalMoveX(5f, 1f).SetEase(Ease.Linear).OnStart(() => log.Add("second move")))
            .Insert(0.25f, box.ScaleTo(3f, 0.25f))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(2.5f, seq.Duration, 4);

        host.StepSeconds(0.5f);
        Assert.Equal(1f, box.LocalPosition.X, 3);
        Assert.Equal(0f, fade);
        Assert.Equal(new Vector3(3f), box.LocalScale);

        // Now at 2 s, halfway through the second move: 2 + (5 - 2) * 0.5 = 3.5. A start read when
        // the sequence was built would have been 0 and given 2.5.
        host.StepSeconds(1.5f);
        // The second move read its start where the first one ended, after the gap.
        Assert.Equal(3.5f, box.LocalPosition.X, 3);

        host.StepSeconds(0.5f);
        Assert.Equal(5f, box.LocalPosition.X);
        Assert.Equal(new[] { "begin", "gap over at x=2", "second move", "done" }, log);
        Assert.False(seq.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 1.5f, 1f)]
    public void LoopingSequenceReplaysItsChildrenAndCallbacks(LoopType type, float expectedAtHalfOfSecondPass, float expectedAtEnd)
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        int beeps = 0;
        bool done = false;
        Tweens.Sequence()
            .Append(box.LocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(box.LocalMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => beeps++)
            .SetLoops(3, type)
            .OnComplete(() => done = true);

        // A pass takes 1 s, so this is 0.25 s into the second, halfway through a half-second move.
        // Restart is going from 0 to 1 and stands at 0.5; Yoyo is coming back from 2 to 1 and
        // stands at 1.5.
        host.StepSeconds(1.25f);
        Assert.Equal(expectedAtHalfOfSecondPass, box.LocalPosition.X, 3);
        Assert.Equal(1, beeps);

        host.StepSeconds(1.75f);
        Assert.True(done);
        // The callback sits at the end of the pass. Yoyo's second pass runs backwards and does not
        // fire it, so it counts passes one and three.
        Assert.Equal(type == LoopType.Restart ? 3 : 2, beeps);
        Assert.Equal(expectedAtEnd * 2f, box.LocalPosition.X);
    }

    [Fact]
    public void RewindingASequenceRestoresTheEarliestStartValues()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        var seq = Tweens.Sequence()
            .Append(box.LocalMoveX(1f, 0.5f))
            .Append(box.LocalMoveX(2f, 0.5f));
        // Far enough that the second move has started and recorded its own start, 1.
        host.StepSeconds(0.75f);

        seq.Rewind();

        // Rewinding must undo both moves and end on the first one's start, 0, not on the second
        // one's.
        Assert.Equal(0f, box.LocalPosition.X);
        Assert.False(seq.IsPlaying);
        seq.Complete();
        Assert.Equal(2f, box.LocalPosition.X);
    }

    [Fact]
    public void ASequenceCannotBeChangedOnceItRunsAndItsChildrenAreDrivenOnlyThroughIt()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").Transform;
        var child = box.LocalMoveX(1f, 1f);
        var seq = Tweens.Sequence().Append(child);
        host.Step();

        // The sequence has begun, so this is ignored and the duration stays at 1.
        seq.Append(box.LocalMoveY(1f, 1f));
        // Killing a child directly has no effect either; it ends along with its sequence.
        child.Kill();

        Assert.Equal(1f, seq.Duration);
        Assert.True(child.IsActive);
        Assert.True(child.IsPlaying);
        host.StepSeconds(1f);
        Assert.Equal(1f, box.LocalPosition.X);
        Assert.False(child.IsActive);
    }
}
