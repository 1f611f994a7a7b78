/*
 * Exercises the way back from a loss: the player falls, the lose screen's revive button is
 * clicked, and with ads on a rewarded ad decides whether play resumes. Each test drives a fresh
 * GameFixture along that path, from FallIntoTheDeadZone through the click to WatchAdToTheEnd or
 * CloseAd, and ends on WaitForMap before reading the player, map, analytics and saved count.
 * DeadOnMap2 bundles the steps up to the lose screen for the ad tests. With ads on, the ad has to
 * be dealt with before WaitForMap, because the player stays inactive until the revive.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;
using Funfair.Game.Services;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Tests.Flow;

public class ReviveTests
{
    /// <summary>
    /// Picks the pit from the layout of the map being played. Map 2 is the default arm, so a test
    /// that falls on a map other than 1, 2 or 4 needs an arm of its own here.
    /// </summary>
    static void FallIntoTheDeadZone(GameFixture game)
    {
        var layout = MapLayout.Of(game.Flow.mapController!.GameObject.Scene!);
        var pit = layout switch
        {
            Map1Layout hall => hall.DeadZone.Transform.Position,
            Map4Layout carousel => carousel.DeadZone.Transform.Position,
            _ => game.Layout<Map2Layout>().DeadZone.Transform.Position,
        };
        // Only the player is moved, so the game's own loss path has to bring up the lose screen.
        // At the fixture's default rate the 120 frames allow two seconds.
        game.Teleport(pit + new Vector3(0, 0.5f, 0));
        Assert.True(game.Host.StepUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, 120), "the lose screen never showed");
    }

    // A tool in the hand when the player dies is not lost with the rig: after the revive it lies where it was
    // last put down within reach (here its bracket in the carousel map's fire room), and it can be taken again.
    [Fact]
    public void AToolHeldAtDeathLiesWhereItLastLayAfterTheRevive()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Map4Layout>();
        var tool = map.FE;
        // Read before the pick-up, while the tool still hangs in its place; the distance check
        // after the revive compares against it.
        var bracket = tool.Transform.Position;
        tool.PickItemNotNumber();
        player.DeclineOffers();
        game.Host.StepSeconds(1f);
        // Proves the tool was really in the hand before the fall; otherwise the empty hand and the
        // bracket position checked at the end would show nothing.
        Assert.Same(tool, game.Flow.playerController.itemHoldCanUsePlayer);

        FallIntoTheDeadZone(game);
        game.Host.StepSeconds(1f);
        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(4);
        game.Host.StepSeconds(1f);

        Assert.True(tool.GameObject.ActiveInHierarchy, "the extinguisher went with the player");
        Assert.True(Vector3.Distance(bracket, tool.Transform.Position) < 0.2f, $"the extinguisher lies at {tool.Transform.Position}, not on its bracket");
        Assert.Null(game.Flow.playerController.itemHoldCanUsePlayer);
        // Back on its bracket in the fire room, glowing and usable, for when the player gets there again.
        Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_ITEMS, tool.GameObject.Tag);
        Assert.True(tool.m_boxCollider == null || tool.m_boxCollider.Enabled, "the extinguisher cannot be aimed at");
    }

    /// <summary>
    /// Two things have to survive the revive: the checkpoint index, which chooses the spawn point,
    /// and the state of the map, seen here through an opened locker.
    /// </summary>
    [Fact]
    public void ReviveOnALaterMapStandsAtTheCheckpointReachedWithTheMapAsItWas()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        var map = game.Flow.mapController!;
        var lockers = game.Layout<Map2Layout>();
        lockers.DO.Use();
        // Lets the door finish moving, because its rotation is compared for exact equality after
        // the revive.
        game.Host.StepSeconds(1.5f);
        var opened = lockers.DO.Transform.LocalRotation;

        var volume = lockers.CP1.Transform.Position;
        game.Teleport(volume);
        game.Host.Step(3);
        // Reaching the checkpoint stores index 1 and switches its object off. The same index picks
        // the spawn point checked after the revive.
        Assert.Equal(1, game.Flow.vtSpawnAgain);
        Assert.False(lockers.CP1.GameObject.ActiveSelf);

        FallIntoTheDeadZone(game);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.False(game.Flow.playerMovement.GameObject.ActiveSelf);
        Assert.Contains("LOSE_LEVEL_002", game.Analytics.Events);

        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(2);
        // The same controller instance comes back, so the map was switched off and on again and
        // not loaded anew, which is why the locker is still open.
        Assert.Same(map, game.Flow.mapController);
        Assert.True(map.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(map.spawnAgains[1].Position, game.Flow.playerMovement.Transform.Position) < 0.6f);
        PlayerViewTests.AssertPlayerView(game);
        Assert.Equal(opened, lockers.DO.Transform.LocalRotation);
        Assert.Contains("CHECK_REVIVE_2", game.Analytics.Events);
    }

    [Fact]
    public void ReviveOnTheFirstMapWithoutACheckpointKeepsTheOwnCameraOffAndAsksForTheBumperCarPanel()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        FallIntoTheDeadZone(game);

        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(1);
        game.Host.Step(2);
        // The view must not have gone back to the player's own camera, although WaitForMap already
        // reports the player active.
        Assert.NotSame(game.Flow.playerController.m_virtualCameraPlayer, game.Flow.m_cameraBrain.ActiveVirtualCamera);
        // First throws when no entry has this name, so a missing panel fails here and a hidden one
        // at the assertion below.
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_BUMPERCAR);
        Assert.True(panel.ui.ActiveSelf);
    }

    /// <summary>Map 2 (no opening sequence), fallen to its safety slab, on the lose screen.</summary>
    static GameFixture DeadOnMap2(bool noAds = false)
    {
        // The caller owns the returned fixture and disposes it with using. With noAds set,
        // WaitForHome skips the app-open ad as well.
        var game = new GameFixture(noAds: noAds);
        game.WaitForHome();
        game.ContinueToMap(2);
        FallIntoTheDeadZone(game);
        return game;
    }

    [Fact]
    public void ARewardedAdWatchedToTheEndRevivesAndCountsTheReward()
    {
        using var game = DeadOnMap2();
        game.Host.StepSeconds(1f);
        game.Click(game.Screens.loseUI.m_btnRevive!);
        Assert.Equal(AdKind.Rewarded, game.Ads.Showing?.Kind);
        Assert.Contains("VIDEO_REWARD_AD_SHOW", game.Analytics.Events);
        // The game stands still under the ad; the scale is back at 1 once the map is playable.
        Assert.Equal(0f, Time.TimeScale);

        game.WatchAdToTheEnd();
        Assert.Equal(1, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
        game.WaitForMap(2);
        Assert.Equal(1f, Time.TimeScale);
        // No checkpoint was reached in this run, so the spawn point is index 0, where the
        // checkpoint test expects index 1.
        Assert.True(Vector3.Distance(game.Flow.mapController!.spawnAgains[0].Position, game.Flow.playerMovement.Transform.Position) < 0.6f);
        Assert.Contains("CHECK_REVIVE_2", game.Analytics.Events);
    }

    [Fact]
    public void ARewardedAdClosedEarlyLeavesTheLoseScreenAndCountsNothing()
    {
        using var game = DeadOnMap2();
        game.Host.StepSeconds(1f);
        game.Click(game.Screens.loseUI.m_btnRevive!);
        // Two seconds into the ad it can be closed but has not run out, so closing it earns no
        // reward.
        game.Host.StepSeconds(2f);
        game.CloseAd();

        // Gives a revive that should not happen time to show itself before the checks.
        game.Host.StepSeconds(1f);
        Assert.True(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        Assert.False(game.Flow.playerMovement.GameObject.ActiveInHierarchy);
        Assert.Equal(0, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
        // Matches the prefix, so a revive event for whichever map would fail the test.
        Assert.DoesNotContain(game.Analytics.Events, e => e.StartsWith("CHECK_REVIVE_"));
        Assert.Equal(1f, Time.TimeScale);

        // The next ad has loaded meanwhile; watched to the end, it revives.
        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(2);
        // The count is 1 and not 2: the ad closed early added nothing, then or later.
        Assert.Equal(1, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
    }

    [Fact]
    public void WithAdsOffTheReviveIsAtOnceWithNoAdAndNoCount()
    {
        using var game = DeadOnMap2(noAds: true);
        game.Click(game.Screens.loseUI.m_btnRevive!);
        Assert.Null(game.Ads.Showing);
        game.WaitForMap(2);
        Assert.Equal(0, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
        Assert.DoesNotContain("VIDEO_REWARD_AD_SHOW", game.Analytics.Events);
        // With ads off no ad is even requested, from the start of the game to the revive.
        Assert.Empty(game.Ads.LoadRequests);
    }
}
