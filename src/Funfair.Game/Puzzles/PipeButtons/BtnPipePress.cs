using System.Collections;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A button of the pipe room's memory game, of one of three kinds. The repeat button lights a sequence of lamps;
/// the pipe buttons enter it again, each turning green and locking as it is pressed; the check button compares.
/// A right answer shows the next, one lamp longer, at once, until the last round opens the door; a wrong one
/// sets the pipes firing styrofoam at the player, and the third wrong one is the end of the player.
/// </summary>
public class BtnPipePress : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_PRESS_BUTTON");

    public TypeBtnPipePress m_typeBtnPipePress;
    public bool m_checkShowPop;
    /// <summary>The lamps; a lamp's index is its place in this list and the idNumber of its pipe button.</summary>
    public List<GameObject> m_lstBtnBright = new();
    public List<int> m_lstRound = new();
    /// <summary>The round, which is the length of its sequence.</summary>
    public int m_roundCurrent = 1;
    public Coroutine? m_corClickBtnRepeat;
    public bool m_canChangeNumer;
    public bool m_clickFirst;
    public List<PipeCollider> m_lstPipeCollider = new();
    public List<BtnPipePress> m_lstBtnPipePress = new();
    public List<int> m_lstCheckNumberRoud = new();
    public BtnPipePress? m_btnRepeat;
    public TextLabel3D? m_txtRound;
    public GameObject? m_camPick;
    public GameObject? m_ticketVendingMachine;
    public Coroutine? m_corClickBtnCheck;
    public int m_roundWrong;
    public Coroutine? m_attackPlayer;
    public BtnPipePress? m_btnCheck;

    readonly WaitForSeconds oneSecond = new(1f);

    protected override void OnEnable()
    {
        base.OnEnable();
        // A revive after the third wrong check gives the player three more; the round reached is kept.
        m_roundWrong = 0;
    }

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        // Pressed once, a button is learned: its arrow goes, where it hung over the check button even after the room was solved.
        HideArrowTutorials();
        switch (m_typeBtnPipePress)
        {
            case TypeBtnPipePress.BTNREPEAT: ClickBtnRepeat(false); break;
            case TypeBtnPipePress.BTNCHECK: ClickBtnCheck(); break;
            case TypeBtnPipePress.BTNPIPEPRESS: ClickBtnPipePress(); break;
        }
    }

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void RotationObj() => base.RotationObj();

    /// <summary>Shows the round's sequence; <paramref name="_btnCheck"/> is true when the game, not the player, starts the show.</summary>
    public void ClickBtnRepeat(bool _btnCheck) => m_corClickBtnRepeat = StartCoroutine(IEClickBtnRepeat(_btnCheck));

    public void ClickBtnCheck() => m_corClickBtnCheck = StartCoroutine(IEClickBtnCheck());

    public void ClickBtnPipePress()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CLICKBUTTON3D);
        SetStageClickBtn(PreConstsTag.TAG_UNTAGGED, textureGreen);
        m_btnCheck?.AddNumberCheckRoud(idNumber);
    }

    /// <summary>The tag, and the lamp of the button face (its renderer's second material): red ready, green pressed or locked.</summary>
    public void SetStageClickBtn(string _nameTag, Texture? _textureBtn)
    {
        GameObject.Tag = _nameTag;
        if (meshRender != null && meshRender.Materials.Count > 1) SetMainTextureColor(meshRender.Materials[1], _textureBtn);
    }

    public void AddNumberCheckRoud(int _number) => m_lstCheckNumberRoud.Add(_number);

    IEnumerator IEClickBtnRepeat(bool _btnCheck)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CLICKBUTTON3D);
        if (!_btnCheck && !m_checkShowPop && m_roundCurrent is 2 or 4 or 6)
        {
            CanShowPopupRewards(nameReward);
            m_checkShowPop = true;
        }
        if (!m_clickFirst)
        {
            foreach (var button in m_lstBtnPipePress) button.SetStageClickBtn(PreConstsTag.TAG_ITEMS, button.textureRed);
            m_btnCheck?.SetStageClickBtn(PreConstsTag.TAG_ITEMS, m_btnCheck.textureRed);
            SetActiveListObj();
            // The repeat button is learned; the check button and the pipe buttons get their arrows now.
            HideArrowTutorials();
            m_clickFirst = true;
        }
        SetStageClickBtn(PreConstsTag.TAG_UNTAGGED, textureGreen);
        yield return oneSecond;
        if (!m_canChangeNumer)
        {
            var lamps = new List<int>(m_lstBtnBright.Count);
            for (int i = 0; i < m_lstBtnBright.Count; i++) lamps.Add(i);
            Mix(lamps);
            m_lstRound.Clear();
            for (int i = 0; i < m_roundCurrent && i < lamps.Count; i++) m_lstRound.Add(lamps[i]);
            Mix(m_lstRound);
            m_canChangeNumer = true;
        }
        foreach (int lamp in m_lstRound)
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_ACTIVESTAR);
            var bulb = m_lstBtnBright[lamp];
            bulb.SetActive(true);
            yield return oneSecond;
            bulb.SetActive(false);
        }
        SetStageClickBtn(PreConstsTag.TAG_ITEMS, textureRed);
    }

    /// <summary>Each place swaps with any place of the whole list, so no lamp is drawn twice.</summary>
    static void Mix(List<int> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rand.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    IEnumerator IEClickBtnCheck()
    {
        var repeat = m_btnRepeat!;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CLICKBUTTON3D);
        if (!m_checkShowPop && repeat.m_roundCurrent is 3 or 5)
        {
            CanShowPopupRewards(nameReward);
            m_checkShowPop = true;
        }
        SetStageClickBtn(PreConstsTag.TAG_UNTAGGED, textureGreen);
        yield return oneSecond;
        bool correct = m_lstCheckNumberRoud.Count > 0 && m_lstCheckNumberRoud.SequenceEqual(repeat.m_lstRound);
        int last = m_lstBtnPipePress.Count - 1;
        bool solved = false;
        if (!correct)
        {
            ReadyPipeButtons();
            m_roundWrong += 1;
            if (m_roundWrong == 1) AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONGFIRSTSTYROFOAMLUMP);
            else if (m_roundWrong == 2) AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONGSECONDSTYROFOAMLUMP);
            if (m_roundWrong > 2)
            {
                StopAttackPlayer();
                foreach (var pipe in m_lstPipeCollider)
                    if (pipe.CheckPlayerCollider())
                    {
                        pipe.AttackPlayerForm3();
                        break;
                    }
            }
            else ChangedAttackForm();
        }
        else
        {
            ReadyPipeButtons();
            repeat.m_roundCurrent += 1;
            repeat.m_checkShowPop = false;
            m_checkShowPop = false;
            ShowRound();
            repeat.m_canChangeNumer = false;
            if (repeat.m_roundCurrent < last)
            {
                repeat.ClickBtnRepeat(true);
                AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CORRECTJUMPINGCUSHION);
            }
            else
            {
                Solved();
                solved = true;
            }
        }
        // Every check but the solving one starts a new attempt. (Asking only whether the round is short of the
        // last let a skip by video to the last round leave a wrong check's button locked for good.)
        if (!solved)
        {
            m_lstCheckNumberRoud.Clear();
            SetStageClickBtn(PreConstsTag.TAG_ITEMS, textureRed);
        }
    }

    void Solved()
    {
        var repeat = m_btnRepeat!;
        StopAttackPlayer();
        SetStageClickBtn(PreConstsTag.TAG_UNTAGGED, textureGreen);
        repeat.SetStageClickBtn(PreConstsTag.TAG_UNTAGGED, repeat.textureGreen);
        foreach (var button in m_lstBtnPipePress) button.SetStageClickBtn(PreConstsTag.TAG_UNTAGGED, button.textureGreen);
        SetActiveListObj();
        RotationObj();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENDOOR);
        if (m_camPick != null) m_camPick.Tag = PreConstsTag.TAG_UNTAGGED;
        if (m_ticketVendingMachine != null) m_ticketVendingMachine.Tag = PreConstsTag.TAG_ITEMS;
    }

    void ReadyPipeButtons()
    {
        foreach (var button in m_lstBtnPipePress) button.SetStageClickBtn(PreConstsTag.TAG_ITEMS, button.textureRed);
    }

    void ShowRound()
    {
        if (m_txtRound != null) m_txtRound.Text = (m_btnRepeat ?? this).m_roundCurrent.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The lumps come at once from a pipe over the player, and again every 3 to 6 s, of the kind this wrong check earned.</summary>
    public void ChangedAttackForm()
    {
        StopAttackPlayer();
        m_attackPlayer = StartCoroutine(IEAttackPlayer());
    }

    public void StopAttackPlayer()
    {
        if (m_attackPlayer != null && m_attackPlayer.IsRunning) StopCoroutine(m_attackPlayer);
        m_attackPlayer = null;
    }

    IEnumerator IEAttackPlayer()
    {
        var holding = new List<PipeCollider>(m_lstPipeCollider.Count);
        while (true)
        {
            holding.Clear();
            foreach (var pipe in m_lstPipeCollider)
                if (pipe.CheckPlayerCollider()) holding.Add(pipe);
            if (holding.Count > 0) holding[Rand.Range(0, holding.Count)].AttackPlayerForm12(m_roundWrong - 1);
            yield return new WaitForSeconds(Rand.Range(3f, 6f));
        }
    }

    /// <summary>A watched video skips rounds: two from the check button, one from the repeat button; the next sequence shows at once.</summary>
    public override void RewardsXN()
    {
        base.RewardsXN();
        if (m_btnRepeat != null)
        {
            StopClickBtnCheck();
            ReadyPipeButtons();
            m_btnRepeat.m_roundCurrent += 2;
            m_btnRepeat.m_checkShowPop = false;
            m_checkShowPop = false;
            ShowRound();
            m_btnRepeat.m_canChangeNumer = false;
            m_btnRepeat.ClickBtnRepeat(true);
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CORRECT);
            SetStageClickBtn(PreConstsTag.TAG_ITEMS, textureRed);
            return;
        }
        StopClickBtnRepeat();
        ReadyPipeButtons();
        m_roundCurrent += 1;
        if (m_btnCheck != null) m_btnCheck.m_checkShowPop = false;
        m_checkShowPop = false;
        ShowRound();
        m_canChangeNumer = false;
        ClickBtnRepeat(true);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CORRECT);
        SetStageClickBtn(PreConstsTag.TAG_ITEMS, textureRed);
    }

    public void StopClickBtnRepeat()
    {
        if (m_corClickBtnRepeat != null && m_corClickBtnRepeat.IsRunning) StopCoroutine(m_corClickBtnRepeat);
        foreach (var lamp in m_lstBtnBright) lamp.SetActive(false);
    }

    public void StopClickBtnCheck()
    {
        if (m_corClickBtnCheck != null && m_corClickBtnCheck.IsRunning) StopCoroutine(m_corClickBtnCheck);
    }

    public void SetStagemCanChangeNumer(bool _stage) => m_canChangeNumer = _stage;

    public void OnChangedRoundCurrent() => m_roundCurrent += 1;

    public int CheckRoundCurrent() => m_roundCurrent;

    public void SetShowPop(bool _stage) => m_checkShowPop = _stage;

    public bool CheckShowPop() => m_checkShowPop;

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        switch (m_typeBtnPipePress)
        {
            case TypeBtnPipePress.BTNREPEAT:
                if (m_lstBtnBright.Count < m_lstBtnPipePress.Count - 2) Problem(problems, "fewer lamps than the longest sequence");
                if (m_btnCheck == null) Problem(problems, "a repeat button without its check button");
                break;
            case TypeBtnPipePress.BTNCHECK:
                if (m_btnRepeat == null) Problem(problems, "a check button without its repeat button");
                if (m_lstPipeCollider.Count == 0) Problem(problems, "a check button with no pipes to punish with");
                break;
            case TypeBtnPipePress.BTNPIPEPRESS:
                if (m_btnCheck == null) Problem(problems, "a pipe button that tells no check button it was pressed");
                break;
            default:
                Problem(problems, "a pipe-room button of no kind");
                break;
        }
    }
}
