using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The whack machine's hand while a game runs: a tap on the screen that is not on a HUD button hits what is
/// under it, a worm or a bomb.
/// </summary>
public class RayCastDeepSmasher : Behaviour
{
    public Transform? selection;
    public RaycastHit m_raycastHit;

    protected override void Update()
    {
        if (!PrimaryPointerWentDown(out var pointer)) return;
        // A HUD button under the finger takes the tap; the panel's tap area and the look area behind the whole
        // HUD are no buttons.
        var ui = UISystem.Current.RaycastUI(pointer.Position);
        if (ui != null && ui.GetComponent<WhackTapArea>() == null && ui.GetComponentInParent<Player.FixedTouchField>() == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(pointer.Position);
        if (PhysicsQuery.Raycast(ray, out m_raycastHit, float.PositiveInfinity) && m_raycastHit.GameObject.CompareTag(PreConstsTag.TAG_DEEP_SMASHER))
        {
            selection = m_raycastHit.Transform;
            m_raycastHit.GameObject.GetComponent<DeepSmasher>()?.PressDeep();
        }
        if (PhysicsQuery.Raycast(ray, out m_raycastHit, float.PositiveInfinity) && m_raycastHit.GameObject.CompareTag(PreConstsTag.TAG_BOOM_SMASHER))
        {
            selection = m_raycastHit.Transform;
            m_raycastHit.GameObject.GetComponent<BoomSmasher>()?.PressBoom();
        }
        selection = null;
    }

    /// <summary>The first finger (or the mouse) to go down this frame.</summary>
    static bool PrimaryPointerWentDown(out Funfair.Engine.Input.Pointer pointer)
    {
        for (int i = 0; i < Funfair.Engine.Input.Input.PointerCount; i++)
        {
            pointer = Funfair.Engine.Input.Input.GetPointer(i);
            if (pointer.Down) return true;
        }
        pointer = default;
        return false;
    }
}
