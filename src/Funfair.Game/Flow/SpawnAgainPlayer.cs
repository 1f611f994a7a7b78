using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Flow;

/// <summary>A checkpoint volume: the first time the player enters, revives start here.</summary>
public class SpawnAgainPlayer : Behaviour
{
    public int vtSpawn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        GameController.ins.vtSpawnAgain = vtSpawn;
        GameObject.SetActive(false);
    }
}
