using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Game.Scenes;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Flow;

/// <summary>
/// Every way back into play hands the view to the player again: the brain's live camera is the player's own
/// and the picture is drawn from the player's eye, however the last trip out of gameplay went.
/// </summary>
public class PlayerViewTests
{
    /// <summary>The view is the player's: the brain is on the player's camera, and the main camera stands at its eye.</summary>
    internal static void AssertPlayerView(GameFixture game)
    {
        game.Host.Step(2);
        var own = game.Flow.playerController.m_virtualCameraPlayer;
        var brain = game.Flow.m_cameraBrain;
        Assert.True(own.GameObject.ActiveInHierarchy, "the player's camera is inside an inactive object");
        Assert.Same(own, brain.ActiveVirtualCamera);
        var eye = own.Transform.Position;
        Assert.True(Vector3.Distance(eye, brain.CurrentPose.Position) < 0.01f, $"the view is drawn from {brain.CurrentPose.Position}, the eye is at {eye}");
        Assert.True(Vector3.Distance(eye, Camera.Main!.Transform.Position) < 0.01f, "the main camera is not at the eye");
        var feet = game.Flow.playerMovement.Transform.Position;
        Assert.InRange(eye.Y - feet.Y, 1.2f, 2f);
        Assert.True(new Vector2(eye.X - feet.X, eye.Z - feet.Z).Length() < 0.5f, "the eye is not above the player");
    }

    /// <summary>The home view: the home backdrop's camera is live and nothing of the map just left is drawn.</summary>
    internal static void AssertHomeView(GameFixture game)
    {
        game.Host.Step(2);
        Assert.Equal("HomeCamera", game.Flow.m_cameraBrain.ActiveVirtualCamera?.GameObject.Name);
        var mapShown = GameObject.FindObjectsOfType<Renderer>()
            .Where(r => r.IsActiveAndEnabled && r.GameObject.Scene?.Name.StartsWith("Map") == true)
            .Select(r => r.GameObject.Name).ToArray();
        Assert.Empty(mapShown);
    }

    static void Pause(GameFixture game)
    {
        game.Click(game.Screens.gamePlay.m_btnPause!);
        game.Host.StepSeconds(0.5f);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveSelf, "the pause popup did not open");
    }

    static void FallIntoTheDeadZone(GameFixture game)
    {
        var pit = game.Layout<Map2Layout>().DeadZone.Transform.Position;
        game.Teleport(pit + new Vector3(0, 0.5f, 0));
        Assert.True(game.Host.StepUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, 120), "the lose screen never showed");
    }

    [Fact]
    public void PauseHomeAndPlayAgainGiveThePlayerTheViewBack()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        AssertPlayerView(game);

        Pause(game);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        game.Host.Step(5);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
        Assert.False(game.Screens.gamePlay.GameObject.ActiveInHierarchy, "the HUD stays over the home screen");
        AssertHomeView(game);

        game.ContinueToMap(2);
        AssertPlayerView(game);
        // And again: the second trip out must not be the one that breaks it.
        Pause(game);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        game.CloseAd();
        game.Host.Step(5);
        game.ContinueToMap(3);
        AssertPlayerView(game);
    }

    [Fact]
    public void LoseThenNoThanksThenContinueGivesThePlayerTheViewBack()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        FallIntoTheDeadZone(game);
        game.Click(game.Screens.loseUI.m_btnNoThanks!);
        game.CloseAd();
        game.Host.Step(5);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
        AssertHomeView(game);
        game.ContinueToMap(2);
        AssertPlayerView(game);
    }

    [Fact]
    public void ReviveGivesThePlayerTheViewBack()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        FallIntoTheDeadZone(game);
        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(2);
        AssertPlayerView(game);
        // A second death and revive on the same map, once the next ad has had its moment to load.
        FallIntoTheDeadZone(game);
        game.Host.StepSeconds(1f);
        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(2);
        AssertPlayerView(game);
    }

    /// <summary>The chapter-complete screen's Play again: the offer of a boosted run, and "No, thanks" starts a new game on the first map.</summary>
    [Fact]
    public void TheChapterCompleteScreensPlayAgainStartsANewGameOnTheFirstMap()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(4);
        Walkthrough.Map4Shortcut.CrushTheDinosaur(game);
        Assert.True(game.Host.StepUntil(() => game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy, 600));
        var again = game.Screens.winFullChapterUI.Transform.Find("BtnPlayAgain")!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!;
        game.Click(again);
        game.Host.Step(5);
        Assert.True(game.Screens.winUI.GameObject.ActiveInHierarchy, "Play again does not offer the next run");
        Assert.False(game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy);
        game.Click(game.Screens.winUI.m_btnNoThanks!);
        game.WaitForMap(1);
        AssertPlayerView(game);
    }

    [Fact]
    public void TheChapterCompleteScreenThenContinueGivesThePlayerTheViewBack()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(4);
        Walkthrough.Map4Shortcut.CrushTheDinosaur(game);
        Assert.True(game.Host.StepUntil(() => game.Screens.winFullChapterUI.GameObject.ActiveInHierarchy, 600));
        game.Click(game.Screens.winFullChapterUI.m_btnHome!);
        game.CloseAd();
        game.Host.Step(5);
        Assert.True(game.Screens.homeUI.GameObject.ActiveInHierarchy);
        AssertHomeView(game);
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(4);
        AssertPlayerView(game);
    }
}
