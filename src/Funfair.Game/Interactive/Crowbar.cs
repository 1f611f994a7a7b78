using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// The crowbar: carried in the hand until the jammed elevator lock takes it, or dropped back where it was found
/// and picked again. Holding it makes the lock usable.
/// </summary>
public class Crowbar : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_CROWBAR");

    /// <summary>Where the crowbar was found; it is dropped back there.</summary>
    public Transform? m_parentPickItems;
    /// <summary>The lock the crowbar opens; selectable once the crowbar is in the hand.</summary>
    public GameObject? m_lockElevator;

    static readonly Vector3 HandPosition = new(0f, 0.04f, 0.3f);
    static readonly Vector3 HandAngles = new(120f, 60f, 100f);
    static readonly Vector3 HandScale = new(40f);

    protected override void Awake()
    {
        ShowHighlightEffect();
        itemSelf = this;
        rb = GetComponent<Funfair.Engine.Physics.Rigidbody>();
    }

    public override void ShowHighlightEffect() => base.ShowHighlightEffect();

    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        if (RefuseIfHandsFull()) return;
        GameController.ins.playerController.PickItemHold(itemSelf ?? this, m_parentPickItems, PlaceInHand);
    }

    void PlaceInHand()
    {
        SetPickItem();
        if (rb != null) rb.IsKinematic = true;
        if (m_lockElevator != null) m_lockElevator.Tag = PreConstsTag.TAG_ITEMS;
        SetActiveListObj();
        HideArrowTutorials();
        Transform.SetLocaValueTrans(HandPosition, Rotation.Euler(HandAngles.X, HandAngles.Y, HandAngles.Z), HandScale);
        SetBoxCollider(false);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
    }
}
