using System.Numerics;
using Funfair.Engine.Audio;
using Funfair.Engine.Physics;
using Funfair.Engine;

namespace Funfair.Game.Rides;

/// <summary>
/// The player's bumper car: pedals push it along its own forward axis, the on-screen wheel turns it, and a crash
/// pushes it away from the other car. It also keeps the count of correct rams shown on the dashboard.
/// </summary>
public class MoveCar : Behaviour
{
    public AudioSource? m_audioCrashed;
    public Rigidbody m_rb = null!;
    public float m_speed = 1.5f;
    public float m_forceCar;
    public bool m_canCollider;
    public SteeringWheelCarUI? wheel;
    public CarDashboardUpUI? m_carDashboardUpUI;
    public CarDashboardDownUI? m_carDashboardDownUI;
    public bool m_canControl;
    public int m_checkCarRemaining;

    protected override void Awake() => m_rb = GameObject.GetComponent<Rigidbody>()!;

    /// <summary>Takes the controls of the panel that is up now and starts or stops driving.</summary>
    public void CanControlCar(bool _stage)
    {
        m_carDashboardUpUI = GameObject.FindFirstObjectOfType<CarDashboardUpUI>();
        m_carDashboardDownUI = GameObject.FindFirstObjectOfType<CarDashboardDownUI>();
        wheel = GameObject.FindFirstObjectOfType<SteeringWheelCarUI>();
        m_canControl = _stage;
    }

    protected override void Update()
    {
        if (!m_canControl) return;
        float push = m_speed * 10f * Time.DeltaTime;
        float forward = 0f;
        // Space and Left Shift push as well, silently; keys and pedals add up.
        if (m_carDashboardUpUI != null)
        {
            if (m_carDashboardUpUI.isKeyHeld) forward += push;
            if (m_carDashboardUpUI.CheckUpCar()) forward += push;
        }
        if (m_carDashboardDownUI != null)
        {
            if (m_carDashboardDownUI.isKeyHeld) forward -= push;
            if (m_carDashboardDownUI.CheckDownCar()) forward -= push;
        }
        if (forward != 0f) m_rb.AddRelativeForce(new Vector3(0, 0, forward));

        // Steering is per frame, as the wheel itself is.
        if (wheel != null && wheel.OutPut != 0f)
            m_rb.Rotation = Rotation.Euler(0, wheel.OutPut * 2f, 0) * m_rb.Rotation;

        // The car never hops: whatever the bumps, it keeps to the floor.
        var rotation = m_rb.Rotation;
        var local = Vector3.Transform(m_rb.Velocity, Quaternion.Inverse(rotation));
        if (local.Y != 0f)
        {
            local.Y = 0f;
            m_rb.Velocity = Vector3.Transform(local, rotation);
        }
    }

    public float SetSpeedCar() => m_rb.Velocity.Length();

    /// <summary>Forward speed, in metres a second, below which the car is not driving into anything.</summary>
    public const float RamSpeed = 0.25f;

    /// <summary>
    /// Whether the car is being driven forwards into <paramref name="point"/>: moving ahead at ram speed with the
    /// point in front of it. A rival that runs into a car standing still, or one backing away, is not a ram.
    /// </summary>
    public bool IsDrivingInto(Vector3 point)
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return false;
        forward = Vector3.Normalize(forward);
        // The bodies may have met a step before the bumpers do and slowed the car: the gas held counts as driving.
        bool gas = m_carDashboardUpUI != null && (m_carDashboardUpUI.isKeyHeld || m_carDashboardUpUI.CheckUpCar());
        bool reversing = m_carDashboardDownUI != null && (m_carDashboardDownUI.isKeyHeld || m_carDashboardDownUI.CheckDownCar());
        if (Vector3.Dot(m_rb.Velocity, forward) < RamSpeed && !(gas && !reversing)) return false;
        var to = point - Transform.Position;
        to.Y = 0f;
        return to.LengthSquared() < 1e-6f || Vector3.Dot(Vector3.Normalize(to), forward) > 0.34f;
    }

    public void SetCollierCar(bool stage) => m_canCollider = stage;

    public bool CkeckCollierCar() => m_canCollider;

    public void ColliderPushCar(Vector3 _dir, float _speedCar)
    {
        m_rb.Velocity = SetSpeedCar() < 1f ? _dir * m_forceCar * 10f : _dir * m_forceCar * _speedCar;
    }

    public void CarCrashed(bool _carshCorrect) => m_audioCrashed?.Play();

    /// <summary>False counts one more correct ram and shows it; true shows 0 and keeps the count.</summary>
    public void UpdateTextCar(bool _checkNotIncrease)
    {
        if (!_checkNotIncrease) m_checkCarRemaining += 1;
        m_carDashboardDownUI?.CheckNumberCar(_checkNotIncrease ? 0 : m_checkCarRemaining);
    }
}
