using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>
/// When the story opened from the home screen hands over to the gameplay screen, a new game starts on the first
/// map, as the Play button starts it. The saved level is set first, in the switch away from the story, so the
/// gameplay screen waking a moment later already counts the new game's level; the load itself starts once the
/// switch is over, so the load overlay is not hidden again by the switch that is under way.
/// </summary>
public class StoryPrologue : Behaviour
{
    public bool armed;

    protected override void OnDisable()
    {
        if (!armed) return;
        armed = false;
        if (PrefsSave.SAVE_INTRO == 0) return;
        PrefsSave.SAVE_LEVEL_GAME = 0;
        Invoke(StartFirstMap, 0f);
    }

    void StartFirstMap()
    {
        GameController.ins.PlayGame();
        UIManager.ins.gamePlay.UpdateItemFirst();
        AdsManager.instance.StopCheckShowAds();
    }
}
