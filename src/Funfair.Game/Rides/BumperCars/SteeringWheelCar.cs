using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;

namespace Funfair.Game.Rides;

/// <summary>
/// The bumper-car game in one class with four roles: a steering wheel lying in the hall, a car that takes one,
/// the player's car, and the parent car that counts wheels, rams and strikes for the whole game.
/// </summary>
public class SteeringWheelCar : Items
{
    public List<AICar> m_lstAICar = new();
    public List<SteeringWheelCar> m_lstSteeringWheel = new();
    public List<SteeringWheelCar> m_lstCar = new();
    public SteeringWheelCar m_parentCar = null!;
    public SteeringWheelCar m_carPlayer = null!;
    public MoveCar m_moveCar = null!;
    public AIDeep m_aIDeep = null!;
    public GameObject? m_cam;
    public GameObject? m_camLookTicketMachine;
    public GameObject? m_ticketVendingMachine;
    public GameObject? m_arrowTicketVendingMachine;
    public GameObject? m_steeringWheelTutorials;
    public Transform? m_parentPickItems;
    public Transform? m_sideStep;
    public Transform? _transSteeringWheel;
    public Transform? m_parentSteeringWheel;
    public int m_numberPick;
    public int m_numberCarCollider;
    public int m_numberCheckLose;
    public int m_NumberRealeaseSwCar;
    public bool m_picked;
    public bool m_canPick;
    public bool m_released;

    /// <summary>The slot already holds three parts of the car, so a placed wheel is its fourth child.</summary>
    const int WheelSlotIndex = 3;

    protected override void Awake()
    {
        rb = GetComponent<Funfair.Engine.Physics.Rigidbody>();
        itemSelf = this;
        ShowHighlightEffect();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_numberCheckLose = 0;
    }

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override AimPrompt AimPromptNow() =>
        AimPrompt.Action(statusItem == StatusItem.PICK ? "PROMPT_PICK_WHEEL" : "PROMPT_FIT_WHEEL");

    public override void ShowHighlightEffect() => base.ShowHighlightEffect();

