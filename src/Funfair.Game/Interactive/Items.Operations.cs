using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

// The fifteen operations a kind of object specialises. The base ones are empty or minimal: each kind's own class
// says what using it means.
public partial class Items
{
    /// <summary>Slides the moving parts open along <see cref="movePosition"/> and applies the activation lists.</summary>
    public virtual void MoveDoor()
    {
        if (lstAnimMove.Count > 0)
        {
            GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            // Open for good: the arrow that pointed it out goes, as a used object's does.
            HideArrowTutorials();
        }
        SetActiveListObj();
        if (lstAnimMove.Count == 0) return;
        switch (movePosition)
        {
            case MovePosition.MOVEX: MoveDo(distanceMove, 0, 0); break;
            case MovePosition.MOVEY: MoveDo(0, distanceMove, 0); break;
            case MovePosition.MOVEZ: MoveDo(0, 0, distanceMove); break;
        }
    }

    /// <summary>Swings the moving parts about local Y, when the parts are set and swing is their way of opening.</summary>
    public virtual void RotationObj()
    {
        if (lstAnimMove.Count > 0 && movePosition == MovePosition.ROTATIONY) RotationDo();
    }

    /// <summary>
    /// Offers the reward popup <paramref name="name"/>, only while ads are on, this object names a reward and
    /// the in-game ad cool-down has run out; a camera clip or cut-scene under way plays to its end first.
    /// </summary>
    public virtual void CanShowPopupRewards(string name)
    {
        var ads = AdsManager.instance;
        if (ads == null || ads.checkNotShowAds || nameReward == "" || ads.timeShowAdsInGame > 0) return;
        GameController.ins.AfterCutScene(() =>
        {
            var popup = PopupManager.ins.itemRewardsPopup;
            popup.namePop = name;
            popup.m_showWait = false;
            popup.ShowPopup();
        });
    }

    public virtual void ShowHighlightEffect() => ShowHighlight();

    /// <summary>One unit of a counted kind: the pick sound, the count up by one, the icon flying to its slot.</summary>
    public virtual void PickItemsNumber()
    {
        SetPickItem();
        MapController.ins.PickItem(idNumber);
        UIManager.ins.gamePlay.ControlItemPickUp(spriteItem, idNumber);
    }

    public virtual void PickItemNotNumber() { }

    public virtual void ReleaseItemNumber() { }

    /// <summary>The operate action of locks, machines and buttons.</summary>
    public virtual void ReleaseItemNotNumber() { }

    /// <summary>A toy scans or charges here; always called just before <see cref="ReleaseItemNotNumber"/>.</summary>
    public virtual void ScanStuffedAnimal() { }

    public virtual void RotDoorOneWing() { }

    /// <summary>The finger went down on the hold-to-use button while this is the held usable tool.</summary>
    public virtual void PointDownItemHoldCanUse() { }

    public virtual void PointUpItemHoldCanUse() { }

    public virtual void CheckEventLog() { }

    /// <summary>The reward of a rewarded mini-game, after the player watched the advertisement.</summary>
    public virtual void RewardsXN() { }

    /// <summary>The lucky box's reward that solves it outright.</summary>
    public virtual void RewardsAll() { }

    /// <summary>The pick sound; the highlight goes off (its pulse keeps running unseen until a drop shows it again).</summary>
    public void SetPickItem()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_PICKITEM);
        if (m_highlightEffect != null) m_highlightEffect.Highlighted = false;
    }

    /// <summary>Switches the first list off, then the second on.</summary>
    public void SetActiveListObj()
    {
        foreach (var obj in m_lstSetActiveConditionFalse) obj?.SetActive(false);
        foreach (var obj in m_lstSetActiveConditionTrue) obj?.SetActive(true);
    }
}
