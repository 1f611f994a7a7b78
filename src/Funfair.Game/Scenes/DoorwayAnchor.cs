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

    /// <summary>Along the wall, to the right of a player walking out through the doorway.</summary>
    public Vector3 Right => Anchor.Right;

    /// <summary>The world turn about Y that faces out of the room, for a door or a sign set in the opening.</summary>
    public float Yaw => MathF.Atan2(Outward.X, Outward.Z) * 180f / MathF.PI;

    /// <summary>
    /// The foot of the doorway's left jamb (seen walking out): where a door hinged on that side stands, its
    /// closed wing running <see cref="Width"/> along <see cref="Right"/> to the other jamb.
    /// </summary>
    public Vector3 Hinge => Position - Right * (Width / 2);

    /// <summary>A point <paramref name="distance"/> metres out of the room (negative: into it) from the threshold.</summary>
    public Vector3 Ahead(float distance) => Position + Outward * distance;
}
