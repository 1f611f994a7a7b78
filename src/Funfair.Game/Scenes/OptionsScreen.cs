/*
 * Builds the options panel once, hidden, and ties its controls to the game's settings through get
 * and set delegates, so the rows keep no settings of their own. Build makes the frame and an empty
 * section for each tab, then a method for each section fills it with rows. A section's row list
 * also gives the next row its position, so the order of calls is the order on screen. The capture
 * overlay and the back button must exist before the keys are bound, because the bindings hang on
 * their buttons. The caption bar and the text scaler are set up here too, but live outside the
 * panel.
 */
using System.Globalization;
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Options;
using Funfair.Game.Persistence;
using Funfair.Game.UI;
using Funfair.Game.UI.Options;

namespace Funfair.Game.Scenes;

/// <summary>
/// The options panel: six tabs (sound, controls, view, captions, display, text) of rows, over everything else, and
/// the buttons that open it from the settings popup, the home settings panel and the pause popup.
/// </summary>
public static class OptionsScreen
{
    /// <summary>
    /// The offsets below are worked out by hand from this size. Half the width is 880: the tabs,
    /// centred at -650 and 340 wide, span -820 to -480, and the sections, centred at 180 and 1300
    /// wide, span -470 to 830. Change one and the others have to follow.
    /// </summary>
    static readonly Vector2 PanelSize = new(1760, 940);
    const float RowLeft = -360f, RowTop = 360f;

    /// <summary>
    /// Returns the panel inactive. The popup root must have a parent, since the caption bar is
    /// built there, and the popups and home screen must already be built, because the opener
    /// buttons are placed on them.
    /// </summary>
    public static OptionsPanel Build(Transform popupRoot, UIManager ui, PopupManager popups)
    {
        var root = Ui.Stretch(popupRoot, "OptionsPanel");
        var panel = root.GameObject.AddComponent<OptionsPanel>();
        // Nearly opaque: the popup it was opened from must not show through its rows.
        Ui.Fill(root, "Dim", new Color(0.02f, 0.02f, 0.04f, 0.93f));
        // Low enough to leave the banner ad its strip at the top.
        var box = Ui.PanelBox(root, "Panel", Ui.Center, new Vector2(0, -45), PanelSize).RectTransform;
        Ui.Label(box, "Title", "OPTIONS", Ui.Top, new Vector2(0, -50), new Vector2(900, 90), 60, Ui.Gold);
        // Made before the tabs and sections so that it lies behind them. The one-unit size is only
        // a start; the panel holds the reference in order to place it.
        panel.focusMark = Ui.Image(box, "Focus", Ui.Center, Vector2.Zero, Vector2.One, new Color(1f, 0.78f, 0.3f, 0.35f), SpriteBuilder.Get("panel")).RectTransform;
        // The mark lies over the box, so it must not catch presses itself.
        panel.focusMark.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        // The position in this list is the section's index: the calls further down fill
        // sections[0] to sections[5] in the same order. Moving a tab means moving its call as
        // well.
        string[] tabs = { "OPT_SOUND", "OPT_CONTROLS", "OPT_VIEW", "OPT_CAPTIONS", "OPT_DISPLAY", "OPT_TEXT" };
        for (int i = 0; i < tabs.Length; i++)
        {
            // A for loop has one variable for all its turns, so a lambda that captured i would
            // call ClickTab(6) from each tab. The copy gives each button its own number.
            int index = i;
            var tab = Ui.Button(box, $"Tab{i}", tabs[i], Ui.Center, new Vector2(-650, 260 - i * 92), new Vector2(340, 80), () => panel.ClickTab(index), "button_blue", null, 38);
            // The offset places the middle of the section: 100 below the top of the box plus half
            // of the 820 height. The bottom edge then falls at 920 of the box's 940.
            var content = Ui.Rect(box, $"Section{i}", Ui.Top, new Vector2(180, -100 - 410), new Vector2(1300, 820));
            content.GameObject.SetActive(false);
            panel.sections.Add(new OptionsSection { tab = tab, tabImage = tab.GameObject.GetComponent<Image>()!, content = content.GameObject });
        }
        panel.back = Ui.Button(box, "BtnBack", "BACK", Ui.BottomLeft, new Vector2(230, 70), new Vector2(340, 90), panel.Close, "button_gray");
        panel.status = Ui.PlainLabel(box, "Status", "", Ui.BottomLeft, new Vector2(230, 165), new Vector2(380, 100), 26, Ui.Gold);
        // The status shares the narrow column under the tabs, so longer messages shrink from 26
        // down to 20 to fit.
        panel.status.BestFit = true;
        panel.status.BestFitMinSize = 20;
        panel.status.BestFitMaxSize = 26;

        Sound(panel.sections[0]);
        Controls(panel.sections[1], panel);
        View(panel.sections[2]);
        Captions(panel.sections[3]);
        Display(panel.sections[4]);
        TextSize(panel.sections[5]);
        CaptureOverlay(root, panel);
        BindKeys(panel);
        Openers(panel, ui, popups);
        // Switched off only after the whole tree has been built and bound.
        root.GameObject.SetActive(false);
        // Goes on the popup root's parent and not in the panel, which has just been switched off
        // and would take the captions with it.
        BuildCaptionBar(popupRoot.Parent!);
        ui.gamePlay.GameObject.AddComponent<LargeTextScaler>();
        return panel;
    }

