using System.Numerics;

namespace Funfair.Engine.Animation;

/// <summary>
/// Plays procedural <see cref="AnimationClip"/>s on an object and its parts through a small state machine fired by
/// trigger names: <c>AddState("Idle", idle)</c>, <c>AddTrigger("Attack", "Attack")</c>, then <c>SetTrigger("Attack")</c>.
/// Parts that the playing state does not animate go back to the pose they had when first bound, so every state
/// starts from the model's rest pose. Re-activation starts again from the default state; unknown triggers are ignored.
/// </summary>
public sealed class Animator : Component
{
    List<AnimatorState> states = new();
    List<Transition> transitions = new();
    List<string> pendingTriggers = new();
    string? defaultState;

    // Bound channels: one per (part, channel) animated by any state, plus one per float track.
    List<Binding> bindings = new();
    Dictionary<(string, TrackChannel, AnimationTrack?), int> bindingIndex = new();
    List<int[]> stateTracks = new();   // per state: track index per binding, or -1
    int boundSignature = -1;
    Vector4[] snapshot = Array.Empty<Vector4>();

    AnimatorState? current;
    int currentIndex = -1;
    float time, fadeElapsed, fadeDuration;
    bool ended, fading;
    int stateVersion;
    internal int systemSlot = -1;

    /// <summary>Scaled (game time, frozen at time scale 0) or unscaled (real time).</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>Playback rate of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Blend time in seconds of transitions that name none of their own; 0 cuts.</summary>
    public float FadeDuration { get; set; } = 0.12f;

