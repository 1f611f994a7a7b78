using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The rings' panel: what to do along the top, the exit in the corner (Escape presses it), and the keys 1, 2 and
/// 3 for the box's three wiper buttons, which are tapped on the box itself. The middle of the screen is left
/// free, so taps reach the buttons on the box.
/// </summary>
public sealed class RotateCircleMarblesPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_ROTATECIRCLEMARBLES;

    public override void Build(Transform panel)
    {
        var taps = Ui.Image(panel, "TapArea", Ui.Center, Vector2.Zero, new Vector2(1920, 1080), new Color(0, 0, 0, 0));
        taps.GameObject.AddComponent<WipersTapArea>();
        LuckyBoxPanel.Build(panel, rotCircle: true, "MAP3_CIRCLES_HINT");
    }
}

/// <summary>What the lucky box's two panels share: the hint banner and the exit button.</summary>
static class LuckyBoxPanel
{
    public static FindPathMarblesUI Build(Transform panel, bool rotCircle, string hintKey)
    {
        Map3Texts.Install();
        var exit = panel.GameObject.AddComponent<FindPathMarblesUI>();
        exit.m_rotCircle = rotCircle;
        // The maze's hint along the foot of the screen, under the box. The rings' close-up has its wipers and
        // their keys there, so its hint goes along the top, under the ad banner and between the corner buttons.
        var banner = rotCircle
            ? Ui.Image(panel, "Banner", Ui.Top, new Vector2(0, -150), new Vector2(960, 110), new Color(0, 0, 0, 0.5f), SpriteBuilder.Get("panel_dim"))
            : Ui.Image(panel, "Banner", Ui.Bottom, new Vector2(0, 70), new Vector2(1200, 96), new Color(0, 0, 0, 0.5f), SpriteBuilder.Get("panel_dim"));
        banner.RaycastTarget = false;
        var size = rotCircle ? new Vector2(920, 104) : new Vector2(1160, 90);
        Map3Texts.Label(banner.Transform, "Hint", hintKey, Ui.Center, Vector2.Zero, size, rotCircle ? 34 : 38, Ui.Gold);
        // Under the pause and offer buttons in the corner, not behind them.
        var button = Ui.Button(panel, "BtnExit", null, Ui.TopRight, new Vector2(-110, -270), new Vector2(130, 130), exit.ExitBtn,
            sprite: "button_round", icon: "close");
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        bindings.Press(button, new InputTrigger[] { Key.Escape, GamepadButton.B }, button.Click);
        if (!rotCircle) return exit;
        for (int i = 0; i < 3; i++)
        {
            int wiper = i;
            var cap = Ui.Image(panel, $"Key{i + 1}", Ui.Bottom, new Vector2((i - 1) * 110, 80), new Vector2(90, 90), new Color(1f, 1f, 1f, 0.6f),
                SpriteBuilder.Get("button_round_dark"));
            cap.RaycastTarget = false;
            Ui.PlainLabel(cap.Transform, "Digit", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.Center, Vector2.Zero,
                new Vector2(86, 86), 44).RaycastTarget = false;
            bindings.Press(cap, new InputTrigger[] { Key.Digit1 + i }, () => exit.PressWiper(wiper));
        }
        return exit;
    }
}
