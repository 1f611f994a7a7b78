namespace Funfair.Game.Puzzles;

/// <summary>What a solved keypad does: nothing more, light a room and power its scanner, or open a door with its partner.</summary>
public enum MissionAchieved
{
    NONE = 0,
    OpenLamp = 1,
    Active2Lock = 2,
}
