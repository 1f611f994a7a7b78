using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The frame every usable object is built on: tagged "Items" on the default layer, one solid box the
    /// selection ray hits (<paramref name="hitSize"/>, centred <paramref name="hitCenter"/> above its origin), the
    /// object's configuration, and, for things to pick, a highlight whose glow the object pulses itself. The
    /// object's looks go under it as parts without colliders, so nothing of its own blocks the ray.
    /// </summary>
    public static T Usable<T>(Transform? parent, string name, Vector3 position, Vector3 hitSize, StatusItem status,
        TypeItem type = TypeItem.NONE, TypeDoor door = TypeDoor.NONE, Vector3? hitCenter = null, bool highlight = false,
        float yaw = 0f, string nameReward = "", bool arrow = false) where T : Items, new()
    {
        var go = Blocks.Empty(parent, name, position, yaw);
        go.SetActive(false);
        go.Tag = PreConstsTag.TAG_ITEMS;
        var box = go.AddComponent<BoxCollider>();
        box.Size = hitSize;
        box.Center = hitCenter ?? new Vector3(0, hitSize.Y / 2, 0);
        var item = go.AddComponent<T>();
        item.statusItem = status;
        item.typeItem = type;
        item.typeDoor = door;
        item.nameReward = nameReward;
        item.m_boxCollider = box;
        item.m_scaleItem = go.Transform.LocalScale;
        if (highlight)
        {
            var glow = go.AddComponent<HighlightEffect>();
            // The object breathes its glow itself; the effect only draws it.
            glow.PulseSpeed = 0f;
            item.m_highlightEffect = glow;
        }
        // Close over the thing: aimed at from a step away, an arrow higher up sits at the view's top edge, where
        // the ad banner hangs.
        if (arrow) item.m_arrowTutorials = TutorialArrow(go.Transform, new Vector3(0, hitSize.Y + 0.35f, 0));
        return item;
    }

    /// <summary>
    /// A thing to pick that counts as one unit of kind <paramref name="idNumber"/>, glowing until picked and flying
    /// to its slot as the icon <paramref name="icon"/>; its looks go under it.
    /// </summary>
    static T CountedPickup<T>(Transform? parent, string name, Vector3 position, Vector3 hitSize, int idNumber, string icon,
        string nameReward, float yaw, bool arrow) where T : Items, new()
    {
        var item = Usable<T>(parent, name, position, hitSize, StatusItem.PICK, TypeItem.ITEMNUMBER,
            highlight: true, yaw: yaw, nameReward: nameReward, arrow: arrow);
        item.idNumber = idNumber;
        item.spriteItem = SpriteBuilder.Get(icon);
        return item;
    }

    /// <summary>Switches a prefab on once it is wired: its creation and enable steps see the finished object.</summary>
    public static T Ready<T>(T component) where T : Component
    {
        component.GameObject.SetActive(true);
        return component;
    }
}
