using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// One pointer (a touch, or the mouse as touch 0) for the current frame. Positions and deltas are pixels with
/// the origin at the bottom-left, y up.
/// </summary>
public struct Pointer
{
    public int Id;
    public Vector2 Position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta;
    /// <summary>Went down this frame.</summary>
    public bool Down;
    /// <summary>Is held this frame (also true on the frame it went down).</summary>
    public bool Held;
    /// <summary>Went up this frame; with <see cref="Down"/> also set, the pointer went down and up again since the previous frame (a quick click).</summary>
    public bool Up;
}