    /// <summary>
    /// Three caption lines at the bottom of the screen, never in the way of a press. Built last on the canvas, so a
    /// caption reads over every popup and full-screen panel of the game; only a full-screen ad, on its own canvas
    /// and with the whole screen to itself, lies over it.
    /// </summary>
    static CaptionBar BuildCaptionBar(Transform canvas)
    {
        var area = Ui.Stretch(canvas, "Captions");
        var bar = area.GameObject.AddComponent<CaptionBar>();
        // Text i and backing i belong together, so the two arrays must keep the same length and
        // order.
        bar.lines = new Text[3];
        bar.backs = new Image[3];
        for (int i = 0; i < bar.lines.Length; i++)
        {
            // Placed and sized to its words when it shows.
            var back = Ui.Image(area, $"Back{i}", Ui.Bottom, Vector2.Zero, new Vector2(1000, 54), new Color(0, 0, 0, 0.72f), SpriteBuilder.Get("panel"));
            back.RaycastTarget = false;
            var line = Ui.PlainLabel(back.Transform, "Text", "", Ui.Center, Vector2.Zero, new Vector2(960, 50), 40, Color.White);
            line.RaycastTarget = false;
            line.BestFit = true;
            bar.lines[i] = line;
            bar.backs[i] = back;
            back.GameObject.SetActive(false);
        }
        return bar;
    }

    /// <summary>
    /// Rows hang from the top of the section and are placed by their middle: with height 110, index
    /// 2 gives -55 - 220 = -275. The visible part is 8 less than the step, which leaves the gap
    /// between rows. This makes only the frame and its label; the caller adds the finished row to
    /// section.rows.
    /// </summary>
    static RectTransform Row(OptionsSection section, int index, float height, string labelKey, int fontSize = 40)
    {
        var rect = Ui.Rect(section.content.Transform, $"Row{index}", Ui.Top, new Vector2(0, -height / 2 - index * height), new Vector2(1260, height - 8));
        Ui.Label(rect, "Label", labelKey, Ui.Left, new Vector2(300, 0), new Vector2(580, height - 8), fontSize, Ui.Ink, TextAnchor.MiddleLeft);
        return rect;
    }

