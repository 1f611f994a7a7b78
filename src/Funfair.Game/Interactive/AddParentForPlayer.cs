using System.Numerics;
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
        if (m_parentAddPlayer == null || !other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        // Only feet over the zone ride: a player at the edge of a ledge whose side merely brushes the zone stays
        // on the ledge, and one stepping off onto a ledge is let go there, rather than carried off balanced on the edge.
        bool over = FeetOver(other.Transform.Position);
        if (m_playerAdded == null && over)
        {
            m_playerAdded = other.Transform;
            m_playerAdded.SetParent(m_parentAddPlayer);
        }
        else if (m_playerAdded != null && !over) LetGo(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        LetGo(other);
    }

    void LetGo(Collider other)
    {
        m_playerAdded = null;
        GameController.ins.SetParentDefaultPlayer();
        other.Transform.Rotation = Rotation.Euler(0f, 0f, 0f);
    }

    bool FeetOver(Vector3 position)
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return true;
        var local = Transform.InverseTransformPoint(position) - box.Center;
        return MathF.Abs(local.X) <= box.Size.X * 0.5f && MathF.Abs(local.Z) <= box.Size.Z * 0.5f;
    }
}
