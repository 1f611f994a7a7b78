using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>A moving platform: the player standing on it rides along, and steps off level.</summary>
public class AddParentForPlayer : Behaviour
{
    public Transform? m_parentAddPlayer;
    public Transform? m_playerAdded;

    protected override void OnTriggerStay(Collider other)
    {
        if (m_playerAdded != null || m_parentAddPlayer == null || !other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        m_playerAdded = other.Transform;
        m_playerAdded.SetParent(m_parentAddPlayer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        m_playerAdded = null;
        GameController.ins.SetParentDefaultPlayer();
        other.Transform.Rotation = Rotation.Euler(0f, 0f, 0f);
    }
}
