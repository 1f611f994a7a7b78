/*
 * Plays the game's sounds and music through a fixed set of audio sources, with one shared instance
 * kept in a static field. A named sound is looked up in a table, and its index there picks the
 * source it plays on, so the tables and source arrays must line up. Start numbers the tables,
 * applies the saved mutes and starts the background music. A request whose clip is still missing
 * goes to a waiting list, which stopping a source also clears and PlayWaiting later replays.
 */
using Funfair.Engine.Audio;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.Audio;

/// <summary>
/// The only owner of the game's audio sources: sounds are asked for by name, music follows the screens, and
/// the two mute switches come from the saved settings.
/// </summary>
public partial class AudioManager : Behaviour
{
    public static AudioManager ins = null!;

    public AudioSource[] settingsMusic = Array.Empty<AudioSource>();
    public AudioSource[] settingsSound = Array.Empty<AudioSource>();
    public AudioSource sourceBackGround = null!;
    public AudioSource sourceBackGroundIngame = null!;
    public AudioSource sourceClick = null!;
    /// <summary>The bumper cars' crash: every car of the ride plays it as its own crash sound.</summary>
    public AudioSource sourceCarCrash = null!;
    public AudioSource[] audioSourceOncePlay = Array.Empty<AudioSource>();
    public AudioSource[] audioSourceSpeech = Array.Empty<AudioSource>();
    public Sound[] sounds = Array.Empty<Sound>();
    public Sound[] soundsSpeech = Array.Empty<Sound>();

    protected override void Awake()
    {
        // A second live manager destroys its whole object and leaves the first in charge; one
        // already destroyed is replaced.
        if (ins != null && ins != this && !ins.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        ins = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        // The number is the index into the matching source array: sounds[3] plays on
        // audioSourceOncePlay[3], so that array needs at least as many entries as the table.
        for (int i = 0; i < sounds.Length; i++) sounds[i].number = i;
        for (int j = 0; j < soundsSpeech.Length; j++) soundsSpeech[j].number = j;
        // Mutes go on before the music starts, so muted music is not heard at launch. An unmuted
        // setting leaves the sources as they are.
        if (PrefsSave.IsMuted(PrefsSave.SAVEVOLUMEMUSIC)) SettingsMusic(true);
        if (PrefsSave.IsMuted(PrefsSave.SAVEVOLUMESOUND)) SettingsSound(true);
        PlayBackGround();
    }

    /// <summary>
    /// Names match exactly, case included, and the first match wins; an unknown name gives null,
    /// which callers ignore.
    /// </summary>
    static Sound? Find(Sound[] table, string nameSound)
    {
        foreach (var s in table)
            if (s.name == nameSound) return s;
        return null;
    }

    void PlayOn(AudioSource source, Sound sound)
    {
        // The source keeps its old settings until the clip arrives, when PlayWaiting calls this
        // again.
        if (sound.clip == null)
        {
            Wait(source, sound);
            return;
        }
        source.Volume = sound.volume;
        source.Loop = sound.loop;
        source.Clip = sound.clip;
        source.Play();
    }

    /// <summary>Every sound asked for by name, as it starts: the captions tell the ones that carry meaning.</summary>
    public static event Action<string>? Played;

    public void PlayOther(string nameSound) => PlayOther(nameSound, captioned: true);

    /// <summary>Plays a sound; uncaptioned, it is heard without a caption (a run of one noise, captioned once).</summary>
    public void PlayOther(string nameSound, bool captioned)
    {
        var s = Find(sounds, nameSound);
        if (s == null) return;
        PlayOn(audioSourceOncePlay[s.number], s);
        if (captioned) Played?.Invoke(nameSound);
    }

    public void StopOther(string nameSound)
    {
        var s = Find(sounds, nameSound);
        if (s != null) Stop(audioSourceOncePlay[s.number]);
    }

    /// <summary>
    /// A sound still waiting for its clip counts as on; an unknown name counts as off.
    /// </summary>
    public bool CheckIfTheSoundIsOn(string nameSound)
    {
        var s = Find(sounds, nameSound);
        return s != null && (audioSourceOncePlay[s.number].IsPlaying || IsWaiting(audioSourceOncePlay[s.number]));
    }

    public void PlayOtherSoundSpeech(string nameSound)
    {
        // Earlier speech is cut off even when the new name is unknown.
        StopAllSoundSpeech();
        var s = Find(soundsSpeech, nameSound);
        if (s != null) PlayOn(audioSourceSpeech[s.number], s);
    }

    public void StopAllSoundSpeech()
    {
        foreach (var source in audioSourceSpeech) Stop(source);
    }

    public void StopAllSound()
    {
        foreach (var source in audioSourceOncePlay) Stop(source);
    }

    /// <summary>
    /// Leaves sourceBackGround and sourceClick alone, unless the same source also sits in one of
    /// these arrays.
    /// </summary>
    public void PauseSound()
    {
        foreach (var source in audioSourceOncePlay) source.Pause();
        foreach (var source in audioSourceSpeech) source.Pause();
        sourceBackGroundIngame.Pause();
    }

    public void ContinueSound()
    {
        foreach (var source in audioSourceOncePlay) source.UnPause();
        foreach (var source in audioSourceSpeech) source.UnPause();
        sourceBackGroundIngame.UnPause();
    }

    public void Click() => Play(sourceClick);

    public void PlayBackGround() => Play(sourceBackGround);
    public void StopBackGround() => Stop(sourceBackGround);
    public void PlayBackGroundIngame() => Play(sourceBackGroundIngame);
    public void StopBackGroundIngame() => Stop(sourceBackGroundIngame);

    /// <summary>
    /// True mutes, false unmutes.
    /// </summary>
    public void SettingsMusic(bool stage)
    {
        foreach (var source in settingsMusic) source.Mute = stage;
    }

    public void SettingsSound(bool stage)
    {
        foreach (var source in settingsSound) source.Mute = stage;
    }
}
