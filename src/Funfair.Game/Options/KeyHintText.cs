namespace Funfair.Game.Options;

/// <summary>Fills the hints that name keys with the keys the player bound: {WALK} as "W A S D", {USE} as "E".</summary>
public static class KeyHintText
{
    public static string Fill(string text)
    {
        if (!text.Contains('{')) return text;
        string Key(BoundAction a) => KeyNames.Short(KeyMap.Get(a, KeyMap.MainSlot));
        return text
            .Replace("{WALK}", $"{Key(BoundAction.Forward)} {Key(BoundAction.Left)} {Key(BoundAction.Back)} {Key(BoundAction.Right)}")
            .Replace("{USE}", Key(BoundAction.Use));
    }
}
