using System.Collections;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.Services;

/// <summary>Where the banner sits.</summary>
public enum BannerPosition { TopCenter, BottomCenter }

/// <summary>
/// The game's single front to ads. For now it knows the switches and the interstitial cooldown, and every show
/// request answers "not ready"; the local ad provider plugs in behind these same operations.
/// </summary>
public class AdsManager : Behaviour
{
    public static AdsManager instance = null!;

    /// <summary>The mediation key is configuration, read from the "ads-sdk-key" setting, never written in code.</summary>
    public string SDK_KEY = "";
    public string bannerAdUnitId = "YOUR_BANNER_AD_UNIT_ID";
    public BannerPosition bannerPos = BannerPosition.TopCenter;
    public Color bannerBgColor = Color.White;
    public string interstitialAdUnitId = "YOUR_AD_UNIT_ID";
    public int retryAttempt = 3;
    public string rewardAdUnitId = "YOUR_AD_UNIT_ID";

    public Action<bool>? rewardCallback;
    public Action<bool>? interCallback;
    public int removeAds;
    public float timeShowAds;
    public float timeShowAdsInGame;
    /// <summary>Scene switch (and --no-ads): no ad is ever requested; revives and rewards are granted at once.</summary>
    public bool checkNotShowAds;
    public bool checkShowFirst;
    public Coroutine? m_corCheckShowAds;

    /// <summary>Whether the banner is up (drawn by the ad provider when there is one).</summary>
    public bool BannerShown { get; private set; }

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        removeAds = CustomPlayerPrefs.GetInt("removeAds", 0);
        var settings = Runtime.Current.Settings;
        if (settings.TryGetValue("ads-sdk-key", out var key)) SDK_KEY = key;
        if (settings.TryGetValue("no-ads", out var noAds) && noAds == "1") checkNotShowAds = true;
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        InitSocial();
        InitAnalytics();
    }

    public void InitSocial()
    {
        var social = GameServices.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(() =>
        {
            if (GameServices.Social.IsInitialized) GameServices.Social.ActivateApp();
            else Log.Error("Failed to Initialize the social SDK");
        }, OnHideGame);
    }

    public void OnHideGame(bool isGameShown) => ApplyGameShown(isGameShown);

    /// <summary>The game freezes while hidden and runs again when shown.</summary>
    public static void ApplyGameShown(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    public void InitAnalytics() => CheckAnalyticsDependencies();

    public static void CheckAnalyticsDependencies()
    {
        GameServices.Analytics.CheckDependenciesAsync().ContinueWith(t =>
        {
            GameServices.Analytics.SetAnalyticsCollectionEnabled(true);
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available) Log.Error($"Could not resolve all analytics dependencies: {status}");
        }, TaskScheduler.Default);
    }

    public void ShowRewardedAd(Action<bool>? callback)
    {
        rewardCallback = callback;
        LoadRewardedAd();
        callback?.Invoke(false);
    }

    public void ShowInterstitial(Action<bool>? callback)
    {
        interCallback = callback;
        if (timeShowAdsInGame <= 0 && removeAds == 0) LoadInterstitial();
        callback?.Invoke(false);
    }

    public void ShowInterstitial0s(Action<bool>? callback)
    {
        interCallback = callback;
        if (removeAds == 0) LoadInterstitial();
        callback?.Invoke(false);
    }

    public void ShowBanner() => BannerShown = removeAds == 0;

    public void HideBanner() => BannerShown = false;

    public void LoadInterstitial() { }

    public void LoadRewardedAd() { }

    public void ShowVideo() => LoadRewardedAd();

    /// <summary>(Re)starts the interstitial cooldown, which only runs once a reward popup was shown.</summary>
    public void CheckShowAds()
    {
        if (m_corCheckShowAds != null) StopCoroutine(m_corCheckShowAds);
        m_corCheckShowAds = StartCoroutine(IECheckShowAds(checkShowFirst));
    }

    IEnumerator IECheckShowAds(bool showFirst)
    {
        if (!showFirst)
        {
            timeShowAdsInGame = 0;
            yield break;
        }
        timeShowAdsInGame = timeShowAds;
        while (timeShowAdsInGame > 0)
        {
            yield return new WaitForSecondsRealtime(1f);
            timeShowAdsInGame -= 1;
        }
    }

    public void StopCheckShowAds()
    {
        if (m_corCheckShowAds == null) return;
        timeShowAdsInGame = 0;
        StopCoroutine(m_corCheckShowAds);
    }
}
