namespace Funfair.Engine.Rendering;

/// <summary>Where new particles appear and which way they fly. Cones and boxes open along the object's up axis.</summary>
public enum ParticleShape
{
    /// <summary>From the object's origin in every direction.</summary>
    Point,
    /// <summary>Inside (or on the shell of) a sphere, flying outwards.</summary>
    Sphere,
    /// <summary>From a disc, flying up within the cone angle.</summary>
    Cone,
    /// <summary>Inside a box, flying up.</summary>
    Box,
}
