using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Walkthrough;

/// <summary>
/// For tests about what comes after the carousel map rather than about the map: its last step taken at once,
/// as if the fires were out and the player stood at the lever. The real way there is Map4Walkthrough's.
/// </summary>
public static class Map4Shortcut
{
    /// <summary>The lever under the great horse pulled: the crush plays and the chapter ends.</summary>
    public static void CrushTheDinosaur(GameFixture game)
    {
        var map = game.Layout<Map4Layout>();
        map.HD.SetActive(true);
        map.HCD.Use();
    }
}
