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
        joyStart = map.Joy.Transform.Position;
    }

    static System.Numerics.Vector3 joyStart;

    /// <summary>
    /// Joy back where the chase began: left where one walk ends, it would be on the player as the next walk starts
    /// over at the pool hall, strike, and the rest of the walks would time the lose screen.
    /// </summary>
    public static void Restart(GameDriver game)
    {
        var joy = MapLayout.Of<Map2Layout>(GameController.ins.mapController!.GameObject.Scene!).Joy;
        joy.Transform.Position = joyStart;
        joy.m_aIJoy?.Warp(joyStart);
    }
}
