/*
 * Moves the player into, out of and back into the alcove zone of map 2 and checks that Entered and
 * Left are raised once per crossing, however many frames the player stays.
 */
using System.Numerics;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

public class PlayerZoneTests
{
    [Fact]
    public void The_rig_stepping_in_and_out_is_heard_once_each_way_and_a_second_visit_again()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        var hall = game.Layout<PlaceholderLayout>();
        int entered = 0, left = 0;
        hall.Alcove.Entered += () => entered++;
        hall.Alcove.Left += () => left++;
        var light = hall.AlcoveLight;
        var at = hall.Alcove.Transform.Position;

        game.Teleport(new Vector3(at.X, 0.1f, at.Z));
        game.Host.Step(3);
        Assert.Equal((1, 0), (entered, left));
        Assert.True(hall.Alcove.PlayerInside);
        // The alcove's light must be off while the player is inside.
        Assert.False(light.ActiveInHierarchy);

        // Four metres back along z is outside the zone.
        game.Teleport(new Vector3(at.X, 0.1f, at.Z - 4f));
        game.Host.Step(3);
        Assert.Equal((1, 1), (entered, left));
        game.Teleport(new Vector3(at.X, 0.1f, at.Z));
        game.Host.Step(3);
        Assert.Equal((2, 1), (entered, left));
    }
}
