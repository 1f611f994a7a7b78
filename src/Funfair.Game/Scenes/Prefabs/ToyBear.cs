using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The bear toy sitting at <paramref name="position"/>, facing local −Z, with its battery at
    /// <paramref name="percent"/>; picking it up puts it in the player's hand. A tutorial bear ends the bear
    /// tutorial on its first pick-up (give it its tutorial camera).
    /// </summary>
    public static Bear ToyBear(Transform? parent, string name, Vector3 position, int percent, float yaw = 0f, bool tutorials = false,
        string nameReward = "", bool arrow = true)
    {
        var bear = Usable<Bear>(parent, name, position, new Vector3(0.3f, 0.45f, 0.28f), StatusItem.PICK, TypeItem.ITEMNOTNUMBER, highlight: true,
            yaw: yaw, nameReward: nameReward, arrow: arrow);
        var (segments, label, animator) = ToyModels.Build(bear.Transform, rabbit: false, new Color(0.62f, 0.4f, 0.22f));
        bear.m_lstBatteries = segments;
        bear._txtPercentBattery = label;
        bear.animBear = animator;
        bear.m_percentBatteryBear = percent;
        bear.m_tutorials = tutorials;
        bear.GetComponent<Funfair.Engine.Rendering.HighlightEffect>()?.RefreshTargets();
        return Ready(bear);
    }
}
