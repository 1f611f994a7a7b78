using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Triangle geometry in world conventions (left-handed, +Z forward): positions, normals, texture coordinates,
/// optional vertex colours, and one index list per sub-mesh (one material each). The data lives on the CPU and
/// is uploaded the first time it is drawn with a window open; call <see cref="MarkChanged"/> after writing the
/// arrays in place (a deforming curtain, a particle strip) and the GPU copy is refreshed before the next draw.
/// </summary>
/// <remarks>
/// Front faces wind counter-clockwise as seen from the front, as they appear on screen. At most 65,535 vertices
/// (the GPU index format is 16-bit).
/// </remarks>
public sealed class Mesh : IDisposable
{
    /// <summary>Most vertices one mesh can have.</summary>
    public const int MaxVertices = ushort.MaxValue;

    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uv = Array.Empty<Vector2>();
    Color[]? colors;
    int[][] subMeshes = { Array.Empty<int>() };
    Bounds bounds;

    // Bumped on every change so the GPU copy knows when to refresh.
    internal int version;
    internal MeshGpu? gpu;

    /// <summary>An empty mesh named <paramref name="name"/>.</summary>
    public Mesh(string name = "mesh") { Name = name; }

    /// <summary>The mesh's name, for logs.</summary>
    public string Name { get; set; }

    /// <summary>Dynamic meshes are uploaded for frequent rewrites; static ones for drawing only.</summary>
    public bool Dynamic { get; set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>Vertex positions in the mesh's own space; setting them recomputes the bounds and marks the mesh changed.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            if (value.Length > MaxVertices) throw new ArgumentException($"a mesh holds at most {MaxVertices} vertices");
            vertices = value;
            RecalculateBounds();
            MarkChanged();
        }
    }

    /// <summary>Unit normals, one per vertex (empty until set or <see cref="RecalculateNormals"/>).</summary>
    public Vector3[] Normals { get => normals; set { normals = value; MarkChanged(); } }

    /// <summary>Texture coordinates, (0,0) at the texture's bottom-left.</summary>
    public Vector2[] UV { get => uv; set { uv = value; MarkChanged(); } }

    /// <summary>Per-vertex colours multiplied into the material colour; null means white.</summary>
    public Color[]? Colors { get => colors; set { colors = value; MarkChanged(); } }

    /// <summary>Number of sub-meshes, one per material slot.</summary>
    public int SubMeshCount => subMeshes.Length;

    /// <summary>Triangle indices of the first sub-mesh (three per triangle).</summary>
    public int[] Triangles { get => subMeshes[0]; set => SetIndices(value, 0); }

    /// <summary>The triangles of one sub-mesh, three indices each.</summary>
    public int[] GetIndices(int subMesh = 0) => subMeshes[subMesh];

    /// <summary>Sets a sub-mesh's triangles, adding sub-meshes up to <paramref name="subMesh"/> when needed.</summary>
    public void SetIndices(int[] indices, int subMesh = 0)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in threes");
        if (subMesh >= subMeshes.Length)
        {
            var grown = new int[subMesh + 1][];
            for (int i = 0; i < grown.Length; i++) grown[i] = i < subMeshes.Length ? subMeshes[i] : Array.Empty<int>();
            subMeshes = grown;
        }
        subMeshes[subMesh] = indices;
        MarkChanged();
    }

    /// <summary>Local-space box around every vertex.</summary>
    public Bounds Bounds => bounds;

    /// <summary>Tells the mesh its arrays were written in place.</summary>
    public void MarkChanged() => version++;

    /// <summary>Recomputes the box around the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (faces sharing a vertex average their directions).</summary>
    public void RecalculateNormals()
    {
        var n = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(n);
        foreach (var tris in subMeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = vertices[tris[i]];
                var b = vertices[tris[i + 1]];
                var c = vertices[tris[i + 2]];
                // Counter-clockwise on screen in a left-handed world gives a cross product that points inward.
                var face = -Vector3.Cross(b - a, c - a);
                n[tris[i]] += face;
                n[tris[i + 1]] += face;
                n[tris[i + 2]] += face;
            }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>Frees the GPU copy; the mesh uploads again if it is drawn later.</summary>
    public void Dispose() => MeshGpu.Drop(this);

    /// <inheritdoc/>
    public override string ToString() => $"Mesh({Name}, {VertexCount} vertices)";
}
