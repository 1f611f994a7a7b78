namespace Funfair.Engine.Rendering;

/// <summary>
/// The look of the world as a whole: ambient light, fog and sky. Scene builders set them for their map
/// through <see cref="Current"/>; they belong to the running runtime.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The settings of the current runtime.</summary>
    public static RenderSettings Current => Runtime.Current.GetSystem<RenderSystem>().Settings;

    /// <summary>Light every lit surface receives from nowhere in particular, from above.</summary>
    public Color AmbientColor { get; set; } = new(0.10f, 0.10f, 0.16f);

    /// <summary>Ambient light from below (floors bounce less than the sky gives); lerped by the surface's facing.</summary>
    public Color AmbientGroundColor { get; set; } = new(0.05f, 0.04f, 0.06f);

    /// <summary>How fog thickens with distance.</summary>
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    /// <summary>The colour of the fog.</summary>
    public Color FogColor { get; set; } = new(0.03f, 0.03f, 0.07f);
    /// <summary>Density of exponential fog.</summary>
    public float FogDensity { get; set; } = 0.045f;
    /// <summary>Where linear fog begins, in units from the camera.</summary>
    public float FogStart { get; set; } = 5f;
    /// <summary>Where linear fog is full, in units from the camera.</summary>
    public float FogEnd { get; set; } = 60f;

    /// <summary>True: a night gradient dome with stars behind everything; false: the camera's background colour.</summary>
    public bool GradientSky { get; set; } = true;
    /// <summary>Colour of the sky overhead.</summary>
    public Color SkyTopColor { get; set; } = new(0.01f, 0.016f, 0.05f);
    /// <summary>Colour of the sky at the horizon.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.05f, 0.05f, 0.12f);
    /// <summary>True when the night sky shows stars.</summary>
    public bool Stars { get; set; } = true;
}
