using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;

namespace Funfair.Game.Options;

/// <summary>
/// The keys, mouse buttons and gamepad buttons of every <see cref="BoundAction"/>, saved under one key. Each action
/// has a main key, a second key (the arrows beside W A S D) and a pad button; the desktop bindings hold the very
/// arrays kept here, so a change acts the same frame. A trigger is used once per context (walking, driving): binding
/// one already used there swaps the two.
/// </summary>
public static class KeyMap
{
    public const string Key = "Options_Bindings";

    /// <summary>Slots of an action's array.</summary>
    public const int MainSlot = 0, SecondSlot = 1, PadSlot = 2;

    static readonly InputTrigger None = Engine.Input.Key.None;

    static readonly Dictionary<BoundAction, InputTrigger[]> Defaults = new()
    {
        [BoundAction.Forward] = new InputTrigger[] { Engine.Input.Key.W, Engine.Input.Key.Up, None },
        [BoundAction.Back] = new InputTrigger[] { Engine.Input.Key.S, Engine.Input.Key.Down, None },
        [BoundAction.Left] = new InputTrigger[] { Engine.Input.Key.A, Engine.Input.Key.Left, None },
        [BoundAction.Right] = new InputTrigger[] { Engine.Input.Key.D, Engine.Input.Key.Right, None },
        [BoundAction.Jump] = new InputTrigger[] { Engine.Input.Key.Space, None, GamepadButton.A },
        [BoundAction.Use] = new InputTrigger[] { Engine.Input.Key.E, MouseButton.Left, GamepadButton.X },
        [BoundAction.Drop] = new InputTrigger[] { Engine.Input.Key.Q, None, GamepadButton.B },
        [BoundAction.Spray] = new InputTrigger[] { Engine.Input.Key.F, None, GamepadButton.Y },
        [BoundAction.SwitchToy] = new InputTrigger[] { Engine.Input.Key.T, None, GamepadButton.LeftBumper },
        [BoundAction.Pause] = new InputTrigger[] { Engine.Input.Key.Escape, None, GamepadButton.Start },
        [BoundAction.Gas] = new InputTrigger[] { Engine.Input.Key.W, Engine.Input.Key.Up, InputTrigger.Trigger(GamepadSide.Right) },
        [BoundAction.Brake] = new InputTrigger[] { Engine.Input.Key.S, Engine.Input.Key.Down, InputTrigger.Trigger(GamepadSide.Left) },
        [BoundAction.SteerLeft] = new InputTrigger[] { Engine.Input.Key.A, Engine.Input.Key.Left, None },
        [BoundAction.SteerRight] = new InputTrigger[] { Engine.Input.Key.D, Engine.Input.Key.Right, None },
    };

    static readonly BoundAction[] Walking =
        { BoundAction.Forward, BoundAction.Back, BoundAction.Left, BoundAction.Right, BoundAction.Jump, BoundAction.Use,
          BoundAction.Drop, BoundAction.Spray, BoundAction.SwitchToy, BoundAction.Pause };
    static readonly BoundAction[] Driving =
        { BoundAction.Gas, BoundAction.Brake, BoundAction.SteerLeft, BoundAction.SteerRight, BoundAction.Pause };

    /// <summary>Every action in menu order.</summary>
    public static readonly BoundAction[] All = Enum.GetValues<BoundAction>();

    // One map per running game: a fresh runtime (a test, a restart) reads its own saved keys.
    static Runtime? loadedFor;
    static readonly Dictionary<BoundAction, InputTrigger[]> live = new();

    /// <summary>Goes up with every change, so key caps know when to read their key again.</summary>
    public static int Version { get; private set; }

    /// <summary>The live triggers of <paramref name="action"/>, for a desktop binding to hold.</summary>
    public static InputTrigger[] Triggers(BoundAction action)
    {
        EnsureLoaded();
        return live[action];
    }

    /// <summary>The trigger in one slot.</summary>
    public static InputTrigger Get(BoundAction action, int slot) => Triggers(action)[slot];

    /// <summary>Escape always pauses and goes back; the walking stick and the steering stick are not buttons.</summary>
    public static bool CanRebind(BoundAction action, int slot) =>
        slot == MainSlot ? action != BoundAction.Pause
        : slot == PadSlot && action is not (BoundAction.Forward or BoundAction.Back or BoundAction.Left or BoundAction.Right
            or BoundAction.SteerLeft or BoundAction.SteerRight);

    /// <summary>
    /// Binds <paramref name="trigger"/> to one slot. When another action of the same context already uses it, that
    /// action gets this slot's old trigger instead, and is returned so the menu can say so.
    /// </summary>
    public static BoundAction? Bind(BoundAction action, int slot, InputTrigger trigger)
    {
        EnsureLoaded();
        var mine = live[action];
        var old = mine[slot];
        if (old == trigger) return null;
        BoundAction? swapped = null;
        foreach (var other in SharingContext(action))
        {
            var theirs = live[other];
            for (int s = 0; s < theirs.Length; s++)
            {
                if ((other == action && s == slot) || theirs[s] != trigger) continue;
                theirs[s] = old;
                swapped ??= other;
            }
        }
        mine[slot] = trigger;
        Changed();
        return swapped;
    }

    /// <summary>Every action back to its keys as shipped.</summary>
    public static void ResetToDefaults()
    {
        EnsureLoaded();
        foreach (var (action, triggers) in Defaults) Array.Copy(triggers, live[action], triggers.Length);
        Changed();
    }

    /// <summary>Actions that can be pressed at the same moment as <paramref name="action"/>.</summary>
    static IEnumerable<BoundAction> SharingContext(BoundAction action)
    {
        var seen = new HashSet<BoundAction>();
        foreach (var group in new[] { Walking, Driving })
            if (Array.IndexOf(group, action) >= 0)
                foreach (var a in group) if (seen.Add(a)) yield return a;
    }

    static void Changed()
    {
        Version++;
        Prefs.SetString(Key, KeyMapText.Write(live));
    }

    static void EnsureLoaded()
    {
        var runtime = Runtime.Current;
        if (ReferenceEquals(loadedFor, runtime) && live.Count == Defaults.Count) return;
        loadedFor = runtime;
        Version++;
        foreach (var (action, triggers) in Defaults)
        {
            // Arrays a binding of the last run still holds are kept and refilled, never replaced.
            if (!live.TryGetValue(action, out var array)) live[action] = array = new InputTrigger[triggers.Length];
            Array.Copy(triggers, array, triggers.Length);
        }
        // A repaired list is saved as repaired, so the next start neither repeats the warnings nor reads it again.
        if (Prefs.HasKey(Key) && KeyMapText.Read(Prefs.GetString(Key, ""), live, Defaults, SharingContext))
            Prefs.SetString(Key, KeyMapText.Write(live));
    }
}
