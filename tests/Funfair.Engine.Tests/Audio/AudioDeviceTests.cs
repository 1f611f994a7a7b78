/*
 * Checks which calls an audio system makes on its output device while a source is played, paused,
 * muted and looped. Setup builds a headless runtime, adds an audio system around a FakeOutput and
 * creates one source. The tests then drive the source and step the host, and read what the
 * FakeVoice objects wrote down. The system must be added before the source plays, or the requests
 * would not reach the fake.
 */
using Funfair.Engine.Audio;

namespace Funfair.Engine.Tests.Audio;

/// <summary>What the audio system asks of a device, seen through a fake one that writes down every request.</summary>
public class AudioDeviceTests
{
    sealed class FakeOutput : IAudioOutput
    {
        public readonly List<FakeVoice> Voices = new();
        public float MasterVolume { get; set; } = 1f;

        public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
        {
            var v = new FakeVoice(clip, streamed);
            Voices.Add(v);
            return v;
        }

        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    sealed class FakeVoice(AudioClip clip, bool streamed) : IAudioVoice
    {
        public readonly AudioClip Clip = clip;
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts at -1, outside the normal range, so a volume of 0 in a test proves that the
        /// system set it.
        /// </summary>
        public float Volume = -1f;
        public int Feeds;
        public bool Streamed => streamed;
        public void Play() => Calls.Add("play");
        public void Stop() => Calls.Add("stop");
        public void Pause() => Calls.Add("pause");
        public void Resume() => Calls.Add("resume");
        public void SetVolume(float volume) => Volume = volume;
        public void SetPitch(float pitch) { }
        public void Feed(bool loop) => Feeds++;
        public void Dispose() => Calls.Add("dispose");
    }

    /// <summary>
    /// A quarter of a second of samples, so a step of 0.3 seconds runs past its end.
    /// </summary>
    static readonly AudioClip Short = new("short", new float[Synth.DefaultSampleRate / 4]);

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost, FakeOutput, AudioSource) Setup(bool loop)
    {
        var host = new HeadlessHost();
        var output = new FakeOutput();
        host.Runtime.AddSystem(new AudioSystem(output));
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.Clip = Short;
        s.Loop = loop;
        return (host, output, s);
    }

    [Fact]
    public void AOneOffSoundGoesToOneVoiceThatFollowsTheSource()
    {
        var (host, output, s) = Setup(loop: false);
        using var _ = host;
        s.Volume = 0.8f;
        s.Play();
        s.Mute = true;
        host.Step();
        var v = Assert.Single(output.Voices);
        Assert.False(v.Streamed);
        // Mute wins over the source's own volume of 0.8.
        Assert.Equal(0f, v.Volume);
        s.Pause();
        s.UnPause();
        // The 0.3 seconds outlast the 0.25 second clip, which gives the "stop" before the second
        // "play".
        host.StepSeconds(0.3f);
        s.Play();
        Assert.Equal(["play", "pause", "resume", "stop", "play"], v.Calls);
        Assert.Single(output.Voices); // the voice is kept for the next play
    }

    [Fact]
    public void ALoopStreamsAndIsFedEveryFrame()
    {
        var (host, output, s) = Setup(loop: true);
        s.Play();
        host.Step(10);
        var v = Assert.Single(output.Voices);
        Assert.True(v.Streamed);
        Assert.True(v.Feeds >= 10);
        Assert.Equal(["play"], v.Calls); // a stream wraps by itself, it is never restarted
        host.Dispose();
        Assert.True(output.Disposed);
        Assert.Contains("dispose", v.Calls);
    }
}
