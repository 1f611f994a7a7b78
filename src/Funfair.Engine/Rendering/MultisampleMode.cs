namespace Funfair.Engine.Rendering;

/// <summary>Whether the 3D pass is multisampled (smooth edges).</summary>
public enum MultisampleMode
{
    /// <summary>On with a hardware driver, off on a software rasterizer, where it more than doubles the frame.</summary>
    Auto,
    /// <summary>Never multisampled.</summary>
    Off,
    /// <summary>Always multisampled.</summary>
    On,
}
