using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

// Putting a held object back into the world.
public partial class Items
{
    /// <summary>
    /// Back under <paramref name="parent"/> (the map object it was taken from) as a pickable object: collider on,
    /// falling under physics, its own scale again, glowing, selectable.
    /// </summary>
    public void DropItemsNotNumer(Transform? parent)
    {
        ReturnToWorld(parent);
        ShowHighlight();
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    /// <summary>
    /// Back into the world without a new glow, tagged <paramref name="tag"/>; put down as "Untagged", it is done
    /// for the rest of the map and never glows again.
    /// </summary>
    public void DropItemsNotNumerNotUse(Transform? parent, string tag)
    {
        ReturnToWorld(parent);
        GameObject.Tag = tag;
        if (tag != PreConstsTag.TAG_UNTAGGED) return;
        StopCoroutine(m_corHightEffect);
        m_corHightEffect = null;
        m_highlightEffect = null;
    }

    void ReturnToWorld(Transform? parent)
    {
        Transform.SetParent(parent);
        if (m_boxCollider != null) m_boxCollider.Enabled = true;
        if (rb != null) rb.IsKinematic = false;
        Transform.SetLocalScale(m_scaleItem);
    }
}
