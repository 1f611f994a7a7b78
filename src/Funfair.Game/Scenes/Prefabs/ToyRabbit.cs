/*
 * Builds the rabbit toy: Usable makes the object that can be picked up, ToyModels.Build adds the
 * body and animator to it, and the returned pieces are stored on the Rabbit component before Ready
 * finishes it.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>The rabbit toy sitting at <paramref name="position"/>, facing local −Z, with its battery at <paramref name="percent"/>.</summary>
    public static Rabbit ToyRabbit(Transform? parent, string name, Vector3 position, int percent, float yaw = 0f, string nameReward = "",
        bool arrow = true)
    {
        // The box is 0.55 high, against 0.45 for the bear, to make room for the long ears.
        var rabbit = Usable<Rabbit>(parent, name, position, new Vector3(0.3f, 0.55f, 0.28f), StatusItem.PICK, TypeItem.ITEMNOTNUMBER, highlight: true,
            yaw: yaw, nameReward: nameReward, arrow: arrow);
        var (segments, label, animator) = ToyModels.Build(rabbit.Transform, rabbit: true, new Color(0.92f, 0.9f, 0.95f));
        rabbit.m_lstBatteries = segments;
        rabbit._txtPercentBattery = label;
        rabbit.animRabbit = animator;
        rabbit.m_percentBatteryRabbit = percent;
        return Ready(rabbit);
    }
}
