using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Player;

/// <summary>
/// While a scene camera holds the view, the toy in the player's hand is not drawn (the player has no body, so it
/// would hang in the air in the shot), and it is there again once the player's own view is back in place, also
/// on the next map after the lift's ride down.
/// </summary>
public class HeldOutOfViewTests
{
    /// <summary>
    /// The caller gets a running game and must dispose it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    static (GameFixture Game, ScriptedPlayer Player, Map1Layout Hall) WithTheBearInHand()
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        hall.Bear.m_tutorials = false;
        hall.Bear.PickItemNotNumber();
        // An arbitrary charge that the crowbar test looks for again at the end.
        hall.Bear.SetPercentBear(75);
        game.Host.StepSeconds(1f);
        Assert.True(Drawn(hall.Bear.GameObject), "the bear in hand is not drawn in the player's own view");
        return (game, player, hall);
    }

    /// <summary>
    /// One enabled renderer on an active object is enough, so false means that no part of the toy
    /// is shown.
    /// </summary>
    static bool Drawn(GameObject toy) =>
        toy.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled && r.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Compares the camera objects themselves, so it turns true as soon as the brain selects the
    /// player's camera.
    /// </summary>
    bool OwnView(GameFixture game) => game.Flow.m_cameraBrain.ActiveVirtualCamera == game.Flow.playerController.m_virtualCameraPlayer;

    [Fact]
    public void TheCrowbarsLeverShotLeavesTheBearOutAndTheOwnViewBringsItBack()
    {
        var (game, player, hall) = WithTheBearInHand();
        using var _ = game;
        var hud = game.Screens.gamePlay;
        hall.Crowbar.PickItemNotNumber();
        game.Host.StepSeconds(1f);
        game.Teleport(new Vector3(35.8f, -4f, 17.25f));
        player.LookAt(hall.FreightLift.Transform.Position);
        player.WaitUntil(() => hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, "the use button over the lock", 2f);
        game.Tap(Key.E);
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameCrowbar").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the crowbar panel", 3f);
        Assert.False(OwnView(game));
        Assert.False(Drawn(hall.Bear.GameObject), "the bear hangs in the air in the lever's shot");
        Assert.True(Drawn(hall.Crowbar.GameObject), "the crowbar in the seam went out of sight with the hands");

        player.Drag((RectTransform)panel.Transform.Find("DragArea")!, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), seconds: 1f);
        player.WaitUntil(() => OwnView(game), "the player's own view", 8f);
        // The view blends back from the lever's shot: until it is home the hand is still seen from outside.
        Assert.True(game.Flow.m_cameraBrain.IsBlending, "the view came back without blending from the lever's shot");
        Assert.False(Drawn(hall.Bear.GameObject), "the bear hangs in the air while the view blends back");
        player.WaitUntil(() => !game.Flow.m_cameraBrain.IsBlending, "the blend back to end", 3f);
        game.Host.Step(1);
        Assert.True(Drawn(hall.Bear.GameObject), "the bear did not come back with the player's own view");
        Assert.Equal(75, hall.Bear.m_percentBatteryBear);
    }

    [Fact]
    public void TheLiftsRideDownLeavesTheBearOutAndTheNextMapOpensWithItInHand()
    {
        var (game, player, hall) = WithTheBearInHand();
        using var _ = game;
        hall.ExitElevator.MoveDoor();
        game.Host.StepSeconds(1.5f);
        game.Teleport(hall.ExitElevator.Transform.Position + new Vector3(0.2f, 0.1f, 0f));
        player.WaitUntil(() => !OwnView(game), "the lift's ride", 3f);
        game.Host.StepSeconds(1f);
        Assert.False(Drawn(hall.Bear.GameObject), "the bear hangs in the air in the lift's shot");

        game.WaitForMap(2);
        player.WaitUntil(() => OwnView(game) && !game.Flow.m_cameraBrain.IsBlending, "the player's own view on the next map", 10f);
        game.Host.Step(1);
        var bear = game.Flow.playerController.m_bearPlayer!;
        Assert.NotNull(bear);
        Assert.True(Drawn(bear.GameObject), "the next map opened with the bear in hand out of sight");
    }
}
