
namespace Funfair.Game.Services;

/// <summary>How the last fetch of remote values went.</summary>
public enum LastFetchStatus { Pending, Success, Failure }

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason { Invalid, Throttled, Error }

/// <summary>The remote-configuration service: fetched values become readable only once activated.</summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);
    Task FetchAsync(TimeSpan cacheExpiration);
    Task<bool> ActivateAsync();
    LastFetchStatus LastFetchStatus { get; }
    FetchFailureReason LastFetchFailureReason { get; }
    DateTime ThrottledEndTime { get; }
    DateTime FetchTime { get; }
    long GetLong(string key);
}
