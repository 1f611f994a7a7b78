
/*
 * Gives each named sound one spelling that code can share, so a mistyped constant stops the build
 * where a mistyped string would only fail to match at run time. MovementSounds and RideSounds
 * reach these constants through the alias A and pass them to Synth.Sound as the name of the clip
 * being built. The constants serve code that wants one particular sound, while the array All lets
 * code walk through the whole set. The two are kept in step by hand: a constant added here joins
 * All only when it is also listed there, at the matching place if the shared order is to hold.
 */
namespace Funfair.Game.Audio;

/// <summary>The name of every sound the game plays by name.</summary>
public static class PreConstsAudio
{
    /// <summary>
    /// Each value is its identifier without the AUDIO_ prefix, in mixed case. Ordinary C# string
    /// comparison is case-sensitive, so "Losescreen" would not equal this name. As these are
    /// compile-time constants, their text is copied into the code that uses them, and another
    /// assembly keeps the old text until it is rebuilt.
    /// </summary>
    public const string AUDIO_LOSESCREEN = "LoseScreen";
    public const string AUDIO_WINSCREEN = "WinScreen";
    /// <summary>
    /// MovementSounds.Step builds this as a loop of four footfalls 0.4 s apart, so one pass lasts 4
    /// * 0.4 = 1.6 s.
    /// </summary>
    public const string AUDIO_STEP = "Step";
    public const string AUDIO_JUMP = "Jump";
    public const string AUDIO_PICKITEM = "PickItem";
    /// <summary>
    /// This and the next two names differ only in where "Not" stands, yet they are three separate
    /// keys; swapping them still compiles and selects another sound.
    /// </summary>
    public const string AUDIO_OPENDOORKEY = "OpenDoorKey";
    public const string AUDIO_OPENDOORNOTKEY = "OpenDoorNotKey";
    public const string AUDIO_NOTOPENDOORKEY = "NotOpenDoorKey";
    public const string AUDIO_OPENDOOR = "OpenDoor";
    public const string AUDIO_WRONG = "Wrong";
    public const string AUDIO_LIGHTON = "LightOn";
    /// <summary>
    /// Built as a 2 s loop whose tremolos run at 1, 3 and 2 Hz, giving 2, 6 and 4 whole cycles, so
    /// the swelling meets itself at the seam. A new length has to keep those products whole.
    /// </summary>
    public const string AUDIO_MOVESLIDE = "MoveSlide";
    public const string AUDIO_WIPERS = "Wipers";
    public const string AUDIO_BGGAMEBUMPERCAR = "BGGameBumperCar";
    public const string AUDIO_CHARGEBATTERY = "ChargeBattery";
    public const string AUDIO_CORRECT = "Correct";
    public const string AUDIO_CROWBARDROP = "CrowbarDrop";
    public const string AUDIO_SCANBEAR = "ScanBear";
    public const string AUDIO_ROTBEARTICKETMACHINE = "RotBearTicketMachine";
    public const string AUDIO_OPENDOORIRON1 = "OpenDoorIron1";
    public const string AUDIO_OPENDOORIRON2 = "OpenDoorIron2";
    public const string AUDIO_OPENDOORIRON3 = "OpenDoorIron3";
    public const string AUDIO_BUMPERCARMOVEUP = "BumperCarMoveUp";
    public const string AUDIO_BUMPERCARMOVEDOWN = "BumperCarMoveDown";
    public const string AUDIO_SCANCODEOPEN = "ScanCodeOpen";
    public const string AUDIO_SCANCODECLOSE = "ScanCodeClose";
    public const string AUDIO_DOORLOCKED = "DoorLocked";
    public const string AUDIO_TURNLOCK = "TurnLock";
    public const string AUDIO_ELEVATORFALLTUTORIALS = "ElevatorFallTutorials";
    public const string AUDIO_ELEVATORFALLMAP1 = "ElevatorFallMap1";
    public const string AUDIO_PUTTICKET = "PutTicket";
    public const string AUDIO_DEEPOPENEYES = "DeepOpenEyes";
    public const string AUDIO_DEEPOPENMOUTH = "DeepOpenMouth";
    public const string AUDIO_DEEPATTACK = "DeepAttack";
    public const string AUDIO_OPENROAD = "OpenRoad";
    /// <summary>
    /// Used for the scoring knock with its two-note ding. The plain collision in
    /// RideSounds.CarCrash takes its name from GameSounds.CarCrashName, so that name is not found
    /// in All.
    /// </summary>
    public const string AUDIO_CARCRASHEDCORRECT = "CarCrashedCorrect";
    public const string AUDIO_CARCRASHEDWRONG = "CarCrashedWrong";
    public const string AUDIO_CROWBARVIBRATE1 = "CrowbarVibrate1";
    public const string AUDIO_CROWBARVIBRATE2 = "CrowbarVibrate2";
    public const string AUDIO_JUMPSCARE = "Jumpscare";
    public const string AUDIO_RELEASESTEERINGWHEEL = "ReleaseSteeringWheel";
    public const string AUDIO_OPENWASHINGMACHINE = "OpenWashingMachine";
    public const string AUDIO_CARTOONCAMERA = "CartoonCamera";
    public const string AUDIO_OPENBOX = "OpenBox";
    public const string AUDIO_FIXEDSCAN = "FixedScan";
    public const string AUDIO_OPENDOORKENNEL = "OpenDoorKennel";
    public const string AUDIO_JOYSTABFENCE = "JoyStabFence";
    public const string AUDIO_CALLELEVATOR = "CallElevator";
    public const string AUDIO_MOVEELEVATOR = "MoveElevator";
    public const string AUDIO_JOYROAD = "JoyRoad";
    public const string AUDIO_CLICKBUTTON3D = "ClickButton3D";
    public const string AUDIO_BGDEEPSMASHER = "BGDeepSmasher";
    public const string AUDIO_ACTIVESTAR = "ActiveStar";
    /// <summary>
    /// The prefix matters here: a C# identifier cannot begin with a digit, so the value's leading
    /// "321" could not open the constant's name.
    /// </summary>
    public const string AUDIO_321DEEPSMASHER = "321DeepSmasher";
    /// <summary>
    /// MovementSounds.JumpingCushion receives its clip name as an argument, so one recipe can build
    /// several cushion sounds that differ in pitch range and wobble.
    /// </summary>
    public const string AUDIO_JUMPINGCUSHION1 = "JumpingCushion1";
    public const string AUDIO_JUMPINGCUSHION2 = "JumpingCushion2";
    public const string AUDIO_WRONGFIRSTSTYROFOAMLUMP = "WrongFirstStyrofoamLump";
    public const string AUDIO_CORRECTJUMPINGCUSHION = "CorrectJumpingCushion";
    public const string AUDIO_DEEPSMASHER = "DeepSmasher";
    public const string AUDIO_BOOMSMASHER = "BoomSmasher";
    public const string AUDIO_STYROFOAMLUMPATTACK = "StyrofoamLumpAttack";
    public const string AUDIO_WRONGSECONDSTYROFOAMLUMP = "WrongSecondStyrofoamLump";
    public const string AUDIO_STYROFOAMLUMPFLY = "StyrofoamLumpFly";
    public const string AUDIO_ROTCIRCLEPUZZLE1 = "RotCirclePuzzle1";
    public const string AUDIO_ROTCIRCLEPUZZLE2 = "RotCirclePuzzle2";
    public const string AUDIO_BGMERRYGOROUND = "BGMerryGoRound";
    public const string AUDIO_TENNISBALLCOLLIDERCAN1 = "TennisBallColliderCan1";
    public const string AUDIO_TENNISBALLCOLLIDERCAN2 = "TennisBallColliderCan2";
    public const string AUDIO_THROWTENNISBALL1 = "ThrowTennisBall1";
    public const string AUDIO_THROWTENNISBALL2 = "ThrowTennisBall2";
    /// <summary>
    /// A 1 s loop with eight soft knocks at i / 8 s, the last at 0.875 s, so the gap across the
    /// seam is also 0.125 s and the beat stays even.
    /// </summary>
    public const string AUDIO_TENNISBALLROLLING = "TennisBallRolling";
    public const string AUDIO_BURNINGFLAME = "BurningFlame";
    /// <summary>
    /// The recipe groans from 0 s, crashes at 1 s and lands its last boom at 2.5 s within a 3.6 s
    /// clip; anything timed to the sound depends on those moments.
    /// </summary>
    public const string AUDIO_HORSECAROUSELCOLLAPSE = "HorseCarouselCollapse";
    /// <summary>
    /// Here the blow falls at 0.55 s of a 2.2 s clip, after the opening hiss has begun at 0 s.
    /// </summary>
    public const string AUDIO_HORSECRUSHDINOSAUR = "HorseCrushDinosaur";
    public const string AUDIO_SPRAYFIREEXTINGUISHER = "SprayFireExtinguisher";
    public const string AUDIO_FIREWORK = "Firework";
    public const string AUDIO_FIREATTACKPLAYER = "FireAttackPlayer";
    public const string AUDIO_NOTIFICATIONPOPUP = "NotificationPopup";
    public const string AUDIO_ITEMBACK = "ItemBack";

