using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Walkthrough;

/// <summary>What a first-timer does again and again on any map: looks again for the way, turns down offers, revives.</summary>
public static class WalkthroughSteps
{
    /// <summary>
    /// The walkable grid is baked when the map loads, with its doors shut; a player sees the doors that have opened
    /// since, so the way is looked at again before each walk.
    /// </summary>
    public static void SeeTheWay() => Runtime.Current.GetSystem<Funfair.Engine.Navigation.NavigationSystem>().Rebake();

    /// <summary>A first-timer says no to the reward offers that come up on the way, and sits out any ad after.</summary>
    public static void DeclineOffers(GameFixture game)
    {
        game.Host.Step(2);
        var popup = PopupManager.ins.itemRewardsPopup;
        // An offer zone's phone notification plays first, with the game paused, and opens the offer at its end.
        if (Time.TimeScale == 0f && !popup.GameObject.ActiveInHierarchy)
            game.Host.StepUntil(() => popup.GameObject.ActiveInHierarchy, 180);
        if (!popup.GameObject.ActiveInHierarchy) return;
        Assert.True(game.Host.StepUntil(() => popup.m_arrPopupRewards.Any(p => p.popup.ActiveInHierarchy && p.popup.Transform.LocalScale.X > 1f), 120), "the offer never opened");
        var offer = popup.m_arrPopupRewards.First(p => p.popup.ActiveInHierarchy);
        game.Click(offer.popup.Transform.Find("BtnNoThanks")!.GameObject.GetComponent<Button>()!);
        game.Host.Step(30);
        if (game.Ads.Showing != null) game.CloseAd();
        game.Host.Step(2);
    }

    /// <summary>The lose screen's headline, as the player reads it.</summary>
    public static string LoseHeadline(GameFixture game) => game.Screens.loseUI.m_labelLose!.GetComponent<Text>()!.Value;

    /// <summary>The revive button, its rewarded ad watched to the end, and the map awake again.</summary>
    public static void Revive(GameFixture game, ScriptedPlayer player)
    {
        player.Press(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        player.WaitUntil(() => game.Flow.mapController!.GameObject.ActiveSelf, "the map to wake after the revive", 5f);
        player.WaitUntil(() => !game.Screens.loadSceneUI.GameObject.ActiveInHierarchy, "the revive's overlay to lift", 5f);
    }

    /// <summary>Walks up to <paramref name="target"/> (or to <paramref name="standAt"/> first), aims at it and presses use.</summary>
    public static void Use(GameFixture game, ScriptedPlayer player, GameObject target, System.Numerics.Vector3? standAt = null, float reach = 2.2f)
    {
        DeclineOffers(game);
        SeeTheWay();
        if (standAt is System.Numerics.Vector3 spot) player.WalkTo(spot);
        else player.WalkUpTo(target, reach: reach);
        player.Use(target);
        DeclineOffers(game);
    }
}
