/*
 * Checks which object receives a pointer's press, drag, click and hover, for UI graphics, for
 * colliders in the world and across several canvases. Tests feed presses, moves and releases
 * through a UiBed and compare the Log of Probe components, where an entry such as "down1" is the
 * event followed by the pointer's id. The order of the entries is part of what is asserted. Box
 * positions are canvas units while pointer positions are screen pixels, which differ when the bed
 * is not 1920x1080.
 */
using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void PressGoesToTheTopmostGraphicAndBubblesToTheNearestHandler()
    {
        using var bed = new UiBed();
        var below = bed.Box("Below", bed.Root, 500, 500, 400, 400).GameObject.AddComponent<Probe>();
        var above = bed.Box("Above", bed.Root, 500, 500, 200, 200);
        var aboveProbe = above.GameObject.AddComponent<Probe>();
        // A graphic with no handler of its own passes the press to its nearest handling ancestor.
        var icon = bed.Box("Icon", above.Transform, 0, 0, 50, 50);
        // Centred on its parent, so the tap at (500, 500) lands on the icon first and has to climb
        // to the probe on "Above".
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));

        bed.Tap(1, 500, 500);
        Assert.Equal("down1 up1 click1", aboveProbe.Log);
        Assert.Empty(below.Events);

        // "Above" spans 400 to 600 and "Below" 300 to 700, so (350, 350) is over the lower box
        // alone.
        bed.Tap(1, 350, 350);
        Assert.Equal("down1 up1 click1", below.Log);
    }

    [Fact]
    public void DragAndReleaseGoToThePressedWidgetAfterThePointerLeftIt()
    {
        using var bed = new UiBed();
        var a = bed.Box("A", bed.Root, 300, 300, 200, 200).GameObject.AddComponent<Probe>();
        var b = bed.Box("B", bed.Root, 900, 300, 200, 200).GameObject.AddComponent<Probe>();

        // The press ties pointer 1 to A, which spans 200 to 400. The later moves to 600 and 900
        // are outside it and still count as A's drag.
        bed.Press(1, 300, 300);
        bed.Move(1, 320, 300);
        bed.Move(1, 600, 310);
        bed.Move(1, 900, 300);
        bed.Host.Step(); // held still: no drag event
        bed.Release(1);

        // The first move raises both begin and drag, so three moves give one begin and three
        // drags. The release over B yields up and end for A but no click.
        Assert.Equal("down1 begin1 drag1 drag1 drag1 up1 end1", a.Log);
        // Deltas run from the previous pointer position, not from the press: 300 to 320, 320 to
        // 600, 600 to 900.
        Assert.Equal(new[] { new Vector2(20, 0), new Vector2(280, 10), new Vector2(300, -10) }, a.DragDeltas);
        Assert.Empty(b.Events);
    }

    [Fact]
    public void ClickNeedsTheReleaseOverThePressedWidget()
    {
        using var bed = new UiBed();
        int clicks = 0;
        var button = UIFactory.CreateButton(bed.Root, "Play", "Play", () => clicks++);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        bed.Host.Step();

        // The button covers x 810 to 1110 and y 490 to 590, so (1500, 900) is well off it and
        // (1000, 550) is back on it.
        bed.Press(0, 960, 540);
        bed.Move(0, 1500, 900);
        bed.Release(0);
        Assert.Equal(0, clicks);

        // Leaving and coming back before the release still clicks.
        bed.Press(0, 960, 540);
        bed.Move(0, 1500, 900);
        bed.Move(0, 1000, 550);
        bed.Release(0);
        Assert.Equal(1, clicks);

        // A press that started elsewhere and is released over the button does not click it.
        bed.Press(0, 100, 100);
        bed.Move(0, 960, 540);
        bed.Release(0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CanvasGroupsDecideWhatPressesReach()
    {
        using var bed = new UiBed();
        var below = bed.Box("Below", bed.Root, 960, 540, 600, 600).GameObject.AddComponent<Probe>();
        // A fully transparent colour still takes presses; visibility plays no part in the hit test
        // here.
        var overlay = bed.Box("Overlay", bed.Root, 960, 540, 1920, 1080, Color.Clear);
        var overlayProbe = overlay.GameObject.AddComponent<Probe>();
        var group = overlay.GameObject.AddComponent<CanvasGroup>();

        bed.Tap(1, 960, 540);
        Assert.Equal("down1 up1 click1", overlayProbe.Log);
        Assert.Empty(below.Events);

        // With the group no longer blocking, the same tap falls through the overlay to the box
        // beneath.
        group.BlocksRaycasts = false;
        bed.Tap(1, 960, 540);
        Assert.Equal("down1 up1 click1", below.Log);

        // Not interactable: buttons below it neither click nor count as usable, but still block what is under them.
        group.BlocksRaycasts = true;
        int clicks = 0;
        var button = UIFactory.CreateButton(overlay.Transform, "Button", "Go", () => clicks++);
        // Anchored 300 units above the overlay's centre, which puts the button's middle at (960,
        // 840), where the tap goes.
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(300, 100));
        // Set on the overlay's group, not on the button, so this covers the state being inherited
        // from an ancestor.
        group.Interactable = false;
        bed.Tap(1, 960, 840);
        Assert.Equal(0, clicks);
        Assert.False(button.IsVisibleAndInteractable());
        group.Interactable = true;
        bed.Host.Step();
        Assert.True(button.IsVisibleAndInteractable());
    }

    [Fact]
    public void DisabledButtonGetsNoClickAndStillCoversWhatIsBelow()
    {
        using var bed = new UiBed();
        var below = bed.Box("Below", bed.Root, 960, 540, 800, 800).GameObject.AddComponent<Probe>();
        int clicks = 0;
        var button = UIFactory.CreateButton(bed.Root, "Pause", "Pause", () => clicks++);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        button.Interactable = false;

        bed.Tap(0, 960, 540);
        // Calling Click() directly must be refused too, not just clicks that arrive through a
        // pointer.
        button.Click();
        Assert.Equal(0, clicks);
        // The disabled button remains a hit target, so the press stops there instead of reaching
        // the box behind it.
        Assert.Empty(below.Events);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        button.Interactable = true;
        bed.Tap(0, 960, 540);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TwoPointersHeldAtOnceEachReachTheirOwnWidget()
    {
        using var bed = new UiBed();
        var pedal = bed.Box("Pedal", bed.Root, 1700, 200, 200, 300).GameObject.AddComponent<Probe>();
        var wheel = bed.Box("Wheel", bed.Root, 300, 300, 400, 400).GameObject.AddComponent<Probe>();

        // Pointer 2 goes down first and stays held through pointer 1's whole drag; its log must
        // show nothing but its own press until it lifts.
        bed.Press(2, 1700, 200);
        bed.Press(1, 300, 300);
        bed.Move(1, 350, 320);
        bed.Move(1, 400, 340);
        bed.Release(1);
        Assert.Equal("down2", pedal.Log);
        // Here the drag ends at (400, 340), still inside the wheel's 100 to 500 span, so a click
        // is raised although the pointer moved. It comes between up and end.
        Assert.Equal("down1 begin1 drag1 drag1 up1 click1 end1", wheel.Log);

        bed.Release(2);
        Assert.Equal("down2 up2 click2", pedal.Log);
    }

    [Fact]
    public void HoverTracksTheMouseAndTouchesOnlyWhileHeld()
    {
        using var bed = new UiBed();
        var a = bed.Box("A", bed.Root, 300, 300, 200, 200).GameObject.AddComponent<Probe>();
        // Enter and exit are logged on request; tests that leave this off compare logs without
        // them.
        a.RecordHover = true;
        bed.Input.MoveMouse(new Vector2(300, 300));
        bed.Host.Step();
        Assert.True(UISystem.Current.IsPointerOverUI(0));
        bed.Input.MoveMouse(new Vector2(1000, 1000));
        bed.Host.Step();
        Assert.False(UISystem.Current.IsPointerOverUI(0));

        bed.Tap(3, 300, 300);
        // The mouse, pointer 0, enters and leaves with no button held. Touch 3 enters just before
        // its press and exits after its click, because a lifted finger hovers over nothing.
        Assert.Equal("enter0 exit0 enter3 down3 up3 click3 exit3", a.Log);
        Assert.True(UISystem.Current.IsPointerOverUI(3)); // on the frame it lifts, the touch is still there
        bed.Host.Step();
        Assert.False(UISystem.Current.IsPointerOverUI(3));
    }

    [Fact]
    public void HiddenBranchesTakeNoPresses()
    {
        using var bed = new UiBed();
        var panel = bed.Box("Popup", bed.Root, 960, 540, 600, 400);
        var probe = panel.GameObject.AddComponent<Probe>();
        panel.GameObject.SetActive(false);
        bed.Tap(1, 960, 540);
        Assert.Empty(probe.Events);
        panel.GameObject.SetActive(true);
        // The panel is visible again, so this half checks that a disabled component gets no events
        // even though its graphic can be hit.
        probe.Enabled = false;
        bed.Tap(1, 960, 540);
        Assert.Empty(probe.Events);
    }
}

/// <summary>
/// Covers presses that go past the UI into the 3D scene, and the camera conversions between world
/// points and pixels that such picking relies on.
/// </summary>
public class WorldPointerTests
{
    /// <summary>
    /// Builds a 1280x720 scene with a camera left at its starting pose and a crate 5 units ahead,
    /// so the crate is behind the screen centre (640, 360). The step lets the new objects take part
    /// before the first press. The caller owns the returned bed and must dispose it.
    /// </summary>
    static (UiBed bed, Probe probe) RoomWithCrate()
    {
        var bed = new UiBed(1280, 720);
        var cam = new GameObject("Camera").AddComponent<Funfair.Engine.Rendering.Camera>();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 0, 5);
        crate.AddComponent<Funfair.Engine.Physics.BoxCollider>();
        var probe = crate.AddComponent<Probe>();
        bed.Host.Step();
        return (bed, probe);
    }

    [Fact]
    public void PressOnAColliderNotCoveredByUIReachesItsBehaviours()
    {
        var (bed, probe) = RoomWithCrate();
        // A deconstructed tuple element cannot be declared with using, so this second variable
        // disposes the bed when the test ends.
        using var _ = bed;
        bed.Press(0, 640, 360);
        var seen = UISystem.Current.GetPointerData(0);
        Assert.Same(Funfair.Engine.Rendering.Camera.Main, seen!.PressEventCamera);
        // The ray meets the crate's near face: centre at 5 minus half of a 1-unit box is 4.5.
        Assert.InRange(seen.PressWorldPosition.Z, 4.49f, 4.51f);
        Assert.False(UISystem.Current.IsPointerOverUI(0));
        bed.Release(0);
        Assert.Equal("down0 up0 click0", probe.Log);

        // Beside the crate nothing is hit.
        bed.Tap(0, 50, 50);
        Assert.Equal("down0 up0 click0", probe.Log);
    }

    [Fact]
    public void WorldToScreenAndScreenToRayMeetAtTheSamePoint()
    {
        using var bed = new UiBed(1280, 720);
        var cam = new GameObject("Camera").AddComponent<Funfair.Engine.Rendering.Camera>();
        bed.Host.Step();

        // X and Y are pixels, and Z is the distance in front of the camera, negative for points
        // behind it.
        var ahead = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.InRange(ahead.X, 639.9f, 640.1f);
        Assert.InRange(ahead.Y, 359.9f, 360.1f);
        Assert.InRange(ahead.Z, 4.99f, 5.01f);
        // Bottom-left origin, y up: up and to the right of the view's centre is up and right on screen.
        var upRight = cam.WorldToScreenPoint(new Vector3(1, 1, 5));
        Assert.True(upRight.X > 640 && upRight.Y > 360);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);

        // For a moved and turned camera the ray through a point's pixel passes through the point.
        cam.Transform.Position = new Vector3(2, 1, -3);
        cam.Transform.EulerAngles = new Vector3(10, 30, 0);
        var target = new Vector3(3, 0.5f, 4);
        var pixel = cam.WorldToScreenPoint(target);
        var ray = cam.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));
        var toTarget = target - ray.Origin;
        // Subtracting the part of toTarget that lies along the ray leaves the perpendicular
        // offset, whose length is the distance from the point to the ray's line. This relies on
        // ray.Direction having length 1.
        var miss = toTarget - Vector3.Dot(toTarget, ray.Direction) * ray.Direction;
        Assert.True(miss.Length() < 1e-3f, $"the ray misses by {miss.Length()}");
        // The distance alone would also accept a ray pointing the opposite way, so the target must
        // lie ahead of the origin too.
        Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0);
    }

    [Fact]
    public void UIOverTheColliderTakesThePressInstead()
    {
        var (bed, probe) = RoomWithCrate();
        using var _ = bed;
        // At 1280x720 the canvas scale is 2/3, so canvas point (960, 540) is pixel (640, 360),
        // right over the crate.
        var button = bed.Box("Button", bed.Root, 960, 540, 300, 300).GameObject.AddComponent<Probe>();
        bed.Tap(0, 640, 360);
        Assert.Empty(probe.Events);
        Assert.Equal("down0 up0 click0", button.Log);
    }
}

