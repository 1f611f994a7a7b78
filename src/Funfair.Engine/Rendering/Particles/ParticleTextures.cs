namespace Funfair.Engine.Rendering;

/// <summary>Particle pictures painted in code once: white shapes with soft alpha, tinted by each particle's colour.</summary>
public static class ParticleTextures
{
    static Texture? softDot, flame, puff;

    /// <summary>A round dot fading to its edge; the default picture.</summary>
    public static Texture SoftDot => softDot ??= Paint("particle-dot", 64, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float a = MathUtil.Clamp01(1f - r);
        return a * a * (3f - 2f * a);
    });

    /// <summary>A tongue of flame: brighter low, narrowing to a tip.</summary>
    public static Texture Flame => flame ??= Paint("particle-flame", 64, (x, y) =>
    {
        // y runs -1 (top) .. 1 (bottom); the body sits low and narrows upwards.
        float width = 0.35f + 0.45f * MathUtil.Clamp01((y + 1f) * 0.6f);
        float r = MathF.Sqrt(x * x / (width * width) + (y - 0.25f) * (y - 0.25f) / 0.55f);
        float a = MathUtil.Clamp01(1f - r);
        return a * a * (3f - 2f * a);
    });

    /// <summary>A lumpy cloud for smoke and dust.</summary>
    public static Texture Puff => puff ??= Paint("particle-puff", 64, (x, y) =>
    {
        ReadOnlySpan<float> blobs = stackalloc float[] { -0.3f, -0.2f, 0.55f, 0.3f, -0.25f, 0.5f, 0.05f, 0.35f, 0.55f, -0.35f, 0.3f, 0.45f, 0.2f, 0.05f, 0.6f };
        float sum = 0f;
        for (int i = 0; i < blobs.Length; i += 3)
        {
            float dx = x - blobs[i], dy = y - blobs[i + 1], r = blobs[i + 2];
            sum += MathF.Exp(-(dx * dx + dy * dy) / (r * r * 0.5f));
        }
        float edge = MathUtil.Clamp01(1.1f - MathF.Sqrt(x * x + y * y));
        return MathUtil.Clamp01(sum * 0.6f) * edge;
    });

    static Texture Paint(string name, int size, Func<float, float, float> alpha)
    {
        var t = new Texture(size, size) { Name = name };
        var px = t.Pixels;
        for (int j = 0; j < size; j++)
            for (int i = 0; i < size; i++)
            {
                float x = (i + 0.5f) / size * 2f - 1f, y = (j + 0.5f) / size * 2f - 1f;
                int o = (j * size + i) * 4;
                px[o] = px[o + 1] = px[o + 2] = 255;
                px[o + 3] = (byte)Math.Clamp((int)(alpha(x, y) * 255f + 0.5f), 0, 255);
            }
        t.MarkChanged();
        return t;
    }
}
