namespace Funfair.Engine.Cameras;

/// <summary>
/// A placement the view can be handed to: its transform gives position and rotation, the fields give the lens.
/// Switching cameras is done by activating and deactivating their objects; every <see cref="CameraBrain"/> shows
/// the active one of highest <see cref="Priority"/>, the most recently activated winning a tie.
/// </summary>
public class VirtualCamera : Behaviour
{
    VirtualCameraSystem? system;
    int priority = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip { get; set; } = 0.1f;
    /// <summary>Far clip plane; a dark map can pull it in to hide what lies beyond the fog.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>
    /// How far ahead along the view the thing this shot is framed on stands, or 0 for a shot of no one thing;
    /// the game's scene checks use it to tell a shot that sees its subject from one that sees a wall.
    /// </summary>
    public float TargetDistance { get; set; }

    /// <summary>Higher wins; changing it while active may hand the view over.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (priority == value) return;
            priority = value;
            if (IsActiveAndEnabled) system?.MarkChanged();
        }
    }

    /// <summary>Grows every time a virtual camera becomes active; the larger value is the more recent one.</summary>
    public long ActivationOrder { get; internal set; }

    /// <summary>The lens and placement this camera asks for right now.</summary>
    public CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = Runtime.Current.GetSystem<VirtualCameraSystem>();
        system.Activate(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => system?.Deactivate(this);
}
