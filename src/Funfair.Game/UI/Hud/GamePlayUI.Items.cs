using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;

namespace Funfair.Game.UI.Hud;

// The counted-item slots along the top and the icon that flies into them when something is picked.
public partial class GamePlayUI
{
    /// <summary>Where the flying icon lands for each slot.</summary>
    public List<Transform> m_lstTargetFlyItemsPick = new();
    /// <summary>The flying icon of a picked counted item.</summary>
    public Image? itemFly;

    /// <summary>Slot <paramref name="vtItem"/> shows its icon with a little shake and the count the map holds now.</summary>
    public void UpdateItem(Sprite? spriteItem, int vtItem)
    {
        var icon = m_lstImgItemsPick[vtItem];
        icon.Sprite = spriteItem;
        icon.Transform.RewindTweens();
        icon.Transform.ShakeScale(0.5f, 0.5f, 10, 90f, true);
        icon.SetNativeSize();
        m_lstTxtItemsPick[vtItem].Value = MapController.ins.NumberCurrentItems(vtItem).ToString();
    }

    /// <summary>The same refresh, after a consumer took one.</summary>
    public void UpdateItem0s(Sprite? spriteItem, int vtItem) => UpdateItem(spriteItem, vtItem);

    /// <summary>
    /// The picked item's icon swells in the middle of the screen, then flies to its slot; the slot's count is
    /// read when it lands.
    /// </summary>
    public void ControlItemPickUp(Sprite? spriteItem, int numItem)
    {
        if (itemFly == null)
        {
            UpdateItem(spriteItem, numItem);
            return;
        }
        var fly = itemFly;
        var t = fly.Transform;
        fly.Sprite = spriteItem;
        fly.GameObject.SetActive(true);
        fly.SetNativeSize();
        t.LocalScale = Vector3.Zero;
        t.LocalPosition = Vector3.Zero;
        t.ScaleTo(3f, 0.5f);
        t.LocalMoveTo(m_lstTargetFlyItemsPick[numItem].LocalPosition, 0.3f).SetDelay(0.6f).SetEase(Ease.Linear);
        t.ScaleTo(1f, 0.3f).SetDelay(0.6f).OnComplete(() =>
        {
            UpdateItem(spriteItem, numItem);
            fly.GameObject.SetActive(false);
        });
    }
}
