using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>What a monster of the bumper-car hall can walk: the hall's own floors, as its doors and plate stand.</summary>
public class Map1NavigationTests
{
    [Fact]
    public void The_grid_covers_the_hall_and_not_the_home_backdrop_far_away()
    {
        using var game = new GameFixture();
        new ScriptedPlayer(game).StartNewGameOnTheFirstMap();
        var nav = Runtime.Current.GetSystem<NavigationSystem>();

        Assert.Equal("Map1", nav.Scene?.Name);
        var grid = nav.Grid;
        Assert.InRange(grid.Depth * grid.CellSize, 20f, 60f);
        Assert.True(grid.OriginZ > HomeBackdrop.Origin.Z + 300f, $"the grid starts at z = {grid.OriginZ}");
        Assert.True(nav.SamplePosition(HomeBackdrop.Origin, out var nearest) && nearest.Z > HomeBackdrop.Origin.Z + 300f);
    }
}
