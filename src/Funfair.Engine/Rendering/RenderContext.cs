using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// What a <see cref="Renderer"/> needs while drawing: the camera and the conversion to Raylib's right-handed
/// space (Z mirrored). Nothing outside the rendering layer ever sees Raylib coordinates.
/// </summary>
public sealed class RenderContext
{
    public Camera Camera { get; internal set; } = null!;
    public Vector3 CameraPosition { get; internal set; }

    /// <summary>A world point or direction in Raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A world matrix (row-vector form) turned into Raylib's space and layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 world)
    {
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        // Raylib's Matrix4x4 is column-major in memory and applies to column vectors: transpose.
        return Matrix4x4.Transpose(mirror * world * mirror);
    }
}
