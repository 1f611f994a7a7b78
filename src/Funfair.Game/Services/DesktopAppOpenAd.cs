namespace Funfair.Game.Services;

/// <summary>The app-open ad helper on the desktop: the local network's house ad, closable at once.</summary>
public sealed class DesktopAppOpenAd : IAppOpenAdService
{
    readonly Func<IAdService> ads;

    public DesktopAppOpenAd(Func<IAdService> ads) => this.ads = ads;

    public void ShowAdIfAvailable()
    {
        if (ads() is LocalAdProvider local) local.ShowAppOpen();
    }
}
