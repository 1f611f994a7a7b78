/*
 * Runs the ads manager against a local ad provider inside a running game, and checks how ads load,
 * retry, show and hold the game still. Tests ask for ads through AdsManager.instance and read the
 * outcome from game.Ads, the analytics log or the callback's value. Tests that need the HUD and
 * banner start from OnMap2; those about start-up or loading build a fixture of their own. Retry
 * timing is worked out afterwards from the provider's log of load requests.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Physics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Services;

public class AdsTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    static GameFixture OnMap2(IReadOnlyDictionary<string, string>? settings = null)
    {
        var game = new GameFixture(settings: settings);
        game.WaitForHome();
        game.ContinueToMap(2);
        // The banner comes up a couple of seconds after the app-open ad.
        game.Host.StepSeconds(2.5f);
        return game;
    }

    /// <summary>Seconds from each failed load of <paramref name="kind"/> to the retry that followed it.</summary>
    static float[] RetryDelays(LocalAdProvider ads, AdKind kind)
    {
        // The log holds the time of each request, and a load fails LoadSeconds after it, so that
        // is added before measuring. With a 1 s load, requests at 0 and 17 s give a delay of 16 s.
        // At least one request of this kind must exist, since Enumerable.Range throws on a count
        // of -1.
        var times = ads.LoadRequests.Where(r => r.Kind == kind).Select(r => r.RealTime).ToArray();
        return Enumerable.Range(0, times.Length - 1).Select(i => times[i + 1] - (times[i] + ads.LoadSeconds)).ToArray();
    }

    static void AssertDelays(float[] expected, float[] actual)
    {
        // Only the leading delays are compared, so further retries are allowed; too few fail here
        // with the list instead of running off the array.
        Assert.True(actual.Length >= expected.Length, $"only {actual.Length} retries: {string.Join(", ", actual)}");
        for (int i = 0; i < expected.Length; i++) Assert.InRange(actual[i], expected[i] - 0.05f, expected[i] + 0.05f);
    }

    // Every picture the ad's frame shows is on the list painted ahead on a worker, so none is painted on the main
    // thread the moment the first ad opens.
    [Fact]
    public void TheAppOpenAdShowsOnlyPicturesPaintedAhead()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => game.Ads.Showing?.Kind == AdKind.AppOpen, 900), "the app-open ad never showed");
        game.Host.Step(2);
        var view = GameObject.FindFirstObjectOfType<LocalAdView>()!;
        var ahead = LocalAdArt.ViewPictures.Concat(LocalAdArt.Creatives.Select(c => c.Picture)).ToHashSet();
        var shown = view.GetComponentsInChildren<Funfair.Engine.UI.Image>()
            .Where(i => i.GameObject.ActiveInHierarchy && i.Sprite != null).Select(i => i.Sprite!.Name).Distinct().ToList();
        // Assert.All passes on an empty list, so without this check a view showing no pictures
        // would go unnoticed.
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.Contains(name, ahead));
    }

    [Fact]
    public void FailedLoadsBackOffFrom16SecondsAfterStartAndFrom2AfterALoad()
    {
        using var game = new GameFixture(settings: new Dictionary<string, string> { ["ads-fail-loads"] = "1" });
        game.WaitForHome();
        var ads = game.Ads;
        Assert.True(ads.FailLoads);
        // Both formats share the counter: the rewarded ad fails first (16 s), the interstitial next (32 s), and
        // their second failures reach the 64 s ceiling.
        game.Host.StepSeconds(100f);
        // The interstitial's second retry comes 32 + 64 = 96 s after its first failure, plus one
        // load, so the 100 s stepped above only just reach it.
        AssertDelays(new[] { 16f, 64f }, RetryDelays(ads, AdKind.Rewarded));
        AssertDelays(new[] { 32f, 64f }, RetryDelays(ads, AdKind.Interstitial));
        Assert.Null(game.Ads.Showing);

        // The network recovers: the next retries load, and the counter starts over.
        ads.FailLoads = false;
        // Longer than the 64 s ceiling, so a retry already waiting is sure to come due.
        game.Host.StepSeconds(70f);
        Assert.Equal(0, AdsManager.instance.retryAttempt);
        Assert.True(ads.IsRewardedAdReady(AdsManager.instance.rewardAdUnitId));

        // After a watched ad the next load fails again: 2, 4, 8 seconds.
        int before = ads.LoadRequests.Count(r => r.Kind == AdKind.Rewarded);
        // Failure is switched on while the ad is up, so the load that just succeeded can be shown
        // and the one after it fails.
        AdsManager.instance.ShowRewardedAd(null);
        ads.FailLoads = true;
        game.CloseAd();
        game.Host.StepSeconds(20f);
        // Delay i lies between requests i and i + 1. Skipping as many delays as there were earlier
        // requests also drops the gap from the last good load to the first one after the ad, which
        // is no retry delay.
        var delays = RetryDelays(ads, AdKind.Rewarded).Skip(before).ToArray();
        AssertDelays(new[] { 2f, 4f, 8f }, delays);
    }

    [Fact]
    public void NothingOfTheMapMovesBehindAnInterstitialAndNoKeyReachesTheGame()
    {
        using var game = OnMap2();
        var walk = game.Flow.playerMovement;
        // Lifted off the floor, the player is falling when the ad opens, so any physics step
        // behind the ad would change its position.
        game.Teleport(walk.Transform.Position + new Vector3(0, 4, 0));
        var ball = new GameObject("Ball", game.Flow.mapController!.Transform);
        // Well under the hall's ceiling, wherever the player is in its fall.
        ball.Transform.Position = new Vector3(walk.Transform.Position.X + 2, 3f, walk.Transform.Position.Z);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        ball.AddComponent<Rigidbody>();
        // Lets the new ball enter the simulation before the positions are recorded.
        game.Host.Step();
        var player = walk.Transform.Position;
        var ballAt = ball.Transform.Position;
        float rateUs = game.Screens.gamePlay.m_timeShowPopRateUs;

        // Null means the callback has not run yet, which keeps a late answer apart from a refusal
        // (false).
        bool? closed = null;
        AdsManager.instance.ShowInterstitial0s(shown => closed = shown);
        Assert.Equal(AdKind.Interstitial, game.Ads.Showing?.Kind);
        Assert.Contains("INTER_AD_SHOW", game.Analytics.Events);
        // Both keys stay down for the whole 2 s, so held movement is tested as well as the key
        // press itself.
        game.Pointer.PressKey(Key.W);
        game.Pointer.PressKey(Key.Escape);
        game.Host.StepSeconds(2f);
        game.Pointer.ReleaseKey(Key.W);
        game.Pointer.ReleaseKey(Key.Escape);
        game.Host.Step();

        // Compared exactly, with no tolerance: even one frame of falling or walking must fail.
        Assert.Equal(player, walk.Transform.Position);
        Assert.Equal(ballAt, ball.Transform.Position);
        Assert.Equal(rateUs, game.Screens.gamePlay.m_timeShowPopRateUs);
        Assert.False(PopupManager.ins.pausePopup.GameObject.ActiveSelf, "Escape paused the game behind the ad");
        Assert.NotNull(game.Ads.Showing);
        Assert.Null(closed);

        game.CloseAd();
        Assert.True(closed);
        Assert.Equal(1f, Time.TimeScale);
        game.Host.StepSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < ballAt.Y, "the world runs again once the ad is closed");
    }

    [Fact]
    public void EveryShownAdReportsItsRevenueWithTheSixParameters()
    {
        using var game = OnMap2();
        AdsManager.instance.ShowRewardedAd(null);
        game.CloseAd();
        var impressions = game.Analytics.WithParameters.Where(e => e.Name == "ad_impression").ToList();
        // The banner (shown at start) and the rewarded ad.
        Assert.Equal(2, impressions.Count);
        // The banner's impression came first, at index 0. The values below are read by position,
        // so the order of the keys is checked before them.
        var rewarded = impressions[1].Parameters;
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, rewarded.Select(p => p.Key).ToArray());
        Assert.Equal(AdsManager.AdPlatform, rewarded[0].Value);
        Assert.Equal(LocalAdProvider.NetworkName, rewarded[1].Value);
        Assert.Equal("YOUR_AD_UNIT_ID", rewarded[2].Value);
        Assert.Equal("REWARDED", rewarded[3].Value);
        // IsType wants exactly a double; a float or a formatted string would fail.
        Assert.IsType<double>(rewarded[4].Value);
        Assert.Equal("USD", rewarded[5].Value);
        Assert.True(game.Ads.BannerVisible);
    }

    [Fact]
    public void RemovedAdsHideTheBannerAndRefuseInterstitialsButKeepRewardedAds()
    {
        using var game = OnMap2();
        Assert.True(game.Ads.BannerVisible);
        AdsManager.instance.removeAds = 1;
        // Asked for with the flag already set, the banner must stay hidden.
        AdsManager.instance.ShowBanner();
        Assert.False(game.Ads.BannerVisible);
        bool? inter = null;
        AdsManager.instance.ShowInterstitial0s(shown => inter = shown);
        // A refused interstitial still answers its callback, and does so before the call returns,
        // as no step is run in between.
        Assert.False(inter);
        Assert.Null(game.Ads.Showing);
        bool? reward = null;
        AdsManager.instance.ShowRewardedAd(earned => reward = earned);
        game.WatchAdToTheEnd();
        Assert.True(reward);
    }

    [Fact]
    public void WithAdsOffNothingIsLoadedOrShown()
    {
        using var game = new GameFixture(noAds: true);
        game.WaitForHome();
        // Longer than the 2.5 s OnMap2 allows for the banner to come up.
        game.Host.StepSeconds(4f);
        Assert.Null(game.Ads.Showing);
        Assert.False(game.Ads.BannerVisible);
        bool? inter = null;
        AdsManager.instance.ShowInterstitial0s(shown => inter = shown);
        Assert.False(inter);
        Assert.Empty(game.Ads.LoadRequests);
    }

    [Fact]
    public void TheBannerLeavesEveryPartOfTheTopOfTheHudUncovered()
    {
        using var game = OnMap2();
        Assert.True(game.Ads.BannerVisible);
        var banner = ((RectTransform)GameObject.Find("Banner")!.Transform).GetScreenRect();
        var hud = game.Screens.gamePlay;
        // Parts that come and go in play are switched on together, so the HUD is measured at its
        // fullest.
        foreach (var slot in hud.m_lstObjItems) slot.SetActive(true);
        hud.panelSpeed!.SetActive(true);
        hud.SetActiveShowNotifacation(true);
        var parts = hud.m_lstObjItems.Concat(new[] { hud.panelSpeed, hud.m_btnRewardSpeed!, hud.m_btnPause!.GameObject, hud.m_animNotifacation!.GameObject });
        foreach (var part in parts)
        {
            var rect = ((RectTransform)part.Transform).GetScreenRect();
            // The comparisons are strict, so touching edges do not count: a part starting at x =
            // 400 is clear of a banner ending at 400.
            bool overlaps = rect.XMin < banner.XMax && rect.XMax > banner.XMin && rect.YMin < banner.YMax && rect.YMax > banner.YMin;
            Assert.False(overlaps, $"the banner covers {part.Name}");
        }
    }
}
