/*
 * Builds one hierarchy under a root at Origin: ground, carousel, lights and a virtual camera.
 * Motion comes from tweens on two levels: one turns the carousel object, and one on each horse
 * moves it up and down in the carousel's local space, so the horses bob while they ride round.
 * Whatever is parented to the carousel turns with it, while the ground, lights and camera hang
 * from the root and stay still. Build keeps no reference to what it makes, so a second call would
 * add a second copy in the same place.
 */
using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// What the home screen looks at: a carousel turning slowly in the dark, far from where the maps are built.
/// Its camera has the lowest priority, so the view falls back to it whenever no other camera is live.
/// </summary>
public static class HomeBackdrop
{
    public static readonly Vector3 Origin = new(0, 0, -400f);

    public static void Build()
    {
        var root = Blocks.Empty(null, "HomeBackdrop", Origin).Transform;
        Blocks.Floor(root, "Ground", Vector3.Zero, new Vector2(40f, 40f), 0f, new Color(0.08f, 0.07f, 0.1f));

        var carousel = Blocks.Empty(root, "Carousel", new Vector3(0, 0, 6f));
        // One full turn takes 24 seconds, 15 degrees a second. Linear easing keeps the speed even,
        // so no slowing shows where one turn meets the next.
        var spin = carousel.AddComponent<TweenComponent>();
        spin.Property = TweenProperty.LocalRotation;
        spin.To = new Vector3(0, 360f, 0);
        spin.Duration = 24f;
        spin.Ease = Ease.Linear;
        spin.Loops = -1;
        spin.RotateMode = RotateMode.FullAngle;
        var c = carousel.Transform;
        // A cylinder is 2 m tall before scaling, so a Y scale of 0.2 gives a 0.4 m platform, and
        // its centre at 0.2 stands it on the ground.
        Blocks.Shape(c, "Platform", PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(7f, 0.2f, 7f), new Color(0.45f, 0.1f, 0.15f), solid: false);
        Blocks.Shape(c, "Pole", PrimitiveType.Cylinder, new Vector3(0, 2.4f, 0), new Vector3(0.5f, 2.2f, 0.5f), new Color(0.85f, 0.7f, 0.3f), solid: false);
        Blocks.Shape(c, "Roof", PrimitiveType.Cone, new Vector3(0, 5.2f, 0), new Vector3(8f, 1.6f, 8f), new Color(0.7f, 0.15f, 0.25f), solid: false);
        var horseColors = new[] { new Color(0.95f, 0.95f, 0.9f), new Color(0.35f, 0.2f, 0.12f), new Color(0.9f, 0.75f, 0.3f), new Color(0.3f, 0.5f, 0.8f) };
        for (int i = 0; i < 8; i++)
        {
            // Horses stand 45 degrees apart on a 2.6 m circle: for i = 2, a is 90 degrees and the
            // horse is at (2.6, 0, 0). The yaw grows by the same 45 degrees, so each is turned
            // alike relative to the pole.
            float a = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Sin(a) * 2.6f, 0, MathF.Cos(a) * 2.6f);
            var horse = Blocks.Empty(c, $"Horse{i}", at, i * 45f + 90f).Transform;
            var bob = horse.GameObject.AddComponent<TweenComponent>();
            bob.Property = TweenProperty.LocalPosition;
            bob.To = at + new Vector3(0, 0.35f, 0);
            // Gives 1.2, 1.3 or 1.4 seconds in turn, so neighbouring horses drift out of step.
            bob.Duration = 1.2f + 0.1f * (i % 3);
            bob.Ease = Ease.InOutSine;
            bob.LoopType = LoopType.Yoyo;
            var colour = horseColors[i % horseColors.Length];
            Blocks.Shape(horse, "Rod", PrimitiveType.Cylinder, new Vector3(0, 2.2f, 0), new Vector3(0.06f, 2f, 0.06f), new Color(0.9f, 0.8f, 0.4f), solid: false);
            Blocks.Shape(horse, "Body", PrimitiveType.Capsule, new Vector3(0, 1.3f, 0), new Vector3(0.35f, 0.45f, 0.35f), colour, solid: false)
                .Transform.LocalRotation = Rotation.Euler(0, 0, 90f);
            Blocks.Shape(horse, "Neck", PrimitiveType.Box, new Vector3(0.45f, 1.6f, 0), new Vector3(0.18f, 0.5f, 0.2f), colour, solid: false)
                .Transform.LocalRotation = Rotation.Euler(0, 0, -30f);
            Blocks.Shape(horse, "Head", PrimitiveType.Box, new Vector3(0.65f, 1.85f, 0), new Vector3(0.35f, 0.2f, 0.2f), colour, solid: false);
        }
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // Bulbs only look lit; the point lights below do the lighting. Twelve is even, so the
            // two colours still alternate where bulb 11 meets bulb 0.
            Blocks.Glow(c, $"Bulb{i}", PrimitiveType.Sphere, new Vector3(MathF.Sin(a) * 3.9f, 4.5f, MathF.Cos(a) * 3.9f), new Vector3(0.2f),
                i % 2 == 0 ? new Color(1f, 0.85f, 0.4f) : new Color(1f, 0.3f, 0.5f));
        }
        Blocks.PointLight(root, "WarmLight", new Vector3(0, 4.2f, 6f), new Color(1f, 0.75f, 0.45f), 2.2f, 12f);
        Blocks.PointLight(root, "FrontLight", new Vector3(-2f, 2.5f, 0f), new Color(1f, 0.85f, 0.7f), 1.8f, 10f);
        Blocks.PointLight(root, "PinkLight", new Vector3(-5f, 2f, 3f), new Color(1f, 0.25f, 0.55f), 1.6f, 9f);
        Blocks.PointLight(root, "CyanLight", new Vector3(5f, 2f, 3f), new Color(0.2f, 0.8f, 1f), 1.6f, 9f);

        // Off to the left and turned a little, so the carousel sits right of the menu.
        var cam = Blocks.Empty(root, "HomeCamera", new Vector3(-7f, 2.4f, -5f), 0f);
        // Empty sets yaw only, so the pitch needs this full rotation. The carousel lies 7 m right
        // and 11 m ahead, a bearing of about 32 degrees; a yaw of 12 leaves it some 20 degrees
        // right of centre.
        cam.Transform.LocalRotation = Rotation.Euler(6f, 12f, 0);
        var vcam = cam.AddComponent<VirtualCamera>();
        vcam.Priority = 0;
        vcam.FieldOfView = 55f;
    }
}
