using Funfair.Engine.Rendering;

namespace Funfair.Engine.Cameras;

/// <summary>
/// Sits on the rendering <see cref="Camera"/> and places it where the live virtual camera is: the active one of
/// highest priority, the most recently activated winning a tie. A change of live camera blends position,
/// rotation and lens over <see cref="DefaultBlendTime"/> with an ease-in-out curve; 0 cuts.
/// </summary>
public class CameraBrain : Behaviour
{
    VirtualCameraSystem? system;
    Camera? output;
    BlendWait? blendWait;

    VirtualCamera? live;
    int seenVersion = -1;
    bool hasPose;
    CameraPose pose;

    // The blend in progress: from a camera that keeps moving, or from a frozen pose when one blend cut into another.
    bool blending;
    VirtualCamera? fromCamera;
    CameraPose fromPose;
    double blendStart;
    float blendDuration;
    bool blendUnscaled;
    bool settleReported = true;

    /// <summary>
    /// Seconds the next change of live camera takes. It may be set at any moment; a blend already running keeps
    /// the time it started with.
    /// </summary>
    public float DefaultBlendTime { get; set; } = 2f;

    /// <summary>Blend on real time, so a paused game (time scale 0) still blends. Read when a blend starts.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The virtual camera the view is on or blending to.</summary>
    public VirtualCamera? ActiveVirtualCamera
    {
        get { Resolve(); return live; }
    }

    /// <summary>True while a blend towards <see cref="ActiveVirtualCamera"/> has not reached it.</summary>
    public bool IsBlending
    {
        get { Resolve(); return blending && !Finished; }
    }

    /// <summary>The placement and lens last given to the rendering camera.</summary>
    public CameraPose CurrentPose => pose;

    /// <summary>Raised once the view has settled on a new live camera, after its blend or at once for a cut.</summary>
    public event Action<VirtualCamera>? BlendEnded;

    /// <summary>A wait for timed sequences that holds while a blend runs (including one started this frame).</summary>
    public IYieldWait WaitForBlend() => blendWait ??= new BlendWait(this);

    /// <inheritdoc/>
    protected internal override void Awake() => output = GetComponent<Camera>();

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = Runtime.Current.GetSystem<VirtualCameraSystem>();
        system.AddBrain(this);
        // Whatever happened while off is settled by a cut.
        seenVersion = -1;
        hasPose = false;
        blending = false;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => system?.RemoveBrain(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        system = null;
        output = null;
        blendWait = null;
        live = fromCamera = null;
        seenVersion = -1;
        hasPose = blending = false;
        settleReported = true;
    }

    double Now(bool unscaled)
    {
        var clock = Runtime.Current.Clock;
        return unscaled ? clock.RealTime : clock.ScaledTime;
    }

    float ProgressAt(double time) => blendDuration <= 0f ? 1f : (float)((time - blendStart) / blendDuration);

    // The same tolerance timed sequences use, so a blend and a wait of equal length end on the same frame.
    bool FinishedAt(double time) => time + 1e-6 >= blendStart + blendDuration;
    bool Finished => FinishedAt(Now(blendUnscaled));

    /// <summary>Picks the live camera again when the set of active cameras changed since last time.</summary>
    void Resolve()
    {
        system ??= Runtime.Current.GetSystem<VirtualCameraSystem>();
        if (system.Version == seenVersion) return;
        seenVersion = system.Version;
        var winner = system.Live;
        if (winner == live) return;

        var previous = live;
        live = winner;
        if (winner == null) { blending = false; return; }
        settleReported = false;

        float duration = DefaultBlendTime;
        if (duration <= 0f || !hasPose)
        {
            blending = false;
            return;
        }
        double changedAt = blendUnscaled ? system.ChangedAtReal : system.ChangedAtScaled;
        if (blending && !FinishedAt(changedAt))
        {
            // Interrupted: carry on from wherever the view was at the change rather than jumping back.
            fromPose = Evaluate(previous, changedAt);
            fromCamera = null;
        }
        else
        {
            fromPose = pose;
            fromCamera = previous;
        }
        blendUnscaled = UseUnscaledTime;
        // Count from the moment of the change, not from when the brain noticed it.
        blendStart = blendUnscaled ? system.ChangedAtReal : system.ChangedAtScaled;
        blendDuration = duration;
        blending = true;
    }

    /// <summary>The pose the view has at <paramref name="time"/> while heading for <paramref name="target"/>.</summary>
    CameraPose Evaluate(VirtualCamera? target, double time)
    {
        var to = target != null && !target.IsDestroyed ? target.Pose : pose;
        if (!blending || FinishedAt(time)) return to;
        float t = ProgressAt(time);
        var from = fromCamera != null && !fromCamera.IsDestroyed ? fromCamera.Pose : fromPose;
        return CameraPose.Lerp(from, to, Ease(t));
    }

    static float Ease(float t)
    {
        t = MathUtil.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Moves the rendering camera; called by <see cref="VirtualCameraSystem"/> after the late steps.</summary>
    internal void Tick()
    {
        Resolve();
        if (live == null) return;
        if (live.IsDestroyed) { live = null; return; }

        pose = Evaluate(live, Now(blendUnscaled));
        hasPose = true;
        if (blending && Finished)
        {
            blending = false;
            fromCamera = null;
        }
        Apply(pose);

        if (!blending && !settleReported)
        {
            settleReported = true;
            BlendEnded?.Invoke(live);
        }
    }

    void Apply(in CameraPose p)
    {
        Transform.SetPositionAndRotation(p.Position, p.Rotation);
        if (output == null) return;
        output.FieldOfView = p.FieldOfView;
        output.NearClip = p.NearClip;
        output.FarClip = p.FarClip;
    }

    sealed class BlendWait : IYieldWait
    {
        readonly CameraBrain brain;
        public BlendWait(CameraBrain brain) { this.brain = brain; }
        public bool KeepWaiting => brain.IsBlending;
    }
}
