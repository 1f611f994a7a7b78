using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Player;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static readonly Color DeepSkin = new(0.28f, 0.2f, 0.34f);
    static readonly Color DeepBelly = new(0.52f, 0.36f, 0.42f);
    static readonly Color DeepEye = new(1f, 0.92f, 0.55f);
    static readonly Color DeepMaw = new(0.85f, 0.1f, 0.08f);

    /// <summary>
    /// Deep, the pit worm: a column of stacked spheres narrowing up to a heavy head with one lamp of an eye under
    /// lids and a jaw that drops open on a red maw. The returned behaviour's object is the one whose local height
    /// raises it out of the pit: it sits under a holder scaled ×10 (so 0.55 is 5.5 m up) and undoes that scale for
    /// the body, which is built in metres and stands <see cref="DeepHeight"/> tall. Its attack camera looks it in
    /// the face from the car floor.
    /// </summary>
    public static AIDeep DeepWorm(Transform? parent, string name, Vector3 holderPosition, float yaw, Transform targetCar)
    {
        var holder = Blocks.Empty(parent, name + "Holder", holderPosition, yaw);
        holder.Transform.LocalScale = new Vector3(10f);
        var root = Blocks.Empty(holder.Transform, name, Vector3.Zero);
        root.Transform.LocalScale = new Vector3(0.1f);
        var deep = root.AddComponent<AIDeep>();
        deep.m_targetCar = targetCar;
        // Its sounds' captions point at it when it is out of sight.
        root.AddComponent<Funfair.Game.Options.SoundEmitter>().sounds = new[]
            { Audio.PreConstsAudio.AUDIO_DEEPOPENEYES, Audio.PreConstsAudio.AUDIO_DEEPOPENMOUTH, Audio.PreConstsAudio.AUDIO_DEEPATTACK };
        // Deep turns its back on the vector from the car to itself, so the body faces the root's -Z: the way the
        // worm leans and looks is always toward the car.
        var facing = Blocks.Empty(root.Transform, "Facing", Vector3.Zero, 180f).Transform;
        var body = Blocks.Empty(facing, "Body", Vector3.Zero).Transform;
        WormSegments(body);
        var head = Blocks.Empty(body, "Head", new Vector3(0, DeepHeight - 1.1f, 0.35f)).Transform;
        WormHead(head);
        deep.m_animDeep = DeepAnimator(root);

        // The attack camera: low on the car floor, looking up into the opening maw.
        var cam = Blocks.Empty(root.Transform, "DeepAttackCam", new Vector3(0, DeepHeight - 2.6f, -5.5f));
        cam.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0, 1.6f, 5.5f));
        var vcam = cam.AddComponent<Funfair.Engine.Cameras.VirtualCamera>();
        vcam.FieldOfView = 58f;
        var shake = cam.AddComponent<CameraShake>();
        shake.shake = cam.Transform;
        cam.SetActive(false);
        deep.m_cam = shake;
        return deep;
    }

    /// <summary>Height of the worm from its root to the top of its head, in metres.</summary>
    public const float DeepHeight = 7f;

    static void WormSegments(Transform body)
    {
        int count = 9;
        for (int i = 0; i < count; i++)
        {
            float f = i / (float)(count - 1);
            float radius = 1.35f - 0.55f * f;
            // A slight forward lean, so the column reads as a body that rears rather than a post.
            var at = new Vector3(0, 0.4f + f * (DeepHeight - 2.2f), MathF.Sin(f * 2.4f) * 0.55f);
            Blocks.Shape(body, $"Segment{i}", PrimitiveType.Sphere, at, new Vector3(radius * 2f, radius * 1.5f, radius * 2f), DeepSkin, solid: false);
            Blocks.Shape(body, $"Belly{i}", PrimitiveType.Sphere, at + new Vector3(0, 0, radius * 0.55f),
                new Vector3(radius * 1.3f, radius * 1.1f, radius * 1.1f), DeepBelly, solid: false);
        }
    }

    static void WormHead(Transform head)
    {
        Blocks.Shape(head, "Skull", PrimitiveType.Sphere, Vector3.Zero, new Vector3(2.2f, 1.8f, 2.3f), DeepSkin, solid: false);
        // The eye: a lamp of a thing, glowing in the dark, with lids that close over it.
        var eye = Blocks.Empty(head, "Eye", new Vector3(0, 0.35f, 1.0f)).Transform;
        Blocks.Glow(eye, "Lens", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.75f), DeepEye);
        Blocks.Shape(eye, "Pupil", PrimitiveType.Sphere, new Vector3(0, 0, 0.3f), new Vector3(0.22f, 0.4f, 0.18f), new Color(0.05f, 0.02f, 0.02f), solid: false);
        Blocks.PointLight(eye, "EyeLight", new Vector3(0, 0, 0.8f), DeepEye, 1.2f, 7f);
        var upper = Blocks.Empty(eye, "LidUpper", Vector3.Zero).Transform;
        Blocks.Shape(upper, "Lid", PrimitiveType.Sphere, new Vector3(0, 0.12f, 0.05f), new Vector3(0.84f, 0.62f, 0.84f), DeepSkin, solid: false);
        var lower = Blocks.Empty(eye, "LidLower", Vector3.Zero).Transform;
        Blocks.Shape(lower, "Lid", PrimitiveType.Sphere, new Vector3(0, -0.12f, 0.05f), new Vector3(0.84f, 0.62f, 0.84f), DeepSkin, solid: false);
        // The jaw hinges at the back of the head and drops to show the maw and its teeth.
        Blocks.Glow(head, "Maw", PrimitiveType.Sphere, new Vector3(0, -0.45f, 0.75f), new Vector3(1.3f, 0.5f, 0.9f), DeepMaw);
        var jaw = Blocks.Empty(head, "Jaw", new Vector3(0, -0.5f, -0.3f)).Transform;
        Blocks.Shape(jaw, "Chin", PrimitiveType.Sphere, new Vector3(0, -0.2f, 1.05f), new Vector3(1.9f, 0.7f, 1.7f), DeepSkin, solid: false);
        for (int i = 0; i < 5; i++)
        {
            float x = -0.6f + i * 0.3f;
            var tooth = Blocks.Shape(jaw, $"Tooth{i}", PrimitiveType.Cone, new Vector3(x, 0.18f, 1.7f), new Vector3(0.12f, 0.25f, 0.12f), new Color(0.95f, 0.92f, 0.8f), solid: false);
            _ = tooth;
        }
        for (int i = 0; i < 4; i++)
        {
            float x = -0.45f + i * 0.3f;
            var fang = Blocks.Shape(head, $"Fang{i}", PrimitiveType.Cone, new Vector3(x, -0.55f, 1.05f), new Vector3(0.12f, 0.3f, 0.12f), new Color(0.95f, 0.92f, 0.8f), solid: false);
            fang.Transform.LocalRotation = Rotation.Euler(180, 0, 0);
        }
    }

    /// <summary>
    /// Deep's moves. Eyes and mouth stay open in the states that follow them, because a state puts every part it
    /// does not move back to rest: the mouth state holds the eyes open too, and the attack holds both.
    /// </summary>
    static Animator DeepAnimator(GameObject root)
    {
        var animator = root.AddComponent<Animator>();
        const string Body = "Facing/Body", Head = Body + "/Head", Upper = Head + "/Eye/LidUpper", Lower = Head + "/Eye/LidLower", Jaw = Head + "/Jaw";
        // The lids slide apart, up into the brow and down into the cheek.
        var upOpen = new Vector3(0, 0.44f, -0.1f);
        var downOpen = new Vector3(0, -0.44f, -0.1f);
        var jawOpen = new Vector3(38, 0, 0);

        var idle = new AnimationClip(PreConstsAnim.ANIM_IDLE, loop: true)
            .Rotate(Body, (0f, new Vector3(0, 0, -2)), (2f, new Vector3(0, 0, 2)), (4f, new Vector3(0, 0, -2)))
            .Rotate(Head, (0f, new Vector3(4, -6, 0)), (2f, new Vector3(-2, 6, 0)), (4f, new Vector3(4, -6, 0)));
        var raise = new AnimationClip(PreConstsAnim.ANIM_RAISE_HEAD, loop: true)
            .Rotate(Body, (0f, new Vector3(-4, 0, -1)), (1.5f, new Vector3(-6, 0, 1)), (3f, new Vector3(-4, 0, -1)))
            .Rotate(Head, (0f, new Vector3(12, 0, 0)), (1.5f, new Vector3(8, 4, 0)), (3f, new Vector3(12, 0, 0)));
        AnimationClip Watching(string name, bool mouth)
        {
            var clip = new AnimationClip(name, loop: true)
                .Rotate(Body, (0f, new Vector3(-5, 0, -1)), (1.2f, new Vector3(-7, 0, 1)), (2.4f, new Vector3(-5, 0, -1)))
                .Rotate(Head, (0f, new Vector3(14, 0, 0)), (1.2f, new Vector3(10, 0, 0)), (2.4f, new Vector3(14, 0, 0)))
                .Move(Upper, (0f, upOpen), (2.4f, upOpen))
                .Move(Lower, (0f, downOpen), (2.4f, downOpen));
            if (mouth) clip.Rotate(Jaw, (0f, jawOpen * 0.6f), (1.2f, jawOpen), (2.4f, jawOpen * 0.6f));
            return clip;
        }
        var attack = new AnimationClip(PreConstsAnim.ANIM_ATTACK)
            .Rotate(Body, (0f, new Vector3(-5, 0, 0)), (0.5f, new Vector3(-18, 0, 0)), (1.0f, new Vector3(22, 0, 0)), (2f, new Vector3(24, 0, 0)))
            .Rotate(Head, (0f, new Vector3(14, 0, 0)), (1.0f, new Vector3(30, 0, 0)), (2f, new Vector3(32, 0, 0)))
            .Move(Upper, (0f, upOpen), (2f, upOpen))
            .Move(Lower, (0f, downOpen), (2f, downOpen))
            .Rotate(Jaw, (0f, jawOpen), (0.6f, jawOpen * 1.4f), (2f, jawOpen * 1.4f));
        animator.AddState(PreConstsAnim.ANIM_IDLE, idle);
        animator.AddState(PreConstsAnim.ANIM_RAISE_HEAD, raise);
        animator.AddState(PreConstsAnim.ANIM_OPEN_EYES, Watching(PreConstsAnim.ANIM_OPEN_EYES, mouth: false));
        animator.AddState(PreConstsAnim.ANIM_OPEN_MOUTH, Watching(PreConstsAnim.ANIM_OPEN_MOUTH, mouth: true));
        animator.AddState(PreConstsAnim.ANIM_ATTACK, attack);
        foreach (var state in new[] { PreConstsAnim.ANIM_IDLE, PreConstsAnim.ANIM_RAISE_HEAD, PreConstsAnim.ANIM_OPEN_EYES, PreConstsAnim.ANIM_OPEN_MOUTH, PreConstsAnim.ANIM_ATTACK })
            animator.AddTrigger(state, state, 0.35f);
        animator.DefaultState = PreConstsAnim.ANIM_IDLE;
        return animator;
    }

    /// <summary>
    /// A Deep head alone, for the jump scare: the same skull, eye and jaw, mouth agape, hung where the player will
    /// walk into it. Its holder is scaled ×10, so the scare's drop of 0.9 takes it 9 m down into the floor.
    /// </summary>
    public static Transform DeepHead(Transform? parent, string name, Vector3 position, float yaw)
    {
        var holder = Blocks.Empty(parent, name + "Holder", position, yaw);
        holder.Transform.LocalScale = new Vector3(10f);
        var root = Blocks.Empty(holder.Transform, name, Vector3.Zero);
        root.Transform.LocalScale = new Vector3(0.1f);
        var head = Blocks.Empty(root.Transform, "Head", Vector3.Zero).Transform;
        head.LocalScale = new Vector3(0.8f);
        WormHead(head);
        head.Find("Jaw")!.LocalRotation = Rotation.Euler(40, 0, 0);
        head.Find("Eye/LidUpper")!.LocalPosition = new Vector3(0, 0.44f, -0.1f);
        head.Find("Eye/LidLower")!.LocalPosition = new Vector3(0, -0.44f, -0.1f);
        return root.Transform;
    }
}
