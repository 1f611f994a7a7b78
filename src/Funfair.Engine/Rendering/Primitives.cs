using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The shared primitive meshes maps are built from, made once and reused by every renderer (which is also what
/// lets the renderer instance them). Sizes follow the usual unit primitives: a 1-unit box and sphere, a cylinder
/// and capsule 2 units tall and 1 wide, a 10x10 ground plane facing up, a 1x1 quad facing -Z.
/// </summary>
public static class Primitives
{
    // Kept low: maps are built from hundreds of these, and round props read well at this count.
    const int Segments = 16;
    const int Rings = 10;

    static Mesh? box, sphere, cylinder, capsule, plane, quad, cone, torus;

    /// <summary>A cube 1 unit on each side.</summary>
    public static Mesh Box => box ??= BuildBox();
    /// <summary>A ball 1 unit across.</summary>
    public static Mesh Sphere => sphere ??= BuildSphere(0f, "Sphere");
    /// <summary>A flat-ended cylinder 1 unit across and 2 units tall, along Y.</summary>
    public static Mesh Cylinder => cylinder ??= BuildCylinder();
    /// <summary>A capsule 1 unit across and 2 units tall, along Y.</summary>
    public static Mesh Capsule => capsule ??= BuildSphere(0.5f, "Capsule");
    /// <summary>A flat square 10 units on each side, facing up.</summary>
    public static Mesh Plane => plane ??= BuildPlane(10f, 10);
    /// <summary>A flat square 1 unit on each side, facing -Z.</summary>
    public static Mesh Quad => quad ??= BuildQuad();
    /// <summary>A cone 1 unit across and 1 unit tall, pointing up.</summary>
    public static Mesh Cone => cone ??= BuildCone();
    /// <summary>A ring lying flat, 1 unit across.</summary>
    public static Mesh Torus => torus ??= BuildTorus(0.4f, 0.1f);

    /// <summary>The mesh of a primitive by kind.</summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Torus => Torus,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    static Mesh BuildBox()
    {
        var b = new MeshBuilder();
        b.Face(new Vector3(0, 0, -0.5f), -Vector3.UnitZ, Vector3.UnitY, 1, 1);
        b.Face(new Vector3(0, 0, 0.5f), Vector3.UnitZ, Vector3.UnitY, 1, 1);
        b.Face(new Vector3(-0.5f, 0, 0), -Vector3.UnitX, Vector3.UnitY, 1, 1);
        b.Face(new Vector3(0.5f, 0, 0), Vector3.UnitX, Vector3.UnitY, 1, 1);
        b.Face(new Vector3(0, 0.5f, 0), Vector3.UnitY, Vector3.UnitZ, 1, 1);
        b.Face(new Vector3(0, -0.5f, 0), -Vector3.UnitY, -Vector3.UnitZ, 1, 1);
        return b.Build("Box");
    }

    /// <summary>A UV sphere of radius 0.5; a non-zero <paramref name="stretch"/> pulls the halves apart into a capsule.</summary>
    static Mesh BuildSphere(float stretch, string name)
    {
        var b = new MeshBuilder();
        int rings = Rings;
        var rows = new List<int>();
        // Rings from the top pole down; the equator is doubled when stretching so the band gets flat sides.
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            bool doubled = stretch > 0 && r == rings / 2;
            for (int pass = 0; pass < (doubled ? 2 : 1); pass++)
            {
                float shift = stretch > 0 ? (r < rings / 2 || (doubled && pass == 0) ? stretch : -stretch) : 0f;
                rows.Add(b.VertexCount);
                for (int s = 0; s <= Segments; s++)
                {
                    float phi = 2 * MathF.PI * s / Segments;
                    var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    float v = 1f - (float)r / rings;
                    b.Vertex(n * 0.5f + new Vector3(0, shift, 0), n, new Vector2((float)s / Segments, v));
                }
            }
        }
        for (int i = 0; i + 1 < rows.Count; i++)
            for (int s = 0; s < Segments; s++)
            {
                int a = rows[i] + s, c = rows[i + 1] + s;
                b.Quad(a, a + 1, c + 1, c);
            }
        return b.Build(name);
    }

    static Mesh BuildCylinder()
    {
        var b = new MeshBuilder();
        int bottom = b.VertexCount;
        for (int s = 0; s <= Segments; s++)
        {
            float phi = 2 * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            b.Vertex(n * 0.5f + new Vector3(0, -1, 0), n, new Vector2((float)s / Segments, 0));
            b.Vertex(n * 0.5f + new Vector3(0, 1, 0), n, new Vector2((float)s / Segments, 1));
        }
        for (int s = 0; s < Segments; s++)
        {
            int i = bottom + s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
        Cap(b, 1f, Vector3.UnitY);
        Cap(b, -1f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    static void Cap(MeshBuilder b, float y, Vector3 normal)
    {
        int center = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= Segments; s++)
        {
            float phi = 2 * MathF.PI * s / Segments;
            var d = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            b.Vertex(d * 0.5f + new Vector3(0, y, 0), normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int s = 0; s < Segments; s++) b.Triangle(center, first + s, first + s + 1);
    }

    static Mesh BuildPlane(float size, int cells)
    {
        var b = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = (float)x / cells, v = (float)z / cells;
                b.Vertex(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * row + x;
                b.Quad(a, a + 1, a + row + 1, a + row);
            }
        return b.Build("Plane");
    }

    static Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 1, 1);
        return b.Build("Quad");
    }

    static Mesh BuildCone()
    {
        var b = new MeshBuilder();
        // A slanted side: normals lean up by the cone's half-angle (radius 0.5 over height 1).
        float lean = 0.5f;
        for (int s = 0; s < Segments; s++)
        {
            float p0 = 2 * MathF.PI * s / Segments, p1 = 2 * MathF.PI * (s + 1) / Segments, pm = (p0 + p1) * 0.5f;
            var d0 = new Vector3(MathF.Cos(p0), 0, MathF.Sin(p0));
            var d1 = new Vector3(MathF.Cos(p1), 0, MathF.Sin(p1));
            var dm = new Vector3(MathF.Cos(pm), 0, MathF.Sin(pm));
            int a = b.Vertex(d0 * 0.5f + new Vector3(0, -0.5f, 0), d0 + Vector3.UnitY * lean, new Vector2((float)s / Segments, 0));
            int c = b.Vertex(d1 * 0.5f + new Vector3(0, -0.5f, 0), d1 + Vector3.UnitY * lean, new Vector2((float)(s + 1) / Segments, 0));
            int tip = b.Vertex(new Vector3(0, 0.5f, 0), dm + Vector3.UnitY * lean, new Vector2((s + 0.5f) / Segments, 1));
            b.Triangle(a, c, tip);
        }
        Cap(b, -0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    static Mesh BuildTorus(float major, float minor)
    {
        var b = new MeshBuilder();
        const int tube = 12;
        for (int s = 0; s <= Segments; s++)
        {
            float phi = 2 * MathF.PI * s / Segments;
            var dir = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            for (int t = 0; t <= tube; t++)
            {
                float a = 2 * MathF.PI * t / tube;
                var n = dir * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
                b.Vertex(dir * major + n * minor, n, new Vector2((float)s / Segments, (float)t / tube));
            }
        }
        for (int s = 0; s < Segments; s++)
            for (int t = 0; t < tube; t++)
            {
                int i = s * (tube + 1) + t, j = i + tube + 1;
                b.Quad(i, j, j + 1, i + 1);
            }
        return b.Build("Torus");
    }
}
