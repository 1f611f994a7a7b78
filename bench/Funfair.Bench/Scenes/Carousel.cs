using Funfair.Game.Flow;
using Funfair.Game.Scenes;

namespace Funfair.Bench.Scenes;

/// <summary>The carousel map's two busy states, set up as its own game sets them, for the scene benchmark.</summary>
static class Carousel
{
    static Map4Layout Map => MapLayout.Of<Map4Layout>(GameController.ins.mapController!.GameObject.Scene!);

    /// <summary>Into the map, the state set, and the player standing at <paramref name="view"/>, so the scene's picture shows it.</summary>
    public static void Reach(GameDriver game, Action state, PathPoint view)
    {
        game.EnterMap(4);
        state();
        for (int i = 0; i < 30; i++)
        {
            game.Place(view);
            game.Step();
        }
    }

    /// <summary>The gate's lights on, the crown lit and the deck turning, as during a ride.</summary>
    public static void Turning()
    {
        var map = Map;
        map.SG4.SetActiveListObj();
        map.Carousel.CrownBulbs.SetActive(true);
        map.HC.SetListTween(true);
    }

    /// <summary>After the collapse: the hall gone, the fire room shown with its fires and smoke.</summary>
    public static void Burning()
    {
        var game = Map.HC;
        game.m_mapUp!.SetActive(false);
        game.m_mapDown!.SetActive(true);
        game.m_fire!.SetActive(true);
        game.m_parentHorseCarousel!.GameObject.SetActive(false);
    }
}
