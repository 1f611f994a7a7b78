using System.Collections;
using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The jammed doors of a lift, pried open with the crowbar: it is fitted into the gap, the view closes in, and
/// dragging turns it like a lever until one end of its travel starts the prying, which opens the doors 3 s later.
/// </summary>
public class LockElevator : Items
{
    public GameObject? m_arrow;
    public GameObject? m_cam;
    public Transform? _transCrowbar;
    public Transform m_transParentLock = null!;
    public bool m_checkFirst;
    public bool m_canRot;

    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PRY");

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        if (RefuseUnlessHolding<Crowbar>("NOTICE_NEED_CROWBAR")) return;
        GameController.ins.playerController.SetParentItemHoldObj(m_transParentLock, FitCrowbar);
    }

    void FitCrowbar()
    {
        m_arrow?.SetActive(false);
        _transCrowbar = m_transParentLock.GetChild(0);
        _transCrowbar.SetLocaValueTrans(new Vector3(0.02f, 0, 0), Rotation.Euler(0, 90, 90), new Vector3(10f));
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        GameController.ins.ChangeCam(m_cam!, false, 0.5f,
            () => UIManager.ins.gamePlay.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_CROWBAR, false));
    }

    /// <summary>
    /// One drag step of <paramref name="degrees"/> (positive: dragged right): the lever turns freely between 240 and
    /// 300 degrees; leaving it at either end pries. The angles are the lever's own turn in the lock, so a lock set in
    /// a wall facing any way pries the same.
    /// </summary>
    public void RotCrowbar(float degrees)
    {
        if (m_canRot) return;
        float y = LeverAngle();
        if ((degrees < 0f && y <= 300f) || (degrees > 0f && y >= 240f))
            m_transParentLock.LocalRotation = Rotation.Euler(0, Math.Clamp(y - degrees, 235f, 305f), 0);
        if (m_checkFirst) return;
        y = LeverAngle();
        Vector3 target;
        if (y >= 290f) target = new Vector3(0, -30, 0);
        else if (y <= 240f) target = new Vector3(0, 30, 0);
        else return;
        m_checkFirst = true;
        m_canRot = true;
        m_transParentLock.LocalRotateTo(target, 1f).SetLoops(-1, LoopType.Yoyo);
        StartCoroutine(IEShakeDoor());
        StartCoroutine(IEMoveDoor());
    }

    float LeverAngle() => m_transParentLock.LocalEulerAngles.Y;

    public override void MoveDoor() => base.MoveDoor();

    IEnumerator IEShakeDoor()
    {
        yield return new WaitForSeconds(1f);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CROWBARVIBRATE1);
        ShakeLeaves();
        yield return new WaitForSeconds(1f);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CROWBARVIBRATE2);
        ShakeLeaves();
    }

    void ShakeLeaves()
    {
        foreach (var leaf in lstAnimMove)
        {
            leaf.RewindTweens();
            leaf.ShakePosition(0.3f, 0.004f, 10, 90f, true);
        }
    }

    IEnumerator IEMoveDoor()
    {
        yield return new WaitForSeconds(3f);
        EventLog.ins.LogEvent(PreConstsEvents.EV_COMPLETED_MINIGAME_CROWBAR);
        m_transParentLock.GameObject.SetActive(false);
        var hud = UIManager.ins.gamePlay;
        hud.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_CROWBAR, false);
        hud.TutorialsJump();
        MoveDoor();
        GameController.ins.ChangeCam(m_cam!, true, 0.5f, null);
    }
}
