using System.Collections;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.Util;

namespace Funfair.Game.UI.Hud;

/// <summary>The HUD's side of the reward offers: the phone notification before an offer and the speed boost.</summary>
public partial class GamePlayUI
{
    /// <summary>Seconds the speed boost lasts.</summary>
    public const int SpeedSeconds = 15;

    /// <summary>
    /// The player lingers in an offer's zone: the phone buzzes in with the game paused, then gives way to the
    /// reward popup.
    /// </summary>
    public void ShowNotifacation()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_NOTIFICATIONPOPUP);
        SetActiveShowNotifacation(true);
        m_panelNotClick?.SetActive(true);
        Time.TimeScale = 0f;
        if (m_animNotifacation == null)
        {
            PopupManager.ins.itemRewardsPopup.ShowPopup();
            return;
        }
        m_animNotifacation.SetTrigger(PreConstsAnim.ANIM_PHONE_NOTIFICATION);
        var phone = m_animNotifacation.Transform;
        phone.KillTweens();
        phone.LocalScale = new System.Numerics.Vector3(0.85f);
        phone.ScaleTo(1f, 1.25f).SetUpdate(true).OnComplete(() =>
        {
            m_panelNotClick?.SetActive(false);
            SetActiveShowNotifacation(false);
            PopupManager.ins.itemRewardsPopup.ShowPopup();
        });
    }

    public void SetActiveShowNotifacation(bool stage) => m_animNotifacation?.GameObject.SetActive(stage);

    /// <summary>The speed-reward button: a rewarded ad, and the boost once it was watched to the end.</summary>
    public void RewardsBoost()
    {
        AudioManager.ins.Click();
        if (AdsManager.instance.checkNotShowAds)
        {
            RewardsSpeedPop();
            return;
        }
        AdsManager.instance.ShowRewardedAd(earned =>
        {
            if (earned) CheckShowRateUs(LogSpeedEvent);
        });
    }

    void LogSpeedEvent()
    {
        RewardsSpeedPop();
        PrefsSave.SAVE_CHECK_COMPLETED_REWARDS += 1;
        EventLog.ins.LogEvent(PreConstsEvents.EV_CHECK_SPEEDUP + (PrefsSave.SAVE_LEVEL_GAME + 1));
    }

    /// <summary>Starts the boost, or starts it over: never more than twice the walking speed.</summary>
    public void RewardsSpeedPop() => RewardsSpeedPop(1);

    /// <summary>The boost for <paramref name="times"/> its usual length (the win screen's multiplier).</summary>
    public void RewardsSpeedPop(int times)
    {
        StopCoroutine(m_sequenceSpeedX2);
        m_sequenceSpeedX2 = GameObject.ActiveInHierarchy ? StartCoroutine(IeRewardSpeed(SpeedSeconds * Math.Max(1, times))) : null;
    }

    IEnumerator IeRewardSpeed(int seconds)
    {
        var flow = GameController.ins;
        panelSpeed?.SetActive(true);
        m_btnRewardSpeed?.SetActive(false);
        flow.playerMovement.m_speed = flow.speedPlayer * 2;
        m_timeSpeed = seconds;
        while (m_timeSpeed > 0)
        {
            // While a scene camera holds the view (the road opening after the basement offer, a ride) the player
            // cannot walk, so the boost they watched a video for waits for them.
            if (flow.playerController.m_virtualCameraPlayer.GameObject.ActiveInHierarchy) m_timeSpeed -= Time.DeltaTime;
            yield return null;
        }
        flow.playerMovement.m_speed = flow.speedPlayer;
        panelSpeed?.SetActive(false);
        m_btnRewardSpeed?.SetActive(true);
    }
}
