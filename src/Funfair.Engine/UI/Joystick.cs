using System.Numerics;

namespace Funfair.Engine.UI;

/// <summary>
/// The on-screen floating joystick: a press anywhere in its rectangle brings the background there, the handle
/// follows the finger, and <see cref="Horizontal"/> / <see cref="Vertical"/> read -1..1 with a dead zone. Keys and
/// gamepad sticks feed it through <see cref="SetExternalInput"/>, which only acts while the joystick could be
/// used by hand.
/// </summary>
public sealed class Joystick : Behaviour, Input.IBindableControl, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    Vector2 input;
    int holdingPointer = -1;
    bool externalHolds;

    /// <summary>The ring the handle moves in; shown while held, hidden on release (a floating joystick).</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob, a child of <see cref="Background"/> anchored at its centre.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Inputs shorter than this (0..1) read as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>When true the background jumps to where the pointer goes down; when false it stays put.</summary>
    public bool Floating { get; set; } = true;

    /// <summary>Hide the background when released (floating joysticks only).</summary>
    public bool HideBackgroundWhenReleased { get; set; } = true;

    /// <summary>The stick's sideways value, -1 (left) to 1 (right).</summary>
    public float Horizontal => input.X;
    /// <summary>The stick's forward value, -1 (back) to 1 (forward).</summary>
    public float Vertical => input.Y;

    /// <summary>The input vector (length at most 1). Writing it (to zero it) leaves the handle alone.</summary>
    public Vector2 Direction { get => input; set => input = value; }

    /// <summary>A pointer holds the joystick now.</summary>
    public bool IsHeld => holdingPointer >= 0;

    /// <summary>The joystick's press area.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Let go: input zero, handle centred, no pointer holding it.</summary>
    public void ResetInput()
    {
        holdingPointer = -1;
        externalHolds = false;
        input = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Feeds a value from keys or a gamepad stick (length clamped to 1, dead zone applied). Ignored while a finger
    /// holds the joystick, and while it is hidden, disabled, faded out or covered by a panel; a zero vector after
    /// external input lets go.
    /// </summary>
    public void SetExternalInput(Vector2 value)
    {
        if (IsHeld) return;
        if (!IsVisibleAndInteractable())
        {
            if (externalHolds) { input = Vector2.Zero; externalHolds = false; }
            return;
        }
        input = Shape(value);
        externalHolds = input != Vector2.Zero;
    }

    /// <summary>True when a player could use the joystick by hand now (see <see cref="Selectable.IsVisibleAndInteractable"/>).</summary>
    public bool IsVisibleAndInteractable() => IsActiveAndEnabled && UISystem.IsVisibleAndUnblocked(RectTransform);

    Vector2 Shape(Vector2 v)
    {
        float mag = v.Length();
        if (mag <= DeadZone) return Vector2.Zero;
        return mag > 1f ? v / mag : v;
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld) return;
        holdingPointer = eventData.PointerId;
        externalHolds = false;
        eventData.UseDragThreshold = false;
        if (Background != null)
        {
            if (Floating)
            {
                // Under a root canvas world space is the screen, so the press point is the new world position.
                var z = Background.Position.Z;
                Background.Position = new Vector3(eventData.Position, z);
            }
            Background.GameObject.SetActive(true);
        }
        OnDrag(eventData);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != holdingPointer) return;
        var ring = Background ?? RectTransform;
        if (!ring.ScreenPointToLocal(eventData.Position, out var local)) return;
        var r = ring.Rect;
        var radius = r.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var v = (local - r.Center) / radius;
        input = Shape(v);
        if (Handle != null) Handle.AnchoredPosition = input * radius * HandleRange;
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != holdingPointer) return;
        ResetInput();
        if (Floating && HideBackgroundWhenReleased) Background?.GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => UISystem.MarkChanged();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        UISystem.MarkChanged();
        ResetInput();
        if (Floating && HideBackgroundWhenReleased) Background?.GameObject.SetActive(false);
    }
}
