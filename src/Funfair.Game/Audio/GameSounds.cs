using Funfair.Engine.Audio;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>
/// Every sound of the game, synthesized in code (the game ships no audio files): the named effects of
/// <see cref="PreConstsAudio"/>, the button click and the two music loops. Each is rendered once per process, the
/// first time it is asked for, and comes out the same on every run.
/// </summary>
public static class GameSounds
{
    /// <summary>The name <see cref="Render"/> knows the button click by.</summary>
    public const string ClickName = "Click";

    /// <summary>The name <see cref="Render"/> knows the bumper cars' crash by (a car's own sound, not a named effect).</summary>
    public const string CarCrashName = "CarCrash";

    /// <summary>The name <see cref="Render"/> knows the home screen's music by.</summary>
    public const string HomeMusicName = "HomeMusic";

    /// <summary>The name <see cref="Render"/> knows the in-game music by.</summary>
    public const string InGameMusicName = "InGameMusic";

    /// <summary>How one named effect is made, how loud it plays (see <see cref="Loudness"/>) and whether it loops.</summary>
    readonly record struct Recipe(Func<AudioClip> Make, float Level, bool Loop = false);

    // How loud a sound plays: the loudness of its clip once its volume is applied. Peaks say little about that (a
    // click and a buzz with the same peak are worlds apart), so each volume is worked out from the rendered clip.
    const float Faint = 0.12f;   // heard all the time: footsteps, the idling motor, the rolling ball
    const float Quiet = 0.18f;   // background to the action: hums, hisses, ride music
    const float Normal = 0.25f;  // doors, locks, machines, right and wrong
    const float Loud = 0.35f;    // heavy doors, crashes, the monsters stirring, end screens
    const float Shock = 0.5f;    // the scare, attacks, falls, the collapse

