using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A double sliding door centred at <paramref name="position"/> across the local X axis, with the call
    /// button beside it that opens it: the two leaves part sideways and stay open. The leaves are solid, so the
    /// way is shut until they part.
    /// </summary>
    public static Items SlidingDoor(Transform? parent, string name, Vector3 position, float yaw = 0f, float width = 2f, float height = 2.4f,
        Color? color = null, string nameReward = "", bool arrow = false)
    {
        var root = Blocks.Empty(parent, name, position, yaw).Transform;
        var leaves = Blocks.Empty(root, "Leaves", Vector3.Zero).Transform;
        leaves.GameObject.AddComponent<NavObstacle>();
        var steel = color ?? new Color(0.5f, 0.55f, 0.6f);
        var left = Blocks.Box(leaves, "LeafLeft", new Vector3(-width / 4, height / 2, 0), new Vector3(width / 2, height, 0.08f), steel);
        var right = Blocks.Box(leaves, "LeafRight", new Vector3(width / 4, height / 2, 0), new Vector3(width / 2, height, 0.08f), steel);

        var button = Usable<Items>(root, "CallButton", new Vector3(width / 2 + 0.35f, 1f, -0.1f), new Vector3(0.36f, 0.5f, 0.1f),
            StatusItem.ANIM, door: TypeDoor.CANOPENPOS, nameReward: nameReward, arrow: arrow);
        button.movePosition = MovePosition.MOVEX;
        button.distanceMove = width / 2 - 0.05f;
        button.timeMove = 1.2f;
        button.lstAnimMove.Add(left.Transform);
        button.lstAnimMove.Add(right.Transform);
        Blocks.Shape(button.Transform, "Plate", PrimitiveType.Box, new Vector3(0, 0.15f, 0), new Vector3(0.2f, 0.28f, 0.05f), new Color(0.15f, 0.15f, 0.17f), solid: false);
        Blocks.Glow(button.Transform, "Light", PrimitiveType.Sphere, new Vector3(0, 0.15f, -0.04f), new Vector3(0.09f), ColorOf(Signal.Next));
        return Ready(button);
    }
}
