/*
 * Runs a toy's battery against the machines that spend it, and checks the charge a bear has when a
 * later map is continued. The machine test builds a toy with a given percent, starts one machine's
 * check on it and steps the game until one of two callbacks answers, then reads the charge. The
 * Continue test builds nothing itself: it opens a map and inspects the bear the game put in the
 * player's hand.
 */
using System.Numerics;
using Funfair.Game.Characters;
using Funfair.Game.Scenes.Prefabs;

namespace Funfair.Game.Tests.Characters;

/// <summary>
/// What a toy's battery buys: a scanner wants more than its cost, a ticket machine at least its cost, and a map
/// played from Continue hands the player a bear charged as that map expects.
/// </summary>
public class ToyBatteryTests
{
    public enum Toy { Bear, Rabbit }
    public enum Machine { Scanner, TicketMachine }

    [Theory]
    [InlineData(Toy.Bear, Machine.Scanner, 10, false)]        // exactly the cost is not enough for a scan
    [InlineData(Toy.Bear, Machine.Scanner, 11, true)]
    [InlineData(Toy.Rabbit, Machine.Scanner, 10, false)]
    [InlineData(Toy.Rabbit, Machine.Scanner, 11, true)]
    [InlineData(Toy.Bear, Machine.TicketMachine, 14, false)]
    [InlineData(Toy.Bear, Machine.TicketMachine, 15, true)]   // the ticket machine runs the bear down to nothing
    public void AMachineTakesTheToyOnlyAboveItsThreshold(Toy toy, Machine machine, int percent, bool accepted)
    {
        using var game = new GameFixture(noAds: true);
        game.WaitForHome();
        // Null means no answer yet, which keeps a silent machine apart from one that refused.
        bool? outcome = null;
        // Bear and rabbit keep their charge in different fields, so each branch supplies its own
        // reader, called only after the machine has answered.
        Func<int> battery;
        if (toy == Toy.Bear)
        {
            var bear = Prefab.ToyBear(null, "Bear", new Vector3(0, 1, 0), percent);
            if (machine == Machine.Scanner) bear.SetupPercentScanCode(null, 10, () => outcome = true, () => outcome = false);
            else bear.SetupPercentTicketVending(1f, 15, () => outcome = true, () => outcome = false);
            battery = () => bear.m_percentBatteryBear;
        }
        else
        {
            // This branch does not look at the machine, so rabbit rows must name the scanner for
            // the cost worked out below to match.
            var rabbit = Prefab.ToyRabbit(null, "Rabbit", new Vector3(0, 1, 0), percent);
            rabbit.SetupPercentScanCode(null, 10, () => outcome = true, () => outcome = false);
            battery = () => rabbit.m_percentBatteryRabbit;
        }
        Assert.True(game.Host.StepUntil(() => outcome.HasValue, 300), "the machine never answered");
        Assert.Equal(accepted, outcome);
        int cost = machine == Machine.Scanner ? 10 : 15;
        game.Host.StepSeconds(0.5f);
        // A scan accepted at 11 leaves 1 and a ticket bought at 15 leaves 0; a refusal at 10 or 14
        // takes nothing.
        Assert.Equal(accepted ? percent - cost : percent, battery());
    }

    [Theory]
    [InlineData(2, 35)]
    [InlineData(3, 40)]
    [InlineData(4, 30)]
    public void ContinueOnALaterMapPutsABearChargedForThatMapInTheHand(int map, int percent)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(map);
        game.Host.StepSeconds(1f);
        // The cast gives null for an empty hand and for any other toy, so the next assertion rules
        // out both.
        var bear = game.Flow.playerController.m_bearPlayer as Bear;
        Assert.NotNull(bear);
        Assert.True(bear.GameObject.ActiveInHierarchy, "the bear in the hand is not shown");
        Assert.Same(game.Flow.playerController.m_transParentBear, bear.Transform.Parent);
        Assert.Equal(percent, bear.m_percentBatteryBear);
        Assert.Equal(percent + "%", bear._txtPercentBattery!.Text);
        // A bear with no highlight effect counts as not glowing.
        Assert.False(bear.m_highlightEffect?.Highlighted ?? false, "the bear in the hand glows like a thing to pick up");
    }
}