/// <summary>
/// Checks that the sorting order of canvases, not the order they were created in, settles both
/// drawing and who gets a press.
/// </summary>
public class CanvasOrderTests
{
    [Fact]
    public void HigherSortingOrderDrawsLaterAndTakesThePressFirst()
    {
        using var bed = new UiBed();
        var popupCanvas = UIFactory.CreateCanvas("Popups", sortingOrder: 10);
        var popup = bed.Box("Popup", popupCanvas.Transform, 960, 540, 400, 400).GameObject.AddComponent<Probe>();
        // Built later but sorted lower: stays underneath.
        var hudCanvas = UIFactory.CreateCanvas("HUD", sortingOrder: 0);
        var hud = bed.Box("Button", hudCanvas.Transform, 960, 540, 400, 400).GameObject.AddComponent<Probe>();

        bed.Tap(1, 960, 540);
        Assert.Equal("down1 up1 click1", popup.Log);
        Assert.Empty(hud.Events);
        var order = UISystem.Current.Graphics;
        // Graphics is in drawing order, so a higher index is painted later and lies on top. The
        // popup must come after the HUD box.
        Assert.True(order.ToList().IndexOf(popup.GetComponent<Graphic>()!) > order.ToList().IndexOf(hud.GetComponent<Graphic>()!));

        // Disabling the canvas takes its graphics out of hit testing without touching their
        // objects, so the same tap now reaches the HUD.
        popupCanvas.Enabled = false;
        bed.Tap(1, 960, 540);
        Assert.Equal("down1 up1 click1", hud.Log);
    }
}
