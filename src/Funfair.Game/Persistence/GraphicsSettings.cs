using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;
using Funfair.Game.Options;

namespace Funfair.Game.Persistence;

/// <summary>
/// The saved picture-quality settings, for an options panel to show and change: multisampling (automatic, off,
/// on) and the render scale (0 for automatic, else the share of the window's resolution the world is drawn at).
/// Automatic picks what holds 60 frames per second on the machine. Setting one applies it at once. A saved value
/// the game never writes (an edited file) is repaired with one warning and the repair saved, as the other options are.
/// </summary>
public static class GraphicsSettings
{
    public const string MultisamplingKey = "QualityMultisampling";
    public const string RenderScaleKey = "QualityRenderScale";

    public static MultisampleMode Multisampling
    {
        get => OptionStore.Choice(MultisamplingKey, MultisamplingValues, 0) switch { 1 => MultisampleMode.Off, 2 => MultisampleMode.On, _ => MultisampleMode.Auto };
        set
        {
            Prefs.SetInt(MultisamplingKey, value switch { MultisampleMode.Off => 1, MultisampleMode.On => 2, _ => 0 });
            Apply();
        }
    }

    public static float RenderScale
    {
        get => CheckedRenderScale();
        set
        {
            Prefs.SetFloat(RenderScaleKey, value);
            Apply();
        }
    }

    static readonly int[] MultisamplingValues = { 0, 1, 2 };

    /// <summary>
    /// 0 (automatic) or a share from <see cref="RenderQuality.MinScale"/> to 1. Anything else becomes the nearest
    /// of those: automatic for no number at all or one of 0 and below, the nearest end of the range for the rest.
    /// </summary>
    static float CheckedRenderScale()
    {
        if (!Prefs.Store.TryGet(RenderScaleKey, out var stored)) return 0f;
        float value = stored.TryGetFloat(out float f) ? f : stored.TryGetInt(out int i) ? i : float.NaN;
        if (stored.Kind == PrefKind.Float && (value == 0f || (value >= RenderQuality.MinScale && value <= 1f))) return value;
        float repaired = float.IsNaN(value) || value <= 0f ? 0f : Math.Clamp(value, RenderQuality.MinScale, 1f);
        OptionStore.Repair(RenderScaleKey, stored, $"0 (automatic) or {OptionStore.Num(RenderQuality.MinScale)} .. 1", OptionStore.Num(repaired));
        Prefs.SetFloat(RenderScaleKey, repaired);
        return repaired;
    }

    /// <summary>Hands the saved settings to the renderer; the game calls it as it starts.</summary>
    public static void Apply()
    {
        var quality = RenderQuality.Current;
        quality.Multisampling = Multisampling;
        quality.RenderScale = RenderScale;
    }
}
