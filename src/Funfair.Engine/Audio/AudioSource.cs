namespace Funfair.Engine.Audio;

/// <summary>
/// Plays a clip from a scene object: volume, pitch, loop, mute, play from the start, stop, pause and resume, and
/// a playing flag. The flag follows the clip's length in real time whether or not a device is there, so game logic
/// that waits for a sound behaves the same on a silent machine. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    internal enum PlayState : byte { Stopped, Playing, Paused }

    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    float volumeScale = 1f;
    bool warnedInactive;

    // Playback state, kept by the audio system.
    internal PlayState state;
    internal float position;
    internal IAudioVoice? voice;
    internal List<OneShot>? oneShots;
    internal bool listed;

    internal struct OneShot
    {
        public IAudioVoice? Voice;
        public float Remaining;
        public float Volume;
    }

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
            System?.ReleaseVoice(this);
        }
    }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed; 2 plays an octave higher in half the time.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0.05f, 8f); }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it: it keeps playing, and its flag stays on.</summary>
    public bool Mute { get; set; }

    /// <summary>
    /// A second volume, 0 to 1, multiplied with <see cref="Volume"/>: the player's volume for this source's group,
    /// kept apart from the volume each sound sets when it starts and from the mute switch.
    /// </summary>
    public float VolumeScale { get => volumeScale; set => volumeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; }

    /// <summary>Starts the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping), a stop or a pause.</summary>
    public bool IsPlaying => state == PlayState.Playing;

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>.</summary>
    public bool IsPaused => state == PlayState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time => position;

    /// <summary>The volume the device gets: nothing while muted.</summary>
    internal float EffectiveVolume => Mute ? 0f : volume * volumeScale;

    AudioSystem? System => Runtime.HasCurrent ? Runtime.Current.TryGetSystem<AudioSystem>() : null;

    /// <summary>Plays the clip from its start, restarting it when it already plays.</summary>
    public void Play()
    {
        if (clip == null || !CanPlay()) return;
        Runtime.Current.GetSystem<AudioSystem>().Start(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once on top of whatever the source plays, at volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!CanPlay()) return;
        Runtime.Current.GetSystem<AudioSystem>().StartOneShot(this, oneShot, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the clip and any one-shots; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        if (state == PlayState.Stopped && oneShots is not { Count: > 0 }) return;
        System?.Halt(this);
        state = PlayState.Stopped;
        position = 0f;
    }

    /// <summary>Holds the clip where it is; only a playing source pauses.</summary>
    public void Pause()
    {
        if (state != PlayState.Playing) return;
        state = PlayState.Paused;
        System?.Hold(this, paused: true);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it; a source that was not paused is left alone.</summary>
    public void UnPause()
    {
        if (state != PlayState.Paused) return;
        state = PlayState.Playing;
        System?.Hold(this, paused: false);
    }

    /// <summary>Same as <see cref="UnPause"/>.</summary>
    public void Resume() => UnPause();

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        if (!warnedInactive) Log.Warning($"audio source on {GameObject.Name} cannot play while it is disabled or inactive");
        warnedInactive = true;
        return false;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        Stop();
        System?.ReleaseVoice(this);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // A copy owns no playback of its own yet.
        state = PlayState.Stopped;
        position = 0f;
        voice = null;
        oneShots = null;
        listed = false;
        warnedInactive = false;
    }
}
