namespace Funfair.Engine.Audio;

/// <summary>The shapes an oscillator of the <see cref="Synth"/> makes.</summary>
public enum Waveform
{
    Sine,
    /// <summary>Square with a settable duty cycle (<see cref="Tone.Duty"/>): hollow, buzzy, chiptune.</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>White noise; with a frequency above 0 it is held for each cycle, which gives it a pitch and a growl.</summary>
    Noise,
}
