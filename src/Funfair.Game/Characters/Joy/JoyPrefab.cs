using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Cameras;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Player;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static readonly Color JoySuit = new(0.62f, 0.5f, 0.22f);
    static readonly Color JoyStripe = new(0.55f, 0.12f, 0.16f);
    static readonly Color JoyFace = new(0.92f, 0.88f, 0.74f);
    static readonly Color JoyGrin = new(1f, 0.97f, 0.78f);
    static readonly Color JoyEye = new(1f, 0.25f, 0.15f);

    /// <summary>Joy's height from its feet to the top of its head, in metres.</summary>
    public const float JoyHeight = 2.75f;

    /// <summary>
    /// Joy, the mascot: a tall thin figure of capsules (long legs, arms hanging to its knees) under a round head
    /// with a wide glowing grin and two red eyes, so it reads in the dark before anything else of it does. It
    /// stands at <paramref name="position"/> facing <paramref name="yaw"/>, in a holder scaled ×20 so its leap's
    /// 0.1 is 2 m high; the holder's space is the one the leap's landing and the revive spot are given in
    /// (<see cref="JoyMovement.m_targetJumpcare"/>, <see cref="JoyMovement.m_posSpawnAgain"/>, children the map
    /// adds with <see cref="JoyMark"/>). Its collider is tagged "Enemy", which is what fence panels give way to.
    /// </summary>
    public static JoyMovement Joy(Transform? parent, string name, Vector3 position, float yaw)
    {
        var holder = Blocks.Empty(parent, name + "Holder", Vector3.Zero).Transform;
        holder.LocalScale = new Vector3(20f);
        var root = Blocks.Empty(holder, name, position / 20f, yaw);
        root.Transform.LocalScale = new Vector3(1f / 20f);
        root.Tag = PreConstsTag.TAG_ENEMY;
        var joy = root.AddComponent<JoyMovement>();
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = JoyHeight;
        capsule.Center = new Vector3(0, JoyHeight / 2, 0);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 0f;
        agent.AngularSpeed = 540f;
        joy.m_aIJoy = agent;
        root.AddComponent<Options.SoundEmitter>().sounds = new[]
            { PreConstsAudio.AUDIO_JUMPSCARE, PreConstsAudio.AUDIO_JOYROAD, PreConstsAudio.AUDIO_DEEPATTACK };

        var model = Blocks.Empty(root.Transform, "Body", Vector3.Zero).Transform;
        JoyFigure(model);
        joy.m_animJoy = JoyAnimator(root);

        var target = Blocks.Empty(holder, name + "Target", position / 20f);
        joy.m_targetJoy = target.Transform;

        // The attack camera stands in front of Joy at a grown-up's eye height, looking up into the grin as the arms
        // close in from either side.
        // The shake works on the camera's own place under a mount that holds the pose, since a shake starts from
        // rest at zero.
        var camAt = new Vector3(0, 1.6f, 2.2f);
        var mount = Blocks.Empty(root.Transform, "JoyAttackMount", camAt);
        mount.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0, JoyHeight - 0.45f, 0.4f) - camAt));
        var cam = Blocks.Empty(mount.Transform, "JoyAttackCam", Vector3.Zero);
        var vcam = cam.AddComponent<VirtualCamera>();
        cam.AddComponent<Player.HoldsPlayerStill>();
        vcam.FieldOfView = 62f;
        vcam.NearClip = 0.05f;
        vcam.TargetDistance = 2.1f;
        var shake = cam.AddComponent<CameraShake>();
        shake.shake = cam.Transform;
        cam.SetActive(false);
        joy.m_camJoy = shake;
        return joy;
    }

    /// <summary>A place in Joy's holder (given in world metres) for its leap's landing or its revive spot.</summary>
    public static Transform JoyMark(JoyMovement joy, string name, Vector3 position) =>
        Blocks.Empty(joy.Transform.Parent, name, position / 20f).Transform;

    static void JoyFigure(Transform body)
    {
        GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color, Color? glow = null) =>
            Blocks.Shape(parent, name, type, at, size, color, solid: false, emission: glow);

        foreach (var (side, x) in new[] { ("L", -0.14f), ("R", 0.14f) })
        {
            var leg = Blocks.Empty(body, "Leg" + side, new Vector3(x, 1.3f, 0)).Transform;
            Part(leg, "Thigh", PrimitiveType.Capsule, new Vector3(0, -0.62f, 0), new Vector3(0.13f, 0.66f, 0.13f), JoySuit);
            Part(leg, "Boot", PrimitiveType.Sphere, new Vector3(0, -1.27f, 0.06f), new Vector3(0.17f, 0.1f, 0.26f), JoyStripe);
        }
        Part(body, "Torso", PrimitiveType.Capsule, new Vector3(0, 1.78f, 0), new Vector3(0.36f, 0.56f, 0.26f), JoySuit);
        for (int i = 0; i < 3; i++)
            Part(body, $"Stripe{i}", PrimitiveType.Cylinder, new Vector3(0, 1.55f + i * 0.22f, 0), new Vector3(0.37f, 0.03f, 0.27f), JoyStripe);
        foreach (var (side, x) in new[] { ("L", -0.26f), ("R", 0.26f) })
        {
            var arm = Blocks.Empty(body, "Arm" + side, new Vector3(x, 2.18f, 0)).Transform;
            Part(arm, "Sleeve", PrimitiveType.Capsule, new Vector3(0, -0.62f, 0), new Vector3(0.1f, 0.66f, 0.1f), JoySuit);
            Part(arm, "Glove", PrimitiveType.Sphere, new Vector3(0, -1.3f, 0), new Vector3(0.16f, 0.2f, 0.12f), Color.White, new Color(0.12f, 0.12f, 0.1f));
        }
        Part(body, "Neck", PrimitiveType.Cylinder, new Vector3(0, 2.3f, 0), new Vector3(0.08f, 0.1f, 0.08f), JoySuit);
        var head = Blocks.Empty(body, "Head", new Vector3(0, 2.4f, 0)).Transform;
        Part(head, "Skull", PrimitiveType.Sphere, new Vector3(0, 0.03f, 0), new Vector3(0.62f, 0.6f, 0.58f), JoyFace, new Color(0.1f, 0.09f, 0.07f));
        Part(head, "Mouth", PrimitiveType.Box, new Vector3(0, -0.07f, 0.245f), new Vector3(0.4f, 0.13f, 0.06f), new Color(0.05f, 0.02f, 0.02f));
        // The grin: teeth in an arc, lit from inside, so a dark corridor shows the smile before the shape.
        for (int i = 0; i < 9; i++)
        {
            float f = (i - 4) / 4f;
            Part(head, $"Tooth{i}", PrimitiveType.Box, new Vector3(f * 0.19f, -0.05f + f * f * 0.045f, 0.275f - f * f * 0.06f),
                new Vector3(0.035f, 0.06f, 0.02f), JoyGrin, JoyGrin);
        }
        foreach (var (side, x) in new[] { ("L", -0.11f), ("R", 0.11f) })
        {
            Part(head, "Eye" + side, PrimitiveType.Sphere, new Vector3(x, 0.1f, 0.24f), new Vector3(0.09f, 0.11f, 0.05f), JoyEye, JoyEye);
            Part(head, "Brow" + side, PrimitiveType.Box, new Vector3(x, 0.19f, 0.25f), new Vector3(0.12f, 0.02f, 0.02f), new Color(0.1f, 0.05f, 0.05f))
                .Transform.LocalRotation = Rotation.Euler(0, 0, x < 0 ? -18f : 18f);
        }
        Part(head, "Hat", PrimitiveType.Cone, new Vector3(0, 0.38f, -0.02f), new Vector3(0.3f, 0.28f, 0.3f), JoyStripe);
        Part(head, "Pompom", PrimitiveType.Sphere, new Vector3(0, 0.55f, -0.02f), new Vector3(0.09f), Color.White, new Color(0.2f, 0.2f, 0.18f));
    }

    /// <summary>Joy's animations: the idle sway, the long-legged walk, the leap's crouch and spread, and the strike.</summary>
    static Animator JoyAnimator(GameObject root)
    {
        var animator = root.AddComponent<Animator>();
        var idle = new AnimationClip(PreConstsAnim.ANIM_IDLE, loop: true)
            .Rotate("Body/Head", (0f, new Vector3(8, 0, -6)), (1.6f, new Vector3(8, 0, 6)), (3.2f, new Vector3(8, 0, -6)))
            .Rotate("Body/ArmL", (0f, new Vector3(0, 0, -4)), (1.6f, new Vector3(4, 0, -8)), (3.2f, new Vector3(0, 0, -4)))
            .Rotate("Body/ArmR", (0f, new Vector3(0, 0, 4)), (1.6f, new Vector3(4, 0, 8)), (3.2f, new Vector3(0, 0, 4)));
        var walk = new AnimationClip(PreConstsAnim.ANIM_WALK, loop: true)
            .Rotate("Body/LegL", (0f, new Vector3(-28, 0, 0)), (0.45f, new Vector3(28, 0, 0)), (0.9f, new Vector3(-28, 0, 0)))
            .Rotate("Body/LegR", (0f, new Vector3(28, 0, 0)), (0.45f, new Vector3(-28, 0, 0)), (0.9f, new Vector3(28, 0, 0)))
            .Rotate("Body/ArmL", (0f, new Vector3(30, 0, -6)), (0.45f, new Vector3(-30, 0, -6)), (0.9f, new Vector3(30, 0, -6)))
            .Rotate("Body/ArmR", (0f, new Vector3(-30, 0, 6)), (0.45f, new Vector3(30, 0, 6)), (0.9f, new Vector3(-30, 0, 6)))
            .Rotate("Body/Head", (0f, new Vector3(10, 0, -10)), (0.45f, new Vector3(14, 0, 10)), (0.9f, new Vector3(10, 0, -10)))
            .Move("Body", (0f, Vector3.Zero), (0.225f, new Vector3(0, 0.08f, 0)), (0.45f, Vector3.Zero), (0.675f, new Vector3(0, 0.08f, 0)), (0.9f, Vector3.Zero));
        var leap = new AnimationClip(PreConstsAnim.ANIM_JUMPCARE)
            .Move("Body", (0f, Vector3.Zero), (0.2f, new Vector3(0, -0.3f, 0)), (0.5f, new Vector3(0, 0.1f, 0)), (1f, Vector3.Zero))
            .Rotate("Body/ArmL", (0f, Vector3.Zero), (0.3f, new Vector3(-60, 0, -80)), (1.2f, new Vector3(-70, 0, -70)))
            .Rotate("Body/ArmR", (0f, Vector3.Zero), (0.3f, new Vector3(-60, 0, 80)), (1.2f, new Vector3(-70, 0, 70)))
            .Rotate("Body/Head", (0f, Vector3.Zero), (0.3f, new Vector3(-15, 0, 0)), (1.2f, new Vector3(20, 0, 12)));
        // The strike: the long arms swing out wide and up either side of the grin, the head tips down at the
        // player and the body leans in.
        var strike = new AnimationClip(PreConstsAnim.ANIM_ATTACK)
            .Rotate("Body/ArmL", (0f, Vector3.Zero), (0.4f, new Vector3(-70, 0, -100)), (0.8f, new Vector3(-50, 0, -60)), (1.4f, new Vector3(-80, 0, -110)))
            .Rotate("Body/ArmR", (0f, Vector3.Zero), (0.4f, new Vector3(-70, 0, 100)), (0.8f, new Vector3(-50, 0, 60)), (1.4f, new Vector3(-80, 0, 110)))
            .Rotate("Body/Head", (0f, Vector3.Zero), (0.5f, new Vector3(22, 0, 18)), (1.4f, new Vector3(25, 0, -14)))
            .Move("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 0.3f)), (1.4f, new Vector3(0, 0, 0.5f)));
        animator.AddState(idle.Name, idle);
        animator.AddState(walk.Name, walk);
        animator.AddState(leap.Name, leap);
        animator.AddState(strike.Name, strike);
        foreach (var clip in new[] { idle, walk, leap, strike }) animator.AddTrigger(clip.Name, clip.Name);
        animator.DefaultState = idle.Name;
        return animator;
    }
}
