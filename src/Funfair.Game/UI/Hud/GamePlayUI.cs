using System.Collections;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Player;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// The in-game screen. Showing it starts play on the current map; hiding it ends play there (the player rig and
/// the map go dark), which is how death, winning and going home all stop the world.
/// </summary>
public partial class GamePlayUI : UIControl
{
    public List<MiniGameUI> m_lstMiniGameUi = new();
    public List<ItemStartInMap> m_lstItemStartInMap = new();
    public List<GameObject> m_lstObjItems = new();
    public List<Image> m_lstImgItemsPick = new();
    public List<Text> m_lstTxtItemsPick = new();
    public GameObject[] UIGame = Array.Empty<GameObject>();
    public GameObject? m_MiddleRaycast;
    public GameObject? popupTutorials;
    public GameObject? m_panelBlack;
    /// <summary>Full-screen input blocker, up while the phone notification plays.</summary>
    public GameObject? m_panelNotClick;
    /// <summary>The phone-style notification.</summary>
    public Funfair.Engine.Animation.Animator? m_animNotifacation;
    /// <summary>The speed-reward button.</summary>
    public GameObject? m_btnRewardSpeed;
    /// <summary>Shown while the speed reward runs.</summary>
    public GameObject? panelSpeed;
    /// <summary>Seconds of speed reward left.</summary>
    public float m_timeSpeed;
    /// <summary>The running speed reward.</summary>
    public Coroutine? m_sequenceSpeedX2;
    public bool m_clickTutorial;
    public Joystick? m_floatingJoystick;
    public FixedTouchField m_fixedTouchField = null!;
    public CanvasGroup? m_canvasGrJump;
    /// <summary>The pause button (the Escape key stands in for it).</summary>
    public Button? m_btnPause;
    /// <summary>The running rate-us countdown.</summary>
    public Coroutine? m_sequenceRateUs;
    /// <summary>Seconds of play left until the rate-us popup.</summary>
    public float m_timeShowPopRateUs;

    /// <summary>The movement joystick, under the name the player rig is wired with.</summary>
    public Joystick? m_joystick { get => m_floatingJoystick; set => m_floatingJoystick = value; }

    protected override void OnEnable()
    {
        AudioManager.ins.StopBackGround();
        AudioManager.ins.PlayBackGroundIngame();
        UpdateOnEnableGame();
    }

    protected override void OnDisable() => UpdateOnDisableGame();

