using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>
/// The ad network on the desktop: no network at all, but ads of the studio's own games drawn in the game's
/// window. Loads take a moment and can be made to fail; a full-screen ad freezes and silences the game behind
/// it, as a phone does when an ad covers the app, and gives back the time scale it found when it closes.
/// </summary>
public sealed class LocalAdProvider : IAdService
{
    public const string NetworkName = "Funfair House Ads";

    /// <summary>A load request as the network saw it: which format, and when (real seconds since start).</summary>
    public readonly record struct LoadRequest(AdKind Kind, float RealTime);

    /// <summary>Real seconds a load takes before it reports.</summary>
    public float LoadSeconds { get; set; } = 0.5f;
    /// <summary>Every load fails ("no fill"), to exercise the game's retries.</summary>
    public bool FailLoads { get; set; }
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseAfter { get; set; } = 3f;
    /// <summary>Seconds a rewarded ad must run for its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>
    /// Seconds after an ad comes up in which a press on it is not taken as a click: the player was still pressing
    /// what was there before (Revive, tapped again and again), not the ad.
    /// </summary>
    public const float ClickGraceSeconds = 1f;

    float fullScreenOpenedAt = float.NegativeInfinity, bannerShownAt = float.NegativeInfinity;

    public List<LoadRequest> LoadRequests { get; } = new();
    public string SdkKey { get; private set; } = "";
    public bool Initialized { get; private set; }

    public AdEvents Interstitial { get; } = new();
    public AdEvents Rewarded { get; } = new();
    public AdEvents Banner { get; } = new();

    readonly Dictionary<AdKind, string> units = new();
    readonly HashSet<AdKind> loaded = new();
    readonly List<(AdKind Kind, float Due)> pending = new();
    int nextCreative;
    bool bannerCreated;
    Color bannerColor = Color.White;
    LocalAdView? view;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public LocalFullScreenAd? Showing => view != null && !view.IsDestroyed ? view.Showing : null;

    /// <summary>Whether the banner is on screen.</summary>
    public bool BannerVisible => view != null && !view.IsDestroyed && view.BannerVisible;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk(Action? onInitialized)
    {
        Initialized = true;
        Log.Info("[ads] local ad network ready");
        onInitialized?.Invoke();
    }