    /// <summary>
    /// Takes its place from the number of rows already in the section, so the count has to be read
    /// before the new row is added. The step is fixed at 110, and a section that mixes heights
    /// would have overlapping or gapped rows, since the index is multiplied by each row's own
    /// height.
    /// </summary>
    static SliderRow Slider(OptionsSection section, string labelKey, float min, float max, float step, Func<float> get, Action<float> set, Func<float, string> format)
    {
        var rect = Row(section, section.rows.Count, 110, labelKey);
        var slider = UIFactory.CreateSlider(rect, "Slider", min, max, get(), new Color(0.2f, 0.18f, 0.28f), Ui.Accent, Color.White);
        slider.RectTransform.AnchorMin = slider.RectTransform.AnchorMax = Ui.Center;
        slider.RectTransform.SizeDelta = new Vector2(440, 56);
        slider.RectTransform.AnchoredPosition = new Vector2(200, 0);
        var value = Ui.PlainLabel(rect, "Value", "", Ui.Right, new Vector2(-90, 0), new Vector2(170, 80), 40, Ui.Gold);
        var row = new SliderRow(slider, value, get, set, step, format) { rect = rect };
        section.rows.Add(row);
        return row;
    }

    /// <summary>
    /// The row works with positions from 0 to count - 1; get and set translate between a position
    /// and the real setting, and name turns a position into its text. Where get can return -1 for a
    /// value outside the list, name must accept -1 too, as the window size does.
    /// </summary>
    static ChoiceRow Choice(OptionsSection section, string labelKey, int count, Func<int> get, Action<int> set, Func<int, string> name,
        bool wraps = false, float height = 110, int fontSize = 40)
    {
        var rect = Row(section, section.rows.Count, height, labelKey, fontSize);
        var value = Ui.PlainLabel(rect, "Value", "", Ui.Center, new Vector2(260, 0), new Vector2(360, height - 12), fontSize, Ui.Gold);
        // The arrow buttons are made before the row they step. Their lambdas read this variable
        // when pressed, by which time it has been assigned.
        ChoiceRow? row = null;
        // Square buttons, capped by the row: height 110 gives 84, height 45 gives 31. At 84 the
        // left one ends at 72 and the right one starts at 448, clear of the value text between 80
        // and 440.
        float side = Math.Min(84, height - 14);
        Ui.Button(rect, "BtnLess", null, Ui.Center, new Vector2(30, 0), new Vector2(side, side), () => row!.Step(-1), "button_round_dark", "arrow_left");
        Ui.Button(rect, "BtnMore", null, Ui.Center, new Vector2(490, 0), new Vector2(side, side), () => row!.Step(1), "button_round_dark", "arrow_right");
        row = new ChoiceRow(value, count, get, set, name, wraps) { rect = rect };
        section.rows.Add(row);
        return row;
    }

    /// <summary>
    /// A choice of two in which 0 is off and 1 is on, in both directions.
    /// </summary>
    static ChoiceRow Switch(OptionsSection section, string labelKey, Func<bool> get, Action<bool> set, float height = 110, int fontSize = 40) =>
        Choice(section, labelKey, 2, () => get() ? 1 : 0, v => set(v == 1), v => Localizer.Get(v == 1 ? "ON" : "OFF"), wraps: true, height, fontSize);

    /// <summary>
    /// A note is not a row: it is not counted in section.rows and does not push later rows down.
    /// The caller picks a y, the middle of the text, that clears the rows above; under one row of
    /// 110, y -190 with height 160 starts exactly at -110.
    /// </summary>
    static Text Note(OptionsSection section, string name, string key, float y, float height = 120)
    {
        var text = Ui.Label(section.content.Transform, name, key, Ui.Top, new Vector2(0, y), new Vector2(1200, height), 34, Ui.Ink);
        return text;
    }

