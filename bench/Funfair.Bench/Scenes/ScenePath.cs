using System.Numerics;

namespace Funfair.Bench.Scenes;

/// <summary>One stop of a path: where the player stands and where they look (pitch down, yaw right, degrees).</summary>
readonly record struct PathPoint(Vector3 Position, float Pitch, float Yaw);

/// <summary>
/// A fixed walk through a scene, replayed frame by frame at the game's 60 frames per second: the player is
/// placed between two stops by the frame's time, so every run sees the same views in the same order.
/// </summary>
sealed class ScenePath
{
    readonly PathPoint[] points;

    /// <param name="secondsPerLeg">time from one stop to the next</param>
    public ScenePath(float secondsPerLeg, params PathPoint[] points)
    {
        if (points.Length < 2) throw new ArgumentException("a path needs two stops at least", nameof(points));
        this.points = points;
        SecondsPerLeg = secondsPerLeg;
    }

    public float SecondsPerLeg { get; }

    public float Duration => SecondsPerLeg * (points.Length - 1);

    /// <summary>The view at <paramref name="time"/> seconds into the walk, eased at each stop.</summary>
    public PathPoint At(float time)
    {
        float legs = Math.Clamp(time / SecondsPerLeg, 0f, points.Length - 1);
        int i = Math.Min((int)legs, points.Length - 2);
        float t = legs - i;
        t = t * t * (3f - 2f * t);
        var a = points[i];
        var b = points[i + 1];
        return new PathPoint(Vector3.Lerp(a.Position, b.Position, t), a.Pitch + (b.Pitch - a.Pitch) * t, a.Yaw + (b.Yaw - a.Yaw) * t);
    }
}
