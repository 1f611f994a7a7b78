using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI.Hud;
using Funfair.Game.Scenes;

using Funfair.Game.Options;

namespace Funfair.Game.Rides;

/// <summary>
/// The bumper-car dashboard on its mini-game panel: the wheel on the left, the two pedals on the right, the hit
/// counter between them, and the keys and gamepad that stand in for a finger on each.
/// </summary>
public sealed class BumperCarPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_BUMPERCAR;

    /// <summary>Degrees per second the wheel turns while A / D or an arrow is held.</summary>
    public const float KeyTurnRate = 320f;

    public override void Build(Transform panel)
    {
        var wheelArea = Ui.Image(panel, "WheelArea", Ui.BottomLeft, new Vector2(300, 300), new Vector2(480, 480), new Color(0, 0, 0, 0));
        // See-through, so a rival passing behind the wheel's corner of the screen is still seen.
        var wheelPicture = Ui.Image(wheelArea.Transform, "Wheel", Ui.Center, Vector2.Zero, new Vector2(400, 400), new Color(1f, 1f, 1f, 0.7f), SpriteBuilder.Get("steering_wheel"));
        wheelPicture.RaycastTarget = false;
        var wheel = wheelArea.GameObject.AddComponent<SteeringWheelCarUI>();
        wheel.Wheel = wheelPicture.RectTransform;

        var gas = Ui.Image(panel, "PedalUp", Ui.BottomRight, new Vector2(-200, 250), new Vector2(200, 300), Color.White, SpriteBuilder.Get("pedal_gas"));
        var up = gas.GameObject.AddComponent<CarDashboardUpUI>();
        var brake = Ui.Image(panel, "PedalDown", Ui.BottomRight, new Vector2(-440, 210), new Vector2(180, 220), Color.White, SpriteBuilder.Get("pedal_brake"));
        var down = brake.GameObject.AddComponent<CarDashboardDownUI>();
        // Below the ad banner that holds the top centre, so the whole count shows.
        var counterBox = Ui.PanelBox(panel, "Counter", Ui.Top, new Vector2(0, -180), new Vector2(260, 100));
        down.m_txtCar = Ui.PlainLabel(counterBox.Transform, "Count", "0/4", Ui.Center, Vector2.Zero, new Vector2(240, 92), 64, Ui.Gold);
        var rule = Ui.PanelBox(panel, "Rule", Ui.Top, new Vector2(0, -290), new Vector2(1240, 100));
        rule.RaycastTarget = false;
        var ruleText = Ui.Label(rule.Transform, "Text", "BUMPER_RULE", Ui.Center, Vector2.Zero, new Vector2(1200, 92), 38, Ui.Ink);
        ruleText.BestFit = true;
        ruleText.BestFitMinSize = 24;
        ruleText.BestFitMaxSize = 38;
        var won = Ui.PanelBox(panel, "Won", Ui.Center, new Vector2(0, 120), new Vector2(900, 170));
        won.RaycastTarget = false;
        Ui.Label(won.Transform, "Text", "BUMPER_WON", Ui.Center, Vector2.Zero, new Vector2(860, 150), 80, Ui.Gold);
        var board = panel.GameObject.AddComponent<BumperCarBoard>();
        board.rule = rule.GameObject;
        board.won = won.GameObject;
        won.GameObject.SetActive(false);
        down.m_board = board;

        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        bindings.Turn(wheelArea, () => wheel.WheelAngle, v => wheel.WheelAngle = v, KeyTurnRate, wheel.MaxSteerAngle,
            held: h => wheel.heldByKeys = h, negative: KeyMap.Triggers(BoundAction.SteerLeft), positive: KeyMap.Triggers(BoundAction.SteerRight));
        bindings.Hold(gas, KeyMap.Triggers(BoundAction.Gas), up.Press, up.Release);
        bindings.Hold(brake, KeyMap.Triggers(BoundAction.Brake), down.Press, down.Release);
        bindings.Hold(gas, new InputTrigger[] { Key.Space }, () => up.isKeyHeld = true, () => up.isKeyHeld = false);
        bindings.Hold(brake, new InputTrigger[] { Key.LeftShift }, () => down.isKeyHeld = true, () => down.isKeyHeld = false);
    }
}
