/*
 * Builds a tennis ball pickup: CountedPickup creates the item, a felt sphere and a tilted seam are
 * hung under it, and Ready finishes it. The felt colour is shared with the basket's balls.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    static readonly Color BallFelt = new(0.8f, 0.95f, 0.2f);

    /// <summary>A tennis ball, one unit of counted kind <paramref name="idNumber"/>.</summary>
    public static TennisBall TennisBall(Transform? parent, string name, Vector3 position, int idNumber, string nameReward = "",
        bool arrow = false)
    {
        var ball = CountedPickup<TennisBall>(parent, name, position, new Vector3(0.2f), idNumber, "tennis_ball", nameReward, 0f, arrow);
        var t = ball.Transform;
        Blocks.Shape(t, "Ball", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.14f), BallFelt, solid: false);
        // Scaled to 0.142 against the ball's 0.14, so the seam stands just proud of the felt
        // instead of vanishing inside it.
        var seam = Blocks.Shape(t, "Seam", PrimitiveType.Torus, new Vector3(0, 0.1f, 0), new Vector3(0.142f, 0.05f, 0.142f), new Color(0.97f, 0.97f, 0.92f), solid: false);
        seam.Transform.LocalRotation = Rotation.Euler(70f, 0f, 0f);
        return Ready(ball);
    }
}
