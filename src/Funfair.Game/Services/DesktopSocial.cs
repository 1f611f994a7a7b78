using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>
/// The social SDK on the desktop: initialises at once, and reports the window losing and regaining focus as the
/// game being hidden and shown.
/// </summary>
public sealed class DesktopSocial : ISocialService
{
    Action<bool>? onHide;
    Runtime? watched;
    bool activated;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onHide = onHideUnity;
        Watch();
        onInitComplete();
    }

    /// <summary>
    /// The app is running; said once. The game asks from two places at start (the ads front and the
    /// analytics bootstrap each make sure the SDK is up), and one start is one activation.
    /// </summary>
    public void ActivateApp()
    {
        Watch();
        if (activated) return;
        activated = true;
        Log.Info("[social] app activated");
    }

    /// <summary>The game is visible again (true) or hidden (false).</summary>
    public void NotifyShown(bool shown) => onHide?.Invoke(shown);

    void Watch()
    {
        if (!Runtime.HasCurrent || ReferenceEquals(watched, Runtime.Current)) return;
        watched = Runtime.Current;
        watched.FocusChanged += NotifyShown;
    }
}
