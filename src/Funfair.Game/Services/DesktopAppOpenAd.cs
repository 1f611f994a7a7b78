using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>The app-open ad helper on the desktop. It has no ad of its own to show at start; the request is noted.</summary>
public sealed class DesktopAppOpenAd : IAppOpenAdService
{
    public void ShowAdIfAvailable() => Log.Info("[ads] app-open ad requested");
}
