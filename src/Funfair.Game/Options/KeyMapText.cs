using System.Text;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;

namespace Funfair.Game.Options;

/// <summary>
/// The saved form of the key map: one "Action=main,second,pad" entry per action, separated by semicolons, with the
/// engine's names of keys and buttons ("None" for an empty slot). Reading is forgiving: an unknown action or key
/// name, an action left with nothing to press, or a trigger used twice in one context keeps the default for that
/// part, with one warning each.
/// </summary>
internal static class KeyMapText
{
    public static string Write(Dictionary<BoundAction, InputTrigger[]> map)
    {
        var text = new StringBuilder();
        foreach (var (action, triggers) in map)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(action).Append('=').AppendJoin(',', triggers.Select(t => t.ToString()));
        }
        return text.ToString();
    }

    public static void Read(string text, Dictionary<BoundAction, InputTrigger[]> live, Dictionary<BoundAction, InputTrigger[]> defaults,
        Func<BoundAction, IEnumerable<BoundAction>> context)
    {
        if (!Prefs.Store.TryGet(KeyMap.Key, out var stored) || stored.Kind != PrefKind.String)
        {
            Log.Warning($"saved {KeyMap.Key} is not a text; using the default keys");
            Prefs.DeleteKey(KeyMap.Key);
            return;
        }
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq <= 0 || !Enum.TryParse<BoundAction>(entry[..eq], out var action) || !Enum.IsDefined(action) || char.IsDigit(entry[0]))
            {
                Log.Warning($"saved key binding \"{Short(entry)}\" names no action; ignored");
                continue;
            }
            ReadAction(action, entry[(eq + 1)..].Split(','), live[action], defaults[action]);
        }
        foreach (var (action, triggers) in live)
        {
            if (triggers.Any(t => !t.IsNone)) continue;
            Log.Warning($"saved key binding leaves {action} with nothing to press; it gets its default keys back");
            Array.Copy(defaults[action], triggers, triggers.Length);
        }
        RemoveDoubles(live, defaults, context);
    }

    static void ReadAction(BoundAction action, string[] names, InputTrigger[] into, InputTrigger[] defaults)
    {
        for (int slot = 0; slot < into.Length && slot < names.Length; slot++)
        {
            if (!InputTrigger.TryParse(names[slot].Trim(), out var trigger) || !Fits(slot, trigger))
            {
                Log.Warning($"saved key binding of {action} has \"{Short(names[slot])}\", which is no key of its slot; keeping {defaults[slot]}");
                continue;
            }
            if (!KeyMap.CanRebind(action, slot) && trigger != defaults[slot]) continue;
            into[slot] = trigger;
        }
    }

    static bool Fits(int slot, InputTrigger trigger) => trigger.IsNone || (slot == KeyMap.PadSlot ? trigger.IsPad : !trigger.IsPad);

    // A hand-edited file can give two actions of one context the same key: the later one gets its default back.
    static void RemoveDoubles(Dictionary<BoundAction, InputTrigger[]> live, Dictionary<BoundAction, InputTrigger[]> defaults,
        Func<BoundAction, IEnumerable<BoundAction>> context)
    {
        foreach (var action in KeyMap.All)
        {
            var mine = live[action];
            for (int slot = 0; slot < mine.Length; slot++)
            {
                if (mine[slot].IsNone) continue;
                foreach (var other in context(action))
                {
                    if ((int)other >= (int)action) continue;
                    if (Array.IndexOf(live[other], mine[slot]) < 0) continue;
                    Log.Warning($"saved key binding gives {mine[slot]} to both {other} and {action}; {action} gets its default");
                    mine[slot] = Array.IndexOf(live[other], defaults[action][slot]) < 0 ? defaults[action][slot] : Engine.Input.Key.None;
                    break;
                }
            }
        }
    }

    static string Short(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
