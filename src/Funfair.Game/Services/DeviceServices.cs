using Funfair.Game.Persistence;

namespace Funfair.Game.Services;

/// <summary>The social SDK: initialised once, told when the app is activated, reports the game being hidden.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }
    void Init(Action onInitComplete, Action<bool> onHideUnity);
    void ActivateApp();
}

/// <summary>Shows an app-open ad when it has one; the game relies on nothing in return.</summary>
public interface IAppOpenAdService
{
    void ShowAdIfAvailable();
}

/// <summary>Device odds and ends: vibration, URLs, quitting, the network, the language, the app's identity.</summary>
public interface IDeviceService
{
    void Vibrate(int milliseconds);
    void OpenURL(string url);
    void Quit();
    bool IsNetworkReachable { get; }
    DeviceLanguage Language { get; }
    string ApplicationIdentifier { get; }
}
