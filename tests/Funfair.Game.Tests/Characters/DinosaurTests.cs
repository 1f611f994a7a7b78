using Funfair.Game.Scenes;
using Funfair.Game.Tests.Walkthrough;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Characters;

public class DinosaurTests
{
    static (GameFixture Game, ScriptedPlayer Player, Map4Layout Map) FiresOut()
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        Map4Shortcut.IntoTheFireRoom(game);
        Map4Shortcut.PutTheFiresOut(game);
        var map = game.Layout<Map4Layout>();
        Assert.True(map.DWA.GameObject.ActiveInHierarchy, "the dinosaur's clock starts when the last fire goes out");
        return (game, player, map);
    }

    /// <summary>
    /// The lever pulled with a tenth of a second left: the clock stops and no attack follows. The crush is captioned
    /// as the horse falling on the dinosaur, not as the carousel's own collapse heard a map earlier.
    /// </summary>
    [Fact]
    public void The_lever_pulled_just_before_the_clock_runs_out_stops_the_attack()
    {
        var (game, player, map) = FiresOut();
        using var _ = game;
        Funfair.Game.Options.GameOptions.Captions = true;
        // The fires' win view; then the player waits by the lever, aimed at it, until the last moment.
        player.WaitUntil(() => game.Flow.playerController.m_virtualCameraPlayer.GameObject.ActiveSelf, "the view back", 6f);
        float started = Funfair.Engine.Time.TimeSinceStart - 3.5f;
        SeeTheWay();
        player.WalkUpTo(map.HCD.GameObject, reach: 2f);
        game.Host.Step(2);
        player.AimAt(map.HCD.GameObject);
        var action = game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!.GetComponent<Funfair.Engine.UI.Button>()!;
        game.Host.StepSeconds(map.DWA.m_timeWaitAttack - 0.1f - (Funfair.Engine.Time.TimeSinceStart - started));
        player.Press(action);
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        IEnumerable<string> Captions() => bar.lines.Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Value);
        player.WaitUntil(() => Captions().Contains("[The great horse crashes down on the dinosaur]"), "the crush captioned", 2f);
        Assert.DoesNotContain("[The carousel horses collapse]", Captions());
        player.WaitUntil(() => game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy, "the chapter-complete screen", 10f);
        Assert.False(game.Screens.loseUI.GameObject.ActiveInHierarchy);
        Assert.False(map.DWA.m_dinosaur!.ActiveInHierarchy);
    }

    /// <summary>The clock runs out: the warning roar, the lunge and the loss; a revive starts it again at its full time.</summary>
    [Fact]
    public void The_dinosaur_attacks_when_the_clock_runs_out_and_a_revive_gives_the_full_time_again()
    {
        var (game, player, map) = FiresOut();
        using var _ = game;
        // A player who reads the captions hears the warning.
        Funfair.Game.Options.GameOptions.Captions = true;
        float time = map.DWA.m_timeWaitAttack;
        game.Host.StepSeconds(time - map.DWA.m_warnBefore + 0.5f);
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        Assert.Contains("[A monster roars]", bar.lines.Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Value));
        Assert.False(map.DWA.m_dinosaur!.ActiveInHierarchy, "the roar warns before the dinosaur comes");
        player.WaitUntil(() => map.DWA.m_dinosaur.ActiveInHierarchy, "the lunge", map.DWA.m_warnBefore);
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "the loss", 7f);
        Assert.Equal(Funfair.Game.UI.GameTexts.English(Funfair.Game.Characters.DinosaurWaitAttack.LoseText), LoseHeadline(game));

        Revive(game, player);
        Assert.Equal(2, game.Flow.vtSpawnAgain);
        game.Host.StepSeconds(time - 1f);
        Assert.False(map.DWA.m_dinosaur.ActiveInHierarchy, "the clock started again from its full time");
        Assert.True(map.HCD.GameObject.ActiveInHierarchy);
        player.WaitUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, "the second attack", 10f);
    }
}
