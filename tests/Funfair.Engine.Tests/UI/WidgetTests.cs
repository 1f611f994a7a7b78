/*
 * Drives real widgets on a UiBed with simulated pointers and checks their values, their looks and
 * whether they can be used. Each test builds its widgets under the bed's root, steps the host,
 * acts, and then reads the widget's state. Colour fades and tweens need simulated time, which
 * StepSeconds provides, while visibility and covering are read with no step in between. Expected
 * positions rest on the bed's default screen of 1920x1080, whose centre is (960, 540).
 */
using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void SliderFollowsPressAndDragAndReportsWholeNumbers()
    {
        using var bed = new UiBed();
        // 480 wide, centred: the track runs from x = 720 to 1200 on a 1920x1080 screen.
        var slider = UIFactory.CreateSlider(bed.Root, "Volume", 0, 10, 0);
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        bed.Host.Step();

        // Half of the 480 pixel track over a range of 0 to 10 gives 5.
        bed.Press(1, 720 + 240, 540);   // middle of the track
        Assert.Equal(5, slider.Value);
        bed.Move(1, 720 + 432, 540);    // 90 %
        Assert.Equal(9, slider.Value);
        // The drag stays with the slider after the pointer has left it, and the value stops at the
        // maximum.
        bed.Move(1, 2000, 700);         // far past the end, off the slider
        Assert.Equal(10, slider.Value);
        bed.Release(1);
        // One call per change: neither the release nor the whole-number rounding adds a repeated
        // value.
        Assert.Equal(new float[] { 5, 9, 10 }, seen);

        // The handle and the fill sit at the value.
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        // Moves the visuals to 2 / 10 = 0.2 of the track but leaves the listener uncalled, hence
        // the count of three further down.
        slider.SetValueWithoutNotify(2);
        Assert.Equal(0.2f, slider.FillRect.AnchorMax.X, 3);
        // The fill covers the track up to the value, over the track's full height.
        var track = ((RectTransform)slider.FillRect.Parent!).Rect;
        Assert.Equal(track.Height, slider.FillRect.Rect.Height, 3);
        Assert.Equal(track.Width * 0.2f, slider.FillRect.Rect.Width, 3);
        Assert.Equal(3, seen.Count);

        // A tap at 400 of 480 pixels would give about 8, so a value still at 2 shows that the
        // press was ignored.
        slider.Interactable = false;
        bed.Tap(1, 720 + 400, 540);
        Assert.Equal(2, slider.Value);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckmark()
    {
        using var bed = new UiBed();
        var toggle = UIFactory.CreateToggle(bed.Root, "Music", "Música", isOn: false);
        // Nullable, so a listener that was never called differs from one called with false.
        bool? last = null;
        toggle.OnValueChanged.AddListener(v => last = v);
        bed.Host.Step();
        Assert.False(toggle.Graphic!.Enabled);

        bed.Tap(0, 960, 540);
        Assert.True(toggle.IsOn);
        Assert.True(last);
        Assert.True(toggle.Graphic.Enabled);
        bed.Tap(0, 960 + 150, 540); // on the label: the whole row takes the click
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        using var bed = new UiBed();
        var outer = UIFactory.CreateRect(bed.Root, "Outer");
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIFactory.CreateRect(outer, "Inner");
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = UIFactory.CreateImage(inner, "Icon", new Color(1, 1, 1, 0.8f));
        bed.Host.Step();
        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, image.DrawColor.A, 3);
        Assert.True(image.IsVisibleAndInteractable());

        // Cuts the outer group out of the product, leaving 0.5 * 0.8 = 0.4.
        innerGroup.IgnoreParentGroups = true;
        bed.Host.Step();
        Assert.Equal(0.4f, image.DrawColor.A, 3);
        // No step follows, so the check has to read the group's alpha at the moment it is called.
        innerGroup.Alpha = 0f;
        Assert.False(image.IsVisibleAndInteractable());
    }

    [Fact]
    public void ButtonLooksFadeBetweenStates()
    {
        using var bed = new UiBed();
        var button = UIFactory.CreateButton(bed.Root, "Go", "Go");
        var image = (Image)button.TargetGraphic!;
        bed.Host.Step();
        Assert.Equal(Color.White, image.Tint);

        // The mouse over it, no button held: the hover look; moving off brings the normal one back.
        bed.Input.MoveMouse(new Vector2(960, 540));
        // Longer than the 0.1 s fade, so the tint has reached its target and can be compared
        // exactly.
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(button.Colors.Highlighted, image.Tint);
        bed.Input.MoveMouse(new Vector2(100, 100));
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(Color.White, image.Tint);

        bed.Press(1, 960, 540);
        // The state changes in the frame of the press, while the tint still needs time to follow.
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        bed.Host.StepSeconds(0.2f); // the fade lasts 0.1 s
        Assert.Equal(button.Colors.Pressed, image.Tint);
        bed.Release(1);
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(Color.White, image.Tint);

        button.Interactable = false;
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(button.Colors.Disabled, image.Tint);
    }

    [Fact]
    public void NativeSizeIsTheSpritesPixelSize()
    {
        using var bed = new UiBed();
        var image = UIFactory.CreateImage(bed.Root, "Key", Color.White, SpriteBuilder.Get("key"));
        // Stretched first, so the rect has the parent's size and SetNativeSize must overcome the
        // anchors to pass.
        image.RectTransform.Stretch();
        image.SetNativeSize();
        Assert.Equal(image.Sprite!.Size, image.RectTransform.Rect.Size);
        // Two sprite pixels now go into one unit, so a 64 pixel side would measure 32.
        image.PixelsPerUnitMultiplier = 2f;
        image.SetNativeSize();
        Assert.Equal(image.Sprite.Size / 2f, image.RectTransform.Rect.Size);
    }

    [Fact]
    public void APopupAboveMakesControlsBelowUnusableForBindings()
    {
        using var bed = new UiBed();
        // The look area fills the screen beneath the buttons, as on the HUD.
        var look = UIFactory.CreateTouchField(bed.Root, "Look");
        var jump = UIFactory.CreateButton(bed.Root, "Jump", "Jump");
        // Anchored to the lower right corner, well away from the centred dialog below.
        jump.RectTransform.Place(new Vector2(1, 0), new Vector2(-50, 50), new Vector2(200, 200));
        bed.Host.Step();
        Assert.True(jump.IsVisibleAndInteractable());

        // A centred dialog that leaves the corner free does not block the jump button; a full-screen dim does.
        var dialog = UIFactory.CreatePanel(bed.Root, "Dialog", Color.Black);
        // Covers 30 to 70 percent of each axis: x from 576 to 1344 and y from 324 to 756.
        dialog.RectTransform.AnchorMin = new Vector2(0.3f, 0.3f);
        dialog.RectTransform.AnchorMax = new Vector2(0.7f, 0.7f);
        Assert.True(jump.IsVisibleAndInteractable());
        // The look area reaches far beyond the dialog, so being covered in the middle is enough to
        // make it unusable.
        Assert.False(look.IsVisibleAndInteractable());
        dialog.RectTransform.Stretch();
        Assert.False(jump.IsVisibleAndInteractable());

        // Click-through overlays (no raycast blocking) do not count as covering.
        dialog.RaycastTarget = false;
        Assert.True(jump.IsVisibleAndInteractable());
    }
}

