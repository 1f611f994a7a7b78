using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.Puzzles;

/// <summary>
/// The jammed freight lift as a player with the crowbar meets it: a latch to pry is there to see where the arrow
/// points, the crowbar put into the seam stands there at the size it had in the hand for the lever's camera to
/// show, and once the leaves part the latch and the crowbar are gone.
/// </summary>
public class FreightLiftLockTests
{
    [Fact]
    public void TheLatchShowsWhereToPryAndTheCrowbarInTheSeamIsSeenFullSizeUntilTheDoorsOpen()
    {
        using var game = new GameFixture();
        var (player, hall) = FacingTheLockWithTheCrowbar(game);
        var hud = game.Screens.gamePlay;
        var latch = hall.Map.Transform.Find("LE1Latch")!.GameObject;
        var lockBox = hall.FreightLift.GameObject.GetComponent<Funfair.Engine.Physics.BoxCollider>()!;
        var view = game.Flow.m_cameraBrain.GameObject.GetComponent<Camera>()!;

        // From the corridor, the latch is in view and marks the box the crosshair finds.
        player.WaitUntil(() => hud.m_selection.m_pickAndReleaseBn!.ActiveInHierarchy, "the use button over the lock", 2f);
        Assert.True(latch.ActiveInHierarchy, "nothing to see where the lock is");
        var seen = Bounds(latch);
        Assert.True(seen.Intersects(lockBox.Bounds), $"the latch {seen} is not where the lock {lockBox.Bounds} is");
        Assert.True(InView(view, seen.Center), "the latch is out of view while the lock is aimed at");

        // E fits the crowbar; the lever's camera shows it standing in the seam, as long as it was in the hand.
        float inHand = Bounds(hall.Crowbar.GameObject).Size.Length();
        game.Tap(Key.E);
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameCrowbar").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the crowbar panel", 3f);
        var crowbar = Bounds(hall.Crowbar.GameObject);
        Assert.InRange(crowbar.Size.Length(), inHand * 0.8f, inHand * 1.2f);
        Assert.InRange(crowbar.Size.Y, 0.6f, 1f);
        Assert.True(Vector3.Distance(crowbar.Center, lockBox.Bounds.Center) < 0.4f, $"the crowbar {crowbar} is not at the lock");
        Assert.True(InView(view, crowbar.Center), "the lever's camera does not show the crowbar");