    static void Sound(OptionsSection section)
    {
        // Rounding hides the small errors of adding 0.05 in floating point, so the text shows
        // whole percents.
        static string Percent(float v) => $"{MathF.Round(v * 100f).ToString(CultureInfo.InvariantCulture)} %";
        Slider(section, "OPT_MUSIC_VOLUME", 0f, 1f, 0.05f, () => GameOptions.MusicVolume, v => GameOptions.MusicVolume = v, Percent);
        Slider(section, "OPT_EFFECTS_VOLUME", 0f, 1f, 0.05f, () => GameOptions.EffectsVolume, v => GameOptions.EffectsVolume = v, Percent);
        // The mute switches of the settings popup still win; the note says why a slider may be silent.
        var musicMuted = Ui.PlainLabel(section.content.Transform, "MusicMuted", "", Ui.Top, new Vector2(0, -270), new Vector2(1200, 60), 34, Ui.Gold);
        var soundMuted = Ui.PlainLabel(section.content.Transform, "SoundMuted", "", Ui.Top, new Vector2(0, -340), new Vector2(1200, 60), 34, Ui.Gold);
        // The mutes are changed outside this panel, so the lines are worked out again on each
        // refresh. An unmuted channel gets an empty text.
        section.refresh = () =>
        {
            musicMuted.Value = PrefsSave.IsMuted(PrefsSave.SAVEVOLUMEMUSIC) ? $"{Localizer.Get("OPT_MUSIC_VOLUME")} {Localizer.Get("OPT_MUTED")}" : "";
            soundMuted.Value = PrefsSave.IsMuted(PrefsSave.SAVEVOLUMESOUND) ? $"{Localizer.Get("OPT_EFFECTS_VOLUME")} {Localizer.Get("OPT_MUTED")}" : "";
        };
    }

    static void Controls(OptionsSection section, OptionsPanel panel)
    {
        // Low rows, because the section has to hold all the bindings: 820 / 45 leaves room for 18
        // lines, four of which go to the two switches, the reset button and the column heads. That
        // leaves 14 for actions.
        const float height = 45f;
        Switch(section, "OPT_INVERT_LOOK", () => GameOptions.InvertLook, v => GameOptions.InvertLook = v, height, 30);
        Choice(section, "OPT_SPRAY_MODE", 2, () => GameOptions.SprayToggle ? 1 : 0, v => GameOptions.SprayToggle = v == 1,
            v => Localizer.Get(v == 1 ? "OPT_TOGGLE" : "OPT_HOLD"), wraps: true, height, 30);
        var resetRect = Ui.Rect(section.content.Transform, "RowReset", Ui.Top, new Vector2(0, -height / 2 - 2 * height), new Vector2(1260, height - 6));
        // The loop runs when the button is pressed, so it also reaches the binding rows that are
        // added to the section further down.
        var reset = Ui.Button(resetRect, "BtnReset", "OPT_RESET_KEYS", Ui.Center, new Vector2(260, 0), new Vector2(460, height - 6), () =>
        {
            Audio.AudioManager.ins.Click();
            KeyMap.ResetToDefaults();
            panel.status.Value = "";
            foreach (var row in section.rows) row.Refresh();
        }, "button", null, 28);
        section.rows.Add(new ButtonRow(reset) { rect = reset.RectTransform });
        var heads = Ui.Rect(section.content.Transform, "Heads", Ui.Top, new Vector2(0, -height / 2 - 3 * height), new Vector2(1260, height - 6));
        Ui.Label(heads, "Keys", "OPT_KEYBOARD", Ui.Center, new Vector2(100, 0), new Vector2(340, height), 26, Ui.Gold);
        Ui.Label(heads, "Pad", "OPT_GAMEPAD", Ui.Center, new Vector2(440, 0), new Vector2(280, height), 26, Ui.Gold);
        for (int i = 0; i < KeyMap.All.Length; i++)
        {
            var action = KeyMap.All[i];
            var rect = Ui.Rect(section.content.Transform, $"Bind{action}", Ui.Top, new Vector2(0, -height / 2 - (4 + i) * height), new Vector2(1260, height - 6));
            // The text key is built from the action's name, so a new action needs a matching ACT_
            // text in capitals. The invariant form keeps the key the same under any system
            // language.
            Ui.Label(rect, "Label", "ACT_" + action.ToString().ToUpperInvariant(), Ui.Left, new Vector2(300, 0), new Vector2(580, height), 30, Ui.Ink, TextAnchor.MiddleLeft);
            BindRow? row = null;
            var keys = Ui.Button(rect, "BtnKeys", null, Ui.Center, new Vector2(100, 0), new Vector2(340, height - 6), () => row!.PressKeys(), "button_blue");
            var keysText = Ui.PlainLabel(keys.Transform, "Key", "", Ui.Center, Vector2.Zero, new Vector2(330, height - 6), 28, new Color(0.2f, 0.1f, 0.05f));
            var pad = Ui.Button(rect, "BtnPad", null, Ui.Center, new Vector2(440, 0), new Vector2(280, height - 6), () => row!.PressPad(), "button_blue");
            var padText = Ui.PlainLabel(pad.Transform, "Key", "", Ui.Center, Vector2.Zero, new Vector2(270, height - 6), 28, new Color(0.2f, 0.1f, 0.05f));
            // The row gets the panel's StartCapture, so one overlay and one wait serve the
            // keyboard and gamepad buttons of each action.
            row = new BindRow(action, keys, keysText, pad, padText) { rect = rect, startCapture = panel.StartCapture };
            section.rows.Add(row);
        }
    }

