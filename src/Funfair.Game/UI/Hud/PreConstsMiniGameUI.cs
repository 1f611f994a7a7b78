namespace Funfair.Game;

/// <summary>Names of the HUD's mini-game panels.</summary>
public static class PreConstsMiniGameUI
{
    public const string MINI_GAME_LOCK_BOX = "MiniGameLockBox";
    public const string MINI_GAME_BUMPER_CAR = "MiniGameBumperCar";
    public const string MINI_GAME_CROWBAR = "MiniGameCrowbar";
    public const string MINI_GAME_DEEP_SMASHER = "MiniGameDeepSmasher";
    public const string MINI_GAME_ROTATE_CIRCLE_MARBLES = "MiniGameRotateCircleMarbles";
    public const string MINI_GAME_FIND_PATH_MARBLES = "MiniGameFindPathMarbles";
    public const string MINI_GAME_HORSE_CAROUSEL = "MiniGameHorseCarousel";
}
