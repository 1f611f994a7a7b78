/*
 * Checks which trigger and collision callbacks reach which object, and how often. A test builds a
 * scene in a HeadlessHost, adds ContactLog components to the objects that should hear something,
 * moves or removes things, then steps the host and compares the logs. Entries holds the enter,
 * exit and hit lines with the other object's name, while stays are only counted. Nearly all tests
 * use 0.02 s frames so that one frame is one physics step, which makes exact stay counts possible.
 * Overlaps are worked out during a step, so a change in the scene shows in a log only after the
 * host has stepped.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class EventTests
{
    /// <summary>
    /// With the default size the zone reaches 1 unit either side of its position, and the positions
    /// and ranges in the tests are worked out from that.
    /// </summary>
    static BoxCollider Zone(Vector3 position, float size = 2f)
    {
        var zone = Box("zone", position, new Vector3(size));
        zone.IsTrigger = true;
        return zone;
    }

    /// <summary>
    /// Kinematic, so neither gravity nor contacts shift it and it is exactly where the test last
    /// put it. The name matters, because the other object's log records it.
    /// </summary>
    static Rigidbody Mover(Vector3 position)
    {
        var rb = Crate(position, 0.5f);
        rb.Name = "mover";
        rb.IsKinematic = true;
        return rb;
    }

    [Fact]
    public void Enter_fires_once_stay_every_step_and_exit_once_on_both_objects()
    {
        using var host = new HeadlessHost(frameTime: 0.02f); // one physics step a frame
        var zoneLog = Zone(Vector3.Zero).GameObject.AddComponent<ContactLog>();
        var mover = Mover(new Vector3(-5f, 0f, 0f));
        var moverLog = mover.GameObject.AddComponent<ContactLog>();
        host.Step(3);

        mover.Transform.Position = Vector3.Zero;
        // The first of these ten steps reports the enter and the other nine report a stay, hence
        // the 9 below. The step that reports the exit adds no stay either.
        host.Step(10);
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step(5);

        foreach (var log in new[] { zoneLog, moverLog })
        {
            Assert.Equal(1, log.Enters);
            Assert.Equal(9, log.Stays);
            Assert.Equal(1, log.Exits);
        }
        Assert.Equal(new[] { "enter mover", "exit mover" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter zone", "exit zone" }, moverLog.Entries);
    }

    /// <summary>
    /// The events are counted per pair of objects, not per pair of colliders. Both cases sweep the
    /// mover through the zone along X: one gives the mover a second collider, the other gives the
    /// zone one. A second enter while the first overlap lasts, or an exit while one collider is
    /// still inside, would show as an extra entry or a position out of range.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_with_two_colliders_is_heard_once_entering_with_its_first_and_leaving_with_its_last(bool twoInTheVolume)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var zone = Zone(Vector3.Zero);
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var mover = Mover(new Vector3(-5f, 0f, 0f));
        var moverLog = mover.GameObject.AddComponent<ContactLog>();
        if (twoInTheVolume)
        {
            // The volume is two overlapping boxes on one object, reaching from x = -1 to x = 2.
            var second = zone.GameObject.AddComponent<BoxCollider>();
            second.Size = new Vector3(2f);
            second.Center = new Vector3(1f, 0f, 0f);
            second.IsTrigger = true;
        }
        else
        {
            // A nose reaching 1.3 ahead of the mover's own box, which is 0.25 either side of its centre.
            var nose = mover.GameObject.AddComponent<SphereCollider>();
            nose.Radius = 0.3f;
            nose.Center = new Vector3(1f, 0f, 0f);
        }
        float volumeEnd = twoInTheVolume ? 2f : 1f;
        float front = twoInTheVolume ? 0.25f : 1.3f;
        // NaN means not seen yet, so only the first x at which each count reaches 1 is kept.
        float enteredAt = float.NaN, exitedAt = float.NaN;
        for (float x = -5f; x <= 5f; x += 0.1f)
        {
            mover.Transform.Position = new Vector3(x, 0f, 0f);
            host.Step();
            if (zoneLog.Enters == 1 && float.IsNaN(enteredAt)) enteredAt = x;
            if (zoneLog.Exits == 1 && float.IsNaN(exitedAt)) exitedAt = x;
        }

        Assert.Equal(new[] { "enter mover", "exit mover" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter zone", "exit zone" }, moverLog.Entries);
        // The enter is due once x + front passes the zone's face at -1: from x = -2.3 with the
        // nose, from x = -1.25 with the plain box. The sweep moves 0.1 at a time, so it may be
        // noticed up to 0.1 late, and the last 0.01 is room for float error.
        Assert.InRange(enteredAt, -1f - front, -1f - front + 0.11f);
        // The mover's own box is the last part to leave in both cases, since the nose lies wholly
        // ahead of it. Its back face is at x - 0.25, so the exit is due from x = 1.25 for the
        // single box and from x = 2.25 for the double one.
        Assert.InRange(exitedAt, volumeEnd + 0.25f, volumeEnd + 0.36f);
        Assert.Equal(zoneLog.Stays, moverLog.Stays);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void A_collider_that_goes_away_inside_a_trigger_exits_once(Removal how)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var zoneLog = Zone(Vector3.Zero).GameObject.AddComponent<ContactLog>();
        var ball = Ball(Vector3.Zero, 0.3f);
        // Without gravity the ball rests in the middle of the zone, so only its removal can cause
        // an exit.
        ball.UseGravity = false;
        host.Step(3);
        Assert.Equal(1, zoneLog.Enters);

        switch (how)
        {
            case Removal.DisableCollider: ball.GetComponent<Collider>()!.Enabled = false; break;
            case Removal.DeactivateObject: ball.GameObject.SetActive(false); break;
            case Removal.DestroyObject: GameObject.Destroy(ball.GameObject); break;
        }
        // Read after the removal but before the next step, so any later stay comes from a step run
        // with the collider already told to go.
        int stays = zoneLog.Stays;
        host.Step(5);

        Assert.Equal(1, zoneLog.Exits);
        // Destruction waits for the end of the frame, so the ball still stays for that frame's step.
        Assert.Equal(how == Removal.DestroyObject ? stays + 1 : stays, zoneLog.Stays);
        Assert.Equal(1, zoneLog.Enters);
    }

    /// <summary>
    /// Disabling the trigger itself, rather than what is inside it, must also end the overlap.
    /// Enabling it again starts a fresh one, although the ball never moved.
    /// </summary>
    [Fact]
    public void A_disabled_trigger_exits_and_enters_again_when_enabled()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var zone = Zone(Vector3.Zero);
        var log = zone.GameObject.AddComponent<ContactLog>();
        Ball(Vector3.Zero, 0.3f).UseGravity = false;
        host.Step(2);
        zone.Enabled = false;
        host.Step(2);
        zone.Enabled = true;
        host.Step(2);
        Assert.Equal(new[] { "enter ball", "exit ball", "enter ball" }, log.Entries);
    }

    [Fact]
    public void Two_triggers_meet_and_each_hears_the_other()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var zoneLog = Zone(Vector3.Zero).GameObject.AddComponent<ContactLog>();
        // A bumper: a trigger on a child of a kinematic car body, overlapping the car's own box, which it ignores.
        var car = Mover(new Vector3(-5f, 0f, 0f));
        var bumper = Box("bumper", new Vector3(0.3f, 0f, 0f), new Vector3(0.3f, 1f, 1f), parent: car.Transform);
        bumper.IsTrigger = true;
        var bumperLog = bumper.GameObject.AddComponent<ContactLog>();
        var carLog = car.GameObject.AddComponent<ContactLog>();
        // The bumper already overlaps the car's box here, so a report between the two would land
        // in the logs and fail the checks below.
        host.Step(2);

        // At x = -1.4 the car's box ends at -1.15, short of the zone's face at -1, while the
        // bumper spans -1.25 to -0.95 and dips 0.05 into it. Only the bumper can meet the zone,
        // and the empty car log shows that its trigger events are not passed up to the body's
        // object.
        car.Transform.Position = new Vector3(-1.4f, 0f, 0f);
        host.Step(2);

        Assert.Equal(new[] { "enter bumper" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter zone" }, bumperLog.Entries);
        Assert.Empty(carLog.Entries);
    }

    [Fact]
    public void A_sleeping_body_in_a_trigger_keeps_staying()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Floor();
        var log = Zone(new Vector3(0f, 0.5f, 0f)).GameObject.AddComponent<ContactLog>();
        var crate = Crate(new Vector3(0f, 0.6f, 0f), 0.5f);
        Assert.True(host.StepUntil(() => crate.IsSleeping, 600));
        int stays = log.Stays;
        host.Step(20);
        // One stay for each of the 20 steps: sleep must not take the body out of the trigger's
        // reports.
        Assert.Equal(stays + 20, log.Stays);
        Assert.Equal(0, log.Exits);
    }

    [Fact]
    public void Level_geometry_inside_a_trigger_reports_nothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Floor();
        // The zone spans y = -1 to 1, so the floor's top at 0 lies well inside it and the silence
        // is not for want of an overlap.
        var log = Zone(new Vector3(0f, 0f, 0f)).GameObject.AddComponent<ContactLog>();
        host.Step(5);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Collision_enter_fires_once_on_both_sides()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var floorLog = Floor().GameObject.AddComponent<ContactLog>();
        var crate = Crate(new Vector3(0f, 0.6f, 0f));
        var crateLog = crate.GameObject.AddComponent<ContactLog>();

        Assert.True(host.StepUntil(() => crate.IsSleeping, 600));
        // The crate goes on touching the floor through these steps, so a hit reported per step
        // would add entries.
        host.Step(10);

        Assert.Equal(new[] { "hit floor" }, crateLog.Entries);
        Assert.Equal(new[] { "hit crate" }, floorLog.Entries);
    }

    [Fact]
    public void A_copy_of_a_body_that_has_touched_the_floor_is_named_in_its_own_contacts()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var floorLog = Floor().GameObject.AddComponent<ContactLog>();
        var crate = Crate(new Vector3(-2f, 0.6f, 0f));
        Assert.True(host.StepUntil(() => crate.IsSleeping, 600));

        // The source is asleep with a floor contact behind it when it is copied. The copy starts 4
        // units away, so the two never touch, and must fall and report a contact of its own.
        var copy = GameObject.Instantiate(crate.GameObject, new Vector3(2f, 0.6f, 0f), Quaternion.Identity);
        // Named before the next step, so its landing is logged as "copy". A contact still tied to
        // the source would read "hit crate" twice.
        copy.Name = "copy";
        Assert.True(host.StepUntil(() => floorLog.Entries.Count == 2, 600));

        Assert.Equal(new[] { "hit crate", "hit copy" }, floorLog.Entries);
    }

    [Fact]
    public void A_child_collider_reports_contacts_on_its_own_object_and_its_body()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Floor();
        var root = new GameObject("body");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // The only collider sits on the child, and the root has just the body. The foot's
        // underside starts at 1 - 0.3 - 0.2 = 0.5 above the floor, so the pair has to fall before
        // anything is logged.
        var foot = Box("foot", new Vector3(0f, -0.3f, 0f), new Vector3(1f, 0.4f, 1f), parent: root.Transform);
        var footLog = foot.GameObject.AddComponent<ContactLog>();
        var bodyLog = root.AddComponent<ContactLog>();

        Assert.True(host.StepUntil(() => rb.IsSleeping, 600));

        Assert.Equal(new[] { "hit floor" }, footLog.Entries);
        Assert.Equal(new[] { "hit floor" }, bodyLog.Entries);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        using var host = new HeadlessHost();
        const int ghosts = 12;
        PhysicsSettings.IgnoreLayerCollision(ghosts, LayerMask.Ground);
        // Asked with the layers swapped, since the setting must hold in either order.
        Assert.True(PhysicsSettings.GetIgnoreLayerCollision(LayerMask.Ground, ghosts));
        Floor();
        var ghost = Crate(new Vector3(0f, 1f, 0f));
        ghost.GameObject.Layer = ghosts;
        // The control: a crate on its usual layer must still come to rest with its centre at 0.5,
        // which shows that the floor is solid and only the ghost's layer is let through.
        var solid = Crate(new Vector3(3f, 1f, 0f));

        host.StepSeconds(1f);

        Assert.True(ghost.Position.Y < -1f);
        Assert.Equal(0.5f, solid.Position.Y, 1);
    }
}
