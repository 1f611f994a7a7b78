namespace Funfair.Engine.Audio;

/// <summary>
/// Keeps the time of every playing <see cref="AudioSource"/> in real (unscaled) seconds and drives the sound
/// device when there is one. A runtime made without a device (tests, <c>--headless</c>), or a machine where none
/// opens, is silent: sources still play, pause and end on time, and one warning says so.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Clips longer than this stream from a buffer instead of being one device sound.</summary>
    public const float StreamLongerThan = 8f;

    IAudioOutput? output;
    readonly List<AudioSource> active = new();
    float masterVolume = 1f;

    /// <summary>A silent system (what a runtime gets unless the host asks for the device).</summary>
    public AudioSystem() { }

    /// <summary>With <paramref name="openDevice"/>, opens the sound device, or warns once and stays silent.</summary>
    public AudioSystem(bool openDevice)
    {
        if (!openDevice) return;
        output = RaylibAudioOutput.TryOpen();
        if (output != null) return;
        DeviceFailed = true;
        Log.Warning("no audio device could be opened; the game runs without sound");
    }

    internal AudioSystem(IAudioOutput output) => this.output = output;

    /// <inheritdoc/>
    public override int Order => 500;

    /// <summary>True when sound really reaches a device.</summary>
    public bool HasDevice => output != null;

    /// <summary>
    /// True when a device was asked for and none could be opened: the player hears nothing, and the game should
    /// tell in words what it would have told in sound. A test sets it to stand for such a machine.
    /// </summary>
    public bool DeviceFailed { get; set; }

    /// <summary>Volume of everything, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (output != null) output.MasterVolume = masterVolume;
        }
    }

    /// <summary>Sources that are playing, paused or have one-shots sounding.</summary>
    public int ActiveSourceCount => active.Count;

    // ---- what sources ask for ----

    internal void Start(AudioSource s)
    {
        var clip = s.Clip!;
        s.state = AudioSource.PlayState.Playing;
        s.position = 0f;
        List(s);
        if (output == null) return;
        bool streamed = s.Loop || clip.Length > StreamLongerThan;
        if (s.voice != null && s.voice.Streamed != streamed) ReleaseVoice(s);
        s.voice ??= output.CreateVoice(clip, streamed);
        s.voice.SetVolume(s.EffectiveVolume);
        s.voice.SetPitch(s.Pitch);
        s.voice.Play();
    }

    internal void StartOneShot(AudioSource s, AudioClip clip, float volumeScale)
    {
        var shot = new AudioSource.OneShot { Remaining = clip.Length, Volume = volumeScale };
        if (output != null)
        {
            shot.Voice = output.CreateVoice(clip, streamed: false);
            shot.Voice.SetVolume(s.EffectiveVolume * volumeScale);
            shot.Voice.SetPitch(s.Pitch);
            shot.Voice.Play();
        }
        (s.oneShots ??= new()).Add(shot);
        List(s);
    }

    internal void Halt(AudioSource s)
    {
        s.voice?.Stop();
        EndOneShots(s);
    }

    internal void Hold(AudioSource s, bool paused)
    {
        if (paused) s.voice?.Pause();
        else s.voice?.Resume();
        if (s.oneShots == null) return;
        foreach (var shot in s.oneShots)
            if (paused) shot.Voice?.Pause();
            else shot.Voice?.Resume();
    }

    internal void ReleaseVoice(AudioSource s)
    {
        s.voice?.Dispose();
        s.voice = null;
    }

    void List(AudioSource s)
    {
        if (s.listed) return;
        s.listed = true;
        active.Add(s);
    }

    static void EndOneShots(AudioSource s)
    {
        if (s.oneShots == null) return;
        foreach (var shot in s.oneShots) shot.Voice?.Dispose();
        s.oneShots.Clear();
    }

    // ---- the frame ----

    /// <summary>Moves every playing source on by this frame's real time, ending clips that have run out.</summary>
    public override void FrameStart()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (s.state == AudioSource.PlayState.Playing) Advance(s, dt * s.Pitch);
            if (s.oneShots is { Count: > 0 } && s.state != AudioSource.PlayState.Paused) AdvanceOneShots(s, dt * s.Pitch);
            if (s.state == AudioSource.PlayState.Stopped && s.oneShots is not { Count: > 0 })
            {
                s.listed = false;
                active.RemoveAt(i);
            }
        }
    }

    void Advance(AudioSource s, float step)
    {
        float length = s.Clip?.Length ?? 0f;
        s.position += step;
        if (s.position < length) return;
        if (s.Loop && length > 0f)
        {
            s.position %= length;
            // A device sound has no loop of its own: it starts again (streams wrap by themselves).
            if (s.voice is { Streamed: false }) s.voice.Play();
            return;
        }
        s.state = AudioSource.PlayState.Stopped;
        s.position = 0f;
        s.voice?.Stop();
    }

    static void AdvanceOneShots(AudioSource s, float step)
    {
        var shots = s.oneShots!;
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            var shot = shots[i];
            shot.Remaining -= step;
            if (shot.Remaining > 0f) shots[i] = shot;
            else
            {
                shot.Voice?.Dispose();
                shots.RemoveAt(i);
            }
        }
    }

    /// <summary>Hands the device this frame's volumes and pitches and keeps the streams fed.</summary>
    public override void EndOfFrame()
    {
        if (output == null) return;
        foreach (var s in active)
        {
            if (s.voice != null)
            {
                s.voice.SetVolume(s.EffectiveVolume);
                s.voice.SetPitch(s.Pitch);
                if (s.voice.Streamed && s.state == AudioSource.PlayState.Playing) s.voice.Feed(s.Loop);
            }
            if (s.oneShots == null) continue;
            foreach (var shot in s.oneShots)
                shot.Voice?.SetVolume(s.EffectiveVolume * shot.Volume);
        }
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        foreach (var s in active)
        {
            EndOneShots(s);
            ReleaseVoice(s);
            s.listed = false;
            s.state = AudioSource.PlayState.Stopped;
        }
        active.Clear();
        output?.Dispose();
        output = null;
    }
}
