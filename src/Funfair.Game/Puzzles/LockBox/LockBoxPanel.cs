using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI.Hud;
using Funfair.Game.Scenes;

namespace Funfair.Game.Puzzles;

/// <summary>The lock box panel: a clear board over the view to tap the points through, the hint, and the exit button (Escape too).</summary>
public sealed class LockBoxPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_LOCKBOX;

    public override void Build(Transform panel)
    {
        var ui = panel.GameObject.AddComponent<LockBoxUI>();
        Ui.Fill(panel, "Board", new Color(0, 0, 0, 0)).GameObject.AddComponent<LockBoxBoard>();
        // On a dim banner: the board under it is pale, and pale text on it could not be read.
        var banner = Ui.Image(panel, "Banner", Ui.Bottom, new Vector2(0, 90), new Vector2(1200, 80), new Color(0, 0, 0, 0.8f), SpriteBuilder.Get("panel_dim"));
        banner.RaycastTarget = false;
        var hint = Ui.Label(banner.Transform, "Hint", "LOCKBOX_HINT", Ui.Center, Vector2.Zero, new Vector2(1160, 70), 40, Ui.Ink);
        hint.RaycastTarget = false;
        // Down by the thumb, where the jump button stands in play: the top corner is the pause button's, which
        // stays over every panel.
        var exit = Ui.Button(panel, "BtnExit", null, Ui.BottomRight, new Vector2(-200, 200), new Vector2(170, 170), ui.ExitBtn, "button_round_dark", "close");
        Runtime.Current.GetSystem<DesktopBindings>().Press(exit, new InputTrigger[] { Key.Escape }, exit.Click);
    }
}