    /// <summary>The brightness marks: three near-black squares lit as the world's lights are, the left one barely there.</summary>
    static void View(OptionsSection section)
    {
        // The setting is rounded to whole degrees as it is stored, so dragging the slider cannot
        // leave a fraction behind.
        Slider(section, "OPT_FOV", GameOptions.MinFieldOfView, GameOptions.MaxFieldOfView, 1f, () => GameOptions.FieldOfView,
            v => GameOptions.FieldOfView = MathF.Round(v), v => $"{MathF.Round(v).ToString(CultureInfo.InvariantCulture)}°");
        Switch(section, "OPT_SHAKE", () => GameOptions.CameraShake, v => GameOptions.CameraShake = v);
        Slider(section, "OPT_BRIGHTNESS", GameOptions.MinBrightness, GameOptions.MaxBrightness, 0.05f, () => GameOptions.Brightness,
            v => GameOptions.Brightness = v, v => v.ToString("0.00", CultureInfo.InvariantCulture));
        var picture = Ui.Image(section.content.Transform, "Calibration", Ui.Top, new Vector2(0, -480), new Vector2(900, 200), Color.Black, SpriteBuilder.Get("panel"));
        picture.RaycastTarget = false;
        // Shades before brightness is applied. The refresh multiplies them by the setting, so at 1
        // they show as they stand here, and a higher setting lifts all three away from the black
        // behind them.
        float[] levels = { 0.025f, 0.06f, 0.14f };
        var marks = new Image[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            marks[i] = Ui.Image(picture.Transform, $"Mark{i}", Ui.Center, new Vector2(-280 + i * 280, 0), new Vector2(150, 150), Color.Black);
            marks[i].RaycastTarget = false;
        }
        Note(section, "BrightnessHint", "OPT_BRIGHTNESS_HINT", -640, 80);
        section.refresh = () =>
        {
            float gain = GameOptions.Brightness;
            for (int i = 0; i < marks.Length; i++)
            {
                // Clamped so that a high brightness cannot push a colour channel past 1.
                float v = Math.Clamp(levels[i] * gain, 0f, 1f);
                marks[i].Color = new Color(v, v, v);
            }
        };
    }

    static void Captions(OptionsSection section)
    {
        Switch(section, "OPT_CAPTIONS_SWITCH", () => GameOptions.Captions, v => GameOptions.Captions = v);
        Note(section, "About", "OPT_CAPTIONS_ABOUT", -190, 160);
        var silent = Note(section, "NoAudio", "OPT_NO_AUDIO", -360, 120);
        silent.Color = Ui.Gold;
        // The notice about missing sound takes up its place but shows only while the game reports
        // itself silent.
        section.refresh = () => silent.GameObject.SetActive(GameOptions.Silent);
    }

