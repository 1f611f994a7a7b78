namespace Funfair.Game.Scenes;

/// <summary>
/// A doorway asked of a room: on wall <see cref="Side"/>, its centre <see cref="Offset"/> metres from the middle
/// of that wall along +X (north and south walls) or +Z (east and west walls), so the offset is the difference
/// of the door's and the room's coordinates. The room hands back an anchor under <see cref="Name"/>.
/// </summary>
public readonly record struct Doorway(string Name, Side Side, float Offset = 0f, float Width = 2f, float Height = 2.4f);
