namespace Funfair.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release loudness curve. While the note is held it rises in <see cref="Attack"/> seconds,
/// falls to <see cref="Sustain"/> in <see cref="Decay"/> seconds and stays; when it is let go it fades out in
/// <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck or plucked: instant attack, then a fall to nothing over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.02f);

    /// <summary>Held at full level with soft edges, like an organ.</summary>
    public static Envelope Organ(float edge = 0.01f) => new(edge, 0f, 1f, edge);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        float r = (t - gate) / Release;
        return r >= 1f ? 0f : Held(gate) * (1f - r);
    }

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }
}
