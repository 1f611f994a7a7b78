using System.Collections;
using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// Picks the moment the rating is asked for: a calm one, with no panel, popup, ad, camera clip or cut-scene up,
/// nothing pressed or held for a while, no use lately and nothing usable under the crosshair, so the popup
/// never lands on a press meant for the game nor interrupts a puzzle half done.
/// </summary>
public class RateUsMoment : Behaviour
{
    /// <summary>Seconds without a press or a use, and then of calm in a row, before the rating may come.</summary>
    public const float QuietSeconds = 3f, CalmSeconds = 1.5f;

    public GamePlayUI hud = null!;

    float lastPressAt = float.NegativeInfinity;
    Coroutine? waiting;

    /// <summary>A rating is waiting for its moment.</summary>
    public bool Waiting => waiting != null && waiting.IsRunning;

    protected override void Update()
    {
        var frame = Runtime.Current.GetSystem<InputSystem>().Raw;
        bool clicked = frame.WasPressed(MouseButton.Left) || frame.WasPressed(MouseButton.Right);
        if (frame.Keys.Count > 0 || frame.KeysPressed.Count > 0 || frame.Pointers.Count > 0 || clicked) lastPressAt = Time.RealtimeSinceStartup;
    }

    /// <summary>Whether now is a moment to ask: play on, nothing else on screen, the player's hands still.</summary>
    public bool Calm
    {
        get
        {
            var flow = GameController.ins;
            if (flow == null || !flow.PlayOn || flow.InCutScene) return false;
            if (Time.TimeScale <= 0f || PopupManager.ins.AnyShown || hud.AnyMiniGameShown) return false;
            if (hud.popupTutorials != null && hud.popupTutorials.ActiveSelf) return false;
            if (hud.m_popupTutorialUse != null && hud.m_popupTutorialUse.ActiveSelf) return false;
            if (hud.m_panelNotClick != null && hud.m_panelNotClick.ActiveSelf) return false;
            var selection = hud.m_selection;
            if (selection.m_pickAndReleaseBn != null && selection.m_pickAndReleaseBn.ActiveInHierarchy) return false;
            float now = Time.RealtimeSinceStartup;
            return now - lastPressAt >= QuietSeconds && now - selection.m_lastUseAt >= QuietSeconds;
        }
    }

    /// <summary>Opens the rating at the next calm moment; a second ask while one waits is the same ask.</summary>
    public void ShowWhenCalm()
    {
        if (Waiting) return;
        waiting = StartCoroutine(IEShowWhenCalm());
    }

    IEnumerator IEShowWhenCalm()
    {
        float calmSince = float.NaN;
        while (true)
        {
            yield return null;
            if (!Calm) { calmSince = float.NaN; continue; }
            if (float.IsNaN(calmSince)) calmSince = Time.RealtimeSinceStartup;
            if (Time.RealtimeSinceStartup - calmSince >= CalmSeconds) break;
        }
        waiting = null;
        PopupManager.ins.rateUsPopup.ShowPopup();
    }
}
