/*
 * Checks the playing state, position and clip handling of audio sources as the runtime's clock
 * moves on. Most of the work is done by Source, which creates a speaker on the current runtime, so
 * a HeadlessHost has to exist before it is called. The tests then step the host by chosen amounts
 * around the half-second clip length and read IsPlaying, IsPaused and Time. Only the first test
 * adds an audio system of its own that tries to open a device.
 */
using Funfair.Engine.Audio;
using Funfair.Engine.Tests.Storage;

namespace Funfair.Engine.Tests.Audio;

/// <summary>Sources on a runtime without a device: the state the game reads must still follow real time.</summary>
public class AudioSourceTests
{
    /// <summary>
    /// Half the sample rate in samples lasts 0.5 seconds, the figure that the step lengths below
    /// are chosen around.
    /// </summary>
    static readonly AudioClip HalfSecond = new("half", new float[Synth.DefaultSampleRate / 2]);

    static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.Clip = clip ?? HalfSecond;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void AMachineWithoutASoundDeviceWarnsOnceAndStillKeepsTheSourcesState()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var audio = new AudioSystem(openDevice: true);
        host.Runtime.AddSystem(audio);
        var s = Source();
        s.Play();
        host.StepSeconds(0.1f);
        s.Pause();
        s.Resume();
        Assert.True(s.IsPlaying);
        // Together with the earlier 0.1 seconds this makes 0.6, past the clip's end whether or not
        // a device was found.
        host.StepSeconds(0.5f);
        Assert.False(s.IsPlaying);
        // A machine with sound opens it quietly; one without says so once, whatever is played after.
        if (audio.HasDevice) Assert.Empty(log.Warnings);
        else Assert.Equal(["no audio device could be opened; the game runs without sound"], log.Warnings);
    }

    [Fact]
    public void APlayedClipPlaysForItsLengthInRealTimeEvenWhenTimeIsFrozen()
    {
        using var host = new HeadlessHost();
        var s = Source();
        // With a scale of 0 game time stands still, so progress seen below can only come from
        // unscaled time.
        Time.TimeScale = 0f;
        s.Play();
        Assert.True(s.IsPlaying);
        host.StepSeconds(0.4f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.38f, 0.42f);
        // 0.4 + 0.15 = 0.55 seconds, just past the end; the position then goes back to 0 rather
        // than staying at the clip's length.
        host.StepSeconds(0.15f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void PauseHoldsThePlaceAndResumeGoesOnFromIt()
    {
        using var host = new HeadlessHost();
        var s = Source();
        s.Play();
        host.StepSeconds(0.3f);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        // Two seconds are four times the clip's length, so a pause that let the position run on
        // would have ended the sound.
        host.StepSeconds(2f);
        s.UnPause();
        Assert.True(s.IsPlaying);
        // 0.3 + 0.15 = 0.45 seconds is still inside the clip; the next 0.1 takes it to 0.55 and
        // ends it.
        host.StepSeconds(0.15f);
        Assert.True(s.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void StopEndsAndResumeAfterStopOrOnAStoppedSourceDoesNothing()
    {
        using var host = new HeadlessHost();
        var s = Source();
        s.Resume();
        Assert.False(s.IsPlaying);
        s.Play();
        host.Step(3);
        s.Stop();
        Assert.False(s.IsPlaying);
        s.Resume();
        Assert.False(s.IsPlaying);
        // Pausing a stopped source must not mark it as paused, or a later resume would have
        // something to start.
        s.Pause();
        Assert.False(s.IsPaused);
    }

    [Fact]
    public void PlayAgainRestartsFromTheBeginning()
    {
        using var host = new HeadlessHost();
        var s = Source();
        s.Play();
        host.StepSeconds(0.4f);
        s.Play();
        // Without a restart the position would be 0.8 seconds and the clip over; after one it is
        // only 0.4.
        host.StepSeconds(0.4f);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysOnAndMutingNeverStopsIt()
    {
        using var host = new HeadlessHost();
        var s = Source(loop: true);
        s.Play();
        s.Mute = true;
        host.StepSeconds(2.2f);
        Assert.True(s.IsPlaying);
        // 2.2 seconds are four laps of 0.5 and 0.2 seconds of the fifth.
        Assert.InRange(s.Time, 0.15f, 0.25f);
        s.Loop = false; // the current lap is the last
        // 0.2 + 0.35 = 0.55 seconds, which passes the end of the lap that was running when looping
        // was switched off.
        host.StepSeconds(0.35f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void DeactivatingStopsAndAnInactiveSourceWillNotPlay()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var s = Source();
        s.Play();
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.Play();
        s.Play();
        Assert.False(s.IsPlaying);
        // Two refused plays give one warning, so a game that retries does not flood the log.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void PlayOnAwakeStartsWithTheObjectAndChangingTheClipStops()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("music");
        // Switched off before the component is added, so that the clip and PlayOnAwake are set by
        // the time the object first wakes.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Clip = HalfSecond;
        s.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(s.IsPlaying);
        s.Clip = new AudioClip("other", new float[100]);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void AOneShotSoundsOnTopAndEnds()
    {
        using var host = new HeadlessHost();
        var s = Source();
        s.PlayOneShot(HalfSecond);
        Assert.False(s.IsPlaying); // the flag belongs to the source's own clip
        // The one-shot is counted as an active source although IsPlaying is false, and leaves the
        // count once its 0.5 seconds are over.
        Assert.Equal(1, host.Runtime.GetSystem<AudioSystem>().ActiveSourceCount);
        host.StepSeconds(0.6f);
        Assert.Equal(0, host.Runtime.GetSystem<AudioSystem>().ActiveSourceCount);
    }

    [Fact]
    public void ATemplateCopyPlaysOnItsOwn()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("speaker").AddComponent<AudioSource>();
        template.Clip = HalfSecond;
        var copy = GameObject.Instantiate(template.GameObject).GetComponent<AudioSource>()!;
        copy.Play();
        Assert.True(copy.IsPlaying);
        Assert.False(template.IsPlaying);
        Assert.Same(HalfSecond, copy.Clip);
    }
}
