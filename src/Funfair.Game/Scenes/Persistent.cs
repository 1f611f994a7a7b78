using Funfair.Engine.Audio;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Game.Audio;
using Funfair.Game.Services;

namespace Funfair.Game.Scenes;

/// <summary>
/// The two objects that outlive scene changes: the sound manager and the ads front. Both the loading scene and
/// the main scene create them; whichever comes second finds the first alive and removes itself.
/// </summary>
public static class Persistent
{
    /// <summary>Sounds that belong to the music switch rather than the sound-effect switch.</summary>
    static readonly HashSet<string> MusicSounds = new()
    {
        PreConstsAudio.AUDIO_BGGAMEBUMPERCAR, PreConstsAudio.AUDIO_BGDEEPSMASHER, PreConstsAudio.AUDIO_BGMERRYGOROUND,
    };

    public static void EnsureAudioAndAds()
    {
        // In a window the table is rendered on worker threads while the loading bar runs, so the first frame does
        // not wait for it; without one (tests, headless runs) it is made at once, so every such run repeats exactly.
        BuildAudioManager(WindowHost.IsOpen && !GameSounds.IsReady ? GameSounds.Prepare : null);
        new GameObject("AdsManager").AddComponent<AdsManager>();
    }

    /// <summary>
    /// The sound manager and its sources. With <paramref name="renderTable"/>, the clips come when the task it
    /// starts ends; it is started once the first frame is on the screen (see <see cref="SoundTableLoader"/>).
    /// </summary>
    internal static AudioManager BuildAudioManager(Func<Task>? renderTable)
    {
        var go = new GameObject("AudioManager");
        AudioSource Source(string name, AudioClip? clip, bool loop)
        {
            var child = new GameObject(name, go.Transform);
            var source = child.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            return source;
        }

        var manager = go.AddComponent<AudioManager>();
        bool now = renderTable == null;
        var records = now ? GameSounds.Effects() : GameSounds.EffectsToCome();
        manager.sourceBackGround = Source("HomeMusic", now ? GameSounds.HomeMusic() : null, true);
        manager.sourceBackGround.Volume = 0.55f;
        manager.sourceBackGroundIngame = Source("InGameMusic", now ? GameSounds.InGameMusic() : null, true);
        manager.sourceBackGroundIngame.Volume = 0.45f;
        manager.sourceClick = Source("Click", now ? GameSounds.Click() : null, false);
        manager.sourceCarCrash = Source(GameSounds.CarCrashName, null, false);
        if (now) SetCarCrash(manager);
        manager.sounds = records;
        manager.audioSourceOncePlay = new AudioSource[records.Length];
        var music = new List<AudioSource> { manager.sourceBackGround, manager.sourceBackGroundIngame };
        var sound = new List<AudioSource> { manager.sourceClick, manager.sourceCarCrash };
        for (int i = 0; i < records.Length; i++)
        {
            var source = Source(records[i].name, records[i].clip, records[i].loop);
            manager.audioSourceOncePlay[i] = source;
            (MusicSounds.Contains(records[i].name) ? music : sound).Add(source);
        }
        manager.settingsMusic = music.ToArray();
        manager.settingsSound = sound.ToArray();
        if (!now)
        {
            var loader = go.AddComponent<SoundTableLoader>();
            loader.renderTable = renderTable!;
            loader.manager = manager;
            loader.fill = FillClips;
        }
        return manager;
    }

    static void SetCarCrash(AudioManager manager) => (manager.sourceCarCrash.Clip, manager.sourceCarCrash.Volume) = GameSounds.CarCrash();

    static void FillClips(AudioManager manager)
    {
        GameSounds.Fill(manager.sounds);
        manager.sourceBackGround.Clip = GameSounds.HomeMusic();
        manager.sourceBackGroundIngame.Clip = GameSounds.InGameMusic();
        manager.sourceClick.Clip = GameSounds.Click();
        SetCarCrash(manager);
        for (int i = 0; i < manager.sounds.Length; i++) manager.audioSourceOncePlay[i].Clip = manager.sounds[i].clip;
    }
}
