using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A box locked by a board of numbered points: the view moves to the board and the points are tapped in the order
/// a hint shows, each pair joined by its line. A wrong order is told at the third tap and the board clears; the
/// whole order opens the box. The same point may come twice, as the start and the end of a closed figure.
/// </summary>
public class LockBox : Items
{
    public List<CheckLineLockBox> m_checkLineLockBox = new();
    /// <summary>The order to tap: entry i is the i-th point.</summary>
    public List<PointConnect> m_lstPointConnects = new();
    public List<GameObject> m_lstPaperSuggest = new();
    public List<int> m_numberClicked = new();
    public GameObject? m_cam;
    public GameObject? m_lightBox;
    public GameObject? m_raycast;
    public Transform? m_lidBox;
    public string m_nameClick = "";
    public int m_countClicked;
    public int m_countClickCheckName;
    public int m_countBefore;

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_WORK_BOX");

    /// <summary>Into the board's view; taps made before an exit still count.</summary>
    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        CanShowPopupRewards(nameReward);
        HideArrowTutorials();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        m_lightBox?.SetActive(true);
        GameController.ins.ChangeCam(m_cam!, false, 0.5f, () =>
        {
            m_raycast?.SetActive(true);
            UIManager.ins.gamePlay.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_LOCKBOX, false);
        });
    }

    public void ExitCam(Action? _outCam)
    {
        m_raycast?.SetActive(false);
        m_lightBox?.SetActive(false);
        UIManager.ins.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_LOCKBOX, false);
        GameController.ins.ChangeCam(m_cam!, true, 0.5f, () => _outCam?.Invoke());
    }

    public void ClearPoint()
    {
        m_numberClicked.Clear();
        m_countClicked = 0;
        m_countBefore = 0;
        m_nameClick = "";
        m_countClickCheckName = 0;
    }

    public void SetTagItemObj() => GameObject.Tag = PreConstsTag.TAG_ITEMS;

    public void ClickLockBox(int _idPoint)
    {
        m_countClicked += 1;
        m_countClickCheckName += 1;
        if (m_countClickCheckName > 1) m_nameClick = Id(m_countBefore) + Id(_idPoint);
        foreach (var entry in m_checkLineLockBox)
            if (string.Equals(entry.nameClick, m_nameClick, StringComparison.Ordinal)) entry.line?.SetActive(true);
        m_countBefore = _idPoint;
        m_numberClicked.Add(_idPoint);

        for (int i = 0; i < m_numberClicked.Count; i++)
        {
            if (m_numberClicked[i] == m_lstPointConnects[i].idNumber) continue;
            // A wrong start is let stand until the third tap, so one slip does not clear the board at once.
            if (m_countClicked >= 3) ResetBoard();
            return;
        }
        if (m_countClicked == m_lstPointConnects.Count - 1)
        {
            var closing = m_lstPointConnects[^1];
            closing.SetTextureColor(closing.textureRed);
            closing.GameObject.Tag = PreConstsTag.TAG_POINT_CONNECT;
        }
        if (m_countClicked == m_lstPointConnects.Count) Opened();
    }

    static string Id(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    void ResetBoard()
    {
        foreach (var point in m_lstPointConnects)
        {
            point.SetTextureColor(point.textureRed);
            point.GameObject.Tag = PreConstsTag.TAG_POINT_CONNECT;
        }
        foreach (var entry in m_checkLineLockBox) entry.line?.SetActive(false);
        ClearPoint();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
    }

    void Opened()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CORRECT);
        foreach (var paper in m_lstPaperSuggest) paper.Tag = PreConstsTag.TAG_UNTAGGED;
        SetActiveListObj();
        ExitCam(() =>
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENBOX);
            m_lidBox?.LocalRotateTo(new Vector3(0, 0, -180f), 1f).SetDelay(0.5f);
            GameObject.SetActive(false);
        });
    }
}
