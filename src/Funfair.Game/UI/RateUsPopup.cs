using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>
/// Five stars, offered after a stretch of play. It freezes the game once its panel has popped open; a rating
/// fills the chosen stars, five of them open the store page, and only the close button leaves afterwards.
/// </summary>
public class RateUsPopup : UIControl
{
    /// <summary>Star 1 to star 5.</summary>
    public Button[] btnStar = Array.Empty<Button>();
    /// <summary>The filled stars, shown in place of the pressed ones.</summary>
    public GameObject[] imgStarYellow = Array.Empty<GameObject>();
    public GameObject btnMaybeLater = null!;
    public GameObject btnClose = null!;

    public const string StorePagePrefix = "market://details?id=";

    Tween opening;
    bool frozen;

    protected override void OnEnable() => SetPopup();

    /// <summary>However the popup went away, the game runs again and no late opening can freeze it.</summary>
    protected override void OnDisable()
    {
        opening.Kill();
        if (!frozen) return;
        frozen = false;
        Time.TimeScale = 1f;
        AudioManager.ins.ContinueSound();
    }

    public void SetPopup()
    {
        if (objectMain == null) return;
        objectMain.RewindTweens();
        // A click meant for the game (recapturing the mouse after an ad, say) can land while the panel grows; a
        // rating is only taken once the player can see what they are rating.
        SetStarsInteractable(false);
        opening = objectMain.ScaleTo(1f, 0.2f).SetUpdate(true).SetEase(Ease.OutBack).OnComplete(() =>
        {
            SetStarsInteractable(true);
            AudioManager.ins.PauseSound();
            Time.TimeScale = 0f;
            frozen = true;
        });
    }

    void SetStarsInteractable(bool interactable)
    {
        foreach (var star in btnStar) star.Interactable = interactable;
    }

    /// <summary>A star, 0 to 4.</summary>
    public void ClickStar(int number)
    {
        AudioManager.ins.Click();
        EventLog.ins.LogEvent("RATE_US_" + (number + 1) + "_STAR");
        if (number == 4) GameServices.Device.OpenURL(StorePagePrefix + GameServices.Device.ApplicationIdentifier);
        PrefsSave.SAVE_RateUs = 1;
        SetStarsInteractable(false);
        for (int i = 0; i <= number && i < btnStar.Length; i++)
        {
            btnStar[i].GameObject.SetActive(false);
            imgStarYellow[i].SetActive(true);
        }
        btnMaybeLater.SetActive(false);
        btnClose.SetActive(true);
    }

    public void BtnClose() => Hide();

    /// <summary>Not now: ask again after a longer stretch of play.</summary>
    public void BtnMaybeLater()
    {
        PrefsSave.SAVE_Time_Rate_Us = 480;
        UIManager.ins.gamePlay.RateUs();
        Hide();
    }

    public void Hide()
    {
        // Closing before the panel has finished opening must not leave the opening to freeze the game afterwards.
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
        objectMain.ScaleTo(0f, 0.2f).SetUpdate(true).SetEase(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
    }
}
