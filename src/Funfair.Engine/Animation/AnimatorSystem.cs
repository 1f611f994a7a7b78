namespace Funfair.Engine.Animation;

/// <summary>
/// Steps every running <see cref="Animator"/> once a frame, after the behaviours' per-frame steps and the timed
/// sequences, so a trigger fired in a per-frame step shows in the same frame's pose.
/// </summary>
public sealed class AnimatorSystem : EngineSystem
{
    readonly List<Animator?> animators = new();
    int holes;

    /// <summary>After tweens, which run at the default order.</summary>
    public override int Order => 100;

    /// <summary>Animators currently stepped.</summary>
    public int Count => animators.Count - holes;

    internal void Add(Animator a)
    {
        if (a.systemSlot >= 0) return;
        a.systemSlot = animators.Count;
        animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        if (a.systemSlot < 0) return;
        animators[a.systemSlot] = null;
        a.systemSlot = -1;
        holes++;
    }

    /// <inheritdoc/>
    public override void Update()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        // Animators added by an event this frame start stepping next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a == null || !a.IsActiveAndEnabled) continue;
            try { a.Step(a.UpdateMode == AnimatorUpdateMode.Unscaled ? unscaled : scaled); }
            catch (Exception e) when (!Runtime.Current.RethrowExceptions) { Log.Error($"{a} failed: {e}"); }
        }
        Compact();
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a == null) continue;
            animators[w] = a;
            a.systemSlot = w++;
        }
        animators.RemoveRange(w, animators.Count - w);
        holes = 0;
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        foreach (var a in animators) if (a != null) a.systemSlot = -1;
        animators.Clear();
        holes = 0;
    }
}
