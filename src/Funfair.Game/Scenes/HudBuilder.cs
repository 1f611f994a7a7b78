using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Options;
using Funfair.Game.Player;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The gameplay screen: look area, floating joystick, crosshair, jump and pause buttons, item slots, the black
/// panel, the suggestion and the mini-game panels, plus the desktop keys that stand in for the touch controls.
/// </summary>
public static class HudBuilder
{
    public static GamePlayUI Build(Transform root)
    {
        var rect = Ui.Stretch(root, "GamePlayUI");
        rect.GameObject.SetActive(false);
        var hud = rect.GameObject.AddComponent<GamePlayUI>();
        hud.m_rateUsMoment = rect.GameObject.AddComponent<RateUsMoment>();
        hud.m_rateUsMoment.hud = hud;
        hud.menuUI = MenuUI.GamePlay;
        Transform t = rect;
        var main = Ui.Stretch(t, "Main");
        hud.objectMain = main;

        // Behind everything: the look area takes drags anywhere a control does not.
        var look = Ui.Fill(main, "LookArea", new Color(0, 0, 0, 0));
        hud.m_fixedTouchField = look.GameObject.AddComponent<FixedTouchField>();

        var joyArea = Ui.Rect(main, "JoystickArea", Ui.BottomLeft, Vector2.Zero, new Vector2(760, 700), Vector2.Zero);
        Ui.Image(joyArea, "Hit", Ui.Center, Vector2.Zero, new Vector2(760, 700), new Color(0, 0, 0, 0));
        var joyBack = Ui.Image(joyArea, "Background", Ui.BottomLeft, new Vector2(260, 260), new Vector2(300, 300), new Color(1, 1, 1, 0.55f), SpriteBuilder.Get("joystick_base"));
        var joyHandle = Ui.Image(joyBack.Transform, "Handle", Ui.Center, Vector2.Zero, new Vector2(140, 140), Color.White, SpriteBuilder.Get("joystick_handle"));
        joyBack.RaycastTarget = false;
        joyHandle.RaycastTarget = false;
        var joystick = joyArea.GameObject.AddComponent<Joystick>();
        joystick.Background = joyBack.RectTransform;
        joystick.Handle = joyHandle.RectTransform;
        hud.m_joystick = joystick;

        hud.m_MiddleRaycast = Ui.Image(main, "MiddleRaycast", Ui.Center, Vector2.Zero, new Vector2(28, 28), new Color(1, 1, 1, 0.85f), SpriteBuilder.Get("crosshair")).GameObject;
        hud.m_MiddleRaycast.GetComponent<Image>()!.RaycastTarget = false;

        var jump = Ui.Button(main, "BtnJump", null, Ui.BottomRight, new Vector2(-200, 200), new Vector2(190, 190), hud.Jump, "button_round_dark", "arrow_up");
        hud.m_canvasGrJump = jump.GameObject.AddComponent<CanvasGroup>();
        var pause = Ui.Button(main, "BtnPause", null, Ui.TopRight, new Vector2(-90, -90), new Vector2(120, 120), hud.PauseGame, "button_round_dark", "pause");
        hud.m_btnPause = pause;

        // Counted-item slots along the top: two are the most a map needs, the training room shows four.
        for (int i = 0; i < 4; i++)
        {
            // Narrow enough that four stop short of the ad banner at the top centre.
            var slot = Ui.PanelBox(main, $"ItemSlot{i}", Ui.TopLeft, new Vector2(95 + i * 160, -100), new Vector2(150, 140));
            // Icons are set at their native size (128); the holder shows them at slot size.
            var holder = Ui.Rect(slot.Transform, "IconHolder", Ui.Center, new Vector2(-28, 0), new Vector2(128, 128));
            holder.LocalScale = new Vector3(0.7f);
            var icon = Ui.Image(holder, "Icon", Ui.Center, Vector2.Zero, new Vector2(128, 128), Color.White, SpriteBuilder.Get("key"));
            icon.PreserveAspect = true;
            var count = Ui.PlainLabel(slot.Transform, "Count", "0", Ui.Center, new Vector2(46, -4), new Vector2(70, 80), 52, Ui.Ink);
            hud.m_lstObjItems.Add(slot.GameObject);
            hud.m_lstImgItemsPick.Add(icon);
            hud.m_lstTxtItemsPick.Add(count);
            slot.GameObject.SetActive(false);
        }


        var miniGames = Ui.Stretch(t, "MiniGames");
        foreach (var name in new[]
        {
            PreConstsMiniGameUI.MINIGAME_LOCKBOX, PreConstsMiniGameUI.MINIGAME_BUMPERCAR, PreConstsMiniGameUI.MINIGAME_CROWBAR,
            PreConstsMiniGameUI.MINIGAME_DEEPSMASHER, PreConstsMiniGameUI.MINIGAME_ROTATECIRCLEMARBLES,
            PreConstsMiniGameUI.MINIGAME_FINDPATHMARBLES, PreConstsMiniGameUI.MINIGAME_HORSECAROUSEL,
        })
        {
            var panel = Ui.Stretch(miniGames, name);
            panel.GameObject.SetActive(false);
            if (MiniGamePanel.All.TryGetValue(name, out var contents)) contents.Build(panel);
            hud.m_lstMiniGameUi.Add(new MiniGameUI { nameGame = name, ui = panel.GameObject });
        }

        hud.m_panelBlack = Ui.Fill(t, "PanelBlack", Color.Black).GameObject;
        hud.m_panelBlack.SetActive(false);
        // Pause stays over the black of a lift's fall or ride: the player may always stop and go home.
        pause.Transform.SetParent(t, false);

        // The hint is a popup: a clear layer over the whole screen keeps every control behind it (and the keys
        // bound to them) still until it is tapped away, and a tap anywhere on it does that.
        var suggest = Ui.Fill(t, "PopupTutorials", new Color(0, 0, 0, 0)).RectTransform;
        // The box spans the screen less a margin each side rather than a fixed width: on a narrow (4:3) window a
        // fixed one would run over the jump button. It sits above the joystick's ring, which the first map shows
        // from the start, when this hint comes up.
        var suggestBox = Ui.PanelBox(suggest, "Box", Ui.Bottom, new Vector2(0, 560), new Vector2(1300, 260));
        SpanWidth(suggestBox.RectTransform, 330f, 330f, 430f, 260f);
        var suggestText = Ui.Label(suggestBox.Transform, "Text", "SUGGEST", Ui.Center, new Vector2(0, 20), new Vector2(1200, 180), 46, Ui.Ink);
        suggestText.RectTransform.AnchorMin = Vector2.Zero;
        suggestText.RectTransform.AnchorMax = Vector2.One;
        suggestText.RectTransform.OffsetMin = new Vector2(40f, 84f);
        suggestText.RectTransform.OffsetMax = new Vector2(-40f, -20f);
        // Large text or a long language shrinks the words to the box rather than over the line below them.
        suggestText.BestFit = true;
        suggestText.BestFitMinSize = 28;
        suggestText.BestFitMaxSize = 46;
        var goOn = Ui.Label(suggestBox.Transform, "Tap", "TAP_TO_CONTINUE", Ui.Bottom, new Vector2(0, 40), new Vector2(800, 60), 34, Ui.Gold);
        // The line on how to go on keeps to one line across the box's foot, whatever its language and text size.
        goOn.RectTransform.AnchorMin = Vector2.Zero;
        goOn.RectTransform.AnchorMax = new Vector2(1f, 0f);
        goOn.RectTransform.OffsetMin = new Vector2(40f, 12f);
        goOn.RectTransform.OffsetMax = new Vector2(-40f, 76f);
        goOn.BestFit = true;
        goOn.BestFitMinSize = 22;
        goOn.BestFitMaxSize = 34;
        var dismiss = suggest.GameObject.AddComponent<Button>();
        dismiss.OnClick += hud.HideShowSuggest;
        hud.popupTutorials = suggest.GameObject;
        suggest.GameObject.SetActive(false);

        hud.m_lstItemStartInMap = MapSlots();
        var controls = HudControls.Build(hud, root, t, main, jump, pause);
        hud.UIGame = new[] { joyArea.GameObject, jump.GameObject, hud.m_MiddleRaycast }.Concat(controls).ToArray();

        BindDesktop(hud, joystick, jump, pause, look);
        return hud;
    }