    /// <summary>A wheel is picked up: allowed only once the ticket is in.</summary>
    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        if (!m_canPick)
        {
            Refuse("NOTICE_RIDE_OFF");
            return;
        }
        if (RefuseIfHandsFull()) return;
        GameController.ins.playerController.PickItemHold(itemSelf ?? this, m_parentPickItems!, PlaceInHand);
    }

    void PlaceInHand()
    {
        if (rb != null) rb.IsKinematic = true;
        if (!m_picked)
        {
            m_picked = true;
            m_parentCar.m_numberPick += 1;
            SetActiveListObj();
        }
        int picked = m_parentCar.m_numberPick;
        if (picked == 1) CanShowPopupRewards(nameReward);
        else if (picked > 4)
        {
            foreach (var wheel in m_parentCar.m_lstSteeringWheel) wheel.nameReward = PreConstsPopup.WINNER_TASK;
            CanShowPopupRewards(PreConstsPopup.WINNER_TASK);
        }
        Transform.SetLocaValueTrans(new Vector3(0, 0, 0.3f), Rotation.Euler(0, 120, 0), new Vector3(5f));
        SetPickItem();
        SetBoxCollider(false);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
    }

    /// <summary>A car takes the wheel in the player's hand; the fifth one starts the game.</summary>
    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        if (RefuseUnlessHolding<SteeringWheelCar>("NOTICE_NEED_WHEEL")) return;
        GameController.ins.playerController.SetParentItemHoldObj(m_parentSteeringWheel!, () =>
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_RELEASESTEERINGWHEEL);
            var wheel = TakeWheel();
            wheel.TweenIntoSlot(OnWheelSeated);
        });
    }

    /// <summary>Marks this car and its new wheel as done and returns the wheel.</summary>
    SteeringWheelCar TakeWheel()
    {
        m_released = true;
        m_steeringWheelTutorials?.SetActive(false);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        _transSteeringWheel = m_parentSteeringWheel!.GetChild(WheelSlotIndex);
        var wheel = _transSteeringWheel.GameObject.GetComponent<SteeringWheelCar>()!;
        wheel.m_released = true;
        return wheel;
    }

    void TweenIntoSlot(Action? completed)
    {
        Transform.LocalMoveTo(new Vector3(0, 0.078f, 0), 0.5f);
        Transform.LocalRotateTo(Vector3.Zero, 0.5f);
        var scale = Transform.ScaleTo(Vector3.One, 0.5f);
        if (completed != null) scale.OnComplete(completed);
    }

    void OnWheelSeated()
    {
        var parent = m_parentCar;
        parent.m_NumberRealeaseSwCar += 1;
        parent.TellWheelsLeft();
        if (parent.m_NumberRealeaseSwCar == 3)
        {
            nameReward = PreConstsPopup.BUMPER_CAR;
            CanShowPopupRewards(PreConstsPopup.BUMPER_CAR);
        }
        if (parent.m_NumberRealeaseSwCar > 4)
            GameController.ins.ChangeCam(m_carPlayer.m_cam!, false, 0.5f, parent.StartGame);
    }

    /// <summary>How many cars still wait for a wheel: the count on the HUD's notice after each wheel goes in.</summary>
    public int WheelsLeft => Math.Max(0, (m_lstCar.Count > 0 ? m_lstCar.Count : 5) - m_NumberRealeaseSwCar);

    /// <summary>Says on the notice how many wheels are still missing; nothing once the last is in, as the ride starts.</summary>
    public void TellWheelsLeft()
    {
        int left = WheelsLeft;
        if (left == 1) UIManager.ins.gamePlay.ShowNotice("NOTICE_WHEEL_LEFT_ONE");
        else if (left > 1) UIManager.ins.gamePlay.ShowNotice("NOTICE_WHEELS_LEFT", left);
    }

    /// <summary>The reward for watching an ad right after the first pick-up: two wheels placed for one carried.</summary>
    public override void RewardsXN()
    {
        base.RewardsXN();
        foreach (var car in m_lstCar)
        {
            if (car.m_released) continue;
            GameController.ins.playerController.SetParentItemHoldObj(car.m_parentSteeringWheel!, () => car.TakeWheel().TweenIntoSlot(null));
            break;
        }
        SteeringWheelCar? spare = null, emptyCar = null;
        foreach (var wheel in m_lstSteeringWheel) if (!wheel.m_released) { spare = wheel; break; }
        foreach (var car in m_lstCar) if (!car.m_released) { emptyCar = car; break; }
        if (spare != null && emptyCar != null)
        {
            spare.Transform.SetParent(emptyCar.m_parentSteeringWheel);
            var seated = emptyCar.TakeWheel();
            if (seated.rb != null) seated.rb.IsKinematic = true;
            seated.SetPickItem();
            seated.SetBoxCollider(false);
            seated.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            spare.SetActiveListObj();
            seated.TweenIntoSlot(null);
        }
        m_numberPick += 1;
        m_NumberRealeaseSwCar += 2;
        TellWheelsLeft();
    }

    /// <summary>The driving view is up: the panel, Deep, the rivals and the raised side step.</summary>
    void StartGame()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BGGAMEBUMPERCAR);
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_STEP);
        UIManager.ins.gamePlay.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_BUMPERCAR, false);
        m_aIDeep.SetFollowCar(true);
        m_aIDeep.Transform.LocalMoveY(0.42f, 1f);
        m_carPlayer.m_moveCar.CanControlCar(true);
        m_moveCar.UpdateTextCar(true);
        foreach (var rival in m_lstAICar)
        {
            rival.canMove = true;
            rival.ActiveArrowCanCollider(false);
        }
        GameController.ins.playerMovement.SetBoxPlayer(false);
        m_lstAICar[m_numberCarCollider].ActiveArrowCanCollider(true);
        if (m_sideStep != null) m_sideStep.LocalMoveY(m_sideStep.LocalPosition.Y + 0.08f, 1f);
    }

    /// <summary>A correct ram: the next rival is marked, and the fourth wins.</summary>
    public void ActiveCarWhenStabbed()
    {
        if (m_numberCarCollider <= 2)
        {
            m_lstAICar[m_numberCarCollider].ActiveArrowCanCollider(false);
            m_numberCarCollider += 1;
            m_lstAICar[m_numberCarCollider].ActiveArrowCanCollider(true);
            return;
        }
        foreach (var rival in m_lstAICar)
        {
            rival.canMove = false;
            rival.StopChangeTargetMoveCar();
            rival.ActiveArrowCanCollider(false);
        }
        GameController.ins.playerMovement.SetBoxPlayer(true);
        m_arrowTicketVendingMachine?.SetActive(true);
        // The won round gets its moment: the car stops, the fanfare plays over "4/4", then the view cuts back.
        m_carPlayer.m_moveCar.CanControlCar(false);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WINSCREEN);
        Invoke(() => GameController.ins.ChangeCam(m_carPlayer.m_cam!, true, 0f, EndGame), WonSeconds);
    }

    /// <summary>Seconds the won round stays on the panel before the view cuts back to the hall.</summary>
    public const float WonSeconds = 2f;

    void EndGame()
    {
        var audio = AudioManager.ins;
        audio.StopOther(PreConstsAudio.AUDIO_BUMPERCARMOVEUP);
        audio.StopOther(PreConstsAudio.AUDIO_BUMPERCARMOVEDOWN);
        audio.StopOther(PreConstsAudio.AUDIO_BGGAMEBUMPERCAR);
        m_aIDeep.Transform.LocalMoveY(0.55f, 1f);
        m_aIDeep.SetFollowCar(false);
        if (m_ticketVendingMachine != null) m_ticketVendingMachine.Tag = PreConstsTag.TAG_ITEMS;
        UIManager.ins.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_BUMPERCAR, false);
        m_carPlayer.m_moveCar.CanControlCar(false);
        if (m_sideStep != null) m_sideStep.LocalMoveY(m_sideStep.LocalPosition.Y - 0.08f, 1f);
        ParkCars();
        Invoke(nameof(HideCamLookTicketMachine), 3f);
        GameController.ins.ChangeCam(m_carPlayer.m_camLookTicketMachine!, false, 0.5f, null);
    }

    /// <summary>Centre to centre, two cars this far apart leave a player room to walk between them.</summary>
    public const float WalkBetweenCars = 3.3f;
    /// <summary>A car parked back no nearer the player than this, so it does not land on them.</summary>
    public const float ClearOfPlayer = 2.4f;

    /// <summary>Where this car stood before the ride, the bay it rolls back to once the ride is over.</summary>
    public Vector3 m_bayPosition;
    public Quaternion m_bayRotation = Quaternion.Identity;

    // Where the map parked it, before anything moved it.
    protected override void Start()
    {
        m_bayPosition = Transform.Position;
        m_bayRotation = Transform.Rotation;
    }

    /// <summary>
    /// The round is over and the view is on the ticket machine: the cars roll back to the bays they stood in
    /// before the ride, where the floor had ways between them. Left where the round stopped them, they could box
    /// in the player, who stands where the last wheel went in. A car whose bay the player now stands in, or
    /// another car stays in, keeps its place.
    /// </summary>
    void ParkCars()
    {
        var playerAt = GameController.ins.playerMovement.Transform.Position;
        var taken = new List<Vector3>();
        var home = new List<(SteeringWheelCar Car, Rigidbody Body)>();
        foreach (var car in m_lstCar)
        {
            var body = car.GetComponent<Rigidbody>();
            if (body == null) continue;
            if (Flat(car.m_bayPosition - playerAt) >= ClearOfPlayer) home.Add((car, body));
            else taken.Add(body.Position);
        }
        foreach (var (car, body) in home)
        {
            bool clear = true;
            foreach (var other in taken)
                if (Flat(car.m_bayPosition - other) < WalkBetweenCars) clear = false;
            if (!clear)
            {
                taken.Add(body.Position);
                continue;
            }
            body.Position = car.m_bayPosition;
            body.Rotation = car.m_bayRotation;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            taken.Add(car.m_bayPosition);
        }
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    public void HideCamLookTicketMachine() =>
        GameController.ins.ChangeCam(m_carPlayer.m_camLookTicketMachine!, true, 0.5f, null);

    /// <summary>A strike: the second opens Deep's eyes, the fourth its mouth, the sixth sets it on the player.</summary>
    public void CheckLoseDeepAttack()
    {
        int strike = m_numberCheckLose;
        m_numberCheckLose += 1;
        switch (strike)
        {
            case 0:
                // The first wrong hit: what the ride wants, again.
                m_moveCar.m_carDashboardDownUI?.m_board?.ShowRule(BumperCarBoard.AgainSeconds);
                break;
            case 1:
                AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPOPENEYES);
                m_aIDeep.SetAnimDeep(PreConstsAnim.ANIM_OPEN_EYES);
                break;
            case 3:
                AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPOPENMOUTH);
                m_aIDeep.SetAnimDeep(PreConstsAnim.ANIM_OPEN_MOUTH);
                break;
            case 5:
                m_aIDeep.AttackPlayer();
                break;
        }
    }
}
