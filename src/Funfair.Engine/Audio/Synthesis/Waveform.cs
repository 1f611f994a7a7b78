namespace Funfair.Engine.Audio;

/// <summary>The shapes an oscillator of the <see cref="Synth"/> makes.</summary>
public enum Waveform
{
    /// <summary>A pure sine: soft, like a whistle or a bell's hum.</summary>
    Sine,
    /// <summary>Square with a settable duty cycle (<see cref="Tone.Duty"/>): hollow, buzzy, chiptune.</summary>
    Square,
    /// <summary>A sawtooth: bright and brassy, the raw stuff of growls and motors.</summary>
    Saw,
    /// <summary>A triangle: mellow, between sine and square.</summary>
    Triangle,
    /// <summary>White noise; with a frequency above 0 it is held for each cycle, which gives it a pitch and a growl.</summary>
    Noise,
}
