
namespace Funfair.Game.Persistence;

/// <summary>Names of every saved key, and the table that turns the device language into the stored name.</summary>
public static class PreConstsSave
{
    public const string FIRST_GAME = "First_Game";
    public const string LEVEL_START = "Level_Start";
    public const string SAVE_DROP_HIDE_TUTORIALS = "Save_Drop_Hide_Tutorials";
    public const string SAVE_LEVEL_GAME = "Save_level_Game";
    public const string SAVE_VOLUMEMUSIC = "Save_VolumeMusic";
    public const string SAVE_VOLUMESOUND = "Save_VolumeSound";
    public const string SAVE_SENSITIVITY = "Save_Sensitivity";
    public const string SAVE_Languages = "SAVE_Languages";
    public const string SAVE_Name_Languages = "SAVE_Name_Languages";
    public const string SAVE_RateUs = "SAVE_RateUs";
    public const string SAVE_Time_Rate_Us = "SAVE_Time_Rate_Us";
    /// <summary>Not a key: the prefix of the star-rating event.</summary>
    public const string SAVE_RATE_US_ = "RATE_US_";
    public const string SAVE_CHECK_COMPLETED_REWARDS = "SAVE_CHECK_COMPLETED_REWARDS";
    public const string SAVE_INTRO = "SAVE_INTRO";

    /// <summary>Every device language mapped to the language name the game stores.</summary>
    public static readonly Dictionary<DeviceLanguage, string> COUTRY_CODES = BuildCodes();

    static Dictionary<DeviceLanguage, string> BuildCodes()
    {
        var codes = new Dictionary<DeviceLanguage, string>();
        foreach (var language in Enum.GetValues<DeviceLanguage>()) codes[language] = language.ToString();
        codes[DeviceLanguage.Basque] = "English";
        codes[DeviceLanguage.ChineseSimplified] = "Chinese";
        codes[DeviceLanguage.ChineseTraditional] = "Chinese";
        codes[DeviceLanguage.Unknown] = "English";
        return codes;
    }

    /// <summary>The stored name for a device language; a language without an entry reads as Unknown's.</summary>
    public static string ToCountryCode(DeviceLanguage language) =>
        COUTRY_CODES.TryGetValue(language, out var name) ? name : COUTRY_CODES[DeviceLanguage.Unknown];
}
