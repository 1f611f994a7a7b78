using Funfair.Game.UI.Hud;

namespace Funfair.Game.Options;

/// <summary>The spray key held to spray, or, with the toggle option, pressed once to start and once to stop.</summary>
public static class SprayKeys
{
    public static void Down(HoldUseButton hold)
    {
        if (GameOptions.SprayToggle && hold.IsHeld) hold.Lift();
        else hold.Press();
    }

    public static void Up(HoldUseButton hold)
    {
        if (!GameOptions.SprayToggle) hold.Lift();
    }
}
