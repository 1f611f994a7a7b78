using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.UI;

/// <summary>
/// The reward offer: a panel chosen by name saying what watching a video would give, accepted with a rewarded ad
/// (and the reward once the panel has gone) or declined, which may show an interstitial. Most offers come once per
/// visit to the park, a few that help with a game in progress may come again.
/// </summary>
public class ItemRewardsPopup : UIControl
{
    public PopupRewards[] m_arrPopupRewards = Array.Empty<PopupRewards>();
    public string namePop = "";
    /// <summary>Open after a second and leave the time scale alone: the notification before it already paused the game.</summary>
    public bool m_showWait;

    /// <summary>Offers that may come again within one visit: they help with a game the player can replay.</summary>
    public static readonly string[] Repeatable =
    {
        PreConstsPopup.PRESS_BUTTONS_IN_ORDER, PreConstsPopup.GET_1_THE_STEERING_WHEEL, PreConstsPopup.CHECK_THE_RESULT,
        PreConstsPopup.THE_MAZE_CIRCLE, PreConstsPopup.WHACK_THE_WORMS, PreConstsPopup.WINNER_TASK, PreConstsPopup.THE_BALL_ROLLING,
    };

    const int CountedPopups = 20;

    Tween opening;
    // A panel is up and no close has run yet: going away now must give the game its time and sounds back.
    bool open;

    public void NumberPrepareShow(string name, bool _stageShowWait)
    {
        namePop = name;
        m_showWait = _stageShowWait;
    }

    protected override void OnEnable() => ShowPopupNumber();

    /// <summary>However the popup went (a close, another popup over it), the game gets its time and sounds back.</summary>
    protected override void OnDisable()
    {
        opening.Kill();
        ActivePop(false);
        if (!open) return;
        open = false;
        Time.TimeScale = 1f;
        AudioManager.ins.ContinueSound();
    }

    public void ShowPopupNumber()
    {
        var entry = FirstUnshown(namePop);
        if (entry == null)
        {
            AudioManager.ins.ContinueSound();
            ActivePop(false);
            GameObject.SetActive(false);
            return;
        }
        entry.checkShowed = Array.IndexOf(Repeatable, entry.namePopup) < 0;
        entry.popup.SetActive(true);
        open = true;
        var panel = entry.popup.Transform;
        opening = panel.ScaleTo(1.1f, 0.15f).SetUpdate(true).SetDelay(m_showWait ? 1f : 0f).OnComplete(Opened);
        if (AdsManager.instance != null) AdsManager.instance.checkShowFirst = true;
        int shown = PrefsSave.EV_SHOW_POPUP;
        if (shown < CountedPopups)
        {
            EventLog.ins.LogEvent(PreConstsEvents.EV_SHOW_POPUP + "_" + (shown + 1));
            PrefsSave.EV_SHOW_POPUP = shown + 1;
        }
        EventLog.ins.LogEvent(PreConstsEvents.EV_SHOW_POPUP + "_" + namePop);
    }

    void Opened()
    {
        AudioManager.ins.PauseSound();
        if (!m_showWait) Time.TimeScale = 0f;
    }

    PopupRewards? FirstUnshown(string name)
    {
        foreach (var entry in m_arrPopupRewards)
            if (entry.namePopup == name && !entry.checkShowed) return entry;
        return null;
    }

    PopupRewards? First(string name)
    {
        foreach (var entry in m_arrPopupRewards)
            if (entry.namePopup == name) return entry;
        return null;
    }

    /// <summary>Accept: a rewarded ad, and the reward once it has been watched to the end.</summary>
    public void RewardsItem()
    {
        AudioManager.ins.Click();
        var ads = AdsManager.instance;
        if (ads.checkNotShowAds)
        {
            HidePopupRewards();
            return;
        }
        ads.ShowRewardedAd(earned =>
        {
            if (!earned) return;
            HidePopupRewards();
            PrefsSave.SAVE_CHECK_COMPLETED_REWARDS += 1;
        });
    }

    /// <summary>Decline: the popup goes, and an interstitial may show (not during the cooldown).</summary>
    public void Continue()
    {
        AudioManager.ins.Click();
        HidePopupInter();
        AdsManager.instance.ShowInterstitial(_ => { });
    }

    /// <summary>The reward without an ad.</summary>
    public void ShowRewardsItem() => HidePopupRewards();

    public void HidePopupRewards() => Hide(granted: true);

    public void HidePopupInter() => Hide(granted: false);

    /// <summary>The panel goes; an accepted offer grants its reward once it has gone.</summary>
    void Hide(bool granted)
    {
        Time.TimeScale = 1f;
        var map = MapController.ins;
        var hud = UIManager.ins.gamePlay;
        var entry = First(namePop);
        if (entry != null)
        {
            string name = entry.namePopup;
            Close(entry, granted ? () =>
            {
                EventLog.ins.LogEvent(PreConstsEvents.EV_CLICK_POPUP_REWARDS_ + name);
                GiveReward(name, map, hud);
            } : null);
        }
        namePop = "";
        hud.CheckShowRateUs(null);
    }

    // Closing while the panel still opens: the opening is dropped, so it cannot pause anything afterwards.
    void Close(PopupRewards entry, Action? then)
    {
        opening.Kill();
        var panel = entry.popup.Transform;
        panel.KillTweens();
        panel.ScaleTo(0f, 0.3f).SetUpdate(true).SetEase(Ease.InBack).OnComplete(() =>
        {
            panel.LocalScale = Vector3.Zero;
            open = false;
            AudioManager.ins.ContinueSound();
            ActivePop(false);
            GameObject.SetActive(false);
            then?.Invoke();
        });
    }

    /// <summary>What each offer grants: help with the map's game it names, or else the speed boost.</summary>
    public static void GiveReward(string name, MapController? map, GamePlayUI hud)
    {
        switch (name)
        {
            case PreConstsPopup.GET_1_THE_STEERING_WHEEL: map?.steeringWheelCarParent?.RewardsXN(); break;
            case PreConstsPopup.WHACK_THE_WORMS: map?.deepSmasherMachine?.RewardsXN(); break;
            case PreConstsPopup.PRESS_BUTTONS_IN_ORDER: map?.btnBtnRepeat?.RewardsXN(); break;
            case PreConstsPopup.CHECK_THE_RESULT: map?.btnBtnCheck?.RewardsXN(); break;
            case PreConstsPopup.THE_MAZE_CIRCLE or PreConstsPopup.THE_BALL_ROLLING: map?.boxLuckyRabbit?.RewardsAll(); break;
            default: hud.RewardsSpeedPop(); break;
        }
    }

    /// <summary>Clears every shown mark (the home screen does this each time it opens).</summary>
    public void CheckShowPop()
    {
        foreach (var entry in m_arrPopupRewards) entry.checkShowed = false;
    }

    public void ActivePop(bool _stage)
    {
        foreach (var entry in m_arrPopupRewards) entry.popup.SetActive(_stage);
    }

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
