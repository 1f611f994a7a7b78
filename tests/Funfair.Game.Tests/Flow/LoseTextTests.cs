/*
 * Checks that the lose screen's headline matches how the player lost, using Spanish texts. One
 * game goes through a fall, a revive by ad and then a plain showing of the screen, in that order,
 * so wording left over from the fall would be caught.
 */
using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Flow;

public class LoseTextTests
{
    /// <summary>
    /// Looks the label up by its object name, "Caught", which holds the fall's wording as well.
    /// </summary>
    static string Headline(GameFixture game) =>
        game.Screens.loseUI.Transform.Find("Caught")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void AFallSaysThePlayerFellAndACatchAfterItSaysCaught()
    {
        using var game = new GameFixture(DeviceLanguage.Spanish);
        game.WaitForHome();
        game.ContinueToMap(2);
        var pit = game.Layout<Map2Layout>().DeadZone.Transform.Position;
        game.Teleport(pit + new Vector3(0, 0.5f, 0));
        Assert.True(game.Host.StepUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, 120), "the lose screen never showed");
        Assert.Equal("¡Te caíste!", Headline(game));

        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(2);
        // A monster shows the lose screen as it is.
        game.Screens.loseUI.ShowUI();
        game.Host.Step();
        Assert.Equal("¡Te atraparon!", Headline(game));
    }
}
