using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Services;
using Funfair.Game.Util;

namespace Funfair.Game.UI;

/// <summary>
/// A zone where the player who lingers is made an offer: the phone buzzes, then the reward popup opens. Each
/// zone offers once, never with ads off and never while the interstitial cooldown runs.
/// </summary>
public class ShowPopColliderTrigger : Behaviour
{
    /// <summary>Hidden when the offer is made.</summary>
    public List<GameObject> m_objActiveFale = new();
    public string m_namePop = "";
    /// <summary>Keypads in reach of the zone: its phone keeps quiet while a code is being typed on one of them.</summary>
    public List<Puzzles.LockPassword> m_lstQuietWhileTyping = new();

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        var ads = AdsManager.instance;
        if (ads == null || ads.checkNotShowAds || m_namePop == "" || ads.timeShowAdsInGame > 0) return;
        // The offer waits while a camera clip or cut-scene plays; the player is still in the zone after it.
        if (Flow.GameController.ins.InCutScene) return;
        // Nor while the player aims at a keypad or is halfway through a code: the phone covered the keypad in the
        // middle of a code, and the digits typed meanwhile went nowhere.
        if (UIManager.ins.gamePlay.m_selection._selection?.GameObject.GetComponent<Puzzles.NumberPassword>() != null) return;
        foreach (var keypad in m_lstQuietWhileTyping)
            if (keypad.EntryInProgress) return;
        PopupManager.ins.itemRewardsPopup.NumberPrepareShow(m_namePop, true);
        UIManager.ins.gamePlay.ShowNotifacation();
        foreach (var obj in m_objActiveFale) obj.SetActive(false);
        GameObject.SetActive(false);
    }
}
