using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Interactive;

/// <summary>A pair of swinging wings that burst open the first time anything enters the zone in front of them.</summary>
public class BoxRotDoor : Behaviour
{
    public List<Transform> door = new();
    public float m_degrees = 100f;
    public float m_timeRot = 0.4f;
    /// <summary>Already opened; it opens once.</summary>
    public bool m_canCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_canCollider || door.Count != 2) return;
        door[0].LocalRotateTo(new Vector3(0f, m_degrees, 0f), m_timeRot);
        door[1].LocalRotateTo(new Vector3(0f, -m_degrees, 0f), m_timeRot);
        m_canCollider = true;
    }
}
