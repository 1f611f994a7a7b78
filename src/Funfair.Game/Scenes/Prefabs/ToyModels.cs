/*
 * Assembles a toy's body from primitive shapes and gives it an animator whose clips are written in
 * code. Build creates the pivots first, then the battery row and label, and finally calls
 * AddClips, which defines the idle state itself and passes the other clips through Add, the walks
 * by way of Walk. The clips find their targets by path, such as "Model/ArmL", so the names given
 * to the pivots in Build and the paths in the clips must change together. Build hands back the
 * segments, label and animator for its caller to wire to the toy; it sets no charge or label text
 * itself.
 */
using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// The two battery toys' bodies, built from primitives under a "Model" child that their animator moves: a
/// round-eared bear and a long-eared rabbit, each with a row of ten battery segments on its belly and a
/// percentage label above its head.
/// </summary>
public static class ToyModels
{
    /// <summary>Builds the body, the battery row (returned) and the label; the animator goes on <paramref name="toy"/>.</summary>
    public static (List<GameObject> segments, TextLabel3D label, Animator animator) Build(Transform toy, bool rabbit, Color fur)
    {
        // The pivot for the whole body: idle bob, walking lean and shock shake move this child,
        // leaving the toy's own transform, which holds its placement, alone.
        var model = Blocks.Empty(toy, "Model", Vector3.Zero).Transform;
        var dark = fur * 0.6f;
        Part(model, "Body", PrimitiveType.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.2f, 0.22f, 0.17f), fur);
        Part(model, "Belly", PrimitiveType.Sphere, new Vector3(0, 0.11f, -0.06f), new Vector3(0.14f, 0.16f, 0.07f), fur * 1.25f);
        // An empty pivot at head height, so turning "Model/Head" tilts skull, face and ears
        // together about this point.
        var head = Blocks.Empty(model, "Head", new Vector3(0, 0.3f, 0)).Transform;
        Part(head, "Skull", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.17f), fur);
        Part(head, "Snout", PrimitiveType.Sphere, new Vector3(0, -0.02f, -0.075f), new Vector3(0.07f, 0.05f, 0.05f), fur * 1.25f);
        Part(head, "Nose", PrimitiveType.Sphere, new Vector3(0, -0.01f, -0.1f), new Vector3(0.025f), new Color(0.1f, 0.05f, 0.05f));
        Part(head, "EyeL", PrimitiveType.Sphere, new Vector3(-0.035f, 0.025f, -0.075f), new Vector3(0.022f), Color.Black);
        Part(head, "EyeR", PrimitiveType.Sphere, new Vector3(0.035f, 0.025f, -0.075f), new Vector3(0.022f), Color.Black);
        // The flag changes only the ears here and the label's height further down; every other
        // part is common to both toys.
        if (rabbit)
        {
            Part(head, "EarL", PrimitiveType.Capsule, new Vector3(-0.04f, 0.14f, 0), new Vector3(0.045f, 0.07f, 0.03f), fur);
            Part(head, "EarR", PrimitiveType.Capsule, new Vector3(0.04f, 0.14f, 0), new Vector3(0.045f, 0.07f, 0.03f), fur);
        }
        else
        {
            Part(head, "EarL", PrimitiveType.Sphere, new Vector3(-0.07f, 0.07f, 0), new Vector3(0.06f, 0.06f, 0.03f), dark);
            Part(head, "EarR", PrimitiveType.Sphere, new Vector3(0.07f, 0.07f, 0), new Vector3(0.06f, 0.06f, 0.03f), dark);
        }
        // Limb pivots stand at the joint with the shape offset from them. The paw hangs 0.05 below
        // its shoulder, so a rotation swings it through an arc rather than spinning it in place.
        var armL = Blocks.Empty(model, "ArmL", new Vector3(-0.1f, 0.17f, 0)).Transform;
        Part(armL, "Paw", PrimitiveType.Capsule, new Vector3(-0.02f, -0.05f, 0), new Vector3(0.05f, 0.05f, 0.05f), fur);
        var armR = Blocks.Empty(model, "ArmR", new Vector3(0.1f, 0.17f, 0)).Transform;
        Part(armR, "Paw", PrimitiveType.Capsule, new Vector3(0.02f, -0.05f, 0), new Vector3(0.05f, 0.05f, 0.05f), fur);
        var legL = Blocks.Empty(model, "LegL", new Vector3(-0.05f, 0.03f, -0.02f)).Transform;
        Part(legL, "Foot", PrimitiveType.Sphere, new Vector3(0, 0, -0.02f), new Vector3(0.06f, 0.05f, 0.08f), dark);
        var legR = Blocks.Empty(model, "LegR", new Vector3(0.05f, 0.03f, -0.02f)).Transform;
        Part(legR, "Foot", PrimitiveType.Sphere, new Vector3(0, 0, -0.02f), new Vector3(0.06f, 0.05f, 0.08f), dark);

        var segments = new List<GameObject>();
        // The row hangs under Model, on the -Z side like the face, so it bobs and leans with the
        // body.
        var battery = Blocks.Empty(model, "Battery", new Vector3(0, 0.12f, -0.1f)).Transform;
        Part(battery, "Frame", PrimitiveType.Box, Vector3.Zero, new Vector3(0.13f, 0.035f, 0.008f), new Color(0.1f, 0.1f, 0.1f));
        // Segment centres step by 0.013 from -0.0585 to 0.0585, which centres the row in the 0.13
        // frame and leaves gaps of 0.003. List order follows position, so index 0 is at the -X
        // end: 0 and 1 are red, 2 to 5 yellow, 6 to 9 green.
        for (int i = 0; i < 10; i++)
            segments.Add(Blocks.Glow(battery, $"Segment{i}", PrimitiveType.Box, new Vector3(-0.0585f + i * 0.013f, 0, -0.005f),
                new Vector3(0.01f, 0.025f, 0.004f), i < 2 ? new Color(1f, 0.2f, 0.1f) : i < 6 ? new Color(1f, 0.85f, 0.1f) : new Color(0.2f, 1f, 0.3f)));
        // Parented to the toy rather than to Model, so the text stays still while the body bobs or
        // shakes. The rabbit's sits 0.1 higher because its ears reach further up.
        var label = Blocks.Empty(toy, "Percent", new Vector3(0, rabbit ? 0.6f : 0.5f, 0)).AddComponent<TextLabel3D>();
        label.FontSize = 0.06f;
        label.FaceCamera = true;
        // The percentage is what a player reads off a toy sitting in a machine across the room.
        label.MinHeightOnScreen = 0.035f;

        // The animator sits on the toy itself, one level above Model, which is why each clip path
        // starts with "Model".
        var animator = toy.GameObject.AddComponent<Animator>();
        AddClips(animator);
        return (segments, label, animator);
    }

    /// <summary>
    /// Passes solid: false for every body part, so no single shape of the toy blocks anything.
    /// </summary>
    static void Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color) =>
        Blocks.Shape(parent, name, type, at, size, color, solid: false);

    /// <summary>The walk animations the player's movement fires on the carried toy, and the machines' ones.</summary>
    static void AddClips(Animator animator)
    {
        // Idle is added as a state without a trigger, unlike the clips that go through Add. Its
        // last keys repeat its first, so the two-second loop closes without a jump.
        animator.AddState(PreConstsAnim.ANIM_IDLE, new AnimationClip(PreConstsAnim.ANIM_IDLE, loop: true)
            .Move("Model", (0f, Vector3.Zero), (1f, new Vector3(0, 0.008f, 0)), (2f, Vector3.Zero))
            .Rotate("Model/Head", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 4)), (2f, Vector3.Zero)));
        animator.DefaultState = PreConstsAnim.ANIM_IDLE;
        // The three walks share one gait and differ only in the constant lean, in degrees about Z,
        // added to the body's sway.
        Walk(animator, PreConstsAnim.ANIM_MOVE_NORMAL, 0f);
        Walk(animator, PreConstsAnim.ANIM_MOVE_LEFT, -12f);
        Walk(animator, PreConstsAnim.ANIM_MOVE_RIGHT, 12f);
        // Left and right arms take opposite signs about Z so they rise as mirror images. The last
        // key holds them up; nothing in this clip brings them down again.
        Add(animator, new AnimationClip(PreConstsAnim.ANIM_JUMP)
            .Rotate("Model/ArmL", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, -150)))
            .Rotate("Model/ArmR", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 150))));
        // The body drops 0.03 while the legs turn 80 degrees about X. Like the jump, it ends in
        // the changed pose, not back at rest.
        Add(animator, new AnimationClip(PreConstsAnim.ANIM_SIT)
            .Move("Model", (0f, Vector3.Zero), (0.3f, new Vector3(0, -0.03f, 0)))
            .Rotate("Model/LegL", (0f, Vector3.Zero), (0.3f, new Vector3(-80, 0, 0)))
            .Rotate("Model/LegR", (0f, Vector3.Zero), (0.3f, new Vector3(-80, 0, 0))));
        Add(animator, new AnimationClip(PreConstsAnim.ANIM_CHARGE_BEAR, loop: true)
            .Scale("Model", (0f, 1f), (0.25f, 1.04f), (0.5f, 1f)));
        // The body flips between 10 and -10 degrees every 0.05 s and settles at 0.3 s, while the
        // arms fling out and return by 0.4 s. Both finish at zero, so the toy is left upright.
        Add(animator, new AnimationClip(PreConstsAnim.ANIM_SHOCK)
            .Rotate("Model", (0f, Vector3.Zero), (0.05f, new Vector3(0, 0, 10)), (0.1f, new Vector3(0, 0, -10)), (0.15f, new Vector3(0, 0, 10)),
                (0.2f, new Vector3(0, 0, -10)), (0.3f, Vector3.Zero))
            .Rotate("Model/ArmL", (0f, Vector3.Zero), (0.1f, new Vector3(0, 0, -120)), (0.4f, Vector3.Zero))
            .Rotate("Model/ArmR", (0f, Vector3.Zero), (0.1f, new Vector3(0, 0, 120)), (0.4f, Vector3.Zero)));
    }

    /// <summary>A waddle: arms and legs swing in turn, the body leans into the turn.</summary>
    static void Walk(Animator animator, string name, float lean)
    {
        // The body sways 6 degrees either side of the lean: a lean of 12 runs 18, 6, 18. Each arm
        // swings with the opposite leg, and the body rises twice per half-second cycle, once for
        // each step. Keys at 0.5 match those at 0, which keeps the loop smooth.
        var clip = new AnimationClip(name, loop: true)
            .Rotate("Model", (0f, new Vector3(0, 0, lean + 6)), (0.25f, new Vector3(0, 0, lean - 6)), (0.5f, new Vector3(0, 0, lean + 6)))
            .Move("Model", (0f, Vector3.Zero), (0.125f, new Vector3(0, 0.015f, 0)), (0.25f, Vector3.Zero), (0.375f, new Vector3(0, 0.015f, 0)), (0.5f, Vector3.Zero))
            .Rotate("Model/ArmL", (0f, new Vector3(40, 0, 0)), (0.25f, new Vector3(-40, 0, 0)), (0.5f, new Vector3(40, 0, 0)))
            .Rotate("Model/ArmR", (0f, new Vector3(-40, 0, 0)), (0.25f, new Vector3(40, 0, 0)), (0.5f, new Vector3(-40, 0, 0)))
            .Rotate("Model/LegL", (0f, new Vector3(-30, 0, 0)), (0.25f, new Vector3(30, 0, 0)), (0.5f, new Vector3(-30, 0, 0)))
            .Rotate("Model/LegR", (0f, new Vector3(30, 0, 0)), (0.25f, new Vector3(-30, 0, 0)), (0.5f, new Vector3(30, 0, 0)));
        Add(animator, clip);
    }

    /// <summary>
    /// State and trigger both take the clip's name, so one PreConstsAnim constant serves to define
    /// a clip and to fire it.
    /// </summary>
    static void Add(Animator animator, AnimationClip clip)
    {
        animator.AddState(clip.Name, clip);
        animator.AddTrigger(clip.Name, clip.Name);
    }
}
