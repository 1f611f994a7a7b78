/*
 * Checks how a curtain's blend shape weight, from 0 closed to 100 open, reshapes its generated
 * mesh. The gap between the halves is measured from the vertices themselves, while bounds and
 * version show that the mesh was rebuilt.
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class CurtainMeshTests
{
    /// <summary>Width of the gap between the halves at the given height fraction (0 rail, 1 hem).</summary>
    static float GapAt(CurtainMesh c, float depth)
    {
        float y = -depth * c.Height;
        // If no vertex lies at the wanted height, these extremes remain and the gap fails both
        // range checks.
        float left = float.MinValue, right = float.MaxValue;
        var v = c.Vertices;
        int perHalf = v.Length / 2;
        for (int i = 0; i < v.Length; i++)
        {
            // Keeps vertices within half a row of the height: for height 2 and 10 rows, 0.1 either
            // way.
            if (MathF.Abs(v[i].Y - y) > c.Height * 0.5f / c.Rows) continue;
            if (i < perHalf) left = MathF.Max(left, v[i].X);
            else right = MathF.Min(right, v[i].X);
        }
        return right - left;
    }

    [Fact]
    public void Opening_gathers_the_halves_to_the_sides()
    {
        using var host = new HeadlessHost();
        var curtain = new GameObject("Curtain").AddComponent<CurtainMesh>();
        curtain.Width = 4f;

        curtain.SetBlendShapeWeight(0, 0f);
        var closed = curtain.LocalBounds;
        Assert.Equal(4f, closed.Size.X, 2);
        Assert.InRange(GapAt(curtain, 0.2f), -0.01f, 0.01f);
        int version = curtain.Version;

        curtain.SetBlendShapeWeight(0, 100f);
        Assert.Equal(100f, curtain.GetBlendShapeWeight(0));
        Assert.InRange(GapAt(curtain, 0.2f), 4f * 0.6f, 4f);
        Assert.Equal(4f, curtain.LocalBounds.Size.X, 2);   // still hangs from the full rail
        Assert.True(curtain.LocalBounds.Size.Z > closed.Size.Z); // gathered cloth folds deeper
        Assert.True(curtain.Version > version);

        // Above the range, so it must be held at 100.
        curtain.Opening = 250f;
        Assert.Equal(100f, curtain.Opening);
    }
}
