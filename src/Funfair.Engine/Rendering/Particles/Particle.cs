using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>One live particle. Positions are in world space, or in the emitter's space when it simulates locally.</summary>
public struct Particle
{
    /// <summary>Where the particle is.</summary>
    public Vector3 Position;
    /// <summary>How fast and which way it moves, in units per second.</summary>
    public Vector3 Velocity;
    /// <summary>Direction at birth (bolts are drawn along it).</summary>
    public Vector3 Direction;
    /// <summary>Seconds since birth.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Size at birth, before the size over life.</summary>
    public float StartSize;
    /// <summary>Roll of the billboard in degrees.</summary>
    public float Rotation;
    /// <summary>Roll speed in degrees per second.</summary>
    public float AngularVelocity;
    /// <summary>Colour at birth, before the colour over life.</summary>
    public Color StartColor;
    /// <summary>Per-particle random bits for looks that jitter (bolts).</summary>
    public uint Seed;

    /// <summary>Life used up, 0 at birth to 1 at death.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Age / Lifetime;
}
