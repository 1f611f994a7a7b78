/*
 * Holds W for one simulated second on map 2 and compares positions before and after: the player
 * must gain more than 2 along +Z and end grounded.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine;

namespace Funfair.Game.Tests.Player;

public class WalkTests
{
    [Fact]
    public void HoldingWWalksThePlayerForwardThroughTheJoystick()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        // Gives the player time to settle before the start is measured.
        game.Host.StepSeconds(0.5f);
        var before = game.Flow.playerMovement.Transform.Position;
        game.Pointer.PressKey(Key.W);
        game.Host.StepSeconds(1f);
        game.Pointer.ReleaseKey(Key.W);
        var after = game.Flow.playerMovement.Transform.Position;
        Assert.True(after.Z - before.Z > 2f, $"moved from {before} to {after}");
        Assert.True(game.Flow.playerMovement.m_isGrounded);
    }
}
