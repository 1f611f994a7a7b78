using Funfair.Engine.Animation;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// The battery toy the player carries and lends to machines. It is found and picked up on the first map and
/// travels from map to map after that; its battery shows on its own battery row.
/// </summary>
public partial class Bear : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_BEAR");

    public Animator? animBear;
    /// <summary>The view of the bear tutorial; the first pick-up hands the view back from it.</summary>
    public GameObject? m_camTutorials;
    public List<GameObject> m_lstBatteries = new();
    public TextLabel3D? _txtPercentBattery;
    public int m_percentBatteryBear;
    /// <summary>The first pick-up of this bear ends the bear tutorial.</summary>
    public bool m_tutorials;
    public Coroutine? m_corFlickerBattery;

    protected override void Awake()
    {
        base.Awake();
        animBear = GetComponentInChildren<Animator>(true);
        SetPercentBatteryFirst();
    }

    // A toy put away and shown again (the toy switch) would otherwise lose the blink of its last segment.
    protected override void OnEnable()
    {
        base.OnEnable();
        SetPercentBatteryFirst();
    }

    public void SetPercentBear(int _pecent)
    {
        m_percentBatteryBear = _pecent;
        SetPercentBatteryFirst();
    }

    public void SetPercentBatteryFirst() =>
        m_corFlickerBattery = ToyBattery.Refresh(this, m_lstBatteries, _txtPercentBattery, m_percentBatteryBear, m_corFlickerBattery);

    /// <summary>Back into the player's hand, shown (the rabbit is put away), following the player's walk.</summary>
    public void SetParentBearInPlayer(string _audio)
    {
        AudioManager.ins.PlayOther(_audio);
        var hands = GameController.ins.playerController;
        hands.PickBear(itemSelf ?? this);
        GameController.ins.playerMovement.SetAnimBearInPlayer(animBear, false);
        hands.ChangeBearUseAnimal();
        Transform.SetLocalDefaultTrans();
    }

    public void SetAnimBear(string _nameAnim) => animBear?.SetTrigger(_nameAnim);

    /// <summary>Picked up from the map; the first pick-up of the tutorial bear also ends the tutorial view.</summary>
    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        SetPickItem();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        SetParentBearInPlayer(PreConstsAudio.AUDIO_PICKITEM);
        // The arrow is the bear's own child: left on, it would float over the bear in the player's hand.
        HideArrowTutorials();
        if (!m_tutorials) return;
        m_tutorials = false;
        UIManager.ins.gamePlay.TutorialsCamFirst(true);
        if (m_camTutorials != null) GameController.ins.ChangeCam(m_camTutorials, true, 0f, null);
        SetActiveListObj();
        Invoke(nameof(AudioPickBear), 1f);
    }

    public void AudioPickBear()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CROWBARDROP);
        GameController.ins.setCamPlayer.ShakeCam(true, 0.5f, 0.5f);
    }
}
