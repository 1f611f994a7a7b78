using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// Builders for the game's screens, laid out on the 1920x1080 reference canvas. Anchors are (x, y) in 0..1 of the
/// parent with y up; positions are offsets of the rectangle's centre from the anchor, in reference units. The
/// objects come from the engine's <see cref="UIFactory"/>; these add the placing, the palette and localization.
/// </summary>
public static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Color Ink = new(0.96f, 0.93f, 0.86f);
    public static readonly Color Accent = new(0.95f, 0.35f, 0.45f);
    public static readonly Color Gold = new(1f, 0.78f, 0.3f);

    /// <summary>A root canvas over the 3D view.</summary>
    public static GameObject Canvas(string name, int sortingOrder) => UIFactory.CreateCanvas(name, sortingOrder).GameObject;

    /// <summary>A rectangle anchored at one point of its parent; the position places its centre unless a pivot is given.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        At(UIFactory.CreateRect(parent, name), anchor, position, size, pivot);

    static RectTransform At(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? Center;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0f)
    {
        var rect = UIFactory.CreateRect(parent, name).Stretch();
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = UIFactory.CreateImage(parent, name, color, sprite);
        At(image.RectTransform, anchor, position, size);
        return image;
    }

    /// <summary>A full-screen colour (backgrounds, fades, input blockers).</summary>
    public static Image Fill(Transform parent, string name, Color color, Sprite? sprite = null) =>
        UIFactory.CreatePanel(parent, name, color, sprite);

    /// <summary>A localized label: its text follows the current language.</summary>
    public static Text Label(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, int fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = PlainLabel(parent, name, GameTexts.English(key), anchor, position, size, fontSize, color, alignment);
        text.GameObject.AddComponent<LocalizedLabel>().Key = key;
        return text;
    }

    /// <summary>A label whose text the code sets (numbers, names).</summary>
    public static Text PlainLabel(Transform parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, int fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UIFactory.CreateText(parent, name, content, fontSize, color ?? Ink, alignment);
        At(text.RectTransform, anchor, position, size);
        return text;
    }

    /// <summary>A rounded button with a localized caption (or none) and an icon (or none).</summary>
    public static Button Button(Transform parent, string name, string? key, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string sprite = "button", string? icon = null, int fontSize = 44, Color? captionColor = null)
    {
        var image = Image(parent, name, anchor, position, size, Color.White, SpriteBuilder.Get(sprite));
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick += onClick;
        if (icon != null)
        {
            float s = Math.Min(size.X, size.Y) * 0.6f;
            var at = key == null ? Vector2.Zero : new Vector2(-size.X / 2 + s * 0.8f, 0);
            Image(image.Transform, "Icon", Center, at, new Vector2(s, s), Color.White, SpriteBuilder.Get(icon)).RaycastTarget = false;
        }
        if (key != null)
        {
            var captionAt = icon == null ? Vector2.Zero : new Vector2(size.Y * 0.25f, 0);
            Label(image.Transform, "Caption", key, Center, captionAt, size - new Vector2(24, 8), fontSize, captionColor ?? new Color(0.2f, 0.1f, 0.05f));
        }
        return button;
    }

    /// <summary>A dark rounded panel, the body of popups and menus.</summary>
    public static Image PanelBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Image(parent, name, anchor, position, size, Color.White, SpriteBuilder.Get("panel"));
}
