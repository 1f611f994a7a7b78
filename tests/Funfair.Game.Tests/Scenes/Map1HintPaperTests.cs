using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The words on the bumper-car hall's hint papers lie on the sheet, so no part of a line hides behind it, and read
/// the right way up both pinned to the wall and held up to the reading camera.
/// </summary>
public class Map1HintPaperTests
{
    [Fact]
    public void The_gate_paper_reads_upright_on_the_wall_and_in_the_hand()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var hall = game.Layout<Map1Layout>();
        var hud = game.Screens.gamePlay;
        player.WaitUntil(() => hud.popupTutorials!.ActiveInHierarchy, "the lift to land and the hint to show", 12f);
        player.Wait(1.2f);
        game.Tap(Funfair.Engine.Input.Key.Escape);
        var words = hall.PS2.Transform.Find("Text")!.GameObject.GetComponent<TextLabel3D>()!;
        Assert.False(words.FaceCamera);
        var sheetNormal = () => Vector3.Transform(Vector3.UnitY, hall.PS2.Transform.Rotation);

        // Pinned to the wall: upright, lying on the sheet's face.
        game.Teleport(new Vector3(-5.6f, 0f, -0.4f));
        player.Wait(0.2f);
        Assert.True(words.Transform.Up.Y > 0.95f, $"the words on the wall lean: up {words.Transform.Up}");
        Assert.True(MathF.Abs(Vector3.Dot(words.Transform.Forward, sheetNormal())) > 0.99f, "the words stand off the sheet");

        // Taken up to be read: still upright, still on the sheet.
        player.Use(hall.PS2.GameObject);
        player.Wait(0.8f);
        Assert.True(hall.PS2.m_cam!.ActiveSelf, "the reading view is not up");
        Assert.True(words.Transform.Up.Y > 0.95f, $"the words being read lean: up {words.Transform.Up}");
        Assert.True(MathF.Abs(Vector3.Dot(words.Transform.Forward, sheetNormal())) > 0.99f, "the words stand off the sheet");
    }
}
