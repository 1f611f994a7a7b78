using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// The fire extinguisher: a tool held in the second hand that sprays while the hold-to-use button is down. The
/// spray volume carries the tag the fires look for.
/// </summary>
public class FireExtinguisher : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_EXTINGUISHER");

    public Transform? m_parentPickItems;
    /// <summary>The spray, tagged "SmokeFireExtinguisher".</summary>
    public GameObject? m_smoke;

    static readonly Vector3 HandPosition = new(-0.07f, 0f, 0.129f);
    static readonly Vector3 HandAngles = new(31.8f, -1.7f, 105f);
    static readonly Vector3 HandScale = new(0.3f);

    protected override void Awake()
    {
        m_boxCollider = GetComponent<BoxCollider>();
        rb = GetComponent<Rigidbody>();
        itemSelf = this;
    }

    protected override void OnEnable()
    {
        base.ShowHighlightEffect();
        m_smoke?.SetActive(false);
    }

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        GameController.ins.playerController.PickItemHoldCanUse(itemSelf ?? this, m_parentPickItems, PlaceInHand);
    }

    void PlaceInHand()
    {
        if (rb != null) rb.IsKinematic = true;
        HideArrowTutorials();
        CanShowPopupRewards(nameReward);
        Transform.SetLocaValueTrans(HandPosition, Rotation.Euler(HandAngles.X, HandAngles.Y, HandAngles.Z), HandScale);
        SetPickItem();
        SetBoxCollider(false);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
    }

    public override void PointDownItemHoldCanUse()
    {
        base.PointDownItemHoldCanUse();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_SPRAYFIREEXTINGUISHER);
        m_smoke?.SetActive(true);
    }

    public override void PointUpItemHoldCanUse()
    {
        base.PointUpItemHoldCanUse();
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_SPRAYFIREEXTINGUISHER);
        m_smoke?.SetActive(false);
    }
}
