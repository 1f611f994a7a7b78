using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class CylinderTests
{
    static CylinderCollider Cylinder(string name, Vector3 position, float radius, float height, int direction = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<CylinderCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    [Theory]
    // Down onto the flat top, wherever it lands on it: a capsule would meet its dome lower near the rim.
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, 9f, 0f, 1f, 0f)]
    [InlineData(1.9f, 10f, 0f, 0f, -1f, 0f, 9f, 0f, 1f, 0f)]
    // Into the round side, square to it and off the middle.
    [InlineData(-10f, 0f, 0f, 1f, 0f, 0f, 8f, -1f, 0f, 0f)]
    [InlineData(-10f, 0.5f, 1.2f, 1f, 0f, 0f, 8.4f, -0.8f, 0f, 0.6f)]
    // Up into the bottom cap.
    [InlineData(1f, -10f, 1f, 0f, 1f, 0f, 9f, 0f, -1f, 0f)]
    public void Rays_meet_the_flat_caps_and_the_round_side(float ox, float oy, float oz, float dx, float dy, float dz,
        float distance, float nx, float ny, float nz)
    {
        using var host = new HeadlessHost();
        Cylinder("drum", Vector3.Zero, 2f, 2f);

        Assert.True(PhysicsQuery.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit, 20f));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal, new Vector3Comparer(1e-3f));
        // Past the rim, where a box round it would still be hit.
        Assert.False(PhysicsQuery.Raycast(new Vector3(1.9f, 10f, 1.9f), -Vector3.UnitY, 20f));
    }

    [Fact]
    public void Lying_along_x_and_scaled_it_reaches_as_far_as_its_mesh()
    {
        using var host = new HeadlessHost();
        // A pipe of the cylinder primitive's own sizes (radius 0.5, height 2), laid along X and scaled twice.
        var pipe = Cylinder("pipe", Vector3.Zero, 0.5f, 2f, direction: 0);
        pipe.Transform.LocalScale = new Vector3(2f);

        Assert.Equal(new Vector3(4f, 2f, 2f), pipe.Bounds.Size, new Vector3Comparer(1e-3f));
        Assert.True(PhysicsQuery.Raycast(new Vector3(-10f, 0f, 0f), Vector3.UnitX, out var hit, 20f));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(PhysicsQuery.Raycast(new Vector3(1.9f, 10f, 0f), -Vector3.UnitY, out hit, 20f));
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void A_barrel_stands_on_its_flat_end_and_comes_to_rest()
    {
        using var host = new HeadlessHost();
        Floor();
        var barrel = Cylinder("barrel", new Vector3(0f, 1f, 0f), 0.4f, 1.2f);
        var body = barrel.GameObject.AddComponent<Rigidbody>();
        // A little tilt and a push: a barrel on a flat end rights itself; a capsule would roll over.
        barrel.Transform.Rotation = Rotation.Euler(5f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, 0.5f);

        host.StepSeconds(4f);

        var up = Vector3.Transform(Vector3.UnitY, barrel.Transform.Rotation);
        Assert.True(up.Y > 0.999f, $"leans to {up}");
        Assert.InRange(barrel.Transform.Position.Y, 0.58f, 0.605f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void The_grid_bake_walks_on_a_cylinder_stage_and_round_a_cylinder_pillar()
    {
        using var host = new HeadlessHost();
        SceneRegistry.Register("CylinderStage", _ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), LayerMask.Ground);
            Cylinder("stage", new Vector3(5f, 0.15f, 0f), 3f, 0.3f).GameObject.Layer = LayerMask.Ground;
            Cylinder("pillar", new Vector3(-5f, 1.5f, 0f), 1f, 3f);
        });
        host.Load("CylinderStage");
        var grid = Runtime.Current.GetSystem<NavigationSystem>().Grid;

        // On the stage towards its rim: flat at its top, where a ball round it would stand far higher.
        Assert.True(grid.IsWalkable(new Vector3(7f, 0.3f, 0f)));
        Assert.True(grid.TryGetHeight(new Vector3(7f, 0.3f, 0f), out float top));
        Assert.Equal(0.3f, top, 2);
        Assert.False(grid.IsWalkable(new Vector3(-5f, 0f, 0f)));
        Assert.True(grid.IsWalkable(new Vector3(-5f, 0f, 2f)));
    }
}
