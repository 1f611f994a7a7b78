/*
 * Runs the machine as a small state machine on m_numberScan: 0 waits for the bear, 1 for a ticket,
 * 2 for the bear to be taken back. ScanStuffedAnimal is the way in and picks the handler for the
 * current step. The step moves on only when a use succeeds: Powered sets 1 after the spin,
 * ScanWithTicket sets 2. The work between steps runs in tween and camera callbacks, and the
 * object's tag is cleared while a step plays out. m_conditionTicketVending then decides what a
 * ticket starts and whether taking the bear back plays the road scene.
 */
using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Rides;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A ticket machine the bear must power first. Three uses in turn: the bear goes in, spins and spends 15 % to light
/// the ticket icon; a ticket goes in and starts what the machine is for on this map (the bumper cars, a door, the
/// carousel); on the bumper-car map the player then takes the bear back, which opens the road to the basement.
/// </summary>
public class TicketVendingMachine : Items
{
    public ConditionTicketVending m_conditionTicketVending;
    public GameObject? m_iconTicket;
    public Transform? m_ticket;
    public Transform? m_targetTicket;
    /// <summary>
    /// Null until a bear has gone in; ScanWithBear fills it with the scan parent's first child.
    /// </summary>
    public Transform? m_transItem;
    public Transform? m_transParentScan;
    public List<SteeringWheelCar> m_lstSteeringWheelCarPick = new();
    public List<GameObject> m_lstObjEndTicketVending = new();
    /// <summary>
    /// Paired by index with m_pointBumperCar, which needs at least as many entries, or
    /// RotCamLookDeep runs past its end.
    /// </summary>
    public List<Transform> m_bumperCar = new();
    public List<Transform> m_pointBumperCar = new();
    public AIDeep? m_aIDeep;
    public GameObject? m_cam;
    public GameObject? m_camLookMap;
    public GameObject? m_lightMachine;
    public GameObject? m_arrow;
    public Transform? m_roadBasement;
    /// <summary>
    /// Seconds for the whole spin, shared by the rotation and the battery drain so that both take
    /// equally long.
    /// </summary>
    public float m_timeRot = 3f;
    /// <summary>
    /// The step reached, 0 to 2. On the carousel map it stays at 1 after a ticket, so the machine
    /// goes on asking for tickets.
    /// </summary>
    public int m_numberScan;
    public List<GameObject> m_setTagListObject = new();
    public List<GameObject> m_lstArrowHorse = new();
    /// <summary>
    /// Set by the first carousel start, so that the arrows are switched on once only.
    /// </summary>
    public bool m_checkGameFirst;

    public override AimPrompt AimPromptNow() => m_numberScan switch
    {
        0 => AimPrompt.Action("PROMPT_BEAR_IN"),
        1 => AimPrompt.Action("PROMPT_TICKET_IN"),
        _ => AimPrompt.Action("PROMPT_BEAR_BACK"),
    };

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void RotationObj() => base.RotationObj();

    public override void ScanStuffedAnimal()
    {
        base.ScanStuffedAnimal();
        switch (m_numberScan)
        {
            case 0: ScanWithBear(); break;
            case 1: ScanWithTicket(); break;
            case 2: ScanPickBear(); break;
        }
    }

    public void ScanWithBear()
    {
        if (RefuseUnlessToyOut(rabbit: false)) return;
        GameController.ins.playerController.SetParentBearObj(m_transParentScan!, () =>
        {
            CanShowPopupRewards(nameReward);
            // Untagged while the bear settles and spins; Powered or Refused puts the tag back.
            GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            GameController.ins.playerMovement.SetAnimBearInPlayer(null, true);
            // Read inside the callback because the bear is not under the scan parent before it.
            // Child 0 has to be the bear, so nothing else may sit ahead of it there.
            m_transItem = m_transParentScan!.GetChild(0);
            bearControl = m_transItem.GameObject.GetComponent<Bear>();
            m_transItem.SetLocaValueTweenTrans(new Vector3(-0.05f, 0.7f, 0), new Vector3(0, 90, 0), new Vector3(10f), 0.5f, SpinBear);
        });
    }

