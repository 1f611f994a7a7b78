/*
 * Checks how long a tween lives compared with the objects around it. Deactivating the target or
 * the object that started the tween leaves it running, while destroying the target kills it
 * without completing. TweenComponent differs in that its tween follows the enabled state of the
 * component and its object. Each test lets a tween run for a while, changes the object's state,
 * then steps on and reads what is left.
 */
using System.Numerics;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    /// <summary>
    /// Starts a tween on another object's transform. Target has to be assigned before Start runs,
    /// so the test sets it between AddComponent and the first step.
    /// </summary>
    sealed class Starter : Behaviour
    {
        public Transform Target = null!;
        public bool Done;
        protected internal override void Start() => Target.LocalMoveY(3f, 1f).OnComplete(() => Done = true);
    }

    [Fact]
    public void DeactivatingTheTargetAndTheStarterDoesNotStopTheTween()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("lid");
        var starter = new GameObject("machine").AddComponent<Starter>();
        starter.Target = target.Transform;
        // Start runs within this step and launches the tween; deactivating the machine any earlier
        // would leave nothing to test.
        host.Step();

        target.SetActive(false);
        starter.GameObject.SetActive(false);
        host.StepSeconds(1f);

        Assert.True(starter.Done);
        Assert.Equal(3f, target.Transform.LocalPosition.Y);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensWithoutCompleting()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("bear");
        var child = new GameObject("head", parent.Transform);
        int completions = 0;
        var own = parent.Transform.LocalMoveX(1f, 1f).OnComplete(() => completions++);
        var childs = child.Transform.ScaleTo(2f, 1f).OnComplete(() => completions++);
        float value = 0f;
        // Linked to the child only through a component, so it dies only if destruction reaches the
        // components of child objects as well.
        var onComponent = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(child.AddComponent<Probe>());
        host.StepSeconds(0.25f);

        GameObject.Destroy(parent);
        host.StepSeconds(1f);

        Assert.False(own.IsActive);
        Assert.False(childs.IsActive);
        Assert.False(onComponent.IsActive);
        // The extra second runs past the end of all three tweens, so a survivor would have
        // completed and been counted.
        Assert.Equal(0, completions);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }

    sealed class Probe : Behaviour { }

    [Fact]
    public void ADestroyedTargetInsideASequenceGoesQuietAndTheRestPlaysOn()
    {
        using var host = new HeadlessHost();
        var doomed = new GameObject("doomed");
        var kept = new GameObject("kept").Transform;
        bool done = false;
        // Join puts the second move beside the first, so the whole sequence lasts 0.5 s. The
        // target is destroyed after 0.1 s, and the sequence must still move kept and call its own
        // OnComplete.
        Tweens.Sequence()
            .Append(doomed.Transform.LocalMoveX(1f, 0.5f))
            .Join(kept.LocalMoveX(1f, 0.5f))
            .OnComplete(() => done = true);
        host.StepSeconds(0.1f);

        GameObject.Destroy(doomed);
        host.StepSeconds(0.5f);

        Assert.True(done);
        Assert.Equal(1f, kept.LocalPosition.X);
    }

    [Fact]
    public void TweenComponentTurnsWhileEnabledAndPausesWhileDisabled()
    {
        // The scene is registered by name first, and host.Load then builds it from this callback.
        SceneRegistry.Register("CarouselTest", scene =>
        {
            var carousel = new GameObject("carousel");
            var spin = carousel.AddComponent<TweenComponent>();
            spin.Property = TweenProperty.LocalRotation;
            spin.To = new Vector3(0f, 360f, 0f);
            spin.Duration = 4f;
            spin.Relative = true;
        });
        using var host = new HeadlessHost();
        host.Load("CarouselTest");
        var carousel = GameObject.Find("carousel")!;
        var spin = carousel.GetComponent<TweenComponent>()!;

        host.StepSeconds(1f);
        // A relative 360 degrees in 4 s is 90 per second. No ease is set on the component, so the
        // test also rests on its default turning at constant speed; OutQuad would give 157.5 here.
        Assert.Equal(90f, carousel.Transform.LocalEulerAngles.Y, 1);

        spin.Enabled = false;
        host.StepSeconds(1f);
        Assert.Equal(90f, carousel.Transform.LocalEulerAngles.Y, 1);
        Assert.False(spin.Tween.IsPlaying);

        carousel.SetActive(true);
        spin.Enabled = true;
        // Continues from the paused 90 degrees: four more seconds add a full turn, 450 in all,
        // which reads as 90.
        host.StepSeconds(4f);
        // Endless: past a whole turn it goes round again from the start.
        Assert.Equal(90f, carousel.Transform.LocalEulerAngles.Y, 1);
        Assert.True(spin.Tween.IsPlaying);

        // Deactivating the object must hold the turn just as disabling the component does.
        carousel.SetActive(false);
        host.StepSeconds(1f);
        Assert.Equal(90f, carousel.Transform.LocalEulerAngles.Y, 1);

        GameObject.Destroy(carousel);
        host.Step();
        Assert.False(spin.Tween.IsActive);
    }
}
