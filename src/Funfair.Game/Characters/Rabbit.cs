using Funfair.Engine.Animation;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// The second battery toy: found on a map, carried along with the bear (one of the two shows at a time) and
/// lent to the machines that want a rabbit. It cannot be charged and never leaves its map.
/// </summary>
public partial class Rabbit : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PICK_RABBIT");

    public Animator? animRabbit;
    public List<GameObject> m_lstBatteries = new();
    public TextLabel3D? _txtPercentBattery;
    public int m_percentBatteryRabbit;
    public Coroutine? m_corFlickerBattery;
    public Rabbit? m_rabbit;

    protected override void Awake()
    {
        base.Awake();
        animRabbit = GetComponentInChildren<Animator>(true);
        SetPercentBatteryFirst();
        m_rabbit = this;
    }

    // A toy put away and shown again (the toy switch) would otherwise lose the blink of its last segment.
    protected override void OnEnable()
    {
        base.OnEnable();
        SetPercentBatteryFirst();
    }

    public void SetPercentRabbit(int _pecent)
    {
        m_percentBatteryRabbit = _pecent;
        SetPercentBatteryFirst();
    }

    public void SetPercentBatteryFirst() =>
        m_corFlickerBattery = ToyBattery.Refresh(this, m_lstBatteries, _txtPercentBattery, m_percentBatteryRabbit, m_corFlickerBattery);

    /// <summary>Back into the player's hand, shown (the bear is put away), following the player's walk.</summary>
    public void SetParentRabbitInPlayer(string _audio)
    {
        AudioManager.ins.PlayOther(_audio);
        var hands = GameController.ins.playerController;
        hands.PickRabbit(m_rabbit ?? this);
        GameController.ins.playerMovement.SetAnimRabbitInPlayer(animRabbit, false);
        hands.ChangeRabbitUseAnimal();
        Transform.SetLocalDefaultTrans();
    }

    public void SetAnimRabbit(string _nameAnim) => animRabbit?.SetTrigger(_nameAnim);

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        CanShowPopupRewards(nameReward);
        SetPickItem();
        HideArrowTutorials();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        SetParentRabbitInPlayer(PreConstsAudio.AUDIO_PICKITEM);
    }
}
