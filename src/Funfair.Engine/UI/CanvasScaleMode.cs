namespace Funfair.Engine.UI;

/// <summary>How a canvas maps its reference units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels whatever the window size.</summary>
    ConstantPixelSize,
    /// <summary>Units follow the window, matching the reference resolution's width and height by a blend.</summary>
    ScaleWithScreenSize,
}