    /// <summary>The state entered on enable; the first added state when unset.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value;
    }

    /// <summary>The states the animator can be in, in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Name of the playing state, or null before any state exists.</summary>
    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds into the playing state's clip (wrapped for loops).</summary>
    public float StateTime => time;

    /// <summary>Clip progress 0..1 (wrapped for loops).</summary>
    public float NormalizedTime => current == null || current.Clip.Length <= 0f ? 1f : time / current.Clip.Length;

    /// <summary>True while a once clip has not reached its end, or a looping clip plays.</summary>
    public bool IsPlaying => current != null && !ended;

    /// <summary>True while blending from the previous pose into the playing state.</summary>
    public bool IsFading => fading;

    /// <summary>True while the state named <paramref name="name"/> plays.</summary>
    public bool IsInState(string name) => current?.Name == name;

    // ---- building ----

    /// <summary>Adds a state playing <paramref name="clip"/>; a once clip may hand over to <paramref name="next"/> when it ends.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) >= 0) throw new ArgumentException($"state '{name}' already exists", nameof(name));
        var state = new AnimatorState(name, clip) { Next = next };
        states.Add(state);
        boundSignature = -1;
        return state;
    }

    /// <summary>Firing <paramref name="trigger"/> from any state enters <paramref name="toState"/> (restarting it when it already plays).</summary>
    public Animator AddTrigger(string trigger, string toState, float? fade = null) =>
        AddTransition(null, trigger, toState, fade);

    /// <summary>Firing <paramref name="trigger"/> while in <paramref name="fromState"/> (any state when null) enters <paramref name="toState"/>.</summary>
    public Animator AddTransition(string? fromState, string trigger, string toState, float? fade = null)
    {
        transitions.Add(new Transition(fromState, trigger, toState, fade));
        return this;
    }

    /// <summary>True when a state of that name was added.</summary>
    public bool HasState(string name) => FindState(name) >= 0;

    /// <summary>True when some transition is fired by <paramref name="trigger"/>.</summary>
    public bool HasTrigger(string trigger)
    {
        foreach (var t in transitions) if (t.Trigger == trigger) return true;
        return false;
    }

    // ---- driving ----

    /// <summary>
    /// Fires a trigger; the next animator step takes the first transition it allows from the playing state. A trigger
    /// no transition uses is ignored; one that does not apply to the playing state waits until it does or is reset.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(trigger) || !HasTrigger(trigger)) return;
        if (!pendingTriggers.Contains(trigger)) pendingTriggers.Add(trigger);
    }

    /// <summary>Withdraws a trigger that has not been taken yet.</summary>
    public void ResetTrigger(string trigger) => pendingTriggers.Remove(trigger);

    /// <summary>True while <paramref name="trigger"/> waits to be taken.</summary>
    public bool IsTriggerSet(string trigger) => pendingTriggers.Contains(trigger);

    /// <summary>Jumps to a state at once (restarting it when it already plays). An unknown name is logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Enter(stateName, 0f, normalizedTime);

    /// <summary>Blends into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration) => Enter(stateName, duration, 0f);

    /// <summary>Forgets the rest pose and binds the parts again (after the model's parts were rebuilt).</summary>
    public void Rebind()
    {
        bindings.Clear();
        bindingIndex.Clear();
        stateTracks.Clear();
        boundSignature = -1;
        EnsureBound();
    }

    // ---- lifecycle ----

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Runtime.Current.GetSystem<AnimatorSystem>().Add(this);
        pendingTriggers.Clear();
        ResetToDefault();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Runtime.Current.TryGetSystem<AnimatorSystem>()?.Remove(this);
        pendingTriggers.Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // Lists were copied by the copier; bindings point at the original's parts and must be made afresh.
        states = new List<AnimatorState>(states);
        transitions = new List<Transition>(transitions);
        pendingTriggers = new List<string>();
        bindings = new List<Binding>();
        bindingIndex = new Dictionary<(string, TrackChannel, AnimationTrack?), int>();
        stateTracks = new List<int[]>();
        snapshot = Array.Empty<Vector4>();
        boundSignature = -1;
        current = null;
        currentIndex = -1;
        systemSlot = -1;
    }

    void ResetToDefault()
    {
        fading = false;
        current = null;
        currentIndex = -1;
        var name = DefaultState;
        if (name == null) return;
        EnsureBound();
        SetCurrent(FindState(name), 0f);
        Apply(force: true);
    }

    // ---- stepping ----

    /// <summary>Advances by <paramref name="dt"/> seconds of the animator's clock and writes the pose.</summary>
    internal void Step(float dt)
    {
        EnsureBound();
        if (current == null)
        {
            ResetToDefault();
            if (current == null) return;
        }
        TakeTrigger();
        float rate = MathF.Max(0f, Speed) * MathF.Max(0f, current!.Speed);
        Advance(dt * rate);
        if (fading)
        {
            fadeElapsed += dt * rate;
            if (fadeElapsed >= fadeDuration) fading = false;
        }
        Apply(force: false);
    }

    void TakeTrigger()
    {
        for (int i = 0; i < pendingTriggers.Count; i++)
        {
            var trigger = pendingTriggers[i];
            foreach (var t in transitions)
            {
                if (t.Trigger != trigger || (t.From != null && t.From != current!.Name)) continue;
                if (FindState(t.To) < 0) continue;
                pendingTriggers.RemoveAt(i);
                Enter(t.To, t.Fade ?? FadeDuration, 0f);
                return; // one transition per step; other triggers wait for the next
            }
        }
    }

    void Advance(float dt)
    {
        if (dt <= 0f || current == null) return;
        var clip = current.Clip;
        float length = clip.Length;
        int version = stateVersion;
        if (clip.Loop && length > 0f)
        {
            float a = time, b = time + dt;
            int wraps = 0;
            while (b >= length && wraps++ < 64)
            {
                if (!FireEvents(clip, a, length, true, version)) return;
                a = 0f;
                b -= length;
            }
            if (b >= length) b %= length;
            if (!FireEvents(clip, a, b, false, version)) return;
            time = b;
            return;
        }

        if (ended) return;
        float end = time + dt;
        if (end < length)
        {
            if (FireEvents(clip, time, end, false, version)) time = end;
            return;
        }
        if (!FireEvents(clip, time, length, true, version)) return;
        time = length;
        ended = true;
        if (current.Next != null && FindState(current.Next) >= 0) Enter(current.Next, FadeDuration, 0f);
    }

    /// <summary>Fires the events in [from, to) (or [from, to] at a once clip's end); false when one changed the state.</summary>
    bool FireEvents(AnimationClip clip, float from, float to, bool inclusiveEnd, int version)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from || e.Time > to || (e.Time == to && !inclusiveEnd)) continue;
            AnimationEventDispatch.Fire(GameObject, e);
            if (version != stateVersion || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    void Enter(string name, float fade, float normalizedTime)
    {
        int index = FindState(name);
        if (index < 0)
        {
            Log.Warning($"{this} has no state '{name}'.");
            return;
        }
        EnsureBound();
        if (fade > 0f && current != null)
        {
            CaptureSnapshot();
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = fade;
        }
        else fading = false;
        SetCurrent(index, normalizedTime);
    }

    void SetCurrent(int index, float normalizedTime)
    {
        currentIndex = index;
        current = index >= 0 ? states[index] : null;
        time = current == null ? 0f : Math.Clamp(normalizedTime, 0f, 1f) * current.Clip.Length;
        ended = false;
        stateVersion++;
    }

    int FindState(string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Name == name) return i;
        return -1;
    }

    // ---- binding and pose ----

    int Signature()
    {
        // States are never removed and clips only gain tracks, so a count and the clips' versions tell a change.
        int s = states.Count * 7919;
        foreach (var st in states) s = s * 31 + st.Clip.Version;
        return s;
    }

    void EnsureBound()
    {
        int signature = Signature();
        if (signature == boundSignature) return;
        boundSignature = signature;
        foreach (var state in states)
            foreach (var track in state.Clip.Tracks)
                BindingFor(track);
        stateTracks.Clear();
        foreach (var state in states)
        {
            var map = new int[bindings.Count];
            Array.Fill(map, -1);
            var tracks = state.Clip.Tracks;
            for (int t = 0; t < tracks.Count; t++) map[BindingFor(tracks[t])] = t;
            stateTracks.Add(map);
        }
        if (snapshot.Length < bindings.Count) Array.Resize(ref snapshot, bindings.Count);
    }

    int BindingFor(AnimationTrack track)
    {
        var key = (track.Path, track.Channel, track.Channel == TrackChannel.Float ? track : null);
        if (bindingIndex.TryGetValue(key, out int index)) return index;
        var target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        if (target == null) Log.Warning($"{this}: clip part '{track.Path}' not found under {Name}.");
        var b = new Binding { Target = target, Channel = track.Channel, Float = track.Target };
        if (target != null) b.Rest = Read(target, track.Channel);
        index = bindings.Count;
        bindings.Add(b);
        bindingIndex[key] = index;
        return index;
    }

    void CaptureSnapshot()
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            snapshot[i] = b.Target == null ? default
                : b.Channel == TrackChannel.Float ? b.Written : Read(b.Target, b.Channel);
            // A number no longer animated keeps its last value; blending from it is all a snapshot can do.
        }
    }

    void Apply(bool force)
    {
        if (current == null || currentIndex < 0 || currentIndex >= stateTracks.Count) return;
        var map = stateTracks[currentIndex];
        var tracks = current.Clip.Tracks;
        float w = fading && fadeDuration > 0f ? MathUtil.Clamp01(fadeElapsed / fadeDuration) : 1f;
        w = w * w * (3f - 2f * w);
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Target == null) continue;
            int t = i < map.Length ? map[i] : -1;
            Vector4 value;
            if (t >= 0) value = tracks[t].Sample(time);
            else if (b.Channel == TrackChannel.Float) continue; // numbers have no rest value to go back to
            else value = b.Rest;
            if (fading) value = Blend(b.Channel, snapshot[i], value, w);
            if (!force && b.HasWritten && b.Written == value) continue;
            Write(b, value);
            b.Written = value;
            b.HasWritten = true;
            bindings[i] = b;
        }
    }

    static Vector4 Blend(TrackChannel channel, Vector4 from, Vector4 to, float w)
    {
        if (channel != TrackChannel.Rotation) return Vector4.Lerp(from, to, w);
        var q = Quaternion.Slerp(AnimationTrack.ToQuat(from), AnimationTrack.ToQuat(to), w);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    static Vector4 Read(Transform t, TrackChannel channel) => channel switch
    {
        TrackChannel.Position => new Vector4(t.LocalPosition, 0f),
        TrackChannel.Scale => new Vector4(t.LocalScale, 0f),
        TrackChannel.Rotation => new Vector4(t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W),
        _ => default,
    };

    static void Write(in Binding b, Vector4 v)
    {
        var t = b.Target!;
        switch (b.Channel)
        {
            case TrackChannel.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TrackChannel.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TrackChannel.Rotation: t.LocalRotation = AnimationTrack.ToQuat(v); break;
            case TrackChannel.Float: b.Float?.Invoke(t, v.X); break;
        }
    }

    struct Binding
    {
        public Transform? Target;
        public TrackChannel Channel;
        public AnimationCurveTarget? Float;
        public Vector4 Rest;
        public Vector4 Written;
        public bool HasWritten;
    }

    readonly record struct Transition(string? From, string Trigger, string To, float? Fade);
}
