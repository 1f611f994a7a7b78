namespace Funfair.Engine.UI;

/// <summary>Direction a filled image grows in.</summary>
public enum FillMethod
{
    /// <summary>Fills from one side to the other.</summary>
    Horizontal,
    /// <summary>Fills from the bottom up (or the top down).</summary>
    Vertical,
    /// <summary>Fills round the centre like a clock hand.</summary>
    Radial360,
}
