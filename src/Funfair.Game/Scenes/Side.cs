namespace Funfair.Game.Scenes;

/// <summary>A wall of a room by the way it faces: north is +Z, east is +X.</summary>
public enum Side { North, South, East, West }
