/*
 * Builds a fixed night-time room from primitive shapes, lights and generated textures, so that
 * fog, lamps, glow, particles and falling bodies can be judged in one view. The build callback
 * sets the air and camera first, then runs one helper for each group of objects. The helpers share
 * no fields and are tied together just by world coordinates: the label hangs above the toy, and
 * the floor's collider matches the floor that is drawn. Shapes are made without collision, and
 * colliders are added by hand where bodies need them. Once built, the motion comes from components
 * such as the spinner at the end.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.Util;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Engine.Rendering;

namespace Funfair;

/// <summary>
/// A small lit room for checking the engine's look (<c>--scene DemoRoom</c>): a tiled floor, walls, props under
/// coloured lamps in a night fog, a highlighted toy that pulses the way usable things do in the game, fire and
/// sparks, a battery readout and a few bodies that fall and come to rest.
/// </summary>
static class DemoRoom
{
    public const string Name = "DemoRoom";

    /// <summary>
    /// The name is what --scene looks up; the delegate leaves the time of building to the registry.
    /// </summary>
    public static void Register() => SceneRegistry.Register(Name, Build);

    static void Build(Scene scene)
    {
        DemoStage.Night(new Color(0.07f, 0.065f, 0.12f), 0.04f);
        DemoStage.Camera(new Vector3(0f, 2.1f, -8.5f), new Vector3(9f, 0f, 0f));

        var moon = new GameObject("Moon");
        var moonLight = moon.AddComponent<Light>();
        // A directional light shines the same way everywhere, so just its angles are set and no
        // position.
        moonLight.Type = LightType.Directional;
        moonLight.Color = new Color(0.45f, 0.5f, 0.8f);
        moonLight.Intensity = 0.18f;
        moon.Transform.EulerAngles = new Vector3(50f, 30f, 0f);

        BuildShell();
        BuildProps();
        BuildLamps();
        BuildHighlightedToy();
        BuildEffectsAndBodies();
    }

    /// <summary>A brazier with fire and sparks, a battery readout over the toy, and crates that fall and come to rest.</summary>
    static void BuildEffectsAndBodies()
    {
        Blocks.Shape(null, "Brazier", PrimitiveType.Cylinder, new Vector3(-2.6f, 0.35f, 2.2f), new Vector3(0.9f, 0.35f, 0.9f), new Color(0.25f, 0.22f, 0.2f), solid: false);
        var fire = new GameObject("Fire");
        // The fire, the sparks and their light share the brazier's x and z and are stacked above
        // it at 0.75, 0.9 and 1.4. They are separate objects without a common parent, so moving
        // the brazier means moving all of them.
        fire.Transform.Position = new Vector3(-2.6f, 0.75f, 2.2f);
        fire.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Fire);
        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(-2.6f, 0.9f, 2.2f);
        sparks.AddComponent<ParticleEmitter>().UsePreset(ParticlePreset.Sparks);
        var fireLight = new GameObject("FireLight").AddComponent<Light>();
        fireLight.Transform.Position = new Vector3(-2.6f, 1.4f, 2.2f);
        fireLight.Color = new Color(1f, 0.55f, 0.2f);
        fireLight.Intensity = 2.2f;
        fireLight.Range = 6f;

        var label = new GameObject("BatteryLabel").AddComponent<TextLabel3D>();
        // Same x and z as the toy, so the readout hangs straight above it. The text is fixed and
        // follows no value.
        label.Transform.Position = new Vector3(0, 2.75f, 4.5f);
        label.Text = "88%";
        label.FontSize = 0.45f;
        label.Color = new Color(0.45f, 1f, 0.5f);
        label.FaceCamera = true;

        // The floor and walls are solid for the bodies; the crates drop a little and settle.
        var ground = new GameObject("FloorBody");
        // This object has a collider but no mesh. Its centre at -0.1 and height of 0.2 put the top
        // face at 0, level with the drawn floor; at any other height the bodies would seem to
        // float or sink.
        ground.Transform.Position = new Vector3(0, -0.1f, 2);
        ground.AddComponent<BoxCollider>().Size = new Vector3(16, 0.2f, 16);
        for (int i = 0; i < 3; i++)
        {
            // The three bodies start at x 3.2, 4.1 and 5.0 and at heights 1.2, 1.9 and 2.6. The
            // step of 0.9 is more than their size of 0.6, so they fall side by side without
            // touching at first.
            var body = Blocks.Shape(null, $"FallingCrate{i}", i == 1 ? PrimitiveType.Sphere : PrimitiveType.Box, new Vector3(3.2f + i * 0.9f, 1.2f + i * 0.7f, 1.5f + (i % 2) * 0.4f), new Vector3(0.6f), new Color(0.5f + 0.15f * i, 0.35f, 0.25f), solid: false);
            // The middle body is a sphere and needs the matching collider to roll; a box collider
            // would make it rest like a crate.
            if (i == 1) body.AddComponent<SphereCollider>();
            else body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>().Mass = 2f;
        }
    }

    static void BuildShell()
    {
        var floorTiles = Checker(64, new Color(0.42f, 0.36f, 0.4f), new Color(0.3f, 0.26f, 0.32f));
        // White leaves the texture's own colours untinted.
        var floor = Blocks.Shape(null, "Floor", PrimitiveType.Plane, new Vector3(0, 0, 2), new Vector3(1.6f, 1, 1.6f), Color.White, solid: false).GetComponent<MeshRenderer>()!;
        floor.Material.MainTexture = floorTiles;
        // One copy of the texture holds two tiles each way, so eight copies give 16 tiles along
        // each side of the floor.
        floor.Material.TextureScale = new Vector2(8, 8);

        var wall = new Color(0.36f, 0.3f, 0.42f);
        Blocks.Shape(null, "Back Wall", PrimitiveType.Box, new Vector3(0, 2.0f, 10), new Vector3(16, 4.0f, 0.3f), wall, solid: false);
        Blocks.Shape(null, "Left Wall", PrimitiveType.Box, new Vector3(-8, 2.5f, 2), new Vector3(0.3f, 5f, 16), wall, solid: false);
        Blocks.Shape(null, "Right Wall", PrimitiveType.Box, new Vector3(8, 2.5f, 2), new Vector3(0.3f, 5f, 16), wall, solid: false);
        // A trim along the walls' feet catches the lamps and makes the floor edge read in the dark.
        var trim = new Color(0.55f, 0.4f, 0.25f);
        // The wall's inner face is at -8 + 0.15 = -7.85 and the trim runs from -7.85 to -7.75, so
        // it sits flush against the wall. The right side mirrors this.
        Blocks.Shape(null, "Left Trim", PrimitiveType.Box, new Vector3(-7.8f, 0.15f, 2), new Vector3(0.1f, 0.3f, 16), trim, solid: false);
        Blocks.Shape(null, "Right Trim", PrimitiveType.Box, new Vector3(7.8f, 0.15f, 2), new Vector3(0.1f, 0.3f, 16), trim, solid: false);
        // Roof beams over the open hall: the night sky shows between them.
        for (int i = 0; i < 5; i++)
            Blocks.Shape(null, "Beam", PrimitiveType.Box, new Vector3(0, 5.1f, -4 + i * 3.5f), new Vector3(16.4f, 0.3f, 0.35f), new Color(0.22f, 0.18f, 0.25f), solid: false);

        // A sign above the back wall with scrolling stripes, lit by itself.
        var sign = Blocks.Shape(null, "Sign", PrimitiveType.Box, new Vector3(0, 4.5f, 9.8f), new Vector3(5f, 0.8f, 0.2f), Color.White, solid: false).GetComponent<MeshRenderer>()!;
        // The sign runs from 4.1 to 4.9 in height, between the back wall's top at 4.0 and the
        // underside of the beams at 4.95. Its texture has Repeat on, which both the six copies and
        // the scrolling need.
        sign.Material.MainTexture = Stripes();
        sign.Material.TextureScale = new Vector2(6, 1);
        sign.Material.Unlit = true;
        sign.Material.EmissionColor = new Color(0.1f, 0.02f, 0.08f);
        sign.GameObject.AddComponent<ScrollTexture>().scrollSpeedX = 0.35f;
    }

    static void BuildProps()
    {
        var crate = new Color(0.62f, 0.44f, 0.28f);
        Blocks.Shape(null, "Crate", PrimitiveType.Box, new Vector3(-5.5f, 0.6f, 6.5f), new Vector3(1.2f, 1.2f, 1.2f), crate, solid: false);
        Blocks.Shape(null, "Crate", PrimitiveType.Box, new Vector3(-4.2f, 0.45f, 7.2f), new Vector3(0.9f, 0.9f, 0.9f), crate, solid: false).Transform.EulerAngles = new Vector3(0, 25, 0);
        // Stands on the first crate: that one's top is at 0.6 + 0.6 = 1.2, which is also this
        // one's underside, 1.6 - 0.4.
        Blocks.Shape(null, "Crate", PrimitiveType.Box, new Vector3(-5.4f, 1.6f, 6.6f), new Vector3(0.8f, 0.8f, 0.8f), crate, solid: false).Transform.EulerAngles = new Vector3(0, -15, 0);

        for (int i = 0; i < 3; i++)
            Blocks.Shape(null, "Pillar", PrimitiveType.Cylinder, new Vector3(i % 2 == 0 ? -3f : 3f, 2.5f, 1 + i * 3.5f), new Vector3(0.5f, 2.5f, 0.5f), new Color(0.5f, 0.48f, 0.56f), solid: false);

        var ballColors = new[] { new Color(0.9f, 0.2f, 0.25f), new Color(0.2f, 0.55f, 0.95f), new Color(0.95f, 0.8f, 0.2f), new Color(0.3f, 0.85f, 0.4f) };
        for (int i = 0; i < 7; i++)
        {
            // Steps of 0.9 radians set the balls around a slightly flattened ring. The seventh is
            // at 5.4, short of a full turn of about 6.28, so it does not run into the first. With
            // four colours, the last three balls reuse the first three.
            float a = i * 0.9f;
            Blocks.Shape(null, "Ball", PrimitiveType.Sphere, new Vector3(4.6f + MathF.Cos(a) * 1.2f, 0.3f, 6.2f + MathF.Sin(a) * 1.1f), new Vector3(0.6f), ballColors[i % ballColors.Length], solid: false);
        }

        var cone = new Color(1f, 0.45f, 0.1f);
        Blocks.Shape(null, "Cone", PrimitiveType.Cone, new Vector3(-1.8f, 0.35f, -1.5f), new Vector3(0.45f, 0.7f, 0.45f), cone, solid: false);
        Blocks.Shape(null, "Cone", PrimitiveType.Cone, new Vector3(1.9f, 0.35f, -1.2f), new Vector3(0.45f, 0.7f, 0.45f), cone, solid: false);

        // A ticket machine with a glowing screen.
        Blocks.Shape(null, "Machine", PrimitiveType.Box, new Vector3(5.6f, 1.1f, 1.5f), new Vector3(1.2f, 2.2f, 0.9f), new Color(0.25f, 0.3f, 0.55f), solid: false).Transform.EulerAngles = new Vector3(0, -30, 0);
        var screen = Blocks.Shape(null, "Screen", PrimitiveType.Box, new Vector3(5.33f, 1.5f, 1.05f), new Vector3(0.8f, 0.5f, 0.05f), new Color(0.1f, 0.3f, 0.3f), solid: false).GetComponent<MeshRenderer>()!;
        // The screen is not a child of the machine, so it repeats the machine's turn of -30
        // degrees. Moving or turning one means doing the same to the other.
        screen.Transform.EulerAngles = new Vector3(0, -30, 0);
        screen.Material.EmissionColor = new Color(0.2f, 0.9f, 0.8f);

        var ring = Blocks.Shape(null, "Ring", PrimitiveType.Torus, new Vector3(-4.5f, 2.6f, 9.4f), new Vector3(2.2f), new Color(0.9f, 0.75f, 0.3f), solid: false);
        ring.Transform.EulerAngles = new Vector3(90, 0, 0);
        // At 25 degrees per second a full turn takes 14.4 seconds.
        ring.AddComponent<Spin>().DegreesPerSecond = new Vector3(0, 0, 25);
    }

    static void BuildLamps()
    {
        Lamp(new Vector3(-4.5f, 2.6f, 5.5f), new Color(1f, 0.35f, 0.7f), 5f, 7f);
        Lamp(new Vector3(4.5f, 2.4f, 5.5f), new Color(0.25f, 0.8f, 1f), 5f, 7f);
        Lamp(new Vector3(0f, 3.0f, 3.0f), new Color(1f, 0.72f, 0.35f), 4.5f, 6.5f);
        Lamp(new Vector3(5.2f, 2.2f, 0.2f), new Color(0.3f, 1f, 0.75f), 1.8f, 5f);
        Lamp(new Vector3(-5f, 2.4f, -0.5f), new Color(0.65f, 0.4f, 1f), 2.2f, 7f);
        Lamp(new Vector3(0f, 3.4f, 9f), new Color(1f, 0.4f, 0.3f), 2.4f, 8f);
        // A low lamp near the entrance throws a pool across the foreground tiles.
        Lamp(new Vector3(-1.3f, 2.0f, -3.4f), new Color(0.55f, 0.75f, 1f), 2.4f, 5f);
    }

    /// <summary>
    /// Makes a light and its visible bulb on one object, so the two cannot drift apart.
    /// </summary>
    static void Lamp(Vector3 position, Color color, float intensity, float range)
    {
        var go = new GameObject("Lamp");
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        // The bulb itself glows in the lamp's colour.
        var bulb = go.AddComponent<MeshRenderer>();
        bulb.Mesh = Primitives.Sphere;
        // Shrinks the bulb's mesh; the reach of the light is set by its range above.
        go.Transform.LocalScale = new Vector3(0.18f);
        bulb.Material.Color = color;
        // Unlit, so that the bulb shows its full colour instead of being shaded by the other
        // lamps.
        bulb.Material.Unlit = true;
        bulb.Material.EmissionColor = color * 0.4f;
    }

    static void BuildHighlightedToy()
    {
        var pedestal = Blocks.Shape(null, "Pedestal", PrimitiveType.Cylinder, new Vector3(0, 0.4f, 4.5f), new Vector3(1.1f, 0.4f, 1.1f), new Color(0.4f, 0.38f, 0.45f), solid: false);
        var toy = new GameObject("Toy");
        // The height of 0.8 is the pedestal's centre plus its y scale, 0.4 + 0.4. The parts below
        // use offsets from this point, so the toy moves as one piece.
        toy.Transform.Position = new Vector3(0, 0.8f, 4.5f);
        var body = Blocks.Shape(toy.Transform, "Capsule", PrimitiveType.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.55f, 0.4f, 0.5f), new Color(0.75f, 0.5f, 0.3f), solid: false);
        Blocks.Shape(toy.Transform, "Sphere", PrimitiveType.Sphere, new Vector3(0, 1.05f, 0), new Vector3(0.5f), new Color(0.78f, 0.53f, 0.32f), solid: false);
        Blocks.Shape(toy.Transform, "Sphere", PrimitiveType.Sphere, new Vector3(-0.18f, 1.28f, 0), new Vector3(0.17f), new Color(0.6f, 0.4f, 0.25f), solid: false);
        Blocks.Shape(toy.Transform, "Sphere", PrimitiveType.Sphere, new Vector3(0.18f, 1.28f, 0), new Vector3(0.17f), new Color(0.6f, 0.4f, 0.25f), solid: false);
        toy.AddComponent<HighlightEffect>().InnerGlow = 1f;
        toy.Tag = "Items";
        _ = pedestal;
        _ = body;
    }



    /// <summary>
    /// Draws two by two tiles, with a darker line one texel wide along the first row and column of
    /// each. The size must be at least 2 when anything is drawn, because size / 2 is a divisor: a
    /// size of 1 would divide by zero.
    /// </summary>
    static Texture Checker(int size, Color a, Color b)
    {
        var t = new Texture(size, size) { Repeat = true, Name = "floor tiles" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // True when exactly one coordinate is in the lower half: for size 64, (10, 40)
                // takes colour b and (10, 10) takes colour a. Lines at 0 and 32 win over both.
                bool dark = (x < size / 2) ^ (y < size / 2);
                bool grout = x % (size / 2) == 0 || y % (size / 2) == 0;
                // The alpha is set back to 1 after the darkening, so the lines stay opaque
                // whatever the multiplication does to it.
                t.SetPixel(x, y, grout ? (a * 0.55f).WithAlpha(1f) : dark ? b : a);
            }
        return t;
    }

    static Texture Stripes()
    {
        var t = new Texture(32, 8) { Repeat = true, Name = "sign stripes" };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 32; x++)
                t.SetPixel(x, y, ((x + y) / 8) % 2 == 0 ? new Color(1f, 0.3f, 0.6f) : new Color(1f, 0.85f, 0.3f));
        return t;
    }
}

/// <summary>Turns its object at a steady rate (degrees per second about each axis).</summary>
sealed class Spin : Behaviour
{
    public Vector3 DegreesPerSecond { get; set; }

    /// <summary>
    /// Scaling by the frame time keeps the speed the same at any frame rate: 25 degrees per second
    /// is about 0.42 degrees in a frame of 1/60 second. The default of zero leaves the object
    /// still.
    /// </summary>
    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
