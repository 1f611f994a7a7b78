/*
 * Swaps the running sounds for background music and the win sound on enable, then leads home by
 * way of an interstitial.
 */
using Funfair.Game.Audio;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>Shown when the last map is won.</summary>
public class WinFullChapterUI : UIControl
{
    public Funfair.Engine.UI.Button? m_btnHome;

    protected override void OnEnable()
    {
        var audio = AudioManager.ins;
        audio.StopAllSound();
        audio.StopAllSoundSpeech();
        audio.StopBackGroundIngame();
        audio.PlayBackGround();
        // A saved level of 2 ends in "003"; the zeros are fixed text, so 9 gives "0010".
        EventLog.ins.LogEvent(PreConstsEvents.EV_WIN_LEVEL + "00" + (PrefsSave.SAVE_LEVEL_GAME + 1));
        audio.PlayOther(PreConstsAudio.AUDIO_WINSCREEN);
    }

    public void NoThanks()
    {
        AudioManager.ins.Click();
        // The ad's result is ignored, so home is requested either way.
        AdsManager.instance.ShowInterstitial0s(_ => { });
        UIManager.ins.homeUI.ShowUI();
    }
}
