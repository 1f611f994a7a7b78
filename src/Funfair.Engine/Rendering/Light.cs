namespace Funfair.Engine.Rendering;

/// <summary>
/// A light in the scene. Point lights give the coloured pools a night park is made of; each object is lit by
/// the nearest of them. One directional light (the first enabled) acts as moonlight along its forward.
/// </summary>
public class Light : Component
{
    internal int lightSlot = -1;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 is a plain lamp, above 2 a floodlight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The light's colour scaled by its intensity, as the shader receives it.</summary>
    public Color Radiance => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, 1f);

    protected internal override void OnEnable() => Runtime.Current.GetSystem<RenderSystem>().AddLight(this);
    protected internal override void OnDisable() => Runtime.Current.GetSystem<RenderSystem>().RemoveLight(this);

    private protected override void ResetRuntimeState() => lightSlot = -1;
}
