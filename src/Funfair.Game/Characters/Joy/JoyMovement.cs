using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Navigation;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Player;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// Joy, the park's tall mascot, asleep in its pen under the pool hall until a scanner wakes it: it leaps out, and
/// once the view is back with the player it walks after them over the walkable grid. Within 8 m it attacks and the
/// map is lost; the lift out calls it off. After a revive it starts again from its pen: it shrieks at once and sets
/// off after the same pause it takes after its leap.
/// </summary>
public class JoyMovement : Behaviour
{
    public StageAnimJoy m_stageAnimJoy = StageAnimJoy.None;
    public NavAgent? m_aIJoy;
    public Animator? m_animJoy;
    public Transform? m_targetJoy;
    public Transform? m_targetJumpcare;
    public Transform? m_posSpawnAgain;
    public CameraShake? m_camJoy;
    public bool m_spawnAgain;
    public bool m_chaisePlayer;
    public bool m_attackPlayer;
    public NavPath? navMeshPath;

    /// <summary>How close Joy comes before it strikes, in metres.</summary>
    public const float AttackRange = 8f;
    /// <summary>Joy's walking speed while it chases, in metres a second.</summary>
    public const float ChaseSpeed = 2.5f;
    /// <summary>
    /// How long Joy stands shrieking in its pen after a revive before it walks, in seconds: the player has just come
    /// back from an ad and a fade and needs a moment to see where they are, as they get after the leap.
    /// </summary>
    public const float ReviveHold = 2.5f;

    float holdUntil;

    protected override void Awake() => navMeshPath = new NavPath();

    protected override void OnEnable()
    {
        m_attackPlayer = false;
        if (!m_spawnAgain)
        {
            m_spawnAgain = true;
            return;
        }
        // Back after a revive: from the pen, and straight after the player. Its shriek comes first, so the player
        // knows it is coming long before it is in sight.
        if (m_posSpawnAgain != null)
        {
            Transform.Position = m_posSpawnAgain.Position;
            m_aIJoy?.Warp(m_posSpawnAgain.Position);
        }
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JOYROAD);
        holdUntil = Time.TimeSinceStart + ReviveHold;
        SetChaisePlayer(true);
    }

    protected override void FixedUpdate() => MoveJoy();

    public void SetChaisePlayer(bool _stage)
    {
        m_chaisePlayer = _stage;
        if (_stage) return;
        if (m_targetJoy != null) m_targetJoy.Position = Transform.Position;
        if (m_stageAnimJoy == StageAnimJoy.Idle) return;
        m_stageAnimJoy = StageAnimJoy.Idle;
        SetAnimJoy(PreConstsAnim.ANIM_IDLE);
        if (m_aIJoy != null) m_aIJoy.Speed = 0f;
    }

    /// <summary>The jump scare: Joy leaps out to where it lands, with its scream.</summary>
    public void JoyJumpcarePlayer()
    {
        SetAnimJoy(PreConstsAnim.ANIM_JUMPCARE);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JUMPSCARE);
        if (m_targetJumpcare == null) return;
        // The agent would hold Joy to the floor through the leap; it takes over again where Joy lands.
        if (m_aIJoy != null) m_aIJoy.Enabled = false;
        Transform.LocalJumpTo(m_targetJumpcare.LocalPosition, 0.1f, 1, 1f).OnComplete(() =>
        {
            if (m_aIJoy != null) m_aIJoy.Enabled = true;
        });
    }

    public void SetAnimJoy(string _nameJoy) => m_animJoy?.SetTrigger(_nameJoy);

    public void MoveJoy()
    {
        if (!m_chaisePlayer || m_aIJoy == null || !m_aIJoy.Enabled || Time.TimeSinceStart < holdUntil) return;
        var player = GameController.ins?.playerController;
        if (player == null) return;
        var target = player.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        m_aIJoy.CalculatePath(target, navMeshPath!);
        if (distance <= AttackRange && CanReach(target))
        {
            AttackJoy();
            return;
        }
        if (m_targetJoy != null) m_targetJoy.Position = target;
        if (m_stageAnimJoy != StageAnimJoy.Walk)
        {
            m_stageAnimJoy = StageAnimJoy.Walk;
            SetAnimJoy(PreConstsAnim.ANIM_WALK);
            m_aIJoy.Speed = ChaseSpeed;
        }
        m_aIJoy.SetPath(navMeshPath!);
        m_aIJoy.SetDestination(m_targetJoy?.Position ?? target);
    }

    /// <summary>Heights of Joy's reach and of the player's chest, over their feet.</summary>
    const float ReachHeight = 1.3f;
    static readonly int WallMask = ~((1 << LayerMask.Player) | (1 << LayerMask.NotAffectRaycast));
    readonly List<Funfair.Engine.Physics.RaycastHit> between = new();

    /// <summary>
    /// Joy strikes only what it could touch: a player 8 m away on the far side of a wall is safe. The service
    /// corridor runs along the pool hall's wall, and a Joy still in the hall struck through it at a player who had
    /// got out. What moves (a fence panel, a swinging leaf) does not shield the player: Joy's arms go through it.
    /// </summary>
    bool CanReach(Vector3 player)
    {
        var from = Transform.Position + new Vector3(0, ReachHeight, 0);
        var to = player + new Vector3(0, ReachHeight, 0);
        var way = to - from;
        float length = way.Length();
        if (length < 1e-3f) return true;
        between.Clear();
        Funfair.Engine.Physics.PhysicsQuery.RaycastAll(from, way / length, between, length, WallMask);
        foreach (var hit in between)
            if (hit.Rigidbody == null && !hit.Transform.IsChildOf(Transform)) return false;
        return true;
    }

    public void AttackJoy()
    {
        if (m_attackPlayer) return;
        m_attackPlayer = true;
        if (m_targetJoy != null) m_targetJoy.Position = Transform.Position;
        if (m_stageAnimJoy == StageAnimJoy.Attack) return;
        m_stageAnimJoy = StageAnimJoy.Attack;
        if (m_aIJoy != null) m_aIJoy.Speed = 0f;
        var cam = m_camJoy!;
        GameController.ins.ChangeCam(cam.GameObject, false, 0.5f, () =>
        {
            cam.ShakeCamera(false, 2f, 20f);
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPATTACK);
            SetAnimJoy(PreConstsAnim.ANIM_ATTACK);
        });
        Invoke(nameof(HideCam), 2f);
    }

    public void HideCam()
    {
        GameController.ins.ChangeCam(m_camJoy!.GameObject, true, 0.01f, () =>
        {
            GameServices.Device.Vibrate(20);
            UIManager.ins.loseUI.ShowUI();
            var map = GameController.ins.mapController;
            if (map != null) map.GameObject.SetActive(false);
        });
    }
}
