using Funfair.Engine.Input;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>The lock box's tap handler, on only while the board is worked: a tap on the view picks the point under it.</summary>
public class RaycastLockBox : Behaviour
{
    public Transform? selection;
    public RaycastHit m_raycastHit;

    protected override void Update()
    {
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var pointer = Input.GetPointer(i);
            if (!pointer.Down) continue;
            // The first finger down this frame is the tap; one on a control of the panel (its exit button) is the
            // control's, and the panel's clear board is there only to be looked through.
            var ui = UISystem.Current.RaycastUI(pointer.Position);
            if (ui == null || ui.GetComponent<LockBoxBoard>() != null) Tap(pointer.Position);
            return;
        }
    }

    void Tap(System.Numerics.Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null || !PhysicsQuery.Raycast(camera.ScreenPointToRay(screen), out m_raycastHit)) return;
        selection = m_raycastHit.Transform;
        if (!selection.GameObject.CompareTag(PreConstsTag.TAG_POINT_CONNECT)) return;
        selection.GameObject.GetComponent<PointConnect>()?.ClickPoint();
    }
}
