using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Flow;

/// <summary>
/// A trigger volume that hears the player: it tells when the player steps in and when the player has left,
/// once each, however many colliders the player's rig carries into it.
/// </summary>
public class PlayerZone : Behaviour
{
    /// <summary>A one-shot zone switches itself off once the player has stepped in (a tutorial, a scare).</summary>
    public bool m_once;

    int inside;

    /// <summary>The player stepped in.</summary>
    public event Action? Entered;

    /// <summary>The last of the player's colliders went out.</summary>
    public event Action? Left;

    public bool PlayerInside => inside > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        if (inside++ > 0) return;
        Entered?.Invoke();
        if (m_once) GameObject.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PreConstsTag.TAG_PLAYER) || inside == 0) return;
        if (--inside == 0) Left?.Invoke();
    }

    // Switched off with the player inside, it hears no exit; switched on again, it hears a fresh entry.
    protected override void OnDisable() => inside = 0;
}
