using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// An input source driven by code: tests and the headless host press, move and release pointers and keys,
/// and the next frames see them exactly as a player's input.
/// </summary>
public sealed class SimulatedInput : IInputSource
{
    readonly Dictionary<int, Vector2> pointers = new();
    readonly HashSet<Key> keys = new();
    Vector2 mouse;

    public void PressPointer(int id, Vector2 position)
    {
        pointers[id] = position;
        if (id == 0) mouse = position;
    }

    public void MovePointer(int id, Vector2 position)
    {
        if (pointers.ContainsKey(id)) pointers[id] = position;
        if (id == 0) mouse = position;
    }

    public void ReleasePointer(int id) => pointers.Remove(id);

    public void MoveMouse(Vector2 position)
    {
        mouse = position;
        if (pointers.ContainsKey(0)) pointers[0] = position;
    }

    public void PressKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    public void ReleaseAll()
    {
        pointers.Clear();
        keys.Clear();
    }

    public void Poll(InputFrame frame)
    {
        frame.MousePosition = mouse;
        foreach (var (id, p) in pointers) frame.Pointers.Add((id, p));
        foreach (var k in keys) frame.Keys.Add(k);
    }
}
