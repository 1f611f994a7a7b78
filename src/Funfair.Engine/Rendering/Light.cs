namespace Funfair.Engine.Rendering;

/// <summary>
/// A light in the scene. Point lights give the coloured pools a night park is made of; each object is lit by
/// the nearest of them. One directional light (the first enabled) acts as moonlight along its forward.
/// </summary>
public class Light : Component
{
    internal int lightSlot = -1;

    /// <summary>A point light or a directional one.</summary>
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 is a plain lamp, above 2 a floodlight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The light's colour scaled by its intensity, as the shader receives it.</summary>
    public Color Radiance => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, 1f);

    /// <summary>
    /// How far the light shows: beyond this its falloff leaves less than half a step of an 8-bit colour channel,
    /// so a surface further off looks the same without it. Each object is lit by the lights that reach it this far.
    /// </summary>
    internal float VisibleRange
    {
        get
        {
            float brightest = MathF.Max(Color.R, MathF.Max(Color.G, Color.B)) * Intensity;
            float threshold = 0.5f / (255f * MathF.Max(brightest, 1e-6f));
            if (threshold >= 1f) return 0f;
            // The lit shader's falloff over x = (distance / range)^2 is (1 - x)^4 (1 - x / 2), falling from 1 to 0.
            float lo = 0f, hi = 1f;
            for (int i = 0; i < 20; i++)
            {
                float x = 0.5f * (lo + hi), fade = (1f - x) * (1f - x);
                if (fade * fade * (1f - 0.5f * x) > threshold) lo = x; else hi = x;
            }
            return Range * MathF.Sqrt(hi);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<RenderSystem>().AddLight(this);
    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Current.GetSystem<RenderSystem>().RemoveLight(this);

    private protected override void ResetRuntimeState() => lightSlot = -1;
}
