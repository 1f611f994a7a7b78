using System.Globalization;
using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;

namespace Funfair.Game.Options;

/// <summary>
/// Captions at the bottom of the screen: while they are switched on, every sound with a caption shows it for a
/// few seconds, newest at the bottom, with an arrow towards where it came from when that is off screen. They run
/// in real time, so they stay readable under a paused game and through the black of a fall.
/// </summary>
/// <remarks>
/// The lines sit low, in the band between the walking joystick's ring and the jump/action buttons, each as wide as
/// its words. Kept that low they stay under a popup's buttons, which sit at the bottom of a box in the middle.
/// </remarks>
public class CaptionBar : Behaviour
{
    public const float ShowSeconds = 3.5f;

    /// <summary>Canvas units kept clear at the left for the joystick's ring, and at the right for the jump and drop buttons.</summary>
    public const float LeftClear = 430f, RightClear = 540f;
    /// <summary>Height of the lowest line's bottom above the screen's bottom edge.</summary>
    public const float BottomGap = 20f;
    const float LineHeight = 54f, LineGap = 4f, Padding = 36f, FontSize = 40f;
    const int SmallestFont = 24;

    /// <summary>The caption lines, bottom first.</summary>
    public Text[] lines = Array.Empty<Text>();
    /// <summary>The backing of each line, shown with it.</summary>
    public Image[] backs = Array.Empty<Image>();

    readonly List<(string Text, float Until)> shown = new();
    float drawnWidth = -1f;
    bool drawnLarge;

    protected override void OnEnable()
    {
        AudioManager.Played += Heard;
        Draw();
    }

    protected override void OnDisable() => AudioManager.Played -= Heard;

    void Heard(string sound)
    {
        if (IsDestroyed) { AudioManager.Played -= Heard; return; }
        if (!GameOptions.Captions || SoundCaptions.KeyFor(sound) is not { } key) return;
        var text = Localizer.Get(key);
        var hint = Direction(sound);
        if (hint != null) text = WithArrow(Localizer.Get(hint), text);
        // The same caption again (a door's second clank) only lasts longer. A plain loop: a predicate capturing
        // the text would be a new object for every sound heard.
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Text == text) shown.RemoveAt(i);
        shown.Add((text, Time.RealtimeSinceStartup + ShowSeconds));
        Draw();
    }

    // Captions with their arrow, made once each: the same sounds come from the same sides again and again.
    readonly Dictionary<(string Format, string Text), string> withArrow = new();

    string WithArrow(string format, string text)
    {
        if (withArrow.TryGetValue((format, text), out var known)) return known;
        return withArrow[(format, text)] = string.Format(CultureInfo.InvariantCulture, format, text);
    }

    /// <summary>The arrow's text key when the sound's emitter is known and off screen; null when it is in view or unknown.</summary>
    static string? Direction(string sound)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var emitter = SoundEmitter.Nearest(sound, camera.Transform.Position);
        if (emitter == null) return null;
        var local = camera.Transform.InverseTransformPoint(emitter.Transform.Position);
        if (local.Z > 0f)
        {
            var v = camera.WorldToViewportPoint(emitter.Transform.Position);
            if (v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f) return null;
        }
        if (local.Z < 0f && MathF.Abs(local.X) < -local.Z) return "CAP_FROM_BEHIND";
        return local.X < 0f ? "CAP_FROM_LEFT" : "CAP_FROM_RIGHT";
    }

    protected override void Update()
    {
        if (shown.Count == 0) return;
        // A resized window changes the band the lines have to fit in, the text size option their height.
        if (CanvasWidth() != drawnWidth || GameOptions.LargeText != drawnLarge) Draw();
        int before = shown.Count;
        float now = Time.RealtimeSinceStartup;
        // A plain loop: a predicate capturing the time would be a new object every frame a caption shows.
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Until <= now) shown.RemoveAt(i);
        if (!GameOptions.Captions) shown.Clear();
        if (shown.Count != before) Draw();
    }

    void Draw()
    {
        float scale = GameOptions.LargeText ? GameOptions.LargeTextScale : 1f;
        drawnWidth = CanvasWidth();
        drawnLarge = GameOptions.LargeText;
        float band = MathF.Max(200f, drawnWidth - LeftClear - RightClear);
        float height = MathF.Round(LineHeight * scale);
        // Large lines are taller, so one fewer fits under a popup's buttons; the oldest goes first.
        int room = GameOptions.LargeText ? Math.Max(1, lines.Length - 1) : lines.Length;
        while (shown.Count > room) shown.RemoveAt(0);
        for (int i = 0; i < lines.Length; i++)
        {
            // Newest at the bottom line.
            int index = shown.Count - 1 - i;
            bool on = index >= 0;
            lines[i].GameObject.SetActive(on);
            if (i < backs.Length) backs[i].GameObject.SetActive(on);
            if (!on) continue;
            var line = lines[i];
            line.Value = shown[index].Text;
            // Best fit picks the size, so the largest it may pick is what the text size option scales.
            line.FontSize = line.BestFitMaxSize = (int)MathF.Round(FontSize * scale);
            line.BestFitMinSize = SmallestFont;
            float width = MathF.Min(band, line.PreferredWidth + Padding);
            line.RectTransform.SizeDelta = new Vector2(width - Padding, height - 4f);
            if (i >= backs.Length) continue;
            var back = backs[i].RectTransform;
            back.SizeDelta = new Vector2(width, height);
            back.AnchoredPosition = new Vector2((LeftClear - RightClear) / 2f, BottomGap + height / 2f + i * (height + LineGap));
        }
    }

    float CanvasWidth() => ((RectTransform)Transform).Rect.Width;

    /// <summary>The captions shown now, oldest first.</summary>
    public IEnumerable<string> Shown => shown.Select(c => c.Text);
}
