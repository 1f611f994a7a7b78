using System.Numerics;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Draws an emitter's particles as camera-facing quads through Raylib's immediate batch: billboards, streaks
/// along the velocity, or jagged bolts. Depth is tested but not written, so particles never hide each other.
/// </summary>
internal static class ParticleDrawing
{
    const int BoltSegments = 7;

    public static void Draw(ParticleEmitter e, RenderContext context)
    {
        var particles = e.Particles;
        if (particles.Length == 0) return;
        var cam = context.Camera.Transform;
        var camPos = cam.Position;
        var camRight = cam.Right;
        var camUp = cam.Up;
        bool local = e.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = e.Transform.WorldMatrix;
        var texture = (e.RenderMode == ParticleRenderMode.Bolt ? ParticleTextures.SoftDot : e.Texture ?? ParticleTextures.SoftDot).GetGpuTexture();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(e.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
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
                    if (speed < 1e-4f) goto default;
                    var axis = vel / speed;
                    float length = size + speed * e.StretchFactor;
                    Segment(pos - axis * length, pos, size, camPos, color);
                    break;
                }
                case ParticleRenderMode.Bolt:
                    Bolt(p, pos, local ? Vector3.TransformNormal(p.Direction, toWorld) : p.Direction, size, camPos, color);
                    break;
                default:
                    Billboard(pos, size, p.Rotation, camRight, camUp, color);
                    break;
            }
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    static void Billboard(Vector3 center, float size, float rollDegrees, Vector3 right, Vector3 up, Color color)
    {
        float half = size * 0.5f;
        float a = rollDegrees * MathUtil.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var r = (right * c + up * s) * half;
        var u = (up * c - right * s) * half;
        Quad(center - r - u, center + r - u, center + r + u, center - r + u, color);
    }

    /// <summary>A quad from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> wide, turned to face the camera.</summary>
    static void Segment(Vector3 a, Vector3 b, float width, Vector3 camPos, Color color)
    {
        var axis = b - a;
        var side = Vector3.Cross(axis, camPos - (a + b) * 0.5f);
        float len = side.Length();
        if (len < 1e-6f) return;
        side *= width * 0.5f / len;
        Quad(a - side, b - side, b + side, a + side, color);
    }

    static void Bolt(in Particle p, Vector3 start, Vector3 direction, float length, Vector3 camPos, Color color)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        direction = Vector3.Normalize(direction);
        var side1 = Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var side2 = Vector3.Cross(direction, side1);
        // New jitter every other frame makes the bolt crackle.
        var rng = new FastRandom(FastRandom.Hash(p.Seed, (uint)(Time.FrameCount / 2)));
        var prev = start;
        var glow = color.WithAlpha(color.A * 0.45f);
        var core = Color.Lerp(color, Color.White, 0.7f);
        for (int k = 1; k <= BoltSegments; k++)
        {
            float t = (float)k / BoltSegments;
            float wander = length * 0.16f * (k == BoltSegments ? 0.5f : 1f);
            var next = start + direction * (length * t) + side1 * rng.Range(-wander, wander) + side2 * rng.Range(-wander, wander);
            Segment(prev, next, length * 0.22f, camPos, glow);
            Segment(prev, next, length * 0.05f, camPos, core);
            prev = next;
        }
    }

    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(B(color.R), B(color.G), B(color.B), B(color.A));
        V(a, 0f, 1f);
        V(b, 1f, 1f);
        V(c, 1f, 0f);
        V(d, 0f, 0f);
        Rlgl.End();
    }

    static void V(Vector3 world, float u, float v)
    {
        var r = RenderContext.ToRaylib(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(r.X, r.Y, r.Z);
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
