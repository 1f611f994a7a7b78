/*
 * Exercises loading, additive loading and unloading of scenes on a HeadlessHost, where requested
 * work finishes as frames are stepped. Each test registers builder callbacks under a name in
 * SceneRegistry, creates the host, loads by that name, and then checks what GameObject.Find and
 * the scene manager report before and after stepping. Marker writes its disable and destroy steps
 * to a journal, so the order of teardown across objects can be compared.
 */
using Funfair.Engine;
using Xunit;

namespace Funfair.Engine.Tests.Core;

public class SceneTests
{
    public class Marker : Behaviour
    {
        /// <summary>
        /// The unload test swaps in one list shared by both markers, because the order between
        /// objects shows only in a common journal.
        /// </summary>
        public List<string> Journal = new();
        /// <summary>
        /// Left null, the object stays in its scene and is destroyed with it; the unload test sets
        /// it on m1 only.
        /// </summary>
        public Transform? Rescue;

        protected internal override void OnDisable()
        {
            Journal.Add($"{Name}.OnDisable");
            // Something handed over during the disable step moves out of the dying scene.
            if (Rescue != null) Transform.SetParent(Rescue);
        }

        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    [Fact]
    public void UnloadDisablesEverythingBeforeDestroyingAndHidesTheSceneFromFind()
    {
        var journal = new List<string>();
        // Filled in when the scene-main builder runs, so it is null until that scene has been
        // loaded.
        GameObject? keeper = null;
        SceneRegistry.Register("scene-main", _ => keeper = new GameObject("keeper"));
        SceneRegistry.Register("scene-extra", _ =>
        {
            new GameObject("m1").AddComponent<Marker>().Journal = journal;
            new GameObject("m2").AddComponent<Marker>().Journal = journal;
        });
        using var host = new HeadlessHost();
        host.Load("scene-main");
        // Additive keeps scene-main, and with it the keeper that m1 will move to.
        var load = Runtime.Current.Scenes.LoadSceneAsync("scene-extra", LoadSceneMode.Additive);
        Assert.False(load.IsDone);
        Assert.True(host.StepUntil(() => load.IsDone, 5));
        var m1 = GameObject.Find("m1")!;
        m1.GetComponent<Marker>()!.Rescue = keeper!.Transform;

        var unload = Runtime.Current.Scenes.UnloadSceneOf(m1)!;
        // No frame has run since the unload was requested, so the scene must drop out of searches
        // at the request, not when the unload completes.
        Assert.Null(GameObject.FindFirstObjectOfType<Marker>());
        Assert.True(host.StepUntil(() => unload.IsDone, 5));

        int lastDisable = journal.FindLastIndex(e => e.EndsWith("OnDisable"));
        int firstDestroy = journal.FindIndex(e => e.EndsWith("OnDestroy"));
        Assert.Equal(2, journal.Count(e => e.EndsWith("OnDisable")));
        // A journal of m1.OnDisable, m2.OnDisable, m2.OnDestroy gives 1 < 2. FindIndex returns -1
        // when nothing was destroyed, which passes here but fails the m2 check below.
        Assert.True(firstDestroy < 0 || lastDisable < firstDestroy, string.Join(", ", journal));
        Assert.DoesNotContain("m1.OnDestroy", journal);
        Assert.Contains("m2.OnDestroy", journal);
        Assert.False(m1.IsDestroyed);
        Assert.Same(keeper.Transform, m1.Transform.Parent);
    }

    [Fact]
    public void FindFirstSkipsAScenePendingUnload()
    {
        SceneRegistry.Register("scene-find", _ => new GameObject("m").AddComponent<Marker>());
        using var host = new HeadlessHost();
        host.Load("scene-find");
        var marker = GameObject.FindFirstObjectOfType<Marker>();
        Assert.NotNull(marker);
        // There is deliberately no Step after this call: the search below has to see the scene
        // while it is still pending.
        Runtime.Current.Scenes.UnloadSceneOf(marker!.GameObject);
        Assert.Null(GameObject.FindFirstObjectOfType<Marker>());
    }

    [Fact]
    public void LoadingReplacesEverythingButSurvivors()
    {
        SceneRegistry.Register("scene-a", _ =>
        {
            new GameObject("plain");
            GameObject.DontDestroyOnLoad(new GameObject("survivor"));
        });
        SceneRegistry.Register("scene-b", _ => new GameObject("fresh"));
        using var host = new HeadlessHost();
        host.Load("scene-a");
        Runtime.Current.Scenes.LoadScene("scene-b");
        Assert.NotNull(GameObject.Find("plain")); // replacing waits for the end of the frame
        host.Step(2);
        Assert.Null(GameObject.Find("plain"));
        Assert.NotNull(GameObject.Find("survivor"));
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.Equal("scene-b", Runtime.Current.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void AnObjectMarkedToSurviveWhileItsSceneIsBuiltStillRunsItsSteps()
    {
        var journal = new List<string>();
        SceneRegistry.Register("scene-keeper", _ =>
        {
            var keeper = new GameObject("keeper");
            Probe.On(keeper, "k", journal);
            GameObject.DontDestroyOnLoad(keeper);
        });
        SceneRegistry.Register("scene-next", _ => new GameObject("next"));
        using var host = new HeadlessHost();
        host.Load("scene-keeper");
        host.Step();
        host.Load("scene-next");
        host.Step();

        // The whole list must match: one Update for each explicit Step, and no second Awake or
        // Start when scene-next replaces the scene the keeper was built in.
        Assert.Equal(new[] { "k.Awake", "k.OnEnable", "k.Start", "k.Update", "k.Update" }, journal);
    }

    [Fact]
    public void LoadingAnUnknownSceneFailsLoudly()
    {
        using var host = new HeadlessHost();
        // The exception comes out of Load itself, with no frame stepped.
        Assert.Throws<ArgumentException>(() => host.Load("no-such-scene"));
    }
}
