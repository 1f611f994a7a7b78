using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>
/// The ad-mediation SDK as the game uses it: a key and an initialisation, one banner, and interstitial and
/// rewarded ads loaded and shown by ad unit, each format reporting through its own events.
/// </summary>
public interface IAdService
{
    void SetSdkKey(string sdkKey);
    void InitializeSdk(Action? onInitialized);

    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    AdEvents Interstitial { get; }
    AdEvents Rewarded { get; }
    AdEvents Banner { get; }
}
