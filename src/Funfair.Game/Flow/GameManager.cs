using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

/// <summary>Chapter settings and the level advance: frame rate, map count, the toys' charge at each map's start.</summary>
public class GameManager : Behaviour
{
    public static GameManager ins = null!;

    public int mapMax = 4;
    /// <summary>The bear's battery at the start of each map, by saved level (index 0 mirrors the Map1 bear's own value).</summary>
    public List<int> m_lstPercentBear = new() { 8, 35, 40, 30 };
    /// <summary>The rabbit's charge by map; nothing reads it, the rabbit sets its own on Map4.</summary>
    public List<int> m_lstPercentRabbit = new() { 0, 0, 0, 20 };
    /// <summary>Item kinds of the chapter, kept for reference only.</summary>
    public List<ItemMap> m_lstItemMap = new();

    /// <summary>
    /// The K and L level keys change saved progress and Z switches keyboard walking, so they only work in
    /// development runs (--dev); a player pressing them by accident would silently skip or repeat a map.
    /// </summary>
    public bool m_debugKeys;

    InputBinding[] devKeys = Array.Empty<InputBinding>();

    protected override void Awake()
    {
        ins = this;
        m_debugKeys = Runtime.Current.Settings.TryGetValue("dev", out var dev) && dev == "1";
        if (m_debugKeys) BindDevKeys();
    }

    // The frame-rate cap is the player's (60 unless chosen otherwise), as are the other saved options.
    protected override void Start() => Options.OptionsApply.All();

    protected override void OnDestroy()
    {
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        foreach (var key in devKeys) bindings.Remove(key);
    }

    // Development aids have no on-screen control to stand in for; like every other key they still act only while
    // the game is the player's, never under an ad or a popup.
    void BindDevKeys()
    {
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        var playable = new PlayableScreen();
        devKeys = new[]
        {
            bindings.Press(playable, new InputTrigger[] { Key.K }, () => StepSavedLevel(1)),
            bindings.Press(playable, new InputTrigger[] { Key.L }, () => StepSavedLevel(-1)),
            bindings.Press(playable, new InputTrigger[] { Key.Z }, ToggleKeyboardWalking),
        };
    }

    /// <summary>The level keys: the saved level moves by <paramref name="step"/>, never past the maps there are.</summary>
    public void StepSavedLevel(int step) =>
        PrefsSave.SAVE_LEVEL_GAME = Math.Clamp(PrefsSave.SAVE_LEVEL_GAME + step, 0, Math.Max(0, mapMax - 1));

    static void ToggleKeyboardWalking()
    {
        var walker = GameController.ins?.playerMovement;
        if (walker != null) walker.m_editor = !walker.m_editor;
    }

    /// <summary>
    /// After a won map: the last map shows the chapter-complete screen and keeps the level; any other advances
    /// the level and runs the update action. The win event reads the level after the advance either way.
    /// </summary>
    public void NextMap(Action? _updateNextMap)
    {
        if (bankedLevel >= 0 && bankedLevel == PrefsSave.SAVE_LEVEL_GAME)
        {
            bankedLevel = -1;
            _updateNextMap?.Invoke();
        }
        else if (mapMax == PrefsSave.SAVE_LEVEL_GAME + 1)
        {
            UIManager.ins.winFullChapterUI.ShowUI();
        }
        else
        {
            PrefsSave.SAVE_LEVEL_GAME += 1;
            _updateNextMap?.Invoke();
        }
        EventLog.ins.LogEvent(PreConstsEvents.EV_WIN_LEVEL + "00" + (PrefsSave.SAVE_LEVEL_GAME + 1));
    }

    // The saved level a map's exit already advanced to, or -1.
    int bankedLevel = -1;

    /// <summary>
    /// The exit's doors have closed on the player: the map counts as won from here, so a trip home during the ride
    /// down continues on the next map instead of starting this one over. The chapter's last map ends on its own
    /// screen and is not advanced past.
    /// </summary>
    public void BankMapWon()
    {
        int level = PrefsSave.SAVE_LEVEL_GAME;
        if (bankedLevel == level || mapMax == level + 1) return;
        PrefsSave.SAVE_LEVEL_GAME = level + 1;
        bankedLevel = level + 1;
    }

    /// <summary>True once the exit of the map being played has banked its win (the ride down has begun).</summary>
    public bool MapWonBanked => bankedLevel >= 0 && bankedLevel == PrefsSave.SAVE_LEVEL_GAME;

    /// <summary>A map starts afresh (new game, continue): no advance is pending any more.</summary>
    public void ForgetBankedWin() => bankedLevel = -1;

    public int PercenBear(int _vtLst) => m_lstPercentBear[_vtLst];

    public int PercenRabbit(int _vtLst) => m_lstPercentRabbit[_vtLst];

    public void SaveSettings() => SaveSystem.SaveData(new SaveSettings(), PathSave.Settings);

    public void LoadSettings()
    {
        if (File.Exists(PathSave.Settings)) SaveSystem.LoadData<SaveSettings>(PathSave.Settings);
    }
}
