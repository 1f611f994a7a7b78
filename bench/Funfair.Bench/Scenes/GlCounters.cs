/*
 * Install replaces GL function pointers with the wrappers below and keeps each previous pointer in
 * a static field. From then on a GL call lands in a wrapper, which updates the public counters and
 * passes its arguments on unchanged. The counters run on until Reset, so a caller that wants one
 * frame's numbers resets before the frame and reads them after it.
 */
using System.Runtime.InteropServices;

namespace Funfair.Bench.Scenes;

/// <summary>
/// Counts what a frame asks of the GL driver — draw calls, program switches, texture uploads — by putting
/// counting wrappers into the function pointers Raylib's GL loader exports. Every GL call Raylib or the engine
/// makes goes through those pointers, so the counts cover the 3D pass, the UI and Raylib's own batches alike.
/// Install after the window opens (the loader fills the pointers then).
/// </summary>
static unsafe class GlCounters
{
    /// <summary>
    /// Plain increments without locking: the counts are exact only while GL calls, Reset and reads
    /// stay on one thread.
    /// </summary>
    public static long DrawCalls, ProgramSwitches, TextureUploads, TextureBytes;

    /// <summary>
    /// Each signature must match its wrapper and the native function, since the casts in Install
    /// check nothing.
    /// </summary>
    static delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    static delegate* unmanaged<uint, int, int, void> drawArrays;
    static delegate* unmanaged<uint, int, uint, void*, int, void> drawElementsInstanced;
    static delegate* unmanaged<uint, int, int, int, void> drawArraysInstanced;
    static delegate* unmanaged<uint, void> useProgram;
    static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    /// <summary>
    /// The start value makes the first program selected count as a switch, even program 0.
    /// </summary>
    static uint lastProgram = uint.MaxValue;

    /// <summary>
    /// Call it once: a second call would save the wrapper as its own target, and it would call
    /// itself without end. False means at least one pointer was not replaced; &amp;= still tries
    /// the rest, so those are counted.
    /// </summary>
    public static bool Install()
    {
        var lib = NativeLibrary.Load("raylib", typeof(GlCounters).Assembly, null);
        bool ok = true;
        ok &= Swap(lib, "glad_glDrawElements", (delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements, out var a); drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)a;
        ok &= Swap(lib, "glad_glDrawArrays", (delegate* unmanaged<uint, int, int, void>)&DrawArrays, out a); drawArrays = (delegate* unmanaged<uint, int, int, void>)a;
        ok &= Swap(lib, "glad_glDrawElementsInstanced", (delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced, out a); drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)a;
        ok &= Swap(lib, "glad_glDrawArraysInstanced", (delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced, out a); drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)a;
        ok &= Swap(lib, "glad_glUseProgram", (delegate* unmanaged<uint, void>)&UseProgram, out a); useProgram = (delegate* unmanaged<uint, void>)a;
        ok &= Swap(lib, "glad_glTexImage2D", (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexImage2D, out a); texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)a;
        ok &= Swap(lib, "glad_glTexSubImage2D", (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D, out a); texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)a;
        return ok;
    }

    /// <summary>
    /// The export is the address of a pointer variable, hence the double indirection.
    /// </summary>
    static bool Swap(IntPtr lib, string name, void* wrapper, out void* original)
    {
        original = null;
        if (!NativeLibrary.TryGetExport(lib, name, out var slot)) return false;
        var p = (void**)slot;
        original = *p;
        // An empty slot stays empty, as a wrapper there would have nothing to forward to.
        if (original == null) return false;
        *p = wrapper;
        return true;
    }

    /// <summary>
    /// The last program is kept, so a frame that begins with the program the previous one ended on
    /// counts no switch for it.
    /// </summary>
    public static void Reset() => DrawCalls = ProgramSwitches = TextureUploads = TextureBytes = 0;

    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* indices) { DrawCalls++; drawElements(mode, count, type, indices); }

    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count) { DrawCalls++; drawArrays(mode, first, count); }

    /// <summary>
    /// One call counts once, however many instances it draws.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances) { DrawCalls++; drawElementsInstanced(mode, count, type, indices, instances); }

    [UnmanagedCallersOnly]
    static void DrawArraysInstanced(uint mode, int first, int count, int instances) { DrawCalls++; drawArraysInstanced(mode, first, count, instances); }

    // Raylib re-selects the current program at every batch flush; only a change of program costs the driver.
    [UnmanagedCallersOnly]
    static void UseProgram(uint program)
    {
        // Selecting 3, 3, 5, 3 after installing counts three switches; the repeated call is still
        // forwarded.
        if (program != lastProgram) ProgramSwitches++;
        lastProgram = program;
        useProgram(program);
    }

    [UnmanagedCallersOnly]
    static void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels)
    {
        // Null pixels only reserve storage, so they don't count. Bytes are estimated at four per
        // pixel whatever the format: 256x256 adds 262144. The cast keeps the product from
        // overflowing int.
        if (pixels != null) { TextureUploads++; TextureBytes += (long)width * height * 4; }
        texImage2D(target, level, internalFormat, width, height, border, format, type, pixels);
    }

    [UnmanagedCallersOnly]
    static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        TextureUploads++;
        // Only the updated rectangle counts: 64x32 adds 8192.
        TextureBytes += (long)width * height * 4;
        texSubImage2D(target, level, x, y, width, height, format, type, pixels);
    }
}
