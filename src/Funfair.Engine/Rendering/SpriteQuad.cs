using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// One rectangle of a drawn sprite in the renderer's local XY plane (y up), with the texture coordinates (0..1, v down)
/// of its <see cref="Min"/> (bottom-left) and <see cref="Max"/> (top-right) corners.
/// </summary>
public readonly record struct SpriteQuad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);
