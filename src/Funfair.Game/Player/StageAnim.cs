
namespace Funfair.Game.Player;

/// <summary>The walk animation last sent to the carried toy.</summary>
public enum StageAnim { NONE = 0, IDLE = 1, MOVENORMAL = 2, MOVELEFT = 3, MOVERIGHT = 4, JUMP = 5 }
