/*
 * Drives the physics system through a headless host and checks what game code can observe: bodies
 * and raycasts across two loaded scenes, the gravity setting, and contact reports between a body
 * and a navigation agent. Each test creates its own host before any object, steps simulated time
 * in frames of 0.02 s, and only then reads positions, velocities or logs.
 */
using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using static Funfair.Engine.Tests.Physics.PhysicsFixtures;

namespace Funfair.Engine.Tests.Physics;

public class SharedWorldTests
{
    [Fact]
    public void Bodies_of_an_additive_map_rest_on_the_main_scene_floor_until_the_map_unloads()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        SceneRegistry.Register("physics-hall", _ => Floor());
        // Filled in by the map's builder, so it stays null until that scene has loaded; the reads
        // below come after the load wait.
        Rigidbody? crate = null;
        SceneRegistry.Register("physics-map", _ =>
        {
            crate = Crate(new Vector3(0f, 2f, 0f));
            Box("map wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.5f));
        });
        host.Load("physics-hall");
        var op = host.Runtime.Scenes.LoadSceneAsync("physics-map");
        Assert.True(host.StepUntil(() => op.IsDone, 10));

        // The map's crate falls onto the hall's floor: both scenes live in one world.
        Assert.True(host.StepUntil(() => crate!.IsSleeping, 600));
        Assert.Equal(0.5f, crate!.Position.Y, 1);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("map wall", hit.GameObject.Name);
        var physics = host.Runtime.GetSystem<PhysicsSystem>();
        // Hall floor, crate and map wall. After the unload only the floor is left, so the count
        // must drop to 1.
        Assert.Equal(3, physics.BodyCount);

        // Unloading the map takes its colliders out; the hall's floor stays.
        var unload = host.Runtime.Scenes.UnloadSceneOf(crate.GameObject)!;
        Assert.True(host.StepUntil(() => unload.IsDone, 10));
        Assert.False(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 10f));
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitY, 10f));
        Assert.Equal(1, physics.BodyCount);
    }

    [Fact]
    public void World_gravity_is_readable_and_settable()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), PhysicsSettings.Gravity);
        var ball = Ball(new Vector3(0f, 5f, 0f));
        // Set after the ball exists, so the new value has to act on bodies already in the world.
        // At 4 units/s² for 0.5 s the ball nears 2 units/s, which clears the 1.5 limit below.
        PhysicsSettings.Gravity = new Vector3(0f, 4f, 0f);
        host.StepSeconds(0.5f);
        Assert.True(ball.Velocity.Y > 1.5f, $"rising at {ball.Velocity}");
        Assert.Equal(0f, ball.Velocity.X);
    }

    [Fact]
    public void A_body_hitting_a_navigation_agent_reports_a_collision_on_both_sides()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Floor();
        var monster = new GameObject("monster");
        var capsule = monster.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 1f, 0f);
        capsule.Height = 2f;
        capsule.Radius = 0.4f;
        var agent = monster.AddComponent<NavAgent>();
        var monsterLog = monster.AddComponent<ContactLog>();
        agent.SetDestination(new Vector3(-8f, 0f, 0f));
        host.StepSeconds(0.2f);

        // A ball rolled at it while it walks towards the ball.
        var ball = Ball(monster.Transform.Position + new Vector3(-4f, 1f, 0f), 0.2f);
        // Without gravity the ball keeps the height it starts at. At 5 units/s it covers the 4
        // units to the agent in 0.8 s even if the agent stood still, inside the 1 s stepped.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(5f, 0f, 0f);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        host.StepSeconds(1f);

        Assert.True(ballLog.Entries.Contains("hit monster"), string.Join(", ", ballLog.Entries) + $" ball {ball.Position} monster {monster.Transform.Position}");
        // The whole log is compared, so a repeated or additional entry on the agent's side fails
        // too, while the ball's log may hold others.
        Assert.Equal(new[] { "hit ball" }, monsterLog.Entries);
        Assert.True(ball.Velocity.X < 0f, $"the ball went through at {ball.Velocity}");
    }
}
