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
        // A rim of soft gold round a dark centre reads as a ring in a dark room, where a whole lit disc looked
        // like a hole of light in the floor.
        Blocks.Glow(mark.Transform, "Ring", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.6f, 0.02f, 1.6f), new Color(0.7f, 0.52f, 0.2f));
        Blocks.Shape(mark.Transform, "RingInside", PrimitiveType.Cylinder, new Vector3(0, 0.035f, 0), new Vector3(1.36f, 0.02f, 1.36f),
            new Color(0.24f, 0.22f, 0.2f), solid: false);
        zone.m_objActiveFale.Add(mark);
        return zone;
    }
}
