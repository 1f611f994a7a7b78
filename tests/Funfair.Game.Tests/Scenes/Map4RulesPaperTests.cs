using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;
using static Funfair.Game.Tests.Walkthrough.WalkthroughSteps;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The carousel rules on the lectern by the gate read the right way up to a player who walks up from the plaza,
/// before they are taken up to be read as well as while they are.
/// </summary>
public class Map4RulesPaperTests
{
    [Fact]
    public void The_rules_read_upright_on_the_lectern_from_the_plaza_and_in_the_hand()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        game.ContinueToMap(4);
        var map = game.Layout<Map4Layout>();
        var paper = map.PS4.Transform;

        // Come up the path and across the plaza to the lectern, as a first-timer does.
        player.WalkTo(map.BackLot.Doorway("Path").Ahead(-0.8f), within: 1f);
        player.Wait(1f);
        DeclineOffers(game);
        player.WalkTo(map.Plaza.WorldAt(3.6f, 0, 2.4f), seconds: 30f);
        player.LookAt(paper.Position);
        var eye = Camera.Main!.Transform.Position;
        var words = WordsFacing(paper, eye);
        var away = Flat(paper.Position - eye);
        Assert.True(Vector3.Dot(Flat(words.Transform.Up), away) > 0.9f, $"the rules lie turned on the lectern: their top points {words.Transform.Up}");

        player.Use(map.PS4.GameObject);
        player.WaitUntil(() => map.PS4.m_cam!.ActiveSelf, "the rules to come up", 3f);
        player.Wait(0.8f);
        words = WordsFacing(paper, Camera.Main!.Transform.Position);
        Assert.True(words.Transform.Up.Y > 0.95f, $"the rules lean in the reading view: up {words.Transform.Up}");
    }

    /// <summary>Of the words on the sheet's two faces, the ones on the side of <paramref name="eye"/>.</summary>
    static TextLabel3D WordsFacing(Transform paper, Vector3 eye)
    {
        var normal = Vector3.Transform(Vector3.UnitZ, paper.Rotation);
        float eyeSide = Vector3.Dot(eye - paper.Position, normal);
        return paper.GameObject.GetComponentsInChildren<TextLabel3D>(true)
            .Single(w => Vector3.Dot(w.Transform.Position - paper.Position, normal) * eyeSide > 0f);
    }

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));
}
