using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Player;

/// <summary>
/// What the player aims at: each frame a ray from the centre of the view picks the usable object under the
/// crosshair, and the HUD's action, drop and use buttons follow what is aimed at and what is held. A press of
/// the action button uses the aimed object once; presses closer than half a second are one press.
/// </summary>
public class SelectionRaycast : Behaviour
{
    public GameObject? m_pickAndReleaseBn;
    public GameObject? m_dropPlayerBtn;
    public GameObject? m_usePlayerBtn;
    public string m_itemsTag = PreConstsTag.TAG_ITEMS;
    public float m_distanceRaycast = 10f;
    public Transform? _selection;
    /// <summary>Selection runs while the gameplay screen is up.</summary>
    public bool m_checkCanRay;
    /// <summary>A use happened less than half a second ago.</summary>
    public bool canDrop;
    /// <summary>The crosshair's mark of "this can be used", shown while something usable is aimed at.</summary>
    public GameObject? m_aimedMark;

    static readonly int RayMask = ~((1 << LayerMask.Player) | (1 << LayerMask.NotAffectRaycast));
    static readonly Vector2 ViewCentre = new(0.5f, 0.5f);
    readonly WaitForSeconds debounce = new(0.5f);

    public void SetCheckRayCast(bool stage) => m_checkCanRay = stage;

    protected override void Update()
    {
        if (!m_checkCanRay)
        {
            if (_selection != null)
            {
                SetShown(m_pickAndReleaseBn, false);
                _selection = null;
            }
            SetShown(m_aimedMark, false);
            return;
        }
        // Every frame starts from nothing aimed at: drop and use follow what is held, and whatever is under the
        // crosshair takes the action button and hides drop. Each button is set once, to where the frame ends, so
        // one that stays up is not switched off and on again under the player's finger.
        _selection = Aimed();
        bool aiming = _selection != null;
        if (aiming) _selection!.GameObject.GetComponent<Items>()?.ActiveArrowTutorials();
        SetShown(m_dropPlayerBtn, !aiming && GameController.ins.GetStageCheckPlayerHoldItem());
        ActiveBtnUse();
        SetShown(m_pickAndReleaseBn, aiming);
        SetShown(m_aimedMark, aiming);
    }

    /// <summary>The usable object under the centre of the view within reach, or none.</summary>
    Transform? Aimed()
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ViewportPointToRay(ViewCentre);
        if (!PhysicsQuery.Raycast(ray, out var hit, m_distanceRaycast, RayMask)) return null;
        return hit.GameObject.Tag == m_itemsTag ? hit.Transform : null;
    }

    /// <summary>The action button: one use of the aimed object, then half a second in which presses are ignored.</summary>
    public void Shooting()
    {
        if (canDrop) return;
        Shoot();
        canDrop = true;
        StartCoroutine(IECanDrop());
    }

    IEnumerator IECanDrop()
    {
        yield return debounce;
        canDrop = false;
    }

    public void Shoot()
    {
        if (_selection == null) return;
        _selection.GameObject.GetComponent<Items>()?.Use();
    }

    public void DropItem() => GameController.ins.playerController.DropItemHold();

    public void PointDownItemUse() => GameController.ins.playerController.itemHoldCanUsePlayer?.PointDownItemHoldCanUse();

    public void PointUpItemUse() => GameController.ins.playerController.itemHoldCanUsePlayer?.PointUpItemHoldCanUse();

    public void ActiveBtnDrop() => SetShown(m_dropPlayerBtn, GameController.ins.GetStageCheckPlayerHoldItem());

    public void ActiveBtnUse() => SetShown(m_usePlayerBtn, GameController.ins.GetStageCheckPlayerHoldItemCanUse());

    public void ActiveObj(GameObject obj, bool stage) => obj.SetActive(stage);

    static void SetShown(GameObject? button, bool shown)
    {
        if (button != null && button.ActiveSelf != shown) button.SetActive(shown);
    }
}
