using System.Runtime.InteropServices;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The few GL entry points Raylib does not wrap the way we need: a clear of every buffer at once, the driver's
/// name, multisampled renderbuffers and a filtered blit. Raylib loads GL through glad and exports its function
/// pointers, so they are read from there once a window (and so a context) exists. A missing one is null, and
/// each caller has a way around it.
/// </summary>
internal static unsafe class Gl
{
    internal const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x100, StencilBufferBit = 0x400;
    internal const uint Renderer = 0x1F01, Vendor = 0x1F00;
    internal const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    internal const uint ColorAttachment0 = 0x8CE0, DepthStencilAttachment = 0x821A, FramebufferComplete = 0x8CD5;
    internal const uint Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0, MaxSamples = 0x8D57;
    internal const uint Nearest = 0x2600, Linear = 0x2601;

    internal static delegate* unmanaged<uint, void> Clear;
    internal static delegate* unmanaged<void> Flush;
    internal static delegate* unmanaged<uint, byte*> GetString;
    internal static delegate* unmanaged<uint, int*, void> GetIntegerv;
    internal static delegate* unmanaged<int, uint*, void> GenFramebuffers, DeleteFramebuffers, GenRenderbuffers, DeleteRenderbuffers;
    internal static delegate* unmanaged<uint, uint, void> BindFramebuffer, BindRenderbuffer;
    internal static delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    internal static delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    internal static delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    internal static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;

    static bool resolved;

    /// <summary>Reads the entry points; call with a context current (after the window opens).</summary>
    internal static void Resolve()
    {
        if (resolved) return;
        resolved = true;
        IntPtr lib;
        try { lib = NativeLibrary.Load("raylib", typeof(Gl).Assembly, null); }
        catch (DllNotFoundException) { return; }
        Clear = (delegate* unmanaged<uint, void>)Get(lib, "glad_glClear");
        Flush = (delegate* unmanaged<void>)Get(lib, "glad_glFlush");
        GetString = (delegate* unmanaged<uint, byte*>)Get(lib, "glad_glGetString");
        GetIntegerv = (delegate* unmanaged<uint, int*, void>)Get(lib, "glad_glGetIntegerv");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get(lib, "glad_glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get(lib, "glad_glDeleteFramebuffers");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get(lib, "glad_glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get(lib, "glad_glDeleteRenderbuffers");
        BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Get(lib, "glad_glBindFramebuffer");
        BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Get(lib, "glad_glBindRenderbuffer");
        RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Get(lib, "glad_glRenderbufferStorageMultisample");
        FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Get(lib, "glad_glFramebufferRenderbuffer");
        CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Get(lib, "glad_glCheckFramebufferStatus");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Get(lib, "glad_glBlitFramebuffer");
    }

    // glad keeps each entry point in an exported variable; the variable's content is the function.
    static void* Get(IntPtr lib, string name) =>
        NativeLibrary.TryGetExport(lib, name, out var slot) ? *(void**)slot : null;

    /// <summary>True when every call the offscreen scene target makes is there.</summary>
    internal static bool HasFramebuffers =>
        GenFramebuffers != null && DeleteFramebuffers != null && GenRenderbuffers != null && DeleteRenderbuffers != null
        && BindFramebuffer != null && BindRenderbuffer != null && RenderbufferStorageMultisample != null
        && FramebufferRenderbuffer != null && CheckFramebufferStatus != null && BlitFramebuffer != null;

    /// <summary>
    /// Clears colour, depth and stencil in one go. Raylib's clear leaves the stencil out, and on a combined
    /// depth-stencil buffer that turns the depth clear into a masked read-modify-write of every sample.
    /// </summary>
    internal static void ClearAll(Raylib_cs.Color color)
    {
        Raylib_cs.Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        if (Clear != null) Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
        else Raylib_cs.Rlgl.ClearScreenBuffers();
    }

    /// <summary>Clears the depth buffer alone, for a pass drawn over what is there; false where it cannot.</summary>
    internal static bool ClearDepth()
    {
        if (Clear == null) return false;
        Clear(DepthBufferBit);
        return true;
    }

    internal static string String(uint name)
    {
        if (GetString == null) return "";
        var text = GetString(name);
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    internal static int Integer(uint name)
    {
        if (GetIntegerv == null) return 0;
        int value = 0;
        GetIntegerv(name, &value);
        return value;
    }
}
