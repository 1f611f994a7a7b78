using System.Text;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;

namespace Funfair.Game.Options;

/// <summary>
/// The saved form of the key map: one "Action=main,second,pad" entry per action, separated by semicolons, with the
/// engine's names of keys and buttons ("None" for an empty slot). Reading is forgiving: an unknown action or key
/// name is passed over, and a trigger used twice in one context stays with the first action. Whatever the text,
/// every action ends with a key to press, and a pad button where it has one as shipped; each repair says what the
/// action got, a flood of bad entries is told in one line with its count, and the repaired list is what is saved.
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

    /// <summary>Reads the saved text into <paramref name="live"/>; true when anything had to be repaired.</summary>
    public static bool Read(string text, Dictionary<BoundAction, InputTrigger[]> live, Dictionary<BoundAction, InputTrigger[]> defaults,
        Func<BoundAction, IEnumerable<BoundAction>> context)
    {
        if (!Prefs.Store.TryGet(KeyMap.Key, out var stored) || stored.Kind != PrefKind.String)
        {
            Log.Warning($"saved {KeyMap.Key} is not a text; using the default keys");
            Prefs.DeleteKey(KeyMap.Key);
            return false;
        }
        var noAction = new Findings("entries that name no action", "ignored");
        var noKey = new Findings("names that are no key of their slot", "each slot keeps the key it had");
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq <= 0 || !Enum.TryParse<BoundAction>(entry[..eq], out var action) || !Enum.IsDefined(action) || char.IsDigit(entry[0]))
            {
                noAction.Add($"\"{Short(entry)}\"");
                continue;
            }
            ReadAction(action, entry[(eq + 1)..].Split(','), live[action], defaults[action], noKey);
        }
        bool repaired = noAction.Tell() | noKey.Tell();
        var doubles = RemoveDoubles(live, context);
        // Only now that the doubles are gone is it known what each action is left with.
        foreach (var action in KeyMap.All) repaired |= GiveSomethingToPress(action, live, defaults, context, doubles.GetValueOrDefault(action));
        return repaired;
    }

    static void ReadAction(BoundAction action, string[] names, InputTrigger[] into, InputTrigger[] defaults, Findings noKey)
    {
        for (int slot = 0; slot < into.Length && slot < names.Length; slot++)
        {
            if (!InputTrigger.TryParse(names[slot].Trim(), out var trigger) || !Fits(slot, trigger))
            {
                noKey.Add($"{action} \"{Short(names[slot])}\"", $"saved key binding of {action} has \"{Short(names[slot])}\", which is no key of its slot; keeping {into[slot]}");
                continue;
            }
            if (!KeyMap.CanRebind(action, slot) && trigger != defaults[slot]) continue;
            into[slot] = trigger;
        }
    }

    static bool Fits(int slot, InputTrigger trigger) => trigger.IsNone || (slot == KeyMap.PadSlot ? trigger.IsPad : !trigger.IsPad);

    /// <summary>
    /// A hand-edited file can give two actions of one context the same trigger: the first action in menu order keeps
    /// it and the later one's slot is emptied, for <see cref="GiveSomethingToPress"/> to fill. Returns, per action,
    /// what it lost and to whom.
    /// </summary>
    static Dictionary<BoundAction, List<string>> RemoveDoubles(Dictionary<BoundAction, InputTrigger[]> live,
        Func<BoundAction, IEnumerable<BoundAction>> context)
    {
        var lost = new Dictionary<BoundAction, List<string>>();
        foreach (var action in KeyMap.All)
        {
            var mine = live[action];
            for (int slot = 0; slot < mine.Length; slot++)
            {
                if (mine[slot].IsNone) continue;
                foreach (var other in context(action))
                {
                    if ((int)other >= (int)action || Array.IndexOf(live[other], mine[slot]) < 0) continue;
                    if (!lost.TryGetValue(action, out var list)) lost[action] = list = new();
                    list.Add($"{mine[slot]} to both {other} and {action}");
                    mine[slot] = Engine.Input.Key.None;
                    break;
                }
            }
        }
        return lost;
    }

    /// <summary>
    /// An action with no main key, or without the pad button it has as shipped, gets the first trigger
    /// that no action of its context uses: its own default, then a default another action gave up, then any spare
    /// key or button. One warning says why and what it got; true when anything was given or lost.
    /// </summary>
    static bool GiveSomethingToPress(BoundAction action, Dictionary<BoundAction, InputTrigger[]> live,
        Dictionary<BoundAction, InputTrigger[]> defaults, Func<BoundAction, IEnumerable<BoundAction>> context, List<string>? doubles)
    {
        var mine = live[action];
        var given = new List<InputTrigger>();
        bool InUse(InputTrigger t) => context(action).Any(a => Array.IndexOf(live[a], t) >= 0);
        InputTrigger? FirstFree(int slot, IEnumerable<InputTrigger> spares)
        {
            var candidates = new[] { defaults[action][slot] }
                .Concat(slot == KeyMap.PadSlot ? [] : [defaults[action][KeyMap.SecondSlot]])
                .Concat(context(action).SelectMany(a => defaults[a]))
                .Concat(spares);
            foreach (var t in candidates)
                if (!t.IsNone && Fits(slot, t) && !InUse(t)) return t;
            return null;
        }

        // The main slot is the key the hints and the menu show: an action with only its second key is not left so.
        bool noKey = mine[KeyMap.MainSlot].IsNone;
        if (noKey && FirstFree(KeyMap.MainSlot, SpareKeys) is { } key)
        {
            mine[KeyMap.MainSlot] = key;
            given.Add(key);
        }
        bool noPad = mine[KeyMap.PadSlot].IsNone && !defaults[action][KeyMap.PadSlot].IsNone;
        if (noPad && FirstFree(KeyMap.PadSlot, SparePadButtons) is { } pad)
        {
            mine[KeyMap.PadSlot] = pad;
            given.Add(pad);
        }
        if (doubles == null && given.Count == 0) return false;
        string why = doubles != null ? $"gives {string.Join(" and ", doubles)}"
            : noKey && noPad && mine[KeyMap.SecondSlot].IsNone ? $"leaves {action} with nothing to press"
            : noKey && noPad ? $"leaves {action} with no main key and no pad button"
            : noKey ? $"leaves {action} with no main key" : $"leaves {action} with no pad button";
        string got = given.Count > 0 ? $"{action} gets {string.Join(" and ", given)}" : $"{action} keeps {Describe(mine)}";
        Log.Warning($"saved key binding {why}; {got}");
        return true;
    }

    static string Describe(InputTrigger[] triggers) => string.Join(", ", triggers.Where(t => !t.IsNone));

    static readonly InputTrigger[] SpareKeys = Enum.GetValues<Engine.Input.Key>()
        .Where(k => k != Engine.Input.Key.None).Select(k => (InputTrigger)k).ToArray();

    static readonly InputTrigger[] SparePadButtons = Enum.GetValues<GamepadButton>().Select(b => (InputTrigger)b).ToArray();

    static string Short(string s) => Log.Escape(s.Length > 40 ? s[..40] + "…" : s);

    /// <summary>
    /// Bad parts of one kind: a single one is told as it is, many in one line with their count, so a file of a
    /// hundred thousand bad entries costs one line of the log, not a hundred thousand.
    /// </summary>
    sealed class Findings(string what, string outcome)
    {
        const int Shown = 3;
        readonly List<string> examples = new();
        string? single;
        int count;

        public void Add(string example, string? alone = null)
        {
            if (count++ == 0) single = alone;
            if (examples.Count < Shown) examples.Add(example);
        }

        public bool Tell()
        {
            if (count == 0) return false;
            if (count == 1) Log.Warning(single ?? $"saved key binding {examples[0]} names no action; {outcome}");
            else Log.Warning($"saved key binding has {count} {what} ({string.Join(", ", examples)}{(count > Shown ? ", …" : "")}); {outcome}");
            return true;
        }
    }
}
