/*
 * Turns each live particle into one or more draws of the same quad mesh, all ending in the
 * context's DrawUnlit. Draw settles blend mode, texture and camera axes once, then picks a look
 * per particle: billboards are placed directly, while streaks and bolts go through Segment, which
 * turns a quad about its own line. Nothing is kept between frames; a bolt's jagged path is rebuilt
 * from the particle's seed and the frame count.
 */
using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Draws an emitter's particles as camera-facing quads through the render context's instanced, unlit path (so
/// they fog like everything else): billboards, streaks along the velocity, or jagged bolts.
/// </summary>
internal static class ParticleDrawing
{
    /// <summary>
    /// Each piece is drawn twice, glow and core, so one bolt particle costs up to 14 draws.
    /// </summary>
    const int BoltSegments = 7;

    public static void Draw(ParticleEmitter e, RenderContext context)
    {
        var particles = e.Particles;
        if (particles.Length == 0) return;
        var quad = Primitives.Quad;
        var mode = e.Blend == ParticleBlend.Additive ? RenderMode.Additive : RenderMode.Transparent;
        var texture = e.RenderMode == ParticleRenderMode.Bolt ? ParticleTextures.SoftDot : e.Texture ?? ParticleTextures.SoftDot;
        bool local = e.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = e.Transform.WorldMatrix;
        // The quad's front (-Z) toward the camera: its axes are the camera's own right, up and forward.
        var (r, u, f) = (context.CameraRight, context.CameraUp, context.CameraForward);
        // Rows are the images of the quad's local X, Y and Z, since System.Numerics multiplies row
        // vectors from the left.
        var facing = new Matrix4x4(r.X, r.Y, r.Z, 0f, u.X, u.Y, u.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Only the position takes the emitter's transform here; the size is used as it is, so
            // scaling a local emitter spreads its particles without enlarging them.
            var pos = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float size = e.SizeOf(p);
            var color = e.ColorOf(p);
            if (size <= 0f || color.A <= 0.002f) continue;
            switch (e.RenderMode)
            {
                case ParticleRenderMode.Stretched:
                {
                    var vel = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                    float speed = vel.Length();
                    // A particle almost at rest has no usable direction and would divide by near
                    // zero, so it falls back to a billboard.
                    if (speed < 1e-4f) goto default;
                    float length = size + speed * e.StretchFactor;
                    // The streak trails behind the particle: size 0.2 at speed 10 with stretch
                    // 0.05 gives a length of 0.7, ending at its position.
                    Segment(context, quad, pos - vel / speed * length, pos, size, color, texture, mode);
                    break;
                }
                case ParticleRenderMode.Bolt:
                    Bolt(context, quad, p, pos, local ? Vector3.TransformNormal(p.Direction, toWorld) : p.Direction, size, color, mode);
                    break;
                default:
                {
                    // Order matters: scale and roll act in the quad's own plane before it is
                    // turned to the camera and moved into place.
                    var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(p.Rotation * MathUtil.Deg2Rad) * facing
                        * Matrix4x4.CreateTranslation(pos);
                    context.DrawUnlit(quad, world, color, texture, mode);
                    break;
                }
            }
        }
    }

    /// <summary>A quad from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> wide, turned to face the camera.</summary>
    static void Segment(RenderContext context, Mesh quad, Vector3 a, Vector3 b, float width, Color color, Texture texture, RenderMode mode)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-6f) return;
        var y = along / length;
        var toCamera = context.CameraPosition - (a + b) * 0.5f;
        // Removes the part of the view direction along the segment, leaving the perpendicular the
        // quad can face. It vanishes when the segment points straight at the camera, and
        // normalizing it would then give NaN.
        var flat = toCamera - y * Vector3.Dot(toCamera, y);
        if (flat.LengthSquared() < 1e-10f) return;
        // The quad's front (-Z) looks at the camera; x completes a proper rotation so its winding stays front-facing.
        var z = -Vector3.Normalize(flat);
        var x = Vector3.Cross(y, z);
        var c = (a + b) * 0.5f;
        var world = new Matrix4x4(
            x.X * width, x.Y * width, x.Z * width, 0f,
            y.X * length, y.Y * length, y.Z * length, 0f,
            z.X, z.Y, z.Z, 0f,
            c.X, c.Y, c.Z, 1f);
        context.DrawUnlit(quad, world, color, texture, mode);
    }

    static void Bolt(RenderContext context, Mesh quad, in Particle p, Vector3 start, Vector3 direction, float length, Color color, RenderMode mode)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        direction = Vector3.Normalize(direction);
        // The helper axis switches to X for steep directions, because a cross product with a
        // nearly parallel Y would shrink toward zero.
        var side1 = Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var side2 = Vector3.Cross(direction, side1);
        // New jitter every other frame makes the bolt crackle.
        var rng = new FastRandom(FastRandom.Hash(p.Seed, (uint)(Time.FrameCount / 2)));
        var prev = start;
        var glow = color.WithAlpha(color.A * 0.45f);
        var core = Color.Lerp(color, Color.White, 0.7f);
        var dot = ParticleTextures.SoftDot;
        for (int k = 1; k <= BoltSegments; k++)
        {
            float t = (float)k / BoltSegments;
            float wander = length * 0.16f * (k == BoltSegments ? 0.5f : 1f);
            // Offsets are taken from the straight line, not from the previous joint, so they don't
            // add up; the last one is halved to keep the tip near its target.
            var next = start + direction * (length * t) + side1 * rng.Range(-wander, wander) + side2 * rng.Range(-wander, wander);
            Segment(context, quad, prev, next, length * 0.22f, glow, dot, mode);
            Segment(context, quad, prev, next, length * 0.05f, core, dot, mode);
            prev = next;
        }
    }
}
