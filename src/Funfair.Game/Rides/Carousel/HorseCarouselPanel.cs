using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.UI.Hud;

namespace Funfair.Game.Rides;

/// <summary>
/// The carousel's throw panel: the whole screen takes the throwing drag, a hand flicks upwards to show the
/// gesture until the first throw, an arrow follows the throw being aimed, and a key cap says which key aims by
/// keyboard instead.
/// </summary>
public sealed class HorseCarouselPanel : MiniGamePanel
{
    public override string Name => PreConstsMiniGameUI.MINIGAME_HORSECAROUSEL;

    /// <summary>The key held to aim and let go to throw.</summary>
    public const Key ThrowKey = Key.Space;

    public override void Build(Transform panel)
    {
        var area = Ui.Fill(panel, "ThrowArea", new Color(0, 0, 0, 0));
        var drag = area.GameObject.AddComponent<DragShootMarblesUI>();

        var aim = Ui.Image(area.Transform, "Aim", Ui.Center, Vector2.Zero, new Vector2(70, 200), new Color(1f, 0.9f, 0.35f, 0.85f), SpriteBuilder.Get("arrow_up"));
        aim.RaycastTarget = false;
        aim.GameObject.SetActive(false);
        drag.m_aim = aim.RectTransform;

        var hint = Ui.Rect(area.Transform, "Tutorials", Ui.Bottom, new Vector2(0, 330), new Vector2(900, 420));
        var hand = Ui.Image(hint, "Hand", Ui.Bottom, new Vector2(0, 60), new Vector2(170, 170), Color.White, SpriteBuilder.Get("hand"));
        hand.RaycastTarget = false;
        var flick = hand.GameObject.AddComponent<TweenComponent>();
        flick.Property = TweenProperty.LocalPosition;
        flick.To = new Vector3(0, 220, 0);
        flick.Relative = true;
        flick.Duration = 0.9f;
        flick.Ease = Ease.OutQuad;
        flick.LoopType = LoopType.Restart;
        flick.Realtime = true;
        Ui.Label(hint, "Text", "CAROUSEL_THROW_HINT", Ui.Top, new Vector2(0, -30), new Vector2(900, 70), 40, Ui.Ink);
        drag.m_tutorials = hint.GameObject;

        // How close the player is to the win, counted over every ride: the boxes fall in one ride and stand up
        // again for the next, so nothing in the gallery shows it.
        var goldBox = Ui.PanelBox(area.Transform, "GoldCount", Ui.Top, new Vector2(0, -120), new Vector2(560, 84));
        goldBox.RaycastTarget = false;
        var gold = Ui.Label(goldBox.Transform, "Text", "CAROUSEL_GOLD_COUNT", Ui.Center, Vector2.Zero, new Vector2(540, 76), 38, Ui.Gold);
        drag.m_goldCount = gold.GameObject.GetComponent<Funfair.Engine.Localization.LocalizedLabel>();

        var keyBox = Ui.PanelBox(area.Transform, "KeyHint", Ui.BottomRight, new Vector2(-260, 90), new Vector2(460, 90));
        Ui.Label(keyBox.Transform, "Text", "CAROUSEL_THROW_KEY", Ui.Center, Vector2.Zero, new Vector2(440, 80), 30, Ui.Gold);

        Runtime.Current.GetSystem<DesktopBindings>().Hold(area, new InputTrigger[] { ThrowKey }, drag.KeyDown, drag.KeyUp);
    }
}
