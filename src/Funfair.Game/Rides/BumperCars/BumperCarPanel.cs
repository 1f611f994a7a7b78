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
        var wheelArea = Ui.Image(panel, "WheelArea", Ui.BottomLeft, new Vector2(330, 330), new Vector2(520, 520), new Color(0, 0, 0, 0));
        var wheelPicture = Ui.Image(wheelArea.Transform, "Wheel", Ui.Center, Vector2.Zero, new Vector2(440, 440), Color.White, SpriteBuilder.Get("steering_wheel"));
        wheelPicture.RaycastTarget = false;
        var wheel = wheelArea.GameObject.AddComponent<SteeringWheelCarUI>();
        wheel.Wheel = wheelPicture.RectTransform;

        var gas = Ui.Image(panel, "PedalUp", Ui.BottomRight, new Vector2(-200, 250), new Vector2(200, 300), Color.White, SpriteBuilder.Get("pedal_gas"));
        var up = gas.GameObject.AddComponent<CarDashboardUpUI>();
        var brake = Ui.Image(panel, "PedalDown", Ui.BottomRight, new Vector2(-440, 210), new Vector2(180, 220), Color.White, SpriteBuilder.Get("pedal_brake"));
        var down = brake.GameObject.AddComponent<CarDashboardDownUI>();
        var counterBox = Ui.PanelBox(panel, "Counter", Ui.Top, new Vector2(0, -90), new Vector2(300, 120));
        down.m_txtCar = Ui.PlainLabel(counterBox.Transform, "Count", "0/4", Ui.Center, Vector2.Zero, new Vector2(280, 110), 72, Ui.Gold);

        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        bindings.Turn(wheelArea, () => wheel.WheelAngle, v => wheel.WheelAngle = v, KeyTurnRate, wheel.MaxSteerAngle,
            held: h => wheel.heldByKeys = h, negative: KeyMap.Triggers(BoundAction.SteerLeft), positive: KeyMap.Triggers(BoundAction.SteerRight));
        bindings.Hold(gas, KeyMap.Triggers(BoundAction.Gas), up.Press, up.Release);
        bindings.Hold(brake, KeyMap.Triggers(BoundAction.Brake), down.Press, down.Release);
        bindings.Hold(gas, new InputTrigger[] { Key.Space }, () => up.isKeyHeld = true, () => up.isKeyHeld = false);
        bindings.Hold(brake, new InputTrigger[] { Key.LeftShift }, () => down.isKeyHeld = true, () => down.isKeyHeld = false);
    }
}
