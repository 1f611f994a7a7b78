using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes;
using Funfair.Game.UI;
using Funfair.Game.Util;
using Key = Funfair.Engine.Input.Key;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// The locker rooms' keypads, lock box and broken scanner where a run of the whole map cannot show a fault: the
/// pair of keypads in either order and with wrong codes between, the lock box's reset and its closing point, and
/// the scanner refusing its repair until it has both the toolkit and the power.
/// </summary>
public class LockerRoomPuzzleTests
{
    internal static (GameFixture Game, ScriptedPlayer Player, Map2Layout Map) OnMap2()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        return (game, new ScriptedPlayer(game), game.Layout<Map2Layout>());
    }

    static GameObject Button(LockPassword pad, int digit) =>
        pad.m_lstObjNumberPass.First(b => b.GetComponent<NumberPassword>()!.idNumber == digit);

    static void Type(ScriptedPlayer player, LockPassword pad, string code)
    {
        foreach (char c in code)
        {
            var button = Button(pad, c - '0');
            player.WaitUntil(() => button.CompareTag(PreConstsTag.TAG_ITEMS), $"the {c} button to take a press", 3f);
            player.Use(button);
            player.Wait(0.55f);
        }
    }

    /// <summary>Which keypad is solved first, and whether each first gets a wrong code: the door opens once, on the second.</summary>
    [Theory]
    [InlineData(true, "", "")]
    [InlineData(false, "", "")]
    [InlineData(true, "2794", "0000")]
    [InlineData(false, "6103", "9999")]
    public void The_locker_door_opens_on_the_second_keypad_solved_in_either_order_whatever_came_wrong_before(bool starFirst, string wrongFirst, string wrongSecond)
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var (first, firstCode, firstAt) = starFirst ? (map.KPL, "2749", new Vector3(0.2f, 0, 15.4f)) : (map.KPR, "6130", new Vector3(-0.2f, 0, 15.4f));
        var (second, secondCode, secondAt) = starFirst ? (map.KPR, "6130", new Vector3(-0.2f, 0, 15.4f)) : (map.KPL, "2749", new Vector3(0.2f, 0, 15.4f));
        game.Teleport(firstAt);
        player.DeclineOffers();
        if (wrongFirst != "")
        {
            Type(player, first, wrongFirst);
            player.WaitUntil(() => first.m_textMeshCode!.Text == "WRONG", "WRONG", 2f);
            Assert.Equal(Color.Red, first.m_textMeshCode!.Color);
            player.WaitUntil(() => first.m_textMeshCode!.Text == "----", "the display to clear", 3f);
        }
        Type(player, first, firstCode);
        player.WaitUntil(() => first.m_checkLockCanOpen, "the first keypad to pass", 3f);
        Assert.Equal("PASS", first.m_textMeshCode!.Text);
        Assert.All(first.m_lstObjNumberPass, b => Assert.Equal(PreConstsTag.TAG_UNTAGGED, b.Tag));
        player.Wait(2f);
        Assert.Equal(0f, map.LD[0].LocalEulerAngles.Y, 1);

        game.Teleport(secondAt);
        if (wrongSecond != "")
        {
            Type(player, second, wrongSecond);
            player.WaitUntil(() => second.m_textMeshCode!.Text == "----", "the second display to clear", 3f);
            Assert.Equal(0f, map.LD[0].LocalEulerAngles.Y, 1);
        }
        Type(player, second, secondCode);
        player.WaitUntil(() => map.LD[0].LocalEulerAngles.Y > 90f, "the door to swing", 4f);
        Assert.InRange(map.LD[1].LocalEulerAngles.Y, 260f, 270f);
    }

    [Fact]
    public void A_keypad_types_from_the_number_keys_only_while_one_of_its_buttons_is_aimed_at()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        game.Teleport(new Vector3(0.2f, 0, 15.6f));
        player.DeclineOffers();
        player.LookAt(new Vector3(0.2f, 0, 14.2f));
        player.Tap(Key.Digit2);
        player.Wait(0.3f);
        Assert.Equal("----", map.KPL.m_textMeshCode!.Text);
        player.AimAt(Button(map.KPL, 8));
        player.Tap(Key.Digit2);
        player.Tap(Key.Keypad7);
        player.Wait(0.3f);
        Assert.Equal("--27", map.KPL.m_textMeshCode!.Text);
    }

    /// <summary>
    /// A code typed straight through with the number keys is not cut off by the keypad's help: its offer comes
    /// once the code has been checked, not over the keypad after the first digit.
    /// </summary>
    [Fact]
    public void A_code_typed_straight_through_is_not_cut_off_by_an_offer()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        game.Teleport(new Vector3(0.2f, 0, 15.8f));
        player.DeclineOffers();
        player.AimAt(Button(map.KPL, 5));
        foreach (var key in new[] { Key.Digit2, Key.Digit7, Key.Digit4, Key.Digit9 })
        {
            player.Tap(key);
            player.Wait(0.3f);
        }
        player.WaitUntil(() => map.KPL.m_checkLockCanOpen, "the code typed to pass", 3f);
        Assert.Equal("PASS", map.KPL.m_textMeshCode!.Text);
        player.WaitUntil(() => PopupManager.ins.itemRewardsPopup.GameObject.ActiveInHierarchy, "the keypad's help, once the code is in", 3f);
        player.DeclineOffers();
    }

    /// <summary>
    /// The offer zone before the locker door keeps its phone quiet while a code is being typed: a player who
    /// started on the star's keypad and stepped back into the zone types the rest of it, and it passes.
    /// </summary>
    [Fact]
    public void The_offer_zone_before_the_locker_door_keeps_quiet_while_a_code_is_typed()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        game.Teleport(new Vector3(0.2f, 0, 15.8f));
        Assert.True(map.SPTL.GameObject.ActiveSelf, "the zone rang before the player was in it");
        player.AimAt(Button(map.KPL, 5));
        player.Tap(Key.Digit2);
        player.Wait(0.3f);
        var zone = map.SPTL.Transform.Position;
        game.Teleport(new Vector3(zone.X + 0.6f, 0, zone.Z));
        player.AimAt(Button(map.KPL, 5));
        player.Wait(2f);
        Assert.True(map.SPTL.GameObject.ActiveSelf, "the phone rang in the middle of the code");
        Assert.Equal(1f, Time.TimeScale);
        foreach (var key in new[] { Key.Digit7, Key.Digit4, Key.Digit9 })
        {
            player.Tap(key);
            player.Wait(0.3f);
        }
        player.WaitUntil(() => map.KPL.m_checkLockCanOpen, "the code to pass", 3f);
        player.DeclineOffers();
    }

    /// <summary>
    /// The fuse room's board and the keypads signpost what is left: the fuses go from red to green with the code,
    /// and a solved keypad's green goes out while the other's stays lit until it is solved too.
    /// </summary>
    [Fact]
    public void Solved_keypads_and_the_fuses_show_it()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        GameObject Find(string name) => map.Map.Transform.Find(name)!.GameObject;
        Assert.True(Find("FusesOff").ActiveInHierarchy);
        Assert.False(Find("FusesOn").ActiveInHierarchy);
        game.Teleport(new Vector3(16.7f, 0, 20.5f));
        player.DeclineOffers();
        Type(player, map.KPF, "5083");
        player.WaitUntil(() => !map.SC.m_powerOff, "the power to come on", 3f);
        Assert.False(Find("FusesOff").ActiveInHierarchy);
        Assert.True(Find("FusesOn").ActiveInHierarchy);

        Assert.True(Find("KPLLight").ActiveInHierarchy);
        game.Teleport(new Vector3(0.2f, 0, 15.8f));
        player.DeclineOffers();
        Type(player, map.KPL, "2749");
        player.WaitUntil(() => map.KPL.m_checkLockCanOpen, "the star's keypad to pass", 3f);
        Assert.False(Find("KPLLight").ActiveInHierarchy);
        Assert.True(Find("KPRLight").ActiveInHierarchy);
        player.DeclineOffers();
        Type(player, map.KPR, "6130");
        player.WaitUntil(() => map.LD[0].LocalEulerAngles.Y > 90f, "the door to swing", 4f);
        Assert.False(Find("KPRLight").ActiveInHierarchy);
    }

    /// <summary>The washing machine's door, opened with captions on, says so: it read as a machine starting up.</summary>
    [Fact]
    public void The_washing_machines_door_is_captioned_as_a_door()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        Funfair.Game.Options.GameOptions.Captions = true;
        game.Teleport(new Vector3(-1.2f, 0, 19.4f));
        player.DeclineOffers();
        player.Use(map.WM.GameObject);
        player.Wait(0.3f);
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        var shown = bar.lines.Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Value).ToList();
        Assert.Contains("[The washing machine's door pops open]", shown);
        Assert.DoesNotContain("[A machine starts]", shown);
    }

    /// <summary>
    /// The booth's film ends on the whole fuse code in view: its electrician steps clear of the last digit, and every
    /// fuse he flipped shows green, as the real board's do once the code is in.
    /// </summary>
    [Fact]
    public void The_fuse_film_ends_with_every_digit_of_the_code_in_view()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var film = map.CV2;
        game.Teleport(new Vector3(10.2f, 0, 25.8f));
        player.DeclineOffers();
        player.Use(film.GameObject);
        player.WaitUntil(() => game.Flow.m_cameraBrain.ActiveVirtualCamera == film.m_cam!.GetComponent<Funfair.Engine.Cameras.VirtualCamera>(), "the cut to the film", 3f);
        player.Wait(6.5f);
        var view = Funfair.Engine.Rendering.Camera.Main!;
        var stage = film.m_animCam!.GetComponentsInChildren<Funfair.Engine.UI.TextLabel3D>(true).Where(l => l.GameObject.Name.StartsWith("Digit", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "5", "0", "8", "3" }, stage.Select(l => l.Text));
        var man = stage[0].Transform.Parent!.Find("Electrician")!;
        var manOnScreen = view.WorldToScreenPoint(man.Position);
        foreach (var digit in stage)
        {
            var at = view.WorldToScreenPoint(digit.Transform.Position);
            Assert.True(MathF.Abs(at.X - manOnScreen.X) > Funfair.Engine.Rendering.Screen.Width * 0.05f, $"the electrician stands in front of the {digit.Text}");
        }
        var board = stage[0].Transform.Parent!;
        for (int i = 0; i < 4; i++)
        {
            var lever = board.Find($"Fuse{i}/Lever")!.GameObject.GetComponent<Funfair.Engine.Rendering.MeshRenderer>()!.Material.Color;
            Assert.True(lever.G > 0.8f && lever.R < 0.4f, $"the fuse over the {stage[i].Text} still shows {lever} after its flip");
        }
    }

    /// <summary>The office film watched again types its two codes out from blank, in white, as the first time.</summary>
    [Fact]
    public void The_office_film_watched_a_second_time_types_its_codes_out_afresh()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var film = map.CV3;
        game.Teleport(new Vector3(-5.3f, 0, 6.8f));
        for (int viewing = 1; viewing <= 2; viewing++)
        {
            player.DeclineOffers();
            player.Use(film.GameObject);
            player.WaitUntil(() => game.Flow.m_cameraBrain.ActiveVirtualCamera == film.m_cam!.GetComponent<Funfair.Engine.Cameras.VirtualCamera>(), $"viewing {viewing} to cut to the film", 3f);
            player.WaitUntil(() => film.m_txtMeshP1!.Text == "---*", $"viewing {viewing} to type its first star", 3f);
            Assert.Equal(Color.White, film.m_txtMeshP1!.Color);
            Assert.Equal("----", film.m_txtMeshP2!.Text);
            Assert.Equal(Color.White, film.m_txtMeshP2.Color);
            player.WaitUntil(() => film.m_txtMeshP2.Text == "PASS", $"viewing {viewing} to pass the second code", 9f);
            player.WaitUntil(() => film.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), $"viewing {viewing} to end", 6f);
        }
    }

    /// <summary>The lock box is worked from a look at its side as well as at its lid, as a player walking up to the bench aims.</summary>
    [Fact]
    public void The_lock_box_answers_a_look_at_its_side()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var box = map.LB;
        game.Teleport(new Vector3(5f, 0, 20.7f));
        player.DeclineOffers();
        var chest = box.Transform.Parent!.Position;
        var toPlayer = player.Position - chest;
        toPlayer.Y = 0;
        player.LookAt(chest + Vector3.Normalize(toPlayer) * 0.2f + new Vector3(0, 0.12f, 0));
        Assert.Equal(PreConstsTag.TAG_ITEMS, box.GameObject.Tag);
        player.Tap(Key.E);
        player.DeclineOffers();
        player.WaitUntil(() => box.m_raycast!.ActiveInHierarchy, "the lock box view", 3f);
    }

    /// <summary>A wrong start is let stand until the third tap; the star's last point is the first one again.</summary>
    [Fact]
    public void The_lock_box_clears_on_the_third_tap_after_a_wrong_start_and_opens_on_the_closing_point()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var box = map.LB;
        var points = box.m_lstPointConnects.DistinctBy(p => p.idNumber).ToDictionary(p => p.idNumber);
        box.m_lidBox!.Parent!.GameObject.SetActive(true);
        game.Teleport(new Vector3(5f, 0, 20.7f));
        player.DeclineOffers();
        player.Use(box.GameObject);
        player.WaitUntil(() => box.m_raycast!.ActiveInHierarchy, "the lock box view", 3f);
        // The box's help is offered over its board, and turned down.
        player.DeclineOffers();
        void Tap(int id) { player.TapOnScreen(points[id].Transform.Position); player.Wait(0.2f); }
        var plain = points[1].meshRender!.Material.MainTexture;

        Tap(3);
        Tap(5);
        Assert.True(box.m_numberClicked.SequenceEqual(new[] { 3, 5 }), $"tapped {string.Join(",", box.m_numberClicked)}");
        Assert.True(box.m_checkLineLockBox.First(l => l.nameClick == "35").line!.ActiveSelf);
        Tap(2);
        Assert.Empty(box.m_numberClicked);
        Assert.All(box.m_checkLineLockBox, l => Assert.False(l.line!.ActiveSelf));
        Assert.All(points.Values, p => Assert.Same(plain, p.meshRender!.Material.MainTexture));
        Assert.All(points.Values, p => Assert.Equal(PreConstsTag.TAG_POINT_CONNECT, p.GameObject.Tag));

        foreach (int id in new[] { 1, 3, 5, 2 }) Tap(id);
        Assert.Equal(PreConstsTag.TAG_UNTAGGED, points[1].GameObject.Tag);
        Tap(4);
        // Only the closing stroke is left: point 1 takes a tap again, and looks like a point to tap, not a red one.
        Assert.Equal(PreConstsTag.TAG_POINT_CONNECT, points[1].GameObject.Tag);
        Assert.Same(plain, points[1].meshRender!.Material.MainTexture);
        Tap(1);
        Assert.True(box.m_checkLineLockBox.First(l => l.nameClick == "41").line!.ActiveSelf);
        player.WaitUntil(() => !box.GameObject.ActiveSelf && map.TK.GameObject.ActiveInHierarchy, "the box to open on its toolkit", 3f);
        Assert.All(new[] { map.PSA, map.PSB }, p => Assert.Equal(PreConstsTag.TAG_UNTAGGED, p.GameObject.Tag));
    }

    /// <summary>Without the toolkit, or without the power, the repair is refused and nothing is used up.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_broken_scanner_is_mended_only_with_the_toolkit_and_the_power_on(bool toolkit, bool power)
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var scanner = map.SC;
        if (toolkit) map.Map.PickItem(Map2.KindToolkit);
        if (power) map.KPF.CompletedOpenLock();
        Assert.Equal(power, scanner.m_vfxElectricSpark!.ActiveSelf);
        game.Teleport(new Vector3(12.2f, 0, 39.4f));
        player.DeclineOffers();
        player.Use(scanner.GameObject);
        player.Wait(0.2f);
        if (!(toolkit && power))
        {
            Assert.True(scanner.m_broken);
            Assert.Equal(toolkit ? 1 : 0, map.Map.NumberCurrentItems(Map2.KindToolkit));
            Assert.Equal(PreConstsTag.TAG_ITEMS, scanner.GameObject.Tag);
            return;
        }
        Assert.Equal(0, map.Map.NumberCurrentItems(Map2.KindToolkit));
        Assert.False(scanner.m_vfxElectricSpark.ActiveSelf);
        Assert.True(scanner.m_screwdriver!.GameObject.ActiveInHierarchy);
        player.Wait(3.1f);
        Assert.False(scanner.m_broken);
        Assert.False(scanner.m_screwdriver.GameObject.ActiveInHierarchy);
        // Mended, the scanner opens for the bear as any scanner does (its help is offered, and turned down).
        player.Use(scanner.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => scanner.m_waitScan, "the scanner to open", 3f);
    }

    /// <summary>
    /// The broken scanner tried before the power is on says why, and makes its offer over that; a player who reads
    /// the offer and turns it down still finds the reason there.
    /// </summary>
    [Fact]
    public void The_scanners_refusal_is_still_there_to_read_after_the_offer_over_it()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        map.Map.PickItem(Map2.KindToolkit);
        game.Teleport(new Vector3(12.2f, 0, 39.4f));
        player.DeclineOffers();
        player.Use(map.SC.GameObject);
        var popup = PopupManager.ins.itemRewardsPopup;
        player.WaitUntil(() => popup.GameObject.ActiveInHierarchy, "the repair's offer", 2f);
        game.Host.StepSeconds(5f);
        player.DeclineOffers();
        Assert.Equal("NOTICE_NO_POWER", game.Screens.gamePlay.m_notice!.ShownKey);
        player.Wait(Funfair.Game.UI.Hud.NoticeLine.ShowSeconds + 0.5f);
        Assert.Null(game.Screens.gamePlay.m_notice!.Shown);
    }

    /// <summary>The scanner mended and powered, the player at it with offers declined, and its button pressed.</summary>
    static ScanCode PressTheMendedScanner(GameFixture game, ScriptedPlayer player, Map2Layout map)
    {
        var scanner = map.SC;
        scanner.m_broken = false;
        map.KPF.CompletedOpenLock();
        game.Teleport(new Vector3(12.2f, 0, 39.4f));
        player.DeclineOffers();
        player.Use(scanner.GameObject);
        return scanner;
    }

    /// <summary>
    /// The scanner opened for the bear makes its offer; a first-timer reads it, turns it down and sits through the
    /// ad after it, and the scanner is still open for the bear when they are back: one press scans.
    /// </summary>
    [Fact]
    public void The_scanner_stays_open_for_the_bear_through_its_offer_and_the_ad_after_it()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var scanner = PressTheMendedScanner(game, player, map);
        var popup = PopupManager.ins.itemRewardsPopup;
        player.WaitUntil(() => popup.GameObject.ActiveInHierarchy, "the scanner's offer", 2f);
        game.Host.Step(240);
        var offer = popup.m_arrPopupRewards.First(p => p.popup.ActiveInHierarchy);
        game.Click(offer.popup.Transform.Find("BtnNoThanks")!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!);
        Assert.True(game.Host.StepUntil(() => game.Ads.Showing != null, 60), "no ad after the offer was turned down");
        game.Host.Step(300);
        game.CloseAd();
        player.WaitUntil(() => scanner.m_waitScan && scanner.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to be open for the bear", 2f);
        player.Use(scanner.GameObject);
        player.WaitUntil(() => scanner.lstAnimMove[0].LocalEulerAngles.Y > 80f, "the scanner door to swing", 6f);
    }

    /// <summary>
    /// Joy chasing a player beyond a shut door waits at it; the door swung open mid-chase lets it through, and it
    /// reaches the player. The same for the saloon doors, which Joy bursts open itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_door_opened_mid_chase_lets_Joy_through(bool scannerDoor)
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var joy = map.Joy;
        // The player beyond the door, Joy on the near side of it and out of reach.
        var (joyAt, playerAt) = scannerDoor
            ? (new Vector3(8f, 0, 38.5f), new Vector3(13.5f, 0, 46.5f))
            : (new Vector3(26f, 0, 47.5f), new Vector3(41.2f, 0, 50.2f));
        foreach (var fence in map.Fences) fence.GameObject.SetActive(false);
        game.Teleport(playerAt);
        joy.Transform.Position = joyAt;
        joy.m_aIJoy!.Warp(joyAt);
        joy.SetChaisePlayer(true);
        if (scannerDoor)
        {
            player.Wait(3f);
            Assert.True(joy.Transform.Position.Z < 41f, "Joy walked through the shut scanner door");
            Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
            map.SC.RotationObj();
        }
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "Joy to come through and strike", 12f);
        Assert.True(Vector3.Distance(joy.Transform.Position, playerAt) <= JoyMovement.AttackRange + 0.5f);
        if (!scannerDoor) Assert.True(map.BRD.m_canCollider, "Joy came through shut saloon doors");
    }

    /// <summary>
    /// Keys pressed through Joy's scene change nothing of it; Home in the middle of the chase and Continue give a
    /// fresh map with Joy asleep in its pen again, and nothing of the old chase strikes the player there.
    /// </summary>
    [Fact]
    public void Keys_during_Joys_scene_and_Home_mid_chase_leave_a_fresh_map_behind_Continue()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var scanner = PressTheMendedScanner(game, player, map);
        player.DeclineOffers();
        player.WaitUntil(() => scanner.m_waitScan && scanner.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 4f);
        player.Use(scanner.GameObject);
        player.WaitUntil(() => scanner.m_lstCamLookJoy[0].ActiveSelf, "Joy's scene", 6f);
        foreach (var key in new[] { Key.E, Key.Space, Key.W, Key.Digit5 }) player.Tap(key);
        Assert.False(PopupManager.ins.pausePopup.GameObject.ActiveSelf);
        player.WaitUntil(() => map.Joy.m_chaisePlayer, "the chase", 6f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);

        game.Click(game.Screens.gamePlay.m_btnPause!);
        player.Wait(0.5f);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        player.Wait(3f);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);

        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(2);
        var again = game.Layout<Map2Layout>();
        Assert.NotSame(map, again);
        Assert.False(again.Joy.m_chaisePlayer);
        Assert.True(again.SC.m_broken);
        player.Wait(4f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(again.Joy.Transform.Position, again.Joy.m_posSpawnAgain!.Position) < 0.5f);
    }

    /// <summary>
    /// A player who got out into the service corridor is not struck by a Joy still in the pool hall, under 8 m away
    /// but on the far side of the wall; the moment the wall no longer stands between them, Joy strikes.
    /// </summary>
    [Fact]
    public void Joy_does_not_strike_through_the_pool_halls_wall()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var joy = map.Joy;
        var playerAt = new Vector3(13.5f, 0, 44.5f);
        var joyAt = new Vector3(7.5f, 0, 39.5f);
        game.Teleport(playerAt);
        joy.Transform.Position = joyAt;
        joy.m_aIJoy!.Warp(joyAt);
        Assert.True(Vector3.Distance(joyAt, playerAt) < JoyMovement.AttackRange);
        joy.SetChaisePlayer(true);
        player.Wait(1f);
        Assert.False(joy.m_attackPlayer, "Joy struck through the wall");
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);

        // Back in the hall with it, in the open: caught.
        game.Teleport(joy.Transform.Position + new Vector3(4f, 0, 0));
        player.WaitUntil(() => joy.m_attackPlayer, "Joy to strike a player in the open", 2f);
    }

    /// <summary>
    /// Revived at either checkpoint (the pool hall's, or the one past the fences) through a rewarded ad, a player
    /// who stands still to find their feet hears Joy at once but sees it stay in its pen for its hold, and is not
    /// struck until it has walked there from its pen; a player who keeps standing is struck in the end. The mouse
    /// that looked before looks again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_a_revive_Joy_holds_in_its_pen_before_it_comes(int checkpoint)
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var scanner = map.SC;
        scanner.m_broken = false;
        map.KPF.CompletedOpenLock();
        game.Teleport(map.CP1.Transform.Position);
        game.Host.Step(3);
        game.Teleport(new Vector3(12.2f, 0, 39.4f));
        player.DeclineOffers();
        player.Use(scanner.GameObject);
        player.DeclineOffers();
        player.WaitUntil(() => scanner.m_waitScan && scanner.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the scanner to open", 4f);
        player.Use(scanner.GameObject);
        // A desktop player looking with the captured mouse.
        var capture = Runtime.Current.GetSystem<Funfair.Engine.Input.MouseCapture>();
        game.Pointer.MoveMouse(new Vector2(Funfair.Engine.Rendering.Screen.Width / 2f, Funfair.Engine.Rendering.Screen.Height / 2f));
        game.Pointer.PressMouseButton(Funfair.Engine.Input.MouseButton.Left);
        game.Host.Step();
        game.Pointer.ReleaseMouseButton(Funfair.Engine.Input.MouseButton.Left);
        game.Host.Step(2);
        Assert.True(capture.Captured);
        if (checkpoint == 2)
        {
            // Out through the fences past the second checkpoint before Joy catches up.
            player.WaitUntil(() => map.Joy.m_chaisePlayer, "the chase", 8f);
            game.Teleport(map.CP2.Transform.Position with { Y = 0.1f });
            game.Host.Step(3);
            Assert.Equal(2, game.Flow.vtSpawnAgain);
        }
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "Joy's attack", 30f);

        player.Press(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        player.WaitUntil(() => map.Map.GameObject.ActiveSelf, "the map to wake after the revive", 5f);
        Assert.True(Vector3.Distance(player.Position, map.Map.spawnAgains[checkpoint].Position) < 1f, $"revived at {player.Position}");
        var pen = map.Joy.m_posSpawnAgain!.Position;
        player.Wait(JoyMovement.ReviveHold - 0.2f);
        Assert.True(Vector3.Distance(map.Joy.Transform.Position, pen) < 0.3f, $"Joy left its pen at once, to {map.Joy.Transform.Position}");
        // Back in the chase the mouse turns the view without a click: the click to get it back cost the run.
        Assert.True(capture.Captured, "the mouse no longer looks after the revive");
        float walk = (Vector3.Distance(pen, player.Position) - JoyMovement.AttackRange) / JoyMovement.ChaseSpeed;
        player.Wait(walk - 0.5f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy, "struck before Joy could have walked from its pen");
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "Joy to come and strike", 30f);
    }

    /// <summary>Joy after a player across the drained pool goes round its rim, never down into it.</summary>
    [Fact]
    public void Joys_way_to_a_player_across_the_pool_keeps_to_the_deck()
    {
        var (game, player, map) = OnMap2();
        using var _ = game;
        var joy = map.Joy;
        var across = new Vector3(4.5f, 0, 28.2f);
        game.Teleport(across);
        joy.Transform.Position = new Vector3(4.5f, 0, 38.5f);
        joy.m_aIJoy!.Warp(new Vector3(4.5f, 0, 38.5f));
        joy.SetChaisePlayer(true);
        float lowest = float.MaxValue;
        for (int i = 0; i < 240 && !joy.m_attackPlayer; i++)
        {
            game.Host.Step();
            lowest = MathF.Min(lowest, joy.Transform.Position.Y);
        }
        Assert.True(joy.m_attackPlayer, "Joy never came within reach round the pool");
        Assert.True(lowest > -0.2f, $"Joy went down into the pool, to {lowest:0.00} m");
    }
}

