using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

/// <summary>The first scene: settles the language on the first run, fills the bar, then opens the main scene.</summary>
public class LoadingManager : Behaviour
{
    public TranslateLanguage translatetxtLoading = null!;
    public string[] language = (string[])SetLanguage.OfferedLanguages.Clone();
    public Image slider = null!;
    public float timeLoading = 3f;
    /// <summary>Gets the screen after the bar ready while the bar runs (in a window; the pictures of the home screen).</summary>
    public Func<Task>? prepareNext;
    /// <summary>
    /// Seconds into the bar before <see cref="prepareNext"/> starts: the first moments are the loading screen's own
    /// first pictures and the sound table, which takes every core.
    /// </summary>
    public float prepareNextAfter = 1f;

    protected override void Start()
    {
        if (PrefsSave.SAVE_Name_Languages == "")
        {
            var device = PreConstsSave.ToCountryCode(GameServices.Device.Language);
            PrefsSave.SAVE_Name_Languages = Array.IndexOf(language, device) >= 0 ? device : "English";
        }
        for (int i = 0; i < language.Length; i++)
            if (language[i] == PrefsSave.SAVE_Name_Languages) PrefsSave.SAVE_Languages = i;
        translatetxtLoading.Change();
        if (prepareNext != null) Invoke(() => prepareNext(), prepareNextAfter);
        MoveImageAnim();
    }

    public void MoveImageAnim()
    {
        Tween.To(() => slider.FillAmount, f => slider.FillAmount = f, 1f, timeLoading)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                if (GameServices.Device.IsNetworkReachable) EventLog.ins.LogEvent(PreConstsEvents.EV_CHECK_CONNECT_INTERNET);
                Runtime.Current.Scenes.LoadScene(GameScenes.InGame);
            });
    }
}
