using Funfair.Game.Rides;
using Funfair.Game.Scenes;
using Funfair.Game.Tests.Walkthrough;

namespace Funfair.Game.Tests.Rides;

public class HorseCarouselTests
{
    /// <summary>The carousel map with the balls in hand, the rabbit's record as given, and a ride bought.</summary>
    static (GameFixture Game, ScriptedPlayer Player, Map4Layout Map, Map4Player Play) ReadyToRide(int balls, float rabbitRecord)
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Map4Layout>();
        for (int i = 0; i < balls; i++) map.Map.PickItem(Map4.KindBall);
        game.Flow.playerController.SetPercentBatteryRabbit(rabbitRecord);
        // Inside the hall, as the gate and the ride machine leave it: the horses can be ridden.
        game.Teleport(map.Hall.WorldAt(0, 0.1f, -9f));
        map.TVM4.StartGameHorseCarousel();
        return (game, player, map, new Map4Player(game, player));
    }

    /// <summary>
    /// One gold box down in the first ride (of two throws) and another in a later one (of four): the boxes
    /// knocked over stay counted from ride to ride, and two of them win.
    /// </summary>
    [Fact]
    public void A_gold_box_in_one_ride_and_another_in_the_next_win_the_game()
    {
        var (game, player, map, play) = ReadyToRide(balls: 6, rabbitRecord: 0f);
        using var _ = game;
        play.MountAHorse();
        var throwPanel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameHorseCarousel").ui;
        player.WaitUntil(() => throwPanel.ActiveInHierarchy, "the throw panel", 8f);
        Assert.Equal("Gold boxes down: 0 of 2", GoldCount(game));
        play.ThrowBadly(1);
        map.Boxes[0].SetStageCheckWin(true);
        game.Host.Step();
        Assert.Equal("Gold boxes down: 1 of 2", GoldCount(game));
        play.ThrowBadly(1);
        // Back on the deck the player is told how far the rides have come, since the cans stand up again.
        var notice = game.Screens.gamePlay.m_notice!;
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf && notice.Shown != null, "the view back after the ride, and a word on it", 8f);
        Assert.Equal("1 of 2 gold boxes down: ride again", notice.Shown);
        play.TakeTheNewChance();
        Assert.Equal(1, map.HC.CountBoxesWon());
        Assert.Equal(4 + 4, map.Map.NumberCurrentItems(Map4.KindBall));

        map.TVM4.StartGameHorseCarousel();
        play.MountAHorse();
        play.ThrowBadly(3);
        Assert.False(map.HC.m_camWinGame!.GameObject.ActiveSelf, "a later ride is four throws, not two");
        map.Boxes[4].SetStageCheckWin(true);
        play.ThrowBadly(1);
        player.WaitUntil(() => map.HC.m_camWinGame!.GameObject.ActiveSelf, "the win", 4f);
        Assert.Equal(4, map.Map.NumberCurrentItems(Map4.KindBall));
    }

    /// <summary>The throw panel's count of gold boxes down, as the rider reads it.</summary>
    static string GoldCount(GameFixture game)
    {
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameHorseCarousel").ui;
        var count = panel.Transform.Find("ThrowArea")!.Find("GoldCount")!;
        Assert.True(count.GameObject.ActiveInHierarchy, "the gold count is not on the throw panel");
        return count.Find("Text")!.GameObject.GetComponent<Funfair.Engine.UI.Text>()!.Value;
    }

    /// <summary>
    /// A mouse captured for looking is freed for the throw panel's drags, and looks again, without a click, once
    /// the ride is over and the player's own view is back.
    /// </summary>
    [Fact]
    public void After_a_ride_the_mouse_looks_again_without_a_click()
    {
        var (game, player, map, play) = ReadyToRide(balls: 6, rabbitRecord: 0f);
        using var _ = game;
        var capture = Funfair.Engine.Runtime.Current.GetSystem<Funfair.Engine.Input.MouseCapture>();
        game.QuickClick(game.Screens.gamePlay.m_fixedTouchField);
        Assert.True(capture.Captured);
        play.MountAHorse();
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameHorseCarousel").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the throw panel", 8f);
        Assert.False(capture.Captured, "the cursor is still held for looking over the throw panel");
        play.ThrowBadly(2);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back after the ride", 8f);
        game.Host.StepSeconds(0.6f);

        var before = Funfair.Engine.Rendering.Camera.Main!.Transform.Forward;
        for (int i = 0; i < 10; i++)
        {
            game.Pointer.MoveMouseBy(new System.Numerics.Vector2(30f, 0f));
            game.Host.Step();
        }
        var after = Funfair.Engine.Rendering.Camera.Main!.Transform.Forward;
        Assert.True(capture.Captured, "the mouse no longer looks after the ride");
        Assert.True(System.Numerics.Vector3.Dot(before, after) < 0.99f, "moving the mouse does not turn the view after the ride");
    }

    /// <summary>
    /// A later ride mounted with three balls for its four throws ends with the third: no fourth ball comes to
    /// hand, and the ball slot reads 0, never -1.
    /// </summary>
    [Fact]
    public void A_ride_with_fewer_balls_than_throws_ends_with_the_last_ball()
    {
        var (game, player, map, play) = ReadyToRide(balls: 5, rabbitRecord: 10f);
        using var _ = game;
        play.MountAHorse();
        play.ThrowBadly(2);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back after the ride", 8f);
        Assert.Equal(3, map.Map.NumberCurrentItems(Map4.KindBall));

        map.TVM4.StartGameHorseCarousel();
        play.MountAHorse();
        play.ThrowBadly(3);
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the ride to end with the last ball", 8f);
        Assert.Null(map.HC.m_tennisBall);
        Assert.Equal(0, map.Map.NumberCurrentItems(Map4.KindBall));
        Assert.Equal("0", game.Screens.gamePlay.m_lstTxtItemsPick[Map4.KindBall].Value);
    }

    /// <summary>
    /// A ride that wins nothing: with the rabbit spent and no ball left it loses the map; with a ball left, or
    /// charge left in the rabbit, it gives a new chance.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, false)]
    [InlineData(3, 0f, true)]
    [InlineData(2, 10f, true)]
    public void A_ride_that_wins_nothing_gives_a_new_chance_only_while_balls_or_the_rabbit_are_left(int balls, float rabbit, bool newChance)
    {
        var (game, player, map, play) = ReadyToRide(balls, rabbit);
        using var _ = game;
        play.MountAHorse();
        play.ThrowBadly(2);
        if (newChance)
        {
            play.TakeTheNewChance();
            Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        }
        else
        {
            player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "the lose screen", 8f);
            Assert.Equal(Funfair.Game.UI.GameTexts.English(HorseCarousel.LoseText), WalkthroughSteps.LoseHeadline(game));
            Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_ITEMS, map.TVM4.GameObject.Tag);
            // Revived on the plaza with no checkpoint passed: the rabbit's machine charges it for a new try, the
            // basket can be taken again and the consolation ticket waits on its sill.
            map.RB4.SetPercentRabbit(0);
            WalkthroughSteps.Revive(game, player);
            Assert.Equal(0, game.Flow.vtSpawnAgain);
            Assert.True(System.Numerics.Vector3.Distance(player.Position, map.Map.spawnAgains[0].Position) < 1f);
            Assert.Equal(Map4.RabbitPercent, map.RB4.m_percentBatteryRabbit);
            Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_ITEMS, map.BK.GameObject.Tag);
            Assert.True(play.BallsInTheBasket(), "the basket full again after the revive");
            Assert.True(map.TC.GameObject.ActiveInHierarchy);
            Assert.True(game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the player's own view after the revive");
        }
    }

    /// <summary>
    /// Each way of throwing on the desktop: a finger's flick, a mouse drag, and the throw key held to aim and let
    /// go. Each takes one ball and sends it up and away from the rider.
    /// </summary>
    [Theory]
    [InlineData("finger")]
    [InlineData("mouse")]
    [InlineData("key")]
    public void A_flick_a_mouse_drag_and_the_held_throw_key_each_throw_a_ball(string way)
    {
        var (game, player, map, play) = ReadyToRide(balls: 6, rabbitRecord: 0f);
        using var _ = game;
        play.MountAHorse();
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameHorseCarousel").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy && map.HC.m_tennisBall != null, "a ball in hand on the throw panel", 8f);
        var ball = map.HC.m_tennisBall!;
        var area = (Funfair.Engine.UI.RectTransform)panel.Transform.Find("ThrowArea")!;
        var r = area.GetScreenRect();
        switch (way)
        {
            case "finger":
                player.Drag(area, new System.Numerics.Vector2(0.5f, 0.2f), new System.Numerics.Vector2(0.5f, 0.55f), seconds: 0.15f);
                break;
            case "mouse":
                var from = new System.Numerics.Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.2f);
                game.Pointer.MoveMouse(from);
                game.Pointer.PressPointer(0, from);
                game.Host.Step();
                for (int i = 1; i <= 8; i++)
                {
                    var at = from + new System.Numerics.Vector2(0, r.Height * 0.35f * i / 8f);
                    game.Pointer.MoveMouse(at);
                    game.Pointer.MovePointer(0, at);
                    game.Host.Step();
                }
                game.Pointer.ReleasePointer(0);
                game.Host.Step();
                break;
            case "key":
                game.Pointer.PressKey(HorseCarouselPanel.ThrowKey);
                game.Host.StepSeconds(0.7f);
                var aim = area.Find("Aim")!;
                Assert.True(aim.GameObject.ActiveInHierarchy, "the aim shows while the key is held");
                game.Pointer.ReleaseKey(HorseCarouselPanel.ThrowKey);
                game.Host.Step();
                break;
        }
        game.Host.StepSeconds(0.1f);
        Assert.Equal(5, map.Map.NumberCurrentItems(Map4.KindBall));
        Assert.NotSame(ball, map.HC.m_tennisBall);
        Assert.False(ball.IsKinematic);
        var outward = ball.Transform.Position - map.Carousel.Deck.Position;
        Assert.True(ball.Velocity.Y > 1f && System.Numerics.Vector3.Dot(ball.Velocity, outward) > 0f, $"the ball flies up and out: {ball.Velocity}");
    }

    /// <summary>Home from the pause popup in the middle of a ride, and Continue: the map starts afresh, with no panel or ride music left over.</summary>
    [Fact]
    public void Home_in_the_middle_of_a_ride_and_Continue_start_the_map_afresh()
    {
        var (game, player, map, play) = ReadyToRide(balls: 6, rabbitRecord: 0f);
        using var _ = game;
        play.MountAHorse();
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameHorseCarousel").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the throw panel", 8f);
        game.Screens.gamePlay.PauseGame();
        game.Host.StepSeconds(0.5f);
        game.Click(Funfair.Game.UI.PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        game.Host.Step(5);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
        Assert.False(Funfair.Game.Audio.AudioManager.ins.CheckIfTheSoundIsOn(Funfair.Game.Audio.PreConstsAudio.AUDIO_BGMERRYGOROUND));

        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(4);
        var fresh = game.Layout<Map4Layout>();
        Assert.NotSame(map, fresh);
        player.Wait(1f);
        Assert.False(panel.ActiveInHierarchy);
        Assert.False(Funfair.Game.Audio.AudioManager.ins.CheckIfTheSoundIsOn(Funfair.Game.Audio.PreConstsAudio.AUDIO_BGMERRYGOROUND));
        Assert.True(game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the player's own view");
        Assert.True(System.Numerics.Vector3.Distance(fresh.Map.spawnPlayer.Position, player.Position) < 1f);
        Assert.All(fresh.Carousel.Horses, h => Assert.Equal(Funfair.Game.Util.PreConstsTag.TAG_UNTAGGED, h.GameObject.Tag));
    }

    /// <summary>The win's fireworks burst in the win camera's sight, under the carousel's roof rather than up inside it.</summary>
    [Fact]
    public void The_fireworks_of_the_win_burst_where_the_win_camera_sees_them()
    {
        var (game, _, map, _) = ReadyToRide(balls: 0, rabbitRecord: 0f);
        using var __ = game;
        var lens = map.HC.m_camWinGame!.shake!;
        float roofLow = new[] { "Roof", "Valance" }.Min(n =>
        {
            var b = map.Carousel.Deck.Find(n)!.GameObject.GetComponent<Funfair.Engine.Rendering.MeshRenderer>()!.WorldBounds;
            return b.Center.Y - b.Extents.Y;
        });
        Assert.Equal(3, map.HC.m_firework.Count);
        foreach (var burst in map.HC.m_firework)
        {
            var to = System.Numerics.Vector3.Normalize(burst.Transform.Position - lens.Position);
            float off = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(to, lens.Forward), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(off < 30f, $"{burst.Name} bursts {off:0}° off the win camera's middle");
            Assert.True(burst.Transform.Position.Y < roofLow, $"{burst.Name} bursts inside the roof, at {burst.Transform.Position.Y:0.0} m");
        }
    }

    /// <summary>A player standing on the deck while it turns is carried round with it, and steps off level.</summary>
    [Fact]
    public void The_turning_deck_carries_a_player_standing_on_it()
    {
        var (game, player, map, _) = ReadyToRide(balls: 0, rabbitRecord: 0f);
        using var __ = game;
        var deck = map.Carousel.Deck;
        var centre = deck.Position;
        game.Teleport(centre + new System.Numerics.Vector3(0, 0.4f, -3f));
        game.Host.StepSeconds(0.5f);
        var before = player.Position - centre;
        map.HC.SetListTween(true);
        // A quarter of a turn.
        game.Host.StepSeconds(Funfair.Game.Scenes.Prefabs.Prefab.CarouselTurn / 4f);
        map.HC.SetListTween(false);
        var after = player.Position - centre;
        float turned = MathF.Atan2(after.X, after.Z) - MathF.Atan2(before.X, before.Z);
        turned = MathF.Abs(((turned * 180f / MathF.PI) % 360f + 540f) % 360f - 180f);
        Assert.InRange(turned, 75f, 105f);
        Assert.InRange(new System.Numerics.Vector2(after.X, after.Z).Length(), 2.5f, 3.5f);
        Assert.True(player.Position.Y > centre.Y + 0.2f, "still standing on the deck");
    }
}
