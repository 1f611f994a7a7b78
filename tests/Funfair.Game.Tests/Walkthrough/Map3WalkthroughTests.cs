using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.Util;

using static Funfair.Game.Tests.Walkthrough.Map3Player;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Walkthrough;

public class Map3WalkthroughTests
{
    /// <summary>
    /// The game rooms played with the real controls from Continue, as a first-timer plays them: the look over the
    /// route, a cushion missed into the ball pit and the stairs back up, the jumps and the platform across, the
    /// drop into the pipe room, a wrong check that sets the pipes spitting and the four rounds after it, the bear
    /// into the ticket machine, a whack game lost to the third bomb and revived through a rewarded ad, the game won
    /// to 50, the ticket into the machine, the rings and the marble maze (one marble lost to a trap pit), the key
    /// into the slide gate and the slide, until "Map4" loads.
    /// </summary>
    [Fact]
    public void Map3Walkthrough_from_the_foyer_to_the_slide_with_a_whack_game_lost_to_the_third_bomb()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        PrefsSave.SAVE_LEVEL_GAME = 2;
        player.Press(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(3);
        PlayToTheEnd(game, player);
    }

    /// <summary>This map played from where the player stands at its start until the next map loads; the chapter's walkthrough plays it too.</summary>
    internal static void PlayToTheEnd(GameFixture game, ScriptedPlayer player)
    {
        var rooms = game.Layout<Map3Layout>();
        var hands = game.Flow.playerController;
        var hud = game.Screens.gamePlay;

        // The bear comes along from the locker rooms at 40 %.
        Assert.NotNull(hands.m_bearPlayer);
        var bear = Assert.IsType<Funfair.Game.Characters.Bear>(hands.m_bearPlayer);
        Assert.Equal(40, bear.m_percentBatteryBear);

        // To the door: the view flies over the route while the door is still shut, then comes back.
        player.WalkTo(rooms.Foyer.At(3f, 0, 0));
        player.WaitUntil(() => rooms.RCM3.m_cam!.ActiveSelf, "the look over the jumping room", 3f);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back after the look", 7f);
        DeclineOffers(game);
        player.Use(rooms.D31.GameObject);
        player.WaitUntil(() => MathF.Abs(Wrap(rooms.D31.Transform.LocalEulerAngles.Y)) > 80f, "D31 to swing open", 4f);
        player.Wait(0.5f);

        // A first go at C1 looking the wrong way: over the edge into the ball pit, no harm done, and up the stairs.
        SeeTheWay();
        player.WalkTo(new Vector3(4.3f, 0, -0.5f), within: 0.3f);
        player.LookAt(new Vector3(9f, -1f, -5f));
        RunUntil(game, player, () => player.Position.Y < -2.5f && game.Flow.playerMovement.m_isGrounded, "a fall into the ball pit", 6f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        player.Wait(3f);
        SeeTheWay();
        player.WalkTo(new Vector3(3.5f, 0, 0), seconds: 40f);

        // C1 to Ledge A, the platform to Island B, C2 to the exit ledge.
        player.WalkTo(new Vector3(4.3f, 0, 0), within: 0.25f);
        player.LookAt(new Vector3(13.5f, 2.2f, 0));
        RunUntil(game, player, () => OnTop(game, player, rooms.LedgeA, 3f), "the bounce off C1 onto Ledge A", 5f);
        player.Wait(1.6f);
        var platform = rooms.M1.m_parentAddPlayer!;
        player.WalkTo(new Vector3(14.6f, 3f, 0), within: 0.25f);
        player.LookAt(new Vector3(30f, 3.8f, 0));
        player.WaitUntil(() => platform.Position.X < 16.6f, "the platform at Ledge A", 8f);
        RunUntil(game, player, () => player.Position.X > 16.2f, "the step onto the platform", 2f);
        player.WaitUntil(() => platform.Position.X > 21.3f, "the platform at Island B", 8f);
        Assert.True(player.Position.Y > 2.8f, $"the platform dropped its rider at {player.Position}");
        RunUntil(game, player, () => OnTop(game, player, rooms.ExitLedge, 3f), "the bounce off C2 onto the exit ledge", 6f);
        player.Wait(0.5f);

        // Off the end of the exit ledge: the one-way drop into the pipe room, where the first revive point is.
        SeeTheWay();
        player.WalkTo(new Vector3(34.5f, 3f, -4.8f), within: 0.3f);
        player.LookAt(new Vector3(34.5f, 0.5f, -10f));
        RunUntil(game, player, () => player.Position.Y < 0.3f && game.Flow.playerMovement.m_isGrounded, "the drop into the pipe room", 4f);
        player.Wait(0.3f);
        Assert.Equal(1, game.Flow.vtSpawnAgain);

        // The memory game, from a spot that reaches every button: the first show, a wrong answer first.
        SeeTheWay();
        player.WalkTo(rooms.PipeRoom.At(1.2f, 0, 0), within: 0.3f);
        var lamps = rooms.Lamps;
        var shown = PressAndWatch(game, player, rooms.Rep.GameObject, lamps, 1);
        int wrong = (shown[0] + 1) % lamps.Count;
        PressButton(game, player, rooms.PipeButtons[wrong].GameObject);
        player.Use(rooms.Chk.GameObject);
        player.WaitUntil(() => rooms.Chk.m_roundWrong == 1, "the check to find the answer wrong", 3f);
        // The pipes answer: a lump flies down at the player and they are shoved.
        player.WaitUntil(() => rooms.PipeZones.Any(z => z.m_parenStyrofoamLump.GameObject.GetComponentsInChildren<Funfair.Game.Characters.StyrofoamLump>().Length > 0),
            "a styrofoam lump", 3f);
        DeclineOffers(game);

        // Four rounds right, of one to four lamps; the round after a right check is shown at once.
        player.WaitUntil(() => rooms.Rep.GameObject.CompareTag(PreConstsTag.TAG_ITEMS) && rooms.Chk.GameObject.CompareTag(PreConstsTag.TAG_ITEMS),
            "the buttons ready again", 3f);
        shown = PressAndWatch(game, player, rooms.Rep.GameObject, lamps, 1);
        for (int round = 1; round <= 4; round++)
        {
            foreach (int lamp in shown) PressButton(game, player, rooms.PipeButtons[lamp].GameObject);
            if (round == 4)
            {
                PressButton(game, player, rooms.Chk.GameObject);
                break;
            }
            shown = PressAndWatch(game, player, rooms.Chk.GameObject, lamps, round + 1);
        }
        player.WaitUntil(() => MathF.Abs(Wrap(rooms.DP.Transform.LocalEulerAngles.Y)) > 80f, "DP to swing open", 5f);
        Assert.Equal(PreConstsTag.TAG_ITEMS, rooms.TVM3.GameObject.Tag);
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, rooms.PS3.GameObject.Tag);
        // Solving stops the pipes: the last lump lies a moment and goes, and no more come.
        player.Wait(2.5f);
        Assert.DoesNotContain(rooms.PipeZones, z => z.m_parenStyrofoamLump.GameObject.GetComponentsInChildren<Funfair.Game.Characters.StyrofoamLump>().Length > 0);

        // Through DP into the hall: the second revive point, and the bear into the ticket machine (40 to 25 %).
        SeeTheWay();
        player.WalkTo(rooms.ArcadeHall.At(0, 0, 3.5f));
        Assert.Equal(2, game.Flow.vtSpawnAgain);
        player.WalkTo(rooms.ArcadeHall.At(5.4f, 0, 3f), within: 0.3f);
        player.Use(rooms.TVM3.GameObject);
        player.WaitUntil(() => rooms.TVM3.m_numberScan == 1 && rooms.TVM3.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the bear to power the machine", 6f);
        Assert.Equal(25, bear.m_percentBatteryBear);
        Assert.True(rooms.TVM3.m_iconTicket!.ActiveInHierarchy);

        // A first whack game that ends with three bombs: Deep comes out of the cabinet, and the map is lost.
        var wm3 = rooms.WM3;
        var whackPanel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameDeepSmasher").ui;
        StartWhack(game, player, rooms);
        Assert.True(whackPanel.ActiveInHierarchy);
        player.WaitUntil(() =>
        {
            if (wm3.m_raycastDeepSmasher.ActiveSelf) HitRisen(game, wm3.m_lstBoom);
            return game.Screens.loseUI.GameObject.ActiveInHierarchy;
        }, "three bombs and Deep's attack", 40f);
        game.Host.Step();
        Assert.Equal("The third bomb! The worm got you.", LoseHeadline(game));
        Assert.DoesNotContain(wm3.m_lstHeart, h => h.ActiveSelf);

        // Revive through a rewarded ad watched to the end: back at the hall's door, the cabinet ready again.
        player.Press(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        player.WaitUntil(() => rooms.Map.GameObject.ActiveSelf && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf,
            "the map to wake after the revive", 6f);
        Assert.True(Vector3.Distance(player.Position, rooms.ArcadeHall.At(0, 0, 4f)) < 1.5f, $"revived at {player.Position}, not at CP2");
        Assert.Equal(PreConstsTag.TAG_ITEMS, wm3.GameObject.Tag);
        Assert.False(whackPanel.ActiveInHierarchy);

        // The game again, every worm hit, half of them with the keypad's digits, none of the bombs: 50 wins.
        StartWhack(game, player, rooms);
        int keyed = 0;
        player.WaitUntil(() =>
        {
            if (!wm3.m_raycastDeepSmasher.ActiveSelf) return wm3.m_objTxtYouWin.ActiveSelf;
            int hole = wm3.m_lstDeep.FindIndex(d => d.GameObject.ActiveSelf && d.LocalPosition.Y > -0.07f);
            if (hole >= 0 && keyed++ % 2 == 0)
            {
                int digit = Enumerable.Range(1, 9).First(k => DeepSmasherMachine.HoleOfKey(k) == hole);
                game.Pointer.TapKey(Key.Digit0 + digit);
                game.Host.Step();
            }
            else HitRisen(game, wm3.m_lstDeep);
            return false;
        }, "50 worms", 95f);
        Assert.Equal(50f, wm3.m_score);
        player.WaitUntil(() => wm3.m_ticket.ActiveInHierarchy && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf,
            "the prize ticket and the view back", 5f);
        player.Wait(1.2f);
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, wm3.GameObject.Tag);

        // The ticket from the tray into the machine, which swings DT open.
        SeeTheWay();
        player.WalkUpTo(rooms.T3.GameObject, reach: 1.8f);
        player.Use(rooms.T3.GameObject);
        player.WaitUntil(() => hud.m_lstTxtItemsPick[Map3.KindTicket].Value == "1", "the ticket in its slot", 4f);
        player.WalkTo(rooms.ArcadeHall.At(5.4f, 0, 2f), within: 0.3f);
        player.Use(rooms.TVM3.GameObject);
        player.WaitUntil(() => MathF.Abs(Wrap(rooms.DT.Transform.LocalEulerAngles.Y)) > 80f, "DT to swing open", 5f);
        Assert.Equal(0, rooms.Map.NumberCurrentItems(Map3.KindTicket));
        // The bear stays in the machine for good.
        Assert.True(bear.Transform.IsChildOf(rooms.TVM3.Transform), "the bear left the ticket machine");

        // The lucky box: the rings first, turned with the wipers on the box itself (A, A, then B from the keys).
        SeeTheWay();
        var lrb = rooms.LRB;
        // The gold ring in front of the box offers to skip the rings; a first-timer steps on it and says no.
        player.WalkTo(rooms.PrizeRoom.At(-0.5f, 0, -2.3f), within: 0.3f);
        player.LookAt(rooms.SptM.Transform.Position);
        player.Hold(Key.W, 0.5f);
        DeclineOffers(game);
        player.WalkTo(rooms.PrizeRoom.At(-0.15f, 0, 1.0f), within: 0.3f);
        player.Use(lrb.GameObject);
        var rings = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameRotateCircleMarbles").ui;
        player.WaitUntil(() => rings.ActiveInHierarchy && lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings' close-up", 3f);
        TapOn(game, lrb.m_lstPressWipers[0].GameObject);
        player.WaitUntil(() => lrb.m_lstPressWipers[0].m_canClick, "the rings to finish turning", 3f);
        TapOn(game, lrb.m_lstPressWipers[0].GameObject);
        player.WaitUntil(() => lrb.m_lstPressWipers[1].m_canClick, "the rings to finish turning", 3f);
        player.Tap(Key.Digit2);
        player.WaitUntil(() => lrb.m_victory && !rings.ActiveInHierarchy, "the rings solved", 3f);
        player.WaitUntil(() => lrb.GameObject.CompareTag(PreConstsTag.TAG_ITEMS) && lrb.m_rbMarbles.GameObject.ActiveInHierarchy, "the marble out and the box ready", 3f);

        // The maze: left alone, the marble rolls into a trap pit and starts again; then steered round to the gold pit.
        player.Use(lrb.GameObject);
        DeclineOffers(game);
        var maze = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameFindPathMarbles").ui;
        player.WaitUntil(() => maze.ActiveInHierarchy && !lrb.m_rbMarbles.IsKinematic, "the maze's view", 3f);
        var marble = lrb.m_rbMarbles.Transform;
        var start = lrb.m_targetStartMarbles.LocalPosition;
        bool rolled = false;
        player.WaitUntil(() =>
        {
            rolled |= Vector3.Distance(marble.LocalPosition, start) > 0.02f;
            return rolled && Vector3.Distance(marble.LocalPosition, start) < 0.002f;
        }, "the marble to fall in a trap and start again", 6f);
        Assert.True(maze.ActiveInHierarchy, "the maze ended with nobody tilting it");
        var area = (RectTransform)maze.Transform.Find("DragArea")!;
        player.WaitUntil(() =>
        {
            if (!maze.ActiveInHierarchy) return true;
            var tilt = lrb.parentRot.EulerAngles;
            bool north = marble.LocalPosition.Z < 0f;
            // Mostly north past the block, then mostly east along to the gold pit in the far corner.
            if (north && (tilt.X < 14.5f || tilt.Z > 5.5f)) player.Drag(area, new Vector2(0.6f, 0.4f), new Vector2(0.45f, 0.55f), 0.1f);
            else if (!north && (tilt.X > 5.5f || tilt.Z < 14.5f)) player.Drag(area, new Vector2(0.4f, 0.6f), new Vector2(0.55f, 0.45f), 0.1f);
            return false;
        }, "the marble into the gold pit", 20f);
        player.WaitUntil(() => rooms.K3.GameObject.ActiveInHierarchy && lrb.m_lidBox.LocalPosition.Z > 0.09f, "the lid to slide open", 5f);
        // The key shows in the open tray from where the player stands: no rim of the tray hides it from the view.
        var eye = Camera.Main!.Transform.Position;
        foreach (var part in new[] { "Bow", "Shaft" })
        {
            var at = rooms.K3.Transform.Find(part)!.Position;
            bool blocked = Funfair.Engine.Physics.PhysicsQuery.Raycast(new Ray(eye, Vector3.Normalize(at - eye)), out var hit, Vector3.Distance(eye, at) - 0.05f)
                && !hit.Transform.IsChildOf(rooms.K3.Transform);
            Assert.False(blocked, $"the key's {part} is hidden from the player's eye by {(blocked ? hit.GameObject.Name : "")}");
        }

        // The key, the slide gate, and the slide.
        player.Use(rooms.K3.GameObject);
        player.WaitUntil(() => hud.m_lstTxtItemsPick[Map3.KindKey].Value == "1", "the key in its slot", 4f);
        SeeTheWay();
        player.WalkTo(rooms.PrizeRoom.At(1.2f, 0, 0), within: 0.3f);
        player.Use(rooms.SG3.GameObject);
        player.WaitUntil(() => !rooms.SG3.GameObject.ActiveSelf, "the slide gate's lock to open", 4f);
        player.WaitUntil(() => MathF.Abs(Wrap(rooms.SG3.lstAnimMove[0].LocalEulerAngles.Y)) > 89f, "the slide gate to swing open", 4f);
        SeeTheWay();
        player.WalkTo(rooms.PrizeRoom.At(1.9f, 0, -0.2f), within: 0.3f);
        player.Use(rooms.SL3.GameObject);
        game.WaitForMap(4);
    }

}