    void UpdateOnEnableGame()
    {
        m_timeSpeed = 0;
        RateUs();
        if (m_canvasGrJump != null) m_canvasGrJump.BlocksRaycasts = true;
        m_selection.m_checkCanRay = true;
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_STEP);
        if (m_floatingJoystick != null)
        {
            m_floatingJoystick.Enabled = true;
            m_floatingJoystick.ResetInput();
        }
        ShowJoystickAtRest();
        // A tutorial that held the view when play last ended (home during the bear's) gives the look back: the map
        // that starts now has its own tutorial, and without the look area its first door cannot be aimed at.
        m_fixedTouchField.GameObject.SetActive(true);
        m_popupTutorialUse?.SetActive(false);
        m_panelBlack?.SetActive(false);
        panelSpeed?.SetActive(false);
        // A boost cut off by a death or a trip home ended without giving its button back.
        m_btnRewardSpeed?.SetActive(true);
        HideUIMiniGame();
        ActiveUIGame(true);
        int level = PrefsSave.SAVE_LEVEL_GAME;
        if (level == PrefsSave.LEVEL_START)
        {
            PrefsSave.LEVEL_START += 1;
            EventLog.ins.LogEvent(PreConstsEvents.EV_START_LEVEL + "00" + PrefsSave.LEVEL_START);
        }
        EventLog.ins.LogEvent(PreConstsEvents.EV_PLAY_LEVEL + "00" + (level + 1));
    }

    /// <summary>
    /// The joystick's ring at rest: the first map shows it, where the player learns to walk; later maps show it
    /// under the thumb only.
    /// </summary>
    public void ShowJoystickAtRest()
    {
        var ring = m_floatingJoystick?.Background;
        if (ring == null || m_floatingJoystick!.IsHeld) return;
        ring.GameObject.SetActive(PrefsSave.SAVE_LEVEL_GAME == 0);
    }

    void UpdateOnDisableGame()
    {
        m_selection.m_checkCanRay = false;
        GameController.ins?.SetEnGame();
    }

    /// <summary>At a map's start: the slots that map uses, with their starting counts.</summary>
    public void UpdateItemFirst()
    {
        foreach (var slot in m_lstObjItems) slot.SetActive(false);
        int level = PrefsSave.SAVE_LEVEL_GAME;
        if (level < 0 || level >= m_lstItemStartInMap.Count) return;
        ShowItemSlots(m_lstItemStartInMap[level]);
    }

    /// <summary>Shows the slots <paramref name="entry"/> names, hiding the rest.</summary>
    public void ShowItemSlots(ItemStartInMap entry)
    {
        for (int j = 0; j < m_lstObjItems.Count; j++) m_lstObjItems[j].SetActive(j < entry.countItem);
        for (int j = 0; j < entry.countItem; j++)
        {
            m_lstImgItemsPick[j].Sprite = entry.lstSpriteItem[j];
            m_lstImgItemsPick[j].SetNativeSize();
            m_lstTxtItemsPick[j].Value = entry.lstNumberStart[j].ToString();
        }
    }

    /// <summary>Starts the rate-us countdown over; it is what the screen's enabling and the popup's "later" do.</summary>
    public void RateUs()
    {
        StopCoroutine(m_sequenceRateUs);
        m_sequenceRateUs = null;
        if (GameObject.ActiveInHierarchy) m_sequenceRateUs = StartCoroutine(IeRateUs());
    }

    /// <summary>
    /// Counts seconds of unpaused play down from the saved period (300 the first time) and offers the rating at
    /// zero, unless the player has rated meanwhile.
    /// </summary>
    // The countdowns wait a second at a time for minutes on end: one wait object serves them all.
    static readonly WaitForSeconds OneSecond = new(1f);

    IEnumerator IeRateUs()
    {
        if (PrefsSave.SAVE_RateUs != 0) yield break;
        if (PrefsSave.SAVE_Time_Rate_Us == 0) PrefsSave.SAVE_Time_Rate_Us = 300;
        m_timeShowPopRateUs = PrefsSave.SAVE_Time_Rate_Us;
        while (m_timeShowPopRateUs > 0)
        {
            m_timeShowPopRateUs -= 1;
            yield return OneSecond;
            if (PrefsSave.SAVE_RateUs == 0 && m_timeShowPopRateUs == 0) ShowRateUsWhenCalm();
        }
    }

    /// <summary>
    /// After a reward was earned: runs the reward, then offers the rating early once enough rewards were
    /// completed for the current period (4 in the first 300 s period, 5 after "later"), resetting the countdown.
    /// </summary>
    public void CheckShowRateUs(Action? speedPlayer)
    {
        speedPlayer?.Invoke();
        int period = PrefsSave.SAVE_Time_Rate_Us;
        int needed = period == 300 ? 4 : period == 480 ? 5 : -1;
        if (needed < 0) return;
        if (PrefsSave.SAVE_CHECK_COMPLETED_REWARDS < needed || PrefsSave.SAVE_RateUs != 0) return;
        m_timeShowPopRateUs = period;
        ShowRateUsWhenCalm();
    }

    /// <summary>The rating, at the next calm moment of play (or at once where the screen has no one to wait for).</summary>
    void ShowRateUsWhenCalm()
    {
        if (m_rateUsMoment != null) m_rateUsMoment.ShowWhenCalm();
        else GameController.ins.AfterCutScene(PopupManager.ins.rateUsPopup.ShowPopup);
    }

    public void PauseGame()
    {
        AudioManager.ins.Click();
        PopupManager.ins.pausePopup.ShowPopup();
    }

    public void SetActiveMiddleRaycast(bool stage) => m_MiddleRaycast?.SetActive(stage);

    public void ActivePanelBlack(bool stage) => m_panelBlack?.SetActive(stage);

    public void ActiveUIGame(bool stage)
    {
        foreach (var obj in UIGame) obj.SetActive(stage);
    }

    /// <summary>A puzzle or ride panel is up and being worked.</summary>
    public bool AnyMiniGameShown
    {
        get
        {
            foreach (var panel in m_lstMiniGameUi)
                if (panel.ui != null && panel.ui.ActiveSelf) return true;
            return false;
        }
    }

    public void HideUIMiniGame()
    {
        foreach (var panel in m_lstMiniGameUi) panel.ui.SetActive(false);
    }

    public void ActiveMiniGame(bool stageActive, string nameMiniGame, bool activeFullMiniGame)
    {
        // A panel is worked by dragging and tapping on it: a mouse still captured for looking would turn the view
        // instead, and the crowbar's drag did nothing until the player thought of pressing Escape.
        var capture = Runtime.Current.GetSystem<Funfair.Engine.Input.MouseCapture>();
        if (stageActive) lookingBeforePanel |= capture.Captured;
        if (stageActive) capture.Release();
        HideUIMiniGame();
        foreach (var panel in m_lstMiniGameUi)
        {
            bool match = panel.nameGame == nameMiniGame;
            if (match) panel.ui.SetActive(stageActive);
            ActiveUIGame(!stageActive);
            if (match && !activeFullMiniGame) break;
        }
        // Back from the panel, the mouse looks again as it did before: after a ride the view stayed still until
        // the player thought of clicking into it.
        if (!stageActive && lookingBeforePanel) capture.Capture();
        if (!stageActive) lookingBeforePanel = false;
    }

    bool lookingBeforePanel;

    public void ShowSuggest() => StartCoroutine(IEShowSuggest());

    IEnumerator IEShowSuggest()
    {
        popupTutorials?.SetActive(true);
        yield return new WaitForSeconds(1f);
        m_clickTutorial = true;
    }

    public void HideShowSuggest()
    {
        if (!m_clickTutorial) return;
        popupTutorials?.SetActive(false);
        m_clickTutorial = false;
    }
}
