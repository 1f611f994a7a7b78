using System.Numerics;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes;
using Funfair.Game.Tests.Walkthrough;
using Funfair.Game.Util;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Puzzles;

public class RabbitTicketMachineTests
{
    /// <summary>Map 4 continued into, the rabbit fetched and the gate opened as its scan leaves it.</summary>
    static (GameFixture Game, ScriptedPlayer Player, Map4Layout Map) OnThePlazaWithTheRabbit()
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Map4Layout>();
        var play = new Map4Player(game, player);
        play.WalkToThePlaza();
        play.FetchTheRabbit();
        map.SG4.MoveDoor();
        player.Wait(2f);
        return (game, player, map);
    }

    /// <summary>
    /// The rabbit seated with <paramref name="battery"/> % and the count set to <paramref name="count"/> with the
    /// plus and minus buttons, then the wiper pulled: a count the battery pays for (5 % a ticket) drops that many
    /// tickets half a second apart and writes down what is left; a count above the battery, or of none, spins the
    /// rabbit for nothing and gives it back as it was, saying why.
    /// </summary>
    [Theory]
    [InlineData(20, 4, 4, 0, null)]
    [InlineData(15, 4, 0, 15, "The rabbit's battery cannot pay for that many tickets.")]
    [InlineData(20, 0, 0, 20, "Choose how many tickets first.")]
    [InlineData(10, 2, 2, 0, null)]
    public void The_wiper_sells_what_the_rabbit_can_pay_for_and_nothing_more(int battery, int count, int tickets, int left, string? refusal)
    {
        var (game, player, map) = OnThePlazaWithTheRabbit();
        using var _ = game;
        // The rabbit's battery as this case has it.
        map.RB4.SetPercentRabbit(battery);
        game.Flow.playerController.SetPercentBatteryRabbit(battery);

        var tvr = map.TVR;
        Use(game, player, tvr.Body.GameObject, standAt: map.Hall.WorldAt(11.4f, 0, -8.4f));
        player.WaitUntil(() => tvr.Wiper.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the rabbit seated", 3f);
        while (tvr.Wiper.m_numberPercent != count)
        {
            player.Wait(0.6f);
            player.Use((tvr.Wiper.m_numberPercent < count ? tvr.Plus : tvr.Minus).GameObject);
        }
        Assert.Single(tvr.Wiper.m_lstArrowBrightPercent, l => l.ActiveSelf);
        Assert.True(tvr.Wiper.m_lstArrowBrightPercent[count].ActiveSelf, "the lit lamp is the count");
        player.Wait(0.6f);
        player.Use(tvr.Wiper.GameObject);
        player.WaitUntil(() => game.Flow.playerController.m_rabbitPlayer == map.RB4 && tvr.Body.GameObject.CompareTag(PreConstsTag.TAG_ITEMS),
            "the rabbit back in hand", 8f);
        Assert.Equal(refusal, game.Screens.gamePlay.m_notice!.Shown);
        player.Wait(0.6f * tickets + 1f);

        Assert.Equal(left, map.RB4.m_percentBatteryRabbit);
        var dropped = map.Map.GameObject.GetComponentsInChildren<Ticket>().Where(t => t != map.TC && t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(tickets, dropped.Count);
        // Each ticket comes to rest on a floor of its own, where the next one landing on it kept both trembling.
        foreach (var ticket in dropped)
            player.WaitUntil(() => ticket.rb != null && ticket.rb.Velocity == Vector3.Zero, "the ticket at rest", 4f);
        foreach (var (a, b) in dropped.SelectMany((a, i) => dropped.Skip(i + 1).Select(b => (a, b))))
        {
            var apart = a.Transform.Position - b.Transform.Position;
            Assert.True(new Vector2(apart.X, apart.Z).Length() > 0.25f, $"two tickets lie in one another at {a.Transform.Position}");
        }
        foreach (var ticket in dropped)
        {
            player.Wait(0.6f);
            Use(game, player, ticket.GameObject, reach: 1.8f);
        }
        player.WaitUntil(() => map.Map.NumberCurrentItems(Map4.KindTicket) == tickets, "every dropped ticket picked", 3f);
        // What the carousel later reads: written by a sale, left alone by a refusal.
        Assert.Equal((float)left, game.Flow.playerController.m_percentRabbit);
    }

    /// <summary>
    /// The machine's face as the player sees it standing in front of it: the count lamps read 0 to 4 from left to
    /// right, with the minus button on the left under the low counts and the plus on the right under the high ones.
    /// </summary>
    [Fact]
    public void The_count_reads_left_to_right_from_where_the_player_stands()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Map4Layout>();
        var tvr = map.TVR;
        game.Teleport(map.Hall.WorldAt(11.4f, 0, -8.4f));
        player.LookAt(tvr.Body.Transform.Position);
        var view = game.Flow.m_cameraBrain.GameObject.GetComponent<Funfair.Engine.Rendering.Camera>()!;
        float Across(Funfair.Engine.GameObject part) => view.WorldToScreenPoint(part.Transform.Position).X;

        var lamps = tvr.Wiper.m_lstArrowDarkPercent.Select(Across).ToList();
        Assert.Equal(lamps.Order(), lamps);
        Assert.True(Across(tvr.Minus.GameObject) < Across(tvr.Plus.GameObject), "minus on the left, plus on the right");
    }

    /// <summary>
    /// The machine answers the crosshair as one thing: aimed at anywhere on it, its glass dome, the top or the foot
    /// of its cabinet's front, or its side, it offers to take the rabbit; the floor before it offers nothing.
    /// </summary>
    [Theory]
    [InlineData("the dome", 0f, 1.9f, 0.2f, true)]
    [InlineData("the cabinet's top", 0f, 1.4f, 0.35f, true)]
    [InlineData("the cabinet's foot", -0.3f, 0.45f, 0.35f, true)]
    [InlineData("the cabinet's side", -0.5f, 0.7f, 0f, true)]
    [InlineData("the floor in front", 0f, 0f, 3.5f, false)]
    public void The_whole_machine_takes_the_rabbit_when_aimed_at(string part, float x, float y, float z, bool offers)
    {
        var (game, player, map) = OnThePlazaWithTheRabbit();
        using var _ = game;
        var machine = map.TVR.Body.Transform.Parent!;
        // Straight in front for the face, a little round to the left for the side.
        player.WalkTo(machine.TransformPoint(x < -0.4f ? new Vector3(-1.2f, 0, 1f) : new Vector3(0, 0, 1.5f)));
        player.LookAt(machine.TransformPoint(new Vector3(x, y, z)));
        player.Tap(Funfair.Engine.Input.Key.LeftShift);
        Assert.Equal(offers ? "E  Seat the rabbit" : null, game.Screens.gamePlay.m_aimPrompt!.Shown);
        Assert.Equal(offers, game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy);
        if (!offers) return;
        player.Tap(Funfair.Engine.Input.Key.E);
        player.WaitUntil(() => map.TVR.Wiper.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), $"the rabbit seated from {part}", 3f);
    }

    /// <summary>
    /// The line under the crosshair says what each part takes: the machine the rabbit, and with the rabbit seated,
    /// the handle a pull and the count buttons a press; the basket across the hall gives its balls.
    /// </summary>
    [Fact]
    public void The_seat_the_handle_and_the_count_buttons_say_what_they_take()
    {
        var (game, player, map) = OnThePlazaWithTheRabbit();
        using var _ = game;
        var tvr = map.TVR;
        var prompt = game.Screens.gamePlay.m_aimPrompt!;
        player.WalkTo(map.Hall.WorldAt(11.4f, 0, -8.4f));
        player.AimAt(tvr.Body.GameObject);
        player.Tap(Funfair.Engine.Input.Key.LeftShift);
        Assert.Equal("E  Seat the rabbit", prompt.Shown);
        player.Tap(Funfair.Engine.Input.Key.E);
        player.WaitUntil(() => tvr.Wiper.GameObject.CompareTag(PreConstsTag.TAG_ITEMS), "the rabbit seated", 3f);
        foreach (var (part, shown) in new[] { (tvr.Wiper, "E  Pull the lever"), (tvr.Plus, "E  Press the button"), (tvr.Minus, "E  Press the button") })
        {
            player.AimAt(part.GameObject);
            player.Tap(Funfair.Engine.Input.Key.LeftShift);
            Assert.Equal(shown, prompt.Shown);
        }

        player.WalkUpTo(map.BK.GameObject, reach: 2.2f, seconds: 30f);
        player.AimAt(map.BK.GameObject);
        player.Tap(Funfair.Engine.Input.Key.LeftShift);
        Assert.Equal("E  Take the balls", prompt.Shown);
    }
}
