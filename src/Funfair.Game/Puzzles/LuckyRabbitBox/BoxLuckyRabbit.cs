using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The lucky rabbit box, two puzzles in one, played in turn. First its rings: the wiper buttons turn them in
/// quarter turns until every notch stands at the top. Then its maze: the box tilts to the player's drags and a
/// marble rolls through it, back to the start from a wrong pit, and the gold pit slides the lid open on the key.
/// Each stage can be left by its exit button without losing what was done.
/// </summary>
public class BoxLuckyRabbit : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_LUCKY_BOX");

    /// <summary>The tilting part of the box; it rests at (10, 0, 10).</summary>
    public Transform parentRot = null!;
    public List<PressWipersBoxRabbit> m_lstPressWipers = new();
    public List<Transform> m_lstCircle = new();
    public GameObject m_tableRotCircle = null!;
    public GameObject m_camLockRotCircleBox = null!;
    public GameObject m_camLockRotBox = null!;
    public GameObject m_lightBox = null!;
    public Rigidbody m_rbMarbles = null!;
    public Transform m_targetStartMarbles = null!;
    public Transform m_lidBox = null!;
    public bool m_victory;

    /// <summary>
    /// The lean of the box when nobody tilts it: mostly west, so the marble runs into the west trap. At an even
    /// lean it rolled round the block into the gold pit by itself.
    /// </summary>
    public static readonly Vector3 RestTilt = new(6f, 0f, 14f);

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        HideArrowTutorials();
        m_lightBox.SetActive(true);
        if (!m_victory)
        {
            ClickBoxLucky(m_camLockRotCircleBox, PreConstsMiniGameUI.MINIGAME_ROTATECIRCLEMARBLES, () =>
            {
                foreach (var wiper in m_lstPressWipers) wiper.SetPressBtnInCam();
            });
            return;
        }
        CanShowPopupRewards(nameReward);
        if (m_boxCollider != null) m_boxCollider.Size = new Vector3(0.13f, 0.08f, 0.13f);
        ClickBoxLucky(m_camLockRotBox, PreConstsMiniGameUI.MINIGAME_FINDPATHMARBLES, () => m_rbMarbles.IsKinematic = false);
    }

    public void ClickBoxLucky(GameObject _objCam, string _nameGame, Action? _rotCamCompleted)
    {
        GameController.ins.ChangeCam(_objCam, false, 0.5f, () =>
        {
            _rotCamCompleted?.Invoke();
            UIManager.ins.gamePlay.ActiveMiniGame(true, _nameGame, false);
        });
    }

    public void ExitCam(string _nameGame, GameObject _cam, Action? _outCam)
    {
        UIManager.ins.gamePlay.ActiveMiniGame(false, _nameGame, false);
        m_lightBox.SetActive(false);
        GameController.ins.ChangeCam(_cam, true, 0.5f, () => _outCam?.Invoke());
    }

    /// <summary>Every ring at 358 degrees, read as the whole degrees of its world turn, solves the first stage.</summary>
    public void CheckRotCircleCorrect()
    {
        if (m_victory) return;
        foreach (var circle in m_lstCircle)
            if ((int)circle.EulerAngles.Y != 358) return;
        CompletedRotCircle();
    }

    public void CompletedRotCircle()
    {
        m_victory = true;
        ExitCam(PreConstsMiniGameUI.MINIGAME_ROTATECIRCLEMARBLES, m_camLockRotCircleBox, () =>
        {
            foreach (var wiper in m_lstPressWipers) wiper.CompletedWipers();
            UIManager.ins.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_ROTATECIRCLEMARBLES, false);
            m_tableRotCircle.SetActive(false);
            m_rbMarbles.GameObject.SetActive(true);
            SetTagItemObj();
        });
        StartCoroutine(IELockWhileTheViewComesBack());
    }

    IEnumerator IELockWhileTheViewComesBack()
    {
        yield return new WaitForSeconds(0.01f);
        foreach (var wiper in m_lstPressWipers) wiper.CompletedWipers();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
    }

    /// <summary>The marble in the gold pit (or a watched video): the box levels, and the lid slides open on the key.</summary>
    public void WinMarbles()
    {
        m_rbMarbles.GameObject.SetActive(false);
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
        SetBoxCollider(false);
        parentRot.LocalRotation = Rotation.Euler(RestTilt.X, RestTilt.Y, RestTilt.Z);
        ExitCam(PreConstsMiniGameUI.MINIGAME_FINDPATHMARBLES, m_camLockRotBox, () =>
        {
            UIManager.ins.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_FINDPATHMARBLES, false);
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENBOX);
            m_lidBox.LocalMoveZ(m_lidBox.LocalPosition.Z + 0.1f, 2.5f);
        });
    }

    /// <summary>The marble fell into a wrong pit: back to the start, still.</summary>
    public void SetStageStartMarbles()
    {
        m_rbMarbles.Velocity = Vector3.Zero;
        m_rbMarbles.AngularVelocity = Vector3.Zero;
        m_rbMarbles.Transform.LocalPosition = m_targetStartMarbles.LocalPosition;
    }

    public void BackGameRotCircle()
    {
        ExitCam(PreConstsMiniGameUI.MINIGAME_ROTATECIRCLEMARBLES, m_camLockRotCircleBox, () =>
        {
            foreach (var wiper in m_lstPressWipers) wiper.CompletedWipers();
            SetTagItemObj();
        });
    }

    public void BackGameRotBox()
    {
        m_rbMarbles.IsKinematic = true;
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
        parentRot.LocalRotation = Rotation.Euler(RestTilt.X, RestTilt.Y, RestTilt.Z);
        ExitCam(PreConstsMiniGameUI.MINIGAME_FINDPATHMARBLES, m_camLockRotBox, () =>
        {
            if (m_boxCollider != null) m_boxCollider.Size = new Vector3(0.13f, 0.1f, 0.13f);
            SetTagItemObj();
        });
    }

    /// <summary>A watched video solves the stage being played.</summary>
    public override void RewardsAll()
    {
        base.RewardsAll();
        if (m_victory) WinMarbles();
        else CompletedRotCircle();
    }

    public bool StageVictory() => m_victory;

    public void SetStageVictory(bool _stage) => m_victory = _stage;

    public void SetTagItemObj() => GameObject.Tag = PreConstsTag.TAG_ITEMS;

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_lstPressWipers.Count == 0) Problem(problems, "a box whose rings no button turns");
        if (m_lstCircle.Count == 0) Problem(problems, "a ring puzzle without rings solves itself");
    }
}
