using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The look back at the lift takes the view as the player steps out of it, and drops the cabin for good behind a
/// grille. A player who lets go of the keys as the view is taken, wherever the step out has reached, must be left
/// standing in the corridor, free to walk on.
/// </summary>
public class Map1LiftLookTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    [InlineData(0.4f)]
    public void A_player_who_stops_as_the_look_back_starts_is_left_in_the_corridor(float walkOnAfter)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var look = hall.ElevatorLook.m_cam!;

        // Out of the cabin along the corridor with W, letting go as soon as (or a moment after) the view turns.
        game.Pointer.PressKey(Key.W);
        player.WaitUntil(() => look.ActiveSelf, "the look back at the lift", 4f);
        player.Wait(walkOnAfter);
        game.Pointer.ReleaseKey(Key.W);
        player.WaitUntil(() => !look.ActiveSelf, "the view to come back", 6f);
        player.Wait(1f);

        Assert.True(player.Position.Y > -0.2f && player.Position.X > -24f,
            $"the player was left at {player.Position}, not on the corridor's floor east of the lift's threshold (x -24)");
        // Free to move on, once the offer that waits where the look started is turned down.
        player.DeclineOffers();
        player.WalkTo(new Vector3(-20f, 0, 0), seconds: 4f);
    }
}
