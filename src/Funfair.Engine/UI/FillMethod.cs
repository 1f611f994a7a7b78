namespace Funfair.Engine.UI;

/// <summary>Direction a filled image grows in.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
