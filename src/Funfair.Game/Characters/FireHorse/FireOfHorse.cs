using System.Collections;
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
    /// <summary>Metres of flame per unit of the fire's size, for the particles' start size.</summary>
    public float m_metresPerSize = 0.12f;

    public const float StartSize = 0.1f, GrowthPerSecond = 0.25f, SprayPerSecond = 5f;

    // A sphere of no size at all is not a shape the physics can hold; this one is too small to touch anything.
    const float NoRadius = 0.0005f;

    protected override void Awake() => m_sphereCollider = GetComponent<SphereCollider>() ?? m_sphereCollider;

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
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_SMOKE_FIRE_EXTINGUISHER)) return;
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
            float metres = size * m_metresPerSize;
            m_ps.StartSize = new FloatRange(metres, metres);
            m_ps.ShapeRadius = 0.05f + metres * 0.35f;
            m_ps.EmissionRate = size > 0f ? 14f + size * 5f : 0f;
        }
        if (m_light != null)
        {
            m_light.Intensity = size > 0f ? 0.6f + size * 0.25f : 0f;
            m_light.Range = 2f + size * 0.5f;
        }
    }

    public void SetRadiusSphere(float _radius)
    {
        if (m_sphereCollider != null) m_sphereCollider.Radius = MathF.Max(NoRadius, _radius);
    }
}
