using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes;

/// <summary>The parts of a placeholder hall that tests walk to, fall into and step on.</summary>
public sealed record PlaceholderLayout(MapController Map, RoomBlock Hall, GameObject Partition, Transform Spawn, Transform Exit,
    DeadZone DeadZone, SpawnAgainPlayer? Checkpoint, GameObject Crate, PlayerZone Alcove, GameObject AlcoveLight) : MapLayout(Map);
