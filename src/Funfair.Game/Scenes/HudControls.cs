using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Options;
using Funfair.Game.Player;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The gameplay screen's action controls: the action, drop, hold-to-use and toy buttons with their key caps,
/// the flying item icon, the speed-reward corner, the bear tutorial's hint and the phone notification, the
/// selection ray they act through, and the desktop keys bound to them.
/// </summary>
public static class HudControls
{
    static readonly Color CapFace = new(0.08f, 0.07f, 0.1f, 0.85f);

    /// <summary>Builds the controls into <paramref name="main"/>; returns the ones the normal game view shows.</summary>
    public static GameObject[] Build(GamePlayUI hud, Transform canvas, Transform screen, RectTransform main, Button jump, Button pause)
    {
        var hints = screen.GameObject.AddComponent<InputHints>();
        var selection = new GameObject("SelectionRaycast", canvas).AddComponent<SelectionRaycast>();
        hud.m_selection = selection;

        // One group the game view shows and a mini-game hides; inside it each button keeps its own visibility.
        var group = Ui.Stretch(main, "ActionButtons");
        var action = Ui.Button(group, "BtnPickAndRelease", null, Ui.BottomRight, new Vector2(-200, 440), new Vector2(210, 210), hud.BtnUsePlayer, "button_round", "hand");
        var drop = Ui.Button(group, "BtnDropPlayer", null, Ui.BottomRight, new Vector2(-440, 190), new Vector2(150, 150), hud.BtnDropPlayer, "button_round_dark", "arrow_down");
        var use = Ui.Button(group, "BtnUsePlayer", null, Ui.BottomRight, new Vector2(-450, 430), new Vector2(180, 180), static () => { }, "button_round", "extinguisher");
        use.GameObject.AddComponent<HoldUseButton>().hud = hud;
        Ui.Label(use.Transform, "Hint", "HOLD_TO_SPRAY", Ui.Bottom, new Vector2(0, -30), new Vector2(300, 50), 30, Ui.Ink);
        selection.m_pickAndReleaseBn = action.GameObject;
        selection.m_dropPlayerBtn = drop.GameObject;
        selection.m_usePlayerBtn = use.GameObject;
        action.GameObject.SetActive(false);
        drop.GameObject.SetActive(false);
        use.GameObject.SetActive(false);

        var toy = Ui.Button(group, "BtnChangeStuffedAnimal", null, Ui.TopRight, new Vector2(-250, -90), new Vector2(120, 120), hud.BtnChangeStuffedAnimal, "button_round_dark", "rabbit_head");
        hud.m_btnChangeStuffedAnimal = toy.GameObject;
        hud.m_imageChangStuffedAnimal = toy.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        hud.m_lstSpriteStuffedAnimal = new List<Sprite?> { SpriteBuilder.Get("bear_head"), SpriteBuilder.Get("rabbit_head") };
        toy.GameObject.SetActive(false);

        foreach (var (button, bound, width) in new[] { (action, BoundAction.Use, 64f), (drop, BoundAction.Drop, 64f), (use, BoundAction.Spray, 64f), (toy, BoundAction.SwitchToy, 64f), (jump, BoundAction.Jump, 130f), (pause, BoundAction.Pause, 90f) })
            hints.m_lstKeyCaps.Add(KeyCap(button, bound, width));

        BuildCrosshairMark(hud, selection);
        BuildAimPrompt(hud, selection, hints);
        BuildNotice(hud, main);
        BuildFlyingIcon(hud, main);
        BuildSpeedCorner(hud, main);
        BuildTutorialUse(hud, screen, hints);
        BuildNotification(hud, screen);
        SuggestHints(hud, screen, hints);

        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        // The player's own keys (the options' controls); the arrays are live, so a rebind acts at once.
        bindings.Press(action, KeyMap.Triggers(BoundAction.Use), hud.BtnUsePlayer);
        bindings.Press(drop, KeyMap.Triggers(BoundAction.Drop), hud.BtnDropPlayer);
        var hold = use.GameObject.GetComponent<HoldUseButton>()!;
        bindings.Hold(use, KeyMap.Triggers(BoundAction.Spray), () => SprayKeys.Down(hold), () => SprayKeys.Up(hold));
        bindings.Press(toy, KeyMap.Triggers(BoundAction.SwitchToy), hud.BtnChangeStuffedAnimal);
        Puzzles.KeypadKeys.Bind(bindings, action, selection, CapFace);
        return new[] { group.GameObject };
    }