        player.Drag((RectTransform)panel.Transform.Find("DragArea")!, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), seconds: 1f);
        player.WaitUntil(() => !panel.ActiveInHierarchy, "the doors to be pried open", 6f);
        Assert.False(latch.ActiveInHierarchy, "the latch is still there with the doors open");
        Assert.False(hall.Crowbar.GameObject.ActiveInHierarchy, "the crowbar is still in the seam with the doors open");

        // Looking through the open doors, the player is not told the lift is jammed.
        player.Wait(1.5f);
        player.LookAt(hall.FreightLift.Transform.Position);
        player.Tap(Key.LeftShift);
        Assert.DoesNotContain("Jammed", hud.m_aimPrompt!.Shown);
    }

    [Fact]
    public void AMouseCapturedForLookingIsFreedByTheCrowbarPanelSoItsDragPries()
    {
        using var game = new GameFixture();
        var (player, _) = FacingTheLockWithTheCrowbar(game);
        var hud = game.Screens.gamePlay;

        // A click in the view captures the mouse; E fits the crowbar.
        var capture = Runtime.Current.GetSystem<MouseCapture>();
        game.Pointer.MoveMouse(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Pointer.PressMouseButton(MouseButton.Left);
        game.Host.Step();
        game.Pointer.ReleaseMouseButton(MouseButton.Left);
        game.Host.Step(2);
        Assert.True(capture.Captured);
        game.Tap(Key.E);
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameCrowbar").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the crowbar panel", 3f);
        Assert.False(capture.Captured, "the cursor is still held for looking over the crowbar panel");

        // The mouse dragged across the panel, as a finger would be.
        var area = ((RectTransform)panel.Transform.Find("DragArea")!).GetScreenRect();
        game.Pointer.MoveMouse(new Vector2(area.XMin + area.Width * 0.2f, area.Center.Y));
        game.Pointer.PressMouseButton(MouseButton.Left);
        game.Host.Step();
        for (int i = 0; i < 40; i++)
        {
            game.Pointer.MoveMouseBy(new Vector2(area.Width * 0.6f / 40, 0));
            game.Host.Step();
        }
        game.Pointer.ReleaseMouseButton(MouseButton.Left);
        player.WaitUntil(() => !panel.ActiveInHierarchy, "the doors to be pried open", 6f);
        Assert.Contains("COMPLETED_MINIGAME_CROWBAR", game.Analytics.Events);
    }

    // The lever pries by how far the finger went: a quarter of the panel's width does it and a tenth does not, alike
    // at 30, 60 and 144 frames a second and whether the stroke is a slow push or a flick.
    [Theory]
    [InlineData(30, 0.25f, 0.6f, true)]
    [InlineData(60, 0.25f, 0.6f, true)]
    [InlineData(144, 0.25f, 0.6f, true)]
    [InlineData(144, 0.25f, 0.05f, true)]
    [InlineData(30, 0.1f, 0.6f, false)]
    [InlineData(144, 0.1f, 0.6f, false)]
    [InlineData(144, 0.1f, 0.05f, false)]
    public void TheCrowbarPriesByTheDistanceDraggedAtAnyFrameRate(int framesPerSecond, float widths, float seconds, bool pries)
    {
        using var game = new GameFixture();
        var (player, hall) = FacingTheLockWithTheCrowbar(game);
        var hud = game.Screens.gamePlay;
        player.Use(hall.FreightLift.GameObject);
        var panel = hud.m_lstMiniGameUi.First(p => p.nameGame == "MiniGameCrowbar").ui;
        player.WaitUntil(() => panel.ActiveInHierarchy, "the crowbar panel", 3f);
        player.Wait(1.2f);

        game.Host.FrameTime = 1f / framesPerSecond;
        var area = (RectTransform)panel.Transform.Find("DragArea")!;
        player.Drag(area, new Vector2(0.4f, 0.5f), new Vector2(0.4f + widths, 0.5f), seconds);
        game.Host.FrameTime = 1f / 60f;
        player.Wait(4.5f);
        Assert.Equal(pries, !panel.ActiveInHierarchy);
        Assert.Equal(pries, game.Analytics.Events.Contains("COMPLETED_MINIGAME_CROWBAR"));
    }

    /// <summary>A new game on the first map, the crowbar in hand, standing in the corridor facing the freight lift's lock.</summary>
    [Fact]
    public void TheLockSaysItIsJammedUntilTheCrowbarIsInTheHandThenOffersToPry()
    {
        using var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        var prompt = game.Screens.gamePlay.m_aimPrompt!;
        game.Teleport(new Vector3(35.8f, -4f, 17.25f));
        player.LookAt(hall.FreightLift.Transform.Position);
        player.Tap(Key.LeftShift);
        Assert.Equal("Jammed: it needs something to pry it open", prompt.Shown);

        hall.Crowbar.PickItemNotNumber();
        game.Host.StepSeconds(1f);
        Assert.Equal("E  Pry it open with the crowbar", prompt.Shown);
    }

    static (ScriptedPlayer Player, Map1Layout Hall) FacingTheLockWithTheCrowbar(GameFixture game)
    {
        var player = new ScriptedPlayer(game);
        player.StartNewGameOnTheFirstMap();
        var hall = game.Layout<Map1Layout>();
        hall.Crowbar.PickItemNotNumber();
        game.Host.StepSeconds(1f);
        game.Teleport(new Vector3(35.8f, -4f, 17.25f));
        player.LookAt(hall.FreightLift.Transform.Position);
        return (player, hall);
    }

    static Bounds Bounds(GameObject root)
    {
        var parts = root.GetComponentsInChildren<MeshRenderer>();
        var all = parts[0].WorldBounds;
        foreach (var part in parts) all.Encapsulate(part.WorldBounds);
        return all;
    }

    static bool InView(Camera view, Vector3 point)
    {
        var v = view.WorldToViewportPoint(point);
        return v.Z > 0 && v.X > 0.05f && v.X < 0.95f && v.Y > 0.05f && v.Y < 0.95f;
    }
}
