/*
 * Checks the Animator by simulated time instead of a window: each test creates a HeadlessHost,
 * builds its objects, steps the host for a number of frames or seconds, then compares state names,
 * transforms or recorded calls. Toy supplies a small three-part figure to the tests about states,
 * triggers, activation and copying, while the event, float track and UI tests build their own
 * objects. Expected values follow from key times and values, so changing a clip means working out
 * the asserted ranges again.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Animation;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Receives animation events the way a game behaviour would.</summary>
    public sealed class EventProbe : Behaviour
    {
        /// <summary>
        /// Kept in call order with the argument after a colon, so one list comparison checks name,
        /// argument, order and number of calls.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Clips name these methods as strings in Event, so renaming one here means changing those
        /// strings too.
        /// </summary>
        public void Footstep() => Calls.Add("Footstep");
        public void PlaySound(string name) => Calls.Add("PlaySound:" + name);
        public void Damage(int amount) => Calls.Add("Damage:" + amount);
    }

    static (GameObject root, Transform arm, Animator animator) Toy()
    {
        var root = new GameObject("Toy");
        var body = new GameObject("Body", root.Transform);
        var arm = new GameObject("ArmL", body.Transform);
        arm.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        var animator = root.AddComponent<Animator>();
        // No cross-fade, so a state change shows its own pose at once and the angles below need no
        // allowance for blending.
        animator.FadeDuration = 0f;
        // Added first, which makes it the state the animator starts in. It moves only the root, up
        // by 0.1 and back over 2 seconds, and leaves the arm alone.
        animator.AddState("Idle", new AnimationClip("Idle", loop: true)
            .Move("", (0f, Vector3.Zero), (1f, new Vector3(0, 0.1f, 0)), (2f, Vector3.Zero)));
        animator.AddState("Wave", new AnimationClip("Wave", interpolation: Interpolation.Linear)
            .Rotate("Body/ArmL", (0f, Vector3.Zero), (0.3f, new Vector3(-60, 0, 0))), next: "Idle");
        animator.AddTrigger("Wave", "Wave");
        return (root, arm.Transform, animator);
    }

    /// <summary>
    /// The size of the turn away from no rotation, without its sign: the arm's -60 reads as 60.
    /// </summary>
    static float Pitch(Transform t) => Rotation.Angle(t.LocalRotation, Quaternion.Identity);

    [Fact]
    public void Trigger_plays_its_state_then_a_once_clip_hands_over_and_parts_return_to_rest()
    {
        using var host = new HeadlessHost();
        var (_, arm, animator) = Toy();
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Wave");
        host.Step();
        Assert.Equal("Wave", animator.CurrentStateName);
        host.StepSeconds(0.25f);
        // After 0.25 s of a 0.3 s linear turn the arm is at about 60 * 0.25 / 0.3 = 50 degrees;
        // the range leaves room for the frame that took the trigger.
        Assert.InRange(Pitch(arm), 45f, 60f);

        // Brings Wave to at least 0.45 s, past its 0.3 s end, so its next state takes over.
        host.StepSeconds(0.2f);
        Assert.Equal("Idle", animator.CurrentStateName);
        host.Step();
        // Idle has no track for the arm, so only the animator putting it back to rest gives this
        // zero.
        Assert.Equal(0f, Pitch(arm), 3);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), arm.LocalPosition);
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("")]
    public void Unknown_trigger_is_ignored(string trigger)
    {
        using var host = new HeadlessHost();
        var (_, _, animator) = Toy();
        host.Step();
        animator.SetTrigger(trigger);
        animator.ResetTrigger(trigger);
        host.Step(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet(trigger));
    }

    [Fact]
    public void Reactivation_starts_from_the_default_state_and_pose()
    {
        using var host = new HeadlessHost();
        var (root, arm, animator) = Toy();
        animator.SetTrigger("Wave");
        host.StepSeconds(0.2f);
        Assert.Equal("Wave", animator.CurrentStateName);

        root.SetActive(false);
        root.SetActive(true);
        // No frame is stepped after the reactivation, so state, time and pose must all be reset
        // within SetActive itself.
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(0f, Pitch(arm), 3);
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Unscaled, true)]
    [InlineData(AnimatorUpdateMode.Scaled, false)]
    public void At_time_scale_zero_only_unscaled_animators_move(AnimatorUpdateMode mode, bool moves)
    {
        using var host = new HeadlessHost();
        var (root, _, animator) = Toy();
        animator.UpdateMode = mode;
        Time.TimeScale = 0f;
        host.StepSeconds(0.5f);
        // Half a second into Idle the root is well on its way to its 0.1 peak at 1 s; with time
        // stopped it stays at zero.
        Assert.Equal(moves, root.Transform.LocalPosition.Y > 0.01f);
        Assert.Equal(moves, animator.StateTime > 0.4f);
    }

    [Fact]
    public void Disabled_animator_holds_its_pose()
    {
        using var host = new HeadlessHost();
        var (root, _, animator) = Toy();
        host.StepSeconds(0.5f);
        animator.Enabled = false;
        var held = root.Transform.LocalPosition;
        // An animator still running would reach the peak at 1 s here, so an unchanged position
        // shows that it stopped.
        host.StepSeconds(0.5f);
        Assert.Equal(held, root.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, 2.0f, new[] { "Footstep", "PlaySound:Roar", "Damage:3" })]
    [InlineData(true, 0.9f, new[] { "Footstep", "PlaySound:Roar", "Damage:3", "Footstep", "PlaySound:Roar" })]
    public void Events_call_the_named_operation_with_its_argument_once_per_pass(bool loop, float seconds, string[] expected)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Monster");
        var probe = go.AddComponent<EventProbe>();
        var animator = go.AddComponent<Animator>();
        var clip = new AnimationClip("Attack", loop)
            .Event(0f, "Footstep")
            .Event(0.2f, "PlaySound", "Roar")
            .Event(0.5f, "Damage", 3);
        animator.AddState("Attack", clip);
        // The looping clip restarts after its last event at 0.5 s: the second pass calls at 0.5
        // and 0.7 s, and its Damage would come only at 1.0 s, after the 0.9 s run. The other case
        // runs 2 s to show that nothing repeats.
        host.StepSeconds(seconds);
        Assert.Equal(expected, probe.Calls);
    }

    [Fact]
    public void Float_track_drives_a_setter()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Panel");
        // Outside the track's 0 to 1, so a setter that is never called fails the range check.
        float alpha = -1f;
        go.AddComponent<Animator>().AddState("FadeIn", new AnimationClip("FadeIn", interpolation: Interpolation.Linear)
            .Float("", (_, v) => alpha = v, (0f, 0f), (1f, 1f)));
        host.StepSeconds(0.5f);
        Assert.InRange(alpha, 0.45f, 0.55f);
        // Ends at 1.5 s, past the last key at 1 s, where the value must hold at exactly 1.
        host.StepSeconds(1f);
        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void A_copy_from_a_template_animates_its_own_parts()
    {
        using var host = new HeadlessHost();
        var (root, arm, _) = Toy();
        root.SetActive(false);
        var template = GameObject.CreateTemplate("ToyTemplate");
        root.Transform.SetParent(template.Transform, false);
        // Switched on again only once under the template, so the copy's own toy is active and can
        // animate.
        root.SetActive(true);

        var copy = GameObject.Instantiate(template);
        var copyAnimator = copy.GetComponentInChildren<Animator>()!;
        // The path starts at Toy because the copied root is the template object, one level above
        // the animator.
        var copyArm = copy.Transform.Find("Toy/Body/ArmL")!;
        copyAnimator.SetTrigger("Wave");
        host.StepSeconds(0.2f);
        // Two thirds of the turn is done after 0.2 s, about 40 degrees. The source arm must stay
        // still, which fails if the copy's tracks were bound to the template's parts.
        Assert.True(Pitch(copyArm) > 20f);
        Assert.Equal(0f, Pitch(arm), 3);
    }

    [Fact]
    public void Animates_a_ui_rectangle_and_a_canvas_group_alpha()
    {
        using var host = new HeadlessHost();
        var canvas = UIFactory.CreateCanvas();
        var note = UIFactory.CreatePanel(canvas.Transform, "Notification", Color.White);
        var rect = (RectTransform)note.Transform;
        rect.AnchoredPosition = new Vector2(0, 300);
        var group = note.GameObject.AddComponent<CanvasGroup>();
        var animator = note.GameObject.AddComponent<Animator>();
        animator.AddState("Hidden", new AnimationClip("Hidden").Scale("", (0f, 0f)));
        animator.AddState("Show", new AnimationClip("Show", interpolation: Interpolation.Linear)
            .Scale("", (0f, 0f), (0.5f, 1f))
            .Move("", (0f, new Vector3(0, 300, 0)), (0.5f, new Vector3(0, 200, 0)))
            .Float("", (part, v) => part.GameObject.GetComponent<CanvasGroup>()!.Alpha = v, (0f, 0f), (0.5f, 1f)));
        // This animator keeps its default FadeDuration, so the trigger asks for an immediate
        // change itself.
        animator.AddTrigger("PhoneNotification", "Show", fade: 0f);
        host.Step(2);
        Assert.Equal(Vector3.Zero, rect.LocalScale);

        animator.SetTrigger("PhoneNotification");
        // Runs past the last keys at 0.5 s, so the end values can be compared exactly.
        host.StepSeconds(0.6f);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(1f, group.Alpha);
        // On a UI rectangle the Move track's x and y arrive as the anchored position.
        Assert.Equal(new Vector2(0, 200), rect.AnchoredPosition);
    }
}