    static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [A.AUDIO_LOSESCREEN] = new(FeedbackSounds.LoseScreen, Loud),
        [A.AUDIO_WINSCREEN] = new(FeedbackSounds.WinScreen, Loud),
        [A.AUDIO_STEP] = new(MovementSounds.Step, Faint, Loop: true),
        [A.AUDIO_JUMP] = new(MovementSounds.Jump, Quiet),
        [A.AUDIO_PICKITEM] = new(FeedbackSounds.PickItem, Normal),
        [A.AUDIO_OPENDOORKEY] = new(DoorSounds.OpenDoorKey, Normal),
        [A.AUDIO_OPENDOORNOTKEY] = new(DoorSounds.OpenDoorNotKey, Normal),
        [A.AUDIO_NOTOPENDOORKEY] = new(DoorSounds.NotOpenDoorKey, Normal),
        [A.AUDIO_OPENDOOR] = new(DoorSounds.OpenDoor, Normal),
        [A.AUDIO_WRONG] = new(FeedbackSounds.Wrong, Normal),
        [A.AUDIO_LIGHTON] = new(MachineSounds.LightOn, Normal),
        [A.AUDIO_MOVESLIDE] = new(MovementSounds.MoveSlide, Quiet, Loop: true),
        [A.AUDIO_WIPERS] = new(MachineSounds.Wipers, Quiet, Loop: true),
        [A.AUDIO_BGGAMEBUMPERCAR] = new(GameMusic.BumperCar, Quiet, Loop: true),
        [A.AUDIO_CHARGEBATTERY] = new(MachineSounds.ChargeBattery, Quiet, Loop: true),
        [A.AUDIO_CORRECT] = new(FeedbackSounds.Correct, Normal),
        [A.AUDIO_CROWBARDROP] = new(DoorSounds.CrowbarDrop, Normal),
        [A.AUDIO_SCANBEAR] = new(MachineSounds.ScanBear, Normal),
        [A.AUDIO_ROTBEARTICKETMACHINE] = new(MachineSounds.RotBearTicketMachine, Normal),
        [A.AUDIO_OPENDOORIRON1] = new(DoorSounds.OpenDoorIron1, Loud),
        [A.AUDIO_OPENDOORIRON2] = new(DoorSounds.OpenDoorIron2, Loud),
        [A.AUDIO_OPENDOORIRON3] = new(DoorSounds.OpenDoorIron3, Loud),
        [A.AUDIO_BUMPERCARMOVEUP] = new(() => MachineSounds.BumperCarMotor(A.AUDIO_BUMPERCARMOVEUP, hz: 90f, firing: 30f, whine: 720f, brightness: 1400f),
            Quiet, Loop: true),
        [A.AUDIO_BUMPERCARMOVEDOWN] = new(() => MachineSounds.BumperCarMotor(A.AUDIO_BUMPERCARMOVEDOWN, hz: 45f, firing: 12f, whine: 360f, brightness: 700f),
            Faint, Loop: true),
        [A.AUDIO_SCANCODEOPEN] = new(MachineSounds.ScanCodeOpen, Normal),
        [A.AUDIO_SCANCODECLOSE] = new(MachineSounds.ScanCodeClose, Normal),
        [A.AUDIO_DOORLOCKED] = new(DoorSounds.DoorLocked, Normal),
        [A.AUDIO_TURNLOCK] = new(DoorSounds.TurnLock, Normal),
        [A.AUDIO_ELEVATORFALLTUTORIALS] = new(MachineSounds.ElevatorFallTutorials, Shock),
        [A.AUDIO_ELEVATORFALLMAP1] = new(MachineSounds.ElevatorFallMap1, Loud),
        [A.AUDIO_PUTTICKET] = new(MachineSounds.PutTicket, Normal),
        [A.AUDIO_DEEPOPENEYES] = new(CreatureSounds.DeepOpenEyes, Loud),
        [A.AUDIO_DEEPOPENMOUTH] = new(CreatureSounds.DeepOpenMouth, Loud),
        [A.AUDIO_DEEPATTACK] = new(CreatureSounds.DeepAttack, Shock),
        [A.AUDIO_OPENROAD] = new(MachineSounds.OpenRoad, Loud),
        [A.AUDIO_CARCRASHEDCORRECT] = new(RideSounds.CarCrashedCorrect, Normal),
        [A.AUDIO_CARCRASHEDWRONG] = new(RideSounds.CarCrashedWrong, Loud),
        [A.AUDIO_CROWBARVIBRATE1] = new(() => DoorSounds.CrowbarVibrate(A.AUDIO_CROWBARVIBRATE1, pitch: 140f, seed: 10), Normal),
        [A.AUDIO_CROWBARVIBRATE2] = new(() => DoorSounds.CrowbarVibrate(A.AUDIO_CROWBARVIBRATE2, pitch: 175f, seed: 20), Normal),
        [A.AUDIO_JUMPSCARE] = new(CreatureSounds.Jumpscare, Shock),
        [A.AUDIO_RELEASESTEERINGWHEEL] = new(MachineSounds.ReleaseSteeringWheel, Normal),
        [A.AUDIO_OPENWASHINGMACHINE] = new(DoorSounds.OpenWashingMachine, Normal),
        [A.AUDIO_CARTOONCAMERA] = new(MachineSounds.CartoonCamera, Quiet),
        [A.AUDIO_OPENBOX] = new(DoorSounds.OpenBox, Normal),
        [A.AUDIO_FIXEDSCAN] = new(MachineSounds.FixedScan, Normal),
        [A.AUDIO_OPENDOORKENNEL] = new(DoorSounds.OpenDoorKennel, Normal),
        [A.AUDIO_JOYSTABFENCE] = new(CreatureSounds.JoyStabFence, Loud),
        [A.AUDIO_CALLELEVATOR] = new(MachineSounds.CallElevator, Normal),
        [A.AUDIO_MOVEELEVATOR] = new(MachineSounds.MoveElevator, Normal),
        [A.AUDIO_JOYROAD] = new(CreatureSounds.JoyRoad, Loud),
        [A.AUDIO_CLICKBUTTON3D] = new(FeedbackSounds.ClickButton3D, Normal),
        [A.AUDIO_BGDEEPSMASHER] = new(GameMusic.DeepSmasher, Quiet, Loop: true),
        [A.AUDIO_ACTIVESTAR] = new(FeedbackSounds.ActiveStar, Normal),
        [A.AUDIO_321DEEPSMASHER] = new(FeedbackSounds.Countdown321, Normal),
        [A.AUDIO_JUMPINGCUSHION1] = new(() => MovementSounds.JumpingCushion(A.AUDIO_JUMPINGCUSHION1, from: 220f, to: 440f, wobble: 14f), Normal),
        [A.AUDIO_JUMPINGCUSHION2] = new(() => MovementSounds.JumpingCushion(A.AUDIO_JUMPINGCUSHION2, from: 180f, to: 390f, wobble: 11f), Normal),
        [A.AUDIO_WRONGFIRSTSTYROFOAMLUMP] = new(FeedbackSounds.WrongFirstStyrofoamLump, Normal),
        [A.AUDIO_CORRECTJUMPINGCUSHION] = new(FeedbackSounds.CorrectJumpingCushion, Normal),
        [A.AUDIO_DEEPSMASHER] = new(CreatureSounds.DeepSmasher, Normal),
        [A.AUDIO_BOOMSMASHER] = new(CreatureSounds.BoomSmasher, Loud),
        [A.AUDIO_STYROFOAMLUMPATTACK] = new(CreatureSounds.StyrofoamLumpAttack, Loud),
        [A.AUDIO_WRONGSECONDSTYROFOAMLUMP] = new(FeedbackSounds.WrongSecondStyrofoamLump, Loud),
        [A.AUDIO_STYROFOAMLUMPFLY] = new(CreatureSounds.StyrofoamLumpFly, Normal),
        [A.AUDIO_ROTCIRCLEPUZZLE1] = new(() => MachineSounds.RotCirclePuzzle(A.AUDIO_ROTCIRCLEPUZZLE1, grain: 150f, tooth: 2600f, seed: 10), Normal),
        [A.AUDIO_ROTCIRCLEPUZZLE2] = new(() => MachineSounds.RotCirclePuzzle(A.AUDIO_ROTCIRCLEPUZZLE2, grain: 120f, tooth: 2100f, seed: 30), Normal),
        [A.AUDIO_BGMERRYGOROUND] = new(GameMusic.MerryGoRound, Quiet, Loop: true),
        [A.AUDIO_TENNISBALLCOLLIDERCAN1] = new(() => RideSounds.TennisBallColliderCan(A.AUDIO_TENNISBALLCOLLIDERCAN1, pitch: 1250f, seed: 50), Normal),
        [A.AUDIO_TENNISBALLCOLLIDERCAN2] = new(() => RideSounds.TennisBallColliderCan(A.AUDIO_TENNISBALLCOLLIDERCAN2, pitch: 1050f, seed: 60), Normal),
        [A.AUDIO_THROWTENNISBALL1] = new(() => RideSounds.ThrowTennisBall(A.AUDIO_THROWTENNISBALL1, seconds: 0.3f, bright: 3000f, seed: 70), Quiet),
        [A.AUDIO_THROWTENNISBALL2] = new(() => RideSounds.ThrowTennisBall(A.AUDIO_THROWTENNISBALL2, seconds: 0.38f, bright: 2400f, seed: 80), Quiet),
        [A.AUDIO_TENNISBALLROLLING] = new(RideSounds.TennisBallRolling, Faint, Loop: true),
        [A.AUDIO_BURNINGFLAME] = new(FireSounds.BurningFlame, Quiet, Loop: true),
        [A.AUDIO_HORSECAROUSELCOLLAPSE] = new(RideSounds.HorseCarouselCollapse, Shock),
        [A.AUDIO_HORSECRUSHDINOSAUR] = new(RideSounds.HorseCrushDinosaur, Shock),
        [A.AUDIO_SPRAYFIREEXTINGUISHER] = new(FireSounds.SprayFireExtinguisher, Quiet, Loop: true),
        [A.AUDIO_FIREWORK] = new(FireSounds.Firework, Loud),
        [A.AUDIO_FIREATTACKPLAYER] = new(FireSounds.FireAttackPlayer, Shock),
        [A.AUDIO_NOTIFICATIONPOPUP] = new(FeedbackSounds.NotificationPopup, Normal),
        [A.AUDIO_ITEMBACK] = new(FeedbackSounds.ItemBack, Normal),
    };

    /// <summary>Everything rendered: the effects in table order with the volume that brings each to its level, the click, the music.</summary>
    sealed record Library(AudioClip[] Effects, float[] Volumes, AudioClip Click, AudioClip Home, AudioClip InGame, AudioClip CarCrash,
        float CarCrashVolume);

    static readonly Lazy<Library> library = new(RenderAll);
    static readonly object renderingGate = new();
    static Task? rendering;

    /// <summary>True once the whole table is rendered.</summary>
    public static bool IsReady => library.IsValueCreated;

    /// <summary>
    /// Starts rendering the table on worker threads, so a window can show its first frames meanwhile; the task
    /// ends when <see cref="IsReady"/>. Asking again returns the same task.
    /// </summary>
    public static Task Prepare()
    {
        lock (renderingGate) return rendering ??= Task.Run(() => { _ = library.Value; });
    }

    /// <summary>The records <see cref="Effects"/> gives, before their clips exist: names and loop flags only.</summary>
    public static Sound[] EffectsToCome()
    {
        var sounds = new Sound[A.All.Length];
        for (int i = 0; i < sounds.Length; i++) sounds[i] = new Sound { name = A.All[i], loop = Recipes[A.All[i]].Loop };
        return sounds;
    }

    /// <summary>Gives records made by <see cref="EffectsToCome"/> their clips and volumes (waiting for the table if need be).</summary>
    public static void Fill(Sound[] records)
    {
        var all = library.Value;
        foreach (var record in records)
        {
            int i = Array.IndexOf(A.All, record.name);
            if (i < 0) continue;
            record.clip = all.Effects[i];
            record.volume = all.Volumes[i];
        }
    }

    /// <summary>
    /// One record per name of <see cref="PreConstsAudio.All"/>, in that order, with its clip, volume and loop flag.
    /// The records are new on each call (the manager numbers them); the clips are shared.
    /// </summary>
    public static Sound[] Effects()
    {
        var all = library.Value;
        var sounds = new Sound[all.Effects.Length];
        for (int i = 0; i < sounds.Length; i++)
            sounds[i] = new Sound(A.All[i], all.Effects[i], Recipes[A.All[i]].Loop) { volume = all.Volumes[i] };
        return sounds;
    }

    /// <summary>The button click of every screen and popup.</summary>
    public static AudioClip Click() => library.Value.Click;

    /// <summary>Two bumper cars meeting: the crash every car plays, with the volume that brings it to its level.</summary>
    public static (AudioClip Clip, float Volume) CarCrash() => (library.Value.CarCrash, library.Value.CarCrashVolume);

    /// <summary>The home screen's music: a slow, eerie music-box waltz of a fairground at night; loops.</summary>
    public static AudioClip HomeMusic() => library.Value.Home;

    /// <summary>The music while exploring a map: a tense, dark ambience; loops.</summary>
    public static AudioClip InGameMusic() => library.Value.InGame;

    /// <summary>
    /// Renders one sound afresh, bypassing the cache: any name of <see cref="PreConstsAudio.All"/>,
    /// <see cref="ClickName"/>, <see cref="CarCrashName"/>, <see cref="HomeMusicName"/> or <see cref="InGameMusicName"/>. For tools that
    /// time the recipes or write them out to listen to.
    /// </summary>
    public static AudioClip Render(string name) => name switch
    {
        ClickName => FeedbackSounds.Click(),
        CarCrashName => RideSounds.CarCrash(),
        HomeMusicName => GameMusic.Home(),
        InGameMusicName => GameMusic.InGame(),
        _ => Recipes.TryGetValue(name, out var recipe)
            ? recipe.Make()
            : throw new ArgumentException($"no sound is named \"{name}\"", nameof(name)),
    };

    /// <summary>
    /// Renders the whole table at once. Every clip stands alone and rendering is pure arithmetic, so the clips are
    /// made side by side on all cores (each comes out the same however the work is shared); the two long music loops
    /// go first so that no core is left finishing one at the end.
    /// </summary>
    static Library RenderAll()
    {
        string[] names = [HomeMusicName, InGameMusicName, .. A.All, CarCrashName, ClickName];
        var clips = new AudioClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = Render(names[i]));

        var effects = clips[2..^2];
        var volumes = new float[effects.Length];
        for (int i = 0; i < effects.Length; i++)
            volumes[i] = LevelVolume(Recipes[A.All[i]].Level, effects[i]);
        return new Library(effects, volumes, clips[^1], clips[0], clips[1], clips[^2], LevelVolume(Normal, clips[^2]));
    }

    static float LevelVolume(float level, AudioClip clip) => Math.Min(1f, level / Math.Max(Loudness(clip), 1e-6f));

    /// <summary>
    /// How loud a clip sounds: the RMS level of its loudest twentieth of a second. Short enough to catch a single
    /// knock, long enough that a lone spike does not count.
    /// </summary>
    internal static float Loudness(AudioClip clip)
    {
        var s = clip.Samples;
        int window = Math.Max(1, clip.SampleRate / 20), hop = Math.Max(1, window / 2);
        float loudest = 0f;
        for (int start = 0; start < s.Length; start += hop)
        {
            int end = Math.Min(s.Length, start + window);
            double sum = 0;
            for (int i = start; i < end; i++) sum += s[i] * s[i];
            loudest = MathF.Max(loudest, (float)Math.Sqrt(sum / window));
            if (end == s.Length) break;
        }
        return loudest;
    }
}
