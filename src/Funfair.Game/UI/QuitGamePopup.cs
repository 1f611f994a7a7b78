using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Game.Audio;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>The question before leaving the application; saying no sends the panel flying up and away.</summary>
public class QuitGamePopup : UIControl
{
    public void QuitGame()
    {
        AudioManager.ins.Click();
        GameServices.Device.Quit();
    }

    public void BackToHome()
    {
        AudioManager.ins.Click();
        if (objectMain == null)
        {
            GameObject.SetActive(false);
            return;
        }
        objectMain.KillTweens();
        objectMain.LocalMoveTo(new Vector3(0f, 850f, 0f), 0.3f).SetEase(Ease.OutExpo).OnComplete(() => GameObject.SetActive(false));
    }
}
