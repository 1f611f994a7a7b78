namespace Funfair.Bench.Scenes;

/// <summary>
/// A scene of the game the scene benchmark times: how to get there from the running game, and the path walked
/// while it is timed (none: the view stays where the game puts it, as on the home screen). <see cref="EachWalk"/>,
/// when there is one, sets the scene back before every walk, so that every walk times the same thing.
/// </summary>
sealed record BenchScene(string Name, Action<GameDriver> Reach, ScenePath? Path, Action<GameDriver>? EachWalk = null)
{
    /// <summary>Frames timed when the scene has no path.</summary>
    public const int StillFrames = 600;

    /// <summary>The map of that number, entered as the home screen's Continue enters it, then walked.</summary>
    public static BenchScene Map(int number, ScenePath path, string? name = null) =>
        new(name ?? "Map" + number, game => game.EnterMap(number), path);
}
