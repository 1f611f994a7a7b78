/*
 * Turns a tone's settings into samples and sums them onto a shared buffer, so layers pile up
 * without overwriting each other. Each sample passes through pitch, oscillator or noise, low pass,
 * high pass, drive, then envelope and tremolo. Phases, filter memories and the noise generator are
 * locals of one call, so they start afresh for each tone and carry over only from sample to
 * sample.
 */
namespace Funfair.Engine.Audio;

/// <summary>Renders one <see cref="Tone"/> into a mix buffer.</summary>
internal static class ToneRenderer
{
    const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Adds <paramref name="tone"/> into <paramref name="mix"/>. With <paramref name="wrap"/>, what runs past the end
    /// comes back in at the start, which is what a seamless loop needs.
    /// </summary>
    public static void AddTo(float[] mix, Tone tone, int sampleRate, bool wrap)
    {
        int first = (int)MathF.Round(tone.Start * sampleRate);
        int count = (int)MathF.Ceiling(tone.Span * sampleRate);
        if (mix.Length == 0 || count <= 0) return;

        var noise = new NoiseSource(tone.NoiseSeed);
        float held = 0f;
        // Starting at 1 makes pitched noise draw a value on its first sample instead of holding
        // the initial 0.
        double phase = 0.0, fmPhase = 0.0, holdPhase = 1.0;
        float low = 0f, highLow = 0f;
        float highA = tone.HighPassCutoff > 0f ? Filters.OnePole(tone.HighPassCutoff, sampleRate) : 0f;
        // A tone with no held time glides over its release instead; the count check above
        // guarantees a divisor above zero.
        float sweepTime = tone.Duration > 0f ? tone.Duration : tone.Span;
        // Interpolating the logarithm gives equal musical steps in equal times: 95 to 45 Hz passes
        // about 65 Hz halfway, not 70.
        float logRatio = tone.Frequency > 0f && tone.EndFrequency > 0f ? MathF.Log(tone.EndFrequency / tone.Frequency) : 0f;

        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= mix.Length)
            {
                if (!wrap) break;
                // The remainder, not one subtraction, lets a tone longer than the loop go round
                // several times.
                at %= mix.Length;
            }
            float t = (float)i / sampleRate;
            float progress = Math.Clamp(t / sweepTime, 0f, 1f);
            float freq = logRatio != 0f ? tone.Frequency * MathF.Exp(logRatio * progress) : tone.Frequency;
            if (tone.VibratoSemitones != 0f)
                freq *= MathF.Pow(2f, tone.VibratoSemitones / 12f * MathF.Sin(TwoPi * tone.VibratoRate * t));

            float sample;
            if (tone.Wave == Waveform.Noise)
            {
                if (freq <= 0f) sample = noise.Next();
                else
                {
                    holdPhase += freq / sampleRate;
                    if (holdPhase >= 1.0)
                    {
                        holdPhase -= Math.Floor(holdPhase);
                        held = noise.Next();
                    }
                    sample = held;
                }
            }
            else
            {
                double p = phase;
                if (tone.FmIndex != 0f)
                {
                    fmPhase += freq * tone.FmRatio / sampleRate;
                    // The modulator shifts only the read position, leaving the carrier's own phase
                    // untouched. The shift can push it below 0, which the Floor below wraps: -0.1
                    // becomes 0.9.
                    p += tone.FmIndex / TwoPi * Math.Sin(TwoPi * fmPhase);
                }
                sample = Oscillator(tone.Wave, (float)(p - Math.Floor(p)), tone.Duty);
                phase += freq / sampleRate;
                if (phase >= 1.0) phase -= Math.Floor(phase);
            }

            if (tone.LowPassFrom > 0f)
            {
                float cutoff = tone.LowPassFrom + (tone.LowPassTo - tone.LowPassFrom) * progress;
                low += Filters.OnePole(cutoff, sampleRate) * (sample - low);
                sample = low;
            }
            if (highA > 0f)
            {
                highLow += highA * (sample - highLow);
                sample -= highLow;
            }
            sample = Filters.Drive(sample, tone.DriveAmount);

            float level = tone.Envelope.Level(t, tone.Duration) * tone.Gain;
            if (tone.TremoloDepth > 0f)
                level *= 1f - tone.TremoloDepth * 0.5f * (1f - MathF.Cos(TwoPi * tone.TremoloRate * t));
            mix[at] += sample * level;
        }
    }

    /// <summary>One cycle of <paramref name="wave"/> at <paramref name="p"/> in 0..1, level -1..1.</summary>
    public static float Oscillator(Waveform wave, float p, float duty) => wave switch
    {
        Waveform.Sine => MathF.Sin(TwoPi * p),
        Waveform.Square => p < duty ? 1f : -1f,
        Waveform.Saw => 2f * p - 1f,
        Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
        _ => 0f,
    };
}
