/*
 * Drives keys and mouse through a real host and checks which widgets respond. The nested Hud
 * builds the widgets, binds keys to them and counts the resulting actions; its Tap and Click
 * helpers spread a press and its release over two steps. Tests change what is visible or usable,
 * send input, step the host and compare counters, look delta and capture state. Input has no
 * effect until a step runs, so assertions follow one.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

/// <summary>
/// The desktop bindings and mouse capture against real widgets on a canvas: what a player sees decides what the
/// keys and the mouse may do.
/// </summary>
public class DesktopControlsOnTheHudTests
{
    /// <summary>A HUD as the game builds it: look area underneath, joystick on the left, buttons in a panel.</summary>
    sealed class Hud : IDisposable
    {
        /// <summary>
        /// Owns the host, the canvas root and the simulated input; disposing the Hud disposes it.
        /// </summary>
        public readonly UiBed Bed = new();
        public readonly TouchField Look;
        public readonly Joystick Joystick;
        public readonly RectTransform Panel;
        public readonly CanvasGroup PanelGroup;
        public readonly Button Jump, Pause;
        public int Jumps, Pauses, Uses;

        public Hud()
        {
            Look = UIFactory.CreateTouchField(Bed.Root, "Look");
            Joystick = UIFactory.CreateJoystick(Bed.Root, "Joystick");
            Panel = UIFactory.CreateRect(Bed.Root, "Buttons").Place(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(400, 400));
            PanelGroup = Panel.GameObject.AddComponent<CanvasGroup>();
            // Jump is a child of the panel, so the panel's CanvasGroup and active state govern it.
            // Pause hangs from the root and is not affected by them.
            Jump = UIFactory.CreateButton(Panel, "Jump", "Jump", () => Jumps++);
            Jump.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            Pause = UIFactory.CreateButton(Bed.Root, "Pause", "II", () => Pauses++);
            Pause.RectTransform.Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(120, 120));

            // The first argument of each binding is the widget whose state decides whether the
            // input acts, and the last is what it calls. The keys go through the buttons' own
            // Click, so the counters rise the same way for key and pointer.
            var bindings = Bed.Host.Runtime.GetSystem<DesktopBindings>();
            bindings.Press(Jump, [Key.Space], Jump.Click);
            bindings.Press(Pause, [Key.Escape], Pause.Click);
            bindings.Axis(Joystick, Joystick.SetExternalInput);
            bindings.Look(Look, Look.AddExternalDelta);
            // The use action has no button of its own here; it stands for "what is under the crosshair".
            bindings.Press(Look, [Key.E, MouseButton.Left], () => Uses++);
        }

        public MouseCapture Capture => Bed.Host.Runtime.GetSystem<MouseCapture>();

        /// <summary>
        /// The step between press and release gives the bindings a frame in which the key is down.
        /// The last step leaves it released, so a second Tap counts as a new press.
        /// </summary>
        public void Tap(Key key)
        {
            Bed.Input.PressKey(key);
            Bed.Host.Step();
            Bed.Input.ReleaseKey(key);
            Bed.Host.Step();
        }

        /// <summary>
        /// The move and the press land in the same step, so the pointer's new place must be taken
        /// into account before the press is handled.
        /// </summary>
        public void Click(float x, float y)
        {
            Bed.Input.MoveMouse(new Vector2(x, y));
            Bed.Input.PressMouseButton(MouseButton.Left);
            Bed.Host.Step();
            Bed.Input.ReleaseMouseButton(MouseButton.Left);
            Bed.Host.Step();
        }

        public void Dispose() => Bed.Dispose();
    }

    /// <summary>
    /// The ways in which the Jump button can be out of reach: covered, faded out, disabled through
    /// its group, inside an inactive parent or disabled itself.
    /// </summary>
    public enum Cover { PopupOver, GroupAlphaZero, GroupNotInteractable, InactiveParent, ButtonNotInteractable }

    [Theory]
    [InlineData(Cover.PopupOver)]
    [InlineData(Cover.GroupAlphaZero)]
    [InlineData(Cover.GroupNotInteractable)]
    [InlineData(Cover.InactiveParent)]
    [InlineData(Cover.ButtonNotInteractable)]
    public void AKeyActsOnlyWhileItsButtonCanBeSeenAndUsed(Cover cover)
    {
        using var hud = new Hud();
        // Shows that the binding works before anything covers the button, so the unchanged count
        // later means the key was blocked.
        hud.Tap(Key.Space);
        Assert.Equal(1, hud.Jumps);

        Image? popup = null;
        switch (cover)
        {
            // Centred at (960, 540) with the full 1920 x 1080 size, so it covers the whole screen.
            // It is only partly opaque, and it must block the key all the same.
            case Cover.PopupOver: popup = hud.Bed.Box("Popup", hud.Bed.Root, 960, 540, 1920, 1080, new Color(0, 0, 0, 0.6f)); break;
            case Cover.GroupAlphaZero: hud.PanelGroup.Alpha = 0f; break;
            case Cover.GroupNotInteractable: hud.PanelGroup.Interactable = false; break;
            case Cover.InactiveParent: hud.Panel.GameObject.SetActive(false); break;
            case Cover.ButtonNotInteractable: hud.Jump.Interactable = false; break;
        }
        hud.Tap(Key.Space);
        Assert.Equal(1, hud.Jumps);

        // Undoes each kind of cover; for the ones not used in this case the assignments change
        // nothing. The count then goes from 1 to 2, not 3, so the blocked press was dropped rather
        // than saved up.
        if (popup != null) popup.GameObject.SetActive(false);
        hud.PanelGroup.Alpha = 1f;
        hud.PanelGroup.Interactable = true;
        hud.Panel.GameObject.SetActive(true);
        hud.Jump.Interactable = true;
        hud.Tap(Key.Space);
        Assert.Equal(2, hud.Jumps);
    }

    [Fact]
    public void WalkingKeysStopUnderAPopupAndWhenTheJoystickIsHidden()
    {
        using var hud = new Hud();
        // W stays down for the whole test. The direction must therefore drop to zero and come back
        // by itself as the joystick is covered and uncovered, with no new key press.
        hud.Bed.Input.PressKey(Key.W);
        hud.Bed.Host.Step();
        Assert.Equal(new Vector2(0, 1), hud.Joystick.Direction);

        var popup = hud.Bed.Box("Popup", hud.Bed.Root, 960, 540, 1920, 1080, new Color(0, 0, 0, 0.6f));
        hud.Bed.Host.Step();
        Assert.Equal(Vector2.Zero, hud.Joystick.Direction);
        popup.GameObject.SetActive(false);
        hud.Bed.Host.Step();
        Assert.Equal(new Vector2(0, 1), hud.Joystick.Direction);

        hud.Joystick.GameObject.SetActive(false);
        hud.Bed.Host.Step();
        Assert.Equal(Vector2.Zero, hud.Joystick.Direction);
    }

    [Fact]
    public void AClickOnAButtonPressesItAndAClickInTheViewCapturesWithoutUsing()
    {
        // Pause is 120 wide and sits 30 in from the top right corner, so its centre is 30 + 60 =
        // 90 from both edges.
        using var hud = new Hud();
        // The very first frame already knows the pause button is UI: this click must not capture.
        hud.Click(1920 - 90, 1080 - 90);
        Assert.Equal(1, hud.Pauses);
        Assert.False(hud.Capture.Captured);

        // The left button is also bound to the use action, so the zero count shows that the
        // capturing click is kept from the bindings as well.
        hud.Click(1000, 600);
        Assert.True(hud.Capture.Captured);
        Assert.Equal(0, hud.Uses);
        Assert.False(hud.Look.Pressed); // the capturing click reached no widget either

        // Captured, the mouse sits at the crosshair and looks; a click there uses.
        hud.Bed.Input.MoveMouseBy(new Vector2(8, -3));
        hud.Bed.Host.Step();
        // The same move again: Delta must be (8, -3) and not (16, -6), because it holds one
        // frame's movement rather than a running sum.
        hud.Bed.Input.MoveMouseBy(new Vector2(8, -3));
        hud.Bed.Host.Step();
        Assert.Equal(new Vector2(8, -3), hud.Look.Delta);
        hud.Click(960, 540);
        Assert.Equal(1, hud.Uses);

        // Escape frees the mouse first and pauses only the second time.
        hud.Tap(Key.Escape);
        Assert.False(hud.Capture.Captured);
        Assert.Equal(1, hud.Pauses);
        hud.Tap(Key.Escape);
        Assert.Equal(2, hud.Pauses);
    }

    [Fact]
    public void APopupOverTheViewFreesTheMouseAndItsClicksGoToThePopup()
    {
        using var hud = new Hud();
        hud.Click(1000, 600);
        Assert.True(hud.Capture.Captured);

        int closes = 0;
        var popup = hud.Bed.Box("Popup", hud.Bed.Root, 960, 540, 1920, 1080, new Color(0, 0, 0, 0.6f));
        var close = UIFactory.CreateButton(popup.Transform, "Close", "X", () => closes++);
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        // The popup appears without any click, and one step is enough for the capture to be given
        // up.
        hud.Bed.Host.Step();
        Assert.False(hud.Capture.Captured);

        // The close button lies in the middle of the screen, where the crosshair was. The click
        // must reach it without capturing the mouse again or firing the use action.
        hud.Click(960, 540);
        Assert.Equal(1, closes);
        Assert.False(hud.Capture.Captured);
        Assert.Equal(0, hud.Uses);
    }

    [Fact]
    public void HoldingTheRightButtonLooksAndReleasingItStops()
    {
        using var hud = new Hud();
        hud.Bed.Input.MoveMouse(new Vector2(1000, 600));
        hud.Bed.Input.PressMouseButton(MouseButton.Right);
        // These steps use up the jump to (1000, 600), so the delta read next holds only the (-6,
        // 4) move.
        hud.Bed.Host.Step(2);
        hud.Bed.Input.MoveMouseBy(new Vector2(-6, 4));
        hud.Bed.Host.Step();
        Assert.Equal(new Vector2(-6, 4), hud.Look.Delta);

        hud.Bed.Input.ReleaseMouseButton(MouseButton.Right);
        hud.Bed.Host.Step();
        // Repeats the move that turned the view while the button was held; now it must leave the
        // delta at zero.
        hud.Bed.Input.MoveMouseBy(new Vector2(-6, 4));
        hud.Bed.Host.Step();
        Assert.Equal(Vector2.Zero, hud.Look.Delta);
        Assert.False(hud.Capture.Captured);
    }
}
