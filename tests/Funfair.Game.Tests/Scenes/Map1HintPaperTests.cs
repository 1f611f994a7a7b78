using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The words on the bumper-car hall's hint papers lie on the sheet, so no part of a line hides behind it, and read
/// the right way up, facing the player, both pinned to the wall and held up to the reading camera.
/// </summary>
public class Map1HintPaperTests
{
    [Fact]
    public void The_gate_paper_reads_upright_on_the_wall_and_in_the_hand()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var paper = hall.PS2.Transform;

        // Pinned to the wall, seen from the corridor.
        game.Teleport(new Vector3(-5.6f, 0f, -0.4f));
        player.Wait(0.2f);
        ReadableFromTheCamera(paper, "on the wall");

        // Taken up to be read.
        player.Use(hall.PS2.GameObject);
        player.Wait(0.8f);
        Assert.True(hall.PS2.m_cam!.ActiveSelf, "the reading view is not up");
        ReadableFromTheCamera(paper, "being read");
    }

    /// <summary>
    /// Of the words on the sheet's two faces, the ones on the camera's side lie flat on the sheet, read from the
    /// camera's side (a label reads from the side its forward points away from) and stand the right way up.
    /// </summary>
    static void ReadableFromTheCamera(Transform paper, string where)
    {
        var eye = Camera.Main!.Transform.Position;
        var normal = Vector3.Transform(Vector3.UnitY, paper.Rotation);
        float eyeSide = Vector3.Dot(eye - paper.Position, normal);
        var words = paper.GameObject.GetComponentsInChildren<TextLabel3D>(true)
            .Single(w => Vector3.Dot(w.Transform.Position - paper.Position, normal) * eyeSide > 0f);
        Assert.False(words.FaceCamera);
        Assert.True(MathF.Abs(Vector3.Dot(words.Transform.Forward, normal)) > 0.99f, $"the words {where} stand off the sheet");
        Assert.True(Vector3.Dot(words.Transform.Forward, words.Transform.Position - eye) > 0f, $"the words {where} face away from the camera");
        Assert.True(words.Transform.Up.Y > 0.95f, $"the words {where} lean: up {words.Transform.Up}");
    }
}