    /// <summary>A small dark cap at the button's corner naming the key that presses it, as the player bound it.</summary>
    static GameObject KeyCap(Button button, BoundAction bound, float width)
    {
        var cap = Ui.Image(button.Transform, "KeyCap", Ui.TopLeft, new Vector2(width / 2 - 4, -22), new Vector2(width, 48), CapFace, SpriteBuilder.Get("panel"));
        cap.RaycastTarget = false;
        var key = KeyNames.Short(KeyMap.Get(bound, KeyMap.MainSlot));
        var label = Ui.PlainLabel(cap.Transform, "Key", key, Ui.Center, Vector2.Zero, new Vector2(width, 48), key.Length > 1 ? 28 : 34, Ui.Gold);
        var shown = cap.GameObject.AddComponent<KeyCapLabel>();
        shown.action = bound;
        shown.label = label;
        shown.cap = cap.RectTransform;
        return cap.GameObject;
    }

    /// <summary>A ring around the crosshair while something usable is under it.</summary>
    static void BuildCrosshairMark(GamePlayUI hud, SelectionRaycast selection)
    {
        if (hud.m_MiddleRaycast == null) return;
        var ring = Ui.Image(hud.m_MiddleRaycast.Transform, "Aimed", Ui.Center, Vector2.Zero, new Vector2(64, 64), Ui.Gold, SpriteBuilder.Get("ring"));
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        selection.m_aimedMark = ring.GameObject;
    }

    /// <summary>The line under the crosshair; part of it, so it goes wherever the crosshair goes (camera clips, panels).</summary>
    static void BuildAimPrompt(GamePlayUI hud, SelectionRaycast selection, InputHints hints)
    {
        if (hud.m_MiddleRaycast == null) return;
        var back = Ui.Image(hud.m_MiddleRaycast.Transform, "AimPrompt", Ui.Center, new Vector2(0, -84), new Vector2(400, 72), new Color(0.05f, 0.04f, 0.07f, 0.72f), SpriteBuilder.Get("panel"));
        back.RaycastTarget = false;
        var cap = Ui.Image(back.Transform, "Cap", Ui.Center, Vector2.Zero, new Vector2(56, 56), CapFace, SpriteBuilder.Get("panel"));
        cap.RaycastTarget = false;
        var key = Ui.PlainLabel(cap.Transform, "Key", "E", Ui.Center, Vector2.Zero, new Vector2(56, 56), 34, Ui.Gold);
        var hand = Ui.Image(cap.Transform, "Hand", Ui.Center, Vector2.Zero, new Vector2(44, 44), Color.White, SpriteBuilder.Get("hand"));
        hand.RaycastTarget = false;
        var text = Ui.PlainLabel(back.Transform, "Text", "", Ui.Center, Vector2.Zero, new Vector2(300, 72), 40, Ui.Ink);
        // The line hides itself while nothing is aimed at, so it is driven from the crosshair, which stays up.
        var line = hud.m_MiddleRaycast.AddComponent<AimPromptLine>();
        line.selection = selection;
        line.hints = hints;
        line.back = back.RectTransform;
        line.label = text;
        line.cap = cap.RectTransform;
        line.capKey = key;
        line.capHand = hand.GameObject;
        line.notice = hud.m_notice;
        back.GameObject.SetActive(false);
        hud.m_aimPrompt = line;
    }

    /// <summary>The notice of a refusal or of a task's progress, below the aim prompt.</summary>
    static void BuildNotice(GamePlayUI hud, RectTransform main)
    {
        var back = Ui.Image(main, "Notice", Ui.Center, new Vector2(0, -176), new Vector2(600, 76), new Color(0.12f, 0.03f, 0.04f, 0.8f), SpriteBuilder.Get("panel"));
        back.RaycastTarget = false;
        var text = Ui.PlainLabel(back.Transform, "Text", "", Ui.Center, Vector2.Zero, new Vector2(560, 70), 40, Ui.Gold);
        // The notice lives on the screen, not in the box it hides: its clock runs while no notice shows.
        var notice = main.GameObject.AddComponent<NoticeLine>();
        notice.label = text;
        notice.back = back.RectTransform;
        back.GameObject.SetActive(false);
        hud.m_notice = notice;
        if (hud.m_aimPrompt != null) hud.m_aimPrompt.notice = notice;
    }

    /// <summary>The icon that swells in the middle and flies to its slot; one landing point per slot.</summary>
    static void BuildFlyingIcon(GamePlayUI hud, RectTransform main)
    {
        for (int i = 0; i < hud.m_lstObjItems.Count; i++)
        {
            // The slot's icon, as seen from the middle of the screen where the flight starts.
            var slot = (RectTransform)hud.m_lstObjItems[i].Transform;
            var at = new Vector2(-960, 540) + slot.AnchoredPosition + new Vector2(-28, 0);
            hud.m_lstTargetFlyItemsPick.Add(Ui.Rect(main, $"FlyTarget{i}", Ui.Center, at, new Vector2(10, 10)));
        }
        var fly = Ui.Image(main, "ItemFly", Ui.Center, Vector2.Zero, new Vector2(128, 128), Color.White);
        fly.RaycastTarget = false;
        fly.GameObject.SetActive(false);
        hud.itemFly = fly;
    }

