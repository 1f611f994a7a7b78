using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The bobbing arrow over an object the player meets for the first time. It starts hidden: the selection ray
    /// shows it while the object is aimed at, and the object takes it away for good once used.
    /// </summary>
    public static GameObject TutorialArrow(Transform parent, Vector3 position)
    {
        var color = ColorOf(Signal.Next);
        var arrow = Blocks.Empty(parent, "ArrowTutorials", position);
        var bob = Blocks.Empty(arrow.Transform, "Bob", Vector3.Zero);
        var cone = Blocks.Glow(bob.Transform, "Head", PrimitiveType.Cone, Vector3.Zero, new Vector3(0.22f, 0.25f, 0.22f), color);
        cone.Transform.LocalRotation = Rotation.Euler(180f, 0f, 0f);
        Blocks.Glow(bob.Transform, "Shaft", PrimitiveType.Box, new Vector3(0, 0.2f, 0), new Vector3(0.07f, 0.22f, 0.07f), color);
        var tween = bob.AddComponent<TweenComponent>();
        tween.Property = TweenProperty.LocalPosition;
        tween.To = new Vector3(0, 0.15f, 0);
        tween.Relative = true;
        tween.Duration = 0.6f;
        tween.Ease = Ease.InOutSine;
        tween.LoopType = LoopType.Yoyo;
        arrow.SetActive(false);
        return arrow;
    }
}
