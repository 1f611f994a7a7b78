using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A checkpoint volume: the first time the player steps into it, a revive stands at the map controller's
    /// checkpoint <paramref name="index"/>. Make it span the way through, so no player walks past it.
    /// </summary>
    public static SpawnAgainPlayer Checkpoint(Transform? parent, string name, Vector3 center, Vector3 size, int index)
    {
        var volume = Blocks.Trigger<SpawnAgainPlayer>(parent, name, center, size);
        volume.vtSpawn = index;
        return volume;
    }
}
