using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Services;
using Funfair.Game.Util;

namespace Funfair.Game.Player;

/// <summary>
/// A zone that takes the view once: walking in cuts to its camera (on the first map, while the elevator behind
/// the player drops with a jolt), and after a few seconds the view comes back to the player.
/// </summary>
public class RotCamMap : Behaviour
{
    public NameRot nameRot = NameRot.NONE;
    public GameObject? m_cam;
    public List<GameObject> m_lstSetActiveFalse = new();
    public List<GameObject> m_lstSetActiveTrue = new();
    /// <summary>Shown when the view comes back (reward zones, for instance).</summary>
    public List<GameObject> m_lstObjBoxShowPop = new();
    public float m_timeBackCam = 3f;
    public Transform? m_animMove;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) ColliderPlayer();
    }

    public void ColliderPlayer()
    {
        GameObject.SetActive(false);
        if (m_cam != null) GameController.ins.ChangeCam(m_cam, false, 0.5f, RotCam);
        // A delayed call, not a sequence: the zone is already off, and the return must still come.
        Invoke(nameof(HideCam), m_timeBackCam);
    }

    public void RotCam()
    {
        if (nameRot != NameRot.CAM1) return;
        EventLog.ins.LogEvent(PreConstsEvents.EV_ROTATION_CAMERA_LOOK_ELEVATOR_MAP1);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_ELEVATORFALLMAP1);
        SetActiveListObjT();
        if (m_animMove == null) return;
        m_animMove.ShakeRotation(1.6f, 3f * Options.GameOptions.ShakeScale, 10, 90f, true).SetEase(Ease.Linear);
        m_animMove.LocalMoveY(m_animMove.LocalPosition.Y - 0.07f, 1.5f).SetEase(Ease.InExpo).OnComplete(SetActiveListObjF);
    }

    public void HideCam()
    {
        foreach (var obj in m_lstObjBoxShowPop) obj?.SetActive(true);
        if (m_cam != null) GameController.ins.ChangeCam(m_cam, true, 0.5f, null);
    }

    public void SetActiveListObjT()
    {
        foreach (var obj in m_lstSetActiveTrue) obj?.SetActive(true);
    }

    public void SetActiveListObjF()
    {
        foreach (var obj in m_lstSetActiveFalse) obj?.SetActive(false);
    }
}
