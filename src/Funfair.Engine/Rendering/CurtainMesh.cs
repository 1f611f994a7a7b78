using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A stage curtain of two cloth halves hanging from a rail along the object's local X axis (the rail at y = 0,
/// the hem at y = -<see cref="Height"/>, facing -Z). <see cref="Opening"/> 0 closes it; 100 gathers both halves
/// to the sides in deep folds, the hems lifting towards the middle like tied-back drapes. The mesh is rebuilt in
/// place only when a parameter changes. It also answers to blend-shape calls: shape 0 is the opening.
/// </summary>
public sealed class CurtainMesh : Renderer
{
    float opening, width = 3f, height = 2.5f, foldDepth = 0.06f;
    int columns = 24, rows = 14, folds = 7;
    bool dirty = true;

    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uvs = Array.Empty<Vector2>();
    int[] indices = Array.Empty<int>();
    Mesh? mesh;
    int meshVersion = -1;
    Vector3 boundsMin, boundsMax;

    /// <summary>How open the curtain is, 0 (closed) to 100 (gathered at the sides).</summary>
    public float Opening { get => opening; set => Set(ref opening, Math.Clamp(value, 0f, 100f)); }
    /// <summary>Rail length in local units.</summary>
    public float Width { get => width; set => Set(ref width, MathF.Max(0.01f, value)); }
    /// <summary>Drop from the rail in local units.</summary>
    public float Height { get => height; set => Set(ref height, MathF.Max(0.01f, value)); }
    /// <summary>Depth of the folds of the closed curtain; gathering deepens them.</summary>
    public float FoldDepth { get => foldDepth; set => Set(ref foldDepth, MathF.Max(0f, value)); }
    /// <summary>Folds across each half.</summary>
    public int Folds { get => folds; set => Set(ref folds, Math.Max(1, value)); }
    /// <summary>Grid columns of each half (more for wider curtains).</summary>
    public int Columns { get => columns; set => Set(ref columns, Math.Clamp(value, 2, 128)); }
    /// <summary>Grid rows from the rail down.</summary>
    public int Rows { get => rows; set => Set(ref rows, Math.Clamp(value, 2, 64)); }

    /// <summary>Fraction of each half's width it keeps when fully open.</summary>
    public float GatheredWidth { get; set; } = 0.18f;

    /// <summary>The cloth's material, lit by the scene's lights; each curtain owns its own.</summary>
    public Material Material { get; set; } = new(new Color(0.55f, 0.06f, 0.1f)) { Name = "curtain" };

    /// <summary>The cloth's colour (its material's colour).</summary>
    public Color Color { get => Material.Color; set => Material.Color = value; }

