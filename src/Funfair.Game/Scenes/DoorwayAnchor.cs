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

    /// <summary>
    /// A point in the doorway's own frame, in world space: <paramref name="right"/> metres along the wall to the
    /// right of a player walking out, <paramref name="up"/> above the threshold, <paramref name="ahead"/> out of
    /// the room (negative: into it). What is built around an opening (a lift's call button, a lock in its seam,
    /// the light over it) is placed with it, so it follows the room wherever the room goes.
    /// </summary>
    public Vector3 At(float right, float up, float ahead) => Position + Right * right + Vector3.UnitY * up + Outward * ahead;

    /// <summary>The doorway's own facing as a turn about Y: forward out of the room.</summary>
    public Quaternion Rotation => Engine.Rotation.Euler(0, Yaw, 0);
}
