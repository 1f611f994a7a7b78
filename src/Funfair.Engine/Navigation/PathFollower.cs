using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// Moves its object along an ordered list of points at a constant speed in scaled time, from where the object
/// is to the first point and on to the last, then raises <see cref="PathCompleted"/>. Slides ride on it.
/// </summary>
public class PathFollower : Behaviour
{
    List<Vector3> route = new();
    List<Vector3> pendingPoints = new();
    bool usePendingPoints;
    int next;

    /// <summary>The path <see cref="StartFollow()"/> rides, unless points were given with <see cref="SetPoints"/>.</summary>
    public WaypointPath? Path { get; set; }

    /// <summary>Units per second along the path; it may change during a ride, 0 halts.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>How the follower turns to face its way along the path.</summary>
    public PathOrientation Orientation { get; set; } = PathOrientation.Yaw;

    /// <summary>True from <see cref="StartFollow()"/> until the end is reached or <see cref="Stop"/> is called.</summary>
    public bool IsFollowing { get; private set; }

    /// <summary>
    /// Raised in the frame a ride reaches the last point. Handlers stay registered across rides; each registered
    /// handler runs once per ride.
    /// </summary>
    public event Action? PathCompleted;

    /// <summary>Rides these world points instead of <see cref="Path"/> from now on.</summary>
    public void SetPoints(IEnumerable<Vector3> worldPoints)
    {
        pendingPoints.Clear();
        pendingPoints.AddRange(worldPoints);
        usePendingPoints = true;
    }

    /// <summary>Rides <paramref name="path"/> at <paramref name="speed"/> from where the object is now.</summary>
    public void StartFollow(WaypointPath path, float speed)
    {
        Path = path;
        usePendingPoints = false;
        Speed = speed;
        StartFollow();
    }

    /// <summary>Starts (or restarts) the ride from where the object is now.</summary>
    public void StartFollow()
    {
        route.Clear();
        if (usePendingPoints) route.AddRange(pendingPoints);
        else Path?.CopyPoints(route);
        next = 0;
        IsFollowing = true;
    }

    /// <summary>Ends the ride where the object is, without raising <see cref="PathCompleted"/>.</summary>
    public void Stop() => IsFollowing = false;

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsFollowing) return;
        var position = Transform.Position;
        float budget = MathF.Max(0f, Speed) * Time.DeltaTime;
        var heading = Vector3.Zero;
        while (next < route.Count)
        {
            var target = route[next];
            var leg = target - position;
            float length = leg.Length();
            if (length > 1e-6f) heading = leg / length;
            // A hair of float error must not cost a whole extra frame at a point.
            if (length <= budget + 1e-4f)
            {
                position = target;
                budget = MathF.Max(0f, budget - length);
                next++;
                continue;
            }
            position += heading * budget;
            break;
        }
        Transform.Position = position;
        Face(heading);

        if (next < route.Count) return;
        IsFollowing = false;
        PathCompleted?.Invoke();
    }

    void Face(Vector3 heading)
    {
        if (Orientation == PathOrientation.Yaw) heading.Y = 0f;
        if (Orientation == PathOrientation.None || heading.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Rotation.LookRotation(heading);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // Handlers belong to whoever registered them on the original, not to the copy.
        PathCompleted = null;
        IsFollowing = false;
    }
}
