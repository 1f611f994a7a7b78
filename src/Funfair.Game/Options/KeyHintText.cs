namespace Funfair.Game.Options;

/// <summary>Fills the hints that name keys with the keys the player bound: {WALK} as "W A S D", {USE} as "E".</summary>
public static class KeyHintText
{
    // The four walking keys are one name to the player: no-break spaces keep a narrow box from wrapping "W A / S D".
    const char Between = '\u00A0';

    public static string Fill(string text)
    {
        if (!text.Contains('{')) return text;
        string Key(BoundAction a) => KeyNames.Short(KeyMap.Get(a, KeyMap.MainSlot));
        return text
            .Replace("{WALK}", $"{Key(BoundAction.Forward)}{Between}{Key(BoundAction.Left)}{Between}{Key(BoundAction.Back)}{Between}{Key(BoundAction.Right)}")
            .Replace("{USE}", Key(BoundAction.Use));
    }
}
