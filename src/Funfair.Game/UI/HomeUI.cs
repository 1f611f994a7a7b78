using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>The first screen of the main scene: new game, continue, settings, languages, quit.</summary>
public class HomeUI : UIControl
{
    public ChooseChapter[] m_arrChooseChapter = Array.Empty<ChooseChapter>();
    public GameObject m_mainHome = null!;
    public GameObject? m_mainSettings;
    public GameObject? m_mainLanguages;
    public GameObject? m_mainQuit;
    /// <summary>The new-game and continue buttons (tests and desktop keys reach them here).</summary>
    public Button? m_btnPlay;
    public Button? m_btnContinue;

    protected override void Start()
    {
        UpdateSettingsSound();
        OpenMapFromCommandLine();
    }

    // The run whose asked-for map was opened: a later return to the home screen stays there.
    static Runtime? mapOpenedIn;

    /// <summary>A developer asked for one map (<c>--dev --scene MapN</c>): continue straight into it, once a run.</summary>
    void OpenMapFromCommandLine()
    {
        var runtime = Runtime.Current;
        if (mapOpenedIn == runtime) return;
        if (!runtime.Settings.TryGetValue(GameScenes.StartMapSetting, out var text) || !int.TryParse(text, out int map)) return;
        mapOpenedIn = runtime;
        ToolsLevel(map - 1);
        LoadGame();
    }

    protected override void OnEnable()
    {
        if (AdsManager.instance != null) AdsManager.instance.checkShowFirst = false;
        m_mainHome.SetActive(true);
        m_mainQuit?.SetActive(false);
        m_mainSettings?.SetActive(false);
        m_mainLanguages?.SetActive(false);
        GameController.ins?.HideMap();
        PopupManager.ins?.itemRewardsPopup?.CheckShowPop();
        AudioManager.ins.StopBackGroundIngame();
        AudioManager.ins.PlayBackGround();
    }

    public void PlayGame()
    {
        AudioManager.ins.Click();
        GameController.ins.PlayGame();
        UIManager.ins.gamePlay.UpdateItemFirst();
        AdsManager.instance.StopCheckShowAds();
    }

    public void LoadGame()
    {
        AudioManager.ins.Click();
        GameController.ins.LoadGame();
        UIManager.ins.gamePlay.UpdateItemFirst();
        AdsManager.instance.StopCheckShowAds();
    }

    public void ShowSettings()
    {
        AudioManager.ins.Click();
        PopupManager.ins.settingsPopup.ShowPopup();
    }

    public void BtnShowSettings() => Swap(m_mainHome, false, m_mainSettings, true);
    public void BtnHideSettings() => Swap(m_mainHome, true, m_mainSettings, false);
    public void BtnShowLanguages() => Swap(m_mainHome, false, m_mainLanguages, true);
    public void BtnHideLanguages() => Swap(m_mainHome, true, m_mainLanguages, false);
    public void ShowQuitGame() => Swap(m_mainHome, false, m_mainQuit, true);
    /// <summary>Back from the quit question: the home panel returns while the question flies up and away.</summary>
    public void HideQuitGame()
    {
        var quit = m_mainQuit?.GetComponent<QuitGamePopup>();
        if (quit == null || !m_mainQuit!.ActiveSelf)
        {
            Swap(m_mainHome, true, m_mainQuit, false);
            return;
        }
        quit.BackToHome();
        ActiveMainObj(m_mainHome, true, null, false);
    }

    void Swap(GameObject? one, bool stage1, GameObject? two, bool stage2)
    {
        AudioManager.ins.Click();
        ActiveMainObj(one, stage1, two, stage2);
    }

    public void QuitGame() => GameServices.Device.Quit();

    /// <summary>A testing control that jumps the saved level anywhere.</summary>
    public void ToolsLevel(int level) => PrefsSave.SAVE_LEVEL_GAME = level;

    public void ActiveMainObj(GameObject? _objOne, bool _stage1, GameObject? _objTwo, bool _stage2)
    {
        _objOne?.SetActive(_stage1);
        _objTwo?.SetActive(_stage2);
    }

    /// <summary>First-run defaults: half sensitivity, once.</summary>
    public void UpdateSettingsSound()
    {
        if (PrefsSave.FIRSTGAME != 0) return;
        PrefsSave.FIRSTGAME = 1;
        PrefsSave.SAVESENDITIVITY = 0.5f;
    }
}
