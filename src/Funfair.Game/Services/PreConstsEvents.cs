
/*
 * Keeps the analytics event strings in one place as compile-time constants, so an assembly that
 * uses one must be rebuilt after its value changes.
 */
namespace Funfair.Game.Services;

/// <summary>Analytics event names and prefixes, exactly as sent.</summary>
public static class PreConstsEvents
{
    public const string EV_INTER_AD_SHOW = "INTER_AD_SHOW";
    public const string EV_VIDEO_REWARD_AD_SHOW = "VIDEO_REWARD_AD_SHOW";
    /// <summary>
    /// A value ending in an underscore is a prefix that needs a suffix before it names a complete
    /// event, unlike INTER_AD_SHOW above.
    /// </summary>
    public const string EV_LOSE_LEVEL = "LOSE_LEVEL_";
    public const string EV_WIN_LEVEL = "WIN_LEVEL_";
    public const string EV_START_LEVEL = "START_LEVEL_";
    public const string EV_PLAY_LEVEL = "PLAY_LEVEL_";
    public const string EV_CHECK_REVIVE = "CHECK_REVIVE";
    public const string EV_SHOW_POPUP = "SHOW_POPUP";
    /// <summary>
    /// Here the constant's own name carries the trailing underscore as well as its value.
    /// </summary>
    public const string EV_CLICK_POPUP_REWARDS_ = "CLICK_POPUP_REWARDS_";
    public const string EV_CHECK_CONNECT_INTERNET = "CHECK_CONNECT_INTERNET";
    public const string EV_CHECK_SPEEDUP = "CHECK_SPEEDUP";
    public const string EV_ROTATION_CAMERA_LOOK_ELEVATOR_MAP1 = "ROTATION_CAMERA_LOOK_ELEVATOR_MAP1";
    public const string EV_COMPLETED_MINIGAME_CROWBAR = "COMPLETED_MINIGAME_CROWBAR";
}
