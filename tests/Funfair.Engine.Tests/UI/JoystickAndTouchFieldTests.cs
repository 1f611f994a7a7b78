using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class JoystickAndTouchFieldTests
{
    // The factory's joystick covers the left 40 % of the screen; its background ring is 260 units wide (radius 130).
    static Joystick MakeJoystick(UiBed bed) => UIFactory.CreateJoystick(bed.Root, "Joystick");

    [Theory]
    [InlineData(130, 0, 1, 0)]      // at the rim
    [InlineData(65, 65, 0.5, 0.5)]  // halfway up and right
    [InlineData(0, -400, 0, -1)]    // beyond the rim: clamped to length 1
    [InlineData(6, 6, 0, 0)]        // inside the dead zone
    public void ValuesFollowTheHandleFromWhereThePressLanded(float dx, float dy, float h, float v)
    {
        using var bed = new UiBed();
        var stick = MakeJoystick(bed);
        bed.Press(1, 400, 300);
        Assert.True(stick.Background!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(400, 300), stick.Background.ScreenPosition);
        bed.Move(1, 400 + dx, 300 + dy);
        Assert.InRange(stick.Horizontal, h - 0.01f, h + 0.01f);
        Assert.InRange(stick.Vertical, v - 0.01f, v + 0.01f);
        // The knob sits where the values say, on the ring's scale.
        Assert.True(Vector2.Distance(new Vector2(h, v) * 130f, stick.Handle!.AnchoredPosition) < 1.5f);

        bed.Release(1);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.Background.GameObject.ActiveSelf);
    }

    [Fact]
    public void ValuesAreInCanvasUnitsOnAScaledScreen()
    {
        // At 1280x720 a canvas unit is 2/3 of a pixel: the 130-unit radius is about 86.7 pixels.
        using var bed = new UiBed(1280, 720);
        var stick = MakeJoystick(bed);
        bed.Press(1, 300, 200);
        Assert.True(Vector2.Distance(new Vector2(300, 200), stick.Background!.ScreenPosition) < 0.01f);
        bed.Move(1, 300 + 130 * 2f / 3f * 0.5f, 200);
        Assert.InRange(stick.Horizontal, 0.49f, 0.51f);
    }

    [Fact]
    public void ResetAndDisableLetGo()
    {
        using var bed = new UiBed();
        var stick = MakeJoystick(bed);
        bed.Press(1, 500, 500);
        bed.Move(1, 600, 500);
        Assert.True(stick.Horizontal > 0.7f);
        stick.ResetInput();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);

        bed.Release(1);
        bed.Press(1, 500, 500);
        bed.Move(1, 500, 600);
        stick.Enabled = false;
        Assert.Equal(Vector2.Zero, stick.Direction);
        bed.Move(1, 500, 400);
        Assert.Equal(Vector2.Zero, stick.Direction);
        bed.Release(1);
        // A press on the right half is not the joystick's.
        stick.Enabled = true;
        bed.Press(2, 1500, 500);
        bed.Move(2, 1600, 500);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void ExternalInputActsOnlyWhileTheJoystickCouldBeUsed()
    {
        using var bed = new UiBed();
        var stick = MakeJoystick(bed);
        bed.Host.Step();
        stick.SetExternalInput(new Vector2(0, 2));
        Assert.Equal(new Vector2(0, 1), stick.Direction);
        stick.SetExternalInput(Vector2.Zero);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // A popup's full-screen blocker over the joystick: keys must not walk.
        var popup = bed.Box("Popup", bed.Root, 960, 540, 1920, 1080, new Color(0, 0, 0, 0.5f));
        stick.SetExternalInput(new Vector2(1, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);
        popup.GameObject.SetActive(false);
        stick.SetExternalInput(new Vector2(1, 0));
        Assert.Equal(new Vector2(1, 0), stick.Direction);

        // Hidden with its screen: the held key value is dropped.
        stick.GameObject.SetActive(false);
        stick.SetExternalInput(new Vector2(1, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);

        // A finger on the joystick wins over keys.
        stick.GameObject.SetActive(true);
        bed.Press(1, 400, 400);
        bed.Move(1, 400, 530);
        stick.SetExternalInput(new Vector2(1, 0));
        Assert.InRange(stick.Vertical, 0.99f, 1f);
    }

    [Fact]
    public void TouchFieldGivesPerFrameDeltaOfThePointerThatPressedIt()
    {
        using var bed = new UiBed();
        var field = UIFactory.CreateTouchField(bed.Root, "Look");
        field.RectTransform.AnchorMin = new Vector2(0.5f, 0);

        bed.Press(4, 1200, 500);
        Assert.True(field.Pressed);
        Assert.Equal(Vector2.Zero, field.Delta);
        bed.Move(4, 1210, 495);
        Assert.Equal(new Vector2(10, -5), field.Delta);
        bed.Host.Step();
        Assert.Equal(Vector2.Zero, field.Delta);
        // Another finger elsewhere does not disturb it.
        bed.Press(5, 100, 100);
        bed.Move(5, 300, 100);
        Assert.Equal(Vector2.Zero, field.Delta);
        bed.Move(4, 1100, 495);
        Assert.Equal(new Vector2(-110, 0), field.Delta);
        bed.Release(4);
        Assert.False(field.Pressed);
        Assert.Equal(Vector2.Zero, field.Delta);
    }

    [Fact]
    public void TouchFieldFollowsTheMouseAndTakesBindingDeltas()
    {
        using var bed = new UiBed();
        var field = UIFactory.CreateTouchField(bed.Root, "Look");
        bed.Press(0, 900, 500);
        bed.Input.MoveMouse(new Vector2(930, 520));
        bed.Host.Step();
        Assert.Equal(new Vector2(30, 20), field.Delta);

        // The touch the field followed disappears without a release (the input source changed): the mouse leads.
        bed.Release(0);
        bed.Press(7, 1000, 500);
        var source = new Funfair.Engine.Input.SimulatedInput();
        source.MoveMouse(new Vector2(1000, 500));
        bed.Host.Runtime.GetSystem<Funfair.Engine.Input.InputSystem>().Source = source;
        bed.Host.Step();
        Assert.False(field.Pressed); // a vanished pointer is released where it was

        // Mouse-look from a binding adds to this frame's delta only while the field is usable.
        field.AddExternalDelta(new Vector2(3, 4));
        Assert.Equal(new Vector2(3, 4), field.Delta);
        field.GameObject.SetActive(false);
        field.AddExternalDelta(new Vector2(3, 4));
        Assert.Equal(Vector2.Zero, field.Delta);
    }
}
