/*
 * Checks when the engine runs the lifecycle steps of a behaviour: on scene load, on toggling
 * objects and components, on copying a template and on destruction during Awake. Most tests hang
 * Probe components on objects, let them write to a shared journal, and compare its order with the
 * expected one. Scenes are registered under a name as a function that builds them, then loaded by
 * that name on a headless host. Journals are often cleared after the first step so that the
 * start-up entries do not hide what is being tested.
 */
using Funfair.Engine;
using Xunit;

namespace Funfair.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneLoadRunsEveryCreatedStepBeforeAnyStartStep()
    {
        var journal = new List<string>();
        SceneRegistry.Register("lifecycle-order", _ =>
        {
            var a = new GameObject("a");
            // The probe gets its label and journal only after it has been added, so these entries
            // can appear only if the load holds Awake back until then.
            Probe.On(a, "a", journal);
            var b = new GameObject("b", a.Transform);
            Probe.On(b, "b", journal);
            Probe.On(new GameObject("c"), "c", journal);
        });
        using var host = new HeadlessHost();
        host.Load("lifecycle-order");
        host.Step();

        int lastAwake = journal.FindLastIndex(e => e.EndsWith(".Awake"));
        int firstStart = journal.FindIndex(e => e.EndsWith(".Start"));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Awake")));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Start")));
        // Comparing the last Awake with the first Start covers the whole scene, including the
        // child "b", in one check. The journal is the failure message because the order is what
        // one needs to see.
        Assert.True(lastAwake < firstStart, string.Join(", ", journal));
        // Each object is enabled right after it is created, and starts before its first frame step.
        Assert.Equal(journal.IndexOf("a.Awake") + 1, journal.IndexOf("a.OnEnable"));
        Assert.True(journal.IndexOf("b.Start") < journal.IndexOf("b.Update"));
    }

    [Fact]
    public void TogglingAParentRunsDescendantStepsBeforeTheCallReturns()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var hidden = new GameObject("h", parent.Transform);
        // Switched off by its own flag, so toggling the parent must leave it silent both ways: it
        // is inactive in the hierarchy before and after.
        hidden.SetActive(false);
        Probe.On(parent, "p", journal);
        Probe.On(child, "c", journal);
        Probe.On(hidden, "h", journal);
        host.Step();
        journal.Clear();

        parent.SetActive(false);
        // Read without a step between, so the calls must have run inside SetActive, the parent's
        // before the child's.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, journal);

        journal.Clear();
        // Setting the state that already holds is no change and must not send OnDisable again.
        parent.SetActive(false);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, journal);
    }

    [Fact]
    public void AnObjectInactiveAtLoadIsCreatedOnItsFirstActivation()
    {
        var journal = new List<string>();
        GameObject? sleeper = null;
        SceneRegistry.Register("lifecycle-inactive", _ =>
        {
            sleeper = new GameObject("sleeper");
            // Switched off before the probe is added, so there is no moment at which the probe is
            // active during the load.
            sleeper.SetActive(false);
            Probe.On(sleeper, "s", journal);
        });
        using var host = new HeadlessHost();
        host.Load("lifecycle-inactive");
        host.Step(3);
        Assert.Empty(journal);

        sleeper!.SetActive(true);
        // Awake and OnEnable run inside SetActive itself, while Start waits for the next step and
        // comes just before the first Update.
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, journal);
        host.Step();
        Assert.Equal(new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update" }, journal);
    }

    /// <summary>A singleton that gives way to an earlier instance, destroying itself in its created step.</summary>
    public class Single : Behaviour
    {
        /// <summary>
        /// Static, so it outlives the host of a test; the test that uses it clears it before and
        /// after.
        /// </summary>
        public static Single? ins;
        public List<string> Journal = new();

        protected internal override void Awake()
        {
            if (ins != null && ins != this)
            {
                Journal.Add("dup.Awake");
                // Destroys the whole object, not just this component, and returns before "ins" is
                // touched, so the first instance stays the current one.
                GameObject.Destroy(GameObject);
                return;
            }
            ins = this;
            // Needed for the second load to meet the first instance at all; otherwise it would go
            // away with its scene.
            GameObject.DontDestroyOnLoad(GameObject);
        }

        /// <summary>
        /// The label is decided at the time of the call by comparing with the static field, so a
        /// duplicate that wrongly got this far would show up as "dup".
        /// </summary>
        protected internal override void OnEnable() => Journal.Add(ins == this ? "ins.OnEnable" : "dup.OnEnable");
        protected internal override void Start() => Journal.Add(ins == this ? "ins.Start" : "dup.Start");
    }

    [Fact]
    public void ADuplicateSingletonDestroyedInItsCreatedStepGetsNoEnableOrStart()
    {
        var journal = new List<string>();
        Single.ins = null;
        int loads = 0;
        SceneRegistry.Register("lifecycle-single", _ =>
        {
            var manager = new GameObject("manager");
            manager.AddComponent<Single>().Journal = journal;
            // What the manager carries (its own parts and its children) goes with it.
            string who = ++loads == 1 ? "ins" : "dup";
            Probe.On(manager, $"{who}-part", journal);
            Probe.On(new GameObject("child", manager.Transform), $"{who}-child", journal);
        });
        using var host = new HeadlessHost();
        host.Load("lifecycle-single");
        host.Step();
        var first = Single.ins;
        journal.Clear();
        host.Load("lifecycle-single");
        host.Step(2);

        // The duplicate leaves a single entry, and its part and child leave none, not even an
        // Awake. The rest is two frames of updates from the surviving manager and its child, which
        // were not woken or started again.
        Assert.Equal(new[] { "dup.Awake", "ins-part.Update", "ins-child.Update", "ins-part.Update", "ins-child.Update" }, journal);
        Assert.Same(first, Single.ins);
        Assert.Single(GameObject.FindObjectsOfType<Single>());
        Single.ins = null;
    }

    [Fact]
    public void ComponentEnabledFlagRunsOnlyThatComponentsSteps()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost();
        var go = new GameObject("go");
        var a = Probe.On(go, "a", journal);
        Probe.On(go, "b", journal);
        host.Step();
        journal.Clear();

        a.Enabled = false;
        // The repeat is deliberate: only the first assignment changes anything, so one OnDisable
        // is expected.
        a.Enabled = false;
        Assert.Equal(new[] { "a.OnDisable" }, journal);
        host.Step();
        Assert.DoesNotContain("a.Update", journal);
        // The neighbour on the same object goes on, which tells the component's flag from the
        // object's active state.
        Assert.Contains("b.Update", journal);
    }

    [Fact]
    public void TemplateCopiesAreActiveDeepCopiesWithInnerReferencesRepointed()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = GameObject.CreateTemplate("toy");
        var part = new GameObject("part", template.Transform);
        var link = template.AddComponent<Link>();
        // A reference from the template into its own hierarchy, the case in which a plain copy
        // would still point at the template's part.
        link.Target = part.Transform;
        Probe.On(template, "t", journal);
        host.Step(2);
        Assert.Empty(journal); // a template is never updated

        var parent = new GameObject("shelf");
        // Instantiate has run Awake and OnEnable by the time it returns, as no step follows before
        // the journal is read.
        var copy = GameObject.Instantiate(template, parent.Transform);
        // Lists are copied like any other scene data, so the copy writes into its own journal.
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, copy.GetComponent<Probe>()!.Journal);
        Assert.Empty(journal);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        var copiedLink = copy.GetComponent<Link>()!;
        Assert.NotSame(part.Transform, copiedLink.Target);
        Assert.Same(copy.Transform.GetChild(0), copiedLink.Target);
    }

    /// <summary>
    /// Carries one reference so that the test can see where it points after copying.
    /// </summary>
    public class Link : Behaviour
    {
        public Transform? Target;
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementAndAppendsAsLastChild()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        a.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        // Takes the first child slot, so that "b" has to be appended behind it to be last.
        new GameObject("first", a.Transform);
        var b = new GameObject("b");
        b.Transform.Position = new System.Numerics.Vector3(1, 2, 3);

        b.Transform.SetParent(a.Transform);
        // The parent stands at X = 5, so the local position must have become (-4, 2, 3) for the
        // world position to stay.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), b.Transform.Position);
        Assert.Same(b.Transform, a.Transform.GetChild(a.Transform.ChildCount - 1));

        var c = new GameObject("c");
        c.Transform.Position = new System.Numerics.Vector3(1, 0, 0);
        // With false the local position is kept instead, so the child moves with its new parent: 5
        // + 1 = 6.
        c.Transform.SetParent(a.Transform, false);
        Assert.Equal(new System.Numerics.Vector3(6, 0, 0), c.Transform.Position);
    }
}
