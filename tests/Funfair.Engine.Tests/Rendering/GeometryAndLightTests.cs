using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class GeometryAndLightTests
{
    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    [InlineData(PrimitiveType.Cone)]
    [InlineData(PrimitiveType.Torus)]
    public void Primitive_triangles_face_the_way_their_normals_point(PrimitiveType type)
    {
        // Back faces are culled after the Z mirror, so a wrongly wound triangle is an invisible hole.
        var mesh = Primitives.Get(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        Assert.True(t.Length > 0);
        for (int i = 0; i < t.Length; i += 3)
        {
            var front = -Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(front, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, $"{type} triangle {i / 3} faces inward");
        }
        Assert.Same(mesh, Primitives.Get(type));
    }

    [Fact]
    public void An_object_is_lit_by_the_eight_lights_that_reach_it_nearest_first()
    {
        var context = new RenderContext();
        // Twelve lights along +X, farthest first, 12 down to 1 unit from the box, each reaching 10 units: the
        // first three are out of reach, and of the nine in reach the eight nearest win.
        for (int i = 0; i < 12; i++) context.lightSpheres[i] = new Vector4(12.5f - i, 0, 0, 10f);
        context.lightCount = 12;

        uint mask = context.PickLights(new Bounds(Vector3.Zero, Vector3.One));

        Assert.Equal(0b1111_1111_0000u, mask);
    }

    [Theory]
    [InlineData(1f, 1f, 0.8f, 0.95f)]
    [InlineData(0.3f, 1f, 0.7f, 0.85f)]
    [InlineData(5f, 1f, 0.9f, 0.97f)]
    [InlineData(2.6f, 0.4f, 0.8f, 0.95f)]
    public void A_light_reaches_only_as_far_as_it_still_shows(float intensity, float red, float atLeast, float atMost)
    {
        using var host = new HeadlessHost();
        var light = new GameObject("Lamp").AddComponent<Light>();
        light.Color = new Color(red, 0.2f, 0.1f);
        light.Intensity = intensity;
        light.Range = 10f;

        // Past the visible reach the brightest channel gets less than half a step of an 8-bit colour.
        float reach = light.VisibleRange;
        Assert.InRange(reach, atLeast * 10f, atMost * 10f);
        float brightest = MathF.Max(red, 0.2f) * intensity;
        Assert.InRange(255f * brightest * Falloff(reach / 10f), 0.49f, 0.51f);

        // A light too dim to show anywhere reaches nothing.
        light.Intensity = 0.001f;
        Assert.Equal(0f, light.VisibleRange);
    }

    /// <summary>The lit shader's falloff at a distance given as a fraction of the range.</summary>
    static float Falloff(float fraction)
    {
        float x = fraction * fraction, fade = (1f - x) * (1f - x);
        return fade * fade * (1f - 0.5f * x);
    }
}
