/*
 * Turns elapsed seconds into a pass number and an eased progress, then writes the blended value to
 * a transform or through a setter. A top-level tween goes from Step through Begin, which captures
 * the start values once, to Evaluate and Apply, and ends in Finish. A sequence leaves that path in
 * Evaluate: SequenceGoto and MovePlayhead send children to their own times through GotoChild,
 * which runs Begin and Evaluate on the child. Callbacks can end a tween while it is being stepped,
 * so Step, Complete, MovePlayhead and GotoChild save version first and stop once it has changed.
 */
using System.Numerics;

namespace Funfair.Engine.Tweening;

/// <summary>
/// The state of one tween or sequence. Cores are pooled by their <see cref="TweenSystem"/>; the public
/// <see cref="Tween"/> handle carries the <see cref="version"/> it was made for, so a handle kept after its tween
/// ended can never reach the tween that reuses the core.
/// </summary>
internal sealed class TweenCore
{
    // Frame-time slack: sixty frames of 1/60 s summed in floats may land a hair short of one second.
    internal const double Epsilon = 1e-5;

    internal TweenSystem system = null!;
    internal int version;
    internal bool alive;
    internal int slot = -1;             // index in the system's running list; -1 when nested or dead
    /// <summary>
    /// The sequence this tween sits in. Tween's control methods refuse to act while it is set,
    /// because the sequence's playhead decides the child's time.
    /// </summary>
    internal TweenCore? parent;

    internal TweenKind kind;
    internal object? target;
    internal GameObject? targetObject;  // the object whose destruction kills this tween
    internal Transform? transform;
    internal Delegate? getter, setter;
    internal object? id;

    internal float delay, duration;
    internal int loops = 1;             // -1: endless
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot;
    internal bool realtime, relative, autoKill;
    internal RotateMode rotateMode;
    /// <summary>
    /// Makes Capture build qEnd from qInput instead of from the Euler angles in input.
    /// </summary>
    internal bool quaternionInput;
    internal int axis;

    // Jumps and shakes.
    internal float power;
    internal int count;                 // jumps, or shake points
    internal float randomness;
    internal bool fadeOut;
    internal uint seed;
    /// <summary>
    /// strength is per axis, and a 0 keeps that axis still; shakeAxis is the unit direction the
    /// swings alternate along.
    /// </summary>
    internal Vector3 strength, shakeAxis;

    internal Vector4 input;             // the end value as given (the change, when relative)
    internal Quaternion qInput;
    /// <summary>
    /// Filled by Capture when the tween first starts, then kept, so a rewind or a new pass returns
    /// to the same values.
    /// </summary>
    internal Vector4 start, end;
    internal Quaternion qStart, qEnd;
    /// <summary>
    /// Makes Capture keep the start value already stored instead of calling the getter; only the
    /// Float kind looks at it.
    /// </summary>
    internal bool hasFrom;

    internal Action? onStart, onUpdate, onComplete, onKill, callback;

    /// <summary>
    /// Grows only while the tween plays; Rewind sets it to 0 and Complete to the delay plus the
    /// full run.
    /// </summary>
    internal double elapsed;            // seconds since the tween was made, its delay included
    /// <summary>
    /// started survives Rewind, so a replay neither captures again nor repeats onStart. For a
    /// callback child it means "already fired". muted stops Evaluate from writing values while time
    /// still moves on.
    /// </summary>
    internal bool playing, started, complete, muted;

    // As a child of a sequence.
    internal double seqStart;
    /// <summary>
    /// The time last shown, counted from seqStart with the delay included; MovePlayhead compares
    /// against it to leave a child alone when its time has not changed.
    /// </summary>
    internal double childTime;
    /// <summary>
    /// Keeps onComplete to one call per arrival at the end; moving back before the end clears it.
    /// </summary>
    internal bool childDone;

    // As a sequence.
    internal readonly List<TweenCore> children = new();
    /// <summary>
    /// Start time of the child added last, which Join reuses so that both begin together.
    /// </summary>
    internal double lastInsert;
    internal double playhead;
    /// <summary>
    /// The pass the playhead is in. SequenceGoto raises it as passes are finished and Rewind sets
    /// it back to 0.
    /// </summary>
    internal int pass;

