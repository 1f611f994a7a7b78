
namespace Funfair.Game.Interactive;

/// <summary>Whether knocking a box of cans counts for the carousel game.</summary>
public enum StageBoxBooling { NONE = 0, CANWIN = 1, CANTWIN = 2 }
