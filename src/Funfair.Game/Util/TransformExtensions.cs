/*
 * Wraps writes to a Transform as extension methods, so a caller can set one axis or a whole
 * placement in a single call. Methods with "Local" or "Loca" in their names write the local
 * position and rotation, the others the world ones. Scale is written to LocalScale in both
 * families.
 */
using System.Numerics;
using Funfair.Engine;

namespace Funfair.Game.Util;

/// <summary>Sets parts of an object's placement in one call.</summary>
public static class TransformExtensions
{
    public static void SetPos(this Transform t, Vector3 p) => t.Position = p;
    public static void SetLocalPos(this Transform t, Vector3 p) => t.LocalPosition = p;

    /// <summary>
    /// Vector3 is a value type, so the axis is changed on a copy and the whole vector written back:
    /// from (1, 2, 3), SetPosX(5) gives (5, 2, 3).
    /// </summary>
    public static void SetPosX(this Transform t, float v) { var p = t.Position; p.X = v; t.Position = p; }
    public static void SetPosY(this Transform t, float v) { var p = t.Position; p.Y = v; t.Position = p; }
    public static void SetPosZ(this Transform t, float v) { var p = t.Position; p.Z = v; t.Position = p; }

    public static void SetLocalPosX(this Transform t, float v) { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }
    public static void SetLocalPosY(this Transform t, float v) { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }
    public static void SetLocalPosZ(this Transform t, float v) { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }

    public static void SetRot(this Transform t, Quaternion q) => t.Rotation = q;
    public static void SetLocalRot(this Transform t, Quaternion q) => t.LocalRotation = q;

    /// <summary>
    /// Resets the world position and rotation, so the object lands on the world origin even under a
    /// moved parent.
    /// </summary>
    public static void SetDefaultTrans(this Transform t)
    {
        t.Position = Vector3.Zero;
        t.Rotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Resets relative to the parent, so a child ends up exactly on its parent's placement.
    /// </summary>
    public static void SetLocalDefaultTrans(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The position and rotation are world values, but the scale is local, so a parent's scale
    /// still multiplies it.
    /// </summary>
    public static void SetValueTrans(this Transform t, Vector3 pos, Quaternion quater, Vector3 scale)
    {
        t.Position = pos;
        t.Rotation = quater;
        t.LocalScale = scale;
    }

    public static void SetLocaValueTrans(this Transform t, Vector3 localPos, Quaternion quater, Vector3 localScale)
    {
        t.LocalPosition = localPos;
        t.LocalRotation = quater;
        t.LocalScale = localScale;
    }

    public static void SetLocalScale(this Transform t, Vector3 s) => t.LocalScale = s;
}
