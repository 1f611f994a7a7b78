/*
 * Builds a key pickup: CountedPickup makes the usable object of the given kind, and the brass
 * shapes added under it give it its looks.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static readonly Color Brass = new(0.95f, 0.75f, 0.25f);

    /// <summary>A big brass key lying flat, one unit of counted kind <paramref name="idNumber"/>; it glows until picked.</summary>
    public static Key Key(Transform? parent, string name, Vector3 position, int idNumber, string nameReward = "", float yaw = 0f,
        bool arrow = false)
    {
        var key = CountedPickup<Key>(parent, name, position, new Vector3(0.5f, 0.2f, 0.25f), idNumber, "key", nameReward, yaw, arrow);
        var t = key.Transform;
        // Along X the ring's centre is at -0.16 and the shaft runs from -0.08 to 0.22, so they
        // meet at the ring's edge when it is 0.16 across.
        var bow = Blocks.Shape(t, "Bow", PrimitiveType.Torus, new Vector3(-0.16f, 0.04f, 0), new Vector3(0.16f, 0.16f, 0.16f), Brass, solid: false);
        bow.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        Blocks.Shape(t, "Shaft", PrimitiveType.Box, new Vector3(0.07f, 0.04f, 0), new Vector3(0.3f, 0.035f, 0.035f), Brass, solid: false);
        // Both bits reach back to z -0.005, inside the shaft's half width of 0.0175, so no gap
        // shows.
        Blocks.Shape(t, "Bit1", PrimitiveType.Box, new Vector3(0.17f, 0.04f, -0.035f), new Vector3(0.035f, 0.03f, 0.06f), Brass, solid: false);
        Blocks.Shape(t, "Bit2", PrimitiveType.Box, new Vector3(0.21f, 0.04f, -0.03f), new Vector3(0.03f, 0.03f, 0.05f), Brass, solid: false);
        return Ready(key);
    }
}
