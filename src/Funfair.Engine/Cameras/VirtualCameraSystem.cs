namespace Funfair.Engine.Cameras;

/// <summary>
/// Knows which virtual cameras are active and in what order they came on, and moves every camera brain once
/// per frame after all late steps, so whatever moved a virtual camera this frame (look, tweens, shakes) shows.
/// </summary>
public sealed class VirtualCameraSystem : EngineSystem
{
    readonly List<VirtualCamera> active = new();
    readonly List<CameraBrain> brains = new();
    long activations;

    /// <summary>Cameras settle before UI lays out against them.</summary>
    public override int Order => -100;

    /// <summary>Bumped on every change that may alter which camera is live.</summary>
    internal int Version { get; private set; }
    /// <summary>Scaled and real clock readings of the last such change; a blend counts from there.</summary>
    internal double ChangedAtScaled { get; private set; }
    internal double ChangedAtReal { get; private set; }

    /// <summary>The enabled virtual cameras, in the order they were last activated.</summary>
    public IReadOnlyList<VirtualCamera> ActiveCameras => active;

    /// <summary>The active virtual camera of highest priority, the most recently activated winning a tie.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in active)
            {
                if (best == null || c.Priority > best.Priority ||
                    (c.Priority == best.Priority && c.ActivationOrder > best.ActivationOrder))
                    best = c;
            }
            return best;
        }
    }

    internal void Activate(VirtualCamera camera)
    {
        camera.ActivationOrder = ++activations;
        if (!active.Contains(camera)) active.Add(camera);
        MarkChanged();
    }

    internal void Deactivate(VirtualCamera camera)
    {
        if (active.Remove(camera)) MarkChanged();
    }

    internal void MarkChanged()
    {
        Version++;
        var clock = Runtime.Current.Clock;
        ChangedAtScaled = clock.ScaledTime;
        ChangedAtReal = clock.RealTime;
    }

    internal void AddBrain(CameraBrain brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    internal void RemoveBrain(CameraBrain brain) => brains.Remove(brain);

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        // By index: a blend-ended handler may switch a brain off.
        for (int i = 0; i < brains.Count; i++) brains[i].Tick();
    }
}
