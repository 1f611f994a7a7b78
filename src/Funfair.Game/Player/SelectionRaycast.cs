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
    /// <summary>What the line under the crosshair says about the aimed thing this frame.</summary>
    public AimPrompt m_prompt = AimPrompt.None;
    /// <summary>The object that refused a use lately and is aimed at again: a press repeats its reason.</summary>
    public Items? m_refusing;
    /// <summary>When the action button last took a press, in real seconds since start.</summary>
    public float m_lastUseAt = float.NegativeInfinity;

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
            m_prompt = AimPrompt.None;
            m_refusing = null;
            return;
        }
        // Every frame starts from nothing aimed at: drop and use follow what is held, and whatever is under the
        // crosshair takes the action button and hides drop. Each button is set once, to where the frame ends, so
        // one that stays up is not switched off and on again under the player's finger.
        _selection = Aimed();
        bool aiming = _selection != null || m_refusing != null;
        _selection?.GameObject.GetComponent<Items>()?.ActiveArrowTutorials();
        SetShown(m_dropPlayerBtn, !aiming && GameController.ins.GetStageCheckPlayerHoldItem());
        ActiveBtnUse();
        SetShown(m_pickAndReleaseBn, aiming);
        SetShown(m_aimedMark, aiming);
    }

    /// <summary>
    /// The usable object under the centre of the view within reach, or none; on the way it sets what the prompt
    /// says: the object's action, the reason it refused a moment ago while it is still busy with that, or where a
    /// part that only shows the way (glass, a lid) opens.
    /// </summary>
    Transform? Aimed()
    {
        m_prompt = AimPrompt.None;
        m_refusing = null;
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ViewportPointToRay(ViewCentre);
        if (!PhysicsQuery.Raycast(ray, out var hit, m_distanceRaycast, RayMask)) return null;
        var item = hit.GameObject.GetComponent<Items>();
        if (hit.GameObject.Tag == m_itemsTag)
        {
            if (item != null) m_prompt = item.Prompt();
            return hit.Transform;
        }
        if (item != null && item.RefusedRecently)
        {
            // Busy with its refusal (a scanner closing on a flat bear), it still answers a press with why.
            m_refusing = item;
            m_prompt = AimPrompt.Says(item.m_refusalKey);
            return null;
        }
        var hint = HintOn(hit.Transform);
        if (hint is { Speaks: true }) m_prompt = AimPrompt.Says(hint.textKey);
        return null;
    }

    static AimHint? HintOn(Transform? part)
    {
        for (; part != null; part = part.Parent)
        {
            var hint = part.GameObject.GetComponent<AimHint>();
            if (hint != null) return hint;
        }
        return null;
    }

    /// <summary>The action button: one use of the aimed object, then half a second in which presses are ignored.</summary>
    public void Shooting()
    {
        m_lastUseAt = Time.RealtimeSinceStartup;
        // A press swallowed by a wait is answered as the press before it was, not with silence.
        var answered = m_refusing ?? _selection?.GameObject.GetComponent<Items>();
        if (canDrop || m_refusing != null)
        {
            if (answered != null && answered.RefusedRecently) answered.RepeatRefusal();
            return;
        }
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
