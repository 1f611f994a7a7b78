using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The night sky: a dome around the camera shaded from the zenith colour to the horizon colour, sprinkled with
/// stars, drawn first without depth writes so everything else covers it. One mesh, one draw.
/// </summary>
internal sealed class Sky
{
    const int StarCount = 420;
    Mesh? mesh;
    Color top, horizon;
    bool stars;

    internal void Draw(RenderContext context, RenderSettings settings, Camera camera)
    {
        if (mesh == null || top != settings.SkyTopColor || horizon != settings.SkyHorizonColor || stars != settings.Stars)
        {
            top = settings.SkyTopColor;
            horizon = settings.SkyHorizonColor;
            stars = settings.Stars;
            mesh?.Dispose();
            mesh = Build(top, horizon, stars);
        }
        // Inside the far plane whatever it is, centred on the eye so it never comes closer.
        float radius = MathF.Min(camera.FarClip * 0.8f, 400f);
        var world = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        context.DrawWithFlags(mesh, world, Color.White, DrawFlags.NoFog, RenderMode.Transparent);
        context.Batcher.FlushGrouped();
    }

    static Mesh Build(Color top, Color horizon, bool withStars)
    {
        var b = new MeshBuilder();
        const int rings = 12, segments = 24;
        var rows = new int[rings + 1];
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            float y = MathF.Cos(theta);
            // Most of the change happens near the horizon; below it the sky stays at the horizon colour.
            float t = y <= 0 ? 0f : MathF.Pow(y, 0.45f);
            var c = Color.Lerp(horizon, top, t);
            if (y < 0) c = Color.Lerp(horizon, horizon * 0.6f, -y);
            c.A = 1f;
            rows[r] = b.VertexCount;
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), y, MathF.Sin(theta) * MathF.Sin(phi));
                // Normals point inward: the dome is seen from inside.
                b.Vertex(n, -n, Vector2.Zero, c);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = rows[r] + s, d = rows[r + 1] + s;
                b.Quad(a, a + 1, d + 1, d);
            }
        if (withStars) AddStars(b);
        return b.Build("Sky");
    }

    static void AddStars(MeshBuilder b)
    {
        var random = new Random(1207);
        for (int i = 0; i < StarCount; i++)
        {
            // Uniform over the upper half, thinning toward the horizon haze.
            float y = MathF.Sqrt((float)random.NextDouble()) * 0.95f + 0.05f;
            float phi = (float)(random.NextDouble() * Math.PI * 2);
            float ring = MathF.Sqrt(1 - y * y);
            var dir = new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
            float size = 0.0014f + (float)random.NextDouble() * (float)random.NextDouble() * 0.003f;
            float bright = 0.35f + (float)random.NextDouble() * 0.65f;
            var tint = random.Next(5) == 0 ? new Color(0.8f, 0.85f, 1f) : new Color(1f, 0.95f, 0.85f);
            var color = new Color(tint.R * bright, tint.G * bright, tint.B * bright);
            var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var up = Vector3.Cross(side, dir);
            var center = dir * 0.98f;
            int v0 = b.Vertex(center - side * size - up * size, -dir, Vector2.Zero, color);
            int v1 = b.Vertex(center + side * size - up * size, -dir, Vector2.Zero, color);
            int v2 = b.Vertex(center + side * size + up * size, -dir, Vector2.Zero, color);
            int v3 = b.Vertex(center - side * size + up * size, -dir, Vector2.Zero, color);
            b.Quad(v0, v1, v2, v3);
        }
    }

    internal void Release()
    {
        mesh?.Dispose();
        mesh = null;
    }
}
