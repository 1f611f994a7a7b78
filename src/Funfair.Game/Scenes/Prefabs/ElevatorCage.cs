using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Engine.Navigation;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// An open lift cage around a start point on the floor at <paramref name="floor"/>: four posts, a roof and a
    /// bulb, hung in a shaft scaled <paramref name="shaftScale"/> high so the small heights the map's intro shakes
    /// and drops it by are a short, hard jolt. Returns the cage, which the map controller moves.
    /// </summary>
    public static Transform ElevatorCage(Transform? parent, string name, Vector3 floor, Color bars, float shaftScale = 2f, float rest = 0.05f)
    {
        var shaft = Blocks.Empty(parent, name + "Shaft", floor).Transform;
        shaft.LocalScale = new Vector3(1f, shaftScale, 1f);
        var car = Blocks.Empty(shaft, name, new Vector3(0, rest, 0)).Transform;
        car.GameObject.AddComponent<NavObstacle>();
        foreach (var (x, z) in new[] { (-1.4f, -1.4f), (1.4f, -1.4f), (-1.4f, 1.4f), (1.4f, 1.4f) })
            Blocks.Box(car, "Post", new Vector3(x, 0.6f, z), new Vector3(0.12f, 1.2f, 0.12f), bars, solid: false);
        Blocks.Box(car, "Roof", new Vector3(0, 1.22f, 0), new Vector3(3f, 0.05f, 3f), new Color(0.3f, 0.28f, 0.25f), solid: false);
        Blocks.Glow(car, "Bulb", PrimitiveType.Sphere, new Vector3(0, 1.15f, 0), new Vector3(0.2f, 0.1f, 0.2f), new Color(1f, 0.7f, 0.3f));
        return car;
    }
}
