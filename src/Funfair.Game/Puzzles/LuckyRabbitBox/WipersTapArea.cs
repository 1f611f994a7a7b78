using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The rings' panel lies over the whole view, the look area under it too, so a press on the box's wiper buttons
/// would stop at the HUD: this area passes each press on to the button it is over in the close-up.
/// </summary>
public class WipersTapArea : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (!PhysicsQuery.Raycast(camera.ScreenPointToRay(eventData.Position), out var hit, 20f)) return;
        hit.GameObject.GetComponent<PressWipersBoxRabbit>()?.OnPointerDown(eventData);
    }
}
