using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Rides;
using Funfair.Game.Scenes;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Rides;

/// <summary>The rules of the bumper-car game that a walkthrough cannot pin down: strikes and the bumpers' contacts.</summary>
public class BumperCarRulesTests
{
    static (GameFixture Game, Map1Layout Hall) OnMap1(bool soundOff = false)
    {
        var game = new GameFixture();
        game.WaitForHome();
        if (soundOff)
        {
            // The settings popup's sound switch, as a player turns it off before playing.
            var settings = Funfair.Game.UI.PopupManager.ins.settingsPopup;
            game.Screens.homeUI.ShowSettings();
            game.Host.Step();
            game.Click(settings.m_objSound!.Transform.Parent!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!);
            settings.HideSettings();
            game.Host.StepSeconds(0.5f);
        }
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        return (game, game.Layout<Map1Layout>());
    }

    [Fact]
    public void Deep_opens_its_eyes_at_the_second_strike_its_mouth_at_the_fourth_and_attacks_at_the_sixth()
    {
        var (game, hall) = OnMap1();
        using var _ = game;
        var parent = hall.Cars[0];
        var deep = hall.Deep.m_animDeep;
        var expected = new[] { "Idle", "OpenEyes", "OpenEyes", "OpenMouth", "OpenMouth" };
        for (int strike = 0; strike < 5; strike++)
        {
            parent.CheckLoseDeepAttack();
            game.Host.Step(2);
            Assert.Equal(expected[strike], deep.CurrentStateName);
            Assert.False(hall.Deep.m_cam.GameObject.ActiveSelf);
        }
        parent.CheckLoseDeepAttack();
        // A ram of the marked rival while Deep lunges no longer counts: the round is lost.
        hall.Rivals[0].ActiveArrowCanCollider(true);
        Park(hall);
        Touch(game, hall.Cars[0].GetComponent<Rigidbody>()!, Bumper(hall.Cars[1], PreConstsTag.TAG_CAR_REAR));
        Assert.Equal(0, hall.PlayerCar.m_checkCarRemaining);
        game.Host.StepSeconds(0.6f);
        Assert.Same(hall.Deep.m_cam.GameObject.GetComponent<Funfair.Engine.Cameras.VirtualCamera>(), game.Flow.m_cameraBrain.ActiveVirtualCamera);
        Assert.Equal("Attack", deep.CurrentStateName);
        Assert.True(game.Host.StepUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, 180), "the lose screen never came");
        Assert.False(hall.Map.GameObject.ActiveSelf);
        // A strike after the attack is counted, but attacks no more.
        parent.CheckLoseDeepAttack();
        Assert.Equal(1, hall.Deep.checkAgain);
    }

    /// <summary>
    /// Sets a car down so that its front (or rear) bumper touches the target bumper, facing it, moving towards it
    /// at <paramref name="speed"/> (forwards for the front, backwards for the rear), or standing still at 0.
    /// </summary>
    static void Touch(GameFixture game, Rigidbody car, ColliderCar target, bool rear = false, float speed = 3f)
    {
        var targetAt = target.Transform.Position;
        var from = targetAt + new Vector3(rear ? -1.65f : 1.65f, 0, 0);
        car.Position = new Vector3(from.X, car.Position.Y, from.Z);
        car.Rotation = Rotation.Euler(0, -90f, 0);
        car.Velocity = new Vector3(rear ? speed : -speed, 0, 0);
        game.Host.Step(2);
    }

    static ColliderCar Bumper(SteeringWheelCar car, string tag) =>
        car.Transform.Find(tag == PreConstsTag.TAG_CAR_FRONT ? "BumperFront" : "BumperRear")!.GameObject.GetComponent<ColliderCar>()!;

    [Theory]
    [InlineData(true, false, 3f, 1, 0)]   // driven front first into the marked rival: a correct ram
    [InlineData(false, false, 3f, 0, 1)]  // front first into another rival: a strike
    [InlineData(true, true, 3f, 0, 0)]    // reversing into the marked rival: pushed apart, nothing scored
    [InlineData(true, false, 0f, 0, 0)]   // the marked rival runs into a car standing still: not the player's ram
    [InlineData(false, false, 0f, 0, 0)]  // nor is another rival running into it a strike
    public void The_players_bumper_scores_by_its_end_and_the_rivals_arrow(bool marked, bool rear, float speed, int hits, int strikes)
    {
        var (game, hall) = OnMap1();
        using var _ = game;
        var parent = hall.Cars[0];
        hall.Rivals[0].ActiveArrowCanCollider(true);
        var rival = hall.Cars[marked ? 1 : 2];
        Park(hall);
        Touch(game, hall.Cars[0].GetComponent<Rigidbody>()!, Bumper(rival, PreConstsTag.TAG_CAR_REAR), rear, speed);

        Assert.Equal(hits, hall.PlayerCar.m_checkCarRemaining);
        Assert.Equal(strikes, parent.m_numberCheckLose);
        Assert.Equal(hits, parent.m_numberCarCollider);
        Assert.True(hall.PlayerCar.m_canCollider, "the player's car cools down after any crash");
        Assert.True(rival.GetComponent<AICar>()!.m_canCollider, "so does the rival's");
        Assert.Equal(hits == 1, hall.Rivals[1].CheckArrowIsShowing());
    }

    [Fact]
    public void A_second_ram_within_the_cool_down_counts_once_and_two_rivals_meeting_score_nothing()
    {
        var (game, hall) = OnMap1();
        using var _ = game;
        var parent = hall.Cars[0];
        hall.Rivals[0].ActiveArrowCanCollider(true);
        Park(hall);
        var player = hall.Cars[0].GetComponent<Rigidbody>()!;
        var target = Bumper(hall.Cars[1], PreConstsTag.TAG_CAR_REAR);
        Touch(game, player, target);
        player.Position += new Vector3(1.5f, 0, 0);
        game.Host.Step(3);
        Touch(game, player, target);
        Assert.Equal(1, hall.PlayerCar.m_checkCarRemaining);

        // Two rivals nose to tail: both cool down, only the one hit picks a new target, nothing is scored.
        var a = hall.Cars[3].GetComponent<Rigidbody>()!;
        Touch(game, a, Bumper(hall.Cars[4], PreConstsTag.TAG_CAR_REAR));
        Assert.True(hall.Rivals[2].m_canCollider && hall.Rivals[3].m_canCollider);
        Assert.Equal(1, hall.PlayerCar.m_checkCarRemaining);
        Assert.Equal(0, parent.m_numberCheckLose);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_crash_knocks_rivals_meeting_included_and_the_sound_switch_silences_it(bool soundOff)
    {
        var (game, hall) = OnMap1(soundOff);
        using var _ = game;
        var crash = AudioManager.ins.sourceCarCrash;
        Assert.NotNull(crash.Clip);
        Park(hall);

        // Two rivals nose to tail: nothing is scored, but the knock is heard.
        Touch(game, hall.Cars[3].GetComponent<Rigidbody>()!, Bumper(hall.Cars[4], PreConstsTag.TAG_CAR_REAR));
        Assert.True(crash.IsPlaying, "two rivals met without a sound");
        Assert.Equal(soundOff, crash.Mute);
        game.Host.StepSeconds(1.2f);
        Assert.False(crash.IsPlaying);

        // The player's ram: the knock under the strike's own sound.
        Touch(game, hall.Cars[0].GetComponent<Rigidbody>()!, Bumper(hall.Cars[2], PreConstsTag.TAG_CAR_REAR));
        Assert.True(crash.IsPlaying, "the player's ram made no knock");
        Assert.True(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_CARCRASHEDWRONG));
        Assert.Equal(soundOff, crash.Mute);
    }

    [Fact]
    public void Sparks_fly_where_each_crash_happens_and_one_copy_serves_crash_after_crash()
    {
        var (game, hall) = OnMap1();
        using var _ = game;
        var front = Bumper(hall.Cars[0], PreConstsTag.TAG_CAR_FRONT);
        var player = hall.Cars[0].GetComponent<Rigidbody>()!;
        for (int crash = 0; crash < 3; crash++)
        {
            Park(hall);
            Touch(game, player, Bumper(hall.Cars[1], PreConstsTag.TAG_CAR_REAR));
            var shown = Sparks(front).Where(s => s.ActiveInHierarchy).ToList();
            Assert.Single(shown);
            Assert.True(Vector3.Distance(shown[0].Transform.Position, front.Transform.Position) < 0.5f, "the sparks fly at the bumper");
            Assert.Equal(new Vector3(3f), shown[0].Transform.LocalScale);
            // Past the sparks' time and the cool-down, so the next crash counts.
            game.Host.StepSeconds(1.2f);
            Assert.DoesNotContain(Sparks(front), s => s.ActiveInHierarchy);
        }
        Assert.Single(Sparks(front));
    }

    /// <summary>The copies of a bumper's sparks under the map (not the template they are copied from).</summary>
    static List<GameObject> Sparks(ColliderCar bumper)
    {
        var found = new List<GameObject>();
        for (int i = 0; i < bumper.m_map.ChildCount; i++)
        {
            var child = bumper.m_map.GetChild(i).GameObject;
            if (child != bumper.m_vfx && child.Name == bumper.m_vfx.Name) found.Add(child);
        }
        return found;
    }

    /// <summary>The cars spread out well apart in the middle of the floor, so only the contacts a test makes happen.</summary>
    [Fact]
    public void Driving_starts_with_the_rule_under_a_count_clear_of_the_banner_and_the_fourth_ram_holds_its_win()
    {
        var (game, hall) = OnMap1();
        using var _ = game;
        var hud = game.Screens.gamePlay;
        Funfair.Game.Options.GameOptions.Captions = true;
        hall.TicketMachine.StartGameBumperCar();
        game.Host.StepSeconds(4f);
        // The five wheels into their cars, the last one starting the ride.
        for (int i = 0; i < hall.Wheels.Count; i++)
        {
            hall.Wheels[i].PickItemNotNumber();
            game.Host.Step(2);
            hall.Cars.First(c => !c.m_released).ReleaseItemNotNumber();
            for (int f = 0; f < 600 && hall.Cars[0].m_NumberRealeaseSwCar <= i; f++) { DeclineOffers(game); game.Host.Step(); }
            // The notice counts down the cars still waiting for a wheel; the last one starts the ride instead.
            string[] left = { "4 steering wheels still missing", "3 steering wheels still missing", "2 steering wheels still missing", "One steering wheel still missing" };
            if (i < 4) Assert.Equal(left[i], hud.m_notice!.Shown);
            game.Host.StepSeconds(0.8f);
            DeclineOffers(game);
        }
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameBumperCar").ui.Transform;
        Assert.True(game.Host.StepUntil(() => panel.GameObject.ActiveInHierarchy, 240), "the ride never started");
        game.Host.Step(2);
        var rule = panel.Find("Rule")!;
        Assert.True(rule.GameObject.ActiveInHierarchy);
        Assert.Equal("Ram the car under the red arrow with your front bumper. Any other hit wakes Deep.",
            rule.Find("Text")!.GameObject.GetComponent<Funfair.Engine.UI.Text>()!.Value);
        Assert.True(game.Host.StepUntil(() => game.Ads.BannerVisible, 600), "no banner came up over the ride");
        var banner = ((Funfair.Engine.UI.RectTransform)GameObject.Find("LocalAds")!.Transform.Find("Banner")!).GetScreenRect();
        foreach (var part in new[] { "Counter", "Rule" })
        {
            var r = ((Funfair.Engine.UI.RectTransform)panel.Find(part)!).GetScreenRect();
            Assert.True(r.YMax <= banner.YMin + 0.5f || r.XMax <= banner.XMin || r.XMin >= banner.XMax, $"the banner covers the ride's {part}");
        }

        // Three rams in, the fourth: the count says 4/4, the win stands on the panel with its fanfare, then the view cuts back.
        var parent = hall.Cars[0];
        Park(hall);
        parent.m_lstAICar[0].ActiveArrowCanCollider(false);
        parent.m_numberCarCollider = 3;
        parent.m_lstAICar[3].ActiveArrowCanCollider(true);
        hall.PlayerCar.m_checkCarRemaining = 3;
        Touch(game, hall.Cars[0].GetComponent<Rigidbody>()!, Bumper(hall.Cars[4], PreConstsTag.TAG_CAR_REAR));
        var count = panel.Find("Counter")!.Find("Count")!.GameObject.GetComponent<Funfair.Engine.UI.Text>()!;
        Assert.Equal("4/4", count.Value);
        Assert.True(panel.Find("Won")!.GameObject.ActiveInHierarchy);
        var captions = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        Assert.Contains("[A winning fanfare]", captions.Shown);
        Assert.True(AudioManager.ins.CheckIfTheSoundIsOn(PreConstsAudio.AUDIO_WINSCREEN));
        game.Host.StepSeconds(1f);
        Assert.True(panel.GameObject.ActiveInHierarchy, "the win went by without a moment");
        game.Host.StepSeconds(1.5f);
        Assert.False(panel.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Ghost")]
    [InlineData("SeatBack")]
    [InlineData("Hull")]
    public void With_a_wheel_in_hand_the_whole_car_takes_it(string part)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        hall.TicketMachine.StartGameBumperCar();
        game.Host.StepSeconds(4f);
        DeclineOffers(game);
        // A rival's car, standing free in the hall (the player's own is the parent at the head of the list).
        var car = hall.Cars[2];
        hall.Wheels[0].PickItemNotNumber();
        game.Host.Step(2);
        DeclineOffers(game);
        Assert.Same(hall.Wheels[0], game.Flow.playerController.m_itemHoldPlayer);
        var at = car.Transform.Find("Shell")?.Find(part) ?? car.Transform.Find("WheelHint")!.Find(part)!;
        // From beside the car, a step away, as a player leans over it.
        var beside = car.Transform.Position + car.Transform.Right * 2.2f;
        game.Teleport(new Vector3(beside.X, 0, beside.Z));
        player.LookAt(at.Position);
        game.Host.Step(2);
        Assert.True(hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, $"no action button over the car's {part}");
        player.Tap(Funfair.Engine.Input.Key.LeftShift);
        Assert.Equal("E  Fit the steering wheel", hud.m_aimPrompt!.Shown);
    }

    /// <summary>An offer that came up on the way is turned down, as a player keen to drive does.</summary>
    static void DeclineOffers(GameFixture game)
    {
        var offers = Funfair.Game.UI.PopupManager.ins.itemRewardsPopup;
        for (int i = 0; i < 600 && (offers.GameObject.ActiveSelf || game.Screens.gamePlay.m_panelNotClick!.ActiveSelf); i++)
        {
            var shown = offers.m_arrPopupRewards.FirstOrDefault(p => p.popup.ActiveInHierarchy);
            var no = shown?.popup.Transform.Find("BtnNoThanks")?.GameObject.GetComponent<Funfair.Engine.UI.Button>();
            if (no != null && no.IsVisibleAndInteractable()) game.Click(no);
            game.Host.Step();
        }
        if (game.Ads.Showing != null) game.CloseAd();
    }

    static void Park(Map1Layout hall)
    {
        for (int i = 0; i < hall.Cars.Count; i++)
        {
            var body = hall.Cars[i].GetComponent<Rigidbody>()!;
            body.Position = new Vector3(2f + i * 4.5f, body.Position.Y, i % 2 == 0 ? -4f : 4f);
            body.Velocity = Vector3.Zero;
        }
    }
}
