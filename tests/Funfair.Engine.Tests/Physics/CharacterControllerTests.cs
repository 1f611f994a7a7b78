/*
 * Checks CharacterController against floors, walls, steps, ramps, bodies, triggers and moving
 * parents. Player builds the controller together with a Walker, whose Update turns a set walk
 * velocity and its own gravity into two Move calls a frame, so stepping the HeadlessHost is enough
 * to make the player walk. The host must exist before any object is made. Expected positions
 * follow from the edges of the boxes and the player's radius of 0.4, with up to 0.05 allowed for
 * the gap the controller keeps.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>Walks its controller at a set velocity each frame, with gravity, as the player's movement does.</summary>
    sealed class Walker : Behaviour
    {
        public Vector3 Walk;
        /// <summary>
        /// Vertical speed in units per second, negative downwards, carried from frame to frame
        /// while in the air.
        /// </summary>
        public float Fall;
        /// <summary>
        /// Must be set before the first step, since Update uses it without a null check; Player
        /// does so.
        /// </summary>
        public CharacterController Controller = null!;

        protected internal override void Update()
        {
            // On the ground the speed goes back to a small downward one, not zero, so that the
            // next move still presses on the floor and can find it. Without the reset, Fall would
            // keep growing while standing.
            Fall = Controller.IsGrounded ? -2f : Fall - 30f * Time.DeltaTime;
            // The walk goes first and the fall second, so the frame ends with the downward move.
            Controller.Move(Walk * Time.DeltaTime);
            Controller.Move(new Vector3(0f, Fall, 0f) * Time.DeltaTime);
        }
    }

    /// <summary>
    /// With the centre at 1 and a height of 2, the capsule's lowest point is at the object's own
    /// position, so position Y is the height of the feet.
    /// </summary>
    static (CharacterController, Walker) Player(Vector3 feet, Vector3 walk = default)
    {
        var go = new GameObject("player") { Layer = LayerMask.Player, Tag = "Player" };
        go.Transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.Center = new Vector3(0f, 1f, 0f);
        cc.Radius = 0.4f;
        cc.Height = 2f;
        var walker = go.AddComponent<Walker>();
        walker.Controller = cc;
        walker.Walk = walk;
        return (cc, walker);
    }

    [Fact]
    public void Lands_on_the_floor_and_reports_grounded()
    {
        using var host = new HeadlessHost();
        Floor();
        var (cc, _) = Player(new Vector3(0f, 3f, 0f));
        host.Step();
        Assert.False(cc.IsGrounded);

        Assert.True(host.StepUntil(() => cc.IsGrounded, 120));
        // Half a second or so of standing shows that the grounded state holds and does not flicker
        // after the landing.
        host.Step(30);

        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
        // The Walker still asks for -2 each frame, so zero here means Velocity reports the
        // movement made, not the one requested.
        Assert.Equal(0f, cc.Velocity.Y, 2);
        Assert.True((cc.CollisionFlags & CollisionFlags.Below) != 0);
    }

    [Fact]
    public void Slides_along_a_wall_without_passing_it()
    {
        using var host = new HeadlessHost();
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.2f));
        var (cc, _) = Player(Vector3.Zero, Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 4f);

        host.StepSeconds(2f);

        var p = cc.Transform.Position;
        // The wall's near face is at 2 - 0.1 = 1.9, so the player's centre may come to 1.5 and no
        // further.
        Assert.InRange(p.Z, 1.9f - 0.4f - 0.05f, 1.9f - 0.4f);
        // Free sliding would give 2 x 4 / sqrt 2 = 5.7 units, so 4 allows some loss but not a
        // player that sticks to the wall.
        Assert.True(p.X > 4f, $"slid only to x = {p.X}");
        Assert.InRange(cc.Velocity.X, 2f, 3f); // the along-wall part of the walk: 4 / sqrt 2
        Assert.Equal(0f, cc.Velocity.Z, 2);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(1.0f, false)]
    public void Walks_up_a_small_step_but_not_a_wall(float height, bool climbs)
    {
        using var host = new HeadlessHost();
        Floor();
        // The ledge rests on the floor and its front face is at z = 6 - 4 = 2, so a blocked player
        // stops at 2 - 0.4 = 1.6, while a climbing one walks about 6 units in the two seconds.
        Box("ledge", new Vector3(0f, height / 2f, 6f), new Vector3(10f, height, 8f));
        var (cc, _) = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));

        host.StepSeconds(2f);

        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3f, $"stuck at z = {p.Z}");
            Assert.InRange(p.Y, height, height + 0.05f);
            Assert.True(cc.IsGrounded);
        }
        else
        {
            Assert.InRange(p.Z, 2f - 0.4f - 0.05f, 2f - 0.4f);
            Assert.InRange(p.Y, 0f, 0.05f);
        }
    }

    [Fact]
    public void Walks_up_a_gentle_ramp_and_not_a_steep_one()
    {
        using var host = new HeadlessHost();
        Floor();
        // Two 8-unit planks leaning on the floor (their low ends at floor level), tilted 20 and 70 degrees.
        foreach (var (name, x, angle) in new[] { ("gentle", -3f, 20f), ("steep", 3f, 70f) })
        {
            float a = angle * MathUtil.Deg2Rad;
            // The centre lies half a length, 4 units, up the slope from (y = 0, z = 2), so the low
            // end stays there at either angle. For 20 degrees that is y = 1.37, z = 5.76.
            var plank = Box(name, new Vector3(x, 4f * MathF.Sin(a), 2f + 4f * MathF.Cos(a)), new Vector3(2f, 0.2f, 8f));
            // A negative pitch raises the far end, so the plank climbs in the direction of the
            // walk.
            plank.Transform.Rotation = Rotation.Euler(-angle, 0f, 0f);
        }
        var (up, _) = Player(new Vector3(-3f, 0f, 0f), new Vector3(0f, 0f, 3f));
        var (blocked, _) = Player(new Vector3(3f, 0f, 0f), new Vector3(0f, 0f, 3f));

        host.StepSeconds(2f);

        Assert.True(up.Transform.Position.Y > 0.5f, $"gentle ramp: {up.Transform.Position}");
        Assert.True(blocked.Transform.Position.Y < 0.35f, $"steep ramp: {blocked.Transform.Position}");
    }

    [Fact]
    public void Is_stopped_by_a_body_and_pushes_nothing()
    {
        using var host = new HeadlessHost();
        Floor();
        var crate = Crate(new Vector3(0f, 0.5f, 3f));
        // The crate settles before its position is noted, or its own small movement on landing
        // would look like a push.
        host.StepSeconds(1f);
        var rest = crate.Position;
        var (cc, _) = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));

        host.StepSeconds(2f);

        Assert.Equal(rest.Z, crate.Position.Z, 3);
        Assert.InRange(cc.Transform.Position.Z, 2.5f - 0.4f - 0.05f, 2.5f - 0.4f);
    }

    [Fact]
    public void Switched_off_it_moves_through_walls()
    {
        using var host = new HeadlessHost();
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.2f));
        var (cc, walker) = Player(Vector3.Zero);
        // With the Walker off, no walk or gravity is added to the single Move made by hand below.
        walker.Enabled = false;
        host.Step();

        cc.Enabled = false;
        // The whole 4 units are applied, through the wall at z = 2, and no contact is reported.
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(0f, 0f, 4f)));
        Assert.Equal(4f, cc.Transform.Position.Z, 4);
        // Nothing can hit it either.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0f, 1f, 8f), -Vector3.UnitZ, 5f, PhysicsQuery.AllLayers));
        // The ray runs from z = 8 to z = 3 and ends before the wall, so the player at z = 4 is
        // what it can meet. The same ray hitting now shows that the miss above came from the
        // switch, and that no step is needed for it to take effect.
        cc.Enabled = true;
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 8f), -Vector3.UnitZ, 5f, PhysicsQuery.AllLayers));
    }

    [Fact]
    public void Is_teleported_by_its_transform_and_rides_a_moving_parent()
    {
        using var host = new HeadlessHost();
        Floor();
        var platform = Box("platform", new Vector3(0f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f));
        var (cc, _) = Player(new Vector3(0f, 0.6f, 0f));
        Assert.True(host.StepUntil(() => cc.IsGrounded, 120));
        cc.Transform.SetParent(platform.Transform);

        // The player has no walk of its own, so its 60 x 0.05 = 3 units along X come from the
        // parent.
        for (int i = 0; i < 60; i++)
        {
            platform.Transform.Position += new Vector3(0.05f, 0f, 0f);
            host.Step();
        }
        Assert.Equal(3f, cc.Transform.Position.X, 2);
        Assert.True(cc.IsGrounded);

        cc.Transform.SetParent(null);
        cc.Transform.Position = new Vector3(10f, 0f, 10f);
        host.Step(10);
        Assert.Equal(10f, cc.Transform.Position.X, 3);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void Sets_off_a_trigger_and_hears_it_too()
    {
        using var host = new HeadlessHost();
        Floor();
        var zone = Box("zone", new Vector3(0f, 1f, 4f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var (cc, _) = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));
        var playerLog = cc.GameObject.AddComponent<ContactLog>();

        // The zone spans z = 3 to 5. After one second the player is near z = 3 and inside it; it
        // leaves at about 5.4, and after three seconds is near 9.
        host.StepSeconds(1f);
        Assert.Equal(new[] { "enter player" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter zone" }, playerLog.Entries);
        host.StepSeconds(2f);
        Assert.Equal(new[] { "enter player", "exit player" }, zoneLog.Entries);
        // A trigger never blocks the walk.
        Assert.True(cc.Transform.Position.Z > 7f);
    }

    [Fact]
    public void A_rig_with_a_capsule_beside_its_controller_sets_a_trigger_off_once()
    {
        using var host = new HeadlessHost();
        Floor();
        var zone = Box("zone", new Vector3(0f, 1f, 4f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        // The player's rig: the controller and, on the same object, the capsule that bodies and volumes meet.
        var (cc, _) = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));
        // The capsule has the controller's own shape, so both cross the zone together; the logs
        // must still show one enter and one exit per object, not per shape.
        var capsule = cc.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = cc.Center;
        capsule.Radius = cc.Radius;
        capsule.Height = cc.Height;
        var playerLog = cc.GameObject.AddComponent<ContactLog>();

        host.StepSeconds(3f);

        Assert.True(cc.Transform.Position.Z > 7f);
        Assert.Equal(new[] { "enter player", "exit player" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter zone", "exit zone" }, playerLog.Entries);
    }

    [Theory]
    [InlineData(1.1f, 0.2f, 0.8f)]
    [InlineData(3f, 0.4f, 2.7f)]
    public void Stands_still_near_the_rim_of_a_flat_cylinder(float radius, float height, float standAt)
    {
        using var host = new HeadlessHost();
        Floor();
        // A pedestal or a carousel floor: the cylinder primitive scaled, its top at the given height.
        var stage = new GameObject("stage");
        stage.Transform.Position = new Vector3(0f, height / 2f, 0f);
        // The unscaled cylinder has a radius of 0.5 and a height of 2, hence twice the radius and
        // half the height: 1.1 and 0.2 give a scale of (2.2, 0.1, 2.2).
        stage.Transform.LocalScale = new Vector3(radius * 2f, height / 2f, radius * 2f);
        stage.AddComponent<CylinderCollider>();
        // In both cases the player stands 0.3 inside the rim, less than its radius of 0.4, so part
        // of the capsule hangs over the edge.
        var (cc, _) = Player(new Vector3(standAt, height + 0.5f, 0f));

        host.StepSeconds(2f);

        // A dome would have shed the player off its slope by now.
        var feet = cc.Transform.Position;
        Assert.True(cc.IsGrounded);
        Assert.InRange(feet.Y, height - 0.01f, height + 0.05f);
        Assert.Equal(standAt, feet.X, 2);
        Assert.Equal(0f, feet.Z, 2);
        Assert.Equal(0f, cc.Velocity.Length(), 2);
    }

    [Fact]
    public void A_body_falling_on_it_reports_a_collision_on_both_sides()
    {
        using var host = new HeadlessHost();
        Floor();
        var (cc, _) = Player(Vector3.Zero);
        var playerLog = cc.GameObject.AddComponent<ContactLog>();
        var crate = Crate(new Vector3(0f, 4f, 0f), 0.5f);
        var crateLog = crate.GameObject.AddComponent<ContactLog>();

        host.StepSeconds(1.5f);

        // The crate may go on to hit the floor, so its log is searched for the player; the
        // player's log must hold the crate once and nothing else, not even the floor it stands on.
        Assert.Contains("hit player", crateLog.Entries);
        Assert.Equal(new[] { "hit crate" }, playerLog.Entries);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
    }
}
