using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// Mouse-look on the desktop. A left click in the 3D view (not over UI) captures the mouse: the cursor hides and
/// every mouse motion looks; that click itself does nothing else. Escape frees the mouse (and does not also
/// pause). A captured mouse is freed while something covers the view (a popup, an ad, a panel) and looks again
/// once the view is back. Holding the right button looks while it is held. The game reads <see cref="LookDelta"/> (or binds it
/// with <see cref="DesktopBindings.Look"/>).
/// </summary>
public sealed class MouseCapture : EngineSystem
{
    bool rightLook, clickConsumed, lookAgain;
    int skipDeltaFrames;

    /// <inheritdoc/>
    public override int Order => -990;

    /// <summary>Whether the mouse may be captured at all (the game turns it off on menus).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The on-screen look area the mouse stands in for. Without one, or while it is hidden, not interactable or
    /// under a popup, the mouse does not look: it cannot be captured and a captured mouse is freed, so the
    /// cursor is there to click menus, popups and puzzle panels.
    /// </summary>
    public IBindableControl? LookControl { get; set; }

    /// <summary>
    /// The topmost input-taking UI element under pointer <c>id</c>, or null; the UI answers this once it runs.
    /// </summary>
    public Func<int, object?> UIUnderPointer { get; set; } = static _ => null;

    /// <summary>
    /// Whether pointer <paramref name="id"/> is over UI that handles it itself. The look area does not count: a
    /// click on it is a click in the view, and so is a click at the crosshair while the mouse is captured.
    /// </summary>
    public bool IsPointerOverUI(int id)
    {
        var hit = UIUnderPointer(id);
        return hit != null && !IsLookControl(hit);
    }

    bool IsLookControl(object hit) =>
        ReferenceEquals(hit, LookControl)
        || (hit is Component h && LookControl is Component look && h.GameObject == look.GameObject);

    /// <summary>The mouse is captured for looking.</summary>
    public bool Captured { get; private set; }

    /// <summary>True from the click that captured the mouse until that click's release: it must not count as a use.</summary>
    public bool CaptureClickConsumed => clickConsumed;

    /// <summary>Mouse motion this frame that should turn the view, in pixels (x right, y up); zero when not looking.</summary>
    public Vector2 LookDelta { get; private set; }

    /// <summary>The mouse is looking now: captured, or the right button is held.</summary>
    public bool IsLooking => Captured || rightLook;

    /// <summary>Captures the mouse: the cursor hides and mouse motion turns the view.</summary>
    public void Capture()
    {
        if (Captured) return;
        Captured = true;
        ApplyLock();
    }

    /// <summary>Gives the cursor back.</summary>
    public void Release()
    {
        if (!Captured) return;
        Captured = false;
        ApplyLock();
    }

    /// <inheritdoc/>
    public override void FrameStart()
    {
        var input = Runtime.Current.GetSystem<InputSystem>();
        LookDelta = Vector2.Zero;
        if (clickConsumed && !input.LeftClickSwallowed) clickConsumed = false;

        bool allowed = Enabled && LookControl != null && LookControl.IsVisibleAndInteractable();
        if (!allowed)
        {
            // Freed only for what covers the view: once the view is back the mouse looks again, as it did. After
            // a revive through an ad the player ran on with the view stuck until they thought of clicking.
            lookAgain |= Captured;
            Release();
            SetRightLook(false);
            return;
        }
        if (lookAgain)
        {
            lookAgain = false;
            Capture();
        }

        if (Captured && input.WentDown(Key.Escape))
        {
            input.Swallow(Key.Escape);
            Release();
        }
        else if (!Captured && input.WentDown(MouseButton.Left) && !IsPointerOverUI(0))
        {
            input.SwallowLeftClick();
            clickConsumed = true;
            Capture();
        }
        SetRightLook(!Captured && input.IsHeld(MouseButton.Right));

        if (skipDeltaFrames > 0) skipDeltaFrames--;
        else if (IsLooking) LookDelta = input.MouseDelta;
    }

    /// <inheritdoc/>
    public override void Shutdown() => Release();

    void SetRightLook(bool on)
    {
        if (rightLook == on) return;
        rightLook = on;
        ApplyLock();
    }

    void ApplyLock()
    {
        // Locking and unlocking move the cursor (to the centre and back); the window may report that jump as
        // motion on this frame or the next, and it is not the player's.
        skipDeltaFrames = 2;
        if (Runtime.Current.GetSystem<InputSystem>().Source is ICursorLock cursor) cursor.CursorLocked = IsLooking;
    }
}
