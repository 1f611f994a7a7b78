/*
 * Builds a HUD with a fixed number of graphics and texts and moves it in a repeatable way, so that
 * timings compare like with like. Build takes over the runtime's input source and creates the
 * tree; the helper methods place each widget and count it as they go. Rows of text and small icons
 * then pad the tree up to the two totals, and a recount of the real tree confirms them. After that
 * the caller drives it with a frame number: Animate moves input, fills and an icon, while Resize
 * changes a panel's size.
 */
using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Input;
using Funfair.Engine.UI;

namespace Funfair.Bench;

/// <summary>
/// A gameplay-HUD-sized canvas for the UI benchmarks: 150 graphics of which 40 are texts — joystick, look area,
/// action buttons with icons and labels, item slots with counts, a battery bar, a radial timer, a mission popup,
/// a notification and rows of small icons — plus what moves on it each frame.
/// </summary>
sealed class HudCanvas
{
    /// <summary>
    /// The padding loops aim at these totals, so a widget added to the fixed part only means fewer
    /// filler icons. The fixed part and the text rows take 79 graphics, which leaves 71 icons.
    /// </summary>
    public const int Graphics = 150;
    public const int Texts = 40;

    public readonly SimulatedInput Input = new();
    public readonly List<Text> AllTexts = new();
    public Canvas Canvas = null!;
    Image battery = null!, timer = null!;
    RectTransform flyingIcon = null!, popup = null!;
    /// <summary>
    /// Running count kept by the helpers below. A graphic created without them has to be added by
    /// hand, or the recount at the end of BuildTree throws.
    /// </summary>
    int graphics;

    /// <summary>
    /// The input source is replaced for the whole runtime, so from here on it takes its input from
    /// this HUD's simulated pointers and mouse.
    /// </summary>
    public static HudCanvas Build(Runtime runtime)
    {
        var hud = new HudCanvas();
        runtime.GetSystem<InputSystem>().Source = hud.Input;
        hud.BuildTree();
        return hud;
    }

    void BuildTree()
    {
        Canvas = UIFactory.CreateCanvas("HUD");
        var root = Canvas.Transform;

        var look = UIFactory.CreateTouchField(root, "LookArea");
        // Moves the left edge to the middle of the parent, which keeps the look area clear of the
        // joystick's side.
        look.RectTransform.AnchorMin = new Vector2(0.5f, 0f);
        var joystick = UIFactory.CreateJoystick(root, "Joystick", SpriteBuilder.Get("joystick_base"), SpriteBuilder.Get("joystick_handle"));
        joystick.Background!.GameObject.SetActive(true);
        graphics += 4; // look area, joystick area, ring and knob
        Image(root, "Crosshair", "crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));

        string[] actions = { "Use", "Jump", "Drop", "Spray" };
        for (int i = 0; i < actions.Length; i++)
        {
            // Laid out leftwards from the bottom right corner: offsets -60, -250, -440 and -630
            // with a width of 170 leave gaps of 20.
            var b = Button(root, actions[i], "button_round", new Vector2(1, 0), new Vector2(-60 - i * 190, 60), new Vector2(170, 170), actions[i]);
            Image(b.Transform, "Icon", "hand", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(80, 80));
        }
        var pause = Button(root, "Pause", "button_round_dark", new Vector2(1, 1), new Vector2(-30, -30), new Vector2(110, 110), "");
        Image(pause.Transform, "Icon", "pause", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var toy = Button(root, "Toy", "button_round_dark", new Vector2(1, 1), new Vector2(-160, -30), new Vector2(110, 110), "");
        Image(toy.Transform, "Icon", "bear_head", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70));
        var speed = Button(root, "Speed", "button", new Vector2(1, 1), new Vector2(-290, -30), new Vector2(220, 100), "x2");
        Image(speed.Transform, "Icon", "lightning", new Vector2(0.2f, 0.5f), Vector2.Zero, new Vector2(50, 50));

        string[] icons = { "key", "screwdriver", "ticket", "tennis_ball", "crowbar", "toolbox" };
        for (int i = 0; i < icons.Length; i++)
        {
            var slot = Image(root, "Slot" + i, "panel", new Vector2(0, 1), new Vector2(30 + i * 130, -30), new Vector2(120, 120));
            var icon = Image(slot.Transform, "Icon", icons[i], new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(76, 76));
            // Index 2 is the ticket, the icon that Animate moves.
            if (i == 2) flyingIcon = icon.RectTransform;
            TextAt(slot.Transform, "Count", "x" + i, new Vector2(1, 0), new Vector2(-8, 6), new Vector2(60, 36), 28);
        }

        var track = Image(root, "BatteryTrack", "bar_track", new Vector2(0, 1), new Vector2(30, -170), new Vector2(300, 48));
        battery = Image(track.Transform, "BatteryFill", "bar_fill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The image was placed with zero size; stretching makes it cover the track, so the fill
        // amount alone decides how much of the bar shows.
        battery.RectTransform.Stretch();
        battery.Type = ImageType.Filled;
        TextAt(track.Transform, "Percent", "75%", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 40), 28);
        timer = Image(root, "Timer", "circle", new Vector2(0, 1), new Vector2(350, -160), new Vector2(70, 70));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;

        var popupImage = Image(root, "Mission", "panel_light", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(760, 300));
        popup = popupImage.RectTransform;
        TextAt(popup, "Title", "<b>NHIỆM VỤ</b>", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(700, 60), 44);
        var body = TextAt(popup, "Body", "Tìm chìa khóa gấu bông và mở két sắt trong phòng thay đồ", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(700, 110), 36);
        body.BestFit = true;
        Button(popup, "Ok", "button_green", new Vector2(0.3f, 0), new Vector2(0, 20), new Vector2(200, 80), "OK");
        Button(popup, "Later", "button_gray", new Vector2(0.7f, 0), new Vector2(0, 20), new Vector2(200, 80), "Để sau");

        var note = Image(root, "Notification", "panel", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 110));
        Image(note.Transform, "Icon", "video", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(70, 70));
        TextAt(note.Transform, "Head", "Phần thưởng", new Vector2(0.5f, 1), new Vector2(40, -8), new Vector2(440, 44), 34);
        TextAt(note.Transform, "Line", "Xem quảng cáo để nhận vé", new Vector2(0.5f, 0), new Vector2(40, 8), new Vector2(440, 40), 28);

        // Stars, hearts and a strip of small icons fill the rest up to the HUD's graphic count.
        var strip = UIFactory.CreateRect(root, "Strip").Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(400, 400));
        // The fixed widgets hold 18 texts, so this loop adds 22 rows, Row0 to Row21. It must run
        // before the icon loop, because each row also counts as a graphic.
        int n = 0;
        while (AllTexts.Count < Texts)
        {
            TextAt(strip, "Row" + n, $"<color=#FFD54A>{n}</color> điểm", new Vector2(0, 1), new Vector2(0, -n * 22), new Vector2(200, 22), 20);
            n++;
        }
        string[] small = { "star", "star_empty", "heart", "heart_empty" };
        // Eight icons to a row, 24 apart, running left and down from the top right corner. Icon 10
        // lands in column 2 of row 1, at (-48, -24).
        for (int i = 0; graphics < Graphics; i++)
            Image(strip, "Mark" + i, small[i % small.Length], new Vector2(1, 1), new Vector2(-(i % 8) * 24, -(i / 8) * 24), new Vector2(22, 22));

