using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Grows a <see cref="Mesh"/> a vertex and a triangle at a time. Triangles are turned to face along their
/// vertices' normals, so shapes can be written without minding the winding rule.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();
    bool anyColor;

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        positions.Add(position);
        normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        anyColor |= color.HasValue;
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle facing the side its normals point to; degenerate ones are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = positions[a];
        // Counter-clockwise on screen means the cross product points into the surface in a left-handed world.
        var front = -Vector3.Cross(positions[b] - pa, positions[c] - pa);
        if (front.LengthSquared() < 1e-14f) return;
        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(front, n) < 0) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat rectangle centred at <paramref name="center"/> facing <paramref name="normal"/>.</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 up, float width, float height, Color? color = null)
    {
        // Right as seen from the front: right = up x view, with the view looking against the normal.
        var right = Vector3.Normalize(Vector3.Cross(normal, up)) * (width * 0.5f);
        var u = Vector3.Normalize(up) * (height * 0.5f);
        int a = Vertex(center - right - u, normal, new Vector2(0, 0), color);
        int b = Vertex(center + right - u, normal, new Vector2(1, 0), color);
        int c = Vertex(center + right + u, normal, new Vector2(1, 1), color);
        int d = Vertex(center - right + u, normal, new Vector2(0, 1), color);
        Quad(a, b, c, d);
    }

    /// <summary>The mesh of everything added.</summary>
    public Mesh Build(string name = "mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            UV = uvs.ToArray(),
            Colors = anyColor ? colors.ToArray() : null,
        };
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }
}
