using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>A fence piece a monster smashes out of its way: the first hit throws it away from the monster.</summary>
public class AddForceObj : Behaviour
{
    public float m_forceIntensity = 40f;
    public Rigidbody? m_rb;
    public bool m_cantForce;

    protected override void Awake() => m_rb = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (m_cantForce || m_rb == null || !collision.GameObject.CompareTag(PreConstsTag.TAG_ENEMY)) return;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JOYSTABFENCE);
        m_rb.Constraints = RigidbodyConstraints.None;
        var own = Transform.Position;
        var enemy = collision.Transform.Position;
        m_rb.AddForce(new Vector3((own.X - enemy.X) * m_forceIntensity, 0f, (own.Z - enemy.Z) * m_forceIntensity));
        m_cantForce = true;
    }
}
