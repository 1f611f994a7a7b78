/*
 * Sets up a small theatre where moving effects can be compared side by side. The build callback
 * lays out the air, camera, floor, stage and lamps, and then adds the curtain, digits, bear,
 * particles and sprites through independent helpers. Two animators drive the motion: the curtain's
 * loops one clip by itself, while the bear's changes state when a coroutine fires its trigger.
 * Clips find the bear's joints by name path, so the names given while building and the paths in
 * the clips must agree.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair;

/// <summary>
/// A small stage for looking at the effects (<c>--scene EffectsRoom</c>): a curtain that opens and closes, a toy
/// bear waving and hopping through its animator, every particle look in a row, and painted sprites in the world.
/// </summary>
static class EffectsRoom
{
    public const string Name = "EffectsRoom";

    public static void Register() => SceneRegistry.Register(Name, Build);

    static void Build(Scene scene)
    {
        DemoStage.Night(new Color(0.12f, 0.1f, 0.18f), 0.03f);
        DemoStage.Camera(new Vector3(0f, 1.7f, -4.6f), new Vector3(4f, 0f, 0f));

        Blocks.Shape(null, "Floor", PrimitiveType.Plane, new Vector3(0, 0, 2), new Vector3(1.4f, 1, 1.4f), new Color(0.3f, 0.26f, 0.32f), solid: false);
        // The box's top is at 0.2 + 0.2 = 0.4 and its front face at 3.2 - 1 = 2.2. The bear's
        // feet, the curtain's lower edge and the digits are placed by these numbers, so moving the
        // stage means moving them as well.
        Blocks.Shape(null, "Stage", PrimitiveType.Box, new Vector3(0, 0.2f, 3.2f), new Vector3(6f, 0.4f, 2f), new Color(0.4f, 0.28f, 0.2f), solid: false);
        Lamp(new Vector3(-2.5f, 3f, 0.5f), new Color(1f, 0.55f, 0.75f), 4f, 8f);
        Lamp(new Vector3(2.5f, 3f, 0.5f), new Color(0.45f, 0.8f, 1f), 4f, 8f);
        Lamp(new Vector3(0f, 2.5f, 1.8f), new Color(1f, 0.8f, 0.5f), 3f, 5f);

        Curtain();
        Counter();
        Bear(new Vector3(0f, 0.4f, 2.9f));
        Effects();
        Sprites();
    }

    static void Curtain()
    {
        var go = new GameObject("Curtain");
        // The height of 3.4 less the curtain's 3 gives 0.4, the top of the stage, and the width of
        // 6 is the stage's own.
        go.Transform.Position = new Vector3(0f, 3.4f, 3.9f);
        var curtain = go.AddComponent<CurtainMesh>();
        curtain.Width = 6f;
        curtain.Height = 3f;
        // Opens, holds, closes: an animator number track drives the blend shape like a stage hand would.
        var animator = go.AddComponent<Animator>();
        // The weight stays at 0 until 0.6 s, reaches 100 at 3 s, holds to 5 s and is back at 0 at
        // 7 s. First and last keys are equal, so the loop restarts without a jump. The callback
        // looks for the CurtainMesh on the object it is handed, so the mesh must sit on that
        // object.
        animator.AddState("Cycle", new AnimationClip("Cycle", loop: true)
            .Float("", (part, v) => part.GameObject.GetComponent<CurtainMesh>()!.SetBlendShapeWeight(0, v),
                (0f, 0f), (0.6f, 0f), (3f, 100f), (5f, 100f), (7f, 0f)));
    }

    /// <summary>A digit display painted on the stage's front, fixed to the surface rather than turned to the view.</summary>
    static void Counter()
    {
        var go = new GameObject("Counter");
        // Just 0.02 in front of the stage's face at 2.2; at the same depth the two surfaces would
        // flicker through each other.
        go.Transform.Position = new Vector3(0f, 0.2f, 2.18f);
        var label = go.AddComponent<TextLabel3D>();
        label.Text = "0 4 2";
        label.FontSize = 0.3f;
        label.Color = new Color(1f, 0.8f, 0.3f);
    }

    /// <summary>
    /// Builds the figure as a small tree of joints and then the clips that move them. Head and arms
    /// are children of the body and follow its moves and scaling; the legs hang from the root, so
    /// the body's motion leaves them in place.
    /// </summary>
    static void Bear(Vector3 position)
    {
        var fur = new Color(0.62f, 0.4f, 0.22f);
        var light = new Color(0.9f, 0.75f, 0.55f);
        var bear = new GameObject("Bear");
        bear.Transform.Position = position;
        // The muzzle and eyes are built towards positive z and the camera stands at negative z, so
        // half a turn makes the bear face the viewer.
        bear.Transform.EulerAngles = new Vector3(0, 180, 0);
        // Joints are unscaled transforms the animator turns; the scaled spheres hang under them.
        var body = Joint("Body", bear.Transform, new Vector3(0, 0.42f, 0));
        Blocks.Shape(body, "Sphere", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.5f, 0.6f, 0.45f), fur, solid: false);
        Blocks.Shape(body, "Sphere", PrimitiveType.Sphere, new Vector3(0, -0.02f, 0.17f), new Vector3(0.3f, 0.36f, 0.15f), light, solid: false);
        var head = Joint("Head", body, new Vector3(0, 0.46f, 0));
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.42f, 0.4f, 0.4f), fur, solid: false);
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, new Vector3(-0.16f, 0.17f, 0), new Vector3(0.14f, 0.14f, 0.08f), fur, solid: false);
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, new Vector3(0.16f, 0.17f, 0), new Vector3(0.14f, 0.14f, 0.08f), fur, solid: false);
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, new Vector3(0, -0.05f, 0.17f), new Vector3(0.17f, 0.13f, 0.1f), light, solid: false);
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, new Vector3(0, -0.02f, 0.225f), new Vector3(0.06f, 0.04f, 0.03f), new Color(0.05f, 0.04f, 0.06f), solid: false);
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, new Vector3(-0.08f, 0.06f, 0.18f), new Vector3(0.05f, 0.05f, 0.03f), new Color(0.05f, 0.04f, 0.06f), solid: false);
        Blocks.Shape(head, "Sphere", PrimitiveType.Sphere, new Vector3(0.08f, 0.06f, 0.18f), new Vector3(0.05f, 0.05f, 0.03f), new Color(0.05f, 0.04f, 0.06f), solid: false);
        var armL = Joint("ArmL", body, new Vector3(-0.24f, 0.14f, 0));
        // The capsule hangs 0.13 below its joint, so turning the joint swings the arm from the
        // shoulder instead of around its middle.
        Blocks.Shape(armL, "Capsule", PrimitiveType.Capsule, new Vector3(0, -0.13f, 0), new Vector3(0.13f, 0.2f, 0.13f), fur, solid: false);
        var armR = Joint("ArmR", body, new Vector3(0.24f, 0.14f, 0));
        Blocks.Shape(armR, "Capsule", PrimitiveType.Capsule, new Vector3(0, -0.13f, 0), new Vector3(0.13f, 0.2f, 0.13f), fur, solid: false);
        var legL = Joint("LegL", bear.Transform, new Vector3(-0.13f, 0.14f, 0));
        Blocks.Shape(legL, "Sphere", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.18f, 0.2f, 0.2f), fur, solid: false);
        var legR = Joint("LegR", bear.Transform, new Vector3(0.13f, 0.14f, 0));
        Blocks.Shape(legR, "Sphere", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.18f, 0.2f, 0.2f), fur, solid: false);

        var animator = bear.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", loop: true)
            .Scale("Body", (0f, new Vector3(1, 1, 1)), (0.8f, new Vector3(1.03f, 0.97f, 1.03f)), (1.6f, new Vector3(1, 1, 1)))
            .Rotate("Body/Head", (0f, new Vector3(0, 0, -4)), (0.8f, new Vector3(0, 0, 4)), (1.6f, new Vector3(0, 0, -4))));
        // Ends with the arm back at zero, where Jump's arm track begins, so passing from one state
        // to the next does not snap the arm.
        animator.AddState("Wave", new AnimationClip("Wave")
            .Rotate("Body/ArmR", (0f, Vector3.Zero), (0.25f, new Vector3(0, 0, 150)), (0.5f, new Vector3(0, 0, 120)),
                (0.75f, new Vector3(0, 0, 150)), (1f, new Vector3(0, 0, 120)), (1.3f, Vector3.Zero)), next: "Jump");
        // The body's keys are whole local positions, not offsets: 0.42 repeats the joint's resting
        // height from above, and 0.8 lifts it by 0.38. Changing the resting height means changing
        // these keys too. The scale ends at one, where Idle's begins.
        animator.AddState("Jump", new AnimationClip("Jump")
            .Move("Body", (0f, new Vector3(0, 0.42f, 0)), (0.25f, new Vector3(0, 0.8f, 0)), (0.5f, new Vector3(0, 0.42f, 0)))
            .Scale("Body", (0f, new Vector3(1.1f, 0.9f, 1.1f)), (0.15f, new Vector3(0.95f, 1.08f, 0.95f)), (0.5f, Vector3.One))
            .Rotate("Body/ArmL", (0f, Vector3.Zero), (0.25f, new Vector3(0, 0, -60)), (0.5f, Vector3.Zero))
            .Rotate("Body/ArmR", (0f, Vector3.Zero), (0.25f, new Vector3(0, 0, 60)), (0.5f, Vector3.Zero)), next: "Idle");
        // Ties the trigger that WaveNow fires to the state of the same name; from there Wave leads
        // to Jump and Jump to Idle.
        animator.AddTrigger("Wave", "Wave");
        bear.AddComponent<WaveNow>();
    }

    /// <summary>Waves every few seconds, so a still screenshot catches some motion.</summary>
    sealed class WaveNow : Behaviour
    {
        protected override void Start() => StartCoroutine(Loop());

        System.Collections.IEnumerator Loop()
        {
            // Runs without end, with 0.8 + 3.5 = 4.3 seconds from one wave to the next. Wave and
            // Jump together last 1.3 + 0.5 = 1.8 seconds, so the bear idles for about 2.5 seconds
            // before the trigger fires again.
            while (true)
            {
                yield return new WaitForSeconds(0.8f);
                // Needs the Animator on the same object; Bear adds it before this component.
                GetComponent<Animator>()!.SetTrigger("Wave");
                yield return new WaitForSeconds(3.5f);
            }
        }
    }

    static void Effects()
    {
        // Reads the presets from the enum, so a new one gets its own emitter here without further
        // work.
        var presets = Enum.GetValues<ParticlePreset>();
        for (int i = 0; i < presets.Length; i++)
        {
            var go = new GameObject(presets[i].ToString());
            float y = presets[i] switch { ParticlePreset.Fireworks => 2.4f, ParticlePreset.Fire => 0.02f, _ => 0.45f };
            // Each preset's index sets its place in the row, from -2.9 in steps of 1.16, so the
            // sixth lands at 2.9. Fireworks stands apart, high on the left, but still uses up its
            // index and leaves a gap in the row.
            go.Transform.Position = presets[i] == ParticlePreset.Fireworks ? new Vector3(-2.4f, 3.4f, 3f) : new Vector3(-2.9f + i * 1.16f, y, 0.6f);
            var e = go.AddComponent<ParticleEmitter>().UsePreset(presets[i]);
            // Makes Hit repeat every 0.8 seconds so that it can be watched. This comes after
            // UsePreset, so the preset's own settings cannot overwrite it.
            if (presets[i] == ParticlePreset.Hit) { e.Looping = true; e.Duration = 0.8f; }
        }
    }

    static void Sprites()
    {
        // The names are the keys the sprites are fetched by. The places mirror each other about x
        // = 0 and leave the middle free for the bear.
        foreach (var (name, x) in new[] { ("key", -2.2f), ("ticket", -1.1f), ("bear_head", 1.1f), ("rabbit_head", 2.2f) })
        {
            var go = new GameObject("Sign " + name);
            go.Transform.Position = new Vector3(x, 2.5f, 2.2f);
            go.AddComponent<SpriteRenderer>().Sprite = SpriteBuilder.Get(name);
        }
        var banner = new GameObject("Banner");
        banner.Transform.Position = new Vector3(0f, 3.55f, 3.7f);
        var sliced = banner.AddComponent<SpriteRenderer>();
        sliced.Sprite = SpriteBuilder.Get("button");
        // Sliced drawing keeps the button's corners in shape while the middle stretches to the 4
        // by 0.5 size set below; plain scaling would distort them.
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(4f, 0.5f);
    }

    /// <summary>
    /// The position is relative to the parent, and the scale is left at one, so a joint passes on
    /// turns without distorting the shapes below it.
    /// </summary>
    static Transform Joint(string name, Transform parent, Vector3 position)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = position;
        return t;
    }



    /// <summary>
    /// Just a light with no visible bulb, so the stage is lit without glowing balls in the view.
    /// </summary>
    static void Lamp(Vector3 position, Color color, float intensity, float range)
    {
        var go = new GameObject("Lamp");
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }
}
