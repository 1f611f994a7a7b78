/*
 * Checks who owns a renderer's materials and how its world bounds are kept up to date. Reading or
 * assigning Material gives a renderer its own instance, while SharedMaterial leaves the given one
 * untouched, and the tests tell the two apart by changing colours on one side and reading the
 * other. The bounds test moves a box and its parent after a first read, to catch a stale cache.
 */
using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class MeshRendererTests
{
    static MeshRenderer Make(string name, Mesh? mesh = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Primitives.Box;
        return r;
    }

    [Fact]
    public void Each_renderer_changes_only_its_own_material()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Color.Gray) { Name = "paint" };
        var a = Make("a");
        var b = Make("b");
        // The same material fills both slots, yet each slot must end up with its own copy;
        // otherwise the emission set on slot 1 would also show on slot 0.
        a.SharedMaterials = new[] { shared, shared };
        b.SharedMaterial = shared;

        a.Material.Color = Color.Red;
        a.Materials[1].EmissionColor = Color.Blue;

        Assert.Equal(Color.Gray, shared.Color);
        Assert.Equal(Color.Black, shared.EmissionColor);
        // Renderer b was given the same shared material, so a colour leaking from a into it would
        // show here.
        Assert.Equal(Color.Gray, b.Material.Color);
        Assert.NotSame(a.Materials[0], a.Materials[1]);

        // Handing one renderer's material to another gives the other its own copy.
        b.Material = a.Material;
        b.Material.Color = Color.Green;
        Assert.Equal(Color.Red, a.Material.Color);
        Assert.Equal(Color.Green, b.Material.Color);
    }

    [Fact]
    public void A_copy_from_a_template_owns_new_material_instances()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("lamp");
        var original = template.AddComponent<MeshRenderer>();
        original.Mesh = Primitives.Sphere;
        // Changes the template's own instance, so the copy starts from a template whose material
        // is no longer the default.
        original.Material.Color = Color.Yellow;

        var copy = GameObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        copy.Material.Color = Color.Blue;

        Assert.Equal(Color.Yellow, original.Material.Color);
        Assert.Equal(Color.Blue, copy.Material.Color);
        // Unlike materials, the mesh is shared by reference between template and copy.
        Assert.Same(Primitives.Sphere, copy.Mesh);
    }

    /// <summary>
    /// The child sits at local (1, 2, 3), so a parent at x = 10 puts its centre at x = 11. Bounds
    /// are axis-aligned: a 90° yaw moves the length of 4 from X to Z, and at 45° a unit box spans
    /// cos 45° + sin 45° = √2 on both axes.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3, Vector3> Placements => new()
    {
        // parent position, own scale, yaw, expected centre, expected size (unit box)
        { Vector3.Zero, Vector3.One, 0f, new Vector3(1, 2, 3), Vector3.One },
        { new Vector3(10, 0, 0), new Vector3(2, 4, 6), 0f, new Vector3(11, 2, 3), new Vector3(2, 4, 6) },
        { Vector3.Zero, new Vector3(4, 1, 1), 90f, new Vector3(1, 2, 3), new Vector3(1, 1, 4) },
        { Vector3.Zero, Vector3.One, 45f, new Vector3(1, 2, 3), new Vector3(MathF.Sqrt(2), 1, MathF.Sqrt(2)) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_bounds_follow_the_transform_and_its_parent(Vector3 parentPosition, Vector3 scale, float yaw, Vector3 center, Vector3 size)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var r = Make("box", parent: parent.Transform);
        r.Transform.LocalPosition = new Vector3(1, 2, 3);
        _ = r.WorldBounds; // cached before the moves below: they must refresh it
        r.Transform.LocalScale = scale;
        r.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // Moves only the parent, so the child's cached bounds must be invalidated from above as
        // well as by its own changes.
        parent.Transform.Position = parentPosition;

        var b = r.WorldBounds;
        AssertNear(center, b.Center);
        AssertNear(size, b.Size);
    }

    /// <summary>
    /// Rotation leaves small rounding errors, so vectors are compared by distance instead of
    /// exactly.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
