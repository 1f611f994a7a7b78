using Funfair.Game.Flow;
using Funfair.Game.Scenes;

namespace Funfair.Bench.Scenes;

/// <summary>The locker rooms as the chase has them, set up as the scanner's scan sets them, for the scene benchmark.</summary>
static class LockerRooms
{
    /// <summary>Into the map with the scanner door open, the way out lit, the pen open and Joy after the player.</summary>
    public static void Reach(GameDriver game)
    {
        game.EnterMap(2);
        var map = MapLayout.Of<Map2Layout>(GameController.ins.mapController!.GameObject.Scene!);
        map.SC.SetActiveListObj();
        map.SC.RotationObj();
        map.Joy.SetChaisePlayer(true);
    }
}
