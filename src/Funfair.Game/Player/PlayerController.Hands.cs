using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Persistence;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Player;

// The four holding places: the two toys, the hand tool and the usable tool. Every operation that needs a held
// thing answers a missing one with the refusal sound and changes nothing.
public partial class PlayerController
{
    public Items? m_bearPlayer;
    public Rabbit? m_rabbitPlayer;
    /// <summary>A bear made when a later map starts while the player has none.</summary>
    public GameObject? m_bearTemplate;

    static void Wrong() => AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);

    /// <summary>
    /// A map starts: the first map is played without the bear (it is found there), the next ones with it, made
    /// anew if need be; the rabbit never carries over.
    /// </summary>
    void StartToysOnMap()
    {
        int level = PrefsSave.SAVE_LEVEL_GAME;
        if (m_bearPlayer != null && level == 0)
        {
            m_bearPlayer.GameObject.SetActive(false);
            m_bearPlayer.Transform.SetParent(null);
            m_bearPlayer = null;
        }
        else if (m_bearPlayer == null && level is >= 1 and <= 3 && m_bearTemplate != null)
        {
            var bear = GameObject.Instantiate(m_bearTemplate).GetComponent<Bear>()!;
            PickBear(bear);
            // A toy in the hand is not one to notice and pick up: no glow, as for the one picked up in the first map.
            if (bear.m_highlightEffect != null) bear.m_highlightEffect.Highlighted = false;
            bear.Transform.SetLocalDefaultTrans();
            bear.HideArrowTutorials();
            bear.SetPercentBear(GameManager.ins.PercenBear(level));
            GameController.ins.playerMovement.SetAnimBearInPlayer(bear.animBear, false);
            m_lightPlayer?.SetActive(true);
        }
        else if (m_bearPlayer != null)
        {
            m_lightPlayer?.SetActive(true);
            m_bearPlayer.GameObject.SetActive(true);
            (m_bearPlayer as Bear)?.SetPercentBear(GameManager.ins.PercenBear(level));
        }
        if (m_rabbitPlayer != null)
        {
            UIManager.ins.gamePlay.SetActiveBtnStuffedAnimal(false, false);
            m_rabbitPlayer.GameObject.SetActive(false);
            m_rabbitPlayer.Transform.SetParent(null);
            m_rabbitPlayer = null;
        }
    }

    // A toy in the hand is carried, not bumped into: its collider would stop the player's own walk.
    public void PickBear(Items item)
    {
        m_bearPlayer = item;
        item.SetBoxCollider(false);
        item.Transform.SetParent(m_transParentBear);
        if (m_rabbitPlayer != null) UIManager.ins.gamePlay.SetActiveBtnStuffedAnimal(true, false);
    }

    public void PickRabbit(Rabbit item)
    {
        m_rabbitPlayer = item;
        item.SetBoxCollider(false);
        item.Transform.SetParent(m_transParentRabbit);
        if (m_bearPlayer != null) UIManager.ins.gamePlay.SetActiveBtnStuffedAnimal(true, true);
    }

    /// <summary>The bear comes out: the rabbit, if held, is put away.</summary>
    public void ChangeBearUseAnimal()
    {
        if (m_rabbitPlayer == null) return;
        if (m_rabbitPlayer.GameObject.ActiveSelf) m_rabbitPlayer.GameObject.SetActive(false);
        m_bearPlayer?.GameObject.SetActive(true);
    }

    /// <summary>The rabbit comes out: the bear, if held, is put away.</summary>
    public void ChangeRabbitUseAnimal()
    {
        if (m_bearPlayer == null) return;
        if (m_bearPlayer.GameObject.ActiveSelf) m_bearPlayer.GameObject.SetActive(false);
        m_rabbitPlayer?.GameObject.SetActive(true);
    }

    /// <summary>The toy switch: the shown toy goes away, the other comes out, and the button shows the hidden one.</summary>
    public void ChangeStuffedAnimal()
    {
        var hud = UIManager.ins.gamePlay;
        if (m_bearPlayer != null)
        {
            bool shown = m_bearPlayer.GameObject.ActiveSelf;
            hud.SetActiveBtnStuffedAnimal(true, shown);
            m_bearPlayer.GameObject.SetActive(!shown);
        }
        if (m_rabbitPlayer != null)
        {
            bool shown = m_rabbitPlayer.GameObject.ActiveSelf;
            hud.SetActiveBtnStuffedAnimal(true, !shown);
            m_rabbitPlayer.GameObject.SetActive(!shown);
        }
    }

    /// <summary>A machine takes the shown bear; a hidden bear (the rabbit is out) is refused.</summary>
    public void SetParentBearObj(Transform transParent, Action? canUseBear)
    {
        if (m_bearPlayer == null || !m_bearPlayer.GameObject.ActiveSelf)
        {
            Wrong();
            return;
        }
        UIManager.ins.gamePlay.SetActiveBtnStuffedAnimal(false, false);
        ChangeNotUseStuffedAnimal(m_rabbitPlayer);
        m_bearPlayer.Transform.SetParent(transParent);
        canUseBear?.Invoke();
        m_bearPlayer = null;
    }

    /// <summary>A machine takes the shown rabbit; a hidden rabbit (the bear is out) is refused.</summary>
    public void SetParentRabbitObj(Transform transParent, Action? canUseRabbit)
    {
        if (m_rabbitPlayer == null || !m_rabbitPlayer.GameObject.ActiveSelf)
        {
            Wrong();
            return;
        }
        UIManager.ins.gamePlay.SetActiveBtnStuffedAnimal(false, false);
        ChangeNotUseStuffedAnimal(m_bearPlayer);
        m_rabbitPlayer.Transform.SetParent(transParent);
        canUseRabbit?.Invoke();
        m_rabbitPlayer = null;
    }

    public void ChangeNotUseStuffedAnimal(Items? stuffedAnimal)
    {
        if (stuffedAnimal != null && !stuffedAnimal.GameObject.ActiveSelf) stuffedAnimal.GameObject.SetActive(true);
    }

    public void SetPercentBatteryBear(float percent) => m_percentBear = percent;
    public void SetPercentBatteryRabbit(float percent) => m_percentRabbit = percent;
    public float GetPercentBatteryRabbit() => m_percentRabbit;

    /// <summary>Takes a hand tool; <paramref name="setItem"/> places it in the hand. One hand tool at a time.</summary>
    public void PickItemHold(Items item, Transform? parentPick, Action? setItem)
    {
        if (m_itemHoldPlayer != null)
        {
            Wrong();
            return;
        }
        item.WatchReach();
        m_itemHoldPlayer = item;
        m_parentMapItemHold = parentPick;
        item.Transform.SetParent(m_transParentItemHold);
        setItem?.Invoke();
    }

    /// <summary>Takes a usable tool; one at a time.</summary>
    public void PickItemHoldCanUse(Items item, Transform? parentPick, Action? setItem)
    {
        if (itemHoldCanUsePlayer != null)
        {
            Wrong();
            return;
        }
        item.WatchReach();
        itemHoldCanUsePlayer = item;
        m_parentMapItemHoldCanUse = parentPick;
        item.Transform.SetParent(m_transParentItemHoldCanUse);
        setItem?.Invoke();
    }

    /// <summary>A target (a lock, a car) takes the hand tool.</summary>
    public void SetParentItemHoldObj(Transform transParent, Action? canUse)
    {
        if (m_itemHoldPlayer == null)
        {
            Wrong();
            return;
        }
        m_itemHoldPlayer.Transform.SetParent(transParent);
        canUse?.Invoke();
        m_itemHoldPlayer = null;
    }

    /// <summary>Where the player looks from: the look target the hands hang from.</summary>
    System.Numerics.Vector3? EyePosition() => m_transParentItemHold?.Parent?.Position;

    /// <summary>The drop button: the hand tool goes back into the world under the map object it came from.</summary>
    public void DropItemHold()
    {
        if (m_itemHoldPlayer == null)
        {
            Wrong();
            return;
        }
        m_itemHoldPlayer.DropItemsNotNumer(m_parentMapItemHold, EyePosition());
        m_itemHoldPlayer = null;
    }

    /// <summary>A game that lent the usable tool puts it down, tagged as it says.</summary>
    public void DropItemHoldNotCanUse(string nameTagCanUse)
    {
        if (itemHoldCanUsePlayer == null)
        {
            Wrong();
            return;
        }
        itemHoldCanUsePlayer.DropItemsNotNumerNotUse(m_parentMapItemHoldCanUse, nameTagCanUse, EyePosition());
        itemHoldCanUsePlayer = null;
    }
}
