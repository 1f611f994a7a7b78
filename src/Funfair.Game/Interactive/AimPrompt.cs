
namespace Funfair.Game.Interactive;

/// <summary>
/// What the line under the crosshair says about the aimed thing: the text key of the action (or of why there is
/// none), and whether the use key does it, so the key's name goes in front.
/// </summary>
public readonly record struct AimPrompt(string Key, bool Usable)
{
    public static readonly AimPrompt None = new("", false);

    public bool IsNone => Key.Length == 0;

    /// <summary>An action the use key does: "E  Open the door".</summary>
    public static AimPrompt Action(string key) => new(key, true);

    /// <summary>A word about the thing without an action: "Locked", "It opens at the back".</summary>
    public static AimPrompt Says(string key) => new(key, false);
}
