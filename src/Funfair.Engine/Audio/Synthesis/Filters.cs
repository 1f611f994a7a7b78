namespace Funfair.Engine.Audio;

/// <summary>The small signal blocks the synthesizer is made of; each works in place on a buffer or one sample.</summary>
internal static class Filters
{
    /// <summary>Smoothing factor of a one-pole low pass at <paramref name="cutoff"/> Hz.</summary>
    public static float OnePole(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);

    public static void LowPass(float[] buffer, float cutoff, int sampleRate)
    {
        float a = OnePole(cutoff, sampleRate), y = 0f;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = y += a * (buffer[i] - y);
    }

    public static void HighPass(float[] buffer, float cutoff, int sampleRate)
    {
        float a = OnePole(cutoff, sampleRate), low = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] -= low;
        }
    }

    /// <summary>Soft clipping that keeps a full-scale peak at full scale.</summary>
    public static float Drive(float x, float amount) => amount <= 0f ? x : MathF.Tanh(x * amount) / MathF.Tanh(amount);

    /// <summary>Repeats the sound after <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> as loud.</summary>
    public static void Echo(float[] buffer, float delay, float feedback, int sampleRate, bool wrap)
    {
        int n = buffer.Length;
        int d = Math.Max(1, (int)(delay * sampleRate));
        if (n == 0) return;
        if (!wrap)
        {
            for (int i = d; i < n; i++) buffer[i] += feedback * buffer[i - d];
            return;
        }
        // A loop's echo runs round and round: two laps settle the end's echoes into its start.
        var dry = (float[])buffer.Clone();
        for (int k = 0; k < 2 * n; k++)
        {
            int i = k % n;
            buffer[i] = dry[i] + feedback * buffer[((i - d) % n + n) % n];
        }
    }
}

/// <summary>A small, seeded generator for noise, so every render of a sound is the same.</summary>
internal struct NoiseSource
{
    uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