        // Counts what the tree really holds, so a change in what the factory creates stops the
        // benchmark instead of quietly changing its load.
        int counted = Canvas.GetComponentsInChildren<Graphic>().Length;
        if (counted != Graphics || AllTexts.Count != Texts)
            throw new InvalidOperationException($"HUD has {counted} graphics and {AllTexts.Count} texts");
    }

    Image Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var image = UIFactory.CreateImage(parent, name, Color.White, SpriteBuilder.Get(sprite));
        image.RectTransform.Place(anchor, pos, size);
        graphics++;
        return image;
    }

    Text TextAt(Transform parent, string name, string value, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize)
    {
        var text = UIFactory.CreateText(parent, name, value, fontSize);
        text.RectTransform.Place(anchor, pos, size);
        AllTexts.Add(text);
        graphics++;
        return text;
    }

    Button Button(Transform parent, string name, string sprite, Vector2 anchor, Vector2 pos, Vector2 size, string label)
    {
        var button = UIFactory.CreateButton(parent, name, label, null, SpriteBuilder.Get(sprite), fontSize: 36);
        button.RectTransform.Place(anchor, pos, size);
        graphics++;
        // A button with a label counts as two graphics, its image and its text. With an empty
        // label only the image is counted, as for the pause and toy buttons.
        if (label.Length > 0)
        {
            AllTexts.Add(button.GetComponentInChildren<Text>()!);
            graphics++;
        }
        return button;
    }

    /// <summary>
    /// What changes on a HUD each frame in play: the thumb circles on the joystick, a finger drags the look area,
    /// the mouse wanders over the buttons, the battery and timer fills run, an icon flies.
    /// </summary>
    public void Animate(int frame)
    {
        // Time comes from the frame number at 60 frames a second, not from a clock, so the same
        // number gives the same pose on every run.
        float t = frame * (1f / 60f);
        // The fingers go down only on frame 0 and are never lifted, so a run has to start there
        // for the later moves to be drags.
        if (frame == 0)
        {
            Input.PressPointer(1, new Vector2(300, 300));
            Input.PressPointer(2, new Vector2(1500, 600));
        }
        // A circle of radius 90 around the press point, once round in about 2.1 s, or 126 frames.
        Input.MovePointer(1, new Vector2(300 + 90 * MathF.Cos(t * 3), 300 + 90 * MathF.Sin(t * 3)));
        Input.MovePointer(2, new Vector2(1500 + 200 * MathF.Sin(t), 600));
        Input.MoveMouse(new Vector2(1000 + 700 * MathF.Sin(t * 0.7f), 120));
        battery.FillAmount = 0.5f + 0.5f * MathF.Sin(t);
        // Fills in 5 s and starts over: frame 150 is 2.5 s and gives 0.5, frame 300 is back at
        // about 0.
        timer.FillAmount = (t * 0.2f) % 1f;
        flyingIcon.LocalPosition = new Vector3(40 * MathF.Sin(t * 2), 0, 0);
    }

    /// <summary>A change that lays the whole canvas out again: the mission popup grows and shrinks.</summary>
    public void Resize(int frame) => popup.SizeDelta = new Vector2(760 + (frame % 2) * 40, 300);
}
