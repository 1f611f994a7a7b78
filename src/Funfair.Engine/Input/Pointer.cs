using System.Numerics;

namespace Funfair.Engine.Input;

/// <summary>
/// One pointer (a touch, or the mouse as touch 0) for the current frame. Positions and deltas are pixels with
/// the origin at the bottom-left, y up.
/// </summary>
public struct Pointer
{
    /// <summary>The pointer's id, kept from press to release (the mouse is 0).</summary>
    public int Id;
    /// <summary>Where the pointer is, in pixels from the bottom-left.</summary>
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
