namespace Funfair.Engine.Rendering;

/// <summary>Size of the drawing surface in pixels (the window, or a fixed size in the headless host).</summary>
public static class Screen
{
    /// <summary>Width of the window in pixels.</summary>
    public static int Width { get; set; } = 1280;
    /// <summary>Height of the window in pixels.</summary>
    public static int Height { get; set; } = 720;
    /// <summary>Width over height.</summary>
    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
