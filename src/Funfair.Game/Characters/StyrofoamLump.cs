using System.Collections;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// A lump of styrofoam spat by a pipe: while it flies (its first 1.1 s) it shoves the player it hits; then it lies
/// harmless for a second and is gone.
/// </summary>
public class StyrofoamLump : Behaviour
{
    /// <summary>False while in flight; true once it has become harmless.</summary>
    public bool m_canPushPlayer;

    readonly WaitForSeconds flight = new(1.1f), lying = new(1f);

    protected override void OnEnable()
    {
        m_canPushPlayer = false;
        StartCoroutine(IELife());
    }

    IEnumerator IELife()
    {
        yield return flight;
        m_canPushPlayer = true;
        yield return lying;
        GameObject.SetActive(false);
        // A lump is made for one throw; an angry room throws one every few seconds for as long as it takes.
        GameObject.Destroy(GameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (m_canPushPlayer || !collision.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        var movement = GameController.ins.playerMovement;
        var away = movement.Transform.Position - Transform.Position;
        // Level: the push moves the rig itself, and a lump coming down from above would press it into the floor.
        movement.PushPlayer(new System.Numerics.Vector3(away.X, 0f, away.Z), 5f);
    }
}
