using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Input;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Player;

/// <summary>
/// First-person walking: the joystick steers along the look target's axes, gravity pulls, the jump button (and
/// Space, bound to it) jumps, and slides carry the rig along a waypoint path with its collision off.
/// </summary>
public class PlayerMovement : Behaviour
{
    public StageAnim m_stageAnim = StageAnim.NONE;
    public int m_groundLayer = LayerMask.GetMask("Ground", "Default");
    public Joystick? m_joystick;
    public PathFollower? m_pathFollower;
    public GameObject? m_camTarget;
    public Transform? m_groundCheck;
    public float m_speed = 15f;
    public float m_jumpHeight = 2.5f;
    public float m_gravity = -30f;
    public float distance = 0.3f;
    /// <summary>Keyboard walking (Z toggles it in development runs).</summary>
    public bool m_editor;
    public CapsuleCollider? m_capsualCol;
    public CharacterController? m_characControl;
    public Animator? m_animBear;
    public Animator? m_animRabbit;
    public Vector3 m_move;
    public Vector3 m_velocity;
    public Vector3 m_dirPushPlayer;
    public float m_pushSpeed;
    public float m_pushTimeRemaining;
    public bool m_timerIsRunning;
    public bool m_canMove;
    public bool m_isGrounded;

    /// <summary>The small downward speed kept while standing, so the controller stays pressed to the floor.</summary>
    const float GroundedFallSpeed = -2f;

    /// <summary>The speed the flow gives at every spawn.</summary>
    public float speedPlayer { get => m_speed; set => m_speed = value; }

    /// <summary>The velocity the flow gives at every spawn.</summary>
    public Vector3 velocity { get => m_velocity; set => m_velocity = value; }

    /// <summary>
    /// Whether the feet wait: a scene that <see cref="HoldsPlayerStill"/> has the view. Gravity still acts, so a
    /// jump under way lands.
    /// </summary>
    static bool Held => Flow.GameController.ins?.m_cameraBrain?.ActiveVirtualCamera?.GameObject.GetComponent<HoldsPlayerStill>() != null;

    protected override void Awake()
    {
        m_capsualCol = GetComponent<CapsuleCollider>();
        m_characControl = GetComponent<CharacterController>();
        m_canMove = true;
    }

    protected override void OnEnable() => m_gravity = -30f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;

        float h = m_joystick?.Horizontal ?? 0f;
        float v = m_joystick?.Vertical ?? 0f;
        float animH = h;
        if (m_editor)
        {
            h = Input.GetAxisRaw("Horizontal");
            v = Input.GetAxisRaw("Vertical");
        }
        bool held = Held;
        if (held) h = v = animH = 0f;

        var look = m_camTarget != null ? m_camTarget.Transform : Transform;
        var right = look.Right;
        var forward = look.Forward;
        m_move = new Vector3(h * right.X + v * forward.X, 0.1f, h * right.Z + v * forward.Z);
        bool controlled = m_characControl != null && m_characControl.Enabled;
        if (controlled) m_characControl!.Move(m_move * m_speed * dt);

        var checkAt = m_groundCheck != null ? m_groundCheck.Position : Transform.Position;
        m_isGrounded = PhysicsQuery.CheckSphere(checkAt, distance, m_groundLayer);

