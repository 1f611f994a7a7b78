
namespace Funfair.Game.Services;

/// <summary>Whether the analytics service's dependencies are in place.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdaterequired, UnavailableUpdating, UnavailableOther }

/// <summary>The analytics service the game reports its progress to.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
    void SetAnalyticsCollectionEnabled(bool enabled);
    Task<DependencyStatus> CheckDependenciesAsync();
}
