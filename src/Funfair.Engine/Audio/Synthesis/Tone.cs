namespace Funfair.Engine.Audio;

/// <summary>
/// One sounding layer of a synthesized clip: an oscillator with a pitch (optionally sweeping), an envelope, and
/// optional vibrato, tremolo, frequency modulation, filters and drive. Settings chain: <c>new Tone(Waveform.Sine,
/// 880).At(0.1f).For(0.2f).Sweep(440)</c>.
/// </summary>
public sealed class Tone
{
    public Tone(Waveform wave, float frequency)
    {
        Wave = wave;
        Frequency = frequency;
        EndFrequency = frequency;
    }

    public Waveform Wave { get; }
    public float Frequency { get; private set; }
    public float EndFrequency { get; private set; }
    /// <summary>Seconds into the clip where the note starts.</summary>
    public float Start { get; private set; }
    /// <summary>Seconds the note is held; the envelope's release comes after.</summary>
    public float Duration { get; private set; } = 0.25f;
    public Envelope Envelope { get; private set; } = Envelope.Organ();
    public float Gain { get; private set; } = 0.5f;
    public float Duty { get; private set; } = 0.5f;
    public float VibratoRate { get; private set; }
    public float VibratoSemitones { get; private set; }
    public float TremoloRate { get; private set; }
    public float TremoloDepth { get; private set; }
    public float FmRatio { get; private set; }
    public float FmIndex { get; private set; }
    public float LowPassFrom { get; private set; }
    public float LowPassTo { get; private set; }
    public float HighPassCutoff { get; private set; }
    public float DriveAmount { get; private set; }
    public int NoiseSeed { get; private set; } = 1;

    /// <summary>Seconds from the start of the note to the end of its release.</summary>
    public float Span => Duration + Envelope.Release;

    public Tone At(float seconds) { Start = Math.Max(0f, seconds); return this; }
    public Tone For(float seconds) { Duration = Math.Max(0f, seconds); return this; }
    public Tone Volume(float gain) { Gain = gain; return this; }
    public Tone Env(Envelope envelope) { Envelope = envelope; return this; }
    public Tone Env(float attack, float decay, float sustain, float release) => Env(new Envelope(attack, decay, sustain, release));
    /// <summary>Glides (exponentially, as the ear hears pitch) to <paramref name="frequency"/> over the held time.</summary>
    public Tone Sweep(float frequency) { EndFrequency = frequency; return this; }
    public Tone PulseWidth(float duty) { Duty = Math.Clamp(duty, 0.01f, 0.99f); return this; }
    public Tone Vibrato(float rate, float semitones) { VibratoRate = rate; VibratoSemitones = semitones; return this; }
    /// <summary>Loudness wobble: <paramref name="depth"/> 0..1 at <paramref name="rate"/> per second.</summary>
    public Tone Tremolo(float rate, float depth) { TremoloRate = rate; TremoloDepth = Math.Clamp(depth, 0f, 1f); return this; }
    /// <summary>Frequency modulation by a sine at <paramref name="ratio"/> times the pitch: bells and metal.</summary>
    public Tone Fm(float ratio, float index) { FmRatio = ratio; FmIndex = index; return this; }
    /// <summary>One-pole low pass, its cutoff gliding from <paramref name="cutoff"/> to <paramref name="endCutoff"/>.</summary>
    public Tone LowPass(float cutoff, float? endCutoff = null) { LowPassFrom = cutoff; LowPassTo = endCutoff ?? cutoff; return this; }
    public Tone HighPass(float cutoff) { HighPassCutoff = cutoff; return this; }
    /// <summary>Soft clipping; 1 warms, 5 and more growls.</summary>
    public Tone Drive(float amount) { DriveAmount = Math.Max(0f, amount); return this; }
    public Tone Seed(int seed) { NoiseSeed = seed == 0 ? 1 : seed; return this; }

    /// <summary>A copy with the same settings, to vary without touching this one.</summary>
    public Tone Clone() => (Tone)MemberwiseClone();
}
