using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// What a pointer handler learns about one pointer: where it is and how it moved (pixels, bottom-left origin),
/// where it went down and which objects took the press and the drag. One instance lives per pointer id.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) { PointerId = pointerId; }

    /// <summary>The pointer's id: 0 is the mouse, touches have their own ids.</summary>
    public int PointerId { get; }

    /// <summary>Current screen position in pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose handler took the press (pointer down, or click when nothing takes the down).</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The object the press actually hit, before looking for a handler among its ancestors.</summary>
    public GameObject? RawPressedObject { get; internal set; }

    /// <summary>The object whose handler receives drags of this pointer.</summary>
    public GameObject? DraggedObject { get; internal set; }

    /// <summary>The object the pointer is over now (UI first, then the world).</summary>
    public GameObject? CurrentObject { get; internal set; }

    /// <summary>The object that last got a pointer-enter from this pointer.</summary>
    public GameObject? HoveredObject { get; internal set; }

    /// <summary>
    /// The camera that saw the press: null for screen-overlay UI (screen and canvas positions coincide), the main
    /// camera for presses on 3D colliders.
    /// </summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>World point of the press on a 3D collider (zero for UI presses).</summary>
    public Vector3 PressWorldPosition { get; internal set; }

    /// <summary>True between the first drag and the release.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Cleared when a drag handler elsewhere took this pointer over, so no click will follow.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>
    /// Whether drags wait for the pointer to travel <see cref="UISystem.DragThreshold"/> first. A pointer-down
    /// handler that wants every movement (a slider, a joystick) turns it off; it is on again at each press.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The pointer is held now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True when the pointer moved since the last event.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <inheritdoc/>
    public override string ToString() => $"Pointer {PointerId} at {Position} (pressed {PressedObject?.Name ?? "nothing"})";
}
