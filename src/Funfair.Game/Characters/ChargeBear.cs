using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// The bear's charging station, and each of its lever switches (<see cref="m_checkWipers"/>): the bear goes in the
/// cradle, every lever turns red, and throwing the last one charges the bear to full.
/// </summary>
public class ChargeBear : Items
{
    public ChargeBear? m_chargeBearParent;
    public List<ChargeBear> m_wipers = new();
    public GameObject? m_cam;
    public GameObject? m_vfxElectronic;
    public Transform? _transItem;
    public Transform? _transParentScan;
    public bool m_checkWipers;

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override AimPrompt AimPromptNow() => AimPrompt.Action(m_checkWipers ? "PROMPT_THROW_LEVER" : "PROMPT_CRADLE_BEAR");

    public override void ScanStuffedAnimal()
    {
        base.ScanStuffedAnimal();
        ScaneBear();
    }

    public void ScaneBear()
    {
        if (m_checkWipers) ThrowSwitch();
        else TakeBear();
    }

    void TakeBear()
    {
        if (RefuseUnlessToyOut(rabbit: false)) return;
        GameController.ins.playerController.SetParentBearObj(_transParentScan!, () =>
        {
            CanShowPopupRewards(nameReward);
            GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            GameController.ins.playerMovement.SetAnimBearInPlayer(null, true);
            _transItem = _transParentScan!.GetChild(0);
            bearControl = _transItem.GameObject.GetComponent<Bear>();
            _transItem.LocalMoveTo(new Vector3(0.06f, -0.42f, 0), 0.5f);
            _transItem.LocalRotateTo(new Vector3(0, -90, 0), 0.5f);
            _transItem.ScaleTo(new Vector3(4f, 2.77f, 6f), 0.5f).OnComplete(ArmSwitches);
        });
    }

    void ArmSwitches()
    {
        foreach (var wiper in m_wipers)
        {
            wiper.SetIndicator(wiper.textureRed);
            wiper.GameObject.Tag = PreConstsTag.TAG_ITEMS;
        }
        bearControl?.SetAnimBear(PreConstsAnim.ANIM_SHOCK);
    }

    /// <summary>The switch's lamp is its renderer's second material.</summary>
    void SetIndicator(Funfair.Engine.Rendering.Texture? texture)
    {
        if (meshRender != null && meshRender.Materials.Count > 1) SetMainTextureColor(meshRender.Materials[1], texture);
    }

    // The switch is spent the moment it is thrown, and only the last one thrown goes on to charge: a second press
    // during the lever's swing, or two levers swinging together, must not start two charges.
    void ThrowSwitch()
    {
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        SetIndicator(textureGreen);
        var station = m_chargeBearParent!;
        bool last = true;
        foreach (var wiper in station.m_wipers)
            if (wiper.GameObject.Tag != PreConstsTag.TAG_UNTAGGED) last = false;
        MoveWipers(last ? () => Charge(station) : null);
    }

    void Charge(ChargeBear station)
    {
        GameController.ins.ChangeCam(m_cam!, false, 0.5f, () =>
        {
            m_vfxElectronic?.SetActive(true);
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CHARGEBATTERY);
            station.bearControl?.ChargePercentBattery(() =>
            {
                AudioManager.ins.StopOther(PreConstsAudio.AUDIO_CHARGEBATTERY);
                m_vfxElectronic?.SetActive(false);
                // The station's own lists: what pointed the way to it goes once the bear is charged.
                station.SetActiveListObj();
                GameController.ins.ChangeCam(m_cam!, true, 0.5f, null);
            });
        });
    }
}
