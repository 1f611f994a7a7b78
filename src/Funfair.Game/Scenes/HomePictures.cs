using Funfair.Engine.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The pictures the home screen shows the moment the loading bar gives way to it. They are painted on a worker
/// while the bar runs: painted when first drawn, they held that one frame up for a quarter of a second on the main
/// thread (the park gate on the chapter card alone is a large picture).
/// </summary>
public static class HomePictures
{
    /// <summary>Besides the loading screen's own, which are painted before it shows.</summary>
    public static readonly string[] Names =
    {
        "button", "button_blue", "button_green", "button_round_dark", "clock", "close", "gear", "globe",
        IntroPictures.Names[0], "lock", "play",
    };

    /// <summary>Starts painting them on a worker thread.</summary>
    public static Task PaintAhead()
    {
        IntroPictures.Register();
        return SpriteBuilder.PaintAhead(Names);
    }
}
