using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>Special handling a batch asks for.</summary>
[Flags]
internal enum DrawFlags : byte
{
    None = 0,
    Unlit = 1,
    NoFog = 2,
    /// <summary>Draw back faces only: outlines, and the sky dome seen from inside.</summary>
    CullFront = 4,
}

/// <summary>What draws share a single instanced call: same geometry, texture and state.</summary>
internal readonly struct BatchKey : IEquatable<BatchKey>
{
    public readonly Mesh Mesh;
    public readonly int SubMesh;
    public readonly Texture? Texture;
    public readonly RenderMode Mode;
    public readonly DrawFlags Flags;
    /// <summary>Which of the frame's lights reach the instances (nearby objects share a set).</summary>
    public readonly uint Lights;

    public BatchKey(Mesh mesh, int subMesh, Texture? texture, RenderMode mode, DrawFlags flags, uint lights = 0)
    {
        Mesh = mesh; SubMesh = subMesh; Texture = texture; Mode = mode; Flags = flags; Lights = lights;
    }

    public bool Equals(BatchKey o) =>
        ReferenceEquals(Mesh, o.Mesh) && SubMesh == o.SubMesh && ReferenceEquals(Texture, o.Texture) && Mode == o.Mode && Flags == o.Flags && Lights == o.Lights;

    public override bool Equals(object? obj) => obj is BatchKey k && Equals(k);

    public override int GetHashCode() =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), SubMesh, Texture == null ? 0 : RuntimeHelpers.GetHashCode(Texture), (int)Mode, (int)Flags, Lights);
}

/// <summary>
/// Collects per-instance data (model matrix, colour, emission, texture placement) and draws each group of equal
/// geometry, state and light set with one instanced call. Opaque draws are grouped over the whole pass;
/// transparent draws keep their back-to-front order and only merge with their direct neighbours.
/// </summary>
/// <remarks>
/// Grouped instances are written in the order they arrive into one buffer for the pass and laid side by side per
/// group only when the pass is drawn. A group lives for one pass: the light sets that key the groups change as the
/// camera moves, and groups kept from frame to frame (each with a buffer of its own) meant a new group, and new
/// garbage, for every mesh that met a new light set. All the buffers here only grow, to the busiest view's needs.
/// </remarks>
internal sealed unsafe class InstanceBatcher
{
    /// <summary>Floats per instance: 16 matrix, 4 colour, 4 emission, 4 texture placement.</summary>
    internal const int Stride = 28;
    const int StrideBytes = Stride * sizeof(float);

    // Room made at the first draw, enough for a busy map's view (the bumper-car hall draws up to some 450 instances
    // in 105 groups in one pass); a busier one grows it once.
    const int FirstInstances = 1024;
    const int FirstGroups = 256;

    sealed class Group
    {
        public BatchKey Key;
        public int Count;
        /// <summary>Where the group's instances start in the laid-out buffer, and how many are there yet.</summary>
        public int Start, Placed;
    }

    readonly Dictionary<BatchKey, int> groupIndex = new();
    // This pass's groups in the order their first instance arrived (front to back); the slots are made ahead and
    // kept for later passes.
    Group[] groups = Array.Empty<Group>();
    int groupCount;
    // The pass's instances as they arrived, the group of each, and the same instances laid out group by group.
    float[] arrived = Array.Empty<float>(), laidOut = Array.Empty<float>();
    int[] groupOf = Array.Empty<int>();
    int arrivedCount;

    BatchKey streamKey;
    float[] stream = new float[Stride * 16];
    int streamCount;

    LitShader? shader;
    FrameLighting? frameLighting;
    uint instanceBuffer;
    int capacity, used;

    /// <summary>Opaque draws are grouped; transparent ones stream in order.</summary>
    internal bool Grouping { get; set; } = true;

    /// <summary>Draw calls issued this frame (for benchmarks and tuning).</summary>
    internal int DrawCalls { get; private set; }

    internal void BeginFrame(LitShader litShader, FrameLighting lighting)
    {
        shader = litShader;
        frameLighting = lighting;
        used = 0;
        DrawCalls = 0;
    }

    /// <summary>Room for one instance of <paramref name="key"/>; the caller fills all <see cref="Stride"/> floats.</summary>
    internal Span<float> Add(in BatchKey key)
    {
        if (!Grouping)
        {
            if (streamCount > 0 && !streamKey.Equals(key)) FlushStream();
            streamKey = key;
            if ((streamCount + 1) * Stride > stream.Length) Array.Resize(ref stream, stream.Length * 2);
            return stream.AsSpan(streamCount++ * Stride, Stride);
        }
        if (!groupIndex.TryGetValue(key, out int g))
        {
            g = groupCount++;
            if (g == groups.Length) GrowGroups();
            var group = groups[g];
            group.Key = key;
            group.Count = 0;
            groupIndex.Add(key, g);
        }
        groups[g].Count++;
        if (arrivedCount == groupOf.Length)
        {
            Array.Resize(ref groupOf, Math.Max(FirstInstances, groupOf.Length * 2));
            Array.Resize(ref arrived, groupOf.Length * Stride);
            laidOut = new float[arrived.Length];
        }
        groupOf[arrivedCount] = g;
        return arrived.AsSpan(arrivedCount++ * Stride, Stride);
    }

