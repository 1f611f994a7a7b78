using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>One live particle. Positions are in world space, or in the emitter's space when it simulates locally.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Direction at birth (bolts are drawn along it).</summary>
    public Vector3 Direction;
    public float Age;
    public float Lifetime;
    public float StartSize;
    /// <summary>Roll of the billboard in degrees.</summary>
    public float Rotation;
    public float AngularVelocity;
    public Color StartColor;
    /// <summary>Per-particle random bits for looks that jitter (bolts).</summary>
    public uint Seed;

    /// <summary>Life used up, 0 at birth to 1 at death.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Age / Lifetime;
}
