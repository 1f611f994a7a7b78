using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>
/// Shown when the player dies: revive behind a rewarded ad, or go home. Its headline says what happened: caught,
/// unless the one who shows it says otherwise (a fall, a lost game, a fire).
/// </summary>
public class LoseUI : UIControl
{
    public const string CaughtText = "YOU_LOSE";
    public const string FellText = "YOU_FELL";

    public Funfair.Engine.UI.Button? m_btnRevive;
    public Funfair.Engine.UI.Button? m_btnNoThanks;
    /// <summary>The headline.</summary>
    public Funfair.Engine.Localization.LocalizedLabel? m_labelLose;

    /// <summary>The lose screen for a fall out of the map.</summary>
    public void ShowFell() => ShowWith(FellText);

    /// <summary>The lose screen under the headline of text key <paramref name="headline"/>.</summary>
    public void ShowWith(string headline)
    {
        if (m_labelLose != null) m_labelLose.Key = headline;
        ShowUI();
    }

    // Every other way to lose is a monster or a trap catching the player.
    protected override void OnDisable()
    {
        if (m_labelLose != null) m_labelLose.Key = CaughtText;
    }

    protected override void OnEnable()
    {
        var audio = AudioManager.ins;
        audio.StopBackGroundIngame();
        audio.PlayBackGround();
        audio.StopAllSound();
        audio.StopAllSoundSpeech();
        EventLog.ins.LogEvent(PreConstsEvents.EV_LOSE_LEVEL + "00" + (PrefsSave.SAVE_LEVEL_GAME + 1));
        audio.StopOther(PreConstsAudio.AUDIO_STEP);
        audio.PlayOther(PreConstsAudio.AUDIO_LOSESCREEN);
    }

    public void Revive()
    {
        if (AdsManager.instance.checkNotShowAds)
        {
            ShowRewardsRevive();
            return;
        }
        AdsManager.instance.ShowRewardedAd(earned =>
        {
            if (!earned) return;
            PrefsSave.SAVE_CHECK_COMPLETED_REWARDS += 1;
            ShowRewardsRevive();
        });
    }

    public void ShowRewardsRevive()
    {
        AudioManager.ins.Click();
        EventLog.ins.LogEvent(PreConstsEvents.EV_CHECK_REVIVE + "_" + (PrefsSave.SAVE_LEVEL_GAME + 1));
        UIManager.ins.gamePlay.ShowUI();
        GameController.ins.PlayAgain();
        AdsManager.instance.StopCheckShowAds();
    }

    public void NoThanks()
    {
        AudioManager.ins.Click();
        GameController.ins.mapController?.GameObject.SetActive(false);
        AdsManager.instance.ShowInterstitial0s(_ => { });
        UIManager.ins.homeUI.ShowUI();
    }
}
