using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes;

/// <summary>The parts of a placeholder hall that tests walk to, fall into, step on and use.</summary>
public sealed record PlaceholderLayout(MapController Map, RoomBlock Hall, GameObject Partition, Transform Spawn, Transform Exit,
    DeadZone DeadZone, SpawnAgainPlayer? Checkpoint, GameObject Crate, PlayerZone Alcove, GameObject AlcoveLight, Door ClosetDoor,
    UI.ShowPopColliderTrigger Offer) : MapLayout(Map);
