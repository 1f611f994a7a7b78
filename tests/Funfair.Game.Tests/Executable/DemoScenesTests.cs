/*
 * Loads two showcase scenes into a headless host, lets each run for a while, then looks up live
 * objects by type to check their state. A scene has to be registered before it can be loaded by
 * name, so each test does that first.
 */
using Funfair.Engine;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Game.Tests.Executable;

/// <summary>The look-check rooms run headless: what their screenshots are meant to show is really there.</summary>
public class DemoScenesTests
{
    [Fact]
    public void The_demo_room_settles_its_bodies_and_keeps_its_effects_going()
    {
        using var host = new HeadlessHost();
        DemoRoom.Register();
        host.Load(DemoRoom.Name);

        var bodies = GameObject.FindObjectsOfType<Rigidbody>();
        Assert.Equal(3, bodies.Count);
        // Stops as soon as all three bodies sleep, or gives up after 600 steps. The exact zero
        // velocity below holds only once they are asleep.
        Assert.True(host.StepUntil(() => bodies.All(b => b.IsSleeping), 60 * 10), "the bodies never came to rest");
        foreach (var b in bodies)
        {
            Assert.Equal(System.Numerics.Vector3.Zero, b.Velocity);
            // With the floor at Y 0 the centre rests at half of 0.6, which is 0.3, and the range
            // allows 0.05 either way.
            Assert.InRange(b.Position.Y, 0.25f, 0.35f); // 0.6-unit bodies lying on the floor
        }

        Assert.True(RenderSettings.Current.FogDensity > 0f);
        Assert.True(GameObject.FindObjectsOfType<Light>().Count >= 6);
        Assert.All(GameObject.FindObjectsOfType<ParticleEmitter>(), e => Assert.True(e.AliveCount > 0, e.Name));
        var toy = GameObject.FindFirstObjectOfType<HighlightEffect>()!;
        Assert.True(toy.Highlighted);
        Assert.Contains(toy.GetComponentsInChildren<MeshRenderer>(), r => r.HighlightEmission.R > 0f);
        Assert.Equal("88%", GameObject.FindFirstObjectOfType<TextLabel3D>()!.Text);
    }

    [Fact]
    public void The_effects_room_shows_every_particle_look_at_once()
    {
        using var host = new HeadlessHost();
        EffectsRoom.Register();
        host.Load(EffectsRoom.Name);
        host.StepSeconds(3f);

        var emitters = GameObject.FindObjectsOfType<ParticleEmitter>();
        // Sorting both lists makes creation order irrelevant, while a missing, extra or doubled
        // emitter still fails.
        Assert.Equal(Enum.GetNames<ParticlePreset>().Order(), emitters.Select(e => e.Name).Order());
        Assert.All(emitters, e => Assert.True(e.IsAlive, e.Name));
        Assert.NotNull(GameObject.FindFirstObjectOfType<CurtainMesh>());
    }
}
