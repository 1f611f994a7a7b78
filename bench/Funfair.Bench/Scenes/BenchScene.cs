namespace Funfair.Bench.Scenes;

/// <summary>
/// A scene of the game the scene benchmark times: how to get there from the running game, and the path walked
/// while it is timed (none: the view stays where the game puts it, as on the home screen).
/// </summary>
sealed record BenchScene(string Name, Action<GameDriver> Reach, ScenePath? Path)
{
    /// <summary>Frames timed when the scene has no path.</summary>
    public const int StillFrames = 600;

    /// <summary>The map of that number, entered as the home screen's Continue enters it, then walked.</summary>
    public static BenchScene Map(int number, ScenePath path, string? name = null) =>
        new(name ?? "Map" + number, game => game.EnterMap(number), path);
}