    /// <summary>The item slots each map shows at its start, by saved level: the kinds its map controller counts.</summary>
    static List<ItemStartInMap> MapSlots()
    {
        static ItemStartInMap Entry(string map, params string[] icons) => new()
        {
            nameMap = map, countItem = icons.Length, lstNumberStart = icons.Select(_ => 0).ToList(),
            lstSpriteItem = icons.Select(i => (Sprite?)SpriteBuilder.Get(i)).ToList(),
        };
        return new List<ItemStartInMap>
        {
            Entry("Map1", "key", "ticket"),
            Entry("Map2", "toolbox"),
            Entry("Map3", "ticket", "key"),
            Entry("Map4", "tennis_ball", "ticket"),
        };
    }

    /// <summary>
    /// Lays <paramref name="rect"/> along its parent's bottom edge from <paramref name="left"/> to
    /// <paramref name="right"/> units in from either side, <paramref name="bottom"/> up and <paramref name="height"/> tall.
    /// </summary>
    public static void SpanWidth(RectTransform rect, float left, float right, float bottom, float height)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, bottom + height);
    }

    /// <summary>
    /// Keys that stand in for the touch controls: they only act while their control is on screen and usable, so
    /// nothing walks or pauses under a mini-game panel, a popup or the black panel.
    /// </summary>
    static void BindDesktop(GamePlayUI hud, Joystick joystick, Button jump, Button pause, Image look)
    {
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        bindings.Axis(joystick, joystick.SetExternalInput, KeyMap.Triggers(BoundAction.Left), KeyMap.Triggers(BoundAction.Right),
            KeyMap.Triggers(BoundAction.Back), KeyMap.Triggers(BoundAction.Forward));
        bindings.Press(jump, KeyMap.Triggers(BoundAction.Jump), hud.Jump);
        bindings.Press(pause, KeyMap.Triggers(BoundAction.Pause), hud.PauseGame);
        // Inverted look flips the mouse and the stick; a finger dragging the look area keeps its own sense.
        var field = hud.m_fixedTouchField;
        bindings.Look(look, d => field.AddExternalDelta(GameOptions.InvertLook ? new Vector2(d.X, -d.Y) : d));
        Runtime.Current.GetSystem<MouseCapture>().LookControl = look;
    }
}