    static void Display(OptionsSection section)
    {
        Switch(section, "OPT_FULLSCREEN", () => GameOptions.Fullscreen, v => GameOptions.Fullscreen = v);
        // Only the sizes that fit on this screen; a saved one that does not (chosen on a larger screen) reads as
        // the size the window was fitted to, one of the list's or not.
        var sizes = GameOptions.WindowSizes;
        // Holds indexes into sizes, not sizes. The list is read once, when the panel is built, and
        // the row's count and the lambdas below all rely on that same array.
        int[] offered = GameOptions.FittingWindowSizes();
        // Turns the saved index into a position in the offered list. With offered { 0, 1, 3 } and
        // a saved 3 the answer is 2, and choosing position 2 stores 3 again. If the saved size is
        // not offered, the window's present size is looked up instead; when that is not in the
        // list either, the result is -1.
        int Shown()
        {
            int at = Array.IndexOf(offered, GameOptions.WindowSize);
            return at >= 0 ? at : Array.IndexOf(offered, Array.IndexOf(sizes, WindowMode.Size));
        }
        // Position -1 has no entry in offered, so the label then shows the window's own width and
        // height.
        Choice(section, "OPT_WINDOW_SIZE", offered.Length, Shown, v => GameOptions.WindowSize = offered[v],
            v => v < 0 ? $"{WindowMode.Size.Width} × {WindowMode.Size.Height}" : $"{sizes[offered[v]].Width} × {sizes[offered[v]].Height}");
        Switch(section, "OPT_VSYNC", () => GameOptions.VSync, v => GameOptions.VSync = v);
        // A cap of 0 stands for no limit and is shown as a word.
        var caps = GameOptions.FrameRateCaps;
        Choice(section, "OPT_FPS_CAP", caps.Length, () => Array.IndexOf(caps, GameOptions.FrameRateCap), v => GameOptions.FrameRateCap = caps[v],
            v => caps[v] == 0 ? Localizer.Get("OPT_UNLIMITED") : caps[v].ToString(CultureInfo.InvariantCulture));
        // This order is the order of the choices on screen; the mode is looked up by value, so it
        // need not match the order of the enum.
        MultisampleMode[] modes = { MultisampleMode.Auto, MultisampleMode.Off, MultisampleMode.On };
        Choice(section, "OPT_MULTISAMPLING", modes.Length, () => Array.IndexOf(modes, GraphicsSettings.Multisampling), v => GraphicsSettings.Multisampling = modes[v],
            v => Localizer.Get(modes[v] switch { MultisampleMode.Off => "OFF", MultisampleMode.On => "ON", _ => "OPT_AUTO" }));
        float[] scales = { 0f, 0.5f, 0.75f, 1f };
        // 0 means automatic. A stored scale that is not in the list gives -1, which Math.Max turns
        // into position 0, so it reads as automatic.
        Choice(section, "OPT_RENDER_SCALE", scales.Length, () => Math.Max(0, Array.IndexOf(scales, GraphicsSettings.RenderScale)), v => GraphicsSettings.RenderScale = scales[v],
            v => scales[v] == 0f ? Localizer.Get("OPT_AUTO") : $"{(scales[v] * 100).ToString(CultureInfo.InvariantCulture)} %");
    }

    static void TextSize(OptionsSection section)
    {
        Choice(section, "OPT_TEXT_SIZE", 2, () => GameOptions.LargeText ? 1 : 0, v => GameOptions.LargeText = v == 1,
            v => Localizer.Get(v == 1 ? "OPT_LARGE" : "OPT_NORMAL"), wraps: true);
        Note(section, "About", "OPT_TEXT_ABOUT", -190, 160);
    }

    /// <summary>
    /// Built after the sections, as a child of the panel's root, so it covers the rows and closes
    /// along with the panel. It starts hidden; the panel keeps the references to show it and to
    /// write which binding it is waiting for.
    /// </summary>
    static void CaptureOverlay(RectTransform root, OptionsPanel panel)
    {
        var overlay = Ui.Stretch(root, "Capture");
        // The dim lets clicks through: a mouse button pressed outside the message is the button to bind.
        Ui.Fill(overlay, "Dim", new Color(0, 0, 0, 0.55f)).RaycastTarget = false;
        var box = Ui.PanelBox(overlay, "Box", Ui.Center, Vector2.Zero, new Vector2(1100, 360));
        panel.captureBox = box.RectTransform;
        panel.captureText = Ui.PlainLabel(box.Transform, "Text", "", Ui.Top, new Vector2(0, -100), new Vector2(1000, 140), 44, Ui.Gold);
        Ui.Label(box.Transform, "Hint", "OPT_ESCAPE_CANCELS", Ui.Center, new Vector2(0, -30), new Vector2(900, 60), 34, Ui.Ink);
        panel.captureCancel = Ui.Button(box.Transform, "BtnCancel", "OPT_CANCEL", Ui.Bottom, new Vector2(0, 70), new Vector2(340, 96), panel.CancelCapture, "button_gray");
        overlay.GameObject.SetActive(false);
        panel.captureOverlay = overlay.GameObject;
    }