    /// <summary>Length of one run including the delay and every loop (endless counts once).</summary>
    internal double Span => delay + (double)duration * (loops < 0 ? 1 : loops);

    internal bool IsSequence => kind == TweenKind.Sequence;

    // ---- stepping at the top level ----

    internal void Step(float dt)
    {
        if (!playing || dt <= 0f) return;
        elapsed += dt;
        // Still waiting. Nothing has been captured yet, so changes made to the target during the
        // delay count towards the start values.
        if (elapsed + Epsilon < delay) return;
        double t = Math.Max(0.0, elapsed - delay);
        bool done = loops > 0 && t + Epsilon >= (double)duration * loops;
        // Snaps to the exact end, since the slack lets a tween finish slightly early and a large
        // step overshoots: duration 2 with 3 loops gives exactly 6.
        if (done) t = (double)duration * loops;
        int v = version;
        if (!Begin()) return;
        Evaluate(t);
        // A setter or a child's callback may have ended this tween during Evaluate; going on could
        // then act on a core that has been reset.
        if (v != version) return;
        Call(onUpdate);
        if (done && v == version) Finish();
    }

    /// <summary>Captures the start values on first play; false when a start callback ended the tween.</summary>
    bool Begin()
    {
        if (started) return true;
        int v = version;
        // Set before Capture and onStart run, so a callback that completes this tween does not
        // start it a second time.
        started = true;
        Capture();
        Call(onStart);
        return v == version;
    }

    void Finish()
    {
        // Both flags change before onComplete runs, so the callback sees a finished tween and a
        // call to Complete from inside it does nothing.
        complete = true;
        playing = false;
        int v = version;
        // Call lets exceptions through when rethrowing is on; the finally block still kills the
        // tween then. The version test avoids a second kill when the callback has already done it.
        try { Call(onComplete); }
        finally { if (autoKill && v == version) system.Kill(this); }
    }

    // ---- control ----

    internal void Complete()
    {
        if (complete) return;
        if (loops < 0)
        {
            // An endless tween finishes the pass it is in.
            int current = started && duration > 0f ? (int)(Math.Max(0.0, elapsed - delay) / duration) : 0;
            // Duration 2, delay 1 and elapsed 6 give 5 / 2 = pass 2, so loops becomes 3 and the
            // tween ends at 6 seconds after the delay.
            loops = current + 1;
        }
        int v = version;
        // A tween still in its delay, or never stepped, captures its start values and runs onStart
        // here before it jumps to the end.
        if (!Begin()) return;
        double t = (double)duration * loops;
        elapsed = delay + t;
        Evaluate(t);
        if (v == version) Finish();
    }

    internal void Rewind()
    {
        // Without captured start values there is nothing to put back, so a tween that has not
        // started leaves its target untouched.
        if (started)
        {
            // Moving the playhead back visits children in reverse order and re-arms their
            // callbacks. pass must return to 0 too, or SequenceGoto would treat the early passes
            // as done.
            if (IsSequence) { MovePlayhead(0.0); pass = 0; }
            else Evaluate(0.0);
        }
        // Zero includes the delay, so a replay waits through it again.
        elapsed = 0.0;
        playing = false;
        complete = false;
    }

    // ---- values ----

