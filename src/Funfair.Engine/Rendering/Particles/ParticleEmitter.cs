using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A CPU particle effect (fire, smoke, sparks, fireworks, lightning, hits): continuous emission and bursts, random
/// start lifetime, speed, size and colour, size and colour over life, gravity and drag, drawn as camera-facing
/// billboards. It plays when its object becomes active and clears when it is deactivated. Particles live in one
/// pooled array of <see cref="MaxParticles"/>; a frame allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    Particle[] particles = Array.Empty<Particle>();
    int alive;
    int[] burstCycles = Array.Empty<int>();
    int maxParticles = 256;
    FastRandom random;
    bool seeded;
    bool playing;
    float cycleTime, delayLeft, emitCarry;
    Vector3 boundsMin, boundsMax;
    internal int systemSlot = -1;

    // ---- emission ----

    /// <summary>Size of the particle pool; emission beyond it is dropped, never grown.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (particles.Length != 0 && particles.Length != maxParticles) Allocate();
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>A looping emitter starts a new cycle at the end of each; a once emitter stops emitting.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float StartDelay { get; set; }
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Extra particles let out at once at set times of each emitter cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = new();
    /// <summary>Follow real time (effects under a pause popup) instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }
    /// <summary>Seed of the effect's own random numbers; 0 picks one from the object's name.</summary>
    public uint Seed { get; set; }

    // ---- particle start ----

    /// <summary>Seconds each particle lives, drawn from the range.</summary>
    public FloatRange StartLifetime { get; set; } = new(1f, 1.5f);
    /// <summary>Speed at birth in units per second, drawn from the range.</summary>
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);
    /// <summary>Start size in world units (a billboard's width).</summary>
    public FloatRange StartSize { get; set; } = new(0.1f, 0.2f);
    /// <summary>Billboard roll at birth in degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 360f);
    /// <summary>Roll speed in degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;
    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle's start colour is a random blend between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlt { get; set; }

    // ---- over life ----

    /// <summary>Multiplies the start colour over the particle's life (fades use the alpha).</summary>
    public Gradient? ColorOverLife { get; set; }
    /// <summary>Multiplies the start size over the particle's life.</summary>
    public FloatCurve? SizeOverLife { get; set; }
    /// <summary>Downward acceleration in units per second squared; negative makes particles rise (flames, smoke).</summary>
    public float Gravity { get; set; }
    /// <summary>Extra constant acceleration in world space (wind).</summary>
    public Vector3 Acceleration { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    // ---- shape ----

    /// <summary>The volume particles are born in and the way they set off.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    /// <summary>Radius of the sphere shape or of the cone's disc.</summary>
    public float ShapeRadius { get; set; } = 0.1f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 20f;
    /// <summary>Size of the box shape.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;
    /// <summary>Spheres emit from their surface only.</summary>
    public bool EmitFromShell { get; set; }
    /// <summary>Each burst moves its centre by a random offset up to this radius (fireworks in the sky).</summary>
    public float BurstSpread { get; set; }
    /// <summary>Each burst takes one random colour from this palette (fireworks of many colours).</summary>
    public Color[]? BurstPalette { get; set; }
    /// <summary>Whether particles stay in the world or move along with the emitter.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    // ---- look ----

    /// <summary>How particles mix with what is behind them.</summary>
    public ParticleBlend Blend { get; set; } = ParticleBlend.Additive;
    /// <summary>Facing the camera, stretched along their motion, or drawn as bolts.</summary>
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;
    /// <summary>Streak length per unit of speed for <see cref="ParticleRenderMode.Stretched"/>.</summary>
    public float StretchFactor { get; set; } = 0.05f;
    /// <summary>The particle picture; null uses a soft round dot.</summary>
    public Texture? Texture { get; set; }

    // ---- state ----

    /// <summary>True while the emitter emits (Stop ends it at once; particles already out live on).</summary>
    public bool IsPlaying => playing;
    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => playing || alive > 0;
    /// <summary>Particles alive now.</summary>
    public int AliveCount => alive;
    /// <summary>Slots in the pool; never more than <see cref="MaxParticles"/>.</summary>
    internal int PoolCapacity => particles.Length;
    /// <summary>The live particles, for drawing and inspection.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);
    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => cycleTime;

    /// <inheritdoc/>
    public override bool IsTransparent => true;

    /// <inheritdoc/>
    public override Bounds WorldBounds
    {
        get
        {
            if (alive == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var local = Bounds.FromMinMax(boundsMin, boundsMax);
            return SimulationSpace == ParticleSimulationSpace.Local ? Bounds.Transform(local, Transform.WorldMatrix) : local;
        }
    }

    // ---- control ----

    /// <summary>Starts (or restarts) the emission cycle. Live particles are kept.</summary>
    public void Play()
    {
        EnsurePool();
        playing = true;
        cycleTime = 0f;
        emitCarry = 0f;
        delayLeft = StartDelay;
        ResetBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        alive = 0;
        boundsMin = boundsMax = Vector3.Zero;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        EmitBatch(count, Vector3.Zero, null);
    }

    // ---- lifecycle ----

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.Current.GetSystem<ParticleEmitterSystem>().Add(this);
        Clear();
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.TryGetSystem<ParticleEmitterSystem>()?.Remove(this);
        playing = false;
        Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // The copier shares arrays; the copy needs a pool and burst counters of its own.
        particles = Array.Empty<Particle>();
        burstCycles = Array.Empty<int>();
        Bursts = new List<ParticleBurst>(Bursts);
        alive = 0;
        playing = false;
        seeded = false;
        systemSlot = -1;
    }

    void EnsurePool()
    {
        if (particles.Length != maxParticles) Allocate();
        if (!seeded)
        {
            seeded = true;
            uint seed = Seed != 0 ? Seed : (uint)StableHash(GameObject.Name) | 1u;
            random = new FastRandom(seed);
        }
    }

    void Allocate()
    {
        var next = new Particle[maxParticles];
        int keep = Math.Min(alive, maxParticles);
        Array.Copy(particles, next, Math.Min(keep, particles.Length));
        particles = next;
        alive = keep;
    }

    static int StableHash(string s)
    {
        unchecked
        {
            int h = 23;
            foreach (char c in s) h = h * 31 + c;
            return h;
        }
    }

    void ResetBursts()
    {
        if (burstCycles.Length != Bursts.Count) burstCycles = new int[Bursts.Count];
        else Array.Clear(burstCycles);
    }

    // ---- simulation ----

    /// <summary>Advances emission and every live particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || (!playing && alive == 0)) return;
        EnsurePool();
        UpdateParticles(dt);
        if (playing) UpdateEmission(dt);
    }

    void UpdateEmission(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
        }
        float duration = MathF.Max(0.01f, Duration);
        float end = cycleTime + dt;
        EmitRate(dt);
        FireBursts(MathF.Min(end, duration));
        if (end < duration)
        {
            cycleTime = end;
            return;
        }
        if (!Looping)
        {
            cycleTime = duration;
            playing = false;
            return;
        }
        // A new cycle: bursts may fire again.
        cycleTime = end % duration;
        ResetBursts();
        FireBursts(cycleTime);
    }

    void EmitRate(float dt)
    {
        if (EmissionRate <= 0f) return;
        emitCarry += EmissionRate * dt;
        int n = (int)emitCarry;
        emitCarry -= n;
        if (n > 0) EmitBatch(n, Vector3.Zero, null);
    }

    void FireBursts(float to)
    {
        if (burstCycles.Length != Bursts.Count) ResetBursts();
        for (int i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            int cycles = Math.Max(1, b.Cycles);
            while (burstCycles[i] < cycles)
            {
                float at = b.Time + burstCycles[i] * b.Interval;
                if (at > to) break; // bursts missed during a start delay still fire
                burstCycles[i]++;
                Vector3 offset = BurstSpread > 0f ? random.OnUnitSphere() * (BurstSpread * MathF.Cbrt(random.Next())) : Vector3.Zero;
                Color? tint = BurstPalette is { Length: > 0 } palette ? palette[(int)(random.Next() * palette.Length) % palette.Length] : null;
                EmitBatch(b.Count, offset, tint);
            }
        }
    }

    void EmitBatch(int count, Vector3 localOffset, Color? tint)
    {
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        Matrix4x4 toWorld = world ? Transform.WorldMatrix : Matrix4x4.Identity;
        Quaternion turn = world ? Transform.Rotation : Quaternion.Identity;
        for (int k = 0; k < count && alive < particles.Length; k++)
        {
            ShapeSample(out var pos, out var dir);
            pos += localOffset;
            ref var p = ref particles[alive++];
            p.Position = world ? Vector3.Transform(pos, toWorld) : pos;
            p.Direction = world ? Vector3.Transform(dir, turn) : dir;
            p.Velocity = p.Direction * random.Range(StartSpeed);
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.001f, random.Range(StartLifetime));
            p.StartSize = MathF.Max(0f, random.Range(StartSize));
            p.Rotation = random.Range(StartRotation);
            p.AngularVelocity = random.Range(AngularVelocity);
            var color = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, random.Next()) : StartColor;
            p.StartColor = tint is { } t ? new Color(t.R, t.G, t.B, t.A * color.A) : color;
            p.Seed = random.NextUInt();
            Grow(p.Position, p.StartSize);
        }
    }

    void ShapeSample(out Vector3 pos, out Vector3 dir)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                dir = random.OnUnitSphere();
                float r = EmitFromShell ? ShapeRadius : ShapeRadius * MathF.Cbrt(random.Next());
                pos = dir * r;
                return;
            }
            case ParticleShape.Cone:
            {
                float a = random.Next() * MathF.Tau;
                float d = MathF.Sqrt(random.Next());
                var rim = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                pos = rim * (ShapeRadius * d);
                // Particles from the rim lean out the most, as from a real nozzle.
                float tilt = ConeAngle * MathUtil.Deg2Rad * d;
                dir = Vector3.Normalize(new Vector3(0f, MathF.Cos(tilt), 0f) + rim * MathF.Sin(tilt));
                return;
            }
            case ParticleShape.Box:
                pos = new Vector3((random.Next() - 0.5f) * BoxSize.X, (random.Next() - 0.5f) * BoxSize.Y, (random.Next() - 0.5f) * BoxSize.Z);
                dir = Vector3.UnitY;
                return;
            default:
                pos = Vector3.Zero;
                dir = random.OnUnitSphere();
                return;
        }
    }

    void UpdateParticles(float dt)
    {
        var accel = Acceleration + new Vector3(0f, -Gravity, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local)
            accel = Vector3.Transform(accel, Quaternion.Inverse(Transform.Rotation));
        float keep = MathF.Max(0f, 1f - Drag * dt);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float maxSize = 0f;
        int i = 0;
        while (i < alive)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in: the live ones stay packed at the front.
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity = (p.Velocity + accel * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            maxSize = MathF.Max(maxSize, p.StartSize);
            i++;
        }
        if (alive == 0) { boundsMin = boundsMax = Vector3.Zero; return; }
        float pad = maxSize * MaxSizeFactor() * 0.5f;
        boundsMin = min - new Vector3(pad);
        boundsMax = max + new Vector3(pad);
        if (RenderMode == ParticleRenderMode.Bolt)
        {
            // A bolt reaches its size along its direction.
            boundsMin -= new Vector3(maxSize);
            boundsMax += new Vector3(maxSize);
        }
    }

    float MaxSizeFactor()
    {
        if (SizeOverLife == null) return 1f;
        float m = 0f;
        for (int k = 0; k <= 8; k++) m = MathF.Max(m, SizeOverLife.Evaluate(k / 8f));
        return m;
    }

    void Grow(Vector3 p, float size)
    {
        var pad = new Vector3(size * 0.5f);
        if (alive == 1) { boundsMin = p - pad; boundsMax = p + pad; return; }
        boundsMin = Vector3.Min(boundsMin, p - pad);
        boundsMax = Vector3.Max(boundsMax, p + pad);
    }

    /// <summary>The particle's size now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (SizeOverLife?.Evaluate(p.LifeFraction) ?? 1f);

    /// <summary>The particle's colour now.</summary>
    public Color ColorOf(in Particle p) => ColorOverLife == null ? p.StartColor : p.StartColor * ColorOverLife.Evaluate(p.LifeFraction);

    /// <summary>Applies one of the ready-made looks.</summary>
    public ParticleEmitter UsePreset(ParticlePreset preset)
    {
        ParticlePresets.Apply(this, preset);
        return this;
    }

    /// <inheritdoc/>
    protected internal override void Draw(RenderContext context) => ParticleDrawing.Draw(this, context);
}
