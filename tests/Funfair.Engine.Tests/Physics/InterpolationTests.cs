using System.Numerics;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class InterpolationTests
{
    /// <summary>What a camera following the body would see: the transform and the physics pose in the late step.</summary>
    sealed class LateWatcher : Behaviour
    {
        public Rigidbody Body = null!;
        public readonly List<(Vector3 Shown, Vector3 Physics)> Frames = new();
        protected internal override void LateUpdate() => Frames.Add((Body.Transform.Position, Body.Position));
    }

    static LateWatcher Watch(Rigidbody rb)
    {
        var watcher = new GameObject("watcher").AddComponent<LateWatcher>();
        watcher.Body = rb;
        return watcher;
    }

    [Fact]
    public void A_falling_body_is_shown_between_its_last_two_physics_poses_and_moves_every_frame()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var ball = Ball(new Vector3(0f, 20f, 0f));
        // A twin that jumps at each step falls beside it in the same world.
        var twin = Ball(new Vector3(5f, 20f, 0f));
        twin.Interpolation = RigidbodyInterpolation.None;
        var watcher = Watch(ball);
        var twinWatcher = Watch(twin);

        host.Step(120);

        float before = float.NaN, last = float.NaN;
        float previousShown = float.NaN;
        for (int i = 0; i < watcher.Frames.Count; i++)
        {
            var (shown, physics) = watcher.Frames[i];
            // The physics pose is the twin's, bit for bit, and the twin's transform is exactly that pose.
            Assert.Equal(twinWatcher.Frames[i].Physics, physics with { X = 5f });
            Assert.Equal(twinWatcher.Frames[i].Physics, twinWatcher.Frames[i].Shown);
            if (physics.Y != last) (before, last) = (last, physics.Y);
            if (float.IsNaN(before)) continue; // no second pose to blend from yet
            Assert.InRange(shown.Y, last, before);
            if (!float.IsNaN(previousShown)) Assert.True(shown.Y < previousShown, $"frame {i}: the ball stood still at {shown.Y}");
            previousShown = shown.Y;
        }
        // The twin, by contrast, stands still in each frame without a step (five steps to six frames).
        int still = 0;
        for (int i = 1; i < twinWatcher.Frames.Count; i++)
            if (twinWatcher.Frames[i].Shown == twinWatcher.Frames[i - 1].Shown) still++;
        Assert.InRange(still, 119 / 6 - 1, 119 / 6 + 1);
    }

    [Fact]
    public void A_tumbling_body_is_shown_turning_about_its_centre_of_mass()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        // A hammer: a big head and a small knob on a bar, the object's origin at the knob end, far from the centre of mass.
        var root = new GameObject("hammer");
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        var head = new GameObject("head", root.Transform);
        head.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        head.AddComponent<BoxCollider>().Size = new Vector3(1f);
        new GameObject("knob", root.Transform).AddComponent<SphereCollider>().Radius = 0.1f;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        host.Step(2); // the first step spreads its mass
        rb.AngularVelocity = new Vector3(0f, 0f, 6f);
        var centre = rb.WorldCenterOfMass;
        var localCentre = Vector3.Transform(centre - rb.Position, Quaternion.Conjugate(rb.Rotation));
        Assert.True(localCentre.Length() > 1f);

        for (int i = 0; i < 30; i++)
        {
            host.Step();
            var t = root.Transform;
            // The origin sweeps round the resting centre; the shown centre stays where it is.
            var shownCentre = t.Position + Vector3.Transform(localCentre, t.Rotation);
            Assert.True(Vector3.Distance(centre, shownCentre) < 1e-3f, $"frame {i}: centre shown at {shownCentre}, not {centre}");
        }
        Assert.True(Vector3.Distance(root.Transform.Position, new Vector3(0f, 10f, 0f)) > 0.5f, "the hammer never turned");
    }

    [Theory]
    [InlineData(true, 6, false)]   // the next frame has no step
    [InlineData(true, 10, false)]  // the next frame steps
    [InlineData(false, 6, false)]
    [InlineData(false, 6, true)]   // a ray cast takes the jump before the next frame
    [InlineData(true, 10, true)]
    public void A_teleport_shows_at_once_with_no_blend_across_the_jump(bool throughBody, int framesBefore, bool queried)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var ball = Ball(new Vector3(0f, 10f, 0f));
        ball.Velocity = new Vector3(0f, -5f, 0f);
        host.Step(framesBefore);
        Assert.NotEqual(ball.Position, ball.Transform.Position); // between two steps, shown blended

        var target = new Vector3(3f, 50f, 0f);
        if (throughBody) ball.Position = target; else ball.Transform.Position = target;
        if (queried) PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitX, out _);
        Assert.Equal(target, ball.Transform.Position);
        Assert.Equal(target, ball.Position);

        // Shown between where it was put and where physics has it since: never on the way from where it was.
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            var shown = ball.Transform.Position;
            Assert.InRange(shown.Y, ball.Position.Y, 50f);
            if (i == 0) Assert.True(shown.Y > 49.8f, $"shown at {shown.Y} just after the jump");
            Assert.Equal(3f, shown.X);
        }
        Assert.True(ball.Velocity.Y < -5f, "the teleport lost the body's speed");
    }

    [Theory]
    [InlineData(6)]   // the blend is written again before the next step
    [InlineData(10)]  // the body goes back on its physics pose for the next step
    public void A_part_moved_between_steps_is_taken_in_by_the_next_step(int framesBefore)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var cart = Crate(new Vector3(0f, 5f, 0f));
        cart.UseGravity = false;
        var flag = Box("flag", Vector3.Zero, new Vector3(0.4f), parent: cart.Transform);
        cart.Velocity = new Vector3(1f, 0f, 0f);
        host.Step(framesBefore);

        flag.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        host.Step(3);

        float x = cart.Position.X;
        Assert.True(PhysicsQuery.Raycast(new Vector3(x, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(flag, hit.Collider);
        Assert.Equal(5f + 3f + 0.2f, hit.Point.Y, 2);
    }

    [Fact]
    public void A_body_at_rest_is_shown_exactly_at_its_resting_pose_and_left_alone()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        Floor();
        var crate = Crate(new Vector3(0.3f, 2f, -0.2f));
        crate.Rotation = Rotation.Euler(20f, 30f, 10f);
        Assert.True(host.StepUntil(() => crate.IsSleeping, 900), "the crate never went to sleep");
        host.Step(2);
        var t = crate.Transform;
        int stamp = t.ChangeStamp;
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            Assert.Equal(crate.Position, t.Position);
            Assert.Equal(crate.Rotation, t.Rotation);
        }
        Assert.Equal(stamp, t.ChangeStamp);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_shown_pose()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var ball = Ball(new Vector3(0f, 10f, 0f));
        host.Step(7);
        var t = ball.Transform;
        var (shown, stamp) = (t.Position, t.ChangeStamp);
        Assert.NotEqual(ball.Position, shown);

        Time.TimeScale = 0f;
        host.Step(20);
        Assert.Equal(shown, t.Position);
        Assert.Equal(stamp, t.ChangeStamp);

        Time.TimeScale = 1f;
        host.Step();
        Assert.True(t.Position.Y < shown.Y);
    }

    [Fact]
    public void A_kinematic_body_stays_exactly_where_the_game_moves_it()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var lift = Crate(new Vector3(0f, 1f, 0f));
        lift.IsKinematic = true;
        Assert.Equal(RigidbodyInterpolation.Interpolate, lift.Interpolation);
        var targets = new List<float> { 1f };
        for (int i = 0; i < 30; i++)
        {
            float y = 1f + 0.05f * (i + 1);
            targets.Add(y);
            lift.MovePosition(new Vector3(0f, y, 0f));
            host.Step();
            Assert.Equal(lift.Position, lift.Transform.Position);
            Assert.Contains(lift.Transform.Position.Y, targets);
        }
    }

    /// <summary>Game code of both kinds at once: a push along the body's own axis each physics step, a ray each frame.</summary>
    sealed class Meddler : Behaviour
    {
        public List<Rigidbody> Bodies = null!;
        int frame;

        protected internal override void FixedUpdate()
        {
            // The transform read here must be the physics pose, or the push would depend on what is shown.
            var b = Bodies[3];
            b.AddForce(b.Transform.Forward * 2f + b.Transform.Position * 0.1f);
        }

        protected internal override void Update()
        {
            frame++;
            // While still falling, the top crate gets its handle resized between steps, which re-centres its body
            // at the ray's sync, and then it is put elsewhere and jumps there.
            if (frame == 40) Bodies[^1].Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!.Size = new Vector3(0.5f, 0.1f, 0.1f);
            if (frame == 60) Bodies[^1].Position += new Vector3(0f, 2f, 0f);
            PhysicsQuery.Raycast(new Vector3(0f, 30f, 0f), -Vector3.UnitY, out _);
            Bodies[5].AddRelativeTorque(new Vector3(0f, 0.2f, 0f), ForceMode.Impulse);
        }
    }

    [Fact]
    public void Blending_never_changes_the_simulation_by_a_bit()
    {
        static List<Vector3> Run(RigidbodyInterpolation mode)
        {
            using var host = new HeadlessHost(frameTime: 1f / 60f);
            Floor();
            var rand = new Random(3);
            var bodies = new List<Rigidbody>();
            for (int i = 0; i < 40; i++)
            {
                var p = new Vector3((float)rand.NextDouble() * 4f - 2f, 1f + i * 0.4f, (float)rand.NextDouble() * 4f - 2f);
                var rb = i % 2 == 1 ? Crate(p, 0.6f) : Ball(p, 0.3f);
                rb.Rotation = Rotation.Euler(i * 11f, i * 5f, 0f);
                rb.Interpolation = mode;
                bodies.Add(rb);
            }
            Box("handle", new Vector3(0.5f, 0f, 0f), new Vector3(0.3f, 0.1f, 0.1f), parent: bodies[^1].Transform);
            bodies[^1].AngularVelocity = new Vector3(1f, 2f, 3f);
            new GameObject("meddler").AddComponent<Meddler>().Bodies = bodies;
            host.StepSeconds(3f);
            return bodies.Select(b => b.Position).Concat(bodies.Select(b => Vector3.Transform(Vector3.UnitX, b.Rotation))).ToList();
        }

        var stepped = Run(RigidbodyInterpolation.None);
        var blended = Run(RigidbodyInterpolation.Interpolate);
        for (int i = 0; i < stepped.Count; i++)
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(stepped[i].X), BitConverter.SingleToInt32Bits(blended[i].X));
            Assert.Equal(BitConverter.SingleToInt32Bits(stepped[i].Y), BitConverter.SingleToInt32Bits(blended[i].Y));
            Assert.Equal(BitConverter.SingleToInt32Bits(stepped[i].Z), BitConverter.SingleToInt32Bits(blended[i].Z));
        }
    }
}
