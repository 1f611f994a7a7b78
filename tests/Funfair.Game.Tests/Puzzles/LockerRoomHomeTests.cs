/*
 * Plays the second map to a chosen stage, leaves it through the pause popup's Home, presses
 * Continue and checks the state play resumes in. The theory method owns the fixture and the
 * scripted player and passes them, with the map's layout, to PlayTo, which runs one straight
 * script and returns at the stage asked for. All of them act on the same live game, so order
 * matters: the spawn point and the old layout are taken before PlayTo moves anything, then
 * compared with what is found after Continue.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;
using Key = Funfair.Engine.Input.Key;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// The locker rooms left through the pause popup's Home at each stage of their order of play, and Continue: the
/// popup says the map starts again from its beginning, so the player finds it so, with nothing carried over,
/// doubled or left running from the map they walked out of. Once the freight lift's doors have shut the map is
/// won, and Continue goes on to the next one, as the popup says there.
/// </summary>
public class LockerRoomHomeTests
{
    /// <summary>
    /// PlayTo tests these by equality in its own playing order, so a new stage needs its own return
    /// there; without one the script runs on into the lift. MidFilm is a side branch: the later
    /// stages are reached without playing the film.
    /// </summary>
    public enum Stage { BeforeTheOffice, MidFilm, OneKeypad, LockBoxHalfDone, HoldingTheToolkit, Repaired, JoysScene, InTheLift }

    [Theory]
    [InlineData(Stage.BeforeTheOffice, 2)]
    [InlineData(Stage.MidFilm, 2)]
    [InlineData(Stage.OneKeypad, 2)]
    [InlineData(Stage.LockBoxHalfDone, 2)]
    [InlineData(Stage.HoldingTheToolkit, 2)]
    [InlineData(Stage.Repaired, 2)]
    [InlineData(Stage.JoysScene, 2)]
    [InlineData(Stage.InTheLift, 3)]
    public void Home_at_any_stage_and_Continue_start_the_map_afresh(Stage stage, int mapAfterContinue)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(2);
        var map = game.Layout<Map2Layout>();
        // Read before PlayTo, which teleports the player away from it.
        var spawn = player.Position;
        PlayTo(game, player, map, stage);

        game.Click(game.Screens.gamePlay.m_btnPause!);
        player.Wait(0.5f);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy, $"no pause popup at {stage}");
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        player.Wait(3f);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy, $"Home did not reach the home screen at {stage}");
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(mapAfterContinue);
        // Four seconds of play give anything left running from the old map time to show up in the
        // checks below.
        player.Wait(4f);

        Assert.Single(GameObject.FindObjectsOfType<Funfair.Game.Flow.MapController>());
        Assert.Equal(game.Flow.playerController.m_virtualCameraPlayer, game.Flow.m_cameraBrain.ActiveVirtualCamera);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        var hud = game.Screens.gamePlay;
        Assert.True(hud.GameObject.ActiveInHierarchy);
        // The saved level counts from zero: map 2 is stored as 1, map 3 as 2.
        Assert.Equal(mapAfterContinue - 1, Funfair.Game.Persistence.PrefsSave.SAVE_LEVEL_GAME);
        // The lift case ends here, because the remaining checks read map 2's layout and the game
        // is now on map 3.
        if (mapAfterContinue != 2) return;

        var again = game.Layout<Map2Layout>();
        Assert.NotSame(map, again);
        Assert.True(Vector3.Distance(player.Position, spawn) < 1f, $"back at {player.Position}, not the lobby's {spawn}");
        Assert.Equal("0", hud.m_lstTxtItemsPick[Map2.KindToolkit].Value);
        Assert.False(hud.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_LOCKBOX).ui.ActiveInHierarchy);
        Assert.Equal(35, ((Bear)game.Flow.playerController.m_bearPlayer!).m_percentBatteryBear);
        Assert.False(again.KPL.m_checkLockCanOpen);
        Assert.Empty(again.LB.m_numberClicked);
        // The repair in PlayTo clears m_broken, so from Repaired onwards a scanner carried over
        // would fail here.
        Assert.True(again.SC.m_broken && again.SC.m_powerOff);
        Assert.False(again.Joy.m_chaisePlayer);
        Assert.True(Vector3.Distance(again.Joy.Transform.Position, again.Joy.m_posSpawnAgain!.Position) < 0.5f);
    }

    /// <summary>Plays from the lobby up to <paramref name="stage"/>, taking the stages before it in short: each is played in full elsewhere.</summary>
    static void PlayTo(GameFixture game, ScriptedPlayer player, Map2Layout map, Stage stage)
    {
        if (stage == Stage.BeforeTheOffice) return;
        if (stage == Stage.MidFilm)
        {
            game.Teleport(new Vector3(-5.3f, 0, 6.8f));
            player.DeclineOffers();
            player.Use(map.CV3.GameObject);
            // The film counts as running once the camera brain has switched to CV3's own camera;
            // the two seconds after that put Home inside it.
            player.WaitUntil(() => game.Flow.m_cameraBrain.ActiveVirtualCamera == map.CV3.m_cam!.GetComponent<Funfair.Engine.Cameras.VirtualCamera>(), "the film", 3f);
            player.Wait(2f);
            return;
        }
        game.Teleport(new Vector3(0.2f, 0, 15.4f));
        player.DeclineOffers();
        player.AimAt(map.KPL.m_lstObjNumberPass[0]);
        foreach (var key in new[] { Key.Digit2, Key.Digit7, Key.Digit4, Key.Digit9 }) player.Tap(key);
        player.WaitUntil(() => map.KPL.m_checkLockCanOpen, "the star's keypad to pass", 3f);
        if (stage == Stage.OneKeypad) return;

        // Completed by a direct call, with no digits typed as on KPL; KPF is handled the same way
        // further down.
        map.KPR.CompletedOpenLock();
        game.Teleport(new Vector3(5f, 0, 20.7f));
        player.DeclineOffers();
        player.Use(map.LB.GameObject);
        player.DeclineOffers();
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_LOCKBOX).ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the lock box panel", 3f);
        // Points are found by idNumber, not by their place in the list, and an unknown id makes
        // First throw.
        void Tap(int id) { player.TapOnScreen(map.LB.m_lstPointConnects.First(p => p.idNumber == id).Transform.Position); player.Wait(0.2f); }
        foreach (int id in new[] { 1, 3 }) Tap(id);
        if (stage == Stage.LockBoxHalfDone)
        {
            player.Tap(Key.Escape);
            player.WaitUntil(() => !panel.ActiveInHierarchy, "the way out of the lock box", 3f);
            return;
        }
        // With the 1 and 3 already tapped, the whole sequence is 1, 3, 5, 2, 4, 1: six taps over
        // five points, ending on the one it began with.
        foreach (int id in new[] { 5, 2, 4, 1 }) Tap(id);
        player.WaitUntil(() => map.TK.GameObject.ActiveInHierarchy, "the toolkit in the tray", 4f);
        player.Wait(1.6f);
        player.DeclineOffers();
        player.Use(map.TK.GameObject);
        player.DeclineOffers();
        // This slot text must be back at "0" after Continue.
        player.WaitUntil(() => game.Screens.gamePlay.m_lstTxtItemsPick[Map2.KindToolkit].Value == "1", "the toolkit in its slot", 4f);
        if (stage == Stage.HoldingTheToolkit) return;

        map.KPF.CompletedOpenLock();
        game.Teleport(new Vector3(12.2f, 0, 39.4f));
        player.DeclineOffers();
        player.Use(map.SC.GameObject);
        player.DeclineOffers();
        // The tag is awaited along with the flag because the next stage uses this same object
        // again.
        player.WaitUntil(() => !map.SC.m_broken && map.SC.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the repair", 6f);
        if (stage == Stage.Repaired) return;

        // The repaired scanner takes two uses: the first ends with m_waitScan set, the second
        // brings on Joy's scene.
        player.Use(map.SC.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => map.SC.m_waitScan && map.SC.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 4f);
        player.Use(map.SC.GameObject);
        player.WaitUntil(() => map.SC.m_lstCamLookJoy[0].ActiveSelf, "Joy's scene", 6f);
        if (stage == Stage.JoysScene) return;

        // The lift: Joy on the chase far behind, the cabin called and walked into, and part of the way down.
        player.WaitUntil(() => map.Joy.m_chaisePlayer, "the chase", 8f);
        foreach (var fence in map.Fences) fence.GameObject.SetActive(false);
        game.Teleport(new Vector3(37f, 0, 47.5f));
        player.DeclineOffers();
        player.WalkUpTo(map.EL2.GameObject, reach: 2.2f);
        player.Use(map.EL2.GameObject);
        player.DeclineOffers();
        player.Wait(1.6f);
        player.WalkTo(map.LoadingBay.Doorway("EL2").Ahead(1.5f));
        // No stage check follows, since InTheLift is simply the end of the script. Home is pressed
        // a second after m_checkCollider turns true, the one case expected to continue on map 3.
        player.WaitUntil(() => map.EL2.m_checkCollider, "the ride down", 3f);
        player.Wait(1f);
    }
}
