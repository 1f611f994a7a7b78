using Funfair.Game.Audio;
using Funfair.Game.Services;

namespace Funfair.Game.Persistence;

/// <summary>
/// One property per saved value, so no other code spells a key. Writes never force the store to disk; the
/// store flushes on its own schedule and on exit.
/// </summary>
public static class PrefsSave
{
    public static int SAVE_LEVEL_GAME
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_LEVEL_GAME);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_LEVEL_GAME, value, false);
    }

    public static int LEVEL_START
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.LEVEL_START);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.LEVEL_START, value, false);
    }

    public static string SAVE_Name_Languages
    {
        get => CustomPlayerPrefs.GetString(PreConstsSave.SAVE_Name_Languages);
        set => CustomPlayerPrefs.SetString(PreConstsSave.SAVE_Name_Languages, value, false);
    }

    public static int SAVE_Languages
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_Languages);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_Languages, value, false);
    }

    /// <summary>Music mute flag: exactly 1.0 is muted.</summary>
    public static float SAVEVOLUMEMUSIC
    {
        get => CustomPlayerPrefs.GetFloat(PreConstsSave.SAVE_VOLUMEMUSIC);
        set => CustomPlayerPrefs.SetFloat(PreConstsSave.SAVE_VOLUMEMUSIC, value, false);
    }

    /// <summary>Sound-effect mute flag: exactly 1.0 is muted.</summary>
    public static float SAVEVOLUMESOUND
    {
        get => CustomPlayerPrefs.GetFloat(PreConstsSave.SAVE_VOLUMESOUND);
        set => CustomPlayerPrefs.SetFloat(PreConstsSave.SAVE_VOLUMESOUND, value, false);
    }

    public static float SAVESENDITIVITY
    {
        get => CustomPlayerPrefs.GetFloat(PreConstsSave.SAVE_SENSITIVITY);
        set => CustomPlayerPrefs.SetFloat(PreConstsSave.SAVE_SENSITIVITY, value, false);
    }

    public static int FIRSTGAME
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.FIRST_GAME);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.FIRST_GAME, value, false);
    }

    public static int SAVE_RateUs
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_RateUs);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_RateUs, value, false);
    }

    public static int SAVE_Time_Rate_Us
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_Time_Rate_Us);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_Time_Rate_Us, value, false);
    }

    public static int SAVE_CHECK_COMPLETED_REWARDS
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_CHECK_COMPLETED_REWARDS);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_CHECK_COMPLETED_REWARDS, value, false);
    }

    public static int SAVE_INTRO
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_INTRO);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_INTRO, value, false);
    }

    /// <summary>Reserved: kept under its key, nothing reads it yet.</summary>
    public static int SAVE_DROP_HIDE_TUTORIALS
    {
        get => CustomPlayerPrefs.GetInt(PreConstsSave.SAVE_DROP_HIDE_TUTORIALS);
        set => CustomPlayerPrefs.SetInt(PreConstsSave.SAVE_DROP_HIDE_TUTORIALS, value, false);
    }

    /// <summary>How many reward popups were ever shown, counted up to 20.</summary>
    public static int EV_SHOW_POPUP
    {
        get => CustomPlayerPrefs.GetInt(PreConstsEvents.EV_SHOW_POPUP);
        set => CustomPlayerPrefs.SetInt(PreConstsEvents.EV_SHOW_POPUP, value, false);
    }

    /// <summary>True when the flag reads exactly 1.0; anything else plays.</summary>
    public static bool IsMuted(float flag) => flag == 1f;
}
