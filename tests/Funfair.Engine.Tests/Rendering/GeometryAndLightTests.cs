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
}
