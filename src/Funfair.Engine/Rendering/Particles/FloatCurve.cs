namespace Funfair.Engine.Rendering;

/// <summary>Number keys over 0..1 (a particle's life), linear between keys: sizes that swell and shrink.</summary>
public sealed class FloatCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>A curve through the keys (in any order), held flat before the first and after the last.</summary>
    public FloatCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        var sorted = keys.OrderBy(k => k.time).ToArray();
        times = sorted.Select(k => k.time).ToArray();
        values = sorted.Select(k => k.value).ToArray();
    }

    /// <summary>A straight curve from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static FloatCurve Between(float start, float end) => new((0f, start), (1f, end));

    /// <summary>The curve's value at <paramref name="t"/>, blended linearly between keys.</summary>
    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return values[last];
        int i = 0;
        while (times[i + 1] < t) i++;
        float span = times[i + 1] - times[i];
        return values[i] + (values[i + 1] - values[i]) * (span <= 0f ? 1f : (t - times[i]) / span);
    }
}
