using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Physics;
using Funfair.Game.Scenes;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Tests.Rides;

/// <summary>
/// A bumper-car round won with the rivals stopped hard round the player's car: once the view is back the player
/// can still walk off the car floor to the ticket machine.
/// </summary>
public class RideEndTests
{
    [Fact]
    public void AfterARoundWonBoxedInByTheRivalsThePlayerWalksOffTheCarFloor()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hands = game.Flow.playerController;

        BumperCarSetUp.FitWheels(game, player, hall);
        var panel = game.Screens.gamePlay.m_lstMiniGameUi.First(p => p.nameGame == PreConstsMiniGameUI.MINIGAME_BUMPERCAR).ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the ride to start", 4f);

        // The four rivals stopped hard round the player, who stands by the last car, as the round ends: long side
        // on, one to each side, they leave no gap a body fits through.
        var at = player.Position;
        // A pinwheel of cars 1.9 by 2.5 m round a square hole of 0.8 m, touching end to side.
        var ring = new (Vector3 Offset, float Yaw)[]
        {
            (new Vector3(0.86f, 0, 1.37f), 90f), (new Vector3(1.37f, 0, -0.86f), 0f), (new Vector3(-0.86f, 0, -1.37f), 90f), (new Vector3(-1.37f, 0, 0.86f), 0f),
        };
        for (int i = 0; i < hall.Rivals.Count; i++)
        {
            var body = hall.Rivals[i].m_rb;
            body.Position = new Vector3(at.X + ring[i].Offset.X, body.Position.Y, at.Z + ring[i].Offset.Z);
            body.Rotation = Rotation.Euler(0, ring[i].Yaw, 0);
            body.Velocity = Vector3.Zero;
        }
        game.Host.Step();
        for (int i = 0; i < 4; i++) hall.Rivals[i].IncreasePoint();
        player.WaitUntil(() => !panel.ActiveInHierarchy, "the won round to end", 6f);
        player.WaitUntil(() => game.Flow.m_cameraBrain.ActiveVirtualCamera == hands.m_virtualCameraPlayer && !game.Flow.InCutScene,
            "the view to come back from the ticket machine", 8f);
        player.DeclineOffers();

        Runtime.Current.GetSystem<Funfair.Engine.Navigation.NavigationSystem>().Rebake();
        // Between the parked cars towards the machine, as a player picks the gap the grid does not know of.
        player.WalkTo(new Vector3(5.7f, player.Position.Y, 2.2f), seconds: 20f);
        player.WalkTo(new Vector3(10.8f, 0, 11.2f), seconds: 40f);
    }
}
