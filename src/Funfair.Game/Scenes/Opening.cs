namespace Funfair.Game.Scenes;

/// <summary>
/// A gap cut out of a wall: its centre lies <see cref="At"/> metres along the wall from the wall's start, it is
/// <see cref="Width"/> wide and reaches from <see cref="Sill"/> (0 for a doorway, more for a window) up to
/// <see cref="Height"/>. A named opening leaves an anchor of that name in the wall for a door or a sign to fit to.
/// </summary>
public readonly record struct Opening(float At, float Width = 2f, float Height = 2.4f, float Sill = 0f, string? Name = null);