        if (!m_isGrounded)
        {
            SetAnimBearOrRabbit(StageAnim.JUMP, PreConstsAnim.ANIM_JUMP);
            if (AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_STEP)) AudioManager.ins.StopOther(PreConstsAudio.AUDIO_STEP);
            m_velocity.Y += m_gravity * dt;
        }
        else
        {
            // Standing on the ground ends a fall: without this the speed of the last fall (the −40 of every
            // spawn) stays in the velocity, and the next step off a ledge drops the player at once.
            if (m_velocity.Y < GroundedFallSpeed) m_velocity.Y = GroundedFallSpeed;
            var raw = held ? Vector2.Zero : m_joystick?.Direction ?? Vector2.Zero;
            if (raw.LengthSquared() >= 1e-10f)
            {
                if (!AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_STEP)) AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_STEP);
                if (animH > 0.3f) SetAnimBearOrRabbit(StageAnim.MOVERIGHT, PreConstsAnim.ANIM_MOVE_RIGHT);
                else if (animH < -0.3f) SetAnimBearOrRabbit(StageAnim.MOVELEFT, PreConstsAnim.ANIM_MOVE_LEFT);
                else SetAnimBearOrRabbit(StageAnim.MOVENORMAL, PreConstsAnim.ANIM_MOVE_NORMAL);
            }
            else SetAnimBearOrRabbit(StageAnim.IDLE, PreConstsAnim.ANIM_IDLE);
        }

        if (controlled) m_characControl!.Move(m_velocity * dt);
        if (m_timerIsRunning && m_pushTimeRemaining > 0)
        {
            // The last frame of a push moves only for the time left in it, so a push carries the same distance
            // at every frame rate instead of up to one frame's worth more.
            float step = MathF.Min(dt, m_pushTimeRemaining);
            m_pushTimeRemaining -= dt;
            Transform.Translate(m_dirPushPlayer * m_pushSpeed * step);
            if (m_pushTimeRemaining <= 0)
            {
                m_pushTimeRemaining = 0;
                m_timerIsRunning = false;
            }
        }
    }

    public void Jump()
    {
        if (!m_isGrounded || m_jumpHeight <= 0 || Held) return;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JUMP);
        m_velocity.Y = MathF.Sqrt(m_jumpHeight * -2f * m_gravity);
    }

    public void JumpStrong(float jumpHe) => m_velocity.Y = MathF.Sqrt(m_gravity * (m_jumpHeight * jumpHe * -2f));

    public void SetSpeedPlayer(float speed) => m_speed = speed;
    public void SetVelocityPlayer(Vector3 v) => m_velocity = v;
    public void SetGravityPlayer(float gravity) => m_gravity = gravity;

    public void PushPlayer(Vector3 dirPush, float speed)
    {
        m_dirPushPlayer = dirPush;
        m_pushSpeed = speed;
        m_pushTimeRemaining = 0.5f;
        m_timerIsRunning = true;
    }

    public void DirPushPlayer(Vector3 dirPush, float speed)
    {
        m_dirPushPlayer = dirPush;
        m_pushSpeed = speed;
    }

    public void SetBoxPlayer(bool stage)
    {
        if (m_characControl != null) m_characControl.Enabled = stage;
        if (m_capsualCol != null) m_capsualCol.Enabled = stage;
    }

    public void MoveSlide(WaypointPath path, float speed)
    {
        SetBoxPlayer(false);
        m_pathFollower ??= GetComponent<PathFollower>();
        if (m_pathFollower == null) return;
        m_pathFollower.StartFollow(path, speed);
        m_pathFollower.PathCompleted += ResetBox;
    }

    public void ResetBox()
    {
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_MOVESLIDE);
        SetBoxPlayer(true);
    }

    public void SetAnimBearInPlayer(Animator? animator, bool addAnim)
    {
        if (addAnim)
        {
            m_animBear = null;
            return;
        }
        m_animBear = animator;
        m_stageAnim = StageAnim.IDLE;
        animator?.SetTrigger(PreConstsAnim.ANIM_IDLE);
    }

    public void SetAnimRabbitInPlayer(Animator? animator, bool addAnim)
    {
        if (addAnim)
        {
            m_animRabbit = null;
            return;
        }
        m_animRabbit = animator;
        m_stageAnim = StageAnim.IDLE;
        animator?.SetTrigger(PreConstsAnim.ANIM_IDLE);
    }

    public void SetAnimBearOrRabbit(StageAnim anim, string nameAnim)
    {
        if (m_animBear != null && m_animBear.GameObject.ActiveInHierarchy && anim != m_stageAnim)
        {
            m_stageAnim = anim;
            m_animBear.SetTrigger(nameAnim);
        }
        if (m_animRabbit != null && m_animRabbit.GameObject.ActiveInHierarchy && anim != m_stageAnim)
        {
            m_stageAnim = anim;
            m_animRabbit.SetTrigger(nameAnim);
        }
    }
}
