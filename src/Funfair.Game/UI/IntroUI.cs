namespace Funfair.Game;

/// <summary>The intro picture story; its pictures and clock come with the screens.</summary>
public class IntroUI : UIControl
{
    public int numberIntro;

    public void CompletedIntro(Action? _actionCompleted)
    {
        PrefsSave.SAVE_INTRO = 1;
        UIManager.ins.gamePlay.ShowUI();
        _actionCompleted?.Invoke();
    }

    public void SkipFullIntro() => CompletedIntro(() => AudioManager.ins.Click());
}
