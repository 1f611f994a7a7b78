namespace Funfair.Engine.Rendering;

/// <summary>The shapes <see cref="Primitives"/> provides.</summary>
public enum PrimitiveType { Box, Sphere, Cylinder, Capsule, Plane, Quad, Cone, Torus }
