using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Puzzles;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// The small zone in front of the kennel that starts the bear tutorial: once the kennel is open, the bear still
/// lies there and the player has no bear yet, the view cuts to the bear and the HUD asks for the use button. It
/// works once; picking the bear up ends the tutorial.
/// </summary>
public class BearTutorialZone : Behaviour
{
    public LockSafe m_kennelLock = null!;
    public Bear m_bear = null!;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        if (m_kennelLock.GameObject.ActiveSelf) return;
        if (m_bear.GameObject.Tag != PreConstsTag.TAG_ITEMS) return;
        if (GameController.ins.playerController.m_bearPlayer != null) return;
        if (m_bear.m_camTutorials == null) return;
        GameController.ins.ChangeCam(m_bear.m_camTutorials, false, 0.5f, AskForUse);
        GameObject.SetActive(false);
    }

    // A quick player has the bear before the cut has finished; asking for the use button then would take the
    // look away for good, with no pick-up left to give it back.
    void AskForUse()
    {
        if (m_bear.GameObject.CompareTag(PreConstsTag.TAG_ITEMS)) UIManager.ins.gamePlay.TutorialsCamFirst(false);
    }
}
