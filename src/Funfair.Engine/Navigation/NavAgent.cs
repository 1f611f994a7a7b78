using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable grid: give it a destination and it computes a path, then follows it at
/// <see cref="Speed"/>, at floor height, turning to face where it goes, until it is within
/// <see cref="StoppingDistance"/> of the end. Distances are measured along the floor, ignoring height.
/// </summary>
/// <remarks>
/// Moved by <see cref="NavigationSystem"/> after the frame's per-frame steps. Writing the object's transform
/// from outside (a spawn, a tween) puts the agent back on the nearest walkable point and replans any path.
/// </remarks>
public class NavAgent : Behaviour
{
    NavigationSystem? system;
    NavPath path = new();
    NavPath scratch = new();
    bool hasPath;
    int nextCorner;
    Vector3 destination;
    Vector3 requested;
    int ownStamp = int.MinValue;
    int seenBake = -1;

    const float CreepDistance = 1f;

    /// <summary>Units per second; may change at any moment, and 0 holds the agent where it is.</summary>
    public float Speed { get; set; } = 3.5f;
    /// <summary>Degrees per second the agent turns towards where it moves.</summary>
    public float AngularSpeed { get; set; } = 360f;
    /// <summary>The agent stops this far (along the path) before the end.</summary>
    public float StoppingDistance { get; set; }
    /// <summary>Height of the object's origin above the floor.</summary>
    public float BaseOffset { get; set; }
    /// <summary>Turn the object to face its motion.</summary>
    public bool UpdateRotation { get; set; } = true;
    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent is heading: the walkable point nearest to what was asked. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => hasPath ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a path to follow.</summary>
    public bool HasPath => hasPath;
    /// <summary>The corners of the current path, its start first; empty without a path.</summary>
    public IReadOnlyList<Vector3> Path => path.Corners;
    /// <summary>Whether the current path reaches its destination, ends short of it, or there is none.</summary>
    public NavPathStatus PathStatus => hasPath ? path.Status : NavPathStatus.Invalid;
    /// <summary>The motion of the last frame, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Length of the path still ahead, measured along the floor; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var at = Transform.Position;
            float sum = 0f;
            for (int i = nextCorner; i < path.corners.Count; i++)
            {
                sum += NavGrid.FlatDistance(at, path.corners[i]);
                at = path.corners[i];
            }
            return sum;
        }
    }

    NavigationSystem System => system ??= Runtime.Current.GetSystem<NavigationSystem>();

    /// <summary>
    /// Computes a path to <paramref name="target"/> (or to the walkable point nearest to it) and starts along it.
    /// False when there is no walkable grid; the agent then has no path.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        requested = target;
        var grid = System.Grid;
        // A chase sets its destination every physics step: while the end only creeps and stays in sight of the
        // last corner, move the end instead of searching the grid again.
        if (hasPath && nextCorner < path.corners.Count && path.Status == NavPathStatus.Complete &&
            grid.FindNearestWalkable(target, out var end) && NavGrid.FlatDistance(end, destination) <= CreepDistance &&
            grid.HasLineOfSight(LastLegStart(), end))
        {
            path.corners[^1] = end;
            destination = end;
            return true;
        }
        if (!grid.CalculatePath(Feet, target, scratch)) { ResetPath(); return false; }
        return Follow(scratch);
    }

    /// <summary>Fills <paramref name="into"/> with a path from here to <paramref name="target"/> without following it.</summary>
    public bool CalculatePath(Vector3 target, NavPath into) => System.Grid.CalculatePath(Feet, target, into);

    /// <summary>Follows a path computed earlier (its first corner is taken as where it starts).</summary>
    public bool SetPath(NavPath computed)
    {
        requested = computed.End;
        return Follow(computed);
    }

    bool Follow(NavPath computed)
    {
        if (computed.Status == NavPathStatus.Invalid || computed.Corners.Count == 0) { ResetPath(); return false; }
        if (!ReferenceEquals(computed, path)) path.CopyFrom(computed);
        destination = path.End;
        nextCorner = path.corners.Count > 1 ? 1 : 0;
        hasPath = true;
        return true;
    }

    /// <summary>Drops the path; the agent stands still.</summary>
    public void ResetPath()
    {
        hasPath = false;
        path.Clear();
        nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at the walkable point nearest to <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!System.Grid.FindNearestWalkable(position, out var onGrid)) return false;
        Place(onGrid);
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = Runtime.Current.GetSystem<NavigationSystem>();
        system.AddAgent(this);
        ownStamp = int.MinValue;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => system?.RemoveAgent(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        system = null;
        path = new NavPath();
        scratch = new NavPath();
        hasPath = false;
        ownStamp = int.MinValue;
        seenBake = -1;
    }

    Vector3 Feet => Transform.Position - new Vector3(0f, BaseOffset, 0f);

    Vector3 LastLegStart() => path.corners.Count >= 2 && nextCorner < path.corners.Count - 1 ? path.corners[^2] : Feet;


    void Place(Vector3 floorPoint)
    {
        Transform.Position = floorPoint + new Vector3(0f, BaseOffset, 0f);
        ownStamp = Transform.ChangeStamp;
    }

    /// <summary>One frame of walking; called by <see cref="NavigationSystem"/>.</summary>
    internal void Step(float dt)
    {
        var grid = System.Grid;
        if (Transform.ChangeStamp != ownStamp || seenBake != System.BakeVersion)
        {
            // Moved by someone else, or the ground changed under it: settle on the grid again.
            seenBake = System.BakeVersion;
            // On the floor nearest to where it was put: a spawn in a basement stays in the basement.
            if (grid.FindNearestWalkable(Feet, out var onGrid)) Place(onGrid);
            else ownStamp = Transform.ChangeStamp;
            if (hasPath && !grid.CalculatePath(Feet, requested, scratch)) ResetPath();
            else if (hasPath) Follow(scratch);
        }

        Velocity = Vector3.Zero;
        if (!hasPath || IsStopped || Speed <= 0f || dt <= 0f) return;
        float travel = MathF.Min(Speed * dt, RemainingDistance - StoppingDistance);
        if (travel <= 1e-6f) return;

        var start = Transform.Position;
        var at = start;
        var heading = Vector3.Zero;
        while (nextCorner < path.corners.Count && travel > 0f)
        {
            var corner = path.corners[nextCorner];
            var leg = new Vector3(corner.X - at.X, 0f, corner.Z - at.Z);
            float length = leg.Length();
            if (length > 1e-6f) heading = leg / length;
            if (length <= travel + 1e-5f)
            {
                at = new Vector3(corner.X, at.Y, corner.Z);
                travel -= length;
                nextCorner++;
                continue;
            }
            at += heading * travel;
            travel = 0f;
        }
        // The floor it walks on is the one under its feet, not one over its head.
        if (grid.TryGetHeight(at - new Vector3(0f, BaseOffset, 0f), out float floor)) at.Y = floor + BaseOffset;
        Transform.Position = at;
        if (UpdateRotation && heading.LengthSquared() > 0f)
            Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, Rotation.LookRotation(heading), AngularSpeed * dt);
        ownStamp = Transform.ChangeStamp;
        Velocity = (at - start) / dt;
    }
}
