using System.Globalization;
using Funfair.Engine;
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
        get => Checked(PreConstsSave.SAVE_VOLUMEMUSIC, 0f, 1f, repair: 0f);
        set => CustomPlayerPrefs.SetFloat(PreConstsSave.SAVE_VOLUMEMUSIC, value, false);
    }

    /// <summary>Sound-effect mute flag: exactly 1.0 is muted.</summary>
    public static float SAVEVOLUMESOUND
    {
        get => Checked(PreConstsSave.SAVE_VOLUMESOUND, 0f, 1f, repair: 0f);
        set => CustomPlayerPrefs.SetFloat(PreConstsSave.SAVE_VOLUMESOUND, value, false);
    }

    /// <summary>Look sensitivity of the settings slider, 0 .. 1.</summary>
    public static float SAVESENDITIVITY
    {
        get => Checked(PreConstsSave.SAVE_SENSITIVITY, 0f, 1f, repair: 0.5f);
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

    /// <summary>
    /// A saved float within its range. A value outside it (NaN or infinity from an edited file included) is
    /// replaced by <paramref name="repair"/> in the store, with one warning, so it is told once and fixed on the
    /// next save instead of breaking every frame that reads it.
    /// </summary>
    static float Checked(string key, float min, float max, float repair)
    {
        float value = CustomPlayerPrefs.GetFloat(key);
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Log.Warning($"saved {key} is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} .. {max.ToString(CultureInfo.InvariantCulture)}; using {repair.ToString(CultureInfo.InvariantCulture)}");
        CustomPlayerPrefs.SetFloat(key, repair, false);
        return repair;
    }

    /// <summary>True when the flag reads exactly 1.0; anything else plays.</summary>
    public static bool IsMuted(float flag) => flag == 1f;
}
