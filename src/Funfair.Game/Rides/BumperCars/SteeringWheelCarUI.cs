using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Rides;

/// <summary>
/// The on-screen steering wheel of the bumper car: a finger turns it by going round its centre, and it springs back
/// to straight when let go. <see cref="OutPut"/> (-1..1) is what the car steers by.
/// </summary>
public class SteeringWheelCarUI : Behaviour, IBindableControl, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool Wheelbeingheld;
    public RectTransform Wheel = null!;
    public float WheelAngle;
    public float LastWheelAngle;
    public Vector2 center;
    public float MaxSteerAngle = 200f;
    public float ReleaseSpeed = 300f;
    public float OutPut;

    /// <summary>Held by a key or a stick rather than a finger (the desktop stands in for the hand).</summary>
    public bool heldByKeys;

    protected override void Update()
    {
        if (!Wheelbeingheld && !heldByKeys && WheelAngle != 0f)
        {
            float step = ReleaseSpeed * Time.DeltaTime;
            if (MathF.Abs(WheelAngle) > step) WheelAngle -= MathF.Sign(WheelAngle) * step;
            else WheelAngle = 0f;
        }
        // The picture shows last frame's output, then the output catches up: the wheel lags one frame behind.
        Wheel.LocalRotation = Funfair.Engine.Rotation.Euler(0, 0, -MaxSteerAngle * OutPut);
        OutPut = WheelAngle / MaxSteerAngle;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Wheelbeingheld = true;
        center = Wheel.GetScreenRect().Center;
        LastWheelAngle = AngleFromUp(eventData.Position - center);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var offset = eventData.Position - center;
        float angle = AngleFromUp(offset);
        if (offset.LengthSquared() >= 400f)
        {
            // Right of the centre the angle from straight up grows as the finger goes clockwise, left of it it shrinks.
            if (offset.X > 0f) WheelAngle += angle - LastWheelAngle;
            else WheelAngle -= angle - LastWheelAngle;
            WheelAngle = Math.Clamp(WheelAngle, -MaxSteerAngle, MaxSteerAngle);
        }
        LastWheelAngle = angle;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        OnDrag(eventData);
        Wheelbeingheld = false;
    }

    /// <summary>The unsigned angle in degrees between straight up and the offset, 0 on the centre itself.</summary>
    static float AngleFromUp(Vector2 offset)
    {
        float length = offset.Length();
        if (length < 1e-5f) return 0f;
        float cos = Math.Clamp(offset.Y / length, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    public bool IsVisibleAndInteractable() => Wheel != null && Wheel.GameObject.GetComponent<Image>() is { } image && image.IsVisibleAndInteractable();
}
