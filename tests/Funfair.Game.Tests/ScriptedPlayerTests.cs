/*
 * Checks the helper that plays the game by touch and on foot: its failures must say what went
 * wrong, and its touches must reach UI controls as pointer events. Each test begins with
 * StartMap2, which returns a running fixture and a player driving that same fixture. The touch
 * tests put DragRecorder on panels added to the HUD, step the host once, then compare what the
 * recorder received with the gesture that was asked for.
 */
using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests;

public class ScriptedPlayerTests
{
    static (GameFixture Game, ScriptedPlayer Player) StartMap2()
    {
        var game = new GameFixture();
        var player = new ScriptedPlayer(game);
        game.WaitForHome();
        // The saved level is one below the map it opens, so 1 leads to map 2; it is set before
        // Continue is pressed.
        PrefsSave.SAVE_LEVEL_GAME = 1;
        player.Press(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(2);
        return (game, player);
    }

    [Fact]
    public void The_scripted_player_fails_with_what_it_waited_for_and_where_it_could_not_go()
    {
        var (game, player) = StartMap2();
        // StartMap2 hands the fixture over undisposed, so the test takes ownership here and it is
        // closed even when an assertion throws.
        using var _ = game;

        // The condition can never hold, so only the 0.5 s limit can end this wait.
        var late = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => player.WaitUntil(() => false, "the door to open", 0.5f));
        Assert.Equal("waited 0.5 s for the door to open", late.Message);
        // Beyond the lift lobby's east wall there is no floor to walk on.
        var nowhere = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => player.WalkTo(new Vector3(9f, 0, 0)));
        Assert.StartsWith("walking to <9, 0, 0>: the walkable grid has no way there", nowhere.Message);
        // The shut locker door hides the lock box from the corridor's end; the aim comes round but the view is blocked.
        var lockers = game.Layout<Map2Layout>();
        player.WalkTo(new Vector3(0, 0, 12.5f));
        var hidden = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => player.AimAt(lockers.LB.GameObject));
        Assert.Contains("is in the way", hidden.Message);
    }

    sealed class DragRecorder : Behaviour, IDragHandler, IPointerDownHandler, IPointerUpHandler
    {
        public Vector2 Total;
        public int Drags;
        public bool Held;

        public void OnPointerDown(PointerEventData eventData) => Held = true;

        public void OnPointerUp(PointerEventData eventData) => Held = false;

        public void OnDrag(PointerEventData eventData)
        {
            // Summing the deltas gives end minus start, however many frames the drag was spread
            // over.
            Total += eventData.Delta;
            Drags++;
        }
    }

    [Fact]
    public void A_drag_in_a_panel_reaches_the_panel_as_a_finger_moving_across_it_frame_by_frame()
    {
        var (game, player) = StartMap2();
        using var _ = game;
        var pad = Ui.Fill(game.Screens.gamePlay.Transform, "Pad", new Color(0, 0, 0, 0.02f));
        var recorder = pad.GameObject.AddComponent<DragRecorder>();
        game.Host.Step();

        player.Drag(pad.RectTransform, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.25f), seconds: 0.3f);
        var size = pad.RectTransform.GetScreenRect().Size;
        // A single jump would also give the right total, so the number of events is what proves
        // the finger moved gradually.
        Assert.InRange(recorder.Drags, 10, 30);
        // From 0.2 to 0.8 of the width is 0.6 of it, and from 0.5 to 0.25 of the height is -0.25;
        // precision 0 compares whole units.
        Assert.Equal(0.6f * size.X, recorder.Total.X, 0);
        Assert.Equal(-0.25f * size.Y, recorder.Total.Y, 0);
    }

    [Fact]
    public void A_finger_held_on_one_control_stays_down_while_another_drags_elsewhere_and_lets_go_when_lifted()
    {
        var (game, player) = StartMap2();
        using var _ = game;
        var hud = game.Screens.gamePlay.Transform;
        var pedal = Ui.Image(hud, "Pedal", Ui.BottomRight, new Vector2(-200, 200), new Vector2(200, 200), new Color(1, 1, 1, 0.2f))
            .GameObject.AddComponent<DragRecorder>();
        var wheel = Ui.Image(hud, "Wheel", Ui.BottomLeft, new Vector2(300, 300), new Vector2(400, 400), new Color(1, 1, 1, 0.2f))
            .GameObject.AddComponent<DragRecorder>();
        game.Host.Step();

        using (var foot = player.Touch(pedal))
        using (var hand = player.Touch(wheel, new Vector2(0.5f, 0.9f)))
        {
            hand.SlideTo(new Vector2(0.9f, 0.5f), seconds: 0.3f);
            foot.Hold(0.5f);
            Assert.True(pedal.Held);
            Assert.True(wheel.Held);
            // The slide covers 0.4 of a 400-unit wheel each way, 160 units right and 160 down
            // before canvas scaling, so 50 leaves ample room.
            Assert.True(wheel.Total.X > 50f && wheel.Total.Y < -50f, $"the wheel was dragged by {wheel.Total}");
            Assert.Equal(Vector2.Zero, pedal.Total);
            hand.Lift();
            Assert.False(wheel.Held);
            Assert.True(pedal.Held);
        }
        // The pedal's finger was not lifted by hand; leaving the using block released it.
        Assert.False(pedal.Held);
        var covered = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => player.Touch(game.Screens.gamePlay.m_canvasGrJump!.GetComponent<Button>()!));
        Assert.Equal("the BtnJump button is not on screen to press", covered.Message.Split(Environment.NewLine)[0]);
    }
}
