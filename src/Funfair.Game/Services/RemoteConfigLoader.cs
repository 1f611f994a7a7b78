using Funfair.Engine;

namespace Funfair.Game.Services;

/// <summary>Fetches the interstitial cooldown from remote configuration and applies the value already active.</summary>
public class RemoteConfigLoader : Behaviour
{
    public const string KEY_TIME_SHOW_ADS = "Time_Show_Ads";
    /// <summary>Seconds between interstitials when there is no remote configuration at all.</summary>
    public const int OfflineCooldown = 30;
    /// <summary>What a fetch that was tried and failed says.</summary>
    public const string FetchFailedMessage = "Error. Check internet connection!";

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    protected override void Start()
    {
        if (!GameServices.Device.IsNetworkReachable)
        {
            // Nothing is fetched, so nothing failed: the game runs on its own values, and says so once.
            Log.Info($"No remote configuration to fetch: the defaults are in use (interstitials at least {OfflineCooldown} s apart).");
            if (AdsManager.instance != null) AdsManager.instance.timeShowAds = OfflineCooldown;
            return;
        }
        Invoke(DelayGetData, 2f);
    }

    public void DelayGetData() => FetchDataAsync();

    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var remote = GameServices.RemoteConfig;
        Task fetch = remote == null ? Task.FromException(new InvalidOperationException("no remote configuration")) : remote.FetchAsync(TimeSpan.Zero);
        // The service may finish on another thread; the result is read back here on the main thread.
        StartCoroutine(WhenDone(fetch, () => FetchComplete(fetch)));
        return fetch;
    }

    System.Collections.IEnumerator WhenDone(Task task, Action then)
    {
        while (!task.IsCompleted) yield return null;
        then();
    }

    public void FetchComplete(Task fetchTask)
    {
        var remote = GameServices.RemoteConfig;
        if (remote != null)
        {
            switch (remote.LastFetchStatus)
            {
                case LastFetchStatus.Pending:
                    Log.Info("Latest Fetch call still pending.");
                    break;
                case LastFetchStatus.Failure when remote.LastFetchFailureReason == FetchFailureReason.Throttled:
                    Log.Info("Fetch throttled until " + remote.ThrottledEndTime);
                    break;
                case LastFetchStatus.Failure:
                    Log.Info("Fetch failed for unknown reason");
                    Log.Warning(FetchFailedMessage + " The values active before stay in use.");
                    break;
                case LastFetchStatus.Success:
                    var activation = remote.ActivateAsync();
                    var fetchTime = remote.FetchTime;
                    StartCoroutine(WhenDone(activation, () =>
                        Log.Info(string.Format("Remote data loaded and ready (last fetch time {0}).", fetchTime))));
                    break;
            }
        }
        if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
        else
        {
            Log.Info("Fetch completed successfully!");
            ShowData();
        }
    }

    /// <summary>
    /// Reads the value active right now. It runs before this fetch's activation has finished, so a first
    /// install still reads the default and a fetched value takes effect from the next start.
    /// </summary>
    public void ShowData()
    {
        var remote = GameServices.RemoteConfig;
        if (remote == null) return;
        long value = remote.GetLong(KEY_TIME_SHOW_ADS);
        Log.Info("Time_Show_Ads: " + value);
        if (AdsManager.instance != null) AdsManager.instance.timeShowAds = value;
    }
}
