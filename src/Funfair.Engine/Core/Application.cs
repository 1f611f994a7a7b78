namespace Funfair.Engine;

/// <summary>The running application as the game sees it: asking it to quit at the end of the frame.</summary>
public static class Application
{
    const string QuitKey = "quit-requested";

    /// <summary>Asks the host to end the run after the current frame (the game's own quit button).</summary>
    public static void Quit() => Runtime.Current.SetSetting(QuitKey, "1");

    /// <summary>True once <see cref="Quit"/> was called on the current runtime.</summary>
    public static bool IsQuitRequested => Runtime.Current.Settings.ContainsKey(QuitKey);
}
