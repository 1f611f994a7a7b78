using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;

namespace Funfair.Game.Persistence;

/// <summary>
/// The saved picture-quality settings, for an options panel to show and change: multisampling (automatic, off,
/// on) and the render scale (0 for automatic, else the share of the window's resolution the world is drawn at).
/// Automatic picks what holds 60 frames per second on the machine. Setting one applies it at once.
/// </summary>
public static class GraphicsSettings
{
    public const string MultisamplingKey = "QualityMultisampling";
    public const string RenderScaleKey = "QualityRenderScale";

    public static MultisampleMode Multisampling
    {
        get => Prefs.GetInt(MultisamplingKey) switch { 1 => MultisampleMode.Off, 2 => MultisampleMode.On, _ => MultisampleMode.Auto };
        set
        {
            Prefs.SetInt(MultisamplingKey, value switch { MultisampleMode.Off => 1, MultisampleMode.On => 2, _ => 0 });
            Apply();
        }
    }

    public static float RenderScale
    {
        get => Prefs.GetFloat(RenderScaleKey);
        set
        {
            Prefs.SetFloat(RenderScaleKey, value);
            Apply();
        }
    }

    /// <summary>Hands the saved settings to the renderer; the game calls it as it starts.</summary>
    public static void Apply()
    {
        var quality = RenderQuality.Current;
        quality.Multisampling = Multisampling;
        quality.RenderScale = RenderScale;
    }
}
