using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Walkthrough;

/// <summary>
/// For tests about what comes after the carousel map rather than about the map: its last step taken at once,
/// as if the fires were out and the player stood at the lever. The real way there is Map4Walkthrough's.
/// </summary>
public static class Map4Shortcut
{
    /// <summary>The carousel won and fallen: the hall gone, the player standing in the burning room below.</summary>
    public static void IntoTheFireRoom(GameFixture game)
    {
        var map = game.Layout<Map4Layout>();
        var carousel = map.HC;
        carousel.m_mapUp!.SetActive(false);
        carousel.m_mapDown!.SetActive(true);
        carousel.m_fire!.SetActive(true);
        carousel.m_parentHorseCarousel!.GameObject.SetActive(false);
        game.Teleport(map.TP.Position);
        game.Host.Step(10);
    }

    /// <summary>Every fire out at once: the fire game is won and the dinosaur's clock starts.</summary>
    public static void PutTheFiresOut(GameFixture game)
    {
        var map = game.Layout<Map4Layout>();
        foreach (var fire in map.Fires) fire.m_speedFire = 0f;
        map.CF.CheckWinGame();
    }

    /// <summary>The lever under the great horse pulled: the crush plays and the chapter ends.</summary>
    public static void CrushTheDinosaur(GameFixture game)
    {
        var map = game.Layout<Map4Layout>();
        map.HD.SetActive(true);
        map.HCD.Use();
    }
}
