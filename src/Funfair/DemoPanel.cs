/*
 * Builds a still page of interface pieces for judging fonts, sprites and layout by eye. The
 * registry gets a build callback, which makes a camera and a canvas and then passes the canvas
 * root to one helper per area; the 3D labels take no root because they stand in the world.
 * Positions are worked out by hand in canvas units, so moving one piece usually means checking its
 * neighbours. The pieces that react are the start button and the volume slider, whose callbacks
 * rewrite texts created just before them.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair;

/// <summary>
/// A look at the UI kit: text in the six languages, buttons in their states, a slider, a toggle, fills and the
/// joystick, all on one 1920x1080 canvas. Start it with <c>--scene DemoPanel</c>.
/// </summary>
static class DemoPanel
{
    /// <summary>
    /// This is the name typed after --scene, and the usage text quotes it as its example, so
    /// renaming it changes the command.
    /// </summary>
    public const string Name = "DemoPanel";

    /// <summary>
    /// Each entry becomes one row of the language panel. Six rows fill it: a seventh would start at
    /// -790 and end at -890, below the panel's height of 820.
    /// </summary>
    static readonly (string Language, string Play, string Settings)[] Languages =
    {
        ("English", "Play", "Settings"),
        ("Tiếng Việt", "Chơi", "Cài đặt"),
        ("Русский", "Играть", "Настройки"),
        ("Español", "Jugar", "Ajustes"),
        ("Português", "Jogar", "Configurações"),
        ("Bahasa Indonesia", "Main", "Pengaturan"),
    };

    /// <summary>
    /// Hands over Build as a delegate, so the registry decides when the objects are made.
    /// </summary>
    public static void Register() => SceneRegistry.Register(Name, Build);

    static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.10f, 0.08f, 0.16f);

        var canvas = UIFactory.CreateCanvas("Canvas");
        var root = canvas.Transform;

        var title = UIFactory.CreateText(root, "Title", "<b>Funfair</b> — <color=#FFD54A>UI</color> demo", 64);
        // The first vector picks the point of the parent to hang from, here the top centre, and
        // the second is the offset from it, with y pointing up; -40 therefore lies below the top
        // edge.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1200, 90));

        BuildLanguagePanel(root);
        BuildControls(root);
        BuildJoystick(root);
        BuildWorldLabels();
    }

    // Labels in the 3D view behind the canvas: a billboard counter and one lying on a turned surface.
    static void BuildWorldLabels()
    {
        var counter = new GameObject("Counter3D");
        counter.Transform.Position = new Vector3(-4.7f, 2.2f, 6f);
        var digits = counter.AddComponent<TextLabel3D>();
        digits.Text = "<color=#FF5A4A>88</color>%";
        digits.FontSize = 0.55f;
        digits.FaceCamera = true;

        var sign = new GameObject("Sign3D");
        sign.Transform.Position = new Vector3(0.6f, -2.95f, 6f);
        // FaceCamera is not set on this label, unlike the counter, so this turn of 35 degrees
        // stays visible as a slant.
        sign.Transform.EulerAngles = new Vector3(0f, 35f, 0f);
        var label = sign.AddComponent<TextLabel3D>();
        label.Text = "Lối ra → Выход";
        label.FontSize = 0.4f;
        label.Color = new Color(0.6f, 1f, 0.7f);
    }

    // The panel hangs from the right edge and the controls from the left one, with room between them down to a
    // 16:10 window, where the canvas is about 1820 units wide.
    static void BuildLanguagePanel(Transform root)
    {
        var panel = UIFactory.CreateImage(root, "Languages", Color.White, SpriteBuilder.Get("panel"));
        // At 1820 units the panel's left edge is 1820 - 40 - 840 = 940, and the controls end at
        // 400 + 520 = 920, which leaves 20 units between them. Widening either one uses up that
        // gap.
        panel.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-40, -20), new Vector2(840, 820));
        for (int i = 0; i < Languages.Length; i++)
        {
            var (language, play, settings) = Languages[i];
            // Rows are 125 units apart and 100 tall. The first starts at -40 and the sixth at
            // -665, ending at -765 inside the 820 tall panel.
            float y = -40 - i * 125;
            var name = UIFactory.CreateText(panel.Transform, "Language", language, 40, Color.White, TextAnchor.MiddleLeft);
            // The three columns run from 36 to 366, 374 to 564 and 580 to 810, within the panel's
            // width of 840.
            name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36, y), new Vector2(330, 100));
            var button = UIFactory.CreateButton(panel.Transform, "Play", play, null, SpriteBuilder.Get("button_green"), fontSize: 40);
            button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(374, y), new Vector2(190, 100));
            var second = UIFactory.CreateButton(panel.Transform, "Settings", settings, null, SpriteBuilder.Get("button_blue"), fontSize: 32);
            second.RectTransform.Place(new Vector2(0f, 1f), new Vector2(580, y), new Vector2(230, 100));
        }
    }

    static void BuildControls(Transform root)
    {
        const float width = 520;
        var group = UIFactory.CreateRect(root, "Controls");
        // The left offset of 400 keeps the group clear of the joystick and its hint, which ends at
        // 350. Everything below is placed from the group's top, and the note at the bottom, 640 +
        // 180, uses up the height of 820 exactly.
        group.Place(new Vector2(0f, 0.5f), new Vector2(400, -20), new Vector2(width, 820));

        var counter = UIFactory.CreateText(group, "Counter", "Vé: <color=#FFD54A>3</color>/4", 48, Color.White, TextAnchor.MiddleLeft);
        counter.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, 0), new Vector2(width, 70));

        var status = UIFactory.CreateText(group, "Status", "Nhấn một nút", 32, new Color(0.8f, 0.85f, 1f), TextAnchor.MiddleLeft);
        status.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -70), new Vector2(width, 50));

        // The callback captures the status text, so that text has to be created before this
        // button. It sets the same words on every click, so a second click shows no change.
        var go = UIFactory.CreateButton(group, "Go", "Bắt đầu", () => status.Value = "Đã bắt đầu!", SpriteBuilder.Get("button"));
        go.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -140), new Vector2(250, 100));
        var locked = UIFactory.CreateButton(group, "Locked", "Закрыто", null, SpriteBuilder.Get("button_gray"));
        // Hung from the right corner, while the button before it hangs from the left; two widths
        // of 250 in a group of 520 leave 20 units between them.
        locked.RectTransform.Place(new Vector2(1f, 1f), new Vector2(0, -140), new Vector2(250, 100));
        locked.Interactable = false;

        // The text is written to match the slider's starting value of 70. The listener is attached
        // after the slider already has that value, so a new starting value must be changed in both
        // places.
        var volumeLabel = UIFactory.CreateText(group, "VolumeLabel", "Volumen 70%", 36, Color.White, TextAnchor.MiddleLeft);
        volumeLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -270), new Vector2(width, 50));
        var slider = UIFactory.CreateSlider(group, "Volume", 0, 100, 70);
        slider.WholeNumbers = true;
        slider.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -320), new Vector2(width, 56));
        slider.OnValueChanged.AddListener(v => volumeLabel.Value = $"Volumen {v:0}%");
        // The factory builds the slider with a handle that has an Image, and the code relies on
        // that: without either one this line or the next throws. The toggle's casts below rest on
        // the same kind of promise.
        var handle = slider.HandleRect!.GameObject.GetComponent<Image>()!;
        handle.Sprite = SpriteBuilder.Get("slider_handle");
        handle.RectTransform.SizeDelta = new Vector2(56, 0);

        var toggle = UIFactory.CreateToggle(group, "Music", "Música ligada", isOn: true);
        toggle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -410), new Vector2(width, 60));
        var box = (Image)toggle.TargetGraphic!;
        box.Sprite = SpriteBuilder.Get("checkbox");
        box.RectTransform.SizeDelta = new Vector2(56, 56);
        var check = (Image)toggle.Graphic!;
        check.Sprite = SpriteBuilder.Get("check");
        check.Color = Color.White;
        // The tick is 12 units smaller than its box each way, so the box still shows around it.
        check.RectTransform.SizeDelta = new Vector2(44, 44);

        BuildFills(group);

        var note = UIFactory.CreateText(group, "Note",
            "Người chơi ở đây giữ chữ: ệ, ở, ữ, ặ — Ёлка и ёжик — ¿Listo, niño? — Ação, você — Selamat bermain!", 30,
            new Color(0.85f, 0.85f, 0.9f), TextAnchor.UpperLeft);
        note.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -640), new Vector2(width, 180));
    }

    // The three fills side by side: a battery bar filling sideways, one filling upwards, a radial timer, and a
    // turned steering wheel.
    static void BuildFills(RectTransform group)
    {
        // From left to right the pieces take 0 to 220, 236 to 276, 290 to 390 and 400 to 510 of
        // the group's 520 units, so none can grow sideways without moving the next.
        var bar = UIFactory.CreateImage(group, "BatteryTrack", Color.White, SpriteBuilder.Get("bar_track"));
        bar.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0, -525), new Vector2(220, 60));
        var fill = UIFactory.CreateImage(bar.Transform, "BatteryFill", Color.White, SpriteBuilder.Get("bar_fill"));
        fill.RectTransform.Stretch();
        // FillMethod is left at its default here, which gives the sideways fill; the column and
        // the timer each set their own.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.65f;
        // Fixed text that repeats the fill amount of 0.65; nothing links the two.
        var percent = UIFactory.CreateText(bar.Transform, "Percent", "65%", 34, Color.White);
        percent.RectTransform.Stretch();

        var column = UIFactory.CreateImage(group, "LevelTrack", new Color(0.2f, 0.2f, 0.26f));
        column.RectTransform.Place(new Vector2(0f, 1f), new Vector2(236, -495), new Vector2(40, 110));
        var level = UIFactory.CreateImage(column.Transform, "Level", new Color(0.45f, 0.9f, 0.4f));
        level.RectTransform.Stretch();
        level.Type = ImageType.Filled;
        level.FillMethod = FillMethod.Vertical;
        level.FillAmount = 0.4f;

        var timer = UIFactory.CreateImage(group, "Timer", new Color(1f, 0.84f, 0.3f), SpriteBuilder.Get("circle"));
        timer.RectTransform.Place(new Vector2(0f, 1f), new Vector2(290, -500), new Vector2(100, 100));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillAmount = 0.7f;

        var wheel = UIFactory.CreateImage(group, "Wheel", Color.White, SpriteBuilder.Get("steering_wheel"));
        wheel.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20, -490), new Vector2(110, 110));
        // Turned about its hub, not about the corner it hangs from.
        wheel.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The position now names the hub instead of the corner: -545 is the top at -490 less half
        // the height of 110, and -65 plus half the width puts the right edge 10 units inside the
        // group.
        wheel.RectTransform.AnchoredPosition = new Vector2(-65, -545);
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
    }

    static void BuildJoystick(Transform root)
    {
        var joystick = UIFactory.CreateJoystick(root, "Joystick", SpriteBuilder.Get("joystick_base"), SpriteBuilder.Get("joystick_handle"));
        // Show it as if a thumb held it, for the picture.
        var background = joystick.Background!;
        background.GameObject.SetActive(true);
        // With both anchors on the parent's lower left corner, the position on the next line is
        // counted from that corner whatever the window's width.
        background.AnchorMin = background.AnchorMax = Vector2.Zero;
        background.AnchoredPosition = new Vector2(220, 300);
        background.GameObject.GetComponent<Image>()!.Color = Color.White;
        // Pushes the handle off centre to the upper right, about 68 units in all (the root of 55²
        // + 40²), which reads as a thumb pushing that way.
        joystick.Handle!.AnchoredPosition = new Vector2(55, 40);
        joystick.Handle.GameObject.GetComponent<Image>()!.Color = Color.White;
        var hint = UIFactory.CreateText(root, "JoystickHint", "Di chuyển", 32, new Color(1, 1, 1, 0.8f));
        // The hint spans 90 to 350, so its middle, 220, is the x of the joystick's background.
        hint.RectTransform.Place(new Vector2(0f, 0f), new Vector2(90, 100), new Vector2(260, 50));
    }
}
