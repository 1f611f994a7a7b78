/*
 * Builds a screwdriver pickup: CountedPickup creates the counted item, two non-solid cylinders are
 * hung under it as its look, and Ready is called on it last, once its shapes exist.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>A screwdriver with a red handle, one unit of counted kind <paramref name="idNumber"/> (the toolkit).</summary>
    public static Screwdriver Screwdriver(Transform? parent, string name, Vector3 position, int idNumber, string nameReward = "",
        float yaw = 0f, bool arrow = false)
    {
        var tool = CountedPickup<Screwdriver>(parent, name, position, new Vector3(0.45f, 0.15f, 0.15f), idNumber, "screwdriver", nameReward, yaw, arrow);
        var t = tool.Transform;
        var handle = Blocks.Shape(t, "Handle", PrimitiveType.Cylinder, new Vector3(-0.1f, 0.05f, 0), new Vector3(0.07f, 0.08f, 0.07f), new Color(0.85f, 0.15f, 0.12f), solid: false);
        // Tips the upright cylinder over onto local X. The shaft gets the same turn, and with
        // centres at x = -0.1 and 0.1, both 0.05 up, the two lie end to end in one line.
        handle.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        var shaft = Blocks.Shape(t, "Shaft", PrimitiveType.Cylinder, new Vector3(0.1f, 0.05f, 0), new Vector3(0.018f, 0.12f, 0.018f), new Color(0.75f, 0.77f, 0.8f), solid: false);
        shaft.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        return Ready(tool);
    }
}
