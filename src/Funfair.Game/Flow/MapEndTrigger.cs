using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Flow;

/// <summary>
/// The way out of a placeholder map: the player stepping in wins the map, once. The real maps end through their
/// elevator, slide or dinosaur instead.
/// </summary>
public class MapEndTrigger : Behaviour
{
    public bool m_used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_used || !other.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        // A map that has just loaded may find the player still standing where the last map's exit was.
        if (GetComponentInParent<MapController>() != GameController.ins.mapController) return;
        m_used = true;
        var gamePlay = UIManager.ins.gamePlay;
        gamePlay.ActivePanelBlack(true);
        GameController.ins.NextNewMap(() =>
        {
            gamePlay.ActivePanelBlack(false);
            gamePlay.UpdateItemFirst();
        });
    }
}
