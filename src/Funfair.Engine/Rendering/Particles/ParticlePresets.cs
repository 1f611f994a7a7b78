/*
 * Turns a preset into plain assignments on an emitter. Apply first returns a group of optional
 * settings to neutral values, then passes the emitter to one private method that fills in the
 * look. Those methods rely on the reset and leave out what the neutral value already suits, so
 * they should only be reached through Apply. The class holds no state of its own; everything lands
 * on the emitter.
 */
using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The settings behind each <see cref="ParticlePreset"/>, sized for a world where the player is 1.8 units tall.
/// A preset only sets values; tweak any of them afterwards.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Sets <paramref name="e"/> up with the look of <paramref name="preset"/>.</summary>
    public static void Apply(ParticleEmitter e, ParticlePreset preset)
    {
        // Presets append their bursts, so without clearing, applying Hit twice would leave two
        // bursts of 28.
        e.Bursts.Clear();
        e.StartColorAlt = null;
        e.BurstPalette = null;
        e.BurstSpread = 0f;
        e.Acceleration = Vector3.Zero;
        e.Drag = 0f;
        e.StartDelay = 0f;
        e.AngularVelocity = 0f;
        e.StartRotation = new(0f, 360f);
        e.EmitFromShell = false;
        // Only Fire and Smoke choose a picture; the other presets keep this null.
        e.Texture = null;
        e.Looping = true;
        e.Duration = 5f;
        // The resets have to run before this: Hit turns Looping off, Fire narrows StartRotation
        // and Sparks adds bursts, and a later reset would undo them. A value outside the enum
        // matches no case and leaves just the resets.
        switch (preset)
        {
            case ParticlePreset.Fire: Fire(e); break;
            case ParticlePreset.Smoke: Smoke(e); break;
            case ParticlePreset.Sparks: Sparks(e); break;
            case ParticlePreset.Fireworks: Fireworks(e); break;
            case ParticlePreset.Lightning: Lightning(e); break;
            case ParticlePreset.Hit: Hit(e); break;
        }
    }

    static void Fire(ParticleEmitter e)
    {
        // Leaves headroom: 70 a second living at most 1 second is about 70 alive at once.
        e.MaxParticles = 160;
        e.EmissionRate = 70f;
        e.Shape = ParticleShape.Cone;
        e.ShapeRadius = 0.16f;
        e.ConeAngle = 6f;
        e.StartLifetime = new(0.55f, 1f);
        e.StartSpeed = new(0.3f, 0.7f);
        e.StartSize = new(0.36f, 0.56f);
        // Flames stay upright: a turned tongue of fire reads as a blob.
        e.StartRotation = new(-12f, 12f);
        e.SizeOverLife = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 0.15f));
        // Negative gravity lifts the particles; the falling presets use positive values.
        e.Gravity = -2.2f;
        e.StartColor = new Color(1f, 0.78f, 0.32f);
        e.StartColorAlt = new Color(1f, 0.45f, 0.1f);
        // Starts at zero alpha so flames fade in over the first tenth of their life instead of
        // popping into view.
        e.ColorOverLife = new Gradient((0f, new Color(1, 1, 1, 0)), (0.1f, new Color(1, 1, 1, 0.85f)),
            (0.5f, new Color(1f, 0.55f, 0.3f, 0.6f)), (1f, new Color(0.6f, 0.12f, 0.05f, 0f)));
        e.Blend = ParticleBlend.Additive;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.SimulationSpace = ParticleSimulationSpace.World;
        e.Texture = ParticleTextures.Flame;
    }

    static void Smoke(ParticleEmitter e)
    {
        // At 9 a second and 3.4 seconds at most, about 31 puffs are alive, under half the cap.
        e.MaxParticles = 64;
        e.EmissionRate = 9f;
        e.Shape = ParticleShape.Cone;
        e.ShapeRadius = 0.18f;
        e.ConeAngle = 14f;
        e.StartLifetime = new(2.2f, 3.4f);
        e.StartSpeed = new(0.25f, 0.5f);
        e.StartSize = new(0.3f, 0.5f);
        e.AngularVelocity = new(-25f, 25f);
        // Puffs grow fourfold over their life, from 0.6 to 2.4, while the colour gradient thins
        // them out.
        e.SizeOverLife = FloatCurve.Between(0.6f, 2.4f);
        e.Gravity = -0.25f;
        e.Drag = 0.35f;
        e.StartColor = new Color(0.36f, 0.36f, 0.4f, 0.7f);
        e.StartColorAlt = new Color(0.52f, 0.51f, 0.54f, 0.6f);
        e.ColorOverLife = new Gradient((0f, new Color(1, 1, 1, 0)), (0.18f, new Color(1, 1, 1, 1)), (1f, new Color(1, 1, 1, 0)));
        e.Blend = ParticleBlend.Alpha;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.SimulationSpace = ParticleSimulationSpace.World;
        e.Texture = ParticleTextures.Puff;
    }

    static void Sparks(ParticleEmitter e)
    {
        e.MaxParticles = 160;
        e.EmissionRate = 24f;
        // Adds to the steady stream: three bursts of 14, 1.4 seconds apart, fit in the 5 second
        // duration set by Apply. Sparks live 0.8 seconds at most, so one burst is gone before the
        // next.
        e.Bursts.Add(new ParticleBurst(0f, 14, Cycles: 3, Interval: 1.4f));
        e.Shape = ParticleShape.Cone;
        e.ShapeRadius = 0.03f;
        e.ConeAngle = 40f;
        e.StartLifetime = new(0.35f, 0.8f);
        e.StartSpeed = new(1.8f, 4.2f);
        e.StartSize = new(0.03f, 0.055f);
        e.SizeOverLife = FloatCurve.Between(1f, 0.4f);
        e.Gravity = 9.81f;
        e.Drag = 0.6f;
        e.StartColor = new Color(1f, 0.95f, 0.65f);
        e.StartColorAlt = new Color(1f, 0.62f, 0.2f);
        e.ColorOverLife = new Gradient((0f, Color.White), (0.6f, new Color(1f, 0.8f, 0.5f, 1f)), (1f, new Color(1f, 0.3f, 0.1f, 0f)));
        e.Blend = ParticleBlend.Additive;
        e.RenderMode = ParticleRenderMode.Stretched;
        // Apply doesn't reset this, so every stretched preset sets its own; a new one that didn't
        // would inherit whatever the emitter had before.
        e.StretchFactor = 0.045f;
        e.SimulationSpace = ParticleSimulationSpace.World;
    }

    static void Fireworks(ParticleEmitter e)
    {
        // Room for overlapping bursts: a new 110 comes every 1.1 seconds while stars live up to
        // 1.9, so two bursts, 220 stars, can be alive together.
        e.MaxParticles = 400;
        e.EmissionRate = 0f;
        e.Duration = 1.1f;
        e.Bursts.Add(new ParticleBurst(0f, 110));
        e.BurstSpread = 2f;
        e.BurstPalette = new[]
        {
            new Color(1f, 0.35f, 0.35f), new Color(0.4f, 1f, 0.5f), new Color(0.45f, 0.6f, 1f),
            new Color(1f, 0.85f, 0.3f), new Color(1f, 0.45f, 1f), new Color(0.4f, 1f, 1f),
        };
        e.Shape = ParticleShape.Sphere;
        e.ShapeRadius = 0.05f;
        e.EmitFromShell = true;
        e.StartLifetime = new(1.3f, 1.9f);
        e.StartSpeed = new(3.2f, 4.2f);
        e.StartSize = new(0.07f, 0.11f);
        e.SizeOverLife = FloatCurve.Between(1f, 0.5f);
        e.Gravity = 1.6f;
        e.Drag = 1.3f;
        // White leaves the palette colours untinted, and StartColorAlt stays null from the reset.
        e.StartColor = Color.White;
        e.ColorOverLife = new Gradient((0f, Color.White), (0.7f, new Color(1, 1, 1, 0.9f)), (1f, new Color(1, 1, 1, 0f)));
        e.Blend = ParticleBlend.Additive;
        e.RenderMode = ParticleRenderMode.Stretched;
        e.StretchFactor = 0.06f;
        e.SimulationSpace = ParticleSimulationSpace.World;
    }

    static void Lightning(ParticleEmitter e)
    {
        e.MaxParticles = 32;
        e.EmissionRate = 30f;
        e.Shape = ParticleShape.Point;
        e.StartLifetime = new(0.06f, 0.16f);
        // Bolts are drawn along their direction from the birth point, so they need no speed to
        // have length.
        e.StartSpeed = 0f;
        e.StartSize = new(0.25f, 0.6f);
        // Cleared here because Apply doesn't reset it, and a curve from an earlier preset would
        // otherwise stay.
        e.SizeOverLife = null;
        e.Gravity = 0f;
        e.StartColor = new Color(0.55f, 0.8f, 1f);
        e.StartColorAlt = new Color(0.85f, 0.95f, 1f);
        e.ColorOverLife = new Gradient((0f, Color.White), (1f, new Color(1, 1, 1, 0.3f)));
        e.Blend = ParticleBlend.Additive;
        e.RenderMode = ParticleRenderMode.Bolt;
        e.SimulationSpace = ParticleSimulationSpace.Local;
    }

    static void Hit(ParticleEmitter e)
    {
        e.MaxParticles = 48;
        e.EmissionRate = 0f;
        // Overrides the looping default from Apply, so the effect plays once. Its 0.6 second
        // duration outlasts the longest particle life of 0.45.
        e.Looping = false;
        e.Duration = 0.6f;
        e.Bursts.Add(new ParticleBurst(0f, 28));
        e.Shape = ParticleShape.Sphere;
        e.ShapeRadius = 0.05f;
        e.EmitFromShell = true;
        e.StartLifetime = new(0.2f, 0.45f);
        e.StartSpeed = new(1.6f, 3.6f);
        e.StartSize = new(0.04f, 0.08f);
        e.SizeOverLife = FloatCurve.Between(1f, 0.2f);
        e.Gravity = 3f;
        e.Drag = 3f;
        e.StartColor = new Color(1f, 1f, 0.85f);
        e.StartColorAlt = new Color(1f, 0.75f, 0.35f);
        e.ColorOverLife = Gradient.Between(Color.White, new Color(1f, 0.5f, 0.2f, 0f));
        e.Blend = ParticleBlend.Additive;
        e.RenderMode = ParticleRenderMode.Stretched;
        e.StretchFactor = 0.04f;
        e.SimulationSpace = ParticleSimulationSpace.World;
    }
}
