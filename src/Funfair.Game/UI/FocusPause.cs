using Funfair.Engine;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>
/// The window losing focus mid-game pauses as the pause popup does and silences the game; getting focus back
/// leaves the pause popup up for the player to resume, rather than resuming behind their back. A game that a
/// popup, a notification or an ad already holds still is left as it is, and nothing here ever unpauses.
/// </summary>
public static class FocusPause
{
    static readonly object Hold = new();

    public static void GameShown(bool isGameShown)
    {
        if (isGameShown)
        {
            SoundHolds.Release(Hold);
            return;
        }
        SoundHolds.Hold(Hold);
        if (ShouldPause()) Pause();
    }

    static bool ShouldPause()
    {
        if (UIManager.ins == null || UIManager.ins.IsDestroyed || PopupManager.ins == null) return false;
        if (!UIManager.ins.gamePlay.GameObject.ActiveInHierarchy) return false;
        if (Time.TimeScale == 0f) return false;
        if (GameServices.Ads is LocalAdProvider { Showing: not null }) return false;
        return !PopupManager.ins.AnyShown;
    }

    static void Pause()
    {
        PopupManager.ins.pausePopup.ShowPopup();
        // The popup freezes the game once its panel has opened; out of focus nothing should move meanwhile.
        PopupManager.ins.pausePopup.Freeze();
    }
}
