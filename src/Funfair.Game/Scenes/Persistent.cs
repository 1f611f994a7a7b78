using Funfair.Engine.Audio;
using Funfair.Engine;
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
        BuildAudioManager();
        new GameObject("AdsManager").AddComponent<AdsManager>();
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
        var table = GameSounds.Effects();
        manager.sourceBackGround = Source("HomeMusic", GameSounds.HomeMusic(), true);
        manager.sourceBackGround.Volume = 0.55f;
        manager.sourceBackGroundIngame = Source("InGameMusic", GameSounds.InGameMusic(), true);
        manager.sourceBackGroundIngame.Volume = 0.45f;
        manager.sourceClick = Source("Click", GameSounds.Click(), false);
        manager.sounds = table;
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
