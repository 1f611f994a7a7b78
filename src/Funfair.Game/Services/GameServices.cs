/*
 * Holds the services the game calls through, as replaceable static properties. Field initialisers
 * give working stand-alone defaults, apart from RemoteConfig, which is null until one is
 * installed. UseDesktop swaps in a set tied to one data folder; callers that read a property each
 * time see the new object.
 */
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.Services;

/// <summary>
/// The outside services the game talks to. The executable installs the desktop ones; tests install fakes here
/// and nowhere else.
/// </summary>
public static class GameServices
{
    public static IAnalyticsService Analytics { get; set; } = new DesktopAnalytics(null);
    /// <summary>
    /// Null until UseDesktop or a caller sets it, so readers must check; RemoteConfigLoader does.
    /// </summary>
    public static IRemoteConfigService? RemoteConfig { get; set; }
    public static ISocialService Social { get; set; } = new DesktopSocial();
    public static IAdService Ads { get; set; } = new LocalAdProvider();
    /// <summary>
    /// The lambda reads Ads each time it runs, so it finds a provider installed later.
    /// </summary>
    public static IAppOpenAdService AppOpenAd { get; set; } = new DesktopAppOpenAd(() => Ads);
    public static IDeviceService Device { get; set; } = new DesktopDevice(() => false, DeviceLanguage.Unknown, DefaultAppId);

    public const string DefaultAppId = "games.funfair.chapterone";

    /// <summary>Installs the desktop services over a data folder.</summary>
    public static void UseDesktop(string dataFolder, DeviceLanguage? language = null)
    {
        var remote = new FileRemoteConfig(dataFolder);
        RemoteConfig = remote;
        Analytics = new DesktopAnalytics(dataFolder);
        Social = new DesktopSocial();
        // Loads are made to fail only when a runtime exists and its setting is exactly "1"; with
        // no runtime or any other text they are not.
        Ads = new LocalAdProvider { FailLoads = Runtime.HasCurrent && Runtime.Current.Settings.TryGetValue("ads-fail-loads", out var fail) && fail == "1" };
        AppOpenAd = new DesktopAppOpenAd(() => Ads);
        var appId = Runtime.HasCurrent && Runtime.Current.Settings.TryGetValue("app-id", out var id) ? id : DefaultAppId;
        // Captures this method's own remote, so reachability follows remote-config.json in
        // dataFolder even if RemoteConfig is replaced afterwards.
        Device = new DesktopDevice(() => remote.IsReachable, language ?? LocaleLanguage.FromEnvironment(), appId);
    }
}