    void SpinBear()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_ROTBEARTICKETMACHINE);
        m_lightMachine?.SetActive(true);
        // Two linear half turns of m_timeRot / 2 each: with 3 s, 1.5 s + 1.5 s, ending as the
        // drain's time is up.
        m_transParentScan!.LocalRotateTo(new Vector3(0, -180, 0), m_timeRot * 0.5f, RotateMode.FullAngle)
            .SetEase(Ease.Linear).SetLoops(2, LoopType.Restart);
        bearControl?.SetupPercentTicketVending(m_timeRot, 15, Powered, Refused);
    }

    void Powered()
    {
        m_iconTicket?.SetActive(true);
        m_numberScan = 1;
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    // A bear too flat to power the machine goes back to the hand; the machine must take it again once charged,
    // or the map could never be finished.
    void Refused()
    {
        // m_numberScan is still 0 here, so the next scan goes through ScanWithBear again.
        m_lightMachine?.SetActive(false);
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
        ShowRefusal("NOTICE_BATTERY_LOW");
    }

    public void ScanWithTicket()
    {
        var map = GameController.ins.mapController!;
        // Checked before anything changes: without the ticket, the step, the tag and the icon stay
        // as they were.
        if (!map.CheckReleaseItemNumber(idNumber))
        {
            Refuse("NOTICE_NEED_TICKET");
            return;
        }
        CanShowPopupRewards(nameReward);
        // Changed only after the popup call above, so the ticket still shows the old reward and
        // the basement's name is kept for ScanPickBear.
        if (m_conditionTicketVending == ConditionTicketVending.BUMPERCARMAP1) nameReward = PreConstsPopup.THE_BASEMENT;
        m_iconTicket?.SetActive(false);
        map.ReleaseItem(idNumber);
        UIManager.ins.gamePlay.UpdateItem0s(spriteItem, idNumber);
        // The door map also goes on to step 2, so the bear can be asked back there too, without
        // the road scene.
        if (m_conditionTicketVending != ConditionTicketVending.HORSECAROUSELMAP4) m_numberScan = 2;
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        var ticket = m_ticket!;
        ticket.GameObject.SetActive(true);
        Invoke(() => AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_PUTTICKET), 0.5f);
        // The 0.5 s delay matches the sound's, so both start together; TicketIn follows 1.5 s
        // after the scan.
        ticket.LocalMoveTo(m_targetTicket!.LocalPosition, 1f).SetDelay(0.5f).OnComplete(TicketIn);
    }

    void TicketIn()
    {
        m_ticket!.GameObject.SetActive(false);
        switch (m_conditionTicketVending)
        {
            case ConditionTicketVending.BUMPERCARMAP1:
                StartGameBumperCar();
                break;
            case ConditionTicketVending.JUMPMAP3:
                AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENDOOR);
                RotationObj();
                break;
            case ConditionTicketVending.HORSECAROUSELMAP4:
                StartGameHorseCarousel();
                break;
        }
    }

    /// <summary>The hall lights up, Deep rises to watch, and the steering wheels can be taken.</summary>
    public void StartGameBumperCar()
    {
        foreach (var wheel in m_lstSteeringWheelCarPick) wheel.m_canPick = true;
        // Counted from this call, not from the end of the 0.5 s camera change.
        Invoke(nameof(HideCamLookMap), 3f);
        GameController.ins.ChangeCam(m_camLookMap!, false, 0.5f, null);
        if (m_aIDeep != null)
        {
            m_aIDeep.Transform.LocalMoveY(0.55f, 1f);
            m_aIDeep.SetAnimDeep(PreConstsAnim.ANIM_RAISE_HEAD);
        }
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_LIGHTON);
        m_ticket!.GameObject.SetActive(false);
        SetActiveListObj();
    }

    public void StartGameHorseCarousel()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_LIGHTON);
        foreach (var obj in m_setTagListObject) obj.Tag = PreConstsTag.TAG_ITEMS;
        SetActiveListObj();
        // Tags and lights are renewed at every start; only the arrows below are for the first.
        if (m_checkGameFirst) return;
        foreach (var arrow in m_lstArrowHorse) arrow.SetActive(true);
        m_checkGameFirst = true;
    }

    public void ScanPickBear()
    {
        CanShowPopupRewards(nameReward);
        m_lightMachine?.SetActive(false);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        // Uses the bear that ScanWithBear stored; with none stored, the machine still goes dark
        // and untagged.
        bearControl?.SetParentBearInPlayer(PreConstsAudio.AUDIO_PICKITEM);
        if (m_conditionTicketVending == ConditionTicketVending.BUMPERCARMAP1) RotCamLookDeep();
    }

    /// <summary>The road scene: the cars park, Deep settles, and the ramp plate slides away.</summary>
    public void RotCamLookDeep()
    {
        m_arrow?.SetActive(false);
        for (int i = 0; i < m_bumperCar.Count; i++) ParkCar(m_bumperCar[i], m_pointBumperCar[i]);
        if (m_aIDeep != null)
        {
            m_aIDeep.Transform.LocalMoveY(0.75f, 1f);
            m_aIDeep.SetAnimDeep(PreConstsAnim.ANIM_IDLE);
        }
        GameController.ins.ChangeCam(m_cam!, false, 0.5f, () =>
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENROAD);
            var road = m_roadBasement!;
            // Relative to where the plate stands, so a second run would slide it another 0.27
            // along −Z.
            road.LocalMoveZ(road.LocalPosition.Z - 0.27f, 1.5f).OnComplete(() =>
            {
                foreach (var obj in m_lstObjEndTicketVending) obj.SetActive(true);
            });
        });
        // Runs on its own clock from this call, so a longer slide than 1.5 s can outlast the view
        // of it.
        Invoke(nameof(HideCam), 3f);
    }

    /// <summary>
    /// Copies local positions, so car and point need parents that share the same space. The point's
    /// own rotation is ignored: the car is turned to a fixed 180°. Clearing both velocities keeps a
    /// car that was still moving from rolling off its spot.
    /// </summary>
    static void ParkCar(Transform car, Transform point)
    {
        car.LocalPosition = point.LocalPosition;
        car.LocalRotation = Rotation.Euler(0, 180, 0);
        var body = car.GameObject.GetComponent<Funfair.Engine.Physics.Rigidbody>();
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    public void HideCam() => GameController.ins.ChangeCam(m_cam!, true, 0.5f, null);

    public void HideCamLookMap() => GameController.ins.ChangeCam(m_camLookMap!, true, 0.5f, null);
}
