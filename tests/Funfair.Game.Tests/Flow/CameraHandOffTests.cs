/*
 * Checks who holds the view when gameplay hands it to a scene camera and back through ChangeCam,
 * and that the first map's opening sequence is tied to the load. Each test starts a fresh game,
 * clicks Play and waits for map 1, since the flow's map and the HUD are used from there on.
 */
using Funfair.Engine;
using Funfair.Engine.Cameras;

namespace Funfair.Game.Tests.Flow;

public class CameraHandOffTests
{
    [Fact]
    public void EachHandOffRunsItsOwnCompletionAfterItsOwnWaitAndTheLastBlendTimeWins()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var puzzleCam = new GameObject("PuzzleCam");
        puzzleCam.AddComponent<VirtualCamera>().Priority = 20;
        // Starts inactive so that it cannot take the view before ChangeCam switches it on.
        puzzleCam.SetActive(false);
        var done = new List<string>();

        // The two waits overlap. This one is due at 1.0 s; the one started at 0.25 s with a 0.5 s
        // wait is due at 0.75 s. At 0.8 s only "back" has run, and at 1.1 s both have, so a later
        // hand-off neither cancels nor hurries an earlier one.
        game.Flow.ChangeCam(puzzleCam, false, 1f, () => done.Add("to puzzle"));
        game.Host.StepSeconds(0.25f);
        game.Flow.ChangeCam(puzzleCam, true, 0.5f, () => done.Add("back"));
        Assert.Equal(0.5f, game.Flow.m_cameraBrain.DefaultBlendTime);
        Assert.False(puzzleCam.ActiveSelf);
        Assert.Same(game.Flow.playerController.m_virtualCameraPlayer, game.Flow.m_cameraBrain.ActiveVirtualCamera);

        game.Host.StepSeconds(0.55f);
        Assert.Equal(new[] { "back" }, done);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "back", "to puzzle" }, done);
    }

    [Fact]
    public void HandingTheViewToASceneCameraHidesTheCrosshair()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var cam = new GameObject("Cam");
        cam.AddComponent<VirtualCamera>();
        cam.SetActive(false);
        game.Flow.ChangeCam(cam, false, 0f, null);
        game.Host.Step(2);
        Assert.False(game.Screens.gamePlay.m_MiddleRaycast!.ActiveSelf);
        Assert.Same(cam.GetComponent<VirtualCamera>(), game.Flow.m_cameraBrain.ActiveVirtualCamera);
    }

    [Fact]
    public void TheElevatorIntroRunsOncePerLoadOfTheFirstMap()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.Click(game.Screens.homeUI.m_btnPlay!);
        game.WaitForMap(1);
        var map = game.Flow.mapController!;
        Assert.True(map.checkIntroGame);
        game.Host.StepSeconds(6f);
        Assert.False(game.Screens.gamePlay.m_panelBlack!.ActiveSelf);
        Assert.True(game.Screens.gamePlay.popupTutorials!.ActiveSelf);

        // Switching the map object off and on enables it again without a new load, so the black
        // panel of the intro must not return.
        map.GameObject.SetActive(false);
        map.GameObject.SetActive(true);
        game.Host.StepSeconds(0.5f);
        Assert.False(game.Screens.gamePlay.m_panelBlack!.ActiveSelf);
    }
}
