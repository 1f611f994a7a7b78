using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Rides;

namespace Funfair.Game.Tests.Walkthrough;

/// <summary>
/// Drives the bumper car as a player does on a touch screen: one finger holds the accelerator pedal, another
/// holds the wheel and turns it round its centre, watching where the car points and where the target is.
/// </summary>
public sealed class BumperCarDriver
{
    const int PedalFinger = 6, WheelFinger = 7;
    readonly GameFixture game;
    readonly MoveCar car;
    SteeringWheelCarUI wheel = null!;
    Vector2 centre;
    float radius, fingerAngle;
    bool holdingWheel, holdingPedal;
    Component? pedal;

    public BumperCarDriver(GameFixture game, MoveCar car)
    {
        this.game = game;
        this.car = car;
    }

    /// <summary>
    /// Drives at the point <paramref name="target"/> picks each frame until <paramref name="done"/> holds, backing
    /// off when the car is stuck against something; fails after <paramref name="seconds"/>.
    /// </summary>
    public void DriveUntil(Func<Vector3?> target, Func<bool> done, string what, float seconds = 120f)
    {
        int frames = (int)(seconds / game.Host.FrameTime), stuck = 0, reversing = 0;
        try
        {
            for (int frame = 0; !done(); frame++)
            {
                if (frame >= frames) Assert.Fail($"driving: waited {seconds} s for {what}");
                if (!game.Screens.gamePlay.GameObject.ActiveInHierarchy || !PanelUp())
                {
                    LetGo();
                    game.Host.Step();
                    continue;
                }
                Grab();
                var goal = target();
                float steer = 0f;
                if (goal is Vector3 point)
                {
                    var to = point - car.Transform.Position;
                    var forward = car.Transform.Forward;
                    float error = SignedAngle(new Vector2(forward.X, forward.Z), new Vector2(to.X, to.Z));
                    steer = Math.Clamp(error / 25f, -1f, 1f);
                }
                // Pushed up against the side step or another car and going nowhere: reverse a moment, wheel the other way.
                if (reversing > 0) { reversing--; steer = -steer; }
                else if (car.SetSpeedCar() < 0.4f) { if (++stuck > 50) { reversing = 45; stuck = 0; } }
                else stuck = 0;
                HoldPedal(reversing > 0 ? Down() : Up());
                TurnWheelTo(steer * wheel.MaxSteerAngle * 0.8f);
                game.Host.Step();
            }
        }
        finally
        {
            LetGo();
            game.Host.Step();
        }
    }

    bool PanelUp() => GameObject.FindFirstObjectOfType<SteeringWheelCarUI>() is { } w && w.GameObject.ActiveInHierarchy;

    static Component Up() => GameObject.FindFirstObjectOfType<CarDashboardUpUI>()!;
    static Component Down() => GameObject.FindFirstObjectOfType<CarDashboardDownUI>()!;

    void Grab()
    {
        if (holdingWheel) return;
        wheel = GameObject.FindFirstObjectOfType<SteeringWheelCarUI>()!;
        var r = wheel.Wheel.GetScreenRect();
        centre = r.Center;
        radius = r.Width * 0.4f;
        fingerAngle = 0f;
        game.Pointer.PressPointer(WheelFinger, centre + new Vector2(0, radius));
        holdingWheel = true;
    }

    /// <summary>Moves the finger round the wheel so that the wheel turns towards <paramref name="angle"/>.</summary>
    void TurnWheelTo(float angle)
    {
        float step = Math.Clamp(angle - wheel.WheelAngle, -12f, 12f);
        // Keep the finger off the very bottom, where left and right meet and a turn is lost.
        fingerAngle = Math.Clamp(fingerAngle + step, -170f, 170f);
        float rad = fingerAngle * MathF.PI / 180f;
        game.Pointer.MovePointer(WheelFinger, centre + new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * radius);
    }

    void HoldPedal(Component which)
    {
        if (holdingPedal && pedal == which) return;
        if (holdingPedal) game.Pointer.ReleasePointer(PedalFinger);
        game.Pointer.PressPointer(PedalFinger, ((RectTransform)which.Transform).GetScreenRect().Center);
        pedal = which;
        holdingPedal = true;
    }

    void LetGo()
    {
        if (holdingWheel) game.Pointer.ReleasePointer(WheelFinger);
        if (holdingPedal) game.Pointer.ReleasePointer(PedalFinger);
        holdingWheel = holdingPedal = false;
    }

    /// <summary>Degrees to turn clockwise (seen from above) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = MathF.Atan2(from.X, from.Y), b = MathF.Atan2(to.X, to.Y);
        float d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
