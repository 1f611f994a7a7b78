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
internal sealed unsafe class InstanceBatcher
{
    /// <summary>Floats per instance: 16 matrix, 4 colour, 4 emission, 4 texture placement.</summary>
    internal const int Stride = 28;
    const int StrideBytes = Stride * sizeof(float);

    sealed class Batch
    {
        public BatchKey Key;
        public float[] Data = new float[Stride * 16];
        public int Count;
        public int LastFrame;

        public Span<float> Next()
        {
            int need = (Count + 1) * Stride;
            if (need > Data.Length) Array.Resize(ref Data, Data.Length * 2);
            var span = Data.AsSpan(Count * Stride, Stride);
            Count++;
            return span;
        }
    }

    readonly Dictionary<BatchKey, Batch> grouped = new();
    readonly List<Batch> groupedOrder = new();
    readonly List<BatchKey> stale = new();
    // Groups forgotten for going unused, kept with their buffers: as the camera moves, the light sets that key the
    // groups come and go, and a new group must not cost a new buffer every time.
    readonly Stack<Batch> spare = new();
    readonly Batch stream = new();
    LitShader? shader;
    FrameLighting? frameLighting;
    uint instanceBuffer;
    int capacity, used, frame;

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
        frame++;
        // Forget groups unused for a while, so meshes made and dropped at run time are not kept alive.
        if ((frame & 63) == 0)
        {
            stale.Clear();
            foreach (var (key, b) in grouped) if (frame - b.LastFrame > StaleAfter) stale.Add(key);
            foreach (var key in stale)
            {
                if (grouped.Remove(key, out var dropped))
                {
                    dropped.Key = default;
                    spare.Push(dropped);
                }
            }
        }
    }

    /// <summary>Room for one instance of <paramref name="key"/>; the caller fills all <see cref="Stride"/> floats.</summary>
    internal Span<float> Add(in BatchKey key)
    {
        if (!Grouping)
        {
            if (stream.Count > 0 && !stream.Key.Equals(key)) FlushStream();
            stream.Key = key;
            return stream.Next();
        }
        if (!grouped.TryGetValue(key, out var batch))
        {
            batch = spare.Count > 0 ? spare.Pop() : new Batch();
            batch.Key = key;
            grouped[key] = batch;
        }
        if (batch.Count == 0)
        {
            batch.LastFrame = frame;
            groupedOrder.Add(batch);
        }
        return batch.Next();
    }

    /// <summary>Draws every grouped batch, in the order their first instance arrived (front to back).</summary>
    internal void FlushGrouped()
    {
        int sinceKick = 0;
        foreach (var b in groupedOrder)
        {
            sinceKick += b.Count * b.Key.Mesh.VertexCount;
            Draw(b);
            b.Count = 0;
            if (sinceKick >= KickEvery)
            {
                GpuKick.Flush();
                sinceKick = 0;
            }
        }
        groupedOrder.Clear();
    }

    // Frames a group may go unused before it is forgotten: long enough that walking about a map, whose views bring
    // back the same light sets every few seconds, does not keep making and dropping groups.
    const int StaleAfter = 1200;

    // Vertices submitted between flushes that start the GPU early (see GpuKick); measured best around here.
    const int KickEvery = 12000;

    internal void FlushStream()
    {
        Draw(stream);
        stream.Count = 0;
    }

    internal void Flush()
    {
        FlushGrouped();
        FlushStream();
    }

    void Draw(Batch b)
    {
        if (b.Count == 0 || shader == null) return;
        var key = b.Key;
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

        int offset = Upload(b);
        Rlgl.EnableVertexArray(gpu.VertexArray(key.SubMesh));
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (uint i = 0; i < 4; i++) Instance(LitShader.ModelLocation + i, 4, offset + (int)i * 16);
        Instance(LitShader.ColorLocation, 4, offset + 64);
        Instance(LitShader.EmissionLocation, 4, offset + 80);
        Instance(LitShader.UvLocation, 4, offset + 96);
        if (!gpu.HasColors) MeshGpu.SetWhiteVertexColor();
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.IndexCount(key.SubMesh), null, b.Count);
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
    int Upload(Batch b)
    {
        if (used + b.Count > capacity)
        {
            int grown = Math.Max(4096, capacity);
            while (grown < used + b.Count) grown *= 2;
            if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
            instanceBuffer = Rlgl.LoadVertexBuffer(null, grown * StrideBytes, true);
            capacity = grown;
            used = 0;
        }
        int offset = used * StrideBytes;
        fixed (float* p = b.Data) Rlgl.UpdateVertexBuffer(instanceBuffer, p, b.Count * StrideBytes, offset);
        used += b.Count;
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
        grouped.Clear();
        spare.Clear();
        groupedOrder.Clear();
        stream.Count = 0;
    }
}
