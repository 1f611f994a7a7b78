using System.Collections;
using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// The red lever under the great horse: pulled, it stops the dinosaur's clock, opens the way out and lets the
/// horse roll down its ramp onto the running dinosaur while the view follows; then the chapter ends.
/// </summary>
public class HorseCrushDinosaur : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PULL_LEVER");

    public GameObject? m_camWinGame;
    public GameObject? m_dinoWaitAttack;
    public GameObject? m_horse;
    public GameObject? m_doorExitGame;
    public GameObject? m_lightDoor;
    public Animator? m_animdinosaur;
    public Transform? m_parentDinosaur;
    public Transform? m_targetDinosaur;
    /// <summary>Where the horse comes to rest at the foot of its ramp (local to its parent).</summary>
    public Transform? m_horseLanding;

    /// <summary>How far the lever slides, in its track's units, and where the dinosaur ends up under the hoof.</summary>
    const float LeverTravel = 0.15f;
    static readonly Vector3 UnderHoof = new(-0.02f, -0.08f, 0.07f);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowHighlightEffect();
    }

    public override void ShowHighlightEffect() => base.ShowHighlightEffect();

    public override void RotationObj() => base.RotationObj();

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        SetPickItem();
        HideArrowTutorials();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        var timer = m_dinoWaitAttack?.GetComponent<DinosaurWaitAttack>();
        timer?.StopTimeWaitAttack();
        m_dinoWaitAttack?.SetActive(false);
        m_doorExitGame?.SetActive(true);
        m_lightDoor?.SetActive(true);
        RotationObj();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENDOOR);
        Transform.LocalMoveX(Transform.LocalPosition.X + LeverTravel, 1f).OnComplete(() =>
        {
            // The ramp lets go: the horse rolls down it as the view cuts to the crush.
            if (m_horse != null && m_horseLanding != null)
                m_horse.Transform.LocalMoveTo(m_horseLanding.LocalPosition, 1.1f).SetEase(Ease.InQuad);
            GameController.ins.ChangeCam(m_camWinGame!, false, 0.5f, Crush);
        });
    }

    void Crush()
    {
        StartCoroutine(IECheckEndGame());
        m_animdinosaur?.SetTrigger(PreConstsAnim.ANIM_RUN);
        if (m_animdinosaur != null && m_parentDinosaur != null)
        {
            var dinosaur = m_animdinosaur.Transform;
            dinosaur.SetParent(m_parentDinosaur);
            dinosaur.LocalMoveTo(UnderHoof, 0.3f);
        }
        m_camWinGame!.Transform.LocalMoveTo(m_targetDinosaur!.LocalPosition, 4f);
    }

    IEnumerator IECheckEndGame()
    {
        var hud = UIManager.ins.gamePlay;
        // The crush is seen and heard while the view travels; only its last moment goes black, where a black
        // screen at once would hide the whole closing scene.
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_HORSECRUSHDINOSAUR);
        yield return new WaitForSeconds(3.5f);
        hud.ActivePanelBlack(true);
        yield return new WaitForSeconds(0.5f);
        GameController.ins.ChangeCam(m_camWinGame!, true, 0.01f, () => GameController.ins.NextNewMap(() =>
        {
            hud.ActivePanelBlack(false);
            hud.UpdateItemFirst();
        }));
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_camWinGame == null || m_dinoWaitAttack == null || m_targetDinosaur == null || m_animdinosaur == null || m_parentDinosaur == null)
            Problem(problems, "the lever needs its closing view, the dinosaur's clock, the dinosaur and where it is crushed");
    }
}
