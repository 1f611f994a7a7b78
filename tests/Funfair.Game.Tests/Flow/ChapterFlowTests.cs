/*
 * Plays the chapter through the real screens to check which map Play and Continue load and what
 * progress is saved. Each test builds a GameFixture, waits for the home screen, clicks a button
 * and waits for a map; WalkOntoExit supplies the way out of whichever map is loaded. The saved
 * level counts from zero while map names count from one, so a saved 1 means Map2.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;
using Funfair.Game;

namespace Funfair.Game.Tests.Flow;

public class ChapterFlowTests
{
    [Fact]
    public void FromAFreshFolderPlayRunsEveryMapToTheChapterCompleteScreen()
    {
        using var game = new GameFixture();
        var bar = GameObject.FindFirstObjectOfType<LoadingManager>()!.slider;
        game.Host.StepSeconds(1.5f);
        Assert.InRange(bar.FillAmount, 0.2f, 0.8f);
        game.WaitForHome();

        game.Click(game.Screens.homeUI.m_btnPlay!);
        Assert.True(game.Screens.loadSceneUI.GameObject.ActiveInHierarchy, "the black overlay covers the load");
        game.WaitForMap(1);
        var spawn = game.Flow.mapController!.spawnPlayer.Position;
        Assert.True(Vector3.Distance(spawn, game.Flow.playerMovement.Transform.Position) < 0.6f);
        Assert.NotNull(Runtime.Current.Scenes.GetSceneByName(GameScenes.InGame));

        // Each pass leaves one map. The first three check that the next map loads, the old scene
        // is gone and the saved level has moved on: leaving Map1 saves 1, the index of Map2. The
        // fourth has no next map, so its outcome is checked after the loop.
        for (int map = 1; map <= 4; map++)
        {
            game.WaitForMap(map);
            WalkOntoExit(game);
            if (map < 4)
            {
                game.WaitForMap(map + 1);
                Assert.Null(Runtime.Current.Scenes.GetSceneByName("Map" + map));
                Assert.Equal(map, PrefsSave.SAVE_LEVEL_GAME);
            }
        }
        Assert.True(game.Host.StepUntil(() => game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy, 600));
        // Finishing the last map leaves the level at 3, Map4's own index, rather than moving it to
        // a map that does not exist.
        Assert.Equal(3, PrefsSave.SAVE_LEVEL_GAME);

        var wins = game.Analytics.Events.Where(e => e.StartsWith("WIN_LEVEL_00")).ToArray();
        // Each advance reports the new map's number; the last map and the chapter screen both report 4.
        Assert.Equal(new[] { "WIN_LEVEL_002", "WIN_LEVEL_003", "WIN_LEVEL_004", "WIN_LEVEL_004", "WIN_LEVEL_004" }, wins);
        // The gameplay screen stays up from map to map, so its start and play events come once, for map 1.
        Assert.Equal(new[] { "START_LEVEL_001" }, game.Analytics.Events.Where(e => e.StartsWith("START_LEVEL_")).ToArray());
        Assert.Equal(new[] { "PLAY_LEVEL_001" }, game.Analytics.Events.Where(e => e.StartsWith("PLAY_LEVEL_")).ToArray());
    }

    /// <summary>
    /// Straight to each map's way out: into the bumper-car hall's or the locker rooms' exit lift (whose ride ends the map), the
    /// game rooms' slide, or the carousel map's crush lever.
    /// </summary>
    static void WalkOntoExit(GameFixture game)
    {
        // The layout's type picks the exit, so a map with a new layout needs its own branch here.
        // The method returns without waiting for the next map or screen; the caller does that.
        if (MapLayout.Of(game.Flow.mapController!.GameObject.Scene!) is Map4Layout)
        {
            Walkthrough.Map4Shortcut.CrushTheDinosaur(game);
            return;
        }
        // The game rooms' way out is the slide into the carousel, ridden from wherever the player stands.
        if (MapLayout.Of(game.Flow.mapController!.GameObject.Scene!) is Map3Layout rooms)
        {
            rooms.SL3.Use();
            return;
        }
        if (MapLayout.Of(game.Flow.mapController!.GameObject.Scene!) is Map2Layout lockers)
        {
            game.Teleport(lockers.LoadingBay.Doorway("EL2").Ahead(1.5f) + new Vector3(0, 0.3f, 0));
            // A teleport only places the player; the game needs some frames to notice them in the
            // lift before the caller goes on.
            game.Host.Step(5);
            return;
        }
        if (MapLayout.Of(game.Flow.mapController!.GameObject.Scene!) is Map1Layout hall)
        {
            game.Teleport(hall.ExitElevator.Transform.Position + new Vector3(0, 0.3f, 0));
            game.Host.Step(5);
            return;
        }
        // Fails at once with the scene's name, instead of leaving the caller to wait for a map
        // that never comes.
        throw new InvalidOperationException($"no way out known for {game.Flow.mapController!.GameObject.Scene!.Name}");
    }

    [Fact]
    public void ContinueAfterARestartResumesTheSavedMap()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first game before the second opens the same folder, as a
        // restart would. The folder is declared outside it so the save outlives the first game.
        using (var first = new GameFixture(folder: folder.Path))
        {
            first.WaitForHome();
            first.Click(first.Screens.homeUI.m_btnPlay!);
            first.WaitForMap(1);
            WalkOntoExit(first);
            first.WaitForMap(2);
        }
        using var second = new GameFixture(folder: folder.Path);
        second.WaitForHome();
        Assert.Equal(1, PrefsSave.SAVE_LEVEL_GAME);
        second.Click(second.Screens.homeUI.m_btnContinue!);
        second.WaitForMap(2);
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(9, 4)]
    public void ContinueOnALevelWithNoMapLoadsTheNearestOne(int saved, int expectedMap)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // Set only once home is up, then read by Continue. -3 is pulled up to index 0, Map1, and 9
        // down to index 3, Map4; the last assertion checks that the saved value itself is
        // corrected too.
        PrefsSave.SAVE_LEVEL_GAME = saved;
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(expectedMap);
        Assert.Equal(expectedMap - 1, PrefsSave.SAVE_LEVEL_GAME);
    }

    [Fact]
    public void PlayAlwaysStartsAtTheFirstMap()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // A saved 2 would take Continue to Map3, so reaching Map1 shows that Play ignores the
        // progress.
        PrefsSave.SAVE_LEVEL_GAME = 2;
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
    }
}