    void Capture()
    {
        var tr = transform;
        switch (kind)
        {
            case TweenKind.Float:
                if (!hasFrom) start = new Vector4(((Func<float>)getter!)(), 0, 0, 0);
                break;
            case TweenKind.Vector2:
                var v2 = ((Func<Vector2>)getter!)();
                start = new Vector4(v2, 0, 0);
                break;
            case TweenKind.Vector3:
                start = new Vector4(((Func<Vector3>)getter!)(), 0);
                break;
            case TweenKind.Color:
                start = ((Func<Color>)getter!)().ToVector4();
                break;
            case TweenKind.Position:
            case TweenKind.Jump:
                start = new Vector4(tr!.Position, 0);
                break;
            case TweenKind.LocalPosition:
            case TweenKind.LocalJump:
            case TweenKind.ShakePosition:
                start = new Vector4(tr!.LocalPosition, 0);
                break;
            case TweenKind.PositionAxis:
                start = new Vector4(GetAxis(tr!.Position, axis), 0, 0, 0);
                break;
            case TweenKind.LocalPositionAxis:
                start = new Vector4(GetAxis(tr!.LocalPosition, axis), 0, 0, 0);
                break;
            case TweenKind.Rotation:
            case TweenKind.EulerAngles:
                // The quaternion serves the shortest-way kinds and the Euler angles serve the
                // others; a relative Euler turn of either kind adds to these angles.
                qStart = tr!.Rotation;
                start = new Vector4(tr.EulerAngles, 0);
                break;
            case TweenKind.LocalRotation:
            case TweenKind.LocalEulerAngles:
            case TweenKind.ShakeRotation:
                qStart = tr!.LocalRotation;
                start = new Vector4(tr.LocalEulerAngles, 0);
                break;
            case TweenKind.LocalScale:
            case TweenKind.ShakeScale:
                start = new Vector4(tr!.LocalScale, 0);
                break;
        }
        if (kind is TweenKind.ShakePosition or TweenKind.ShakeRotation or TweenKind.ShakeScale)
        {
            // A shake comes back to where it began.
            end = start;
            qEnd = qStart;
            return;
        }
        // Relative input is added component by component: start (1, 2, 3) with input (0, 5, 0)
        // ends at (1, 7, 3).
        end = relative ? start + input : input;
        if (kind is TweenKind.Rotation or TweenKind.LocalRotation)
        {
            // A relative quaternion goes on the right, so the extra turn is made about the
            // object's own axes.
            if (quaternionInput) qEnd = relative ? qStart * qInput : qInput;
            else qEnd = Engine.Rotation.Euler(end.X, end.Y, end.Z);
        }
    }

    /// <summary>Shows the tween at <paramref name="t"/> seconds after its delay (0 to one full run).</summary>
    internal void Evaluate(double t)
    {
        // A sequence branches off before easing, so its own ease is not applied and its playhead
        // moves evenly.
        if (kind == TweenKind.Sequence) { SequenceGoto(t); return; }
        if (kind is TweenKind.Callback or TweenKind.Interval) return;
        int loop;
        float pos;
        if (duration <= 0f)
        {
            // No time to divide by, so it shows the end of the last pass; endless loops give
            // max(0, -2) = 0.
            loop = Math.Max(0, loops - 1);
            pos = 1f;
        }
        else
        {
            loop = (int)(t / duration);
            double local = t - (double)loop * duration;
            // The exact end would count as one pass too many: duration 2, loops 3, t = 6 gives
            // loop 3, pulled back to pass 2 at its full length. Without this a Restart tween would
            // finish on its start value.
            if (loops > 0 && loop >= loops) { loop = loops - 1; local = duration; }
            pos = (float)Math.Min(1.0, local / duration);
        }
        // Odd yoyo passes run progress backward before easing, so the way back retraces the same
        // curve. Two yoyo passes therefore end at the start value.
        float p = loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - pos : pos;
        if (!muted) Apply(p, Easing.Evaluate(ease, p, overshoot), loop);
    }

