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

    /// <summary>How long the lighter gravity lasts after a bounce, in seconds of game time.</summary>
    public const float LighterGravityTime = 3f;

    // When the lighter gravity ends. A timer rather than a timed sequence: the jumping room's walkways bounce the
    // player again and again, and a sequence started for each bounce is new objects every time.
    float lightUntil;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        AudioManager.ins.PlayOther(Rand.Value < 0.5f ? PreConstsAudio.AUDIO_JUMPINGCUSHION1 : PreConstsAudio.AUDIO_JUMPINGCUSHION2);
        m_checkActive = true;
        var movement = GameController.ins.playerMovement;
        movement.SetGravityPlayer(-10f);
        movement.JumpStrong(m_jumpHeight);
        lightUntil = Time.TimeSinceStart + LighterGravityTime;
    }

    protected override void Update()
    {
        if (m_checkActive && Time.TimeSinceStart + 1e-6f >= lightUntil) EndLighterGravity();
    }

    // A loss during a bounce takes the room away mid-air: the player comes back to normal gravity, not a light one
    // kept for good, and the cushion bounces again after the revive.
    protected override void OnDisable()
    {
        if (m_checkActive) EndLighterGravity();
    }

    void EndLighterGravity()
    {
        m_checkActive = false;
        // Also reached as the scenes close, when the player may be gone already.
        var movement = GameController.ins?.playerMovement;
        if (movement != null && !movement.IsDestroyed) movement.SetGravityPlayer(-30f);
    }
}
