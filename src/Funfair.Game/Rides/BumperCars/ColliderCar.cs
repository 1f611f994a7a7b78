using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Rides;

/// <summary>
/// One bumper of a bumper car (a trigger tagged "CarFront" or "CarRear"). When two bumpers meet it throws sparks,
/// pushes both cars apart, cools both down for a second, and, for the player's front bumper, scores the ram.
/// </summary>
public class ColliderCar : Behaviour
{
    public MoveCar? m_moveCar;
    public AICar? m_aiCar;
    public Transform m_map = null!;
    public GameObject m_vfx = null!;

    // Copies of the sparks whose 0.8 s are over. A ride throws sparks at every crash, so a copy is shown again
    // rather than a new one left behind under the map each time.
    // A list, not a stack: a copied bumper is given a list of its own.
    readonly List<GameObject> idleVfx = new();

    // A ride crashes every few seconds; the waits never change, so one of each serves every crash.
    static readonly WaitForSeconds SparksTime = new(0.8f), CoolDown = new(1f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_CAR_FRONT) && !other.GameObject.CompareTag(PreConstsTag.TAG_CAR_REAR)) return;
        var bumper = other.GameObject.GetComponent<ColliderCar>();
        if (bumper == null) return;
        if (m_moveCar != null && bumper.m_aiCar != null) PlayerHitsRival(bumper, bumper.m_aiCar);
        else if (m_aiCar != null && bumper.m_moveCar != null) RivalMeetsPlayer(bumper, bumper.m_moveCar);
        else if (m_aiCar != null && bumper.m_aiCar != null) RivalsMeet(bumper, bumper.m_aiCar);
    }

    void PlayerHitsRival(ColliderCar other, AICar rival)
    {
        var player = m_moveCar!;
        if (player.m_canCollider) return;
        // Whether the player drove into it is read before the crash throws the cars apart.
        bool rammed = player.IsDrivingInto(rival.Transform.Position);
        StartCoroutine(IEActiveVfx());
        StartCoroutine(IEColliderPlayer(player));
        StartCoroutine(IECollider(rival));
        player.ColliderPushCar(AwayFrom(other.Transform.Position, Transform.Position), rival.SetSpeedCar());
        rival.ColliderPushCar(AwayFrom(Transform.Position, other.Transform.Position), player.SetSpeedCar());
        rival.ChangeTargetMoveCar();
        if (GameObject.CompareTag(PreConstsTag.TAG_CAR_FRONT) && rammed) Score(rival, player);
    }

    // Reached only while the player's car is still cooling down from an earlier crash: an ordinary first
    // contact is handled by the player's own bumper.
    void RivalMeetsPlayer(ColliderCar other, MoveCar player)
    {
        var rival = m_aiCar!;
        if (rival.m_canCollider || !player.m_canCollider) return;
        bool rammed = player.IsDrivingInto(rival.Transform.Position);
        StartCoroutine(IEActiveVfx());
        StartCoroutine(IECollider(rival));
        StartCoroutine(IEColliderPlayer(player));
        rival.ColliderPushCar(AwayFrom(other.Transform.Position, Transform.Position), player.SetSpeedCar());
        player.ColliderPushCar(AwayFrom(Transform.Position, other.Transform.Position), rival.SetSpeedCar());
        if (other.GameObject.CompareTag(PreConstsTag.TAG_CAR_FRONT) && rammed) Score(rival, player);
    }

    void RivalsMeet(ColliderCar other, AICar otherRival)
    {
        var rival = m_aiCar!;
        if (rival.m_canCollider) return;
        StartCoroutine(IEActiveVfx());
        StartCoroutine(IECollider(rival));
        StartCoroutine(IECollider(otherRival));
        rival.ColliderPushCar(AwayFrom(other.Transform.Position, Transform.Position), otherRival.SetSpeedCar());
        otherRival.ColliderPushCar(AwayFrom(Transform.Position, other.Transform.Position), rival.SetSpeedCar());
        otherRival.ChangeTargetMoveCar();
    }

    // Only a ram counts, for or against: the player's own driving, front first into a rival. A rival that runs
    // into the player's bumper scores nothing and wakes nothing.
    // Once Deep has lunged the round is lost: a ram in the two seconds before the lose screen must not win it,
    // or the revive would reopen a ride that is already over.
    static void Score(AICar rival, MoveCar player)
    {
        if (rival.m_carParent.m_aIDeep.m_attacking) return;
        if (rival.CheckArrowIsShowing())
        {
            player.UpdateTextCar(false);
            rival.IncreasePoint();
        }
        else rival.IncreaseLoseMiniGame();
    }

    /// <summary>Normalised in 3D, then flattened, and deliberately not normalised again.</summary>
    static Vector3 AwayFrom(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Zero;
        d.Y = 0f;
        return d;
    }

    IEnumerator IEActiveVfx()
    {
        var vfx = SparksCopy();
        vfx.Transform.LocalScale = new Vector3(3f);
        vfx.SetActive(true);
        yield return SparksTime;
        vfx.SetActive(false);
        idleVfx.Add(vfx);
    }

    GameObject SparksCopy()
    {
        while (idleVfx.Count > 0)
        {
            var spent = idleVfx[^1];
            idleVfx.RemoveAt(idleVfx.Count - 1);
            if (spent.IsDestroyed || spent.Transform.Parent != m_map) continue;
            spent.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
            return spent;
        }
        return GameObject.Instantiate(m_vfx, Transform.Position, Quaternion.Identity, m_map);
    }

    // The flags are set before the first wait, so the bumper on the other side of the same contact finds them.
    static IEnumerator IECollider(AICar _aICar)
    {
        _aICar.CarCrashed();
        _aICar.m_canCollider = true;
        yield return CoolDown;
        _aICar.m_canCollider = false;
    }

    static IEnumerator IEColliderPlayer(MoveCar _moveCar)
    {
        _moveCar.CarCrashed(false);
        _moveCar.m_canCollider = true;
        yield return CoolDown;
        _moveCar.m_canCollider = false;
    }
}
