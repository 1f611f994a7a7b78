using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Puzzles;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A steel plate lying flush in the floor over a hole at <paramref name="position"/>, <paramref name="size"/>
    /// wide (X) and long (Z) before turning by <paramref name="yaw"/>, with a hazard stripe along its far (+Z)
    /// edge: floor to walk on until <paramref name="machine"/>'s game is won, when the machine slides it 5.4 m back
    /// along its −Z, under the floor beside the hole, and opens the way down. Returns the plate, which the machine moves.
    /// </summary>
    /// <remarks>
    /// The plate lies on a holder ×20, so the machine's own small slide (0.27 along the plate's Z) is 5.4 m.
    /// </remarks>
    public static Transform RoadPlate(Transform? parent, string name, Vector3 position, TicketVendingMachine machine, Vector2? size = null,
        float yaw = 0f)
    {
        const float model = 20f;
        var extent = size ?? new Vector2(4f, 6f);
        var holder = Blocks.Empty(parent, name + "Holder", position, yaw).Transform;
        holder.LocalScale = new Vector3(model);
        var plate = Blocks.Empty(holder, name, Vector3.Zero).Transform;
        plate.GameObject.AddComponent<NavObstacle>();
        var steel = Blocks.Box(plate, "Plate", new Vector3(0, -0.0025f, 0), new Vector3(extent.X / model, 0.006f, extent.Y / model), new Color(0.45f, 0.42f, 0.36f));
        steel.Layer = LayerMask.Ground;
        Blocks.Glow(plate, "Hazard", PrimitiveType.Box, new Vector3(0, 0.0006f, extent.Y / model / 2 - 0.002f), new Vector3(extent.X / model, 0.0004f, 0.004f),
            new Color(1f, 0.75f, 0.2f));
        machine.m_roadBasement = plate;
        return plate;
    }
}
