using System.Collections;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// A bounce cushion: the player landing on it is thrown high under a lighter gravity for three seconds; landing
/// on it again meanwhile starts the three seconds over.
/// </summary>
public class BoxFlyPlayer : Behaviour
{
    public bool m_checkActive;
    /// <summary>How much higher than a normal jump the bounce goes.</summary>
    public float m_jumpHeight = 2f;
    public Coroutine? m_corJump;

    readonly WaitForSeconds lighterGravityTime = new(3f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        if (m_corJump != null && m_corJump.IsRunning)
        {
            StopCoroutine(m_corJump);
            m_checkActive = false;
        }
        m_corJump = StartCoroutine(IEJump());
    }

    IEnumerator IEJump()
    {
        if (m_checkActive) yield break;
        AudioManager.ins.PlayOther(Rand.Value < 0.5f ? PreConstsAudio.AUDIO_JUMPINGCUSHION1 : PreConstsAudio.AUDIO_JUMPINGCUSHION2);
        m_checkActive = true;
        var movement = GameController.ins.playerMovement;
        movement.SetGravityPlayer(-10f);
        movement.JumpStrong(m_jumpHeight);
        yield return lighterGravityTime;
        movement.SetGravityPlayer(-30f);
        m_checkActive = false;
    }
}
