/*
 * Checks the quads SpriteRenderer builds, in position and in texture coordinates. The sliced tests
 * call the static BuildQuads with a buffer of nine and read the returned count; the last test goes
 * through a component on a GameObject instead. Expected values follow from the shared Panel
 * sprite, compared with a small tolerance where they are rounded.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    // A 96 px panel with 32 px borders at 100 px per unit: corners are 0.32 units.
    static readonly Sprite Panel = new(new Texture(96, 96), null, new Vector4(32));

    [Fact]
    public void Sliced_keeps_corner_size_and_stretches_the_middle()
    {
        var quads = new SpriteQuad[9];
        int n = SpriteRenderer.BuildQuads(Panel, SpriteDrawMode.Sliced, new Vector2(2f, 1f), false, false, quads);
        Assert.Equal(9, n);
        var bottomLeft = quads[0];
        Assert.Equal(new Vector2(-1f, -0.5f), bottomLeft.Min);
        // One 0.32 corner in from the minimum: -1 + 0.32 = -0.68 and -0.5 + 0.32 = -0.18.
        Assert.Equal(new Vector2(-0.68f, -0.18f), bottomLeft.Max, new Vector2Comparer());
        // The bottom-left corner samples the texture's bottom-left 32 px (rows grow downwards).
        Assert.Equal(new Vector2(0f, 1f), bottomLeft.UvMin);
        Assert.Equal(new Vector2(1f / 3f, 2f / 3f), bottomLeft.UvMax, new Vector2Comparer());
        // Index 4 is the centre of the three by three grid; it takes the width left by two
        // corners, 2 - 0.64 = 1.36.
        var middle = quads[4];
        Assert.Equal(2f - 0.64f, middle.Max.X - middle.Min.X, 4);
    }

    [Fact]
    public void Sliced_smaller_than_its_borders_shrinks_them_and_drops_the_empty_middle()
    {
        var quads = new SpriteQuad[9];
        int n = SpriteRenderer.BuildQuads(Panel, SpriteDrawMode.Sliced, new Vector2(0.32f, 0.32f), false, false, quads);
        // Two borders need 0.64 but get 0.32, so each shrinks to 0.16. The middle row and column
        // have no extent left, and four corners remain.
        Assert.Equal(4, n);
        foreach (var q in quads.AsSpan(0, n)) Assert.Equal(0.16f, q.Max.X - q.Min.X, 4);
    }

    [Fact]
    public void Simple_uses_the_native_size_and_flip_mirrors_uvs()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("Icon").AddComponent<SpriteRenderer>();
        r.Sprite = Panel;
        r.FlipX = true;
        Assert.Equal(new Vector2(0.96f, 0.96f), r.Size, new Vector2Comparer());
        var q = Assert.Single(r.BuildQuads().ToArray());
        Assert.Equal(1f, q.UvMin.X);
        Assert.Equal(0f, q.UvMax.X);
        Assert.Equal(0.96f, r.WorldBounds.Size.X, 3);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Values equal within the tolerance must share a hash code, which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
