using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The GPU copy of a <see cref="Mesh"/>: one vertex buffer per stream and a vertex array per sub-mesh (each with
/// its own index buffer). Vertices stay in world conventions; the model matrix carries the Z mirror.
/// </summary>
internal sealed unsafe class MeshGpu
{
    // Attribute locations fixed by the lit shader's layout qualifiers.
    internal const uint PositionLocation = 0, TexCoordLocation = 1, NormalLocation = 2, ColorLocation = 3;

    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    static readonly List<MeshGpu> live = new();

    // Weak, so a mesh nobody draws any more can be collected; its buffers are then freed on the render thread.
    readonly WeakReference<Mesh> owner;
    uint positions, texCoords, normalsVbo, colorsVbo;
    uint[] vaos = Array.Empty<uint>();
    uint[] elementBuffers = Array.Empty<uint>();
    int[] indexCounts = Array.Empty<int>();
    int vertexCount;
    bool hasColors;
    int uploadedVersion = -1;
    byte[]? colorBytes;

    MeshGpu(Mesh mesh) { owner = new WeakReference<Mesh>(mesh); }

    /// <summary>The mesh's GPU copy, uploaded or refreshed as needed. Only call with a window open.</summary>
    internal static MeshGpu For(Mesh mesh)
    {
        var gpu = mesh.gpu;
        if (gpu == null)
        {
            gpu = new MeshGpu(mesh);
            mesh.gpu = gpu;
            live.Add(gpu);
        }
        if (gpu.uploadedVersion != mesh.version) gpu.Sync(mesh);
        return gpu;
    }

    internal int SubMeshCount => vaos.Length;

    /// <summary>Meshes without colours read the colour attribute's constant value, which must be white.</summary>
    internal bool HasColors => hasColors;

    internal static void SetWhiteVertexColor()
    {
        var white = stackalloc float[] { 1, 1, 1, 1 };
        Rlgl.SetVertexAttributeDefault((int)ColorLocation, white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    internal uint VertexArray(int subMesh) => vaos[subMesh];

    internal int IndexCount(int subMesh) => indexCounts[subMesh];

    void Sync(Mesh mesh)
    {
        bool sameShape = vaos.Length == mesh.SubMeshCount && vertexCount == mesh.VertexCount
            && hasColors == (mesh.Colors != null) && SameIndexCounts(mesh);
        if (vaos.Length > 0 && sameShape) Refresh(mesh);
        else
        {
            Release();
            Upload(mesh);
        }
        uploadedVersion = mesh.version;
    }

    bool SameIndexCounts(Mesh mesh)
    {
        for (int i = 0; i < indexCounts.Length; i++) if (indexCounts[i] != mesh.GetIndices(i).Length) return false;
        return true;
    }

    void Upload(Mesh mesh)
    {
        vertexCount = mesh.VertexCount;
        hasColors = mesh.Colors != null;
        bool dynamic = mesh.Dynamic;
        positions = Buffer(mesh.Vertices, dynamic);
        texCoords = Buffer(Filled(mesh.UV, vertexCount), dynamic);
        normalsVbo = Buffer(Filled(mesh.Normals, vertexCount, Vector3.UnitY), dynamic);
        if (hasColors)
        {
            var bytes = ColorBytes(mesh);
            fixed (byte* p = bytes) colorsVbo = Rlgl.LoadVertexBuffer(p, bytes.Length, dynamic);
        }

        int subs = mesh.SubMeshCount;
        vaos = new uint[subs];
        elementBuffers = new uint[subs];
        indexCounts = new int[subs];
        for (int s = 0; s < subs; s++)
        {
            vaos[s] = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vaos[s]);
            Attach(positions, PositionLocation, 3, GlFloat, false);
            Attach(texCoords, TexCoordLocation, 2, GlFloat, false);
            Attach(normalsVbo, NormalLocation, 3, GlFloat, false);
            if (hasColors) Attach(colorsVbo, ColorLocation, 4, GlUnsignedByte, true);
            else Rlgl.DisableVertexAttribute(ColorLocation);
            var indices = Indices16(mesh.GetIndices(s));
            fixed (ushort* p = indices) elementBuffers[s] = Rlgl.LoadVertexBufferElement(p, Math.Max(2, indices.Length * 2), dynamic);
            indexCounts[s] = indices.Length;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    void Refresh(Mesh mesh)
    {
        Update(positions, mesh.Vertices);
        Update(texCoords, Filled(mesh.UV, vertexCount));
        Update(normalsVbo, Filled(mesh.Normals, vertexCount, Vector3.UnitY));
        if (hasColors)
        {
            var bytes = ColorBytes(mesh);
            fixed (byte* p = bytes) Rlgl.UpdateVertexBuffer(colorsVbo, p, bytes.Length, 0);
        }
        for (int s = 0; s < vaos.Length; s++)
        {
            var indices = Indices16(mesh.GetIndices(s));
            if (indices.Length == 0) continue;
            Rlgl.EnableVertexArray(vaos[s]);
            fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(elementBuffers[s], p, indices.Length * 2, 0);
        }
        Rlgl.DisableVertexArray();
    }

    byte[] ColorBytes(Mesh mesh)
    {
        var src = mesh.Colors!;
        if (colorBytes == null || colorBytes.Length != vertexCount * 4) colorBytes = new byte[vertexCount * 4];
        for (int i = 0; i < vertexCount; i++)
        {
            var c = i < src.Length ? src[i] : Color.White;
            colorBytes[i * 4] = ToByte(c.R);
            colorBytes[i * 4 + 1] = ToByte(c.G);
            colorBytes[i * 4 + 2] = ToByte(c.B);
            colorBytes[i * 4 + 3] = ToByte(c.A);
        }
        return colorBytes;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    // Index buffers are 16-bit; the arrays are small and rebuilt only on upload or change.
    ushort[] indices16 = Array.Empty<ushort>();
    ushort[] Indices16(int[] src)
    {
        if (indices16.Length != src.Length) indices16 = new ushort[src.Length];
        for (int i = 0; i < src.Length; i++) indices16[i] = (ushort)src[i];
        return indices16;
    }

    static T[] Filled<T>(T[] data, int count, T fill = default!) where T : unmanaged
    {
        if (data.Length == count) return data;
        var copy = new T[count];
        Array.Fill(copy, fill);
        Array.Copy(data, copy, Math.Min(data.Length, count));
        return copy;
    }

    static uint Buffer<T>(T[] data, bool dynamic) where T : unmanaged
    {
        fixed (T* p = data) return Rlgl.LoadVertexBuffer(p, Math.Max(4, data.Length * sizeof(T)), dynamic);
    }

    static void Update<T>(uint vbo, T[] data) where T : unmanaged
    {
        if (data.Length == 0) return;
        fixed (T* p = data) Rlgl.UpdateVertexBuffer(vbo, p, data.Length * sizeof(T), 0);
    }

    static void Attach(uint vbo, uint location, int size, int type, bool normalized)
    {
        Rlgl.EnableVertexBuffer(vbo);
        Rlgl.SetVertexAttribute(location, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>Frees the buffers (the mesh keeps its CPU data and can upload again).</summary>
    internal void Release()
    {
        if (!WindowHost.IsOpen) { Forget(); return; }
        foreach (var vao in vaos) Rlgl.UnloadVertexArray(vao);
        foreach (var ebo in elementBuffers) Rlgl.UnloadVertexBuffer(ebo);
        if (positions != 0) Rlgl.UnloadVertexBuffer(positions);
        if (texCoords != 0) Rlgl.UnloadVertexBuffer(texCoords);
        if (normalsVbo != 0) Rlgl.UnloadVertexBuffer(normalsVbo);
        if (colorsVbo != 0) Rlgl.UnloadVertexBuffer(colorsVbo);
        Forget();
    }

    void Forget()
    {
        vaos = Array.Empty<uint>();
        elementBuffers = Array.Empty<uint>();
        indexCounts = Array.Empty<int>();
        positions = texCoords = normalsVbo = colorsVbo = 0;
        uploadedVersion = -1;
    }

    /// <summary>Frees one mesh's copy for good (the mesh was disposed).</summary>
    internal static void Drop(Mesh mesh)
    {
        if (mesh.gpu == null) return;
        mesh.gpu.Release();
        live.Remove(mesh.gpu);
        mesh.gpu = null;
    }

    /// <summary>Frees the buffers of meshes that were dropped and collected without being disposed.</summary>
    internal static void ReleaseCollected()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].owner.TryGetTarget(out _)) continue;
            live[i].Release();
            live[i] = live[^1];
            live.RemoveAt(live.Count - 1);
        }
    }

    /// <summary>Frees every uploaded mesh; called before the window (and its GL context) goes away.</summary>
    internal static void ReleaseAll()
    {
        foreach (var g in live)
        {
            g.Release();
            if (g.owner.TryGetTarget(out var mesh)) mesh.gpu = null;
        }
        live.Clear();
    }
}
