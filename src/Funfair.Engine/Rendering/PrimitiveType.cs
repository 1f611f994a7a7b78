namespace Funfair.Engine.Rendering;

/// <summary>The shapes <see cref="Primitives"/> provides.</summary>
public enum PrimitiveType
{
    /// <summary>A cube 1 unit on each side.</summary>
    Box,
    /// <summary>A ball 1 unit across.</summary>
    Sphere,
    /// <summary>A flat-ended cylinder 1 unit across and 2 units tall, along Y.</summary>
    Cylinder,
    /// <summary>A capsule 1 unit across and 2 units tall, along Y.</summary>
    Capsule,
    /// <summary>A flat square 10 units on each side, facing up.</summary>
    Plane,
    /// <summary>A flat square 1 unit on each side, facing -Z.</summary>
    Quad,
    /// <summary>A cone 1 unit across and 1 unit tall, pointing up.</summary>
    Cone,
    /// <summary>A ring lying flat, 1 unit across.</summary>
    Torus,
}
