namespace Funfair.Engine.Rendering;

/// <summary>Size of the drawing surface in pixels (the window, or a fixed size in the headless host).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
