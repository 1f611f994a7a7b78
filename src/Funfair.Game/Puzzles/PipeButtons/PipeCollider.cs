using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A pipe of the pipe room: a zone of floor under its mouth that knows whether the player stands in it, and the
/// styrofoam it spits at them. The first two kinds of lump are lobbed to land on the player a second later and
/// only shove; the last one comes straight into the face.
/// </summary>
public class PipeCollider : Behaviour
{
    /// <summary>The lose screen's headline when the final lump hits: the player was not caught, they were buried.</summary>
    public const string LoseText = "YOU_BURIED";

    /// <summary>The lumps: index 0 for the first wrong check, 1 for the second, 2 for the final attack.</summary>
    public List<GameObject> m_StyrofoamLumpTemplates = new();
    public GameObject m_camEnd = null!;
    public Transform m_parenStyrofoamLump = null!;
    public Transform m_firePoint = null!;
    public Transform m_posAttacked = null!;
    /// <summary>Where the final lump lands, as a local position under the lumps' parent: just before the final camera.</summary>
    public Transform m_targetAttackCam = null!;
    public bool m_isCollider;
    public Vector3 Vo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) m_isCollider = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) m_isCollider = false;
    }

    public bool CheckPlayerCollider() => m_isCollider;

    /// <summary>One lump of kind <paramref name="_numberWrong"/>, thrown to come down on the player's head a second from now.</summary>
    public void AttackPlayerForm12(int _numberWrong)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_STYROFOAMLUMPFLY);
        var player = GameController.ins.playerMovement.Transform.Position;
        m_posAttacked.Position = player + new Vector3(0, 2.5f, 0);
        var lump = GameObject.Instantiate(m_StyrofoamLumpTemplates[Math.Clamp(_numberWrong, 0, m_StyrofoamLumpTemplates.Count - 1)], m_parenStyrofoamLump);
        var t = lump.Transform;
        t.LocalScale = new Vector3(0.02f);
        t.Position = m_firePoint.Position;
        var aim = m_posAttacked.Position - m_firePoint.Position;
        if (aim.LengthSquared() > 1e-6f) t.Rotation = Rotation.LookRotation(Vector3.Normalize(aim));
        Vo = CalculateVelocity(m_posAttacked.Position, m_firePoint.Position, 1f);
        var body = lump.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Position = t.Position;
            body.Velocity = Vo;
        }
    }

    /// <summary>The final lump: the view cuts to the pipe, the lump flies into it, and the map is lost.</summary>
    public void AttackPlayerForm3()
    {
        GameController.ins.ChangeCam(m_camEnd, false, 0.5f, () =>
        {
            var audio = AudioManager.ins;
            audio.PlayOther(PreConstsAudio.AUDIO_STYROFOAMLUMPFLY);
            audio.PlayOther(PreConstsAudio.AUDIO_STYROFOAMLUMPATTACK);
            var lump = GameObject.Instantiate(m_StyrofoamLumpTemplates[Math.Min(2, m_StyrofoamLumpTemplates.Count - 1)], m_parenStyrofoamLump);
            var t = lump.Transform;
            t.LocalScale = new Vector3(0.02f);
            t.Position = m_firePoint.Position;
            // It flies on a tween, not under physics: it must end in front of the lens wherever it would bounce.
            var body = lump.GetComponent<Rigidbody>();
            if (body != null) body.IsKinematic = true;
            t.LocalJumpTo(m_targetAttackCam.LocalPosition, 0.05f, 1, 1f).OnComplete(() =>
            {
                GameServices.Device.Vibrate(20);
                UIManager.ins.loseUI.ShowWith(LoseText);
                m_camEnd.SetActive(false);
                lump.SetActive(false);
                // Made for this one throw; a revive must not find it lying in the pipe's mouth.
                GameObject.Destroy(lump);
                var map = GameController.ins.mapController;
                if (map != null) map.GameObject.SetActive(false);
            });
        });
    }

    /// <summary>The launch velocity of a throw from <paramref name="origin"/> that reaches <paramref name="target"/> after <paramref name="time"/> seconds.</summary>
    public static Vector3 CalculateVelocity(Vector3 target, Vector3 origin, float time)
    {
        var d = target - origin;
        float g = PhysicsSettings.Gravity.Length();
        return new Vector3(d.X / time, d.Y / time + 0.5f * g * time, d.Z / time);
    }

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
