using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// Reads the current <see cref="IInputSource"/> at the start of every frame and keeps this frame's and the
/// previous frame's state, from which pointer and key transitions follow.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    InputFrame current = new(), previous = new();
    readonly List<Pointer> pointers = new();
    Vector2 lastMouse;

    public override int Order => -1000;

    /// <summary>Where input comes from; a simulation until a window replaces it.</summary>
    public IInputSource Source { get; set; } = new SimulatedInput();

    public IReadOnlyList<Pointer> Pointers => pointers;
    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta { get; private set; }

    public bool IsHeld(Key key) => current.Keys.Contains(key);
    public bool WentDown(Key key) => current.Keys.Contains(key) && !previous.Keys.Contains(key);
    public bool WentUp(Key key) => !current.Keys.Contains(key) && previous.Keys.Contains(key);

    public override void FrameStart()
    {
        (previous, current) = (current, previous);
        current.Clear();
        Source.Poll(current);
        MouseDelta = current.MousePosition - lastMouse;
        lastMouse = current.MousePosition;

        pointers.Clear();
        foreach (var (id, pos) in current.Pointers)
        {
            var before = Find(previous, id);
            pointers.Add(new Pointer
            {
                Id = id,
                Position = pos,
                Delta = before.HasValue ? pos - before.Value : Vector2.Zero,
                Down = !before.HasValue,
                Held = true,
            });
        }
        foreach (var (id, pos) in previous.Pointers)
            if (!Find(current, id).HasValue)
                pointers.Add(new Pointer { Id = id, Position = pos, Up = true });
    }

    static Vector2? Find(InputFrame frame, int id)
    {
        foreach (var (pid, pos) in frame.Pointers) if (pid == id) return pos;
        return null;
    }
}
