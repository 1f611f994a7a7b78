using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The maze panel: a wide area to drag in, which tilts the box, with a hand showing the gesture until the first
/// drag; the arrow keys tilt it too. The exit (or Escape) leaves the marble where it lies.
/// </summary>
public sealed class FindPathMarblesPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_FINDPATHMARBLES;

    /// <summary>Reference units of drag a held arrow key stands for, each second: a steady drag at 24 degrees a second.</summary>
    public const float KeyDragPerSecond = 800f;

    public override void Build(Transform panel)
    {
        var area = Ui.Image(panel, "DragArea", Ui.Center, new Vector2(0, -40), new Vector2(1500, 800), new Color(0, 0, 0, 0.01f));
        var drag = area.GameObject.AddComponent<DragFindPathMarbles>();
        var hand = Ui.Image(area.Transform, "Hand", Ui.Center, new Vector2(-200, -150), new Vector2(170, 170), Color.White, SpriteBuilder.Get("hand"));
        hand.RaycastTarget = false;
        var sweep = hand.GameObject.AddComponent<TweenComponent>();
        sweep.Property = TweenProperty.LocalPosition;
        sweep.To = new Vector3(400, 300, 0);
        sweep.Relative = true;
        sweep.Duration = 1.2f;
        sweep.Ease = Ease.InOutSine;
        sweep.LoopType = LoopType.Yoyo;
        drag.m_tutorials = hand.GameObject;
        // The hint and exit go over the drag area, so they are the ones a press there reaches.
        LuckyBoxPanel.Build(panel, rotCircle: false, "MAP3_MAZE_HINT");
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        foreach (var (key, way) in new (Key, Vector2)[] { (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY) })
            bindings.Hold(area, new InputTrigger[] { key }, whileHeld: () => drag.Tilt(way * KeyDragPerSecond * Time.DeltaTime));
    }
}
