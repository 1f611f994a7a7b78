using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// The raw state an input source reports for one frame: which pointers are held where, which keys are held.
/// The input system derives "went down" and "went up" from two frames in a row.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Held pointers: id and position (pixels, bottom-left origin). The mouse is id 0.</summary>
    public readonly List<(int Id, Vector2 Position)> Pointers = new();
    /// <summary>Where the mouse is, held or not (pixels, bottom-left origin).</summary>
    public Vector2 MousePosition;
    public readonly HashSet<Key> Keys = new();

    public void Clear()
    {
        Pointers.Clear();
        Keys.Clear();
    }
}

/// <summary>Fills an <see cref="InputFrame"/> each frame: the window, a simulation in tests, or a replay.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
