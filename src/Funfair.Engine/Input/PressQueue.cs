namespace Funfair.Engine.Input;

/// <summary>
/// Presses and releases of keys or buttons in the order they happened, handed out one frame at a time so that
/// each press counts once: a frame takes every change up to the first press of something that already changed
/// in it, and the rest waits for the next frame. Ten taps inside two frames are ten presses over ten frames,
/// never one. <see cref="Held"/> is the state after the changes handed out so far.
/// </summary>
internal sealed class PressQueue
{
    readonly List<(int Code, bool Down)> pending = new();
    readonly HashSet<int> held = new();
    readonly HashSet<int> changed = new();
    readonly HashSet<int> pressed = new();

    // The sets themselves, not a read-only view: the input sources walk them every frame, and a foreach through an
    // interface would box the enumerator each frame something is held. Callers only read them.

    /// <summary>What is held once the changes handed out so far have happened.</summary>
    public HashSet<int> Held => held;

    /// <summary>What went down in the frame last taken (and may be up again already).</summary>
    public HashSet<int> Pressed => pressed;

    /// <summary>Whether <paramref name="code"/> is held once every queued change has happened.</summary>
    public bool WillBeHeld(int code)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Code == code) return pending[i].Down;
        return held.Contains(code);
    }

    /// <summary>Queues a change; a press of something already down or a release of something up is ignored.</summary>
    public void Add(int code, bool down)
    {
        if (WillBeHeld(code) == down) return;
        pending.Add((code, down));
    }

    /// <summary>Hands out the next frame's changes: <see cref="Held"/> and <see cref="Pressed"/> then describe it.</summary>
    public void TakeFrame()
    {
        changed.Clear();
        pressed.Clear();
        int taken = 0;
        for (; taken < pending.Count; taken++)
        {
            var (code, down) = pending[taken];
            // A second press in one frame would be lost in it: it starts the next frame instead.
            if (down && changed.Contains(code)) break;
            changed.Add(code);
            if (down) { held.Add(code); pressed.Add(code); }
            else held.Remove(code);
        }
        pending.RemoveRange(0, taken);
    }

    /// <summary>Forgets everything, held and queued.</summary>
    public void Clear()
    {
        pending.Clear();
        held.Clear();
        changed.Clear();
        pressed.Clear();
    }
}
