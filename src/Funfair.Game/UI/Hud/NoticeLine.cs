using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Options;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// A short line over the middle of the view saying why a use was refused ("The bear's battery is too low") or how
/// far a task has come ("3 steering wheels still missing"). It stands for a few seconds of real time in play, so a
/// notice given just before a pause, a popup or an ad is still there to read after it, and a new notice replaces
/// the old at once.
/// </summary>
public class NoticeLine : Behaviour
{
    public const float ShowSeconds = 3f;
    const float Padding = 60f, Height = 76f, MaxWidth = 1300f;

    public Text label = null!;
    public RectTransform back = null!;

    float until;
    string key = "";
    object[] args = Array.Empty<object>();

    /// <summary>The text the player reads now, or null when no notice shows.</summary>
    public string? Shown => back.GameObject.ActiveSelf ? label.Value : null;

    /// <summary>The key of the notice showing now, or empty.</summary>
    public string ShownKey => back.GameObject.ActiveSelf ? key : "";

    protected override void OnEnable() => Localizer.LanguageChanged += Redraw;

    protected override void OnDisable()
    {
        Localizer.LanguageChanged -= Redraw;
        // A notice belongs to the moment it was given: coming back to the game later shows none.
        Hide();
    }

    /// <summary>Shows the text of <paramref name="textKey"/>, its {0}.. filled from <paramref name="values"/>.</summary>
    public void Show(string textKey, params object[] values)
    {
        key = textKey;
        args = values;
        until = Time.RealtimeSinceStartup + ShowSeconds;
        back.GameObject.SetActive(true);
        Redraw();
    }

    public void Hide()
    {
        key = "";
        if (back != null) back.GameObject.SetActive(false);
    }

    void Redraw()
    {
        if (key.Length == 0) return;
        var text = KeyHintText.Fill(Localizer.Get(key));
        if (args.Length > 0) text = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        label.Value = text;
        float width = MathF.Min(MaxWidth, label.PreferredWidth + Padding);
        back.SizeDelta = new Vector2(width, MathF.Max(Height, label.FontSize * 1.7f));
        label.RectTransform.SizeDelta = back.SizeDelta - new Vector2(Padding / 2f, 8f);
    }

    protected override void Update()
    {
        if (key.Length == 0) return;
        // Its seconds stand still while the game does: the scanner's "no power" went by under the offer that came
        // with it, and the player turning the offer down never read why the scanner refused.
        if (Time.TimeScale == 0f) until += Time.UnscaledDeltaTime;
        else if (Time.RealtimeSinceStartup >= until) Hide();
    }
}
