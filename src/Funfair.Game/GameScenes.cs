namespace Funfair.Game;

/// <summary>The game's scenes, registered in one call by the executable before the first scene loads.</summary>
public static class GameScenes
{
    /// <summary>Registers every scene builder of the game with the engine.</summary>
    public static void Register()
    {
    }

    /// <summary>The scene a run starts in, or null while the game has none of its own yet.</summary>
    public static string? FirstScene => null;
}
