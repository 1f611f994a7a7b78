/*
 * Activates the app through the social SDK on Awake, at once if the SDK is already initialized,
 * otherwise from the init callback.
 */
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Services;

/// <summary>Starts the social SDK when created; shared callbacks behave as the ads front's do.</summary>
public class AnalyticsBootstrap : Behaviour
{
    protected override void Awake() => InitSocial();

    public void InitSocial()
    {
        var social = GameServices.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(InitCallback, OnHideGame);
    }

    void InitCallback()
    {
        // The callback carries no result, so success or failure is read from the SDK's own state.
        if (GameServices.Social.IsInitialized) GameServices.Social.ActivateApp();
        else Log.Error("Failed to Initialize the social SDK");
    }

    public void OnHideGame(bool isGameShown) => FocusPause.GameShown(isGameShown);

    public void InitAnalytics() => AdsManager.CheckAnalyticsDependencies();
}
