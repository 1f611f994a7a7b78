
namespace Funfair.Game.Player;

/// <summary>Which scripted jolt a camera zone plays: none, or the first map's elevator drop.</summary>
public enum NameRot { NONE = 0, CAM1 = 1 }
