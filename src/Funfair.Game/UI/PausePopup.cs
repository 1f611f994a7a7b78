using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>The pause popup: it freezes the game once its panel has popped open, and resume or home unfreeze it.</summary>
public class PausePopup : UIControl
{
    /// <summary>[0] the pause button's look while paused, [1] its normal look.</summary>
    public Sprite?[] imgButtonPause = new Sprite?[2];
    public Button? _btnPause;
    public Image? imgPause;
    public Button? m_btnResume;
    public Button? m_btnHome;

    protected override void OnEnable()
    {
        if (_btnPause != null) _btnPause.Interactable = false;
        if (imgPause != null && imgButtonPause[0] != null) imgPause.Sprite = imgButtonPause[0];
        SetPopup();
    }

    protected override void OnDisable()
    {
        if (objectMain != null) objectMain.LocalScale = Vector3.Zero;
        if (_btnPause != null) _btnPause.Interactable = true;
        if (imgPause != null && imgButtonPause[1] != null) imgPause.Sprite = imgButtonPause[1];
    }

    public void SetPopup()
    {
        if (objectMain == null) return;
        objectMain.RewindTweens();
        objectMain.ScaleTo(1f, 0.3f).SetUpdate(true).SetEase(Ease.OutBack).OnComplete(() =>
        {
            AudioManager.ins.PauseSound();
            Time.TimeScale = 0f;
        });
    }

    /// <summary>Resume.</summary>
    public void Hide()
    {
        AudioManager.ins.Click();
        Time.TimeScale = 1f;
        AudioManager.ins.ContinueSound();
        if (objectMain == null)
        {
            GameObject.SetActive(false);
            return;
        }
        objectMain.ScaleTo(0f, 0.3f).SetEase(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
    }

    public void BackToHome()
    {
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
        AudioManager.ins.Click();
        AdsManager.instance.ShowInterstitial0s(_ => { });
        AudioManager.ins.StopAllSound();
        AudioManager.ins.StopAllSoundSpeech();
        UIManager.ins.homeUI.ShowUI();
    }
}
