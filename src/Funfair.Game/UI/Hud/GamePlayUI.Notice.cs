namespace Funfair.Game.UI.Hud;

public partial class GamePlayUI
{
    /// <summary>The line that says why a use was refused, or how far a task has come.</summary>
    public NoticeLine? m_notice;

    /// <summary>The line under the crosshair naming what is aimed at and what the use key does.</summary>
    public AimPromptLine? m_aimPrompt;

    /// <summary>Picks the calm moment the rating waits for.</summary>
    public RateUsMoment? m_rateUsMoment;

    /// <summary>Shows a short notice over the view: the text of <paramref name="key"/>, filled from <paramref name="values"/>.</summary>
    public void ShowNotice(string key, params object[] values) => m_notice?.Show(key, values);
}
