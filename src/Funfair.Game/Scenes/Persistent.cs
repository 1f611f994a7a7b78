using Funfair.Engine;
using Funfair.Engine.Audio;

namespace Funfair.Game;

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
        BuildAudioManager();
        new GameObject("AdsManager").AddComponent<AdsManager>();
    }

    static Sound[]? effects;
    static AudioClip? homeMusic, inGameMusic, click;

    /// <summary>Every named sound, rendered once per process (a later duplicate manager reuses them).</summary>
    static Sound[] Effects()
    {
        if (effects != null) return effects;
        var tap = SoundRecipes.Click();
        var chime = SoundRecipes.Chime();
        var buzz = SoundRecipes.Buzz();
        var step = SoundRecipes.Footstep();
        var roar = SoundRecipes.Roar();
        return effects = PreConstsAudio.All.Select(name => new Sound(name, name switch
        {
            PreConstsAudio.AUDIO_WRONG => buzz,
            PreConstsAudio.AUDIO_CORRECT => chime,
            PreConstsAudio.AUDIO_STEP => step,
            PreConstsAudio.AUDIO_DEEPATTACK => roar,
            _ => tap,
        }, name == PreConstsAudio.AUDIO_STEP)).ToArray();
    }

    static void BuildAudioManager()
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
        var table = Effects();
        manager.sourceBackGround = Source("HomeMusic", homeMusic ??= SoundRecipes.WaltzLoop(), true);
        manager.sourceBackGround.Volume = 0.55f;
        manager.sourceBackGroundIngame = Source("InGameMusic", inGameMusic ??= SoundRecipes.MotorLoop(), true);
        manager.sourceBackGroundIngame.Volume = 0.45f;
        manager.sourceClick = Source("Click", click ??= SoundRecipes.Click(), false);
        manager.sounds = table.Select(s => new Sound(s.name, s.clip!, s.loop) { volume = s.volume }).ToArray();
        manager.audioSourceOncePlay = new AudioSource[table.Length];
        var music = new List<AudioSource> { manager.sourceBackGround, manager.sourceBackGroundIngame };
        var sound = new List<AudioSource> { manager.sourceClick };
        for (int i = 0; i < table.Length; i++)
        {
            var source = Source(table[i].name, table[i].clip, table[i].loop);
            manager.audioSourceOncePlay[i] = source;
            (MusicSounds.Contains(table[i].name) ? music : sound).Add(source);
        }
        manager.settingsMusic = music.ToArray();
        manager.settingsSound = sound.ToArray();
    }
}
