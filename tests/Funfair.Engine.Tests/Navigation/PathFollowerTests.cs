/*
 * Drives PathFollower rides in a HeadlessHost at 50 frames a second and checks where the rider is
 * after set times, and when PathCompleted runs. The host is made first, then the path and rider;
 * StartFollow begins a ride and stepping the host moves it. Waypoints come from a WaypointPath
 * built by MakePath, or from points given straight to SetPoints.
 */
using System.Numerics;
using Funfair.Engine.Navigation;

namespace Funfair.Engine.Tests.Navigation;

public class PathFollowerTests
{
    /// <summary>
    /// Makes one child object per point, so the order of the arguments is the order of the ride.
    /// </summary>
    static WaypointPath MakePath(params Vector3[] points)
    {
        var path = new GameObject("path").AddComponent<WaypointPath>();
        foreach (var p in points) new GameObject("point", path.Transform).Transform.Position = p;
        return path;
    }

    [Fact]
    public void A_ride_reaches_the_end_at_constant_speed_and_runs_every_handler_once()
    {
        using var host = new HeadlessHost(1f / 50f);
        var path = MakePath(new Vector3(0, 0, 5), new Vector3(5, 0, 5));
        var rider = new GameObject("rider").AddComponent<PathFollower>();
        int first = 0, second = 0;
        // Kept in a variable so the same delegate can be added twice; both registrations must run,
        // which is why second rises by 2 per ride.
        Action countSecond = () => second++;
        rider.PathCompleted += () => first++;
        rider.PathCompleted += countSecond;
        rider.PathCompleted += countSecond;

        // The rider starts at the origin, so the way to the first point counts as a leg: 5 units
        // at speed 5 take the first second.
        rider.StartFollow(path, 5f);
        host.StepSeconds(1f);
        Near.Equal(new Vector3(0, 0, 5), rider.Transform.Position);
        host.StepSeconds(0.5f);
        Near.Equal(new Vector3(2.5f, 0, 5), rider.Transform.Position);
        // Facing along the second leg, upright.
        Assert.Equal(90f, rider.Transform.EulerAngles.Y, 3);
        Assert.Equal(0, first);

        Time.TimeScale = 0f;
        host.StepSeconds(1f);
        Assert.True(rider.IsFollowing);
        Time.TimeScale = 1f;

        host.StepSeconds(0.5f);
        Near.Equal(new Vector3(5, 0, 5), rider.Transform.Position);
        Assert.False(rider.IsFollowing);
        host.Step(20);
        Assert.Equal((1, 2), (first, second));

        // A second ride runs the handlers that are still registered again.
        rider.StartFollow(MakePath(new Vector3(5, 0, 0)), 10f);
        host.StepSeconds(1f);
        Assert.Equal((2, 4), (first, second));
    }

    [Fact]
    public void Stopping_or_speed_zero_halts_the_ride_without_the_end_event()
    {
        using var host = new HeadlessHost(1f / 50f);
        var rider = new GameObject("rider").AddComponent<PathFollower>();
        bool ended = false;
        rider.PathCompleted += () => ended = true;
        rider.SetPoints(new[] { new Vector3(0, 0, 10) });

        rider.Speed = 0f;
        rider.StartFollow();
        host.StepSeconds(1f);
        Near.Equal(Vector3.Zero, rider.Transform.Position);

        rider.Speed = 2f;
        host.StepSeconds(1f);
        rider.Stop();
        // Ten seconds at speed 2 would cover the 8 units left, so a ride that had not stopped
        // would reach the end and set the flag.
        host.StepSeconds(10f);
        Near.Equal(new Vector3(0, 0, 2), rider.Transform.Position);
        Assert.False(ended);
    }
}
