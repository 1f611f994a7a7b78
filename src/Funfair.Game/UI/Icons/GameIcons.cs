using Funfair.Engine.UI;

namespace Funfair.Game.UI.Icons;

/// <summary>The game's own painted icons, added to the engine's sprite recipes before the first scene asks for one.</summary>
public static class GameIcons
{
    /// <summary>Registers every recipe; calling it again changes nothing.</summary>
    public static void Register()
    {
        ItemIcons.Register();
        BatteryIcons.Register();
        DrivingIcons.Register();
    }
}
