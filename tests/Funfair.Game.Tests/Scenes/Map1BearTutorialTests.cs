using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The cut to the bear in its opened kennel asks for the use key in a box that leaves the bear and its red
/// battery label in view: the 8 % is what the player must notice, at every window shape.
/// </summary>
public class Map1BearTutorialTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1200)]
    public void TheUseBoxLeavesTheBearsBatteryLabelInView(int width, int height)
    {
        using var game = new GameFixture();
        Screen.Width = width;
        Screen.Height = height;
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        game.Flow.mapController!.PickItem(Map1.KindKey);
        hall.D2.GameObject.SetActive(false);
        game.Teleport(new Vector3(-11.5f, 0f, 3.6f));
        player.LookAt(hall.Kennel.Transform.Position);
        player.WaitUntil(() => hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, "the use button over the padlock", 2f);
        game.Tap(Key.E);
        player.WaitUntil(() => !hall.Kennel.GameObject.ActiveSelf, "the kennel to open", 3f);
        game.Host.StepSeconds(1.5f);

        // A step towards the kennel: the view cuts to the bear and the box asks for the use key.
        game.Teleport(new Vector3(-12f, 0f, 4.6f));
        var box = hud.m_popupTutorialUse!;
        player.WaitUntil(() => box.ActiveInHierarchy, "the bear tutorial's box", 3f);
        game.Host.StepSeconds(1f);
        Assert.Same(hall.Bear.m_camTutorials!.GetComponent<Funfair.Engine.Cameras.VirtualCamera>(), game.Flow.m_cameraBrain.ActiveVirtualCamera);

        var view = game.Flow.m_cameraBrain.GameObject.GetComponent<Camera>()!;
        var rect = (RectTransform)box.Transform;
        var label = hall.Bear._txtPercentBattery!;
        Assert.True(label.GameObject.ActiveInHierarchy);
        foreach (var (what, at) in new[] { ("battery label", label.Transform.Position), ("bear", hall.Bear.Transform.Position + new Vector3(0, 0.15f, 0)) })
        {
            var p = view.WorldToScreenPoint(at);
            Assert.True(p.Z > 0 && p.X > 0 && p.X < width && p.Y > 0 && p.Y < height, $"the {what} is out of the tutorial's view at {p}");
            // The label's words reach a little above and below its point.
            for (float dy = -0.03f * height; dy <= 0.03f * height; dy += 0.015f * height)
                Assert.False(rect.ContainsScreenPoint(new Vector2(p.X, p.Y + dy)), $"the box covers the {what} at {p}");
        }
    }
}
