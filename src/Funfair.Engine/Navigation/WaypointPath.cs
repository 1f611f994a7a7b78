using System.Numerics;

namespace Funfair.Engine.Navigation;

/// <summary>
/// An ordered list of points placed in a scene (a slide's track) for a <see cref="PathFollower"/> to ride.
/// The points are <see cref="Waypoints"/>, or this object's children in order when that list is empty.
/// </summary>
public class WaypointPath : Component
{
    /// <summary>The points in riding order; leave empty to use the children of this object.</summary>
    public List<Transform> Waypoints = new();

    /// <summary>Number of points the path has now.</summary>
    public int Count => Waypoints.Count > 0 ? Waypoints.Count : Transform.ChildCount;

    /// <summary>World position of point <paramref name="index"/>.</summary>
    public Vector3 GetPoint(int index) => (Waypoints.Count > 0 ? Waypoints[index] : Transform.GetChild(index)).Position;

    /// <summary>Appends the world positions of every point to <paramref name="into"/>.</summary>
    public void CopyPoints(List<Vector3> into)
    {
        int n = Count;
        for (int i = 0; i < n; i++) into.Add(GetPoint(i));
    }
}
