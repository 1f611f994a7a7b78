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
        AimSprayAtSight();
        SetPickItem();
        SetBoxCollider(false);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
    }

    /// <summary>How far ahead of the eye, in metres, the spray crosses the line of sight.</summary>
    public const float SprayMeetsSight = 1.3f;

    // The hand holds the nozzle low and to the right: pointed the way the player looks, the cloud passed half a
    // metre under the flames the crosshair was on, and a fire would not go out. Turned in the hand, the spray
    // crosses the line of sight a little over an arm's length ahead, where the crosshair is.
    void AimSprayAtSight()
    {
        var eye = Transform.Parent?.Parent;
        if (m_smoke == null || eye == null) return;
        var meet = eye.TransformPoint(new Vector3(0, 0, SprayMeetsSight));
        var toward = meet - m_smoke.Transform.Position;
        if (toward.LengthSquared() > 1e-6f) m_smoke.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(toward), eye.Up);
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