    /// <summary>Bumped each time the vertices change, so a GPU copy knows to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>The curtain has one blend shape: its opening.</summary>
    public int BlendShapeCount => 1;
    /// <summary>The weight of blend shape <paramref name="index"/> (0 is the opening, 0..100).</summary>
    public float GetBlendShapeWeight(int index) => index == 0 ? opening : 0f;
    /// <summary>Shape 0 is the opening, 0..100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index == 0) Opening = weight;
    }

    /// <summary>The cloth's vertex positions as they stand now.</summary>
    public ReadOnlySpan<Vector3> Vertices { get { Rebuild(); return vertices; } }
    /// <summary>The cloth's vertex normals as they stand now.</summary>
    public ReadOnlySpan<Vector3> Normals { get { Rebuild(); return normals; } }
    /// <summary>The cloth's texture coordinates.</summary>
    public ReadOnlySpan<Vector2> Uvs { get { Rebuild(); return uvs; } }
    /// <summary>The cloth's triangles, three indices each.</summary>
    public ReadOnlySpan<int> Indices { get { Rebuild(); return indices; } }

    /// <summary>Box of the cloth in local space.</summary>
    public Bounds LocalBounds { get { Rebuild(); return Bounds.FromMinMax(boundsMin, boundsMax); } }

    /// <inheritdoc/>
    public override Bounds WorldBounds => Bounds.Transform(LocalBounds, Transform.WorldMatrix);

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        dirty = true;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        uvs = Array.Empty<Vector2>();
        indices = Array.Empty<int>();
        mesh = null;
        meshVersion = -1;
        Material = Material.Clone();
        dirty = true;
    }

    /// <summary>Recomputes the cloth if a parameter changed since the last time.</summary>
    public void Rebuild()
    {
        if (!dirty) return;
        dirty = false;
        int perHalf = (columns + 1) * (rows + 1);
        if (vertices.Length != perHalf * 2)
        {
            vertices = new Vector3[perHalf * 2];
            normals = new Vector3[perHalf * 2];
            uvs = new Vector2[perHalf * 2];
            indices = BuildIndices();
        }
        float o = opening / 100f;
        // Ease the gathering so the cloth starts slowly and bunches up at the end, as a pulled curtain does.
        float g = o * o * (3f - 2f * o);
        for (int side = 0; side < 2; side++)
            for (int r = 0; r <= rows; r++)
                for (int c = 0; c <= columns; c++)
                {
                    int i = side * perHalf + r * (columns + 1) + c;
                    float u = (float)c / columns;   // 0 at the outer edge, 1 at the middle
                    float v = (float)r / rows;      // 0 at the rail, 1 at the hem
                    vertices[i] = Cloth(side, u, v, g);
                    uvs[i] = new Vector2(side == 0 ? u * 0.5f : 1f - u * 0.5f, v);
                }
        ComputeNormals(perHalf);
        boundsMin = new Vector3(float.MaxValue);
        boundsMax = new Vector3(float.MinValue);
        foreach (var p in vertices)
        {
            boundsMin = Vector3.Min(boundsMin, p);
            boundsMax = Vector3.Max(boundsMax, p);
        }
        Version++;
    }

    /// <summary>A point of one half: <paramref name="u"/> across from its outer edge, <paramref name="v"/> down from the rail.</summary>
    Vector3 Cloth(int side, float u, float v, float g)
    {
        float half = width * 0.5f;
        // The rail keeps its gathered width; lower down the cloth is pulled further aside towards a tie-back,
        // then swings back a little to the hem.
        float tie = MathF.Sin(MathF.Min(1f, v * 1.35f) * MathF.PI * 0.5f);
        float keep = 1f - g * (1f - GatheredWidth) * (0.85f + 0.15f * tie);
        float across = u * half * keep;
        // Lift the inner hem corner as the cloth is drawn up to the tie-back.
        float lift = g * height * 0.18f * u * v * v;
        float depth = foldDepth * (1f + 3.5f * g) * MathF.Sin(u * folds * MathF.Tau) * (0.6f + 0.4f * (1f - u * g));
        float x = -half + across;
        if (side == 1) x = -x;
        return new Vector3(x, -v * height + lift, depth);
    }

    int[] BuildIndices()
    {
        int perHalf = (columns + 1) * (rows + 1);
        var list = new int[2 * columns * rows * 6];
        int n = 0;
        for (int side = 0; side < 2; side++)
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    int a = side * perHalf + r * (columns + 1) + c, b = a + 1, d = a + columns + 1, e = d + 1;
                    // Both halves wind the same way as seen from -Z (the right half is mirrored in x).
                    if (side == 0) { list[n++] = a; list[n++] = d; list[n++] = b; list[n++] = b; list[n++] = d; list[n++] = e; }
                    else { list[n++] = a; list[n++] = b; list[n++] = d; list[n++] = b; list[n++] = e; list[n++] = d; }
                }
        return list;
    }

    void ComputeNormals(int perHalf)
    {
        for (int side = 0; side < 2; side++)
            for (int r = 0; r <= rows; r++)
                for (int c = 0; c <= columns; c++)
                {
                    int i = side * perHalf + r * (columns + 1) + c;
                    var left = vertices[side * perHalf + r * (columns + 1) + Math.Max(0, c - 1)];
                    var right = vertices[side * perHalf + r * (columns + 1) + Math.Min(columns, c + 1)];
                    var up = vertices[side * perHalf + Math.Max(0, r - 1) * (columns + 1) + c];
                    var down = vertices[side * perHalf + Math.Min(rows, r + 1) * (columns + 1) + c];
                    var n = Vector3.Cross(down - up, right - left);
                    if (side == 1) n = -n;
                    // Face the audience (-Z).
                    if (n.Z > 0f) n = -n;
                    normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -Vector3.UnitZ;
                }
    }

    /// <summary>
    /// The cloth as a render mesh, both faces (the back a mirrored copy), refreshed in place when the cloth changed.
    /// </summary>
    public Mesh GetMesh()
    {
        Rebuild();
        mesh ??= new Mesh("curtain") { Dynamic = true };
        if (meshVersion == Version) return mesh;
        meshVersion = Version;
        int n = vertices.Length;
        var v = mesh.VertexCount == n * 2 ? mesh.Vertices : new Vector3[n * 2];
        var nr = mesh.Normals.Length == n * 2 ? mesh.Normals : new Vector3[n * 2];
        var uv = mesh.UV.Length == n * 2 ? mesh.UV : new Vector2[n * 2];
        for (int i = 0; i < n; i++)
        {
            v[i] = v[i + n] = vertices[i];
            nr[i] = normals[i];
            nr[i + n] = -normals[i];
            uv[i] = uv[i + n] = new Vector2(uvs[i].X, 1f - uvs[i].Y);
        }
        if (mesh.Triangles.Length != indices.Length * 2)
        {
            var tris = new int[indices.Length * 2];
            indices.CopyTo(tris, 0);
            for (int t = 0; t < indices.Length; t += 3)
            {
                tris[indices.Length + t] = indices[t] + n;
                tris[indices.Length + t + 1] = indices[t + 2] + n;
                tris[indices.Length + t + 2] = indices[t + 1] + n;
            }
            mesh.Triangles = tris;
        }
        mesh.Normals = nr;
        mesh.UV = uv;
        mesh.Vertices = v;
        return mesh;
    }

    /// <inheritdoc/>
    public override bool IsTransparent => Material.IsTransparent;

    /// <inheritdoc/>
    protected internal override void Draw(RenderContext context) => context.DrawMesh(GetMesh(), Material, Transform.WorldMatrix);
}
