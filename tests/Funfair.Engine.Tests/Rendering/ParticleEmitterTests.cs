/*
 * Checks the life cycle of a particle emitter: bursts and steady emission, stopping, deactivation,
 * the pool limit, and the size and colour curves. Particles appear and age only as the host steps,
 * so each test configures an emitter, steps some time and then reads the live particles. The
 * counts rest on simple sums of rate, lifetime and elapsed time, which is why some tests fix the
 * frame time.
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// Sets up an emitter whose particles come only from one burst at time 0, as the steady rate is
    /// zero and the 2 s cycle does not repeat. Both ends of the size range are equal, which makes
    /// the size exact.
    /// </summary>
    static ParticleEmitter BurstEmitter(int count, float lifetime = 0.5f)
    {
        var go = new GameObject("Hit");
        var e = go.AddComponent<ParticleEmitter>();
        e.EmissionRate = 0f;
        e.Looping = false;
        e.Duration = 2f;
        e.StartLifetime = lifetime;
        e.StartSize = new FloatRange(0.3f, 0.3f);
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.Play();
        return e;
    }

    [Fact]
    public void A_burst_emits_its_count_at_the_set_size_and_they_die_after_their_lifetime()
    {
        using var host = new HeadlessHost();
        var e = BurstEmitter(20);
        host.Step();
        Assert.Equal(20, e.AliveCount);
        foreach (var p in e.Particles) Assert.Equal(0.3f, p.StartSize);
        // 0.3 s is short of the 0.5 s lifetime; the next 0.3 s takes the particles past it.
        host.StepSeconds(0.3f);
        Assert.Equal(20, e.AliveCount);
        host.StepSeconds(0.3f);
        Assert.Equal(0, e.AliveCount);
        Assert.True(e.IsPlaying); // the cycle lasts 2 s, though nothing more is due
        // Brings the total to just over 2.1 s, past the end of the cycle, so nothing is alive and
        // nothing is still playing.
        host.StepSeconds(1.5f);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Deactivation_clears_and_reactivation_plays_again()
    {
        using var host = new HeadlessHost();
        // The 5 s lifetime outlasts the test, so only the deactivation can empty the pool.
        var e = BurstEmitter(12, lifetime: 5f);
        host.Step();
        Assert.Equal(12, e.AliveCount);

        e.GameObject.SetActive(false);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsPlaying);

        e.GameObject.SetActive(true);
        Assert.True(e.IsPlaying);
        // The cycle must restart from time 0, or the burst would already lie behind it and not
        // fire again.
        host.Step();
        Assert.Equal(12, e.AliveCount);
    }

    [Fact]
    public void Stop_ends_emission_but_live_particles_finish()
    {
        using var host = new HeadlessHost();
        var e = new GameObject("Fire").AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Fire);
        host.StepSeconds(0.5f);
        int before = e.AliveCount;
        Assert.True(before > 5);
        e.Stop();
        Assert.False(e.IsPlaying);
        host.Step();
        // At most the earlier count shows that nothing new was emitted; at least one shows that
        // stopping did not clear the live particles.
        Assert.InRange(e.AliveCount, 1, before);
        host.StepSeconds(1f);
        Assert.Equal(0, e.AliveCount);
    }

    [Theory]
    [InlineData(ParticlePreset.Fire)]
    [InlineData(ParticlePreset.Smoke)]
    [InlineData(ParticlePreset.Sparks)]
    [InlineData(ParticlePreset.Fireworks)]
    [InlineData(ParticlePreset.Lightning)]
    public void The_pool_never_grows_past_its_maximum(ParticlePreset preset)
    {
        using var host = new HeadlessHost();
        var e = new GameObject("Effect").AddComponent<ParticleEmitter>().UsePreset(preset);
        e.MaxParticles = 30;
        // Asks for about 3000 particles in 1.5 s, far beyond the 30 allowed, so the limit is under
        // constant pressure.
        e.EmissionRate = 2000f;
        host.StepSeconds(1.5f);
        Assert.Equal(30, e.AliveCount);
        Assert.Equal(30, e.PoolCapacity);
        var b = e.WorldBounds;
        foreach (var p in e.Particles) Assert.True(b.Contains(p.Position));
    }

    [Fact]
    public void A_hit_is_one_burst_held_to_its_pool_and_then_gone()
    {
        using var host = new HeadlessHost();
        var e = new GameObject("Hit").AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Hit);
        e.MaxParticles = 10;
        host.Step();
        Assert.Equal(10, e.AliveCount);
        host.StepSeconds(1f);
        Assert.False(e.IsAlive);
        // The pool keeps its capacity after the particles die, and it never grew to fit the
        // preset's burst.
        Assert.Equal(10, e.PoolCapacity);
    }

    [Fact]
    public void Rate_lifetime_speed_and_start_size_range_shape_each_particle()
    {
        using var host = new HeadlessHost(1f / 50f);
        var e = new GameObject("Smoke").AddComponent<ParticleEmitter>();
        e.EmissionRate = 40f;
        // Outlives the 1 s run, so no particle dies and the count is simply 40 per second times 1
        // s, give or take one at the edges.
        e.StartLifetime = 10f;
        e.StartSpeed = 2f;
        e.StartSize = new FloatRange(0.2f, 0.6f);
        e.Shape = ParticleShape.Sphere;
        // With no radius they start exactly at the centre, so distance from the origin equals
        // speed times age: 1 unit at 0.5 s.
        e.ShapeRadius = 0f;

        host.StepSeconds(1f);

        Assert.InRange(e.AliveCount, 39, 41);
        float smallest = float.MaxValue, largest = 0f;
        foreach (var p in e.Particles)
        {
            Assert.InRange(p.StartSize, 0.2f, 0.6f);
            smallest = MathF.Min(smallest, p.StartSize);
            largest = MathF.Max(largest, p.StartSize);
            Assert.Equal(2f, p.Velocity.Length(), 3);
            // Straight out from the centre at the start speed for as long as it has lived.
            Assert.Equal(2f * p.Age, p.Position.Length(), 2);
        }
        // Spread over the range, not one value.
        Assert.True(largest - smallest > 0.25f, $"sizes {smallest}..{largest}");
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life()
    {
        using var host = new HeadlessHost(1f / 50f);
        var e = BurstEmitter(1, lifetime: 1f);
        e.SizeOverLife = FloatCurve.Between(1f, 0f);
        e.StartColor = new Color(1f, 0.5f, 0.2f);
        e.ColorOverLife = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        // Lets the burst fire first, so the half second that follows brings the particle to about
        // the middle of its 1 s life.
        host.Step();
        host.StepSeconds(0.5f);

        var p = e.Particles[0];
        float life = p.LifeFraction;
        Assert.InRange(life, 0.45f, 0.55f);
        // The curve scales the start size: at life 0.5 it gives 0.3 × 0.5 = 0.15.
        Assert.Equal(0.3f * (1f - life), e.SizeOf(p), 4);
        var c = e.ColorOf(p);
        // The gradient multiplies the start colour. It stays white and fades only in alpha, so the
        // three channels must come through unchanged.
        Assert.Equal((1f, 0.5f, 0.2f), (c.R, c.G, c.B));
        Assert.Equal(1f - life, c.A, 4);
    }
}
