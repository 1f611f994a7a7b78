using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A reward-offer zone: a soft gold ring on the floor marks it, and the player who stops in it gets the
    /// phone notification and the offer named <paramref name="offer"/>. The ring goes with the offer.
    /// </summary>
    public static ShowPopColliderTrigger OfferZone(Transform? parent, string name, Vector3 position, string offer, Vector3? size = null)
    {
        var zone = Blocks.Trigger<ShowPopColliderTrigger>(parent, name, position + new Vector3(0, 1f, 0), size ?? new Vector3(2f, 2f, 2f));
        zone.m_namePop = offer;
        var mark = Blocks.Empty(parent, name + "Mark", position);
        Blocks.Glow(mark.Transform, "Ring", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.6f, 0.02f, 1.6f), new Color(1f, 0.78f, 0.3f));
        zone.m_objActiveFale.Add(mark);
        return zone;
    }
}
