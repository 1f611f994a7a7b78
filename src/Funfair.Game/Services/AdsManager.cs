using System.Collections;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Services;

/// <summary>Where the banner sits.</summary>
public enum BannerPosition { TopCenter, BottomCenter }

/// <summary>
/// The game's single front to the ad network: it keeps one interstitial and one rewarded ad loaded, shows them
/// when asked and answers yes or no through a callback, holds back interstitials offered from the reward popup
/// during a cooldown, and reports what the ads earned.
/// </summary>
public class AdsManager : Behaviour
{
    public static AdsManager instance = null!;

    /// <summary>Name of the mediation platform in the revenue reports.</summary>
    public const string AdPlatform = "Funfair Local Mediation";

    public string SDK_KEY = "YOUR_SDK_KEY";
    public string bannerAdUnitId = "YOUR_BANNER_AD_UNIT_ID";
    public BannerPosition bannerPos = BannerPosition.TopCenter;
    public Color bannerBgColor = Color.White;
    public string interstitialAdUnitId = "YOUR_AD_UNIT_ID";
    /// <summary>Load retries shared by interstitials and rewarded ads; the wait before a retry doubles with it.</summary>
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

    static IAdService Sdk => GameServices.Ads;

    /// <summary>Whether the banner is meant to be up.</summary>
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
        if (settings.TryGetValue("ads-banner-unit", out var banner)) bannerAdUnitId = banner;
        if (settings.TryGetValue("ads-interstitial-unit", out var inter)) interstitialAdUnitId = inter;
        if (settings.TryGetValue("ads-rewarded-unit", out var reward)) rewardAdUnitId = reward;
        if (settings.TryGetValue("no-ads", out var noAds) && noAds == "1") checkNotShowAds = true;
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        Init();
        InitSocial();
        InitAnalytics();
    }

    protected override void Start()
    {
        if (instance != this || checkNotShowAds) return;
        InitializeBannerAds();
        InitializeRewardedAds();
        InitializeInterstitialAds();
        InitializeAdRevenuePaid();
    }

    public void Init()
    {
        Sdk.SetSdkKey(SDK_KEY);
        Sdk.InitializeSdk(() => { });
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

    /// <summary>
    /// The social SDK reports the game hidden or shown (the window losing or regaining focus). The focus watcher
    /// decides what that does to play, so that a game a popup or an ad holds paused stays paused.
    /// </summary>
    public void OnHideGame(bool isGameShown) => FocusPause.GameShown(isGameShown);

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

    // ---- set-up ----

    public void InitializeBannerAds()
    {
        Sdk.CreateBanner(bannerAdUnitId, bannerPos);
        Sdk.SetBannerBackgroundColor(bannerAdUnitId, bannerBgColor);
    }

    public void InitializeRewardedAds()
    {
        var e = Sdk.Rewarded;
        e.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        e.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        e.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        e.OnAdClickedEvent += OnRewardedAdClickedEvent;
        e.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        e.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        e.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void InitializeInterstitialAds()
    {
        var e = Sdk.Interstitial;
        e.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        e.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        e.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        e.OnAdClickedEvent += OnInterstitialClickedEvent;
        e.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        e.OnAdDisplayFailedEvent += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
    }

    public void InitializeAdRevenuePaid()
    {
        Sdk.Interstitial.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        Sdk.Rewarded.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        Sdk.Banner.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
    }

    // ---- rewarded ----

    public void ShowRewardedAd(Action<bool>? callback)
    {
        rewardCallback = callback;
        if (!checkNotShowAds && Sdk.IsRewardedAdReady(rewardAdUnitId))
        {
            Sdk.ShowRewardedAd(rewardAdUnitId);
            GameServices.Analytics.LogEvent(PreConstsEvents.EV_VIDEO_REWARD_AD_SHOW);
            return;
        }
        if (!checkNotShowAds) LoadRewardedAd();
        callback?.Invoke(false);
    }

    /// <summary>A rewarded ad with nobody waiting for its result.</summary>
    public void ShowVideo()
    {
        if (checkNotShowAds) return;
        if (Sdk.IsRewardedAdReady(rewardAdUnitId)) Sdk.ShowRewardedAd(rewardAdUnitId);
        else LoadRewardedAd();
    }

    public void LoadRewardedAd() => Sdk.LoadRewardedAd(rewardAdUnitId);

    void OnRewardedAdLoadedEvent(string unit, AdInfo info) => retryAttempt = 0;

    void OnRewardedAdFailedEvent(string unit, string error) => RetryLater(LoadRewardedAd);

    void OnRewardedAdDisplayedEvent(string unit, AdInfo info) { }

    void OnRewardedAdClickedEvent(string unit, AdInfo info) { }

    void OnRewardedAdHiddenEvent(string unit, AdInfo info)
    {
        Time.TimeScale = 1f;
        LoadRewardedAd();
    }

    void OnRewardedAdFailedToDisplayEvent(string unit, AdInfo info) => LoadRewardedAd();

    void OnRewardedAdReceivedRewardEvent(string unit, AdInfo info)
    {
        LoadRewardedAd();
        rewardCallback?.Invoke(true);
    }

    // ---- interstitial ----

    /// <summary>
    /// An interstitial unless the cooldown runs; showing one starts the cooldown. One asked for while a camera
    /// clip or cut-scene plays waits for its end: the ad must not hide the story.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        var flow = Flow.GameController.ins;
        if (flow != null && !flow.IsDestroyed && flow.InCutScene)
        {
            flow.AfterCutScene(() => ShowInterstitial(callback));
            return;
        }
        interCallback = callback;
        if (checkNotShowAds || timeShowAdsInGame > 0 || removeAds != 0)
        {
            callback?.Invoke(false);
            return;
        }
        if (!Sdk.IsInterstitialReady(interstitialAdUnitId))
        {
            callback?.Invoke(false);
            LoadInterstitial();
            return;
        }
        CheckShowAds();
        Sdk.ShowInterstitial(interstitialAdUnitId);
        GameServices.Analytics.LogEvent(PreConstsEvents.EV_INTER_AD_SHOW);
    }

    /// <summary>An interstitial whatever the cooldown, which it neither tests nor starts.</summary>
    public void ShowInterstitial0s(Action<bool>? callback)
    {
        interCallback = callback;
        if (checkNotShowAds || removeAds != 0)
        {
            callback?.Invoke(false);
            return;
        }
        if (!Sdk.IsInterstitialReady(interstitialAdUnitId))
        {
            callback?.Invoke(false);
            LoadInterstitial();
            return;
        }
        Sdk.ShowInterstitial(interstitialAdUnitId);
        GameServices.Analytics.LogEvent(PreConstsEvents.EV_INTER_AD_SHOW);
    }

    public void LoadInterstitial() => Sdk.LoadInterstitial(interstitialAdUnitId);

    void OnInterstitialLoadedEvent(string unit, AdInfo info) => retryAttempt = 0;

    void OnInterstitialFailedEvent(string unit, string error) => RetryLater(LoadInterstitial);

    void OnInterstitialDisplayedEvent(string unit, AdInfo info) { }

    void OnInterstitialClickedEvent(string unit, AdInfo info) { }

    void OnInterstitialDismissedEvent(string unit, AdInfo info)
    {
        interCallback?.Invoke(true);
        LoadInterstitial();
    }

    void OnInterstitialAdFailedToDisplayEvent(string unit, AdInfo info)
    {
        LoadInterstitial();
        interCallback?.Invoke(false);
        Log.Info("AdFailedToDisplay");
    }

    // ---- retries ----

    /// <summary>Seconds before the next retry: 2, 4, 8 ... 64, doubling with every failure since the last load.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    // Real time: ads keep loading while a popup or an ad holds the game's time still.
    void RetryLater(Action load)
    {
        retryAttempt += 1;
        StartCoroutine(IERetry(RetryDelay(retryAttempt), load));
    }

    static IEnumerator IERetry(float seconds, Action load)
    {
        yield return new WaitForSecondsRealtime(seconds);
        load();
    }

    // ---- banner ----

    public void ShowBanner()
    {
        if (checkNotShowAds || removeAds != 0)
        {
            HideBanner();
            return;
        }
        BannerShown = true;
        Sdk.ShowBanner(bannerAdUnitId);
    }

    public void HideBanner()
    {
        BannerShown = false;
        Sdk.HideBanner(bannerAdUnitId);
    }

    // ---- revenue ----

    void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        GameServices.Analytics.LogEvent("ad_impression", new KeyValuePair<string, object>[]
        {
            new("ad_platform", AdPlatform),
            new("ad_source", adInfo.NetworkName),
            new("ad_unit_name", adInfo.AdUnitIdentifier),
            new("ad_format", adInfo.AdFormat),
            new("value", adInfo.Revenue),
            new("currency", "USD"),
        });
    }

    // ---- cooldown ----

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
