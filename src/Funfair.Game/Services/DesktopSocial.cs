using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>
/// The social SDK on the desktop: initialises at once, and reports the window losing and regaining focus as the
/// game being hidden and shown.
/// </summary>
public sealed class DesktopSocial : ISocialService
{
    Action<bool>? onHide;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onHide = onHideUnity;
        onInitComplete();
    }

    public void ActivateApp() => Log.Info("[social] app activated");

    /// <summary>The window host calls this when focus changes: shown = true when the game is visible again.</summary>
    public void NotifyShown(bool shown) => onHide?.Invoke(shown);
}
