using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>A fence piece a monster smashes out of its way: the first hit throws it away from the monster.</summary>
public class AddForceObj : Behaviour
{
    /// <summary>Seconds between two smashed pieces that make them one burst, captioned once.</summary>
    public const float BurstGap = 6f;

    public float m_forceIntensity = 40f;
    public Rigidbody? m_rb;
    public bool m_cantForce;

    // The last piece smashed, in this runtime's play time: a monster through a fence run is one burst of noise,
    // and its caption coming back for every panel read as a new event each time.
    static Runtime? burstOwner;
    static float lastSmash;

    protected override void Awake() => m_rb = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (m_cantForce || m_rb == null || !collision.GameObject.CompareTag(PreConstsTag.TAG_ENEMY)) return;
        float now = Time.TimeSinceStart;
        bool sameBurst = ReferenceEquals(burstOwner, Runtime.Current) && now - lastSmash < BurstGap;
        (burstOwner, lastSmash) = (Runtime.Current, now);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JOYSTABFENCE, captioned: !sameBurst);
        m_rb.Constraints = RigidbodyConstraints.None;
        var own = Transform.Position;
        var enemy = collision.Transform.Position;
        m_rb.AddForce(new Vector3((own.X - enemy.X) * m_forceIntensity, 0f, (own.Z - enemy.Z) * m_forceIntensity));
        m_cantForce = true;
    }
}
