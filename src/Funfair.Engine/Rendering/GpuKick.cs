namespace Funfair.Engine.Rendering;

/// <summary>
/// Hands the GPU the work queued so far without waiting for it (glFlush). Issued a few times during a long pass,
/// it lets a driver that renders in worker threads (the software rasterizer of a virtual screen) shade the first
/// part of the frame while the rest is still being submitted. Where the entry point cannot be found it does nothing.
/// </summary>
internal static unsafe class GpuKick
{
    internal static void Flush()
    {
        Gl.Resolve();
        if (Gl.Flush != null) Gl.Flush();
    }
}
