using System.Numerics;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Rides;

/// <summary>Getting the bumper-car hall to its ride, as a player who found the wheels does.</summary>
static class BumperCarSetUp
{
    /// <summary>
    /// The wheels into the cars one after another, the player standing on the car floor by each car as they fit
    /// it; the last <paramref name="leaveLast"/> wheels are left for the test to fit. Offers on the way are declined.
    /// </summary>
    public static void FitWheels(GameFixture game, ScriptedPlayer player, Map1Layout hall, int leaveLast = 0)
    {
        for (int i = 0; i < hall.Wheels.Count - leaveLast; i++) FitNext(game, player, hall);
    }

    /// <summary>The next wheel into the next empty car; returns as the car takes it, before its tween has run.</summary>
    public static void FitNext(GameFixture game, ScriptedPlayer player, Map1Layout hall, bool settle = true)
    {
        var wheel = hall.Wheels.First(w => !w.m_released && !w.m_picked);
        wheel.GameObject.SetActive(true);
        wheel.m_canPick = true;
        wheel.PickItemNotNumber();
        player.DeclineOffers();
        game.Host.StepSeconds(0.6f);
        var car = hall.Cars.First(c => !c.m_released);
        game.Teleport(car.Transform.Position + new Vector3(0, 0.05f, 1.8f));
        car.ReleaseItemNotNumber();
        if (!settle) return;
        game.Host.StepSeconds(0.8f);
        player.DeclineOffers();
    }
}
