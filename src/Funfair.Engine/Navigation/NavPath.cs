using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>A computed path: its corner points at floor height, from the start to the end. Reusable.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> corners = new();

    /// <summary>The corners, the start first and the end last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;
    /// <summary>Whether the path reaches its goal, ends short of it, or was not found.</summary>
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
    /// <summary>The end point, or the zero vector for an invalid path.</summary>
    public Vector3 End => corners.Count > 0 ? corners[^1] : Vector3.Zero;

    /// <summary>Sum of the horizontal lengths of the legs.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < corners.Count; i++) sum += NavGrid.FlatDistance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>Empties the path.</summary>
    public void Clear()
    {
        corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void CopyFrom(NavPath other)
    {
        corners.Clear();
        corners.AddRange(other.corners);
        Status = other.Status;
    }
}
