using System.Numerics;

namespace Funfair.Engine.Animation;

/// <summary>What a track drives on its part.</summary>
internal enum TrackChannel { Position, Rotation, Scale, Float }

/// <summary>
/// Keys of one channel of one part. Values are kept as <see cref="Vector4"/>: positions, scales and Euler angles
/// use xyz, quaternions xyzw, floats x.
/// </summary>
internal sealed class AnimationTrack
{
    public AnimationTrack(string path, TrackChannel channel, bool quaternionKeys, Interpolation interpolation,
        float[] times, Vector4[] values, AnimationCurveTarget? target)
    {
        Path = path;
        Channel = channel;
        QuaternionKeys = quaternionKeys;
        Interpolation = interpolation;
        Times = times;
        Values = values;
        Target = target;
    }

    public string Path { get; }
    public TrackChannel Channel { get; }
    /// <summary>Rotation keys given as quaternions (slerped) rather than Euler angles (lerped per axis, so spins past 360 work).</summary>
    public bool QuaternionKeys { get; }
    public Interpolation Interpolation { get; }
    public float[] Times { get; }
    public Vector4[] Values { get; }
    public AnimationCurveTarget? Target { get; }

    public float EndTime => Times[^1];

    /// <summary>
    /// The track's value at <paramref name="time"/>. Rotations come back as a quaternion in xyzw whatever the keys were.
    /// </summary>
    public Vector4 Sample(float time)
    {
        var times = Times;
        int last = times.Length - 1;
        if (time <= times[0] || last == 0) return Finish(Values[0]);
        if (time >= times[last]) return Finish(Values[last]);

        int i = 0;
        while (times[i + 1] < time) i++;
        float span = times[i + 1] - times[i];
        float t = span <= 0f ? 1f : (time - times[i]) / span;
        t = Interpolation switch
        {
            Interpolation.Step => 0f,
            Interpolation.Smooth => t * t * (3f - 2f * t),
            _ => t,
        };
        var a = Values[i];
        var b = Values[i + 1];
        if (Channel == TrackChannel.Rotation && QuaternionKeys)
        {
            var q = Quaternion.Slerp(ToQuat(a), ToQuat(b), t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Finish(Vector4.Lerp(a, b, t));
    }

    Vector4 Finish(Vector4 v)
    {
        if (Channel != TrackChannel.Rotation || QuaternionKeys) return v;
        var q = Engine.Rotation.Euler(v.X, v.Y, v.Z);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    public static Quaternion ToQuat(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
