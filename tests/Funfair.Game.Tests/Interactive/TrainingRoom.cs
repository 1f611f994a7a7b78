/*
 * Starts a headless game straight in the sandbox scene and pairs it with a scripted player. The
 * constructor returns only once map, HUD and walker are all active, within 300 steps, so a test
 * can act at once. Disposing the room disposes the game.
 */
using Funfair.Engine;
using Funfair.Game.Scenes.Sandbox;

namespace Funfair.Game.Tests.Interactive;

/// <summary>The training room entered as <c>--scene Sandbox</c> starts it, with the app-open ad closed as a player would.</summary>
public sealed class TrainingRoom : IDisposable
{
    public readonly GameFixture Game;
    public readonly ScriptedPlayer Player;

    public TrainingRoom(bool noAds = false)
    {
        Game = new GameFixture(noAds: noAds, scene: SandboxScene.Name);
        Assert.True(Game.Host.StepUntil(() => Game.Flow?.mapController?.GameObject.Scene?.Name == SandboxRoom.Name
            && Game.Screens.gamePlay.GameObject.ActiveInHierarchy && Game.Flow.playerMovement.GameObject.ActiveInHierarchy, 300),
            "the training room never became playable");
        // With ads on, the app-open ad is closed before the player exists.
        if (!noAds)
        {
            Game.CloseAd();
            Game.Host.Step(2);
        }
        Player = new ScriptedPlayer(Game);
    }

    public SandboxLayout Room => Game.Layout<SandboxLayout>();
    public HeadlessHost Host => Game.Host;

    public void Dispose() => Game.Dispose();
}
