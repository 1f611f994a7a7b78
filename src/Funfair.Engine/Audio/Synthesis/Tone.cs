namespace Funfair.Engine.Audio;

/// <summary>
/// One sounding layer of a synthesized clip: an oscillator with a pitch (optionally sweeping), an envelope, and
/// optional vibrato, tremolo, frequency modulation, filters and drive. Settings chain: <c>new Tone(Waveform.Sine,
/// 880).At(0.1f).For(0.2f).Sweep(440)</c>.
/// </summary>
public sealed class Tone
{
    /// <summary>A tone of <paramref name="wave"/> at <paramref name="frequency"/> hertz, a quarter of a second long at the clip's start.</summary>
    public Tone(Waveform wave, float frequency)
    {
        Wave = wave;
        Frequency = frequency;
        EndFrequency = frequency;
    }

    /// <summary>The oscillator's shape.</summary>
    public Waveform Wave { get; }
    /// <summary>The pitch the note starts at, in hertz.</summary>
    public float Frequency { get; private set; }
    /// <summary>The pitch the note has glided to by the end of its held time (the start pitch unless swept).</summary>
    public float EndFrequency { get; private set; }
    /// <summary>Seconds into the clip where the note starts.</summary>
    public float Start { get; private set; }
    /// <summary>Seconds the note is held; the envelope's release comes after.</summary>
    public float Duration { get; private set; } = 0.25f;
    /// <summary>How the loudness rises, holds and dies away.</summary>
    public Envelope Envelope { get; private set; } = Envelope.Organ();
    /// <summary>Loudness of this layer in the mix.</summary>
    public float Gain { get; private set; } = 0.5f;
    /// <summary>Share of each cycle a square wave spends high (0.5 is a plain square).</summary>
    public float Duty { get; private set; } = 0.5f;
    /// <summary>Vibrato wobbles per second.</summary>
    public float VibratoRate { get; private set; }
    /// <summary>How far vibrato bends the pitch, in semitones either way.</summary>
    public float VibratoSemitones { get; private set; }
    /// <summary>Tremolo wobbles per second.</summary>
    public float TremoloRate { get; private set; }
    /// <summary>How deep tremolo dips the loudness, 0..1.</summary>
    public float TremoloDepth { get; private set; }
    /// <summary>The modulator's frequency as a multiple of the pitch (0 for none).</summary>
    public float FmRatio { get; private set; }
    /// <summary>How strongly the modulator bends the pitch.</summary>
    public float FmIndex { get; private set; }
    /// <summary>Low-pass cutoff at the start of the note, in hertz (0 for none).</summary>
    public float LowPassFrom { get; private set; }
    /// <summary>Low-pass cutoff at the end of the held time, in hertz.</summary>
    public float LowPassTo { get; private set; }
    /// <summary>High-pass cutoff in hertz (0 for none).</summary>
    public float HighPassCutoff { get; private set; }
    /// <summary>Soft-clipping amount (0 for none).</summary>
    public float DriveAmount { get; private set; }
    /// <summary>Seed of the noise, so a noise layer sounds the same every time it is built.</summary>
    public int NoiseSeed { get; private set; } = 1;

    /// <summary>Seconds from the start of the note to the end of its release.</summary>
    public float Span => Duration + Envelope.Release;

    /// <summary>Starts the note <paramref name="seconds"/> into the clip.</summary>
    public Tone At(float seconds) { Start = Math.Max(0f, seconds); return this; }
    /// <summary>Holds the note for <paramref name="seconds"/>; the release follows.</summary>
    public Tone For(float seconds) { Duration = Math.Max(0f, seconds); return this; }
    /// <summary>Sets the layer's loudness.</summary>
    public Tone Volume(float gain) { Gain = gain; return this; }
    /// <summary>Sets the envelope.</summary>
    public Tone Env(Envelope envelope) { Envelope = envelope; return this; }
    /// <summary>Sets the envelope from its attack, decay and release in seconds and its sustain level 0..1.</summary>
    public Tone Env(float attack, float decay, float sustain, float release) => Env(new Envelope(attack, decay, sustain, release));
    /// <summary>Glides (exponentially, as the ear hears pitch) to <paramref name="frequency"/> over the held time.</summary>
    public Tone Sweep(float frequency) { EndFrequency = frequency; return this; }
    /// <summary>Sets the square wave's duty cycle (kept within 0.01..0.99).</summary>
    public Tone PulseWidth(float duty) { Duty = Math.Clamp(duty, 0.01f, 0.99f); return this; }
    /// <summary>Pitch wobble of <paramref name="semitones"/> either way at <paramref name="rate"/> per second.</summary>
    public Tone Vibrato(float rate, float semitones) { VibratoRate = rate; VibratoSemitones = semitones; return this; }
    /// <summary>Loudness wobble: <paramref name="depth"/> 0..1 at <paramref name="rate"/> per second.</summary>
    public Tone Tremolo(float rate, float depth) { TremoloRate = rate; TremoloDepth = Math.Clamp(depth, 0f, 1f); return this; }
    /// <summary>Frequency modulation by a sine at <paramref name="ratio"/> times the pitch: bells and metal.</summary>
    public Tone Fm(float ratio, float index) { FmRatio = ratio; FmIndex = index; return this; }
    /// <summary>One-pole low pass, its cutoff gliding from <paramref name="cutoff"/> to <paramref name="endCutoff"/>.</summary>
    public Tone LowPass(float cutoff, float? endCutoff = null) { LowPassFrom = cutoff; LowPassTo = endCutoff ?? cutoff; return this; }
    /// <summary>Takes the lows off below <paramref name="cutoff"/> hertz.</summary>
    public Tone HighPass(float cutoff) { HighPassCutoff = cutoff; return this; }
    /// <summary>Soft clipping; 1 warms, 5 and more growls.</summary>
    public Tone Drive(float amount) { DriveAmount = Math.Max(0f, amount); return this; }
    /// <summary>Seeds the noise (0 is taken as 1).</summary>
    public Tone Seed(int seed) { NoiseSeed = seed == 0 ? 1 : seed; return this; }

    /// <summary>A copy with the same settings, to vary without touching this one.</summary>
    public Tone Clone() => (Tone)MemberwiseClone();
}
