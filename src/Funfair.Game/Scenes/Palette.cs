using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// A map's look in one place: the colours its rooms, trims and lamps are built with, so a map is re-lit or
/// re-painted by changing its palette, not its builder. Signposting lights keep their own fixed colours, the
/// same on every map, so the player reads them the same way everywhere.
/// </summary>
public sealed record Palette
{
    public Color Wall { get; init; } = new(0.3f, 0.28f, 0.32f);
    public Color Floor { get; init; } = new(0.34f, 0.31f, 0.36f);
    public Color Ceiling { get; init; } = new(0.05f, 0.05f, 0.07f);
    /// <summary>Railings, posts, door frames, step edges.</summary>
    public Color Trim { get; init; } = new(0.55f, 0.5f, 0.42f);
    /// <summary>Wooden and metal props standing about.</summary>
    public Color Prop { get; init; } = new(0.45f, 0.3f, 0.15f);
    /// <summary>The colour of the map's ceiling lamps and their bulbs.</summary>
    public Color Lamp { get; init; } = new(1f, 0.85f, 0.7f);
    /// <summary>The map's own tint: its sign and coloured lights.</summary>
    public Color Accent { get; init; } = new(1f, 0.45f, 0.75f);
}
