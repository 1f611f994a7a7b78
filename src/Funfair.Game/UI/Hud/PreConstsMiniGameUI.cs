
/*
 * Supplies the mini-game panel names as compile-time strings, so callers share one spelling; const
 * values are copied into assemblies that use them, so after a change those assemblies must be
 * rebuilt too.
 */
namespace Funfair.Game.UI.Hud;

/// <summary>Names of the HUD's mini-game panels.</summary>
public static class PreConstsMiniGameUI
{
    public const string MINIGAME_LOCKBOX = "MiniGameLockBox";
    public const string MINIGAME_BUMPERCAR = "MiniGameBumperCar";
    public const string MINIGAME_CROWBAR = "MiniGameCrowbar";
    public const string MINIGAME_DEEPSMASHER = "MiniGameDeepSmasher";
    public const string MINIGAME_ROTATECIRCLEMARBLES = "MiniGameRotateCircleMarbles";
    public const string MINIGAME_FINDPATHMARBLES = "MiniGameFindPathMarbles";
    public const string MINIGAME_HORSECAROUSEL = "MiniGameHorseCarousel";
}
