/*
 * Checks rigid bodies through a HeadlessHost: falling and sleeping, forces and torques, drag,
 * constraints, kinematic motion, compound shapes and repeatability. A test makes the host first,
 * then places bodies with the helpers of PhysicsFixtures, steps the world and compares the state
 * with values worked out by hand. Where a number depends on the length of a step, the host is
 * given a frame time of 0.02 s. Time.TimeScale is static, so the test that sets it to zero also
 * puts it back to 1.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_crate_falls_onto_the_floor_and_sleeps_with_zero_velocity()
    {
        using var host = new HeadlessHost();
        Floor();
        var crate = Crate(new Vector3(0f, 3f, 0f));

        // Short enough to catch the crate in the air: it has 2.5 units to fall, about 0.7 s, and
        // after 0.3 s gravity has given it nearly 3 m/s.
        host.StepSeconds(0.3f);
        Assert.True(crate.Velocity.Y < -1f, $"falling at {crate.Velocity}");
        Assert.True(host.StepUntil(() => crate.IsSleeping, 600), "the crate never went to sleep");

        Assert.Equal(0.5f, crate.Position.Y, 1);
        Assert.Equal(Vector3.Zero, crate.Velocity);
        Assert.Equal(Vector3.Zero, crate.AngularVelocity);
        // An impulse wakes it and sends it up.
        crate.AddForce(new Vector3(0f, 5f, 0f), ForceMode.Impulse);
        host.Step(2);
        Assert.False(crate.IsSleeping);
        Assert.True(crate.Position.Y > 0.55f);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_world()
    {
        using var host = new HeadlessHost();
        var crate = Crate(new Vector3(0f, 3f, 0f));
        host.Step(5);
        var before = crate.Position;
        Time.TimeScale = 0f;
        host.Step(30);
        // Compared without a tolerance: a frozen world must not move the crate by even a rounding
        // error.
        Assert.Equal(before, crate.Position);
        Time.TimeScale = 1f;
        host.Step(5);
        Assert.True(crate.Position.Y < before.Y);
    }

    [Theory]
    [InlineData(ForceMode.Force, 50f)]          // 50 N on 2 kg for one 0.02 s step: 0.5 m/s
    [InlineData(ForceMode.Acceleration, 25f)]   // 25 m/s² for one step: 0.5 m/s
    [InlineData(ForceMode.Impulse, 1f)]         // 1 N·s on 2 kg: 0.5 m/s
    [InlineData(ForceMode.VelocityChange, 0.5f)]
    public void Force_modes_give_the_velocity_they_promise(ForceMode mode, float amount)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var crate = Crate(new Vector3(0f, 10f, 0f), mass: 2f);
        // With gravity and angular drag off, the push is what the velocity check measures.
        crate.UseGravity = false;
        crate.AngularDrag = 0f;
        host.Step();
        crate.AddForce(new Vector3(amount, 0f, 0f), mode);
        host.Step();
        Assert.Equal(0.5f, crate.Velocity.X, 3);

        // The same push in the body's own frame, turned a quarter about Y, goes along world -Z.
        crate.Velocity = Vector3.Zero;
        crate.Rotation = Rotation.Euler(0f, 90f, 0f);
        host.Step();
        // A yaw of 90 degrees turns local +Z to world +X, so a push along local -Z must come out
        // as -0.5 on world X and nothing on Z.
        crate.AddRelativeForce(new Vector3(0f, 0f, -amount), mode);
        host.Step();
        Assert.Equal(-0.5f, crate.Velocity.X, 3);
        Assert.Equal(0f, crate.Velocity.Z, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fast_ball_skips_through_a_thin_wall_unless_swept(bool continuous, bool passes)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.1f));
        var ball = Ball(Vector3.Zero, 0.1f);
        ball.UseGravity = false;
        ball.ContinuousCollision = continuous;
        ball.Velocity = new Vector3(0f, 0f, 60f);
        // At 60 m/s a step covers 1.2 units. Checked only at step ends, the ball goes from about z
        // = 4.8 to 6.0 and never overlaps the wall, which spans 4.95 to 5.05. Ten steps are enough
        // to carry it well past, so ending short of 5 means the wall stopped it.
        host.Step(10);
        Assert.Equal(passes, ball.Position.Z > 5f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 50f / 3f)]        // 1/6 kg·m² (a unit cube of 1 kg) spun to 2 rad/s in one step
    [InlineData(ForceMode.Acceleration, 100f)]
    [InlineData(ForceMode.Impulse, 1f / 3f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void Torque_modes_spin_a_cube_as_its_inertia_says(ForceMode mode, float amount)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var cube = Crate(new Vector3(0f, 10f, 0f));
        cube.UseGravity = false;
        cube.AngularDrag = 0f;
        host.Step();
        // About Y the inertia is 1/6, so a torque of 50/3 for 0.02 s gives (50/3 x 0.02) / (1/6) =
        // 2 rad/s, and an impulse of 1/3 gives (1/3) / (1/6) = 2. The other two modes leave
        // inertia out: 100 x 0.02 = 2, and 2 as it stands.
        cube.AddTorque(new Vector3(0f, amount, 0f), mode);
        host.Step();
        Assert.Equal(2f, cube.AngularVelocity.Y, 2);
        Assert.Equal(0f, cube.AngularVelocity.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(1f, 0f, 0.37f, 1f)]     // drag 1 per second: about e^-1 of the speed left after a second
    [InlineData(0f, 2f, 1f, 0.14f)]     // angular drag 2: about e^-2 of the spin
    public void Drag_slows_motion_and_spin_by_its_rate_per_second(float drag, float angularDrag, float speedLeft, float spinLeft)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var ball = Ball(new Vector3(0f, 10f, 0f));
        ball.UseGravity = false;
        ball.Drag = drag;
        ball.AngularDrag = angularDrag;
        host.Step();
        ball.Velocity = new Vector3(2f, 0f, 0f);
        ball.AngularVelocity = new Vector3(0f, 3f, 0f);
        host.StepSeconds(1f);
        // One decimal leaves room for damping applied step by step: fifty steps that each keep
        // 0.98 of the speed leave 0.364, not e^-1 = 0.368, and both give 0.7 here.
        Assert.Equal(2f * speedLeft, ball.Velocity.X, 1);
        Assert.Equal(3f * spinLeft, ball.AngularVelocity.Y, 1);
    }

    [Fact]
    public void Sleep_and_WakeUp_take_effect_within_two_steps()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var crate = Crate(new Vector3(0f, 10f, 0f));
        host.Step();
        crate.Sleep();
        host.Step(2);
        Assert.True(crate.IsSleeping);
        Assert.Equal(Vector3.Zero, crate.Velocity);
        // The crate hangs in the air with gravity on, so a height that stays exactly the same over
        // five steps shows that sleep holds it, not a floor.
        float y = crate.Position.Y;
        host.Step(5);
        Assert.Equal(y, crate.Position.Y);
        crate.WakeUp();
        host.Step(5);
        Assert.False(crate.IsSleeping);
        Assert.True(crate.Position.Y < y);
    }

    [Fact]
    public void Writing_the_position_teleports_and_keeps_velocity()
    {
        using var host = new HeadlessHost();
        var crate = Crate(new Vector3(0f, 10f, 0f));
        crate.UseGravity = false;
        crate.Velocity = new Vector3(1f, 0f, 0f);
        host.Step(3);
        crate.Position = new Vector3(0f, 50f, 0f);
        // The jump also resets X, dropping the drift of the first three steps. One more step at 1
        // m/s then moves X a little, which shows that the velocity survived and that the 40-unit
        // jump was not turned into speed.
        host.Step();
        Assert.Equal(50f, crate.Position.Y, 3);
        Assert.Equal(1f, crate.Velocity.X, 2);
        Assert.InRange(crate.Position.X, 0.001f, 0.05f);
    }

    [Fact]
    public void Frozen_axes_stay_put_until_released()
    {
        using var host = new HeadlessHost();
        Floor();
        var crate = Crate(new Vector3(0f, 3f, 0f));
        crate.Constraints = RigidbodyConstraints.FreezeAll;
        // Half a second of free fall would be about 1.2 units, so both checks are clear of
        // rounding: frozen the crate stays at 3, released it drops below 2.5.
        host.StepSeconds(0.5f);
        Assert.Equal(3f, crate.Position.Y, 3);
        crate.Constraints = RigidbodyConstraints.None;
        host.StepSeconds(0.5f);
        Assert.True(crate.Position.Y < 2.5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_follows_MovePosition()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var lift = Crate(new Vector3(0f, 1f, 0f));
        lift.IsKinematic = true;
        host.Step(10);
        Assert.Equal(1f, lift.Position.Y, 4);
        lift.MovePosition(new Vector3(0f, 1.5f, 0f));
        // MovePosition sets a target for the next step; until the host steps, the position reads
        // as before.
        Assert.Equal(1f, lift.Position.Y, 4);
        host.Step();
        Assert.Equal(1.5f, lift.Position.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_carried_by_its_transform_falls_from_rest_when_released()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var ticket = Crate(new Vector3(0f, 5f, 0f), 0.2f);
        ticket.IsKinematic = true;
        // Ten moves of 0.1 in steps of 0.02 s amount to 5 m/s along X. None of that speed may be
        // left when the body is released below.
        for (int i = 0; i < 10; i++)
        {
            ticket.Transform.Position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }
        Assert.Equal(1f, ticket.Position.X, 4);
        Assert.Equal(5f, ticket.Position.Y, 4);

        ticket.IsKinematic = false;
        host.Step(5);
        Assert.Equal(0f, ticket.Velocity.X, 3);
        // Five steps of gravity give 5 x 9.81 x 0.02 = 0.98 m/s downwards. The range also accepts
        // three steps' worth, 0.59, so the release may take a step or two to show.
        Assert.InRange(ticket.Velocity.Y, -5f * 9.81f * 0.02f, -3f * 9.81f * 0.02f);
        Assert.Equal(1f, ticket.Position.X, 3);
    }

    [Fact]
    public void Moving_level_geometry_pushes_a_body_and_carries_it()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var platform = Box("platform", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var crate = Crate(new Vector3(0f, 0.5f, 0f));
        // Added before the crate first touches the platform, so the log holds the whole history of
        // that contact.
        var log = crate.GameObject.AddComponent<ContactLog>();
        host.StepSeconds(1f);
        // A wall sweeps across and shoves a second crate along.
        var wall = Box("wall", new Vector3(-4f, 1f, 4f), new Vector3(0.5f, 2f, 2f));
        var shoved = Crate(new Vector3(-2f, 0.5f, 4f));
        // The platform ends at z = 3, so the second crate needs this strip from z = 3 to 5. It is
        // made before the next step, so the crate has no time to fall.
        Box("ground", new Vector3(0f, -0.5f, 4f), new Vector3(20f, 1f, 2f));
        host.StepSeconds(0.5f);

        // In one second the platform moves 50 x 0.02 = 1 unit and the wall 50 x 0.06 = 3 units,
        // from x = -4 to -1. The moves are small steps because the bodies must be pushed and
        // dragged by contact.
        for (int i = 0; i < 50; i++)
        {
            platform.Transform.Position += new Vector3(0.02f, 0f, 0f);
            wall.Transform.Position += new Vector3(0.06f, 0f, 0f);
            host.Step();
        }

        // Friction carries it along (slipping a little while the platform picks up speed); teleports would not.
        Assert.InRange(crate.Position.X, 0.6f, 1.01f);
        Assert.Equal(new[] { "hit platform" }, log.Entries); // one contact all along, however the platform moved
        // The wall's front face ends at -1 + 0.25 = -0.75, so a crate with a half width of 0.5
        // must be at about -0.25 or beyond; the limit is -0.3.
        Assert.True(shoved.Position.X > -1.3f + 1f, $"the wall left the crate at {shoved.Position}");
        // Just touching, the centres are 0.25 + 0.5 = 0.75 apart, so 0.7 allows an overlap of 0.05
        // at most.
        Assert.True(shoved.Position.X - wall.Transform.Position.X > 0.7f, "the crate was pushed, not overlapped");
    }

    [Fact]
    public void Child_colliders_make_one_compound_body()
    {
        using var host = new HeadlessHost();
        Floor();
        // A dumbbell: two balls on the ends of a bar, the body on the root object.
        var root = new GameObject("dumbbell");
        root.Transform.Position = new Vector3(0f, 4f, 0f);
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            var end = new GameObject("end", root.Transform);
            end.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<SphereCollider>().Radius = 0.5f;
        }
        var bar = new GameObject("bar", root.Transform);
        bar.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 0.2f);
        // The body comes after the child colliders, so it has to gather shapes that already exist
        // below it.
        var rb = root.AddComponent<Rigidbody>();

        Assert.All(root.GetComponentsInChildren<Collider>(), c => Assert.Same(rb, c.AttachedRigidbody));
        Assert.True(host.StepUntil(() => rb.IsSleeping, 900));
        // It rests on its two balls, bar level, children where they were relative to the root.
        Assert.Equal(0.5f, rb.Position.Y, 1);
        // The body's own X axis runs along the bar; no Y part in it means the bar is level,
        // however far it has rolled about its length.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, rb.Rotation).Y, 2);
        // Child 1 is the ball made at x = +1.5, since the loop makes the ends in order and the bar
        // comes after them.
        Assert.Equal(1.5f, root.Transform.GetChild(1).Position.X - rb.Position.X, 2);

        // Taking a child out of the body turns it into static geometry where it stands.
        var end1 = root.Transform.GetChild(1);
        end1.SetParent(null);
        // No step is run in between: the collider must let go of the body as soon as the parent
        // changes.
        Assert.Null(end1.GameObject.GetComponent<Collider>()!.AttachedRigidbody);
    }

    [Fact]
    public void The_same_scene_stepped_twice_gives_the_same_positions_to_the_bit()
    {
        // Builds the same pile in a new host and returns its final state; the argument changes
        // nothing but the number of distant boxes. Positions come first, then the turned X axes,
        // in the order the bodies were made, so equal indices in two results belong to the same
        // body.
        static List<Vector3> Run(int farAwayColliders)
        {
            using var host = new HeadlessHost();
            // Geometry far away (another part of the map, built first) changes the order in which pairs are found
            // and ids are handed out; it must not change a single bit here.
            for (int i = 0; i < farAwayColliders; i++) Box("far", new Vector3(1000f + i * 3f, 0f, 0f), Vector3.One);
            Floor();
            // The fixed seed, drawn from in the same order, gives both runs the same starting
            // points. Drawing a number for the distant boxes would shift the sequence and make the
            // runs differ by their input.
            var rand = new Random(7);
            var bodies = new List<Rigidbody>();
            // A pile big enough that contacts are found and solved in an order that could differ between runs.
            for (int i = 0; i < 120; i++)
            {
                var p = new Vector3((float)rand.NextDouble() * 6f - 3f, 1f + i * 0.3f, (float)rand.NextDouble() * 6f - 3f);
                var rb = i % 2 == 0 ? Crate(p, 0.6f) : Ball(p, 0.3f);
                rb.Rotation = Rotation.Euler(i * 13f, i * 7f, 0f);
                bodies.Add(rb);
            }
            host.StepSeconds(3f);
            return bodies.Select(b => b.Position).Concat(bodies.Select(b => Vector3.Transform(Vector3.UnitX, b.Rotation))).ToList();
        }

        var first = Run(0);
        var second = Run(37);
        for (int i = 0; i < first.Count; i++)
        {
            // Comparing bits leaves no tolerance and even tells 0 from -0, so a different order of
            // float additions shows up here.
            Assert.Equal(BitConverter.SingleToInt32Bits(first[i].X), BitConverter.SingleToInt32Bits(second[i].X));
            Assert.Equal(BitConverter.SingleToInt32Bits(first[i].Y), BitConverter.SingleToInt32Bits(second[i].Y));
            Assert.Equal(BitConverter.SingleToInt32Bits(first[i].Z), BitConverter.SingleToInt32Bits(second[i].Z));
        }
    }
}
