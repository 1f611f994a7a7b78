namespace Funfair.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> with an ordered list of materials, one per sub-mesh (extra materials draw the
/// last sub-mesh again, as extra passes). Each renderer owns its material instances: reading
/// <see cref="Material"/> or <see cref="Materials"/> first turns shared materials into this renderer's own
/// copies, so changing them never changes another renderer.
/// </summary>
public class MeshRenderer : Renderer
{
    Material[] materials = { new() };
    Bounds cachedBounds;
    int boundsStamp = int.MinValue, boundsMeshVersion = int.MinValue;
    Mesh? boundsMesh;

    // Set by a highlight on this object or a parent.
    internal Color highlightEmission;

    /// <summary>The glow a highlight on this object or a parent adds to its draws (black when none is lit).</summary>
    public Color HighlightEmission => highlightEmission;
    internal Color outlineColor;
    internal float outlineWidth;

    /// <summary>A renderer with no mesh and one white material of its own.</summary>
    public MeshRenderer()
    {
        materials[0].owner = this;
    }

    /// <summary>The geometry drawn; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>This renderer's own first material (copied from a shared one on first access).</summary>
    public Material Material
    {
        get => Own(0);
        set => materials[0] = Claim(value);
    }

    /// <summary>This renderer's own materials, in sub-mesh order.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (int i = 0; i < materials.Length; i++) Own(i);
            return materials;
        }
        set
        {
            if (value.Count == 0) throw new ArgumentException("a renderer needs at least one material");
            var list = new Material[value.Count];
            for (int i = 0; i < list.Length; i++) list[i] = Claim(value[i]);
            materials = list;
        }
    }

    /// <summary>The first material as it is, possibly shared with other renderers (changing it changes them all).</summary>
    public Material SharedMaterial
    {
        get => materials[0];
        set => materials[0] = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The materials as they are, possibly shared; setting them shares them without copying.</summary>
    public IReadOnlyList<Material> SharedMaterials
    {
        get => materials;
        set
        {
            if (value.Count == 0) throw new ArgumentException("a renderer needs at least one material");
            materials = value.ToArray();
        }
    }

    /// <summary>Sets one material slot, growing the list when needed.</summary>
    public void SetMaterial(int index, Material material)
    {
        if (index >= materials.Length) Array.Resize(ref materials, index + 1);
        for (int i = 0; i < materials.Length; i++) materials[i] ??= materials[0];
        materials[index] = Claim(material);
    }

    Material Own(int index)
    {
        var m = materials[index];
        if (m.owner == this) return m;
        var copy = m.Clone();
        copy.owner = this;
        return materials[index] = copy;
    }

    // A material given to this renderer becomes its own, unless another renderer already owns it.
    Material Claim(Material m)
    {
        ArgumentNullException.ThrowIfNull(m);
        if (m.owner != null && m.owner != this) m = m.Clone();
        m.owner = this;
        return m;
    }

    /// <inheritdoc/>
    public override bool IsTransparent
    {
        get
        {
            foreach (var m in materials) if (m.IsTransparent) return true;
            return false;
        }
    }

    /// <inheritdoc/>
    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            var t = Transform;
            if (mesh == null) return new Bounds(t.Position, default);
            if (t.ChangeStamp != boundsStamp || mesh != boundsMesh || mesh.version != boundsMeshVersion)
            {
                cachedBounds = Bounds.Transform(mesh.Bounds, t.WorldMatrix);
                boundsStamp = t.ChangeStamp;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.version;
            }
            return cachedBounds;
        }
    }

    /// <inheritdoc/>
    protected internal override void Draw(RenderContext context)
    {
        var mesh = Mesh;
        if (mesh == null || mesh.VertexCount == 0) return;
        var world = Transform.WorldMatrix;
        var bounds = WorldBounds;
        int passes = Math.Max(mesh.SubMeshCount, materials.Length);
        for (int i = 0; i < passes; i++)
        {
            var m = materials[Math.Min(i, materials.Length - 1)];
            int sub = Math.Min(i, mesh.SubMeshCount - 1);
            context.DrawMesh(mesh, sub, m, world, bounds, Color.White, highlightEmission);
        }
        if (outlineWidth > 0f) context.QueueOutline(mesh, world, outlineColor, outlineWidth);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        var list = new Material[materials.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var m = materials[i];
            if (m.owner == original) { m = m.Clone(); m.owner = this; }
            list[i] = m;
        }
        materials = list;
        boundsStamp = int.MinValue;
    }
}
