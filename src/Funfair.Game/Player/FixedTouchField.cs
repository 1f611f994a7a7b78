using System.Numerics;
using Funfair.Engine.UI;

namespace Funfair.Game.Player;

/// <summary>
/// The look area: turns a finger drag over it into a per-frame delta in screen pixels. The engine's touch field
/// does the work (the pointer that pressed it, the mouse once that pointer is gone, look from the desktop only
/// while the area is on screen and not under a panel).
/// </summary>
public sealed class FixedTouchField : TouchField
{
    /// <summary>This frame's drag in screen pixels, the look's own and the desktop's.</summary>
    public Vector2 TouchDist => Delta;
}
