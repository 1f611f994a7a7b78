/*
 * Checks that the settings popup and the saved preferences stay in step, both for the music switch
 * and for the sensitivity slider. Each test opens the popup on the home screen, steps a frame,
 * changes a control, and reads the preference and the audio sources.
 */
using Funfair.Game.Audio;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class SettingsTests
{
    [Fact]
    public void TheMusicSwitchStoresItsFlagAndMutesOnlyTheMusic()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var settings = PopupManager.ins.settingsPopup;
        game.Screens.homeUI.ShowSettings();
        game.Host.Step();
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.True(settings.m_objMusic!.ActiveSelf);

        // The object that marks music as on sits inside the button, so the click goes to its
        // parent.
        var musicButton = settings.m_objMusic.Transform.Parent!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!;
        game.Click(musicButton);
        // The flag is inverted: 1 means muted and 0 means playing.
        Assert.Equal(1f, PrefsSave.SAVEVOLUMEMUSIC);
        Assert.True(AudioManager.ins.sourceBackGround.Mute);
        Assert.False(AudioManager.ins.sourceClick.Mute);
        Assert.False(settings.m_objMusic.ActiveSelf);

        game.Click(musicButton);
        Assert.Equal(0f, PrefsSave.SAVEVOLUMEMUSIC);
        Assert.False(AudioManager.ins.sourceBackGround.Mute);
    }

    [Fact]
    public void TheSliderIsTheSavedSensitivity()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var settings = PopupManager.ins.settingsPopup;
        settings.ShowPopup();
        game.Host.Step();
        Assert.Equal(0.5f, settings.m_sliderSensitivity!.Value);
        settings.m_sliderSensitivity.Value = 0.8f;
        // The slider's value is read as saved only after another frame.
        game.Host.Step();
        Assert.Equal(0.8f, PrefsSave.SAVESENDITIVITY);
        settings.HideSettings();
        game.Host.StepSeconds(0.5f);
        Assert.False(settings.GameObject.ActiveSelf);
    }
}
