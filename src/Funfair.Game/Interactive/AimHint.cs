using Funfair.Engine;

namespace Funfair.Game.Interactive;

/// <summary>
/// A word for the crosshair on a part that is not used itself but hides or shows something that is: the glass of a
/// cart whose door is round the far side, a lid over a scanner. Aimed at, it says where the way in is, so a player
/// who sees the key through the glass is not left pressing at it.
/// </summary>
public class AimHint : Behaviour
{
    /// <summary>The text key of what it says.</summary>
    public string textKey = "";

    /// <summary>
    /// What is seen through the part (the key in the cart), if anything: once it has been taken the part has
    /// nothing left to point the way to, and says nothing.
    /// </summary>
    public GameObject? m_shows;

    /// <summary>Whether the part still has something to say.</summary>
    public bool Speaks => m_shows == null || m_shows.ActiveInHierarchy;
}
