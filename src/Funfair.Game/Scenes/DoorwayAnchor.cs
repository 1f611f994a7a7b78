using System.Numerics;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// Where a doorway was cut: <see cref="Anchor"/> stands at the middle of the opening's threshold, in the middle
/// of the wall, its forward pointing out of the room, so a door placed on it fills the gap.
/// </summary>
public sealed record DoorwayAnchor(string Name, Side Side, Transform Anchor, float Width, float Height)
{
    /// <summary>The threshold's middle, in world space.</summary>
    public Vector3 Position => Anchor.Position;

    /// <summary>Out of the room, through the doorway.</summary>
    public Vector3 Outward => Anchor.Forward;

    /// <summary>A point <paramref name="distance"/> metres out of the room (negative: into it) from the threshold.</summary>
    public Vector3 Ahead(float distance) => Position + Outward * distance;
}
