using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Player;

/// <summary>The look area: turns a finger drag over it into a per-frame delta in screen pixels.</summary>
public class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;

    /// <summary>Extra look from the desktop (mouse capture, right button, gamepad stick), added to the drag.</summary>
    public Vector2 ExternalDelta;

    public void OnPointerDown(PointerEventData eventData)
    {
        Pressed = true;
        PointerId = eventData.PointerId;
        PointerOld = eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData) => Pressed = false;

    protected override void Update()
    {
        if (!Pressed) TouchDist = Vector2.Zero;
        else
        {
            Vector2 p = PointerId >= 0 && PointerId < Input.PointerCount ? Input.GetPointer(PointerId).Position : Input.MousePosition;
            TouchDist = p - PointerOld;
            PointerOld = p;
        }
        TouchDist += ExternalDelta;
        ExternalDelta = Vector2.Zero;
    }
}
