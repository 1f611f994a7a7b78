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

    /// <summary>How long a crash's sparks show, and how long both cars of a crash cool down, in seconds.</summary>
    public const float SparksSeconds = 0.8f, CoolDownSeconds = 1f;

    // What the crashes left to end: sparks to put out and cars to let crash again. Timers rather than timed
    // sequences, since a ride crashes every few seconds and a sequence is new objects each time.
    readonly record struct End(float At, GameObject? Sparks, AICar? Rival, MoveCar? Player);
    readonly List<End> ends = new();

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
        ShowSparks();
        CoolDown(player);
        CoolDown(rival);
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
        ShowSparks();
        CoolDown(rival);
        CoolDown(player);
        rival.ColliderPushCar(AwayFrom(other.Transform.Position, Transform.Position), player.SetSpeedCar());
        player.ColliderPushCar(AwayFrom(Transform.Position, other.Transform.Position), rival.SetSpeedCar());
        if (other.GameObject.CompareTag(PreConstsTag.TAG_CAR_FRONT) && rammed) Score(rival, player);
    }

    void RivalsMeet(ColliderCar other, AICar otherRival)
    {
        var rival = m_aiCar!;
        if (rival.m_canCollider) return;
        ShowSparks();
        CoolDown(rival);
        CoolDown(otherRival);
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

    void ShowSparks()
    {
        var vfx = SparksCopy();
        vfx.Transform.LocalScale = new Vector3(3f);
        vfx.SetActive(true);
        ends.Add(new End(Time.TimeSinceStart + SparksSeconds, vfx, null, null));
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

    // The flags are set at once, so the bumper on the other side of the same contact finds them.
    void CoolDown(AICar car)
    {
        car.CarCrashed();
        car.m_canCollider = true;
        ends.Add(new End(Time.TimeSinceStart + CoolDownSeconds, null, car, null));
    }

    void CoolDown(MoveCar car)
    {
        car.CarCrashed(false);
        car.m_canCollider = true;
        ends.Add(new End(Time.TimeSinceStart + CoolDownSeconds, null, null, car));
    }

    // After the frame's steps, as when these were timed sequences: sparks go out, cars may crash again.
    protected override void LateUpdate()
    {
        float now = Time.TimeSinceStart + 1e-6f;
        for (int i = ends.Count - 1; i >= 0; i--)
        {
            var end = ends[i];
            if (now < end.At) continue;
            ends.RemoveAt(i);
            if (end.Sparks != null)
            {
                end.Sparks.SetActive(false);
                idleVfx.Add(end.Sparks);
            }
            if (end.Rival != null) end.Rival.m_canCollider = false;
            if (end.Player != null) end.Player.m_canCollider = false;
        }
    }

    // Switched off, the bumper drops what it was timing, as its timed sequences ended with it.
    protected override void OnDisable() => ends.Clear();
}
