using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Game.Interactive;
using Funfair.Game.Scenes;
using Funfair.Game.Scenes.Sandbox;
using Funfair.Game.Tests.Interactive;

namespace Funfair.Game.Tests.UI;

/// <summary>The line under the crosshair names what is aimed at and what the use key does to it.</summary>
public class AimPromptTests
{
    public static TheoryData<string, string> Things => new()
    {
        { nameof(SandboxLayout.DoorWithKnob), "E  Open the door" },
        { nameof(SandboxLayout.Bear), "E  Pick up the bear" },
        { nameof(SandboxLayout.Key), "E  Pick up the key" },
        { nameof(SandboxLayout.LockedDoor), "Locked" },
        { nameof(SandboxLayout.Safe), "Locked: it takes a key" },
        { nameof(SandboxLayout.Paper), "E  Read the note" },
        { nameof(SandboxLayout.FilmViewer), "E  Watch the film" },
        { nameof(SandboxLayout.Crowbar), "E  Pick up the crowbar" },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void Aiming_at_a_thing_names_it_and_what_the_use_key_does(string thing, string shown)
    {
        using var room = new TrainingRoom();
        var target = (Items)typeof(SandboxLayout).GetProperty(thing)!.GetValue(room.Room)!;
        var prompt = room.Game.Screens.gamePlay.m_aimPrompt!;
        Approach(room, target);
        room.Player.AimAt(target.GameObject);
        // A key pressed: the player is on the keyboard, and the line names their use key.
        room.Player.Tap(Funfair.Engine.Input.Key.LeftShift);
        Assert.Equal(shown, prompt.Shown);

        // Looking away, the line goes with the aim.
        var eye = Camera.Main!.Transform;
        room.Player.LookAt(eye.Position - eye.Forward * 4f + new Vector3(0, 1f, 0));
        room.Host.Step(2);
        Assert.Null(prompt.Shown);
    }

    [Fact]
    public void After_a_touch_the_prompt_shows_the_action_buttons_hand_and_after_a_key_the_players_own_key()
    {
        using var room = new TrainingRoom();
        var door = room.Room.DoorWithKnob;
        var prompt = room.Game.Screens.gamePlay.m_aimPrompt!;
        // The scripted player turns the view with a finger on the look area: a touch.
        Approach(room, door);
        room.Player.AimAt(door.GameObject);
        room.Host.Step(2);
        Assert.True(prompt.ShowsHand);
        Assert.Equal("Open the door", prompt.Shown);

        room.Player.Tap(Funfair.Engine.Input.Key.W);
        room.Host.Step(2);
        Assert.False(prompt.ShowsHand);
        Assert.Equal("E  Open the door", prompt.Shown);
    }

    [Fact]
    public void The_popcorn_carts_glass_says_where_it_opens_and_its_front_names_the_cart()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var prompt = game.Screens.gamePlay.m_aimPrompt!;
        var cart = GameObject.Find("PopcornCart")!.Transform;

        // From the east, as a player coming in through D1 first sees it: the key lies behind the side pane.
        game.Teleport(new Vector3(-18.6f, 0f, 7.1f));
        player.AimAt(cart.Find("SideEast")!.GameObject);
        game.Host.Step(2);
        Assert.Equal("The cart opens at the front", prompt.Shown);
        Assert.False(game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!.ActiveSelf);

        game.Teleport(new Vector3(-20.5f, 0f, 5.2f));
        player.AimAt(hall.PopcornCart.GameObject);
        game.Host.Step(2);
        Assert.Equal("Open the cart", prompt.Shown);

        // Opened and emptied, the cart has no way in left to point at.
        player.Use(hall.PopcornCart.GameObject);
        player.Wait(1.6f);
        player.Use(hall.Key1.GameObject);
        player.WaitUntil(() => !hall.Key1.GameObject.ActiveInHierarchy, "the key to be taken", 3f);
        player.DeclineOffers();
        game.Teleport(new Vector3(-18.6f, 0f, 7.1f));
        player.AimAt(cart.Find("SideEast")!.GameObject);
        game.Host.Step(2);
        Assert.Null(prompt.Shown);
    }

    /// <summary>Walks to where the thing is used from: a door from its near side, anything else up to it.</summary>
    static void Approach(TrainingRoom room, Items target)
    {
        if (target is Door) room.Player.WalkTo(target.Transform.Position + new Vector3(0.6f, 0, -2f));
        else room.Player.WalkUpTo(target.GameObject, reach: 2.2f);
    }
}
