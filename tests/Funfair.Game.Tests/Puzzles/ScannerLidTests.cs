using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// A player pressed up against the gate's scanner opens it and hands the bear over: its lid never comes into the
/// view's face, so the player sees the scanner and not the inside of its lid.
/// </summary>
public class ScannerLidTests
{
    [Fact]
    public void TheToysPictureSitsInsideTheScannersCase()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var scanner = hall.Gate.Transform;
        var picture = hall.Gate.m_spriteStuffedAnimal!.WorldBounds;
        var caseBox = scanner.Find("Case")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.True(picture.Size.Y < caseBox.Size.Y && picture.Size.Length() > 0.1f, $"the picture is {picture.Size} against a case of {caseBox.Size}");
        foreach (var corner in new[] { picture.Min, picture.Max })
            Assert.True(corner.Y >= caseBox.Min.Y && corner.Y <= caseBox.Max.Y, $"the picture reaches {corner.Y:0.00} m, past the case's {caseBox.Min.Y:0.00}..{caseBox.Max.Y:0.00}");
    }

    [Theory]
    [InlineData(0f)]    // straight at its face
    [InlineData(35f)]   // from a little to the side (the other side is the corridor's wall)
    public void TheOpeningLidStaysClearOfTheViewOfAPlayerStandingRightAtTheScanner(float fromSide)
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        hall.Bear.m_tutorials = false;
        hall.Bear.PickItemNotNumber();
        hall.Bear.SetPercentBear(100);
        game.Host.StepSeconds(1f);

        var scanner = hall.Gate.Transform;
        var face = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, fromSide, 0) * scanner.Rotation);
        var start = scanner.Position + face * 1.4f;
        game.Teleport(new Vector3(start.X, 0f, start.Z));
        player.LookAt(scanner.Position + new Vector3(0, 1.3f, 0));
        // Walked on until the scanner stops the player.
        player.Hold(Key.W, 1.5f);
        player.LookAt(scanner.Position + new Vector3(0, 1.3f, 0));
        var use = game.Screens.gamePlay.m_selection.m_pickAndReleaseBn!;
        player.WaitUntil(() => use.ActiveInHierarchy, "the use button over the scanner", 2f);

        var view = game.Flow.m_cameraBrain.GameObject.GetComponent<Camera>()!.Transform;
        var lid = scanner.Find("Lid")!.Find("Panel")!.GameObject.GetComponent<MeshRenderer>()!;
        // The near plane's corners, and a hand's width round them, must stay out of the lid.
        void Clear(string when)
        {
            var near = new Bounds(view.Position, new Vector3(0.3f));
            Assert.False(lid.WorldBounds.Intersects(near), $"{when}: the lid {lid.WorldBounds} is in the face of the view at {view.Position}");
        }
        Clear("before");
        game.Tap(Key.E);
        for (int i = 0; i < 150; i++, game.Host.Step()) Clear($"{i} frames after the scanner was opened");
        Assert.True(hall.Gate.m_waitScan, "the scanner never opened for the bear");

        game.Tap(Key.E);
        for (int i = 0; i < 240; i++, game.Host.Step()) Clear($"{i} frames after the bear was handed over");
        Assert.Equal(90, hall.Bear.m_percentBatteryBear);
    }
}
