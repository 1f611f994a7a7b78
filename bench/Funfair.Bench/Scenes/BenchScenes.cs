using System.Numerics;

namespace Funfair.Bench.Scenes;

/// <summary>
/// The scenes the scene benchmark times, in the order it visits them. Each real map adds itself here with a walk
/// that passes its busiest views.
/// </summary>
static class BenchScenes
{
    public static readonly BenchScene[] All =
    {
        new("Home", game => game.WaitForHome(), null),
        // The carousel hall lit and its deck turning: in through the gate, round the deck past both machines,
        // and a look at the gallery of cans. The carousel map comes before the first map too, which leaves its
        // hint over the map after it.
        new("CarouselHall", game => Carousel.Reach(game, Carousel.Turning, new PathPoint(new Vector3(-9f, 0.1f, 5f), 5f, 40f)), new ScenePath(2f,
            new PathPoint(new Vector3(0f, 0.1f, 1.5f), 0f, 0f),
            new PathPoint(new Vector3(-9f, 0.1f, 5f), 5f, 40f),
            new PathPoint(new Vector3(-9f, 0.1f, 16f), 0f, 110f),
            new PathPoint(new Vector3(9f, 0.1f, 18f), 5f, -150f),
            new PathPoint(new Vector3(9f, 0.1f, 4f), 0f, -60f),
            new PathPoint(new Vector3(0f, 0.1f, 17f), 10f, 0f))),
        // The room under the carousel with all four fires burning and the smoke.
        new("FireRoom", game => Carousel.Reach(game, Carousel.Burning, new PathPoint(new Vector3(-4f, -5.9f, 3f), 5f, 60f)), new ScenePath(2f,
            new PathPoint(new Vector3(-8.5f, -5.9f, 6f), 0f, 90f),
            new PathPoint(new Vector3(-4f, -5.9f, 3f), 5f, 60f),
            new PathPoint(new Vector3(2f, -5.9f, 1.5f), 0f, 20f),
            new PathPoint(new Vector3(6f, -5.9f, 3f), 5f, -60f),
            new PathPoint(new Vector3(0f, -5.9f, 7f), 0f, -100f))),
        // The locker rooms' chase route, Joy after the player: the pool hall from its arch, the scanner door, the
        // fence run and the bay. Before the first map, whose hint would be left over it.
        new("LockerRooms", LockerRooms.Reach, new ScenePath(2f, new PathPoint(new Vector3(5f, 0.1f, 28f), 0f, -20f), new PathPoint(new Vector3(13.5f, 0.1f, 38f), 5f, 0f), new PathPoint(new Vector3(13.5f, 0.1f, 47.5f), 0f, 90f), new PathPoint(new Vector3(30.5f, 0.1f, 47.5f), 0f, 90f), new PathPoint(new Vector3(38f, 0.1f, 47f), 5f, 90f)), LockerRooms.Restart),
        // The bumper-car hall: down the staff corridor to the gate, the arena from its west rim, the booth, and
        // the cars with Deep's pit behind them.
        BenchScene.Map(1, new ScenePath(2f,
            new PathPoint(new Vector3(-21f, 0.1f, 0f), 0f, 90f),
            new PathPoint(new Vector3(-6f, 0.1f, 0f), 5f, 90f),
            new PathPoint(new Vector3(-2.5f, 0.1f, -2f), 10f, 60f),
            new PathPoint(new Vector3(-2.5f, 0.1f, 9f), 5f, 120f),
            new PathPoint(new Vector3(20f, 0.1f, -6f), 0f, 80f),
            new PathPoint(new Vector3(20f, 0.1f, -6f), 10f, -90f)), "BumperCarHall"),
        // The game rooms: the foyer, the jumping room from its landing over the ball pit and along the walkways,
        // then the arcade hall past the whack machine.
        BenchScene.Map(3, new ScenePath(2f,
            new PathPoint(new Vector3(-6.5f, 0.1f, 0f), 0f, 90f),
            new PathPoint(new Vector3(3f, 0.1f, 0f), 20f, 90f),
            new PathPoint(new Vector3(13.5f, 3.1f, 0f), 30f, 120f),
            new PathPoint(new Vector3(34f, 3.1f, 0f), 15f, 270f),
            new PathPoint(new Vector3(37f, 0.1f, -19f), 5f, 230f),
            new PathPoint(new Vector3(34f, 0.1f, -24f), 10f, 270f)), "GameRooms"),
    };
}
