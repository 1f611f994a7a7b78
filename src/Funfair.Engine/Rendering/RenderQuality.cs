namespace Funfair.Engine.Rendering;

/// <summary>
/// The picture-quality settings of the 3D pass, changeable at any moment (an options panel sets them): multisampling,
/// and the render scale, the share of the window's resolution the world is drawn at before it is stretched to the
/// window (the UI always draws at full resolution). By default both are chosen for the machine: multisampling by
/// the driver, and the render scale lowered only while the frame rate cannot be held otherwise.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>The lowest render scale, set or chosen.</summary>
    public const float MinScale = 0.5f;

    /// <summary>The steps the automatic render scale goes down by.</summary>
    internal static readonly float[] AutoScales = { 1f, 0.85f, 0.7f, 0.6f, MinScale };

    float renderScale;

    /// <summary>The quality settings of the running world.</summary>
    public static RenderQuality Current => Runtime.Current.GetSystem<RenderSystem>().Quality;

    /// <summary>Multisampling as set; see <see cref="MultisamplingActive"/> for what the frame uses.</summary>
    public MultisampleMode Multisampling { get; set; } = MultisampleMode.Auto;

    /// <summary>0 for automatic; otherwise the fixed share of the window's resolution, from 0.5 to 1.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = value <= 0f || float.IsNaN(value) ? 0f : Math.Clamp(value, MinScale, 1f);
    }

    /// <summary>True when the driver is a software rasterizer (known once a window is open).</summary>
    public bool SoftwareRenderer { get; internal set; }

    /// <summary>The frame-rate watch behind the automatic choices.</summary>
    internal RenderScaleGovernor Governor { get; } = new();

    /// <summary>Whether this frame's 3D pass is multisampled.</summary>
    public bool MultisamplingActive => Multisampling switch
    {
        MultisampleMode.On => true,
        MultisampleMode.Off => false,
        _ => !SoftwareRenderer && !Governor.DropMultisampling,
    };

    /// <summary>The share of the window's resolution this frame's 3D pass is drawn at.</summary>
    public float ActiveRenderScale => renderScale > 0f ? renderScale : AutoScales[Governor.ScaleStep];

    /// <summary>
    /// Tells the automatic choices how long the last frame really took, against the frame rate the game asks for.
    /// The window host calls it once a frame.
    /// </summary>
    public void ObserveFrame(float seconds, int targetFrameRate)
    {
        bool autoMultisampling = Multisampling == MultisampleMode.Auto && !SoftwareRenderer;
        Governor.Observe(seconds, targetFrameRate, autoMultisampling, renderScale <= 0f);
    }
}
