using Funfair.Engine;

namespace Funfair.Game;

/// <summary>
/// When the story opened from the home screen hands over to the gameplay screen, the first map starts loading
/// under it, as the Play button would start it. The switch away runs this before the gameplay screen wakes, so
/// the screen's start-of-play events already count the new game's level.
/// </summary>
public class StoryPrologue : Behaviour
{
    public bool armed;

    protected override void OnDisable()
    {
        if (!armed) return;
        armed = false;
        if (PrefsSave.SAVE_INTRO == 0) return;
        GameController.ins.PlayGame();
        UIManager.ins.gamePlay.UpdateItemFirst();
        AdsManager.instance.StopCheckShowAds();
    }
}
