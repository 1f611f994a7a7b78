/*
 * Builds the dinosaur from primitive shapes under one empty root and returns the animator that
 * drives it. Body and the two legs hang from the root, the head from the body and the jaw from the
 * head, so a parent's motion carries its children. The clips find these pivots by their name
 * paths, such as "Body/Head/Jaw", so renaming or re-parenting a pivot means changing the clips
 * too. Other code plays a clip by firing the trigger that bears its state's name, as
 * HorseCrushDinosaur does for the run.
 */
using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static readonly Color DinoHide = new(0.25f, 0.42f, 0.2f), DinoBelly = new(0.55f, 0.6f, 0.35f), DinoEyes = new(1f, 0.2f, 0.05f);

    /// <summary>
    /// The animatronic dinosaur, about 3 m tall, of boxes and wedges: a heavy body leaning forward over two great
    /// legs, a tail, a square head with a hinged jaw and eyes that glow red. It faces its local +Z; its animator
    /// breathes ("Idle"), stalks, runs ("Run") and lunges with its jaw wide ("Attack").
    /// </summary>
    public static Animator Dinosaur(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        var t = root.Transform;
        var body = Blocks.Empty(t, "Body", new Vector3(0, 1.7f, 0)).Transform;
        // The tilt is on the torso shape alone; on Body it would also tip the head, tail and arms,
        // which hang from that pivot.
        Blocks.Shape(body, "Torso", PrimitiveType.Box, Vector3.Zero, new Vector3(1.1f, 1.2f, 2f), DinoHide, solid: false).Transform.LocalRotation = Rotation.Euler(-15f, 0, 0);
        Blocks.Shape(body, "Belly", PrimitiveType.Box, new Vector3(0, -0.35f, 0.25f), new Vector3(0.9f, 0.6f, 1.4f), DinoBelly, solid: false);
        var tail = Blocks.Shape(body, "Tail", PrimitiveType.Cone, new Vector3(0, -0.1f, -1.8f), new Vector3(0.7f, 1.1f, 0.7f), DinoHide, solid: false);
        tail.Transform.LocalRotation = Rotation.Euler(-100f, 0, 0);
        for (int i = 0; i < 5; i++)
            Blocks.Shape(body, $"Spike{i}", PrimitiveType.Cone, new Vector3(0, 0.7f - i * 0.06f, 0.8f - i * 0.55f), new Vector3(0.18f, 0.2f, 0.3f), new Color(0.6f, 0.25f, 0.15f), solid: false);
        var head = Blocks.Empty(body, "Head", new Vector3(0, 0.95f, 1.25f)).Transform;
        Blocks.Shape(head, "Neck", PrimitiveType.Box, new Vector3(0, -0.3f, -0.25f), new Vector3(0.6f, 0.7f, 0.6f), DinoHide, solid: false);
        Blocks.Shape(head, "Skull", PrimitiveType.Box, new Vector3(0, 0.1f, 0.3f), new Vector3(0.75f, 0.55f, 1f), DinoHide, solid: false);
        // Both eyes share their names, which works because no clip addresses them.
        foreach (float x in new[] { -0.25f, 0.25f })
        {
            Blocks.Glow(head, "Eye", PrimitiveType.Sphere, new Vector3(x, 0.25f, 0.65f), new Vector3(0.13f), DinoEyes);
            Blocks.PointLight(head, "EyeGlow", new Vector3(x, 0.25f, 0.8f), DinoEyes, 0.9f, 2.5f);
        }
        // The pivot lies at the back of the jaw and the shapes reach forward from it, so a turn
        // about X swings the front open, teeth included.
        var jaw = Blocks.Empty(head, "Jaw", new Vector3(0, -0.15f, -0.1f)).Transform;
        Blocks.Shape(jaw, "Lower", PrimitiveType.Box, new Vector3(0, -0.08f, 0.45f), new Vector3(0.65f, 0.18f, 0.95f), DinoBelly, solid: false);
        for (int i = 0; i < 4; i++)
            Blocks.Shape(jaw, $"Tooth{i}", PrimitiveType.Cone, new Vector3(-0.22f + i * 0.15f, 0.06f, 0.85f), new Vector3(0.07f, 0.1f, 0.07f), new Color(0.95f, 0.93f, 0.85f), solid: false);
        // Each leg pivots at the hip, 1.5 up, with its shapes below, so turning it swings the
        // entire leg. The arms hang from the body and follow its bob.
        foreach (var (side, x) in new[] { ("L", -0.45f), ("R", 0.45f) })
        {
            var leg = Blocks.Empty(t, "Leg" + side, new Vector3(x, 1.5f, -0.2f)).Transform;
            Blocks.Shape(leg, "Thigh", PrimitiveType.Box, new Vector3(0, -0.35f, 0), new Vector3(0.4f, 0.9f, 0.55f), DinoHide, solid: false);
            Blocks.Shape(leg, "Shin", PrimitiveType.Box, new Vector3(0, -1.05f, -0.15f), new Vector3(0.28f, 0.75f, 0.3f), DinoHide, solid: false);
            Blocks.Shape(leg, "Foot", PrimitiveType.Box, new Vector3(0, -1.42f, 0.1f), new Vector3(0.4f, 0.14f, 0.7f), DinoBelly, solid: false);
            Blocks.Shape(body, "Arm" + side, PrimitiveType.Box, new Vector3(x * 0.7f, -0.2f, 1.05f), new Vector3(0.12f, 0.45f, 0.12f), DinoHide, solid: false)
                .Transform.LocalRotation = Rotation.Euler(40f, 0, 0);
        }

        var animator = root.AddComponent<Animator>();
        // Must match the position Body was given above: the Move keys are built on it, and a
        // difference would make the body jump when a clip starts.
        var rest = new Vector3(0, 1.7f, 0);
        // Each track ends on the pose it began with, so its cycle closes without a jerk.
        animator.AddState(PreConstsAnim.ANIM_IDLE, new AnimationClip(PreConstsAnim.ANIM_IDLE, loop: true)
            .Move("Body", (0f, rest), (1.2f, rest + new Vector3(0, 0.06f, 0)), (2.4f, rest))
            .Rotate("Body/Head", (0f, new Vector3(0, -12, 0)), (1.6f, new Vector3(6, 14, 0)), (3.2f, new Vector3(0, -12, 0)))
            .Rotate("Body/Head/Jaw", (0f, Vector3.Zero), (1.2f, new Vector3(12, 0, 0)), (2.4f, Vector3.Zero)));
        // The legs swing in opposition over 0.5 s, and the body rises twice in that time, at 0.125
        // and 0.375, midway between the legs' extremes. The root has no track: whoever plays the
        // run must also move the dinosaur.
        animator.AddState(PreConstsAnim.ANIM_RUN, new AnimationClip(PreConstsAnim.ANIM_RUN, loop: true)
            .Rotate("LegL", (0f, new Vector3(-30, 0, 0)), (0.25f, new Vector3(30, 0, 0)), (0.5f, new Vector3(-30, 0, 0)))
            .Rotate("LegR", (0f, new Vector3(30, 0, 0)), (0.25f, new Vector3(-30, 0, 0)), (0.5f, new Vector3(30, 0, 0)))
            .Move("Body", (0f, rest), (0.125f, rest + new Vector3(0, 0.12f, 0)), (0.25f, rest), (0.375f, rest + new Vector3(0, 0.12f, 0)), (0.5f, rest))
            .Rotate("Body/Head/Jaw", (0f, new Vector3(25, 0, 0)), (0.5f, new Vector3(25, 0, 0))));
        // Plays once and ends with the body 1.2 forward and 0.3 down; the idle state named as next
        // brings it back to rest.
        animator.AddState(PreConstsAnim.ANIM_ATTACK, new AnimationClip(PreConstsAnim.ANIM_ATTACK)
            .Move("Body", (0f, rest), (0.6f, rest + new Vector3(0, -0.2f, 0.6f)), (1.2f, rest + new Vector3(0, -0.3f, 1.2f)))
            .Rotate("Body/Head", (0f, Vector3.Zero), (0.6f, new Vector3(-20, 0, 0)), (1.2f, new Vector3(10, 0, 0)))
            .Rotate("Body/Head/Jaw", (0f, Vector3.Zero), (0.6f, new Vector3(45, 0, 0)), (1.2f, new Vector3(35, 0, 0))), next: PreConstsAnim.ANIM_IDLE);
        // A state added above needs its name here as well, or no trigger will start it.
        foreach (var state in new[] { PreConstsAnim.ANIM_IDLE, PreConstsAnim.ANIM_RUN, PreConstsAnim.ANIM_ATTACK })
            animator.AddTrigger(state, state);
        return animator;
    }
}
