/*
 * Starts or stops one named sound on a physics step, but only when the ball's motion and the
 * sound's playing state disagree.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;

namespace Funfair.Game.Audio;

/// <summary>Plays the shared rolling sound while its ball moves.</summary>
public class MarblesSound : Behaviour
{
    public Rigidbody? m_rb;

    protected override void Start() => m_rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (m_rb == null || AudioManager.ins == null) return;
        // Exact comparison with zero: any leftover drift, however small, counts as moving and
        // keeps the sound on.
        bool moving = m_rb.Velocity != Vector3.Zero;
        bool playing = AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_TENNISBALLROLLING);
        if (moving && !playing) AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
        else if (!moving && playing) AudioManager.ins.StopOther(PreConstsAudio.AUDIO_TENNISBALLROLLING);
    }
}