/// <summary>
/// Checks that tweens started from UI components reach the right values on time and end when their
/// object is destroyed.
/// </summary>
public class UITweenTests
{
    [Fact]
    public void UIValuesTweenAndStopWithTheirWidget()
    {
        using var bed = new UiBed();
        var image = UIFactory.CreateImage(bed.Root, "Timer", Color.White);
        image.Type = ImageType.Filled;
        var group = image.GameObject.AddComponent<CanvasGroup>();
        // Runs from full to empty in 1 s. The linear ease makes the halfway value predictable:
        // about 0.5 after 0.5 s, with the range below allowing for frame steps.
        image.FillTo(0f, 1f).SetEase(Funfair.Engine.Tweening.Ease.Linear);
        group.FadeTo(0.5f, 0.5f);
        image.RectTransform.AnchorPosTo(new Vector2(100, 50), 0.5f);
        bed.Host.StepSeconds(0.5f);
        Assert.InRange(image.FillAmount, 0.45f, 0.55f);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(new Vector2(100, 50), image.RectTransform.AnchoredPosition);
        // The image is anchored at the centre of the screen: 960 + 100 and 540 + 50.
        Assert.Equal(new Vector2(1060, 590), image.RectTransform.ScreenPosition);

        // The fill tween still has half a second to go. Had it survived the object, the fill would
        // be at 0 after the next second.
        GameObject.Destroy(image.GameObject);
        bed.Host.StepSeconds(1f);
        Assert.InRange(image.FillAmount, 0.4f, 0.55f);
    }
}
