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
    /// <summary>Says under Home what Home keeps: the map starts again from its beginning, unless its exit has already won it.</summary>
    public Text? m_homeNote;

    Tween opening;
    bool frozen;

    protected override void OnEnable()
    {
        if (_btnPause != null) _btnPause.Interactable = false;
        if (imgPause != null && imgButtonPause[0] != null) imgPause.Sprite = imgButtonPause[0];
        // On the ride down the map is already won, and Home goes on to the next one: saying it starts over would
        // lie to a player who paused in the lift.
        var note = m_homeNote?.GetComponent<Funfair.Engine.Localization.LocalizedLabel>();
        if (note != null) note.Key = Funfair.Game.Flow.GameManager.ins != null && Funfair.Game.Flow.GameManager.ins.MapWonBanked ? "PAUSE_HOME_KEEPS" : "PAUSE_HOME_RESTARTS";
        SetPopup();
    }

    /// <summary>However the popup went away (resume, home, another popup), no late opening can freeze the game.</summary>
    protected override void OnDisable()
    {
        opening.Kill();
        if (frozen)
        {
            frozen = false;
            Time.TimeScale = 1f;
            AudioManager.ins.ContinueSound();
        }
        if (objectMain != null) objectMain.LocalScale = Vector3.Zero;
        if (_btnPause != null) _btnPause.Interactable = true;
        if (imgPause != null && imgButtonPause[1] != null) imgPause.Sprite = imgButtonPause[1];
    }

    public void SetPopup()
    {
        if (objectMain == null) return;
        objectMain.RewindTweens();
        opening = objectMain.ScaleTo(1f, 0.3f).SetUpdate(true).SetEase(Ease.OutBack).OnComplete(Freeze);
    }

    /// <summary>The game stops: its time and its sounds, until a way out of the popup gives them back.</summary>
    public void Freeze()
    {
        AudioManager.ins.PauseSound();
        Time.TimeScale = 0f;
        frozen = true;
    }

    /// <summary>Resume.</summary>
    public void Hide()
    {
        // Resume pressed while the panel still opens: the opening must not finish and freeze the game afterwards.
        opening.Kill();
        frozen = false;
        AudioManager.ins.Click();
        Time.TimeScale = 1f;
        AudioManager.ins.ContinueSound();
        if (objectMain == null)
        {
            GameObject.SetActive(false);
            return;
        }
        objectMain.KillTweens();
        objectMain.ScaleTo(0f, 0.3f).SetEase(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
    }

    public void BackToHome()
    {
        opening.Kill();
        frozen = false;
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
        AudioManager.ins.Click();
        AdsManager.instance.ShowInterstitial0s(_ => { });
        AudioManager.ins.StopAllSound();
        AudioManager.ins.StopAllSoundSpeech();
        UIManager.ins.homeUI.ShowUI();
    }
}
