/*
 * Ends the run when the player's collider enters the trigger: a vibration, the lose screen, then
 * the map goes dark.
 */
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Flow;

/// <summary>The volume under a map: falling into it loses.</summary>
public class DeadZone : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        GameServices.Device.Vibrate(20);
        UIManager.ins.loseUI.ShowFell();
        // Switched off, not unloaded: GameController.PlayAgain switches the same map on again.
        GameController.ins.mapController?.GameObject.SetActive(false);
    }
}
