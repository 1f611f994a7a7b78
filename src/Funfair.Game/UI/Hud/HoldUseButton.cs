using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI.Hud;

/// <summary>The hold-to-use button: the held tool works from the finger going down until it lifts.</summary>
public class HoldUseButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public GamePlayUI? hud;
    bool held;

    /// <summary>The tool works now, held by a finger or a key.</summary>
    public bool IsHeld => held;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Lift();

    public void Press()
    {
        if (held || hud == null) return;
        held = true;
        hud.m_selection.PointDownItemUse();
    }

    public void Lift()
    {
        if (!held || hud == null) return;
        held = false;
        hud.m_selection.PointUpItemUse();
    }

    // The button goes away under the finger (the tool was put down): the spray must not stay on.
    protected override void OnDisable() => Lift();
}
