
/*
 * Supplies the string keys that name missions and reward offers, with no logic of its own. Popup
 * names travel as plain strings, as in PopupRewards.namePopup and
 * ShowPopColliderTrigger.m_namePop, so the compiler cannot catch a misspelt one. Using these
 * constants keeps the spelling in one place.
 */
namespace Funfair.Game.UI;

/// <summary>Mission and reward-offer popup names.</summary>
public static class PreConstsPopup
{
    /// <summary>
    /// Each value in this class equals its identifier letter for letter, so renaming a constant
    /// leaves the string behind unless both are changed.
    /// </summary>
    public const string THE_TEDDY_KEY = "THE_TEDDY_KEY";
    public const string SEARCH_THE_ROOMS = "SEARCH_THE_ROOMS";
    public const string LOCKER_ROOM = "LOCKER_ROOM";
    public const string LETS_PLAY_THE_GAME = "LETS_PLAY_THE_GAME";
    public const string GET_1_THE_STEERING_WHEEL = "GET_1_THE_STEERING_WHEEL";
    public const string BUMPER_CAR = "BUMPER_CAR";
    public const string WINNER_TASK = "WINNER_TASK";
    public const string THE_BASEMENT = "THE_BASEMENT";
    public const string BATTERY_CHARGING = "BATTERY_CHARGING";
    public const string ROAD_BLOCKED = "ROAD_BLOCKED";
    public const string THE_MYSTERY_BOX = "THE_MYSTERY_BOX";
    public const string THE_KEY = "THE_KEY";
    public const string THE_TOOLKIT = "THE_TOOLKIT";
    public const string REPAIR_THE_LOCK = "REPAIR_THE_LOCK";
    public const string TURN_ON_ELECTRIC = "TURN_ON_ELECTRIC";
    public const string UNLOCK_BOTH_2_PASSWORD = "UNLOCK_BOTH_2_PASSWORD";
    public const string THE_ELEVATOR = "THE_ELEVATOR";
    public const string JUMPING_ROOM = "JUMPING_ROOM";
    public const string WHACK_THE_WORMS = "WHACK_THE_WORMS";
    public const string PRESS_BUTTONS_IN_ORDER = "PRESS_BUTTONS_IN_ORDER";
    public const string CHECK_THE_RESULT = "CHECK_THE_RESULT";
    public const string THE_MAZE_CIRCLE = "THE_MAZE_CIRCLE";
    public const string THE_BALL_ROLLING = "THE_BALL_ROLLING";
}
