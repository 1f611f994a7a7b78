using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;

namespace Funfair.Game.Puzzles;

/// <summary>The marble's own rumble: the rolling sound plays while it rolls, and stops when it stops or is put away.</summary>
public class MarbleRolling : Behaviour
{
    public Rigidbody? m_body;
    /// <summary>Metres per second under which the marble counts as still.</summary>
    public float m_quietSpeed = 0.03f;

    protected override void Update()
    {
        if (m_body == null) return;
        bool rolling = !m_body.IsKinematic && m_body.Velocity.Length() > m_quietSpeed;
        var audio = AudioManager.ins;
        bool on = audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_TENNISBALLROLLING);
        if (rolling && !on) audio.PlayOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
        else if (!rolling && on) audio.StopOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
    }

    protected override void OnDisable()
    {
        if (AudioManager.ins != null) AudioManager.ins.StopOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
    }
}
