using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// One burning horse: the fire grows by itself, a quarter of a size a second, and shrinks five sizes a second
/// while the extinguisher's spray is in it. Out, it asks whether every fire is out; at full size it has won.
/// </summary>
public class FireOfHorse : Behaviour
{
    public ControlFireOfHorse? m_controlFireOfHorse;
    public ParticleEmitter? m_ps;
    public ParticleEmitter? m_psMain;
    public float m_speedFire;
    public float m_timeMax = 15f;
    public SphereCollider? m_sphereCollider;
    public Coroutine? m_corChangeFire;
    /// <summary>The fire's glow on the walls, brighter and wider as it grows.</summary>
    public Light? m_light;
    /// <summary>Metres of flame per unit of the fire's size, for the particles' start size, over a first lick of flame.</summary>
    public float m_metresPerSize = 0.1f;
    /// <summary>Flames of a fire just lit: a player who lands among the fires sees every one of them at once.</summary>
    public float m_firstFlame = 0.3f;

    public const float StartSize = 0.1f, GrowthPerSecond = 0.25f, SprayPerSecond = 5f;

    /// <summary>
    /// The least reach of the fire for the spray, in metres: a fire nearly out still shows its first lick of flame,
    /// and the spray on that lick puts it out; with the fire's own radius alone the last of it hung on under a
    /// spray that was plainly on it.
    /// </summary>
    public const float MinSprayReach = 0.4f;

    /// <summary>
    /// The trigger's radius as the fire stands now. The physics volume itself keeps the full size (rebuilding
    /// it every frame as the fire grew cost a new shape a frame per fire); a spray is in the fire when it comes
    /// within this radius of the middle.
    /// </summary>
    public float m_radius;

    protected override void Awake()
    {
        m_sphereCollider = GetComponent<SphereCollider>() ?? m_sphereCollider;
        if (m_sphereCollider != null) m_sphereCollider.Radius = m_timeMax / 100f;
    }

    protected override void OnEnable()
    {
        m_psMain = m_ps;
        m_speedFire = StartSize;
        SetRadiusSphere(0f);
        SetStartSizeFire(0f);
        m_corChangeFire = StartCoroutine(IEChangeFire());
    }

    IEnumerator IEChangeFire()
    {
        while (m_speedFire > 0f && m_speedFire <= m_timeMax)
        {
            m_speedFire += Time.DeltaTime * GrowthPerSecond;
            SetRadiusSphere(m_speedFire / 100f);
            SetStartSizeFire(m_speedFire);
            if (m_speedFire >= m_timeMax)
            {
                SetRadiusSphere(m_timeMax / 100f);
                SetStartSizeFire(m_timeMax);
                m_controlFireOfHorse?.CheckLoseGame();
                yield break;
            }
            yield return null;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_SMOKE_FIRE_EXTINGUISHER) || !Reaches(other)) return;
        m_speedFire -= Time.DeltaTime * SprayPerSecond;
        SetRadiusSphere(m_speedFire / 100f);
        SetStartSizeFire(m_speedFire);
        if (m_speedFire > 0f) return;
        m_controlFireOfHorse?.CheckWinGame();
        if (m_corChangeFire != null) StopCoroutine(m_corChangeFire);
        SetRadiusSphere(0f);
        SetStartSizeFire(0f);
    }

    /// <summary>True while the fire still burns.</summary>
    public bool IsBurning => m_speedFire > 0f;

    public void SetStartSizeFire(float _size)
    {
        float size = MathF.Max(0f, _size);
        if (m_ps != null)
        {
            float metres = size > 0f ? m_firstFlame + size * m_metresPerSize : 0f;
            m_ps.StartSize = new FloatRange(metres, metres);
            m_ps.ShapeRadius = 0.05f + metres * 0.35f;
            m_ps.EmissionRate = size > 0f ? 24f + size * 5f : 0f;
        }
        if (m_light != null)
        {
            m_light.Intensity = size > 0f ? 1.2f + size * 0.25f : 0f;
            m_light.Range = 3f + size * 0.5f;
        }
    }

    public void SetRadiusSphere(float _radius) => m_radius = MathF.Max(0f, _radius);

    /// <summary>Whether <paramref name="other"/> comes within the fire's present radius (in the fire's own scale).</summary>
    bool Reaches(Collider other)
    {
        var centre = m_sphereCollider != null ? Transform.TransformPoint(m_sphereCollider.Center) : Transform.Position;
        var closest = ClosestPoint(other, centre);
        float scale = MathF.Abs(Transform.LossyScale.X);
        return Vector3.Distance(closest, centre) <= MathF.Max(m_radius * scale, MinSprayReach);
    }

    static Vector3 ClosestPoint(Collider other, Vector3 point)
    {
        if (other is BoxCollider box)
        {
            var t = box.Transform;
            var local = t.InverseTransformPoint(point) - box.Center;
            var half = box.Size / 2f;
            return t.TransformPoint(Vector3.Clamp(local, -half, half) + box.Center);
        }
        var bounds = other.Bounds;
        return Vector3.Clamp(point, bounds.Center - bounds.Extents, bounds.Center + bounds.Extents);
    }
}
