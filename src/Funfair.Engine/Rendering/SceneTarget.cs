using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// An offscreen framebuffer the 3D pass draws into when the frame wants multisampling or a render scale below 1;
/// at the end of the pass it is resolved and stretched onto the window's own (single-sampled) buffer, so the UI
/// then draws over it at full resolution and a screenshot reads exactly what the player sees. Without either
/// setting the pass draws straight to the window and this costs nothing.
/// </summary>
internal sealed unsafe class SceneTarget
{
    const int Samples = 4;

    // The buffers drawn into (multisampled or not), and, with both settings, a plain copy at the same size to
    // resolve into: a multisampled buffer can only be copied to one of its own size.
    uint drawFbo, drawColor, drawDepth, resolveFbo, resolveColor;
    int width, height, samples;
    bool failed;
    int screenWidth, screenHeight;

    /// <summary>Starts drawing into the target; false when the frame goes straight to the window.</summary>
    internal bool Begin(RenderQuality quality, int screenW, int screenH)
    {
        bool multisample = quality.MultisamplingActive;
        float scale = quality.ActiveRenderScale;
        if (failed || (!multisample && scale >= 1f)) return false;
        Gl.Resolve();
        if (!Gl.HasFramebuffers) { failed = true; return false; }
        int w = Math.Max(1, (int)MathF.Round(screenW * scale)), h = Math.Max(1, (int)MathF.Round(screenH * scale));
        int s = multisample ? Math.Min(Samples, Math.Max(1, Gl.Integer(Gl.MaxSamples))) : 0;
        if (w != width || h != height || s != samples)
        {
            Release();
            if (!Create(w, h, s))
            {
                Release();
                failed = true;
                Log.Warning("the offscreen scene buffer could not be made; the world is drawn without multisampling or render scale");
                return false;
            }
        }
        screenWidth = screenW;
        screenHeight = screenH;
        // Raylib's texture mode points its viewport and 3D aspect at this buffer; only the id and size are read.
        Raylib.BeginTextureMode(new RenderTexture2D { Id = drawFbo, Texture = new Texture2D { Width = w, Height = h } });
        return true;
    }

    /// <summary>Ends the pass: resolves and stretches the picture onto the window's buffer.</summary>
    internal void End()
    {
        Raylib.EndTextureMode();
        uint source = drawFbo;
        if (samples > 1 && (width != screenWidth || height != screenHeight))
        {
            Blit(drawFbo, resolveFbo, width, height, width, height, Gl.Nearest);
            source = resolveFbo;
        }
        Blit(source, 0, width, height, screenWidth, screenHeight, width == screenWidth ? Gl.Nearest : Gl.Linear);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    static void Blit(uint from, uint to, int w, int h, int toW, int toH, uint filter)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, w, h, 0, 0, toW, toH, Gl.ColorBufferBit, filter);
    }

    bool Create(int w, int h, int s)
    {
        width = w;
        height = h;
        samples = s;
        drawColor = Storage(s, Gl.Rgba8, w, h);
        drawDepth = Storage(s, Gl.Depth24Stencil8, w, h);
        drawFbo = Framebuffer(drawColor, drawDepth);
        if (drawFbo == 0) return false;
        if (s > 1)
        {
            resolveColor = Storage(0, Gl.Rgba8, w, h);
            resolveFbo = Framebuffer(resolveColor, 0);
            if (resolveFbo == 0) return false;
        }
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        return true;
    }

    static uint Storage(int samples, uint format, int w, int h)
    {
        uint id;
        Gl.GenRenderbuffers(1, &id);
        Gl.BindRenderbuffer(Gl.Renderbuffer, id);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, w, h);
        Gl.BindRenderbuffer(Gl.Renderbuffer, 0);
        return id;
    }

    static uint Framebuffer(uint color, uint depth)
    {
        uint id;
        Gl.GenFramebuffers(1, &id);
        Gl.BindFramebuffer(Gl.Framebuffer, id);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Renderbuffer, color);
        if (depth != 0) Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Renderbuffer, depth);
        bool complete = Gl.CheckFramebufferStatus(Gl.Framebuffer) == Gl.FramebufferComplete;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        if (complete) return id;
        Gl.DeleteFramebuffers(1, &id);
        return 0;
    }

    /// <summary>Frees the buffers (the next frame that needs them makes them again).</summary>
    internal void Release()
    {
        if (Gl.HasFramebuffers && WindowHost.IsOpen)
        {
            Delete(Gl.DeleteFramebuffers, ref drawFbo);
            Delete(Gl.DeleteFramebuffers, ref resolveFbo);
            Delete(Gl.DeleteRenderbuffers, ref drawColor);
            Delete(Gl.DeleteRenderbuffers, ref drawDepth);
            Delete(Gl.DeleteRenderbuffers, ref resolveColor);
        }
        drawFbo = resolveFbo = drawColor = drawDepth = resolveColor = 0;
        width = height = samples = 0;
    }

    static void Delete(delegate* unmanaged<int, uint*, void> delete, ref uint id)
    {
        if (id == 0) return;
        uint copy = id;
        delete(1, &copy);
        id = 0;
    }
}
