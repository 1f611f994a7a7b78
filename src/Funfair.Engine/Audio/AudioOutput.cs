namespace Funfair.Engine.Audio;

/// <summary>
/// The sound device as the audio system drives it. The real one speaks Raylib; tests may put a fake in its place.
/// Without any output the game runs silent and the sources keep their state on their own.
/// </summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>A voice for <paramref name="clip"/>; a streamed voice is fed in pieces and loops without a gap.</summary>
    IAudioVoice CreateVoice(AudioClip clip, bool streamed);

    float MasterVolume { set; }
}

/// <summary>One playing instance of a clip on the device.</summary>
internal interface IAudioVoice : IDisposable
{
    bool Streamed { get; }
    /// <summary>Starts from the beginning of the clip.</summary>
    void Play();
    void Stop();
    void Pause();
    void Resume();
    void SetVolume(float volume);
    void SetPitch(float pitch);
    /// <summary>Tops up a streamed voice's buffers; <paramref name="loop"/> says whether to wrap at the end.</summary>
    void Feed(bool loop);
}
