namespace Funfair.Game.Services;

/// <summary>
/// The events of one ad format, delivered on the main thread. Hidden comes once per shown ad; ReceivedReward
/// (rewarded ads only) comes only when the player earned the reward, just before that ad's Hidden.
/// </summary>
public sealed class AdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    /// <summary>A load failed: the ad unit and the error text.</summary>
    public event Action<string, string>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    public event Action<string, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdReceivedRewardEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    internal void Loaded(AdInfo info) => OnAdLoadedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void LoadFailed(string unit, string error) => OnAdLoadFailedEvent?.Invoke(unit, error);
    internal void Displayed(AdInfo info) => OnAdDisplayedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void Clicked(AdInfo info) => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void Hidden(AdInfo info) => OnAdHiddenEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void DisplayFailed(AdInfo info) => OnAdDisplayFailedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void ReceivedReward(AdInfo info) => OnAdReceivedRewardEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void RevenuePaid(AdInfo info) => OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);
}
