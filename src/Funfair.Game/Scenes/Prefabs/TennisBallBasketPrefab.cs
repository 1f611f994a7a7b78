/*
 * Builds a basket the player can use, from a Usable root that carries the item's data, five wicker
 * boxes for the container and four felt balls. The root must come first because the shapes hang on
 * its transform, and Ready closes the setup once the fields and balls are in place.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>A wicker basket of four tennis balls of counted kind <paramref name="idNumber"/>, taken all at once.</summary>
    public static TennisBallBasket TennisBallBasket(Transform? parent, string name, Vector3 position, int idNumber, float yaw = 0f,
        bool arrow = false)
    {
        var basket = Usable<TennisBallBasket>(parent, name, position, new Vector3(0.7f, 0.5f, 0.5f), StatusItem.RELEASE, TypeItem.ITEMNUMBER,
            yaw: yaw, arrow: arrow);
        basket.idNumber = idNumber;
        basket.spriteItem = SpriteBuilder.Get("tennis_ball");
        var t = basket.Transform;
        var wicker = new Color(0.6f, 0.42f, 0.2f);
        Blocks.Shape(t, "Bottom", PrimitiveType.Box, new Vector3(0, 0.03f, 0), new Vector3(0.66f, 0.06f, 0.46f), wicker, solid: false);
        Blocks.Shape(t, "SideN", PrimitiveType.Box, new Vector3(0, 0.2f, 0.22f), new Vector3(0.66f, 0.36f, 0.03f), wicker, solid: false);
        Blocks.Shape(t, "SideS", PrimitiveType.Box, new Vector3(0, 0.2f, -0.22f), new Vector3(0.66f, 0.36f, 0.03f), wicker, solid: false);
        Blocks.Shape(t, "SideE", PrimitiveType.Box, new Vector3(0.32f, 0.2f, 0), new Vector3(0.03f, 0.36f, 0.46f), wicker, solid: false);
        Blocks.Shape(t, "SideW", PrimitiveType.Box, new Vector3(-0.32f, 0.2f, 0), new Vector3(0.03f, 0.36f, 0.46f), wicker, solid: false);
        // Balls sit 0.14 apart in x, from -0.21 to 0.21, just over their 0.13 size. Odd ones are
        // 0.05 higher and on the other side in z, so ball 1 lands at (-0.07, 0.35, -0.06).
        for (int i = 0; i < 4; i++)
            basket.m_lstBalls.Add(Blocks.Shape(t, $"Ball{i}", PrimitiveType.Sphere, new Vector3(-0.21f + i * 0.14f, 0.3f + (i % 2) * 0.05f, (i % 2 == 0 ? 0.06f : -0.06f)),
                new Vector3(0.13f), BallFelt, solid: false));
        return Ready(basket);
    }
}
