using System.Numerics;

namespace Funfair.Engine.Animation;

/// <summary>
/// A procedural animation: keyframed local position, rotation and scale of named parts (paths relative to the
/// animator's object, "" for the object itself), animated numbers through setters, and timed events. Built in
/// code with a fluent API, for example
/// <c>new AnimationClip("Wave").Rotate("Body/ArmL", (0, Vector3.Zero), (0.3f, new Vector3(-60, 0, 0)))</c>.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    /// <summary>A clip named <paramref name="name"/>, played once or looping, with the interpolation its tracks use unless they set their own.</summary>
    public AnimationClip(string name, bool loop = false, Interpolation interpolation = Interpolation.Smooth)
    {
        Name = name;
        Loop = loop;
        Interpolation = interpolation;
    }

    /// <summary>The clip's name, as states and logs show it.</summary>
    public string Name { get; }

    /// <summary>A looping clip starts over at its end; a once clip holds its last pose (or hands over to its state's next state).</summary>
    public bool Loop { get; set; }

    /// <summary>Interpolation of tracks added without one of their own.</summary>
    public Interpolation Interpolation { get; set; }

    /// <summary>Duration in seconds: the last key or event unless set explicitly.</summary>
    public float Length
    {
        get
        {
            if (length.HasValue) return length.Value;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = MathF.Max(0f, value);
    }

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>The named operations the clip calls at set times, in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Bumped whenever a track is added, so animators know to bind again.</summary>
    internal int Version { get; private set; }

    // ---- transform channels ----

    /// <summary>Keys of the part's local position.</summary>
    public AnimationClip Move(string path, params (float time, Vector3 position)[] keys) => Move(path, Interpolation, keys);

    /// <summary>Keys of the part's local position, with their own interpolation.</summary>
    public AnimationClip Move(string path, Interpolation interpolation, params (float time, Vector3 position)[] keys) =>
        Add(path, TrackChannel.Position, false, interpolation, keys.Select(k => (k.time, new Vector4(k.position, 0f))));

    /// <summary>Keys of the part's local rotation as Euler angles in degrees (Z, then X, then Y), lerped per axis.</summary>
    public AnimationClip Rotate(string path, params (float time, Vector3 euler)[] keys) => Rotate(path, Interpolation, keys);

    /// <summary>Keys of the part's local rotation as Euler angles in degrees, with their own interpolation.</summary>
    public AnimationClip Rotate(string path, Interpolation interpolation, params (float time, Vector3 euler)[] keys) =>
        Add(path, TrackChannel.Rotation, false, interpolation, keys.Select(k => (k.time, new Vector4(k.euler, 0f))));

    /// <summary>Keys of the part's local rotation as quaternions, slerped along the shortest arc.</summary>
    public AnimationClip Rotate(string path, params (float time, Quaternion rotation)[] keys) => Rotate(path, Interpolation, keys);

    /// <summary>Keys of the part's local rotation as quaternions (blended along the shortest arc), with their own interpolation.</summary>
    public AnimationClip Rotate(string path, Interpolation interpolation, params (float time, Quaternion rotation)[] keys) =>
        Add(path, TrackChannel.Rotation, true, interpolation, keys.Select(k =>
        {
            var q = Quaternion.Normalize(k.rotation);
            return (k.time, new Vector4(q.X, q.Y, q.Z, q.W));
        }));

    /// <summary>Keys of the part's local scale.</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 scale)[] keys) => Scale(path, Interpolation, keys);

    /// <summary>Keys of the part's local scale, with their own interpolation.</summary>
    public AnimationClip Scale(string path, Interpolation interpolation, params (float time, Vector3 scale)[] keys) =>
        Add(path, TrackChannel.Scale, false, interpolation, keys.Select(k => (k.time, new Vector4(k.scale, 0f))));

    /// <summary>Keys of the part's uniform local scale.</summary>
    public AnimationClip Scale(string path, params (float time, float scale)[] keys) =>
        Add(path, TrackChannel.Scale, false, Interpolation, keys.Select(k => (k.time, new Vector4(k.scale, k.scale, k.scale, 0f))));

    /// <summary>Keys of a number handed to <paramref name="target"/> every frame the clip plays.</summary>
    public AnimationClip Float(string path, AnimationCurveTarget target, params (float time, float value)[] keys) =>
        Float(path, target, Interpolation, keys);

    /// <summary>Keys of one number of the part (<paramref name="target"/>), with their own interpolation.</summary>
    public AnimationClip Float(string path, AnimationCurveTarget target, Interpolation interpolation, params (float time, float value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(path, TrackChannel.Float, false, interpolation, keys.Select(k => (k.time, new Vector4(k.value, 0, 0, 0))), target);
    }

    // ---- events ----

    /// <summary>Calls the parameterless method <paramref name="method"/> when the playhead passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method) => AddEvent(new AnimationEvent(time, method));
    /// <summary>Calls the operation <paramref name="method"/> with a text argument when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method, string argument) => AddEvent(new AnimationEvent(time, method) { StringArgument = argument });
    /// <summary>Calls the operation <paramref name="method"/> with a whole-number argument when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method, int argument) => AddEvent(new AnimationEvent(time, method) { IntArgument = argument });
    /// <summary>Calls the operation <paramref name="method"/> with a number argument when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method, float argument) => AddEvent(new AnimationEvent(time, method) { FloatArgument = argument });

    AnimationClip AddEvent(AnimationEvent e)
    {
        if (e.Time < 0f) throw new ArgumentOutOfRangeException(nameof(e), "event time must not be negative");
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    AnimationClip Add(string path, TrackChannel channel, bool quaternion, Interpolation interpolation,
        IEnumerable<(float time, Vector4 value)> keys, AnimationCurveTarget? target = null)
    {
        var sorted = keys.OrderBy(k => k.time).ToArray();
        if (sorted.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        if (sorted[0].time < 0f) throw new ArgumentOutOfRangeException(nameof(keys), "key times must not be negative");
        path = NormalizePath(path);
        // One track per channel of a part: a later one replaces an earlier one.
        if (channel != TrackChannel.Float) tracks.RemoveAll(t => t.Path == path && t.Channel == channel);
        tracks.Add(new AnimationTrack(path, channel, quaternion, interpolation,
            sorted.Select(k => k.time).ToArray(), sorted.Select(k => k.value).ToArray(), target));
        Version++;
        return this;
    }

    internal static string NormalizePath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == ".") return "";
        return path.Trim('/');
    }

    /// <inheritdoc/>
    public override string ToString() => $"AnimationClip({Name}, {Length:0.##} s{(Loop ? ", loop" : "")})";
}
