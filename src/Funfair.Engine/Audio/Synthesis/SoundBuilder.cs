namespace Funfair.Engine.Audio;

/// <summary>
/// Builds one clip out of <see cref="Tone"/>s, then shapes the mix (filters, drive, echo, level). Start one with
/// <see cref="Synth.Sound"/>; <see cref="Build"/> renders it.
/// </summary>
public sealed class SoundBuilder
{
    readonly List<Tone> tones = new();
    readonly List<Action<float[]>> effects = new();
    float? length;
    float gain = 1f;
    float? normalizeTo;
    bool loop;

    /// <summary>A builder for a clip named <paramref name="name"/> at <paramref name="sampleRate"/> samples a second.</summary>
    public SoundBuilder(string name, int sampleRate = Synth.DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
    }

    /// <summary>The name the built clip gets.</summary>
    public string Name { get; }
    /// <summary>Samples per second of the built clip.</summary>
    public int SampleRate { get; }
    /// <summary>The tones added so far.</summary>
    public IReadOnlyList<Tone> Tones => tones;

    /// <summary>Seconds the clip lasts: as set, or until the last tone's release ends.</summary>
    public float Length => length ?? (tones.Count == 0 ? 0f : tones.Max(t => t.Start + t.Span));

    /// <summary>Adds one tone to the mix.</summary>
    public SoundBuilder Add(Tone tone)
    {
        tones.Add(tone);
        return this;
    }

    /// <summary>Adds a tone made and set up by <paramref name="setup"/>.</summary>
    public SoundBuilder Add(Waveform wave, float frequency, Func<Tone, Tone>? setup = null) =>
        Add(setup == null ? new Tone(wave, frequency) : setup(new Tone(wave, frequency)));

    /// <summary>Several notes at once, each a copy of <paramref name="voice"/> at its own frequency.</summary>
    public SoundBuilder Chord(Func<float, Tone> voice, params float[] frequencies)
    {
        foreach (float f in frequencies) Add(voice(f));
        return this;
    }

    /// <summary>Fixes the clip's length; tones past it are cut (or, for a loop, wrap to the start).</summary>
    public SoundBuilder Lasting(float seconds)
    {
        length = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Makes the clip a seamless loop: whatever sounds past its end is heard at its start.</summary>
    public SoundBuilder Looping()
    {
        loop = true;
        return this;
    }

    /// <summary>Takes the mix's highs off above <paramref name="cutoff"/> hertz.</summary>
    public SoundBuilder LowPass(float cutoff) => Effect(b => Filters.LowPass(b, cutoff, SampleRate));
    /// <summary>Takes the mix's lows off below <paramref name="cutoff"/> hertz.</summary>
    public SoundBuilder HighPass(float cutoff) => Effect(b => Filters.HighPass(b, cutoff, SampleRate));
    /// <summary>Soft-clips the mix; 1 warms it, 5 and more make it growl.</summary>
    public SoundBuilder Drive(float amount) => Effect(b => { for (int i = 0; i < b.Length; i++) b[i] = Filters.Drive(b[i], amount); });
    /// <summary>Repeats the mix after <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> times as loud as the one before.</summary>
    public SoundBuilder Echo(float delay, float feedback) => Effect(b => Filters.Echo(b, delay, feedback, SampleRate, loop));

    /// <summary>Multiplies the finished mix.</summary>
    public SoundBuilder Volume(float g)
    {
        gain = g;
        return this;
    }

    /// <summary>Scales the finished mix so that its loudest sample is <paramref name="peak"/>.</summary>
    public SoundBuilder Normalize(float peak = 0.9f)
    {
        normalizeTo = peak;
        return this;
    }

    SoundBuilder Effect(Action<float[]> effect)
    {
        effects.Add(effect);
        return this;
    }

    /// <summary>Renders the clip. The same builder always renders the same samples.</summary>
    public AudioClip Build()
    {
        var mix = new float[(int)MathF.Round(Length * SampleRate)];
        foreach (var tone in tones) ToneRenderer.AddTo(mix, tone, SampleRate, loop);
        foreach (var effect in effects) effect(mix);
        float scale = gain;
        if (normalizeTo is float target)
        {
            float peak = 0f;
            foreach (float s in mix) peak = MathF.Max(peak, MathF.Abs(s));
            if (peak > 0f) scale = target / peak;
        }
        for (int i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i] * scale, -1f, 1f);
        return new AudioClip(Name, mix, SampleRate);
    }
}
