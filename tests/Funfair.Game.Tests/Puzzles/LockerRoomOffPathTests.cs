using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Options;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;
using Key = Funfair.Engine.Input.Key;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// The locker rooms played off their intended path, at each stage of their order of play: left through Home and
/// continued, and keys held through every scene that takes the view from the player.
/// </summary>
public class LockerRoomOffPathTests
{
    public enum Stage { BeforeTheOffice, MidFilm, OneKeypad, LockBoxHalfDone, HoldingTheToolkit, Repaired, JoysScene, JoysStrike, InTheLift }

    /// <summary>
    /// Home and Continue: the pause popup says the map starts again from its beginning, so the player finds it so,
    /// with nothing carried over, doubled or left running from the map they walked out of. Once the freight lift's
    /// doors have shut the map is won, and Continue goes on to the next one, as the popup says there.
    /// </summary>
    [Theory]
    [InlineData(Stage.BeforeTheOffice, 2)]
    [InlineData(Stage.MidFilm, 2)]
    [InlineData(Stage.OneKeypad, 2)]
    [InlineData(Stage.LockBoxHalfDone, 2)]
    [InlineData(Stage.HoldingTheToolkit, 2)]
    [InlineData(Stage.Repaired, 2)]
    [InlineData(Stage.JoysScene, 2)]
    [InlineData(Stage.JoysStrike, 2)]
    [InlineData(Stage.InTheLift, 3)]
    public void Home_at_any_stage_and_Continue_start_the_map_afresh(Stage stage, int mapAfterContinue)
    {
        var (game, player, map) = LockerRoomPuzzleTests.OnMap2();
        using var _ = game;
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
        player.Wait(4f);

        Assert.Single(GameObject.FindObjectsOfType<Funfair.Game.Flow.MapController>());
        Assert.Equal(game.Flow.playerController.m_virtualCameraPlayer, game.Flow.m_cameraBrain.ActiveVirtualCamera);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        var hud = game.Screens.gamePlay;
        Assert.True(hud.GameObject.ActiveInHierarchy);
        Assert.Equal(mapAfterContinue - 1, Funfair.Game.Persistence.PrefsSave.SAVE_LEVEL_GAME);
        if (mapAfterContinue != 2) return;

        var again = game.Layout<Map2Layout>();
        Assert.NotSame(map, again);
        Assert.True(Vector3.Distance(player.Position, spawn) < 1f, $"back at {player.Position}, not the lobby's {spawn}");
        Assert.Equal("0", hud.m_lstTxtItemsPick[Map2.KindToolkit].Value);
        Assert.False(hud.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_LOCKBOX).ui.ActiveInHierarchy);
        Assert.Equal(35, ((Bear)game.Flow.playerController.m_bearPlayer!).m_percentBatteryBear);
        Assert.False(again.KPL.m_checkLockCanOpen);
        Assert.Empty(again.LB.m_numberClicked);
        Assert.True(again.SC.m_broken && again.SC.m_powerOff);
        Assert.False(again.Joy.m_chaisePlayer);
        Assert.True(Vector3.Distance(again.Joy.Transform.Position, again.Joy.m_posSpawnAgain!.Position) < 0.5f);
    }

    public enum Scene { OfficeFilm, FuseFilm, JoysLeap, JoysAttack, RideDown }

    /// <summary>
    /// A player who keeps walking and jumping through a scene that has taken the view (a film, Joy's leap, Joy's
    /// strike) stays where they stood: their feet come back with the view. Walking on blind, they climbed the desk,
    /// the booth's counter or the scanner. The ride down is the one scene walked into: its view cuts as the player
    /// crosses the cabin's threshold, so they walk on into the cabin, and ride down in it whatever they press.
    /// </summary>
    [Theory]
    [InlineData(Scene.OfficeFilm, true)]
    [InlineData(Scene.FuseFilm, true)]
    [InlineData(Scene.JoysLeap, true)]
    [InlineData(Scene.JoysAttack, true)]
    [InlineData(Scene.RideDown, false)]
    public void Walking_and_jumping_through_a_scene_leaves_the_player_where_they_stood(Scene scene, bool standsStill)
    {
        var (game, player, map) = LockerRoomPuzzleTests.OnMap2();
        using var _ = game;
        var view = game.Flow.playerController.m_virtualCameraPlayer;
        switch (scene)
        {
            case Scene.OfficeFilm:
            case Scene.FuseFilm:
                var film = scene == Scene.OfficeFilm ? map.CV3 : map.CV2;
                game.Teleport(scene == Scene.OfficeFilm ? new Vector3(-5.3f, 0, 6.8f) : new Vector3(10.2f, 0, 25.8f));
                player.DeclineOffers();
                player.Use(film.GameObject);
                break;
            case Scene.JoysLeap:
                PlayTo(game, player, map, Stage.JoysScene);
                break;
            case Scene.JoysAttack:
                // Joy a step away in the open, chasing: it strikes at once.
                game.Teleport(new Vector3(2f, 0, 38.5f));
                var joyAt = new Vector3(0f, 0, 38.5f);
                map.Joy.Transform.Position = joyAt;
                map.Joy.m_aIJoy!.Warp(joyAt);
                map.Joy.SetChaisePlayer(true);
                player.WaitUntil(() => map.Joy.m_attackPlayer, "Joy to strike", 3f);
                break;
            case Scene.RideDown:
                IntoTheLift(game, player, map);
                break;
        }
        player.WaitUntil(() => !view.GameObject.ActiveSelf, $"the {scene} to take the view", 4f);
        player.Wait(0.6f);
        var stood = player.Position;

        // W held and Space tapped until the view comes back, or for a second and a half.
        // Where the player is seen last in the scene: Joy's strike ends on the lose screen, with the player put away.
        var last = stood;
        game.Pointer.PressKey(Key.W);
        for (int frame = 0; frame < game.Frames(1.5f) && !view.GameObject.ActiveSelf && !game.Screens.loseUI.GameObject.ActiveInHierarchy; frame++)
        {
            last = player.Position;
            if (frame % 12 == 0) game.Pointer.PressKey(Key.Space);
            else game.Pointer.ReleaseKey(Key.Space);
            game.Host.Step();
        }
        game.Pointer.ReleaseKey(Key.W);
        game.Pointer.ReleaseKey(Key.Space);
        game.Host.Step();
        if (standsStill)
        {
            Assert.True(Vector3.Distance(last, stood) < 0.05f, $"walked from {stood} to {last} through the {scene}");
            return;
        }
        var threshold = map.LoadingBay.Doorway("EL2").Position;
        Assert.True(player.Position.X > threshold.X + 0.3f, $"out of the cabin at {player.Position} as it left");
        game.WaitForMap(3);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
    }

    public enum ChasePart { PoolHall, NorthCorridor, FenceRun, PastTheSaloonDoors }

    /// <summary>
    /// Caught by Joy at each part of the chase and revived through a rewarded ad: from the checkpoint last crossed
    /// the player runs the way out again, past whatever Joy smashed the first time, and reaches the loading bay
    /// uncaught.
    /// </summary>
    [Theory]
    [InlineData(ChasePart.PoolHall)]
    [InlineData(ChasePart.NorthCorridor)]
    [InlineData(ChasePart.FenceRun)]
    [InlineData(ChasePart.PastTheSaloonDoors)]
    public void Caught_anywhere_in_the_chase_the_run_from_the_checkpoint_gets_out(ChasePart part)
    {
        var (game, player, map) = LockerRoomPuzzleTests.OnMap2();
        using var _ = game;
        map.SC.RotationObj();
        var (checkpoint, playerAt, joyAt) = part switch
        {
            ChasePart.PoolHall => (map.CP1, new Vector3(9f, 0, 38.5f), new Vector3(6f, 0, 38.5f)),
            ChasePart.NorthCorridor => (map.CP1, new Vector3(13.5f, 0, 45f), new Vector3(10f, 0, 39.5f)),
            ChasePart.FenceRun => (map.CP1, new Vector3(29.5f, 0, 46.6f), new Vector3(15f, 0, 47.5f)),
            _ => (map.CP2, new Vector3(37f, 0, 47.5f), new Vector3(22f, 0, 47.5f)),
        };
        game.Teleport(checkpoint.Transform.Position with { Y = 0.1f });
        game.Host.Step(3);
        game.Teleport(playerAt);
        player.DeclineOffers();
        map.Joy.Transform.Position = joyAt;
        map.Joy.m_aIJoy!.Warp(joyAt);
        map.Joy.SetChaisePlayer(true);
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, $"Joy to catch the player in the {part}", 20f);
        if (part != ChasePart.PoolHall && part != ChasePart.NorthCorridor) Assert.Contains(map.Fences, f => f.m_cantForce);

        player.Press(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        player.WaitUntil(() => map.Map.GameObject.ActiveSelf && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the map to wake after the revive", 5f);
        var route = new[] { (13.5f, 42f), (13.5f, 47.6f), (16f, 48.5f), (18.2f, 48.5f), (18.2f, 46.5f), (20.8f, 46.5f), (20.8f, 48.5f),
            (23.2f, 48.5f), (23.2f, 46.5f), (25.8f, 46.5f), (25.8f, 48.5f), (28.2f, 48.5f), (28.2f, 46.5f), (30.8f, 46.7f), (32f, 47.5f), (37f, 47.5f) };
        // From the hall's checkpoint the whole way; from the one past the fences, what is left of it.
        var revived = player.Position;
        foreach (var (x, z) in route.Where(p => revived.Z < 41f || p.Item1 > revived.X + 0.5f))
            player.WalkTo(new Vector3(x, 0, z), within: 0.6f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy, $"caught again after the revive from the {part}");
        Assert.True(player.Position.X > 36f, $"short of the loading bay at {player.Position}");
    }

    /// <summary>
    /// Joy smashing panels of the fence run is captioned once a burst, however far apart the panels go within it:
    /// the caption came back with each one. A panel smashed long after the last starts a new burst, and is said again.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(4.5f, 1)]
    [InlineData(AddForceObj.BurstGap + 2f, 3)]
    public void Joys_burst_through_the_fence_run_is_captioned_once(float secondsBetweenPanels, int captions)
    {
        var (game, player, map) = LockerRoomPuzzleTests.OnMap2();
        using var _ = game;
        Funfair.Game.Options.GameOptions.Captions = true;
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        const string fence = "[Claws scrape the fence]";
        int appeared = 0;
        bool was = false;
        new GameObject("CaptionWatch", map.Map.Transform).AddComponent<EveryFrame>().Do = () =>
        {
            bool now = bar.Shown.Any(t => t.Contains(fence, StringComparison.Ordinal));
            if (now && !was) appeared++;
            was = now;
        };
        // The player watches from the loading bay while Joy walks into three panels in turn.
        game.Teleport(new Vector3(37f, 0, 47.5f));
        player.DeclineOffers();
        for (int i = 0; i < 3; i++)
        {
            var panel = map.Fences[i];
            var at = panel.Transform.Position with { Y = 0 };
            map.Joy.Transform.Position = at - new Vector3(0.8f, 0, 0);
            map.Joy.m_aIJoy!.Warp(map.Joy.Transform.Position);
            game.Host.Step();
            map.Joy.Transform.Position = at;
            player.WaitUntil(() => panel.m_cantForce, $"Joy to smash panel {i}", 2f);
            if (i < 2) player.Wait(secondsBetweenPanels);
        }
        player.Wait(CaptionBar.ShowSeconds + 0.5f);
        Assert.Equal(captions, appeared);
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

        map.KPR.CompletedOpenLock();
        game.Teleport(new Vector3(5f, 0, 20.7f));
        player.DeclineOffers();
        player.Use(map.LB.GameObject);
        player.DeclineOffers();
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_LOCKBOX).ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the lock box panel", 3f);
        void Tap(int id) { player.TapOnScreen(map.LB.m_lstPointConnects.First(p => p.idNumber == id).Transform.Position); player.Wait(0.2f); }
        foreach (int id in new[] { 1, 3 }) Tap(id);
        if (stage == Stage.LockBoxHalfDone)
        {
            player.Tap(Key.Escape);
            player.WaitUntil(() => !panel.ActiveInHierarchy, "the way out of the lock box", 3f);
            return;
        }
        foreach (int id in new[] { 5, 2, 4, 1 }) Tap(id);
        player.WaitUntil(() => map.TK.GameObject.ActiveInHierarchy, "the toolkit in the tray", 4f);
        player.Wait(1.6f);
        player.DeclineOffers();
        player.Use(map.TK.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => game.Screens.gamePlay.m_lstTxtItemsPick[Map2.KindToolkit].Value == "1", "the toolkit in its slot", 4f);
        if (stage == Stage.HoldingTheToolkit) return;

        map.KPF.CompletedOpenLock();
        game.Teleport(new Vector3(12.2f, 0, 39.4f));
        player.DeclineOffers();
        player.Use(map.SC.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => !map.SC.m_broken && map.SC.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the repair", 6f);
        if (stage == Stage.Repaired) return;

        player.Use(map.SC.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => map.SC.m_waitScan && map.SC.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 4f);
        player.Use(map.SC.GameObject);
        player.WaitUntil(() => map.SC.m_lstCamLookJoy[0].ActiveSelf, "Joy's scene", 6f);
        if (stage == Stage.JoysScene) return;

        player.WaitUntil(() => map.Joy.m_chaisePlayer, "the chase", 8f);
        if (stage == Stage.JoysStrike)
        {
            // Home while Joy's arms close in: the lose screen it was about to bring must not follow the player out.
            player.WaitUntil(() => map.Joy.m_attackPlayer, "Joy to strike", 20f);
            player.Wait(0.8f);
            return;
        }

        // The lift: Joy on the chase far behind, the cabin called and walked into, and part of the way down.
        foreach (var fence in map.Fences) fence.GameObject.SetActive(false);
        IntoTheLift(game, player, map);
        player.WaitUntil(() => map.EL2.m_checkCollider, "the ride down", 3f);
        player.Wait(1f);
    }

    /// <summary>From the loading bay: the freight lift called, and walked into.</summary>
    static void IntoTheLift(GameFixture game, ScriptedPlayer player, Map2Layout map)
    {
        game.Teleport(new Vector3(37f, 0, 47.5f));
        player.DeclineOffers();
        player.WalkUpTo(map.EL2.GameObject, reach: 2.2f);
        player.Use(map.EL2.GameObject);
        player.DeclineOffers();
        player.Wait(1.6f);
        player.WalkTo(map.LoadingBay.Doorway("EL2").Ahead(1.5f));
    }

    /// <summary>Runs a check on every frame of play.</summary>
    sealed class EveryFrame : Behaviour
    {
        public Action? Do;
        protected override void Update() => Do?.Invoke();
    }
}
