using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Player;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// Deep, the worm in the bumper-car hall's pit: it rises to watch the ride, turns after the player's car, opens its
/// eyes and mouth as strikes pile up, and at the last one lunges, which loses the map.
/// </summary>
public class AIDeep : Behaviour
{
    public CameraShake m_cam = null!;
    public Transform m_targetCar = null!;
    public Animator m_animDeep = null!;
    public bool m_checkFollowCar;
    public int checkAgain;

    /// <summary>Deep is lunging: from the attack until the map is woken by a revive, the ride scores nothing.</summary>
    public bool m_attacking;

    protected override void OnEnable()
    {
        m_attacking = false;
        // Back after a revive: the ride music and the watching pose come back with it.
        if (checkAgain <= 0) return;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BGGAMEBUMPERCAR);
        SetAnimDeep(PreConstsAnim.ANIM_RAISE_HEAD);
    }

    protected override void FixedUpdate()
    {
        if (!m_checkFollowCar) return;
        var away = Transform.Position - m_targetCar.Position;
        away.Y = 0f;
        if (away.LengthSquared() > 1e-6f) Transform.Rotation = Rotation.LookRotation(away);
    }

    public void SetAnimDeep(string _nameAnim) => m_animDeep.SetTrigger(_nameAnim);

    public bool SetFollowCar(bool _stage) => m_checkFollowCar = _stage;

    public void AttackPlayer()
    {
        var audio = AudioManager.ins;
        audio.StopOther(PreConstsAudio.AUDIO_BUMPERCARMOVEUP);
        audio.StopOther(PreConstsAudio.AUDIO_BUMPERCARMOVEDOWN);
        audio.StopOther(PreConstsAudio.AUDIO_BGGAMEBUMPERCAR);
        checkAgain += 1;
        m_attacking = true;
        GameController.ins.ChangeCam(m_cam.GameObject, false, 0.5f, () =>
        {
            m_cam.ShakeCamera(false, 2f, 20f);
            audio.PlayOther(PreConstsAudio.AUDIO_DEEPATTACK);
            SetAnimDeep(PreConstsAnim.ANIM_ATTACK);
        });
        Invoke(nameof(HideCam), 2f);
    }

    public void HideCam()
    {
        GameController.ins.ChangeCam(m_cam.GameObject, true, 0f, () =>
        {
            GameServices.Device.Vibrate(20);
            UIManager.ins.loseUI.ShowUI();
            var map = GameController.ins.mapController;
            if (map != null) map.GameObject.SetActive(false);
        });
    }
}
