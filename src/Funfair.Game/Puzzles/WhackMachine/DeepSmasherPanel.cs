using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The whack machine's panel: the goal along the foot of the screen, and in the corner a keypad of the nine holes, whose digits
/// whack them from the keyboard. Nothing on it takes a tap, so every tap on the screen reaches the worms.
/// </summary>
public sealed class DeepSmasherPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_DEEPSMASHER;

    public override void Build(Transform panel)
    {
        var hud = panel.GameObject.AddComponent<DeepSmasherKeys>();
        // The whole screen is the machine's to tap: this area over the look area keeps a mouse click from being
        // taken for a click in the view (which captures the cursor for looking), and the hand lets it through.
        var taps = Ui.Image(panel, "TapArea", Ui.Center, Vector2.Zero, new Vector2(1920, 1080), new Color(0, 0, 0, 0));
        taps.GameObject.AddComponent<WhackTapArea>();
        // Along the foot of the screen, over the cabinet's front: the top belongs to the ad banner and the hearts.
        var banner = Ui.Image(panel, "Banner", Ui.Bottom, new Vector2(0, 125), new Vector2(1100, 80), new Color(0, 0, 0, 0.45f), SpriteBuilder.Get("panel_dim"));
        banner.RaycastTarget = false;
        Map3Texts.Label(banner.Transform, "Goal", "MAP3_WHACK_HINT", Ui.Center, Vector2.Zero, new Vector2(1060, 76), 44, Ui.Gold);
        var pad = Ui.Image(panel, "Keypad", Ui.BottomRight, new Vector2(-190, 230), new Vector2(300, 300), new Color(0, 0, 0, 0.35f), SpriteBuilder.Get("panel_dim"));
        pad.RaycastTarget = false;
        Map3Texts.Label(panel, "KeypadHint", "MAP3_WHACK_KEYS", Ui.BottomRight, new Vector2(-420, 50), new Vector2(800, 60), 26);
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        for (int digit = 1; digit <= 9; digit++)
        {
            int col = (digit - 1) % 3, row = (digit - 1) / 3;
            var cell = Ui.Image(pad.Transform, $"Key{digit}", Ui.Center, new Vector2((col - 1) * 95, (row - 1) * 95), new Vector2(84, 84),
                new Color(1f, 0.6f, 0.2f, 0.55f), SpriteBuilder.Get("button_round_dark"));
            cell.RaycastTarget = false;
            Ui.PlainLabel(cell.Transform, "Digit", digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.Center, Vector2.Zero,
                new Vector2(80, 80), 44).RaycastTarget = false;
            int hole = DeepSmasherMachine.HoleOfKey(digit);
            bindings.Press(cell, new InputTrigger[] { Key.Digit0 + digit }, () => hud.Whack(hole));
        }
    }
}

/// <summary>Marks the whack panel's screen-wide tap area, which is the machine's and no HUD button.</summary>
public class WhackTapArea : Behaviour
{
}

/// <summary>The panel's link to the cabinet in the loaded map, found each time the panel opens.</summary>
public class DeepSmasherKeys : Behaviour
{
    public DeepSmasherMachine? m_deepSmasherMachine;

    protected override void OnEnable() => m_deepSmasherMachine = GameObject.FindFirstObjectOfType<DeepSmasherMachine>();

    public void Whack(int hole) => m_deepSmasherMachine?.WhackHole(hole);
}