    void GrowGroups()
    {
        int had = groups.Length;
        Array.Resize(ref groups, Math.Max(FirstGroups, had * 2));
        for (int i = had; i < groups.Length; i++) groups[i] = new Group();
        groupIndex.EnsureCapacity(groups.Length);
    }

    /// <summary>Draws every grouped batch, in the order their first instance arrived (front to back).</summary>
    internal void FlushGrouped()
    {
        LayOut();
        int sinceKick = 0;
        for (int g = 0; g < groupCount; g++)
        {
            var group = groups[g];
            sinceKick += group.Count * group.Key.Mesh.VertexCount;
            Draw(group.Key, laidOut.AsSpan(group.Start * Stride, group.Count * Stride), group.Count);
            group.Key = default;
            if (sinceKick >= KickEvery)
            {
                GpuKick.Flush();
                sinceKick = 0;
            }
        }
        groupCount = 0;
        arrivedCount = 0;
        groupIndex.Clear();
    }

    /// <summary>Copies the pass's instances group by group, each group's in the order they arrived.</summary>
    void LayOut()
    {
        int start = 0;
        for (int g = 0; g < groupCount; g++)
        {
            groups[g].Start = start;
            groups[g].Placed = 0;
            start += groups[g].Count;
        }
        var from = arrived.AsSpan();
        var to = laidOut.AsSpan();
        for (int i = 0; i < arrivedCount; i++)
        {
            var group = groups[groupOf[i]];
            from.Slice(i * Stride, Stride).CopyTo(to.Slice((group.Start + group.Placed++) * Stride, Stride));
        }
    }

    // Vertices submitted between flushes that start the GPU early (see GpuKick); measured best around here.
    const int KickEvery = 12000;

    internal void FlushStream()
    {
        Draw(streamKey, stream.AsSpan(0, streamCount * Stride), streamCount);
        streamCount = 0;
    }

    internal void Flush()
    {
        FlushGrouped();
        FlushStream();
    }

    void Draw(in BatchKey key, ReadOnlySpan<float> data, int count)
    {
        if (count == 0 || shader == null) return;
        if (key.Mesh.VertexCount == 0) return;
        var gpu = MeshGpu.For(key.Mesh);
        if (key.SubMesh >= gpu.SubMeshCount || gpu.IndexCount(key.SubMesh) == 0) return;

        // Anything Raylib has queued (lines, billboards) goes out first so draw order holds.
        Rlgl.DrawRenderBatchActive();
        uint texture = key.Texture != null ? key.Texture.GetGpuTexture().Id : Rlgl.GetTextureIdDefault();
        SetState(key.Mode, key.Flags);
        shader.Use((key.Flags & DrawFlags.Unlit) != 0, key.Mode == RenderMode.Additive, (key.Flags & DrawFlags.NoFog) == 0, key.Texture != null, key.Lights, frameLighting!);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);

        int offset = Upload(data, count);
        Rlgl.EnableVertexArray(gpu.VertexArray(key.SubMesh));
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (uint i = 0; i < 4; i++) Instance(LitShader.ModelLocation + i, 4, offset + (int)i * 16);
        Instance(LitShader.ColorLocation, 4, offset + 64);
        Instance(LitShader.EmissionLocation, 4, offset + 80);
        Instance(LitShader.UvLocation, 4, offset + 96);
        if (!gpu.HasColors) MeshGpu.SetWhiteVertexColor();
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.IndexCount(key.SubMesh), null, count);
        Rlgl.DisableVertexArray();
        DrawCalls++;
        // Raylib's own queued drawing (flushed at our next call) expects its usual state.
        if (key.Mode != RenderMode.Opaque || key.Flags != DrawFlags.None) SetState(RenderMode.Opaque, DrawFlags.None);
    }

    static void Instance(uint location, int size, int byteOffset)
    {
        Rlgl.SetVertexAttribute(location, size, Rlgl.FLOAT, false, StrideBytes, byteOffset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    static void SetState(RenderMode mode, DrawFlags flags)
    {
        if (mode == RenderMode.Opaque) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(mode == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetCullFace((flags & DrawFlags.CullFront) != 0 ? 0 : 1);
    }

    /// <summary>Puts the batch's instances after this frame's earlier ones, so no draw waits on a buffer in use.</summary>
    int Upload(ReadOnlySpan<float> data, int count)
    {
        if (used + count > capacity)
        {
            int grown = Math.Max(4096, capacity);
            while (grown < used + count) grown *= 2;
            if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
            instanceBuffer = Rlgl.LoadVertexBuffer(null, grown * StrideBytes, true);
            capacity = grown;
            used = 0;
        }
        int offset = used * StrideBytes;
        fixed (float* p = data) Rlgl.UpdateVertexBuffer(instanceBuffer, p, count * StrideBytes, offset);
        used += count;
        return offset;
    }

    /// <summary>Puts Raylib's drawing state back the way its own drawing expects it.</summary>
    internal static void RestoreState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    internal void Release()
    {
        if (instanceBuffer != 0 && WindowHost.IsOpen) Rlgl.UnloadVertexBuffer(instanceBuffer);
        instanceBuffer = 0;
        capacity = used = 0;
        groupIndex.Clear();
        Array.Clear(groups);
        groupCount = arrivedCount = streamCount = 0;
        streamKey = default;
    }
}
