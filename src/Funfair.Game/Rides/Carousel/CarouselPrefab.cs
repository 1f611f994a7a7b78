using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Rides;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>Radius of the carousel's deck, and of the ring its horses ride on.</summary>
    public const float CarouselRadius = 6f, HorseRing = 4.4f;
    /// <summary>Seconds of one turn of the deck while a ride runs.</summary>
    public const float CarouselTurn = 16f;

    /// <summary>
    /// A merry-go-round standing at <paramref name="position"/>: a painted deck 12 m across, a centre column, a
    /// striped roof whose rim carries a crown of gold bulbs (off until the ride is powered), and four wooden horses
    /// on brass poles that rise and fall while the deck turns. A rider looks out from the horse, where the ball is
    /// held; <paramref name="curtainCam"/> is the map's view of what the first ride reveals. Balls of counted kind
    /// <paramref name="ballKind"/> are thrown; the deck carries a player standing on it.
    /// </summary>
    public static CarouselRide Carousel(Transform? parent, string name, Vector3 position, GameObject curtainCam, Transform ballParent,
        int ballKind, float forceMultiplier = 100f)
    {
        var root = Blocks.Empty(parent, name, position);
        root.SetActive(false);
        var game = root.AddComponent<HorseCarousel>();
        game.idNumber = ballKind;
        game.spriteItem = Funfair.Engine.UI.SpriteBuilder.Get("tennis_ball");
        game.m_forceMultiplier = forceMultiplier;
        game.m_parentTennis = ballParent;

        // The deck turns about its middle; everything on it is its child.
        var deck = Blocks.Empty(root.Transform, "Deck", Vector3.Zero).Transform;
        var turn = deck.GameObject.AddComponent<TweenComponent>();
        turn.Property = TweenProperty.LocalRotation;
        turn.To = new Vector3(0, -360f, 0);
        turn.Relative = true;
        turn.Duration = CarouselTurn;
        turn.Ease = Ease.Linear;
        turn.Enabled = false;
        game.m_lstTweenAnim.Add(turn);
        game.m_parentHorseCarousel = deck;

        var floor = Blocks.Shape(deck, "Floor", PrimitiveType.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(CarouselRadius * 2, 0.14f, CarouselRadius * 2),
            new Color(0.55f, 0.2f, 0.22f));
        floor.Layer = LayerMask.Ground;
        Blocks.Shape(deck, "Rim", PrimitiveType.Torus, new Vector3(0, 0.2f, 0), new Vector3(CarouselRadius * 2, 0.12f, CarouselRadius * 2), new Color(0.95f, 0.78f, 0.35f), solid: false);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var plank = Blocks.Shape(deck, $"Inlay{i}", PrimitiveType.Box, new Vector3(MathF.Sin(a) * 3.2f, 0.285f, MathF.Cos(a) * 3.2f),
                new Vector3(0.12f, 0.01f, 5.2f), new Color(0.9f, 0.75f, 0.45f), solid: false);
            plank.Transform.LocalRotation = Rotation.Euler(0, a * 180f / MathF.PI, 0);
        }
        Blocks.Cylinder(deck, "Column", new Vector3(0, 0.28f, 0), 1.4f, 5f, new Color(0.85f, 0.8f, 0.7f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Blocks.Shape(deck, $"Mirror{i}", PrimitiveType.Box, new Vector3(MathF.Sin(a) * 0.72f, 2.6f, MathF.Cos(a) * 0.72f), new Vector3(0.45f, 1.4f, 0.04f),
                new Color(0.7f, 0.8f, 0.9f), solid: false, emission: new Color(0.08f, 0.1f, 0.14f)).Transform.LocalRotation = Rotation.Euler(0, a * 180f / MathF.PI, 0);
        }
        var roof = Blocks.Shape(deck, "Roof", PrimitiveType.Cone, new Vector3(0, 6.3f, 0), new Vector3(CarouselRadius * 2.15f, 1.6f, CarouselRadius * 2.15f),
            new Color(0.85f, 0.2f, 0.25f), solid: false);
        _ = roof;
        Blocks.Shape(deck, "Valance", PrimitiveType.Cylinder, new Vector3(0, 5.3f, 0), new Vector3(CarouselRadius * 2.1f, 0.25f, CarouselRadius * 2.1f), new Color(0.95f, 0.85f, 0.6f), solid: false);
        Blocks.Shape(deck, "Finial", PrimitiveType.Sphere, new Vector3(0, 7.3f, 0), new Vector3(0.5f), new Color(1f, 0.8f, 0.3f), solid: false);

        // The crown: warm bulbs round the valance and the light they throw on the deck, dark until the ride has power.
        var crown = Blocks.Empty(deck, "CrownBulbs", Vector3.Zero);
        for (int i = 0; i < 28; i++)
        {
            float a = i * MathF.Tau / 28f;
            Blocks.Glow(crown.Transform, $"Bulb{i}", PrimitiveType.Sphere, new Vector3(MathF.Sin(a) * 6.35f, 5.05f, MathF.Cos(a) * 6.35f), new Vector3(0.16f), new Color(1f, 0.82f, 0.4f));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            Blocks.PointLight(crown.Transform, $"CrownLight{i}", new Vector3(MathF.Sin(a) * 4f, 4.6f, MathF.Cos(a) * 4f), new Color(1f, 0.75f, 0.38f), 2.4f, 10f);
        }
        crown.SetActive(false);

        var horses = new List<WoodenHorse>();
        var arrows = new List<GameObject>();
        var template = GameObject.CreateTemplate(name + "BallTemplate");
        template.Transform.SetParent(root.Transform, false);
        game.m_tennisBallPre = ThrownBall(template.Transform);
        Color[] coats = [new(0.95f, 0.93f, 0.88f), new(0.35f, 0.22f, 0.15f), new(0.9f, 0.65f, 0.3f), new(0.25f, 0.25f, 0.28f)];
        for (int i = 0; i < 4; i++)
        {
            float yaw = 45f + i * 90f;
            float a = yaw * MathF.PI / 180f;
            var horse = WoodenHorseOn(deck, $"H{i + 1}", new Vector3(MathF.Sin(a) * HorseRing, 0.28f, MathF.Cos(a) * HorseRing), yaw, coats[i], ballKind, game, curtainCam, out var bob);
            game.m_lstTweenAnim.Add(bob);
            horses.Add(horse);
            var arrow = TutorialArrow(horse.Transform, new Vector3(0, 3.1f, 0));
            arrows.Add(arrow);
            horse.m_lstArrowHorse = arrows;
        }
        game.m_lstWoodenHorse = horses;

        var rider = Blocks.Trigger<AddParentForPlayer>(deck, "RiderZone", new Vector3(0, 1.3f, 0), new Vector3(8.4f, 2f, 8.4f));
        rider.m_parentAddPlayer = deck;
        return new CarouselRide(Ready(game), deck, horses, crown, rider, arrows);
    }

    /// <summary>
    /// A horse on its pole, its local +Z looking out from the deck's middle: the way its rider throws. It rises and
    /// falls on its pole while the deck turns (the returned tween), carrying the rider's view and ball with it.
    /// </summary>
    static WoodenHorse WoodenHorseOn(Transform deck, string name, Vector3 at, float yaw, Color coat, int ballKind, HorseCarousel game, GameObject curtainCam,
        out TweenComponent bobbing)
    {
        var horse = Usable<WoodenHorse>(deck, name, at, new Vector3(1.7f, 1.4f, 0.7f), StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER,
            hitCenter: new Vector3(0, 1.15f, 0), highlight: true);
        horse.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        horse.Transform.LocalRotation = Rotation.Euler(0, yaw, 0);
        horse.idNumber = ballKind;
        horse.m_horseCarousel = game;
        horse.camLookCurtain = curtainCam;
        var t = horse.Transform;
        var bob = Blocks.Empty(t, "Bob", Vector3.Zero);
        bobbing = bob.AddComponent<TweenComponent>();
        bobbing.Property = TweenProperty.LocalPosition;
        bobbing.To = new Vector3(0, 0.35f, 0);
        bobbing.Relative = true;
        bobbing.Duration = 1.3f;
        bobbing.Ease = Ease.InOutSine;
        bobbing.LoopType = LoopType.Yoyo;
        bobbing.Enabled = false;
        HorseModel(bob.Transform, coat);
        Blocks.Cylinder(t, "Pole", Vector3.Zero, 0.07f, 5f, new Color(0.95f, 0.8f, 0.4f), solid: false);

        // The rider's view from the saddle, looking out, with the ball held in front of it, a little to the right.
        var ride = Blocks.Empty(bob.Transform, "RideCam", new Vector3(0, 2.15f, 0.05f));
        ride.Transform.LocalRotation = Rotation.Euler(4f, 0, 0);
        var vcam = ride.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 62f;
        vcam.NearClip = 0.05f;
        vcam.FarClip = 120f;
        ride.SetActive(false);
        horse.camStartGame = ride;
        var hold = Blocks.Empty(ride.Transform, "BallHold", new Vector3(0.26f, -0.34f, 0.75f));
        horse.posSpawnTennisBall = hold.Transform;
        horse.posFireTennis = hold.Transform;

        // After a lost ride the view steps back and down from the horse, looking at the emptied deck.
        var lose = Blocks.Empty(t, "LoseCam", new Vector3(0, 3.2f, 3.2f));
        lose.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0, 1.2f, 0) - new Vector3(0, 3.2f, 3.2f)));
        var loseCam = lose.AddComponent<VirtualCamera>();
        loseCam.FieldOfView = 60f;
        lose.SetActive(false);
        horse.camLoseGame = lose;
        return Ready(horse);
    }

    /// <summary>A carousel horse of boxes: body, neck and head along its local X (the way it runs round), a mane, four legs.</summary>
    static void HorseModel(Transform t, Color coat)
    {
        var mane = new Color(0.95f, 0.75f, 0.3f);
        var saddle = new Color(0.75f, 0.12f, 0.2f);
        Blocks.Shape(t, "Body", PrimitiveType.Capsule, new Vector3(0, 1.3f, 0), new Vector3(0.5f, 0.55f, 0.55f), coat, solid: false)
            .Transform.LocalRotation = Rotation.Euler(0, 0, 90f);
        Blocks.Shape(t, "Saddle", PrimitiveType.Box, new Vector3(0, 1.6f, 0), new Vector3(0.45f, 0.08f, 0.6f), saddle, solid: false);
        var neck = Blocks.Shape(t, "Neck", PrimitiveType.Box, new Vector3(0.55f, 1.7f, 0), new Vector3(0.28f, 0.65f, 0.3f), coat, solid: false);
        neck.Transform.LocalRotation = Rotation.Euler(0, 0, -30f);
        Blocks.Shape(t, "Head", PrimitiveType.Box, new Vector3(0.82f, 1.98f, 0), new Vector3(0.5f, 0.24f, 0.26f), coat, solid: false);
        Blocks.Shape(t, "Mane", PrimitiveType.Box, new Vector3(0.45f, 1.9f, 0), new Vector3(0.12f, 0.55f, 0.1f), mane, solid: false)
            .Transform.LocalRotation = Rotation.Euler(0, 0, -30f);
        Blocks.Shape(t, "Tail", PrimitiveType.Box, new Vector3(-0.6f, 1.2f, 0), new Vector3(0.1f, 0.5f, 0.1f), mane, solid: false)
            .Transform.LocalRotation = Rotation.Euler(0, 0, 20f);
        foreach (var (x, z, lean) in new[] { (0.35f, 0.15f, -25f), (0.35f, -0.15f, -10f), (-0.35f, 0.15f, 25f), (-0.35f, -0.15f, 10f) })
            Blocks.Shape(t, "Leg", PrimitiveType.Box, new Vector3(x, 0.85f, z), new Vector3(0.1f, 0.55f, 0.1f), coat, solid: false)
                .Transform.LocalRotation = Rotation.Euler(0, 0, lean);
    }

    /// <summary>The ball a rider throws: a real body that flies, bounces and rolls, heard while it moves.</summary>
    static GameObject ThrownBall(Transform template)
    {
        var ball = Blocks.Shape(template, "ThrownBall", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.14f), BallFelt);
        ball.Tag = PreConstsTag.TAG_TENNIS_BALL;
        ball.Layer = LayerMask.IgnoreRaycast;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = ThrownBallMass;
        body.ContinuousCollision = true;
        body.IsKinematic = true;
        ball.AddComponent<MarblesSound>().m_rb = body;
        return ball;
    }

    /// <summary>
    /// Heavier than a real tennis ball: the ride's throw pushes it for one physics step, and at this weight a
    /// flick of a third of the screen upwards carries it from the ring of horses to the gallery.
    /// </summary>
    public const float ThrownBallMass = 0.16f;
}
