using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The step that rings a bumper-car floor of <paramref name="size"/> centred on <paramref name="floor"/> (at
    /// the rim's level): a 30 cm band in the floor's edge with a yellow stripe, flush with the rim until the ride
    /// raises it 0.8 m to keep the cars in, and down again when the ride is over. Returns the ring, which the
    /// ride's cars move (their side step).
    /// </summary>
    /// <remarks>
    /// The ring's holder is ×10 high, so the ride's own rise of 0.08 is the 0.8 m.
    /// </remarks>
    public static Transform SideStep(Transform? parent, string name, Vector3 floor, Vector2 size, Color color, Color stripe)
    {
        var holder = Blocks.Empty(parent, "SideStepHolder", floor).Transform;
        holder.LocalScale = new Vector3(1f, 10f, 1f);
        var ring = Blocks.Empty(holder, name, Vector3.Zero).Transform;
        ring.GameObject.AddComponent<NavObstacle>();
        float hx = size.X / 2, hz = size.Y / 2;
        foreach (var (n, c, s) in new[]
        {
            ("North", new Vector3(0, -0.055f, hz - 0.15f), new Vector3(size.X, 0.11f, 0.3f)),
            ("South", new Vector3(0, -0.055f, -hz + 0.15f), new Vector3(size.X, 0.11f, 0.3f)),
            ("West", new Vector3(-hx + 0.15f, -0.055f, 0), new Vector3(0.3f, 0.11f, size.Y - 0.6f)),
            ("East", new Vector3(hx - 0.15f, -0.055f, 0), new Vector3(0.3f, 0.11f, size.Y - 0.6f)),
        })
        {
            Blocks.Box(ring, "Step" + n, c, s, color);
            // Its top a few millimetres proud of the step and the rim, not in their plane, where the two faces
            // fought for each pixel and the stripe flickered in jagged steps.
            Blocks.Glow(ring, "Stripe" + n, PrimitiveType.Box, new Vector3(c.X, -0.0007f, c.Z), new Vector3(s.X, 0.003f, s.Z) + new Vector3(0.01f, 0, 0.01f), stripe);
        }
        return ring;
    }
}
