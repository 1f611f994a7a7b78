using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI.Hud;
using Funfair.Game.Scenes;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The crowbar panel: a wide strip across the lower screen to drag sideways in, and a hand that sweeps left and
/// right over it to show the gesture until the player's own drag takes over.
/// </summary>
public sealed class CrowbarPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_CROWBAR;

    public override void Build(Transform panel)
    {
        var area = Ui.Image(panel, "DragArea", Ui.Bottom, new Vector2(0, 300), new Vector2(1500, 420), new Color(0, 0, 0, 0.18f), SpriteBuilder.Get("panel_dim"));
        var drag = area.GameObject.AddComponent<DragCrowBar>();
        drag.m_speedCrowbar = 0.1f;
        Ui.Image(area.Transform, "ArrowLeft", Ui.Left, new Vector2(120, 0), new Vector2(120, 120), new Color(1, 1, 1, 0.7f), SpriteBuilder.Get("arrow_left")).RaycastTarget = false;
        Ui.Image(area.Transform, "ArrowRight", Ui.Right, new Vector2(-120, 0), new Vector2(120, 120), new Color(1, 1, 1, 0.7f), SpriteBuilder.Get("arrow_right")).RaycastTarget = false;
        var hand = Ui.Image(area.Transform, "Hand", Ui.Center, new Vector2(-260, 0), new Vector2(170, 170), Color.White, SpriteBuilder.Get("hand"));
        hand.RaycastTarget = false;
        var sweep = hand.GameObject.AddComponent<TweenComponent>();
        sweep.Property = TweenProperty.LocalPosition;
        sweep.To = new Vector3(520, 0, 0);
        sweep.Relative = true;
        sweep.Duration = 1.1f;
        sweep.Ease = Ease.InOutSine;
        sweep.LoopType = LoopType.Yoyo;
        drag.m_tutorials = hand.GameObject;
    }
}