    /// <summary>The speed-reward button and the panel shown while the reward runs.</summary>
    static void BuildSpeedCorner(GamePlayUI hud, RectTransform main)
    {
        var speed = Ui.Button(main, "BtnRewardSpeed", null, Ui.TopRight, new Vector2(-410, -90), new Vector2(120, 120), hud.RewardsBoost, "button_round", "lightning");
        Ui.Image(speed.Transform, "Video", Ui.BottomRight, new Vector2(-18, 18), new Vector2(48, 48), Color.White, SpriteBuilder.Get("video")).RaycastTarget = false;
        hud.m_btnRewardSpeed = speed.GameObject;
        // Below the ad banner that holds the top centre.
        var panel = Ui.PanelBox(main, "PanelSpeed", Ui.Top, new Vector2(0, -160), new Vector2(360, 90));
        Ui.Label(panel.Transform, "Text", "SPEED_X2", Ui.Center, Vector2.Zero, new Vector2(340, 80), 44, Ui.Gold);
        panel.GameObject.SetActive(false);
        hud.panelSpeed = panel.GameObject;
    }

    static void BuildTutorialUse(GamePlayUI hud, Transform screen, InputHints hints)
    {
        // Low on the screen: the tutorial's camera frames the bear in the middle, its battery label just above.
        var box = Ui.PanelBox(screen, "PopupTutorialUse", Ui.Bottom, new Vector2(0, 230), new Vector2(1000, 120));
        box.RaycastTarget = false;
        var text = Ui.Label(box.Transform, "Text", "TUTORIAL_USE_KEYS", Ui.Center, Vector2.Zero, new Vector2(960, 110), 48, Ui.Gold);
        var useLabel = text.GameObject.GetComponent<LocalizedLabel>()!;
        useLabel.Format = KeyHintText.Fill;
        useLabel.Refresh();
        hints.m_lstHintTexts.Add(new HintText { label = useLabel, keysKey = "TUTORIAL_USE_KEYS", touchKey = "TUTORIAL_USE_TOUCH" });
        box.GameObject.SetActive(false);
        hud.m_popupTutorialUse = box.GameObject;
    }

    /// <summary>The phone-style notification over a full-screen blocker; the reward flow plays it.</summary>
    static void BuildNotification(GamePlayUI hud, Transform screen)
    {
        var blocker = Ui.Fill(screen, "PanelNotClick", new Color(0, 0, 0, 0.01f));
        blocker.GameObject.SetActive(false);
        hud.m_panelNotClick = blocker.GameObject;
        var phone = Ui.PanelBox(screen, "Notification", Ui.Top, new Vector2(0, -230), new Vector2(900, 180));
        phone.RaycastTarget = false;
        Ui.Image(phone.Transform, "Icon", Ui.Left, new Vector2(100, 0), new Vector2(110, 110), Color.White, SpriteBuilder.Get("bear_head")).RaycastTarget = false;
        Ui.Label(phone.Transform, "Text", "NOTIFICATION", Ui.Center, new Vector2(70, 0), new Vector2(640, 120), 50, Ui.Ink);
        hud.m_animNotifacation = phone.GameObject.AddComponent<Funfair.Engine.Animation.Animator>();
        RewardScenes.PhoneBuzz(hud.m_animNotifacation);
        phone.GameObject.SetActive(false);
    }

    /// <summary>
    /// The suggestion and its line on how to go on name the keys and the mouse on the desktop and the gestures on
    /// a touch screen (a click or Escape closes it; a tap does on a touch screen).
    /// </summary>
    static void SuggestHints(GamePlayUI hud, Transform screen, InputHints hints)
    {
        var box = screen.Find("PopupTutorials")?.Find("Box");
        var label = box?.Find("Text")?.GameObject.GetComponent<LocalizedLabel>();
        if (label == null) return;
        // The keys named are the player's own.
        label.Format = KeyHintText.Fill;
        label.Refresh();
        var suggest = new HintText { label = label, keysKey = "SUGGEST_KEYS", touchKey = "SUGGEST" };
        hints.m_lstHintTexts.Add(suggest);
        hud.m_suggestHint = suggest;
        var goOn = box?.Find("Tap")?.GameObject.GetComponent<LocalizedLabel>();
        if (goOn != null) hints.m_lstHintTexts.Add(new HintText { label = goOn, keysKey = "CONTINUE_KEYS", touchKey = "TAP_TO_CONTINUE" });
    }
}
