using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.Services;

/// <summary>The desktop's device services. What a desktop cannot do (vibrate, open a store page) goes to the debug log.</summary>
public sealed class DesktopDevice : IDeviceService
{
    readonly Func<bool> reachable;

    public DesktopDevice(Func<bool> networkReachable, DeviceLanguage language, string applicationIdentifier)
    {
        reachable = networkReachable;
        Language = language;
        ApplicationIdentifier = applicationIdentifier;
    }

    public bool IsNetworkReachable => reachable();
    public DeviceLanguage Language { get; }
    public string ApplicationIdentifier { get; }

    public void Vibrate(int milliseconds) => Log.Info($"[device] vibrate {milliseconds} ms");

    // The game only opens its own store page, which a desktop has no app for: note it instead of launching anything.
    public void OpenURL(string url) => Log.Info($"[device] open {url}");

    public void Quit()
    {
        Log.Info("[device] quit requested");
        if (Runtime.HasCurrent) Application.Quit();
    }
}
