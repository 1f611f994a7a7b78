using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Options;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// The teddy key turned in the kennel's padlock: with captions on it reads as a lock rattling and the door
/// opening, never as a locked door (a player who has just used the key must not be told it failed), and the
/// arrow that pointed at the padlock goes with it; the door swings out towards the player, clear of the bear.
/// </summary>
public class KennelLockTests
{
    [Fact]
    public void The_key_opens_the_kennel_without_a_locked_door_caption_and_takes_its_arrow_away()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        GameOptions.Captions = true;
        game.Flow.mapController!.PickItem(Map1.KindKey);
        hall.D2.GameObject.SetActive(false);

        // Standing before the kennel, the padlock in view, E turns the key.
        game.Teleport(new Vector3(-11.5f, 0f, 3.6f));
        player.LookAt(hall.Kennel.Transform.Position);
        var arrow = hall.Kennel.m_arrowTutorials!;
        var action = hud.m_selection.m_pickAndReleaseBn!;
        player.WaitUntil(() => action.ActiveInHierarchy, "the use button over the padlock", 2f);
        Assert.True(arrow.ActiveInHierarchy, "no arrow over the padlock in view");
        game.Tap(Key.E);
        player.WaitUntil(() => !hall.Kennel.GameObject.ActiveSelf, "the kennel to open", 3f);

        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<CaptionBar>()!;
        var shown = bar.lines.Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Value).ToList();
        Assert.Contains("[A lock rattles]", shown);
        Assert.Contains("[A door opens]", shown);
        Assert.DoesNotContain("[The door is locked]", shown);
        Assert.False(arrow.ActiveInHierarchy, "the arrow still points at the opened kennel");
        game.Host.StepSeconds(1f);
        Assert.False(arrow.ActiveInHierarchy, "the arrow came back over the opened kennel");
        // The door stands open out in front of the kennel, towards the player, not swung in over the bear.
        var wing = hall.Kennel.lstAnimMove[0];
        var grid = wing.Find("Mesh")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        var front = wing.Parent!.Position.Z;
        Assert.True(grid.Center.Z < front - 0.5f, $"the kennel's door swung in (its middle at z {grid.Center.Z:0.00}, the front at {front:0.00})");
        Assert.Equal(0, game.Flow.mapController!.NumberCurrentItems(Map1.KindKey));
    }
}
