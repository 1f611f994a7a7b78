using System.Runtime.InteropServices;
using Raylib_cs;

namespace Funfair.Engine.Audio;

/// <summary>The sound device through Raylib: one uploaded sound per clip, aliases for voices, streams for loops.</summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Frames per stream sub-buffer: a fifth of a second at 44.1 kHz, enough to ride out a slow frame.</summary>
    internal const int StreamChunk = 8192;

    /// <summary>
    /// Keyed by clip instance, so equal samples in two clips upload twice. Entries stay until
    /// Dispose, and a later change to a clip's samples does not reach its uploaded sound.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly List<IAudioVoice> voices = new();

    RaylibAudioOutput() { }

    /// <summary>Opens the default playback device; null when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        // The sound libraries below Raylib print pages of complaints when a machine has no sound card; the one
        // warning the audio system writes says all that matters.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (QuietStandardError.Begin()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // On null the audio system logs its one warning and keeps running silently.
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        return null;
    }

    public float MasterVolume { set => Raylib.SetMasterVolume(value); }

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        if (!streamed && spent.TryGetValue(clip, out var idle) && idle.Count > 0)
        {
            var again = idle.Pop();
            again.Reuse();
            return again;
        }
        IAudioVoice voice = streamed ? new StreamVoice(this, clip) : new SoundVoice(this, clip, Raylib.LoadSoundAlias(SoundOf(clip)));
        voices.Add(voice);
        return voice;
    }

    // Voices of each clip that have finished, kept with their device aliases: footsteps, crashes and clicks start
    // and end all through play, and a new alias and its wrapper for each would be an allocation every time.
    readonly Dictionary<AudioClip, Stack<SoundVoice>> spent = new(ReferenceEqualityComparer.Instance);

    void Forget(IAudioVoice voice) => voices.Remove(voice);

    void Spend(SoundVoice voice, AudioClip clip)
    {
        if (!spent.TryGetValue(clip, out var idle)) spent[clip] = idle = new Stack<SoundVoice>();
        idle.Push(voice);
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        short[] pcm = ToPcm16(clip.Samples, 0, clip.Samples.Length);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        sounds[clip] = sound;
        return sound;
    }

    internal static short[] ToPcm16(float[] samples, int start, int count)
    {
        var pcm = new short[count];
        // Clamping comes before the cast because an out-of-range sample would not fit a short: 1.5
        // becomes 32767 rather than 49150. The cast truncates, so 0.5 gives 16383, and -1 gives
        // -32767.
        for (int i = 0; i < count; i++) pcm[i] = (short)(Math.Clamp(samples[start + i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray())
            if (v is SoundVoice sound) sound.Unload();
            else v.Dispose();
        voices.Clear();
        spent.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>One alias of a clip's uploaded sound; once its sound is over it waits to play the clip again.</summary>
    sealed class SoundVoice(RaylibAudioOutput owner, AudioClip clip, Sound alias) : IAudioVoice
    {
        bool disposed;
        public bool Streamed => false;
        public void Play() => Raylib.PlaySound(alias);
        public void Stop() => Raylib.StopSound(alias);
        public void Pause() => Raylib.PauseSound(alias);
        public void Resume() => Raylib.ResumeSound(alias);
        public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);
        public void SetPitch(float pitch) => Raylib.SetSoundPitch(alias, pitch);
        public void Feed(bool loop) { }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            Raylib.StopSound(alias);
            owner.Spend(this, clip);
        }

        public void Reuse() => disposed = false;

        /// <summary>Gives the alias back to the device, as the output closes.</summary>
        public void Unload()
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    /// <summary>A clip played through a stream, so that a loop wraps inside the buffer instead of restarting.</summary>
    sealed class StreamVoice : IAudioVoice
    {
        readonly RaylibAudioOutput owner;
        readonly AudioClip clip;
        readonly AudioStream stream;
        readonly short[] pcm;
        readonly short[] chunk = new short[StreamChunk];
        /// <summary>
        /// Index of the next sample to hand to the device. It runs ahead of what is heard by up to
        /// two chunks, 16384 samples.
        /// </summary>
        int cursor;
        bool disposed;

        public StreamVoice(RaylibAudioOutput owner, AudioClip clip)
        {
            this.owner = owner;
            this.clip = clip;
            pcm = ToPcm16(clip.Samples, 0, clip.Samples.Length);
            // Must precede the load: the size applies to streams created afterwards, and it has to
            // match the chunk length Feed passes.
            Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        }

        public bool Streamed => true;

        public void Play()
        {
            Raylib.StopAudioStream(stream);
            cursor = 0;
            // Fills the buffers before playback starts, so the stream does not open on an empty
            // one. Wrapping only matters here for clips shorter than the two chunks.
            Feed(loop: true);
            Raylib.PlayAudioStream(stream);
        }

        public void Stop()
        {
            Raylib.StopAudioStream(stream);
            cursor = 0;
        }

        public void Pause() => Raylib.PauseAudioStream(stream);
        public void Resume() => Raylib.ResumeAudioStream(stream);
        public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);
        public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(stream, pitch);

        public void Feed(bool loop)
        {
            // Two sub-buffers at most can be waiting.
            for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(stream); n++)
            {
                Fill(loop);
                fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, StreamChunk);
            }
        }

        /// <summary>
        /// Fills one chunk from the cursor on. With 10000 samples and looping, the first chunk
        /// takes 0 to 8191; the second takes the last 1808, wraps, and adds 6384 from the start,
        /// leaving the cursor at 6384.
        /// </summary>
        void Fill(bool loop)
        {
            for (int i = 0; i < chunk.Length; i++)
            {
                if (cursor >= pcm.Length)
                {
                    // Without a loop the rest becomes silence and the cursor stays at the end, so
                    // later chunks are silent too. The empty-clip test keeps a looping clip
                    // without samples from reading past the array.
                    if (!loop || pcm.Length == 0)
                    {
                        Array.Clear(chunk, i, chunk.Length - i);
                        return;
                    }
                    cursor = 0;
                }
                chunk[i] = pcm[cursor++];
            }
        }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            owner.Forget(this);
        }

        public override string ToString() => $"stream of {clip.Name}";
    }

    /// <summary>Points standard error at /dev/null for a moment (Linux only; elsewhere it does nothing).</summary>
    readonly struct QuietStandardError : IDisposable
    {
        /// <summary>
        /// Duplicate of the real standard error descriptor, or -1 when nothing was redirected and
        /// Dispose has nothing to restore.
        /// </summary>
        readonly int saved;

        QuietStandardError(int saved) => this.saved = saved;

        public static QuietStandardError Begin()
        {
            if (!OperatingSystem.IsLinux()) return new QuietStandardError(-1);
            try
            {
                Console.Error.Flush();
                int saved = dup(2);
                int devNull = open("/dev/null", 1 /* O_WRONLY */);
                // If either call failed, closes whichever descriptor did open and leaves standard
                // error untouched.
                if (saved < 0 || devNull < 0)
                {
                    if (saved >= 0) close(saved);
                    if (devNull >= 0) close(devNull);
                    return new QuietStandardError(-1);
                }
                dup2(devNull, 2);
                // Descriptor 2 now refers to /dev/null by itself, so this extra one can go.
                close(devNull);
                return new QuietStandardError(saved);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return new QuietStandardError(-1);
            }
        }

        public void Dispose()
        {
            if (saved < 0) return;
            dup2(saved, 2);
            close(saved);
        }

        [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
        [DllImport("libc", SetLastError = true)] static extern int dup2(int from, int to);
        [DllImport("libc", SetLastError = true)] static extern int close(int fd);
        [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    }
}