    // ---- banner ----

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        units[AdKind.Banner] = adUnitId;
        bannerCreated = true;
        bannerAd = NextCreative();
        bannerPosition = position;
        // The banner's view is built when it is first shown: the ads are set up on the loading screen's first
        // frame, which would otherwise wait for a view nobody sees yet. Its pictures are painted ahead meanwhile.
        LocalAdArt.Register();
        if (view != null && !view.IsDestroyed) view.DropBanner();
    }

    LocalAdCreative bannerAd = LocalAdArt.Creatives[0];
    BannerPosition bannerPosition;

    // The view of this world, with the banner built in it.
    LocalAdView BannerView()
    {
        var v = View();
        if (!v.HasBanner) v.PrepareBanner(bannerAd, bannerPosition, bannerColor);
        return v;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        bannerColor = color;
        if (bannerCreated && view != null && !view.IsDestroyed) view.SetBannerColor(color);
    }

    public void ShowBanner(string adUnitId)
    {
        if (!bannerCreated) return;
        bool wasVisible = BannerVisible;
        BannerView().SetBannerVisible(true);
        if (wasVisible) return;
        bannerShownAt = Time.RealtimeSinceStartup;
        Banner.RevenuePaid(Info(AdKind.Banner));
    }

    public void HideBanner(string adUnitId)
    {
        if (bannerCreated && view != null && !view.IsDestroyed) view.SetBannerVisible(false);
    }

    // ---- interstitial and rewarded ----

    public void LoadInterstitial(string adUnitId) => Load(AdKind.Interstitial, adUnitId);
    public void LoadRewardedAd(string adUnitId) => Load(AdKind.Rewarded, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => IsReady(AdKind.Interstitial);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdKind.Rewarded);
    public void ShowInterstitial(string adUnitId) => Show(AdKind.Interstitial);
    public void ShowRewardedAd(string adUnitId) => Show(AdKind.Rewarded);

    /// <summary>The app-open ad: served from the house at once, closable at once.</summary>
    public bool ShowAppOpen()
    {
        if (Showing != null) return false;
        Open(AdKind.AppOpen);
        return true;
    }

    // A show succeeds only with an ad loaded and nothing else covering the screen.
    bool IsReady(AdKind kind) => loaded.Contains(kind) && Showing == null;

    void Load(AdKind kind, string unit)
    {
        units[kind] = unit;
        LoadRequests.Add(new LoadRequest(kind, Time.RealtimeSinceStartup));
        if (loaded.Contains(kind)) return;
        foreach (var p in pending) if (p.Kind == kind) return;
        pending.Add((kind, Time.RealtimeSinceStartup + LoadSeconds));
        View();
    }

    /// <summary>Finishes the loads that are due; the view calls it every frame.</summary>
    internal void Tick()
    {
        float now = Time.RealtimeSinceStartup;
        for (int i = 0; i < pending.Count; i++)
        {
            var (kind, due) = pending[i];
            if (now < due) continue;
            pending.RemoveAt(i--);
            var events = EventsOf(kind);
            if (FailLoads)
            {
                events.LoadFailed(Unit(kind), "No Fill");
                continue;
            }
            loaded.Add(kind);
            events.Loaded(Info(kind));
        }
    }

    void Show(AdKind kind)
    {
        if (!IsReady(kind))
        {
            EventsOf(kind).DisplayFailed(Info(kind));
            return;
        }
        loaded.Remove(kind);
        Open(kind);
        var events = EventsOf(kind);
        events.Displayed(Info(kind));
        events.RevenuePaid(Info(kind));
    }

    void Open(AdKind kind)
    {
        float closeAfter = kind switch { AdKind.Interstitial => InterstitialCloseAfter, _ => 0f };
        float countdown = kind == AdKind.Rewarded ? RewardedSeconds : 0f;
        View().Open(new LocalFullScreenAd(this, kind, NextCreative(), closeAfter, countdown, Time.TimeScale));
        fullScreenOpenedAt = Time.RealtimeSinceStartup;
        Time.TimeScale = 0f;
        SoundHolds.Hold(this);
    }

    /// <summary>The player closed the ad: the game gets its time and sound back, then hears how it went.</summary>
    internal void Closed(LocalFullScreenAd ad)
    {
        Time.TimeScale = ad.TimeScaleBefore;
        SoundHolds.Release(this);
        if (ad.Kind == AdKind.AppOpen) return;
        var events = EventsOf(ad.Kind);
        var info = Info(ad.Kind);
        if (ad.Kind == AdKind.Rewarded && ad.Finished) events.ReceivedReward(info);
        events.Hidden(info);
    }

    internal void Clicked(AdKind kind)
    {
        float since = Time.RealtimeSinceStartup - (kind == AdKind.Banner ? bannerShownAt : fullScreenOpenedAt);
        if (since < ClickGraceSeconds) return;
        Log.Info($"[ads] {kind} ad clicked");
        if (kind != AdKind.AppOpen) EventsOf(kind).Clicked(Info(kind));
    }

    LocalAdCreative NextCreative() => LocalAdArt.Creatives[nextCreative++ % LocalAdArt.Creatives.Length];

    AdEvents EventsOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        _ => Banner,
    };

    string Unit(AdKind kind) => units.TryGetValue(kind, out var u) ? u : "";

    AdInfo Info(AdKind kind) => new(Unit(kind), NetworkName, kind switch
    {
        AdKind.Banner => "BANNER",
        AdKind.Interstitial => "INTER",
        AdKind.Rewarded => "REWARDED",
        _ => "APPOPEN",
    }, kind switch
    {
        AdKind.Banner => 0.0004,
        AdKind.Interstitial => 0.0065,
        AdKind.Rewarded => 0.0125,
        _ => 0.003,
    });

    // The view lives in the running world; a new run (or a test's new runtime) gets a new one.
    LocalAdView View()
    {
        if (view != null && !view.IsDestroyed && view.GameObject.Scene != null) return view;
        LocalAdArt.Register();
        view = LocalAdView.Create(this);
        return view;
    }
}