    /// <summary>
    /// Takes both the raw progress and the eased one: hops and shakes keep time by pos, while
    /// blended values follow e, which may go outside 0 to 1.
    /// </summary>
    void Apply(float pos, float e, int loop)
    {
        Vector4 v;
        // Adds the whole change once per earlier pass: from 0 to 10, pass 2 at half way gives 0 +
        // 10 * 2.5 = 25.
        if (loopType == LoopType.Incremental && loop > 0) v = start + (end - start) * (loop + e);
        else v = e == 1f ? end : e == 0f ? start : start * (1f - e) + end * e;
        var tr = transform;
        switch (kind)
        {
            case TweenKind.Float: ((Action<float>)setter!)(v.X); break;
            case TweenKind.Vector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: ((Action<Vector3>)setter!)(Xyz(v)); break;
            case TweenKind.Color: ((Action<Color>)setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.Position: tr!.Position = Xyz(v); break;
            case TweenKind.LocalPosition: tr!.LocalPosition = Xyz(v); break;
            // Reads the current position again on each step and replaces one axis, so other tweens
            // or code can move the remaining axes meanwhile.
            case TweenKind.PositionAxis: tr!.Position = SetAxis(tr.Position, axis, v.X); break;
            case TweenKind.LocalPositionAxis: tr!.LocalPosition = SetAxis(tr.LocalPosition, axis, v.X); break;
            case TweenKind.Rotation: tr!.Rotation = Turn(e); break;
            case TweenKind.LocalRotation: tr!.LocalRotation = Turn(e); break;
            case TweenKind.EulerAngles: tr!.EulerAngles = Xyz(v); break;
            case TweenKind.LocalEulerAngles: tr!.LocalEulerAngles = Xyz(v); break;
            case TweenKind.LocalScale: tr!.LocalScale = Xyz(v); break;
            case TweenKind.Jump: tr!.Position = Hop(v, pos); break;
            case TweenKind.LocalJump: tr!.LocalPosition = Hop(v, pos); break;
            case TweenKind.ShakePosition: tr!.LocalPosition = Xyz(start) + ShakeOffset(pos); break;
            case TweenKind.ShakeScale: tr!.LocalScale = Xyz(start) + ShakeOffset(pos); break;
            case TweenKind.ShakeRotation:
                tr!.LocalRotation = pos >= 1f ? qStart : qStart * Engine.Rotation.Euler(ShakeOffset(pos));
                break;
        }
    }

    Quaternion Turn(float e)
    {
        // The exact ends skip Slerp, so the stored rotations are written without rounding.
        if (e == 1f) return qEnd;
        if (e == 0f) return qStart;
        return Quaternion.Slerp(qStart, qEnd, e);
    }

    /// <summary>The straight path plus hops: each jump is a parabola over an equal share of the time.</summary>
    Vector3 Hop(Vector4 v, float pos)
    {
        var p = Xyz(v);
        if (pos <= 0f || pos >= 1f || count <= 0) return p;
        float x = pos * count;
        float s = x - MathF.Floor(x);
        // 4s(1 - s) is 0 at both ends of a hop and 1 in the middle. With 2 jumps, pos 0.25 gives s
        // = 0.5 and the full power; pos 0.5 gives s = 0, a landing.
        p.Y += power * 4f * s * (1f - s);
        return p;
    }

    // ---- shakes ----

    /// <summary>
    /// The shake's offset at <paramref name="pos"/>: a chain of points that swing to alternate sides of a random
    /// axis, each turned off it by up to <see cref="randomness"/> degrees, smoothly joined, starting and ending at rest.
    /// </summary>
    Vector3 ShakeOffset(float pos)
    {
        if (pos <= 0f || pos >= 1f) return Vector3.Zero;
        float x = pos * count;
        int k = (int)x;
        float f = x - k;
        // Smoothstep has zero slope at 0 and 1, so the motion eases through each point without a
        // kink. With 10 points, pos 0.25 lies half way between points 2 and 3.
        float s = f * f * (3f - 2f * f);
        return Vector3.Lerp(ShakePoint(k), ShakePoint(k + 1), s);
    }

    /// <summary>
    /// Depends only on the stored settings and k, so a given moment looks the same at any frame
    /// rate, on a replay or when played backward.
    /// </summary>
    Vector3 ShakePoint(int k)
    {
        // The first and last points are at rest, which lets the shake begin and end without a
        // jump.
        if (k <= 0 || k >= count) return Vector3.Zero;
        // Fades linearly by point: point 5 of 10 swings at half strength.
        float amplitude = fadeOut ? 1f - (float)k / count : 1f;
        var dir = (k & 1) == 0 ? -shakeAxis : shakeAxis;
        if (randomness > 0f)
        {
            var turnAxis = Vector3.Cross(dir, RandomUnit(Hash(seed, (uint)k * 2u)));
            // A random direction nearly parallel to dir gives no usable axis to turn about, and
            // normalizing it would be unstable, so the swing stays straight.
            if (turnAxis.LengthSquared() > 1e-8f)
            {
                // Maps 0..1 to a turn between -randomness and +randomness. The odd index keeps
                // this draw separate from the axis draw above.
                float degrees = (Unit(Hash(seed, (uint)k * 2u + 1u)) * 2f - 1f) * randomness;
                dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(turnAxis), degrees * MathUtil.Deg2Rad));
            }
        }
        // The turn may lean into an axis with zero strength; masking removes that part and
        // restores unit length before scaling.
        dir = Mask(dir, strength);
        return dir * strength * amplitude;
    }

    /// <summary>Picks the shake's main axis, kept to the axes its strength moves.</summary>
    internal void PrepareShake(float seconds, Vector3 shakeStrength, int vibrato, float shakeRandomness, bool fade)
    {
        seed = (uint)Rand.Range(0, int.MaxValue);
        strength = shakeStrength;
        // At least 2, because points 0 and count are at rest and a count of 1 would leave nothing
        // to swing. 10 a second for 0.5 seconds gives 5.
        count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * seconds));
        randomness = Math.Clamp(shakeRandomness, 0f, 180f);
        fadeOut = fade;
        shakeAxis = Mask(RandomUnit(Hash(seed, 0xFFFFFFFFu)), strength);
    }

    /// <summary>
    /// Drops the axes that have no strength and normalizes the rest. If almost nothing is left it
    /// picks the first axis with strength, as normalizing a zero vector would give NaN; with no
    /// strength at all the result is later multiplied by zero.
    /// </summary>
    static Vector3 Mask(Vector3 dir, Vector3 strength)
    {
        var masked = new Vector3(strength.X == 0f ? 0f : dir.X, strength.Y == 0f ? 0f : dir.Y, strength.Z == 0f ? 0f : dir.Z);
        if (masked.LengthSquared() < 1e-8f)
            masked = strength.X != 0f ? Vector3.UnitX : strength.Y != 0f ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(masked);
    }

    /// <summary>
    /// A uniform height z and a uniform angle around it spread directions evenly over the sphere;
    /// the angle comes from a second hash of h.
    /// </summary>
    static Vector3 RandomUnit(uint h)
    {
        float z = Unit(h) * 2f - 1f;
        float a = Unit(Hash(h, 7u)) * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>
    /// Mixes two numbers into one repeatable value, relying on uint multiplication wrapping round.
    /// Changing a constant changes the path of every shake.
    /// </summary>
    static uint Hash(uint a, uint b)
    {
        uint h = a * 0x9E3779B1u ^ (b + 0x7F4A7C15u) * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du;
        h ^= h >> 12; h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>
    /// Keeps the top 24 bits, which a float holds exactly, so the result is at least 0 and always
    /// below 1.
    /// </summary>
    static float Unit(uint h) => (h >> 8) * (1f / 16777216f);

    // ---- sequences ----

    internal void AddChild(TweenCore child, double at)
    {
        child.parent = this;
        child.seqStart = Math.Max(0.0, at);
        child.childTime = 0.0;
        // Endless loops have no place on a timeline: they play once.
        if (child.loops < 0) child.loops = 1;
        int i = children.Count;
        while (i > 0 && children[i - 1].seqStart > child.seqStart) i--;
        // The list stays sorted by start time, which MovePlayhead's early break needs. Equal times
        // keep the order they were added in, so the later one wins.
        children.Insert(i, child);
        lastInsert = child.seqStart;
        // Span is read at this moment, so set a child's delay and loops before adding it. At 1 s,
        // a delay of 0.5 and two passes of 2 s give 1 + 4.5 = 5.5.
        duration = (float)Math.Max(duration, child.seqStart + child.Span);
    }

    void SequenceGoto(double t)
    {
        int loop;
        double local;
        if (duration <= 0f) { loop = 0; local = 0.0; }
        else
        {
            loop = (int)(t / duration);
            local = t - (double)loop * duration;
            if (loops > 0 && loop >= loops) { loop = loops - 1; local = duration; }
        }
        int v = version;
        // Plays each unfinished pass to its end first, so children reach their final values and
        // callbacks late in the pass are not lost when a frame crosses the boundary.
        while (pass < loop)
        {
            MovePlayhead(Backward(pass) ? 0.0 : duration);
            if (v != version) return;
            pass++;
            if (loopType != LoopType.Yoyo) MovePlayhead(0.0);
            // A frame that spans many passes skips the middle ones; the same parity keeps the direction right.
            int skip = (loop - 1 - pass) & ~1;
            // From pass 0 to loop 7: pass 0 is finished, pass becomes 1, and skip is 5 rounded
            // down to 4. Passes 1 to 4 are left out, with their callbacks, and 5 and 6 are played.
            if (skip > 0) pass += skip;
        }
        MovePlayhead(Backward(loop) ? duration - local : local);
    }

    bool Backward(int passIndex) => loopType == LoopType.Yoyo && (passIndex & 1) == 1;

    /// <summary>
    /// Moves the sequence's playhead within one pass. Forward, children are shown in timeline order so that a later
    /// one wins; backward, in reverse order so that rewinding ends on the earliest start values.
    /// </summary>
    internal void MovePlayhead(double target)
    {
        int v = version;
        // Equality counts as forward, so a sequence of zero length still runs what sits at time 0.
        if (target >= playhead)
        {
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                double ct = target - c.seqStart;
                // Children are sorted by start time, so the later ones have not been reached
                // either.
                if (ct < 0.0) break;
                if (c.kind == TweenKind.Callback)
                {
                    if (c.started) continue;
                    c.started = true;
                    Call(c.callback);
                }
                else
                {
                    if (ct > c.Span) ct = c.Span;
                    // A child resting at its end is not written again, so it does not fight a
                    // later child that moves the same value.
                    if (c.started && ct == c.childTime) continue;
                    c.GotoChild(ct);
                }
                if (v != version) return;
            }
        }
        else
        {
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var c = children[i];
                if (c.kind == TweenKind.Callback)
                {
                    // Passed back over: it fires again on the next forward pass.
                    if (target <= c.seqStart) c.started = false;
                    continue;
                }
                // A child never reached has no captured start values to go back to.
                if (!c.started) continue;
                double ct = Math.Clamp(target - c.seqStart, 0.0, c.Span);
                if (ct == c.childTime) continue;
                c.GotoChild(ct);
                if (v != version) return;
            }
        }
        // Reached only while the sequence lives; the early returns keep a stale position out of a
        // core that may have been reset.
        playhead = target;
    }

    void GotoChild(double ct)
    {
        int v = version;
        // Inside the child's own delay. A child that has started is being moved back, so it shows
        // its start values; one that has not waits without capturing.
        if (ct + Epsilon < delay)
        {
            if (started) Evaluate(0.0);
            childTime = ct;
            childDone = false;
            return;
        }
        // Start values are captured on first arrival, after earlier children have moved the
        // target, which is what makes appended moves chain.
        if (!Begin()) return;
        double span = Span;
        Evaluate(Math.Clamp(ct - delay, 0.0, span - delay));
        if (v != version) return;
        childTime = ct;
        Call(onUpdate);
        if (v != version) return;
        if (ct + Epsilon >= span)
        {
            if (childDone) return;
            childDone = true;
            Call(onComplete);
        }
        else childDone = false;
    }

    // ---- pooling ----

    internal void Reset()
    {
        // Children go back to the pool with their sequence, each cleared first, nested sequences
        // included.
        foreach (var c in children) { c.Reset(); system.ReturnToPool(c); }
        children.Clear();
        parent = null;
        slot = -1;
        target = null; targetObject = null; transform = null;
        getter = null; setter = null; id = null;
        // Dropping the delegates and targets keeps a pooled core from holding game objects in
        // memory. New per-tween state must be cleared in this method too, or it leaks into the
        // next tween; version is left alone because old handles are checked against it.
        onStart = onUpdate = onComplete = onKill = callback = null;
        delay = duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        realtime = relative = autoKill = quaternionInput = hasFrom = false;
        rotateMode = RotateMode.Fast;
        axis = 0; power = 0f; count = 0; randomness = 0f; fadeOut = false; seed = 0;
        strength = shakeAxis = Vector3.Zero;
        input = start = end = Vector4.Zero;
        qInput = qStart = qEnd = Quaternion.Identity;
        elapsed = 0.0;
        playing = started = complete = muted = false;
        seqStart = childTime = 0.0;
        childDone = false;
        lastInsert = playhead = 0.0;
        pass = 0;
    }

    // ---- helpers ----

    internal static void Call(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) when (!Runtime.Current.RethrowExceptions) { Log.Error($"Tween callback failed: {e}"); }
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static float GetAxis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Works on a copy of the vector, so the caller has to assign the result back. Any index other
    /// than 0 or 1 means Z.
    /// </summary>
    static Vector3 SetAxis(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
