/*
 * Checks how the audio manager plays, stops and mutes sounds, and how it behaves before its sound
 * table is ready. Each test starts a headless host, clears the static AudioManager.ins and has
 * Persistent build a manager, which then starts up as the host steps. The saved music flag and ins
 * are static and shared between tests, so Build sets both each time. The last test supplies its
 * own task for the table and so decides when loading ends.
 */
using Funfair.Engine.Audio;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// Needs a running host. The flag is saved before the manager exists because it is applied at
    /// start, and ins is cleared so that a manager left by an earlier test does not make the new
    /// one give way.
    /// </summary>
    static AudioManager Build(float musicFlag = 0f)
    {
        PrefsSave.SAVEVOLUMEMUSIC = musicFlag;
        AudioManager.ins = null!;
        Persistent.EnsureAudioAndAds();
        return AudioManager.ins;
    }

    [Fact]
    public void SoundsPlayByNameRestartAndUnknownNamesAreIgnored()
    {
        using var host = new HeadlessHost();
        Build();
        host.Step();
        var audio = AudioManager.ins;
        audio.PlayOther(PreConstsAudio.AUDIO_OPENDOOR);
        Assert.True(audio.CheckIfTheSoundIsOn("OpenDoor"));
        // An unknown name must not throw, and it reads as a sound that is off.
        audio.PlayOther("NoSuchSound");
        Assert.False(audio.CheckIfTheSoundIsOn("NoSuchSound"));
        audio.StopOther("OpenDoor");
        Assert.False(audio.CheckIfTheSoundIsOn("OpenDoor"));
    }

    [Fact]
    public void StoppingAllSoundsLeavesTheMusicAndTheClick()
    {
        using var host = new HeadlessHost();
        Build();
        host.Step();
        var audio = AudioManager.ins;
        audio.PlayBackGroundIngame();
        audio.Click();
        audio.PlayOther(PreConstsAudio.AUDIO_BURNINGFLAME);
        // Music and click have sources of their own, which this call must pass over.
        audio.StopAllSound();
        Assert.False(audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_BURNINGFLAME));
        Assert.True(audio.sourceBackGroundIngame.IsPlaying);
        Assert.True(audio.sourceClick.IsPlaying);
    }

    /// <summary>
    /// Of the three values, 1 alone mutes; 0.5 counts as not muted. Muting is not stopping: the
    /// music source keeps playing silently, and the click is not affected.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0f, false)]
    public void TheSavedMusicFlagMutesTheMusicAtStart(float flag, bool muted)
    {
        using var host = new HeadlessHost();
        var audio = Build(flag);
        host.Step();
        Assert.Equal(muted, audio.sourceBackGround.Mute);
        Assert.False(audio.sourceClick.Mute);
        Assert.True(audio.sourceBackGround.IsPlaying);
    }

    [Fact]
    public void ASecondManagerGivesWayToTheFirst()
    {
        using var host = new HeadlessHost();
        var first = Build();
        // Called directly and not through Build, which would clear ins and hide the clash. The
        // step comes before the count, so that a surplus manager has had a frame to go away.
        Persistent.EnsureAudioAndAds();
        host.Step();
        Assert.Same(first, AudioManager.ins);
        Assert.Single(GameObject.FindObjectsOfType<AudioManager>());
    }

    [Fact]
    public void SoundsAskedForWhileTheTableIsMadePlayOnceItIsThere()
    {
        using var host = new HeadlessHost();
        AudioManager.ins = null!;
        // Stays incomplete until SetResult, which keeps the manager waiting for as long as the
        // test wants.
        var table = new TaskCompletionSource();
        var audio = Persistent.BuildAudioManager(() => table.Task);
        host.Step();
        audio.PlayOther(PreConstsAudio.AUDIO_WRONG);
        audio.PlayOther(PreConstsAudio.AUDIO_STEP);
        audio.Click();
        // To the game a waiting sound is on, so a loop it stops in the meantime is never heard.
        Assert.True(audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_STEP));
        audio.StopOther(PreConstsAudio.AUDIO_STEP);
        Assert.False(audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_STEP));
        // Frames alone must not start anything while the table is pending, not even the background
        // music.
        host.Step(10);
        Assert.False(audio.sourceBackGround.IsPlaying);
        Assert.False(audio.sourceClick.IsPlaying);

        // Completing the task is not enough by itself: the waiting sounds start in the host step
        // that follows.
        table.SetResult();
        host.Step();
        var wrong = audio.sounds.Single(s => s.name == PreConstsAudio.AUDIO_WRONG);
        // A sound's number is its index into the sources for effects.
        var source = audio.audioSourceOncePlay[wrong.number];
        Assert.True(source.IsPlaying);
        Assert.Same(GameSounds.Effects().Single(s => s.name == PreConstsAudio.AUDIO_WRONG).clip, source.Clip);
        Assert.Equal(wrong.volume, source.Volume);
        // Rules out a pass in which both volumes merely sit at full.
        Assert.True(wrong.volume < 1f);
        Assert.True(audio.sourceBackGround.IsPlaying);
        Assert.True(audio.sourceClick.IsPlaying);
        Assert.False(audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_STEP));
        // The loader component is gone from the manager's object once the table is in.
        Assert.Null(audio.GameObject.GetComponent<SoundTableLoader>());
        // And from now on sounds play at once.
        audio.PlayOther(PreConstsAudio.AUDIO_CORRECT);
        Assert.True(audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_CORRECT));
    }
}
