using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Game.Options;

namespace Funfair.Game.UI.Options;

/// <summary>
/// One action's keys: its keyboard-and-mouse button and its gamepad button, each showing what is bound; pressing
/// one waits for the new key. A slot the player cannot change (Escape, the sticks) shows what it is, greyed.
/// </summary>
public sealed class BindRow : OptionRow
{
    readonly BoundAction action;
    readonly Button keys, pad;
    readonly Text keysText, padText;
    int column;

    public BindRow(BoundAction action, Button keys, Text keysText, Button pad, Text padText)
    {
        this.action = action;
        this.keys = keys;
        this.keysText = keysText;
        this.pad = pad;
        this.padText = padText;
        keys.Interactable = KeyMap.CanRebind(action, KeyMap.MainSlot);
        pad.Interactable = KeyMap.CanRebind(action, KeyMap.PadSlot);
    }

    public BoundAction Action => action;

    /// <summary>The panel asks it to wait for a key when one of the buttons is pressed.</summary>
    public Action<BoundAction, bool>? startCapture;

    public override bool Adjust(int step)
    {
        int next = column + step;
        if (next < 0) return false;
        column = Math.Min(next, 1);
        return true;
    }

    public override void Activate()
    {
        if (column == 0 && keys.Interactable) keys.Click();
        else if (column == 1 && pad.Interactable) pad.Click();
    }

    public override RectTransform FocusRect => column == 0 ? keys.RectTransform : pad.RectTransform;

    public override void Refresh()
    {
        var main = KeyNames.Short(KeyMap.Get(action, KeyMap.MainSlot));
        var second = KeyNames.Short(KeyMap.Get(action, KeyMap.SecondSlot));
        keysText.Value = second.Length > 0 ? $"{main}  /  {second}" : main;
        var padKey = KeyMap.Get(action, KeyMap.PadSlot);
        padText.Value = KeyMap.CanRebind(action, KeyMap.PadSlot) || !padKey.IsNone ? KeyNames.Short(padKey) : Localizer.Get("OPT_STICK");
        if (padText.Value.Length == 0) padText.Value = Localizer.Get("OPT_NONE");
    }

    public void PressKeys() => startCapture?.Invoke(action, false);
    public void PressPad() => startCapture?.Invoke(action, true);
}
