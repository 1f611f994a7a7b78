/*
 * Plays the third map through a GameFixture and a ScriptedPlayer and checks its pipe room, whack
 * cabinet, ring box, marble maze and moving platform where a player fails, leaves, retries or
 * takes an ad's offer. Each test starts with StartMap3, which hands over a running game that the
 * test then disposes. Most then teleport beside their puzzle, act through keys, pointer or the
 * imported walkthrough steps, and wait for a condition with a time limit before asserting on the
 * layout's objects. IntoTheMaze and AcceptOffer carry the sequences that several tests share.
 * Popups, ads and screen size are reached through statics, so they belong to whichever game is
 * running.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Game.Scenes;
using Funfair.Game.Util;
using static Funfair.Game.Tests.Walkthrough.Map3Player;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>What the game rooms' walkthrough does not reach: the losses and retries off its path, the other orders.</summary>
public class GameRoomsPuzzleTests
{
    /// <summary>
    /// The caller owns the returned game, which is why the tests follow this call with `using var _
    /// = game`. The frame time is in seconds, so 1f / 60f means 60 frames a second. The home screen
    /// has to be up before Continue can be used, and the layout is fetched last because it belongs
    /// to the map just loaded.
    /// </summary>
    static (GameFixture Game, ScriptedPlayer Player, Map3Layout Rooms) StartMap3(float frameTime = 1f / 60f)
    {
        var game = new GameFixture(frameTime: frameTime);
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(3);
        return (game, player, game.Layout<Map3Layout>());
    }

    /// <summary>Dropped into the pipe room on its first revive point, then over to the buttons' console.</summary>
    static void ToThePipeConsole(GameFixture game, ScriptedPlayer player, Map3Layout rooms, Action? onArrival = null)
    {
        game.Teleport(rooms.PipeRoom.At(-2.5f, 0.1f, 3.6f));
        // The half second lets the landing register before onArrival looks at it. The callback
        // runs ahead of the walk, so a check on the revive point sees the state at the landing
        // spot and not at the console.
        player.Wait(0.5f);
        onArrival?.Invoke();
        SeeTheWay();
        player.WalkTo(rooms.PipeRoom.At(1.2f, 0, 0), within: 0.3f);
    }

    /// <summary>
    /// Takes one round right and then three wrong, so that the wrong count and the round reached
    /// hold different values at the loss. After the revive the first must be 0 and the second still
    /// 2, which a full reset or no reset at all would both fail.
    /// </summary>
    [Fact]
    public void The_third_wrong_check_throws_the_last_lump_into_the_view_and_the_revive_in_the_pipe_room_forgives_the_wrongs_but_keeps_the_round()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        // Captions are switched on before the room is provoked, as the checks after the loss read
        // what the bar shows.
        Funfair.Game.Options.GameOptions.Captions = true;
        var captions = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        // Dropped in from the exit ledge, onto the first revive point.
        ToThePipeConsole(game, player, rooms, onArrival: () => Assert.Equal(1, game.Flow.vtSpawnAgain));

        // One round right: the second, of two lamps, is shown at once.
        var arrows = new[] { rooms.Rep, rooms.Chk }.Select(b => b.m_arrowTutorials!).ToArray();
        // The list holds lamp indexes in the order they lit, and a pipe button answers the lamp
        // with the same index. The last argument is the number of lamps the round shows: 1 here, 2
        // after the first right check.
        var shown = PressAndWatch(game, player, rooms.Rep.GameObject, rooms.Lamps, 1);
        PressButton(game, player, rooms.PipeButtons[shown[0]].GameObject);
        shown = PressAndWatch(game, player, rooms.Chk.GameObject, rooms.Lamps, 2);
        // Both console buttons pressed once have lost their arrows, whatever the player looks at now.
        player.LookAt(rooms.Lamps[0].Transform.Position);
        Assert.DoesNotContain(arrows, a => a.ActiveInHierarchy);
        Assert.Equal(2, rooms.Rep.m_roundCurrent);

        // Three wrong answers: the first two set the pipes spitting, the third is the end.
        for (int wrong = 1; wrong <= 3; wrong++)
        {
            // The button after the right one is wrong by construction, and the remainder wraps the
            // last index to the first: with five buttons, lamp 4 would give button 0. One press is
            // also too few for a round of two lamps.
            PressButton(game, player, rooms.PipeButtons[(shown[0] + 1) % rooms.PipeButtons.Count].GameObject);
            PressButton(game, player, rooms.Chk.GameObject);
            // A for loop has a single variable that its lambdas share, so the copy gives this
            // condition a value of its own that the loop cannot move.
            int expected = wrong;
            player.WaitUntil(() => rooms.Chk.m_roundWrong == expected, $"wrong check {wrong} to count", 3f);
            // The third wrong answer runs on into the loss, so the wait for ready buttons applies
            // to the first two only.
            if (wrong == 3) break;
            // An object carrying TAG_ITEMS is one the player can use at the moment. The tests poll
            // for it before the next press, since a button still busy with the last check would
            // not take one.
            player.WaitUntil(() => rooms.Rep.GameObject.CompareTag(PreConstsTag.TAG_ITEMS) && rooms.Chk.GameObject.CompareTag(PreConstsTag.TAG_ITEMS),
                "the buttons ready again", 3f);
            DeclineOffers(game);
        }
        // The order matters: the end camera of one of the pipe zones comes on first and the lose
        // screen follows, so the two are awaited one after the other.
        player.WaitUntil(() => rooms.PipeZones.Any(z => z.m_camEnd.ActiveSelf), "the view cut to the pipe over the player", 3f);
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "the lose screen after the last lump", 4f);
        game.Host.Step();
        Assert.Equal("Wrong once too often! The pipes buried you.", LoseHeadline(game));
        // What the player reads as the last lump hits: a lump, and no monster, as there is none in the room.
        Assert.Contains("[A huge lump slams into you]", captions.Shown);
        Assert.DoesNotContain("[A monster attacks!]", captions.Shown);
        Assert.False(rooms.Map.GameObject.ActiveSelf);

        // The revive puts the player back in the pipe room with three wrongs to spare and the round reached.
        Revive(game, player);
        // Index 1 is the value vtSpawnAgain had on arrival, so this ties the place of the revive
        // to the point the player last touched.
        Assert.True(Vector3.Distance(player.Position, rooms.Map.spawnAgains[1].Position) < 1f, $"revived at {player.Position}");
        Assert.Equal(0, rooms.Chk.m_roundWrong);
        Assert.Equal(2, rooms.Rep.m_roundCurrent);
        Assert.DoesNotContain(rooms.PipeZones, z => z.m_camEnd.ActiveSelf);
        Assert.True(game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf);
        // REPEAT shows the same two lamps again, and they still open the next round.
        player.WaitUntil(() => rooms.Rep.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the repeat button ready", 3f);
        // The revive leaves the player at the revive point, so the walk to the console is made
        // again before the buttons are pressed.
        SeeTheWay();
        player.WalkTo(rooms.PipeRoom.At(1.2f, 0, 0), within: 0.3f);
        // Comparing the lists checks both the lamps and their order, so a round redrawn after the
        // revive would fail here. The same answer must then lead on to round 3.
        Assert.Equal(shown, PressAndWatch(game, player, rooms.Rep.GameObject, rooms.Lamps, 2));
        foreach (int lamp in shown) PressButton(game, player, rooms.PipeButtons[lamp].GameObject);
        PressAndWatch(game, player, rooms.Chk.GameObject, rooms.Lamps, 3);
        Assert.Equal(3, rooms.Rep.m_roundCurrent);
    }

    /// <summary>
    /// Running out of time is the mild way to lose: the fail text shows, the lose screen stays
    /// away, no ticket comes out and the cabinet becomes usable again. The second start proves the
    /// last part.
    /// </summary>
    [Fact]
    public void A_whack_game_that_runs_out_of_time_only_fails_and_the_cabinet_can_be_played_again()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var wm3 = rooms.WM3;
        // A short game, so the clock runs out within the test; nothing is hit.
        wm3.m_timeGame = 5f;
        game.Teleport(rooms.ArcadeHall.At(-3f, 0.1f, -0.5f));
        StartWhack(game, player, rooms);
        player.WaitUntil(() => wm3.m_objTxtYouFail.ActiveSelf, "the time-out", 8f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        // Both conditions are needed before the second start: the tag says the cabinet takes a use
        // again, and the active player camera says the close-up has ended.
        player.WaitUntil(() => wm3.GameObject.CompareTag(PreConstsTag.TAG_ITEMS) && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf,
            "the cabinet ready again and the view back", 4f);
        Assert.False(wm3.m_ticket.ActiveSelf);
        StartWhack(game, player, rooms);
        // Two calls of StartWhack leave this counter at 2, and the second start must also have
        // cleared the fail text of the first game.
        Assert.Equal(2, wm3.m_numberCheckShowPop);
        Assert.False(wm3.m_objTxtYouFail.ActiveSelf);
    }

    [Fact]
    public void After_a_whack_game_lost_to_the_bombs_and_a_revive_the_cabinet_reads_as_it_did_before_the_first_game()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var wm3 = rooms.WM3;
        game.Teleport(rooms.ArcadeHall.At(-3f, 0.1f, -0.5f));
        player.Wait(0.3f);
        // What the cabinet's face and hearts show while nobody plays: every read-out and lamp in view.
        string Face() => string.Join(" | ", wm3.GetComponentsInChildren<Funfair.Engine.UI.TextLabel3D>().Select(l => l.Text)
            .Concat(wm3.m_lstHeart.Where(h => h.ActiveInHierarchy).Select(h => h.Name)));
        // Taken before the first game as the reference. The string joins the label texts with the
        // names of the hearts in view, so a leftover score and a heart still missing would both
        // make the later comparison fail.
        string idle = Face();
        StartWhack(game, player, rooms);
        // The condition acts as well as looks: on each poll it hits the bombs that have risen, and
        // it ends the wait when the lose screen is up. The raycast object is active only while
        // hits count, so nothing is struck during the countdown.
        player.WaitUntil(() =>
        {
            if (wm3.m_raycastDeepSmasher.ActiveSelf) HitRisen(game, wm3.m_lstBoom);
            return game.Screens.loseUI.GameObject.ActiveInHierarchy;
        }, "three bombs and Deep's attack", 40f);
        Revive(game, player);
        player.Wait(0.5f);
        Assert.Equal(idle, Face());
        Assert.False(wm3.m_objTxtYouDie.ActiveInHierarchy);
    }

    /// <summary>
    /// The order of turns must not matter, only their number. ABC leaves A one turn short and C one
    /// turn over, so it stays unsolved. AABAAAA is solved by its third letter and checks that the
    /// remaining presses are not needed or made.
    /// </summary>
    [Theory]
    [InlineData("AAB", true)]
    [InlineData("ABA", true)]
    [InlineData("BAA", true)]
    [InlineData("ABC", false)]
    [InlineData("AABAAAA", true)]
    public void The_rings_stand_solved_after_two_turns_of_A_and_one_of_B_in_any_order(string presses, bool solved)
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var lrb = rooms.LRB;
        game.Teleport(rooms.PrizeRoom.At(-0.15f, 0.1f, 1.0f));
        // The gold ring in front of the box offers to skip the rings as soon as the player stands there.
        DeclineOffers(game);
        player.Use(lrb.GameObject);
        DeclineOffers(game);
        player.WaitUntil(() => lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings' close-up", 3f);
        foreach (char wiper in presses)
        {
            // Once the rings are solved the loop stops, so for AABAAAA the last four letters are
            // never tapped.
            if (lrb.m_victory) break;
            // The letter's distance from 'A' is added to the first digit key: A gives Digit1, B
            // gives Digit2 and C gives Digit3.
            player.Tap(Key.Digit1 + (wiper - 'A'));
            // Victory is accepted as an end of its own, because solved rings need not become
            // clickable again. Otherwise the wait lasts until the wipers all take clicks, so that
            // the next letter is a full turn and not a lost press.
            player.WaitUntil(() => lrb.m_victory || lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings to finish turning", 3f);
        }
        player.Wait(0.2f);
        Assert.Equal(solved, lrb.m_victory);
        if (solved) player.WaitUntil(() => lrb.m_rbMarbles.GameObject.ActiveInHierarchy, "the marble to come out", 3f);
        else Assert.False(lrb.m_rbMarbles.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The frame rate is turned into a frame time for StartMap3, so 30 runs the bounce in steps of
    /// about 0.033 s and 144 in steps of about 0.007 s. Both cushions have to reach their ledge at
    /// either extreme.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Each_cushion_carries_a_player_running_at_it_onto_the_next_ledge_at_any_frame_rate(int fps)
    {
        var (game, player, rooms) = StartMap3(1f / fps);
        using var _ = game;
        game.Teleport(new Vector3(4.3f, 0.1f, 0));
        player.Wait(0.3f);
        player.LookAt(new Vector3(13.5f, 2.2f, 0));
        RunUntil(game, player, () => OnTop(game, player, rooms.LedgeA, 3f), "the bounce off C1 onto Ledge A", 5f);
        // On Island B, as the platform left it (standing at its edge when the platform comes back rides it back).
        player.Wait(3f);
        // The platform's middle travels between 16.5 and 21.5, so a position under 17 puts it at
        // the Ledge A end. The player can then be set down at 23.2 on Island B without being
        // carried off.
        player.WaitUntil(() => rooms.M1.m_parentAddPlayer!.Position.X < 17f, "the platform away at Ledge A", 8f);
        game.Teleport(new Vector3(23.2f, 3.1f, 0));
        player.Wait(0.3f);
        player.LookAt(new Vector3(34f, 4f, 0));
        RunUntil(game, player, () => OnTop(game, player, rooms.ExitLedge, 3f), "the bounce off C2 onto the exit ledge", 6f);
    }

    [Fact]
    public void The_platform_stands_still_at_each_end_long_enough_to_step_on_or_off()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        game.Teleport(new Vector3(13.5f, 3.1f, 0));
        var platform = rooms.M1.m_parentAddPlayer!;
        // Two whole round trips: the longest time it stands within a few centimetres of each end.
        float dt = 1f / 60f, atLedge = 0, atIsland = 0, runLedge = 0, runIsland = 0, min = float.MaxValue, max = float.MinValue;
        // 1200 frames of 1/60 s make 20 seconds of play. The time step used in the sums has to
        // equal the frame time StartMap3 defaults to, or the measured seconds would be wrong.
        for (int i = 0; i < 60 * 20; i++)
        {
            game.Host.Step(1);
            float x = platform.Position.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
            // The run grows while the platform is within 0.03 of the end and drops to zero once it
            // is not, so separate visits are never added together. The maximum below keeps the
            // longest single stop; 1.3 s is about 78 frames in a row.
            runLedge = MathF.Abs(x - 16.5f) < 0.03f ? runLedge + dt : 0;
            runIsland = MathF.Abs(x - 21.5f) < 0.03f ? runIsland + dt : 0;
            atLedge = MathF.Max(atLedge, runLedge);
            atIsland = MathF.Max(atIsland, runIsland);
        }
        // Its ends are the level's: flush with Ledge A and with Island B.
        Assert.InRange(min, 16.45f, 16.55f);
        Assert.InRange(max, 21.45f, 21.55f);
        Assert.True(atLedge > 1.3f, $"the platform stood at Ledge A for only {atLedge:0.00} s");
        Assert.True(atIsland > 1.3f, $"the platform stood at Island B for only {atIsland:0.00} s");
    }

    /// <summary>
    /// The starting points lie on both sides of where the platform's reach begins. With its middle
    /// at 16.5 and the 1.5 allowed by the riding check, that is 15.0, so 14.6, 14.8 and 14.95 start
    /// short of it and 15.1 starts within it.
    /// </summary>
    [Theory]
    [InlineData(14.6f)]
    [InlineData(14.8f)]
    [InlineData(14.95f)]
    [InlineData(15.1f)]
    public void A_player_waiting_at_the_edge_of_Ledge_A_either_rides_the_platform_or_stays_on_the_ledge(float x)
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var platform = rooms.M1.m_parentAddPlayer!;
        // In place while the platform is away, then the platform comes, stands and leaves again.
        player.WaitUntil(() => platform.Position.X > 21f, "the platform away at Island B", 12f);
        // Placed while the platform is at the far end, so the player meets one complete visit:
        // arrival under 16.6, the stop, and departure past 21.4.
        game.Teleport(new Vector3(x, 3.1f, 0));
        player.WaitUntil(() => platform.Position.X < 16.6f, "the platform back at Ledge A", 12f);
        player.WaitUntil(() => platform.Position.X > 21.4f, "the platform over at Island B", 12f);
        player.Wait(0.3f);
        var p = player.Position;
        bool onLedge = OnTop(game, player, rooms.LedgeA, 3f);
        // Riding means standing on something at the height of 3 and within 1.5 of the platform's
        // middle. A player who dropped into the gap, or was pushed off, fails both this and the
        // ledge check, and the message gives both positions.
        bool riding = game.Flow.playerMovement.m_isGrounded && MathF.Abs(p.Y - 3f) < 0.3f && MathF.Abs(p.X - platform.Position.X) < 1.5f;
        Assert.True(onLedge || riding, $"the player was left at {p} with the platform at {platform.Position}");
    }

    /// <summary>
    /// The walk key is held while E and Space are tapped during the camera's look, which covers
    /// walking through the door, opening it and jumping past it without seeing any of it.
    /// </summary>
    [Fact]
    public void Keys_pressed_during_the_look_over_the_route_leave_the_player_in_the_foyer_before_the_shut_door()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        player.WalkTo(rooms.Foyer.At(3f, 0, 0));
        player.WaitUntil(() => rooms.RCM3.m_cam!.ActiveSelf, "the look over the jumping room", 3f);
        game.Pointer.PressKey(Key.W);
        player.Wait(1f);
        player.Tap(Key.E);
        player.Tap(Key.Space);
        game.Pointer.ReleaseKey(Key.W);
        player.Wait(0.2f);
        // The walk goes on under the look, but the door is shut: nobody walks off the landing unseen.
        player.Wait(1f);
        Assert.True(player.Position.X < 0.2f, $"the player got through the shut door during the look, to {player.Position}");
        // The door still carries the tag of a usable object, so the E tapped during the look did
        // not open it.
        Assert.Equal(PreConstsTag.TAG_ITEMS, rooms.D31.GameObject.Tag);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back after the look", 6f);
    }

    /// <summary>
    /// One wrong check is enough to start the pipes, and the test leaves only when a lump really
    /// exists. Without that wait, a map left before the first lump would pass while showing
    /// nothing.
    /// </summary>
    [Fact]
    public void Home_while_the_pipes_spit_and_back_through_Continue_starts_the_rooms_afresh_with_no_lump_still_coming()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        ToThePipeConsole(game, player, rooms);
        var shown = PressAndWatch(game, player, rooms.Rep.GameObject, rooms.Lamps, 1);
        PressButton(game, player, rooms.PipeButtons[(shown[0] + 1) % rooms.PipeButtons.Count].GameObject);
        PressButton(game, player, rooms.Chk.GameObject);
        player.WaitUntil(() => rooms.PipeZones.Any(z => z.m_parenStyrofoamLump.GameObject.GetComponentsInChildren<Funfair.Game.Characters.StyrofoamLump>().Length > 0),
            "a styrofoam lump", 3f);

        player.Tap(Key.Escape);
        player.Wait(0.5f);
        game.Click(Funfair.Game.UI.PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        player.Wait(1f);
        player.Press(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(3);
        // Continue builds a new layout, so the checks from here on must use this one; the old
        // reference still points at the map that was left.
        var again = game.Layout<Map3Layout>();
        Assert.NotSame(rooms, again);
        Assert.True(Vector3.Distance(player.Position, again.Map.spawnPlayer.Position) < 0.6f, $"back at {player.Position}, not in the foyer");
        Assert.Equal(0, again.Chk.m_roundWrong);
        // IsType fails on null as well as on another type, so the battery is read only when a bear
        // is really in the hand.
        var bear = Assert.IsType<Funfair.Game.Characters.Bear>(game.Flow.playerController.m_bearPlayer);
        Assert.Equal(40, bear.m_percentBatteryBear);
        // Nothing of the angry room follows the player home and back: no lump, no lose screen.
        player.Wait(8f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(again.PipeZones, z => z.m_parenStyrofoamLump.GameObject.GetComponentsInChildren<Funfair.Game.Characters.StyrofoamLump>().Length > 0);
    }

    [Fact]
    public void A_mouse_click_on_a_worm_whacks_it_and_leaves_the_cursor_free()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var wm3 = rooms.WM3;
        game.Teleport(rooms.ArcadeHall.At(-3f, 0.1f, -0.5f));
        StartWhack(game, player, rooms);
        var capture = Funfair.Engine.Runtime.Current.GetSystem<Funfair.Engine.Input.MouseCapture>();
        // Each poll makes one try: find a worm that is up, click it, step a frame with the button
        // down so the press is handled, then let go. With no worm up it returns false and waits
        // for the next poll, and a miss is simply tried again.
        player.WaitUntil(() =>
        {
            var worm = wm3.m_lstDeep.FirstOrDefault(d => d.GameObject.ActiveSelf && d.LocalPosition.Y > -0.065f);
            if (worm == null) return false;
            var bounds = worm.GameObject.GetComponent<Funfair.Engine.Physics.BoxCollider>()!.Bounds;
            // Aims between the middle of the worm's box and its top, three quarters of the way up:
            // for a box 0.2 tall that is 0.15 above its bottom. The lower part can still be hidden
            // in the hole.
            var screen = Funfair.Engine.Rendering.Camera.Main!.WorldToScreenPoint(bounds.Center + new Vector3(0, bounds.Extents.Y * 0.5f, 0));
            var at = new Vector2(screen.X, screen.Y);
            game.Pointer.MoveMouse(at);
            game.Pointer.PressPointer(0, at);
            game.Host.Step();
            game.Pointer.ReleasePointer(0);
            return wm3.m_score > 0;
        }, "a worm whacked with the mouse", 10f);
        Assert.False(capture.Captured);
    }

    /// <summary>
    /// Escape must close the maze without also opening the pause popup, and the marble must neither
    /// roll while nobody plays nor go back to the start. Positions are compared in local space, so
    /// the box's own movement does not count as rolling.
    /// </summary>
    [Fact]
    public void Escape_leaves_the_maze_through_its_exit_with_the_marble_held_where_it_was_and_it_rolls_on_from_there()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var lrb = rooms.LRB;
        var maze = IntoTheMaze(game, player, rooms);
        player.Wait(0.3f);
        player.Tap(Key.Escape);
        player.WaitUntil(() => !maze.ActiveInHierarchy && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back from the maze", 3f);
        Assert.True(lrb.m_rbMarbles.IsKinematic);
        var held = lrb.m_rbMarbles.Transform.LocalPosition;
        // Shows that the marble had rolled before the maze was left. If it were still at the
        // start, being held and being reset would look the same in the checks that follow.
        Assert.True(Vector3.Distance(held, lrb.m_targetStartMarbles.LocalPosition) > 0.005f, "the marble never left the start");
        Assert.False(Funfair.Game.UI.PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy);
        player.Wait(1f);
        Assert.Equal(held, lrb.m_rbMarbles.Transform.LocalPosition);

        player.WaitUntil(() => lrb.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the box ready again", 3f);
        player.Use(lrb.GameObject);
        DeclineOffers(game);
        player.WaitUntil(() => maze.ActiveInHierarchy && !lrb.m_rbMarbles.IsKinematic, "the maze's view again", 3f);
        // A small distance is allowed here, unlike in the exact comparison above, because the
        // marble is released by now and may have rolled for a frame.
        Assert.True(Vector3.Distance(held, lrb.m_rbMarbles.Transform.LocalPosition) < 0.01f, "the marble did not roll on from where it was left");
    }

    /// <summary>
    /// The box tilts at rest, so a marble nobody steers rolls: into a trap pit, back to the start, and again, while
    /// the lid stays shut on the key. (It once rolled round the block into the gold pit by itself.)
    /// </summary>
    [Fact]
    public void A_marble_nobody_steers_falls_into_a_trap_pit_and_starts_again_and_the_lid_stays_shut()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var lrb = rooms.LRB;
        var maze = IntoTheMaze(game, player, rooms);
        var marble = lrb.m_rbMarbles.Transform;
        var start = lrb.m_targetStartMarbles.LocalPosition;
        // Two limits keep one fall from counting twice. The marble is away beyond 0.02 and back
        // under 0.002, and between them nothing changes: distances 0.03, 0.01, 0.001, 0.001 give a
        // single restart. Jitter around one shared limit would be counted again and again.
        int restarts = 0;
        bool away = false;
        player.WaitUntil(() =>
        {
            float off = Vector3.Distance(marble.LocalPosition, start);
            if (off > 0.02f) away = true;
            else if (away && off < 0.002f) { restarts++; away = false; }
            // Also ends when the maze closes, so that the assertion below reports that as the
            // cause and not a time-out.
            return restarts == 2 || !maze.ActiveInHierarchy;
        }, "the marble to fall into a trap twice", 10f);
        Assert.True(maze.ActiveInHierarchy, "the maze ended with nobody tilting the box");
        Assert.True(lrb.m_camLockRotBox.ActiveInHierarchy, "the view left the maze");
        Assert.True(lrb.m_rbMarbles.GameObject.ActiveInHierarchy);
        Assert.Equal(0f, lrb.m_lidBox.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Each panel's hint is read, not hidden: it lies clear of the ad banner over the top of the screen, and off
    /// what it asks the player to tap or watch (the holes and hearts of the cabinet, the wipers under the rings,
    /// the maze). The whack goal once sat under the banner, and the rings' hint over the wipers A, B and C.
    /// </summary>
    [Theory]
    [InlineData("MiniGameDeepSmasher", 1280, 720)]
    [InlineData("MiniGameDeepSmasher", 800, 600)]
    [InlineData("MiniGameRotateCircleMarbles", 1280, 720)]
    [InlineData("MiniGameRotateCircleMarbles", 800, 600)]
    [InlineData("MiniGameFindPathMarbles", 1280, 720)]
    [InlineData("MiniGameFindPathMarbles", 800, 600)]
    public void Each_panels_hint_keeps_clear_of_the_ad_banner_and_of_what_it_asks_the_player_to_work(string panelName, int width, int height)
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        // The size is changed before the panel opens, so the panel is laid out for the width and
        // height under test.
        Funfair.Engine.Rendering.Screen.Width = width;
        Funfair.Engine.Rendering.Screen.Height = height;
        var lrb = rooms.LRB;
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == panelName).ui;
        List<Vector3> worked;
        if (panelName == "MiniGameDeepSmasher")
        {
            game.Teleport(rooms.ArcadeHall.At(0, 0.1f, 4f));
            StartWhack(game, player, rooms);
            worked = rooms.WM3.m_lstDeep.Select(d => d.Position).Concat(rooms.WM3.m_lstHeart.Select(h => h.Transform.Position)).ToList();
        }
        else if (panelName == "MiniGameRotateCircleMarbles")
        {
            game.Teleport(rooms.PrizeRoom.At(-0.15f, 0.1f, 1.0f));
            DeclineOffers(game);
            player.Use(lrb.GameObject);
            DeclineOffers(game);
            player.WaitUntil(() => panel.ActiveInHierarchy && lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings' close-up", 3f);
            worked = lrb.m_lstPressWipers.Select(w => w.Transform.Position).Concat(lrb.m_lstCircle.Select(c => c.Position)).ToList();
        }
        else
        {
            IntoTheMaze(game, player, rooms);
            // Read after the maze has opened, so the marble's point is where it lies in play.
            worked = new List<Vector3> { lrb.m_targetStartMarbles.Position, lrb.m_rbMarbles.Transform.Position, lrb.parentRot.Position };
        }
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(game.Host.StepUntil(() => game.Ads.BannerVisible, 600), "the ad banner never came up");
        game.Host.Step(2);

        var hint = ((Funfair.Engine.UI.RectTransform)panel.Transform.Find("Banner")!).GetScreenRect();
        var ad = ((Funfair.Engine.UI.RectTransform)Funfair.Engine.GameObject.Find("LocalAds")!.Transform.Find("Banner")!).GetScreenRect();
        // Two rectangles are apart when one ends before the other begins on either axis; shared
        // edges count as apart. A hint from 500 to 560 in height under a banner starting at 600
        // passes on its top edge alone, whatever the widths.
        Assert.True(hint.XMax <= ad.XMin || hint.XMin >= ad.XMax || hint.YMax <= ad.YMin || hint.YMin >= ad.YMax,
            $"the hint {hint} lies under the ad banner {ad}");
        // Without this, a hint pushed off the screen would pass the banner check while being
        // unreadable.
        Assert.True(hint.XMin >= 0 && hint.YMin >= 0 && hint.XMax <= width && hint.YMax <= height, $"the hint {hint} leaves the screen");
        foreach (var point in worked)
        {
            // The points are projected through the camera now in use, the close-up, and tested as
            // points: the hint may touch an object's outline but not cover its middle.
            var onScreen = Funfair.Engine.Rendering.Camera.Main!.WorldToScreenPoint(point);
            Assert.False(hint.Contains(new Vector2(onScreen.X, onScreen.Y)), $"the hint {hint} covers {point}, seen at {onScreen}");
        }
    }

    /// <summary>From the box: the rings turned by the keys (A, A, B), then the maze opened, its offers turned down.</summary>
    static Funfair.Engine.GameObject IntoTheMaze(GameFixture game, ScriptedPlayer player, Map3Layout rooms)
    {
        // Expects a map whose rings are still unsolved. Two turns of A and one of B solve them,
        // after which the same box has to be used a second time to open the maze. On return the
        // panel is shown and the marble is free to roll.
        var lrb = rooms.LRB;
        game.Teleport(rooms.PrizeRoom.At(-0.15f, 0.1f, 1.0f));
        DeclineOffers(game);
        player.Use(lrb.GameObject);
        DeclineOffers(game);
        player.WaitUntil(() => lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings' close-up", 3f);
        foreach (var key in new[] { Key.Digit1, Key.Digit1, Key.Digit2 })
        {
            player.Tap(key);
            player.WaitUntil(() => lrb.m_victory || lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings to finish turning", 3f);
        }
        player.WaitUntil(() => lrb.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the box ready for the maze", 3f);
        player.Use(lrb.GameObject);
        DeclineOffers(game);
        var maze = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameFindPathMarbles").ui;
        player.WaitUntil(() => maze.ActiveInHierarchy && !lrb.m_rbMarbles.IsKinematic, "the maze's view", 3f);
        return maze;
    }

    /// <summary>Waits for the offer <paramref name="name"/> to open and watches its ad to the end.</summary>
    static void AcceptOffer(GameFixture game, ScriptedPlayer player, string name)
    {
        var popup = Funfair.Game.UI.PopupManager.ins.itemRewardsPopup;
        var panel = popup.m_arrPopupRewards.First(p => p.namePopup == name).popup;
        // Being active is not enough: the click waits until the panel's scale has passed 1, so a
        // panel still growing is not clicked. The name must be one of the popup's entries, or
        // First throws before anything is awaited.
        player.WaitUntil(() => panel.ActiveInHierarchy && panel.Transform.LocalScale.X > 1f, $"the offer {name}", 5f);
        game.Click(panel.Transform.Find("BtnWatch")!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!);
        game.WatchAdToTheEnd();
        // Returns when the popup has closed. What the offer grants may still be under way then, so
        // most callers wait for its effect themselves.
        player.WaitUntil(() => !popup.GameObject.ActiveInHierarchy, "the offer to close", 3f);
    }

    [Fact]
    public void The_whack_machines_offer_watched_to_the_end_starts_its_game_at_20_points()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var wm3 = rooms.WM3;
        game.Teleport(rooms.ArcadeHall.At(-3f, 0.1f, -0.5f));
        SeeTheWay();
        player.WalkTo(rooms.ArcadeHall.At(-4.6f, 0, -0.5f), within: 0.3f);
        player.Use(wm3.GameObject);
        AcceptOffer(game, player, Funfair.Game.UI.PreConstsPopup.WHACK_THE_WORMS);
        player.WaitUntil(() => wm3.m_raycastDeepSmasher.ActiveSelf, "the countdown to end", 8f);
        // Read as soon as the countdown ends and before anything is hit, so the 20 points can come
        // from the offer alone. The label is checked too, as it is set apart from the number.
        Assert.Equal(20f, wm3.m_score);
        Assert.Equal("20", wm3.m_txtCountYourScore.Text);
    }

    [Fact]
    public void The_marble_offer_watched_to_the_end_opens_the_lid_on_the_key()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var lrb = rooms.LRB;
        game.Teleport(rooms.PrizeRoom.At(-0.15f, 0.1f, 1.0f));
        DeclineOffers(game);
        // The rings done, as by the keys (their own offer was turned down at the gold ring).
        player.Use(lrb.GameObject);
        player.WaitUntil(() => lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings' close-up", 3f);
        foreach (var key in new[] { Key.Digit1, Key.Digit1, Key.Digit2 })
        {
            player.Tap(key);
            player.WaitUntil(() => lrb.m_victory || lrb.m_lstPressWipers.All(w => w.m_canClick), "the rings to finish turning", 3f);
        }
        player.WaitUntil(() => lrb.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the box ready for the maze", 3f);
        // Some time after the rings, so the ad's cool-down lets the box offer its help.
        Funfair.Game.Services.AdsManager.instance.timeShowAdsInGame = 0;
        player.Use(lrb.GameObject);
        AcceptOffer(game, player, Funfair.Game.UI.PreConstsPopup.THE_BALL_ROLLING);
        // The lid rests at 0 and counts as open past 0.09. The player's camera must be back as
        // well, because the key is then picked up from the player's own view.
        player.WaitUntil(() => lrb.m_lidBox.LocalPosition.Z > 0.09f && game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf,
            "the lid to slide open and the view to come back", 6f);
        Assert.False(lrb.m_rbMarbles.GameObject.ActiveSelf);
        player.Use(rooms.K3.GameObject);
        player.WaitUntil(() => rooms.Map.NumberCurrentItems(Map3.KindKey) == 1, "the key picked", 4f);
    }

    [Fact]
    public void The_rings_offer_on_the_gold_ring_watched_to_the_end_solves_the_rings_without_taking_the_view()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        var lrb = rooms.LRB;
        // Standing on the gold ring opens this offer, so the box is never used. The 0.9 taken off
        // the height brings the player down from the marker's own position.
        game.Teleport(rooms.SptM.Transform.Position - new Vector3(0, 0.9f, 0));
        AcceptOffer(game, player, Funfair.Game.UI.PreConstsPopup.THE_MAZE_CIRCLE);
        player.WaitUntil(() => lrb.m_victory && lrb.GameObject.CompareTag(PreConstsTag.TAG_ITEMS) && lrb.m_rbMarbles.GameObject.ActiveInHierarchy,
            "the rings solved and the marble out", 4f);
        // The rings were solved from outside their close-up, so the player's camera is on, the
        // rings' camera is off, no panel is up and the joystick can be used at once.
        Assert.True(game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf);
        Assert.False(lrb.m_camLockRotCircleBox.ActiveSelf);
        Assert.False(game.Screens.gamePlay.AnyMiniGameShown);
        Assert.True(game.Screens.gamePlay.m_joystick!.IsVisibleAndInteractable());
    }

    [Fact]
    public void The_check_buttons_offer_skips_to_the_last_round_where_a_wrong_answer_can_still_be_checked_again_and_the_right_one_opens_DP()
    {
        var (game, player, rooms) = StartMap3();
        using var _ = game;
        ToThePipeConsole(game, player, rooms);
        var shown = PressAndWatch(game, player, rooms.Rep.GameObject, rooms.Lamps, 1);
        // Answers rounds 1 and 2 as shown. The check of round 1 brings two lamps and that of round
        // 2 brings three, so the loop ends holding the answer to round 3.
        for (int round = 1; round <= 2; round++)
        {
            foreach (int lamp in shown) PressButton(game, player, rooms.PipeButtons[lamp].GameObject);
            shown = PressAndWatch(game, player, rooms.Chk.GameObject, rooms.Lamps, round + 1);
        }
        // Round 3: the check button offers two rounds for a video, watched to the end.
        foreach (int lamp in shown) PressButton(game, player, rooms.PipeButtons[lamp].GameObject);
        Funfair.Game.Services.AdsManager.instance.timeShowAdsInGame = 0;
        player.Use(rooms.Chk.GameObject);
        AcceptOffer(game, player, Funfair.Game.UI.PreConstsPopup.CHECK_THE_RESULT);
        // The offer is taken in round 3 and skips two rounds, which makes 5.
        Assert.Equal(5, rooms.Rep.m_roundCurrent);
        shown = new List<int>();
        int lit = -1;
        // This show starts by itself after the offer, with no button press for PressAndWatch to
        // begin from, so the lamps are read by hand. A lamp is added when the lit index changes:
        // polls of 2, 2, none, 2, none give 2 twice. The wait ends with five lamps noted and the
        // last one dark.
        player.WaitUntil(() =>
        {
            int now = -1;
            for (int i = 0; i < rooms.Lamps.Count; i++) if (rooms.Lamps[i].ActiveInHierarchy) now = i;
            if (now >= 0 && now != lit) shown.Add(now);
            lit = now;
            return shown.Count == 5 && now < 0;
        }, "the show of five lamps after the skip", 10f);

        // A wrong answer at the last round is checked, and the check button is ready for the next try.
        PressButton(game, player, rooms.PipeButtons[(shown[0] + 1) % rooms.PipeButtons.Count].GameObject);
        PressButton(game, player, rooms.Chk.GameObject);
        player.WaitUntil(() => rooms.Chk.m_roundWrong == 1 && rooms.Chk.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the check button ready again", 3f);
        DeclineOffers(game);
        // The same five lamps are answered again without another show, so the wrong check must
        // have left the round's sequence as it was.
        foreach (int lamp in shown) PressButton(game, player, rooms.PipeButtons[lamp].GameObject);
        PressButton(game, player, rooms.Chk.GameObject);
        // The absolute value accepts a swing to either side, and 80 degrees counts as open without
        // waiting for the door to come to rest.
        player.WaitUntil(() => MathF.Abs(Wrap(rooms.DP.Transform.LocalEulerAngles.Y)) > 80f, "DP to swing open", 5f);
        Assert.Equal(PreConstsTag.TAG_ITEMS, rooms.TVM3.GameObject.Tag);
    }
}
