using Funfair.Engine.Audio;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Audio;

public class AudioManagerTests
{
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
        audio.StopAllSound();
        Assert.False(audio.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_BURNINGFLAME));
        Assert.True(audio.sourceBackGroundIngame.IsPlaying);
        Assert.True(audio.sourceClick.IsPlaying);
    }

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
        Persistent.EnsureAudioAndAds();
        host.Step();
        Assert.Same(first, AudioManager.ins);
        Assert.Single(GameObject.FindObjectsOfType<AudioManager>());
    }
}
