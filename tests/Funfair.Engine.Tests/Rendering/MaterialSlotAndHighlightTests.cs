/*
 * Covers two things a mesh renderer carries: its ordered material slots and the highlight values
 * an effect writes to it. The slot test works on the renderer alone, without stepping. The
 * highlight test puts the effect on a parent object and steps the host, since the effect updates
 * its parts' glow and outline frame by frame.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class MaterialSlotAndHighlightTests
{
    static MeshRenderer Cube(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // Sets the world position after parenting, so a cube lands there wherever its parent
        // stands.
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box;
        return r;
    }

    [Fact]
    public void Materials_keep_their_order_and_a_slot_can_be_replaced()
    {
        using var host = new HeadlessHost();
        var r = Cube("machine", Vector3.Zero);
        var body = new Material(Color.Gray) { Name = "body" };
        var screen = new Material(Color.Black) { Name = "screen" };
        r.Materials = new[] { body, screen };
        Assert.Equal(new[] { "body", "screen" }, r.Materials.Select(m => m.Name));

        var tape = new Texture(4, 4);
        var lit = new Material(Color.Black) { Name = "screen on", EmissionColor = new Color(0.2f, 0.9f, 0.8f), MainTexture = tape };
        r.SetMaterial(1, lit);
        Assert.Equal(new[] { "body", "screen on" }, r.Materials.Select(m => m.Name));
        Assert.Equal(new Color(0.2f, 0.9f, 0.8f), r.Materials[1].EmissionColor);
        Assert.Same(tape, r.Materials[1].MainTexture);

        // A transparent slot sends the whole renderer to the back-to-front pass.
        Assert.False(r.IsTransparent);
        // Changes the material in place, so the renderer must work out transparency from the
        // current colours rather than from what it saw on assignment. One slot with alpha 0.5 is
        // enough, though the other is opaque.
        r.Materials[0].Color = new Color(1f, 1f, 1f, 0.5f);
        Assert.True(r.IsTransparent);
    }

    [Fact]
    public void A_highlight_pulses_its_inner_glow_and_goes_when_switched_off()
    {
        using var host = new HeadlessHost();
        var toy = new GameObject("toy");
        var head = Cube("head", Vector3.Zero, toy.Transform);
        var body = Cube("body", Vector3.Zero, toy.Transform);
        // The toy has no renderer of its own, so the effect has to find the cubes among its
        // children, which are already attached here.
        var highlight = toy.AddComponent<HighlightEffect>();
        highlight.InnerGlow = 1f;

        // Sampled over one pulse the glow rises and falls on every part.
        float low = float.MaxValue, high = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            // All parts must pulse in phase, or one object would flicker in pieces.
            Assert.Equal(head.highlightEmission, body.highlightEmission);
            low = MathF.Min(low, head.highlightEmission.R);
            high = MathF.Max(high, head.highlightEmission.R);
            Assert.True(head.outlineWidth > 0f);
        }
        // Needs both a clear peak and a swing of more than 0.2; a constant glow would pass the
        // first and fail the second.
        Assert.True(high > 0.4f && high - low > 0.2f, $"glow between {low} and {high}");

        // No inner glow leaves the outline alone; the flag off takes everything away.
        highlight.InnerGlow = 0f;
        host.Step();
        Assert.Equal(0f, head.highlightEmission.R);
        Assert.True(head.outlineWidth > 0f);
        highlight.Highlighted = false;
        host.Step();
        Assert.Equal(default, head.highlightEmission);
        Assert.Equal(0f, head.outlineWidth);
        highlight.Highlighted = true;
        highlight.InnerGlow = 1f;
        host.Step();
        Assert.True(head.highlightEmission.R > 0f);
        // Disabling takes the outline away at once: no step follows before the check, unlike the
        // flag above.
        highlight.Enabled = false;
        Assert.Equal(0f, head.outlineWidth);
    }
}
