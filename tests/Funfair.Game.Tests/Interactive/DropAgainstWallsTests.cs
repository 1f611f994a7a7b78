using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Game.Interactive;
using Key = Funfair.Engine.Input.Key;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Interactive;

/// <summary>
/// A tool let go while the player presses against something solid: the hand is past the wall by then, and the
/// tool must still land on the player's side, where they can pick it up again.
/// </summary>
public class DropAgainstWallsTests
{
    /// <summary>
    /// Out of the lift into the corridor, where the look back at the lift plays and the cabin falls away behind
    /// its grille, as every game starts; then the tool in hand.
    /// </summary>
    static Items Take(GameFixture game, ScriptedPlayer player, Map1Layout hall, string tool)
    {
        player.WalkTo(new Vector3(-22f, 0, 0));
        player.WaitUntil(() => hall.ElevatorLook.m_cam!.ActiveSelf, "the look back at the lift");
        player.WaitUntil(() => !game.Flow.InCutScene, "the view to come back", 8f);
        player.DeclineOffers();
        Items item;
        if (tool == "crowbar") item = hall.Crowbar;
        else
        {
            var wheel = hall.Wheels[0];
            wheel.GameObject.SetActive(true);
            wheel.m_canPick = true;
            item = wheel;
        }
        item.PickItemNotNumber();
        player.DeclineOffers();
        game.Host.StepSeconds(0.6f);
        Assert.Same(item, game.Flow.playerController.m_itemHoldPlayer);
        return item;
    }

    // From a spot on the map, the first solid thing found along a heading, walked into for a second.
    [Theory]
    [InlineData("crowbar", 31f, -4f, 12.2f, 90f, "a basement wall")]
    [InlineData("crowbar", 31f, -4f, 12.2f, 270f, "the basement's other wall")]
    [InlineData("crowbar", 31f, -4f, 12.2f, 135f, "a basement corner")]
    [InlineData("crowbar", 35.8f, -4f, 17.25f, 0f, "the corridor by the freight lift")]
    [InlineData("crowbar", 35.8f, -4f, 17.25f, 90f, "the freight lift's doors")]
    [InlineData("wheel", 6.2f, 0f, 8.9f, 0f, "the ticket booth's counter")]
    [InlineData("wheel", 12f, 0f, 0f, 90f, "Deep's pit railing")]
    [InlineData("wheel", 12f, 0f, 0f, 0f, "the arena's wall")]
    [InlineData("wheel", -22f, 0f, 0.6f, 270f, "the lift's grille")]
    [InlineData("crowbar", -22f, 0f, -0.4f, 270f, "the lift's grille")]
    [InlineData("crowbar", -22f, 0f, 0f, 0f, "the corridor's wall")]
    public void AToolDroppedAgainstAWallLandsWhereThePlayerCanPickItUp(string tool, float x, float y, float z, float heading, string what)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var item = Take(game, player, hall, tool);

        var from = new Vector3(x, y, z);
        var way = new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0, MathF.Cos(heading * MathF.PI / 180f));
        Assert.True(PhysicsQuery.Raycast(from + new Vector3(0, 1f, 0), way, out var wall, 20f, ~(1 << LayerMask.Player)), $"nothing solid along {heading}° from {from}");
        var stand = new Vector3(wall.Point.X, y, wall.Point.Z) - way * 1.2f;
        game.Teleport(stand);
        player.LookAt(stand + way * 5f + new Vector3(0, 1.2f, 0));
        player.Hold(Key.W, 1f);
        game.Tap(Key.Q);
        Assert.Null(game.Flow.playerController.m_itemHoldPlayer);
        game.Host.StepSeconds(3f);

        Assert.True(item.GameObject.ActiveInHierarchy);
        PickUpAgain(game, player, item, $"the {tool} dropped against {what}");
    }

    [Theory]
    [InlineData("crowbar")]
    [InlineData("wheel")]
    public void AToolDroppedInAJumpWhileLookingUpDoesNotStayOnTheCeiling(string tool)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var item = Take(game, player, hall, tool);
        var stand = new Vector3(-20f, 0f, 0f);
        game.Teleport(stand);
        player.LookAt(stand + new Vector3(2f, 3.6f, 0.2f));
        game.Tap(Key.Space);
        game.Host.StepSeconds(0.25f);
        game.Tap(Key.Q);
        game.Host.StepSeconds(3f);

        PickUpAgain(game, player, item, $"the {tool} dropped in a jump");
    }

    // A tool lying on the basement floor is knocked where no player can get it: it comes back to where it lay,
    // and the player hears it and reads it in the captions.
    [Theory]
    [InlineData(0f, -25f, 0f, "below the map")]
    [InlineData(0f, 3.9f, 0f, "onto the basement's ceiling")]
    [InlineData(4f, 0.3f, 0f, "behind the basement's east wall")]
    public void AToolKnockedOutOfReachComesBackWhereItLay(float dx, float dy, float dz, string where)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        Funfair.Game.Options.GameOptions.Captions = true;
        var item = Take(game, player, hall, "crowbar");
        game.Teleport(new Vector3(31f, -4f, 12.2f));
        player.LookAt(new Vector3(31f, -3.6f, 14f));
        game.Tap(Key.Q);
        game.Host.StepSeconds(2.5f);
        var lay = item.Transform.Position;

        var body = item.rb!;
        body.Position = lay + new Vector3(dx, dy, dz);
        body.Velocity = new Vector3(0, -1f, 0);
        var bar = game.Screens.Transform.Find("Captions")!.GameObject.GetComponent<Funfair.Game.Options.CaptionBar>()!;
        player.WaitUntil(() => bar.lines.Any(l => l.GameObject.ActiveInHierarchy && l.Value == "[A lost tool clatters back where it lay]"),
            $"the crowbar knocked {where} to come back with its caption", 6f);
        Assert.True(Vector3.Distance(lay, item.Transform.Position) < 0.3f, $"the crowbar came back to {item.Transform.Position}, not where it lay at {lay}");
        PickUpAgain(game, player, item, $"the crowbar knocked {where}");
    }

    /// <summary>
    /// Back to the tool as a player goes to pick it up: a step away from it if it lies at their feet, where the
    /// view cannot look straight down, then aim and use.
    /// </summary>
    static void PickUpAgain(GameFixture game, ScriptedPlayer player, Items item, string what)
    {
        var at = item.Transform.Position;
        var nav = Runtime.Current.GetSystem<Funfair.Engine.Navigation.NavigationSystem>();
        // The grid was baked with the lift's grille open; the player sees it shut.
        nav.Rebake();
        Assert.True(nav.SamplePosition(at, out var floor)
            && Vector3.Distance(new Vector3(floor.X, 0, floor.Z), new Vector3(at.X, 0, at.Z)) < 1.5f && at.Y > floor.Y - 0.5f && at.Y < floor.Y + 2f,
            $"{what} lies out of reach at {at}");
        player.UseFromAStepAway(item.GameObject);
        Assert.True(game.Flow.playerController.m_itemHoldPlayer == item, $"{what} could not be picked up again at {at}");
    }
}
