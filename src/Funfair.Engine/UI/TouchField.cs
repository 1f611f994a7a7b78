using System.Numerics;

namespace Funfair.Engine.UI;

/// <summary>
/// A look area: the pointer that pressed it gives a per-frame drag delta in pixels (<see cref="Delta"/>). The
/// pointer is followed by its id; when that id has no touch any more, the mouse position is followed instead.
/// Mouse-look bindings add their movement with <see cref="AddExternalDelta"/>, and only while the field could be
/// used by hand. The game's look area is one, under the design's own name.
/// </summary>
public class TouchField : Behaviour, Input.IBindableControl, IPointerDownHandler, IPointerUpHandler
{
    Vector2 pendingExternal;
    int tickedFrame = -1;

    /// <summary>This frame's movement in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>A pointer is down on the field.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The id of the pointer that went down.</summary>
    public int PointerId { get; private set; } = -1;

    /// <summary>Where the followed pointer was last frame.</summary>
    public Vector2 PointerOld { get; private set; }

    /// <summary>The field's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Forgets the press and the delta (a tutorial taking the look away).</summary>
    public void ResetField()
    {
        Pressed = false;
        Delta = Vector2.Zero;
        pendingExternal = Vector2.Zero;
    }

    /// <summary>Adds look movement from the mouse or a stick this frame, only while the field could be used by hand.</summary>
    public void AddExternalDelta(Vector2 delta)
    {
        if (!IsVisibleAndInteractable()) return;
        if (tickedFrame == Time.FrameCount) Delta += delta;
        else pendingExternal += delta;
    }

    /// <inheritdoc/>
    public bool IsVisibleAndInteractable() => IsActiveAndEnabled && UISystem.IsVisibleAndUnblocked(RectTransform);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        Pressed = true;
        PointerId = eventData.PointerId;
        PointerOld = eventData.Position;
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Pressed = false;

    /// <summary>Run by the UI system each frame after pointer events.</summary>
    internal void Tick()
    {
        tickedFrame = Time.FrameCount;
        var delta = Vector2.Zero;
        if (Pressed)
        {
            var input = Runtime.Current.GetSystem<Input.InputSystem>();
            var p = UISystem.FindPointer(input, PointerId, out var ptr) && !ptr.Up ? ptr.Position : input.MousePosition;
            delta = p - PointerOld;
            PointerOld = p;
        }
        Delta = delta + pendingExternal;
        pendingExternal = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        UISystem.MarkChanged();
        Runtime.Current.GetSystem<UISystem>().AddTouchField(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        UISystem.MarkChanged();
        Runtime.Current.GetSystem<UISystem>().RemoveTouchField(this);
        ResetField();
    }
}
