namespace Funfair.Engine.Rendering;

/// <summary>Colour keys over 0..1 (a particle's life), blended linearly between keys.</summary>
public sealed class Gradient
{
    readonly float[] times;
    readonly Color[] colors;

    /// <summary>A gradient through the keys (in any order), held flat before the first and after the last.</summary>
    public Gradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        var sorted = keys.OrderBy(k => k.time).ToArray();
        times = sorted.Select(k => k.time).ToArray();
        colors = sorted.Select(k => k.color).ToArray();
    }

    /// <summary>A two-key gradient from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>The colour at <paramref name="t"/>, blended linearly between keys.</summary>
    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        int i = 0;
        while (times[i + 1] < t) i++;
        float span = times[i + 1] - times[i];
        return Color.LerpUnclamped(colors[i], colors[i + 1], span <= 0f ? 1f : (t - times[i]) / span);
    }
}
