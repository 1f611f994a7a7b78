using System.Numerics;
using Funfair.Engine.Audio;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Rides;

/// <summary>
/// A rival bumper car: it drives at random points of the floor area, brakes and picks a new one when close or hit,
/// and carries the arrow that marks it as the one to ram.
/// </summary>
public class AICar : Behaviour
{
    public Rigidbody m_rb = null!;
    public bool canMove;
    public AudioSource? m_audioCrashed;
    public SteeringWheelCar m_carParent = null!;
    public MeshRenderer m_currentTarget = null!;
    public GameObject? m_arrowCanCollider;
    public float m_speedCar = 6f;
    public float m_speedRot = 2f;
    public float m_forceCar = 3f;
    public bool m_canCollider;
    public Vector3 m_target;
    public bool m_moveFull;
    public bool m_again;

    protected override void Awake() => randoPos();

    protected override void OnEnable()
    {
        // Back on after a revive the car drives again; the very first enable waits for the game to start.
        if (m_again && !m_moveFull) canMove = true;
        m_again = true;
    }

    protected override void Update()
    {
        if (m_moveFull || !canMove) return;
        var position = m_rb.Position;
        if (Vector3.Distance(position, m_target) < 3f)
        {
            ChangeTargetMoveCar();
            return;
        }
        var d = Vector3.Normalize(m_target - position);
        var look = new Vector3(d.X, 0, d.Z);
        if (look.LengthSquared() > 1e-6f)
            m_rb.Rotation = Quaternion.Normalize(Quaternion.Lerp(m_rb.Rotation, Rotation.LookRotation(look), m_speedRot * Time.DeltaTime));
        m_rb.AddRelativeForce(new Vector3(0, 0, m_speedCar * 10f * Time.DeltaTime));
    }

    /// <summary>A uniformly random point in the floor area's box, which is also the new target.</summary>
    public Vector3 randoPos()
    {
        var bounds = m_currentTarget.WorldBounds;
        var c = bounds.Center;
        var e = bounds.Extents;
        m_target = new Vector3(
            c.X + Rand.Range(-e.X, e.X),
            c.Y + Rand.Range(-e.Y, e.Y),
            c.Z + Rand.Range(-e.Z, e.Z));
        return m_target;
    }

    /// <summary>How long the car brakes after a crash or on reaching its target, in seconds of game time.</summary>
    public const float BrakeSeconds = 1f;

    // When the brake lets go. A timer, not a timed sequence: a ride brakes its cars every few seconds, and a
    // sequence started each time is new objects each time.
    float brakeUntil;
    bool braking;

    /// <summary>Brakes for a second (again from now when already braking), then drives at a new random point.</summary>
    public void ChangeTargetMoveCar()
    {
        canMove = false;
        m_rb.AddRelativeForce(new Vector3(0, 0, -m_speedCar * 10f * Time.DeltaTime));
        braking = true;
        brakeUntil = Time.TimeSinceStart + BrakeSeconds;
    }

    // After the frame's steps, as the brake's end came when it was a timed sequence: the car drives on the next frame.
    protected override void LateUpdate()
    {
        if (!braking || Time.TimeSinceStart + 1e-6f < brakeUntil) return;
        braking = false;
        randoPos();
        canMove = true;
    }

    // A brake under way ends with the car switched off, as it did when it was a timed sequence of the car's.
    protected override void OnDisable() => braking = false;

    public void StopChangeTargetMoveCar() => m_moveFull = true;

    public bool CheckArrowIsShowing() => m_arrowCanCollider != null && m_arrowCanCollider.ActiveSelf;

    public void ActiveArrowCanCollider(bool _stage) => m_arrowCanCollider?.SetActive(_stage);

    public void IncreasePoint()
    {
        Funfair.Game.Audio.AudioManager.ins.PlayOther(Funfair.Game.Audio.PreConstsAudio.AUDIO_CARCRASHEDCORRECT);
        m_carParent.ActiveCarWhenStabbed();
    }

    public void IncreaseLoseMiniGame()
    {
        Funfair.Game.Audio.AudioManager.ins.PlayOther(Funfair.Game.Audio.PreConstsAudio.AUDIO_CARCRASHEDWRONG);
        m_carParent.CheckLoseDeepAttack();
    }

    public float SetSpeedCar() => m_rb.Velocity.Length();

    public void SetCollierCar(bool stage) => m_canCollider = stage;

    public bool CkeckCollierCar() => m_canCollider;

    public void ColliderPushCar(Vector3 _dir, float _speedCar)
    {
        m_rb.Velocity = SetSpeedCar() < 1f ? _dir * m_forceCar * 10f : _dir * m_forceCar * _speedCar;
    }

    public void CarCrashed() => m_audioCrashed?.Play();
}