    /// <summary>Every name above, in table order.</summary>
    public static readonly string[] All =
    {
        AUDIO_LOSESCREEN,
        AUDIO_WINSCREEN,
        AUDIO_STEP,
        AUDIO_JUMP,
        AUDIO_PICKITEM,
        AUDIO_OPENDOORKEY,
        AUDIO_OPENDOORNOTKEY,
        AUDIO_NOTOPENDOORKEY,
        AUDIO_OPENDOOR,
        AUDIO_WRONG,
        AUDIO_LIGHTON,
        AUDIO_MOVESLIDE,
        AUDIO_WIPERS,
        AUDIO_BGGAMEBUMPERCAR,
        AUDIO_CHARGEBATTERY,
        AUDIO_CORRECT,
        AUDIO_CROWBARDROP,
        AUDIO_SCANBEAR,
        AUDIO_ROTBEARTICKETMACHINE,
        AUDIO_OPENDOORIRON1,
        AUDIO_OPENDOORIRON2,
        AUDIO_OPENDOORIRON3,
        AUDIO_BUMPERCARMOVEUP,
        AUDIO_BUMPERCARMOVEDOWN,
        AUDIO_SCANCODEOPEN,
        AUDIO_SCANCODECLOSE,
        AUDIO_DOORLOCKED,
        AUDIO_TURNLOCK,
        AUDIO_ELEVATORFALLTUTORIALS,
        AUDIO_ELEVATORFALLMAP1,
        AUDIO_PUTTICKET,
        AUDIO_DEEPOPENEYES,
        AUDIO_DEEPOPENMOUTH,
        AUDIO_DEEPATTACK,
        AUDIO_OPENROAD,
        AUDIO_CARCRASHEDCORRECT,
        AUDIO_CARCRASHEDWRONG,
        AUDIO_CROWBARVIBRATE1,
        AUDIO_CROWBARVIBRATE2,
        AUDIO_JUMPSCARE,
        AUDIO_RELEASESTEERINGWHEEL,
        AUDIO_OPENWASHINGMACHINE,
        AUDIO_CARTOONCAMERA,
        AUDIO_OPENBOX,
        AUDIO_FIXEDSCAN,
        AUDIO_OPENDOORKENNEL,
        AUDIO_JOYSTABFENCE,
        AUDIO_CALLELEVATOR,
        AUDIO_MOVEELEVATOR,
        AUDIO_JOYROAD,
        AUDIO_CLICKBUTTON3D,
        AUDIO_BGDEEPSMASHER,
        AUDIO_ACTIVESTAR,
        AUDIO_321DEEPSMASHER,
        AUDIO_JUMPINGCUSHION1,
        AUDIO_JUMPINGCUSHION2,
        AUDIO_WRONGFIRSTSTYROFOAMLUMP,
        AUDIO_CORRECTJUMPINGCUSHION,
        AUDIO_DEEPSMASHER,
        AUDIO_BOOMSMASHER,
        AUDIO_STYROFOAMLUMPATTACK,
        AUDIO_WRONGSECONDSTYROFOAMLUMP,
        AUDIO_STYROFOAMLUMPFLY,
        AUDIO_ROTCIRCLEPUZZLE1,
        AUDIO_ROTCIRCLEPUZZLE2,
        AUDIO_BGMERRYGOROUND,
        AUDIO_TENNISBALLCOLLIDERCAN1,
        AUDIO_TENNISBALLCOLLIDERCAN2,
        AUDIO_THROWTENNISBALL1,
        AUDIO_THROWTENNISBALL2,
        AUDIO_TENNISBALLROLLING,
        AUDIO_BURNINGFLAME,
        AUDIO_HORSECAROUSELCOLLAPSE,
        AUDIO_HORSECRUSHDINOSAUR,
        AUDIO_SPRAYFIREEXTINGUISHER,
        AUDIO_FIREWORK,
        AUDIO_FIREATTACKPLAYER,
        AUDIO_NOTIFICATIONPOPUP,
        AUDIO_ITEMBACK,
    };
}