    /// <summary>
    /// The panel's keys stand in for its back button: they act only while it is the panel on top and no key is
    /// awaited. Escape goes back as the other popups' close buttons do; during a wait it cancels instead.
    /// </summary>
    static void BindKeys(OptionsPanel panel)
    {
        // Each binding is tied to a button that decides when it may act, even where the action is
        // not a press of that button. Both panel.back and panel.captureCancel must therefore be
        // set before this runs.
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        var back = panel.back;
        bindings.Press(back, new InputTrigger[] { Key.Escape, GamepadButton.B }, back.Click);
        bindings.Press(back, new InputTrigger[] { Key.Up, GamepadButton.DpadUp }, () => panel.Move(-1));
        bindings.Press(back, new InputTrigger[] { Key.Down, GamepadButton.DpadDown }, () => panel.Move(1));
        bindings.Press(back, new InputTrigger[] { Key.Left, GamepadButton.DpadLeft }, () => panel.Side(-1));
        bindings.Press(back, new InputTrigger[] { Key.Right, GamepadButton.DpadRight }, () => panel.Side(1));
        bindings.Press(back, new InputTrigger[] { Key.Enter, GamepadButton.A }, panel.Enter);
        bindings.Press(back, new InputTrigger[] { Key.Tab, GamepadButton.RightBumper }, () => panel.NextSection(1));
        bindings.Press(back, new InputTrigger[] { GamepadButton.LeftBumper }, () => panel.NextSection(-1));
        // Escape is bound a second time, to the cancel button, which is on screen only while the
        // overlay is.
        bindings.Press(panel.captureCancel, new InputTrigger[] { Key.Escape }, panel.captureCancel.Click);
        // F11 is the window's own key, as in most desktop games: it works on every screen.
        bindings.Press(null, new InputTrigger[] { Key.F11 }, () => GameOptions.Fullscreen = !GameOptions.Fullscreen);
    }

    /// <summary>An options button on the settings popup, the home settings panel and the pause popup.</summary>
    /// <remarks>The pad's Y presses whichever of them is on screen, so a pad player reaches the options too.</remarks>
    static void Openers(OptionsPanel panel, UIManager ui, PopupManager popups)
    {
        // Collects only the buttons that were really made: a popup or panel without its main
        // object is passed over and gets neither a button nor a binding.
        var openers = new List<Button>();
        if (popups.settingsPopup.objectMain is { } settings)
            openers.Add(Ui.Button(settings, "BtnOptions", "OPTIONS", Ui.Bottom, new Vector2(0, 46), new Vector2(420, 76), panel.Open, "button_blue", "gear", 40));
        if (ui.homeUI.m_mainSettings is { } home)
            openers.Add(Ui.Button(home.Transform, "BtnOptions", null, Ui.TopRight, new Vector2(-40, -40), new Vector2(100, 100), panel.Open, "button_round_dark", "gear"));
        if (popups.pausePopup.objectMain is { } pause)
            openers.Add(Ui.Button(pause, "BtnOptions", null, Ui.TopRight, new Vector2(-40, -40), new Vector2(100, 100), panel.Open, "button_round_dark", "gear"));
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        // The same pad button is bound once for each opener, and each binding hangs on its own
        // opener, so a hidden screen does not answer for the one in view.
        foreach (var opener in openers) bindings.Press(opener, new InputTrigger[] { GamepadButton.Y }, opener.Click);
    }
}
