using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// Builds the usual UI objects with their parts wired: a canvas, panels, texts, buttons with a label, sliders,
/// toggles, the joystick and the look area. Like every builder of scene content, each takes the parent first, then
/// the name. Scene builders place them afterwards through their <see cref="RectTransform"/> (see
/// <see cref="RectTransform.Place"/>); the game's screen helpers do both in one call.
/// </summary>
public static class UIFactory
{
    /// <summary>A root canvas laid out against 1920x1080.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent, new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle (a group to hold other elements).</summary>
    public static RectTransform CreateRect(Transform parent, string name) =>
        (RectTransform)new GameObject(name, parent, new RectTransform()).Transform;

    /// <summary>A panel filling its parent, drawn in <paramref name="color"/> (a sprite sliced when it has borders).</summary>
    public static Image CreatePanel(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var image = CreateImage(parent, name, color, sprite);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>An image of <paramref name="color"/> (and <paramref name="sprite"/>, sliced when it has borders).</summary>
    public static Image CreateImage(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var go = new GameObject(name, parent, new RectTransform());
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        if (sprite != null && sprite.HasBorder) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A label that takes no presses, so what lies under it gets them.</summary>
    public static Text CreateText(Transform parent, string name, string value, int fontSize = 36, Color? color = null,
                                  TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, parent, new RectTransform());
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        // Labels rarely want to swallow presses meant for what lies under them.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button: a background image, a centred label child named "Label", and an optional click listener.</summary>
    public static Button CreateButton(Transform parent, string name, string label, Action? onClick = null,
                                      Sprite? sprite = null, Color? color = null, int fontSize = 36, Color? labelColor = null)
    {
        var image = CreateImage(parent, name, color ?? Color.White, sprite);
        image.RectTransform.SizeDelta = new Vector2(320f, 96f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (label.Length > 0)
        {
            var text = CreateText(image.Transform, "Label", label, fontSize, labelColor ?? new Color(0.12f, 0.12f, 0.16f));
            text.RectTransform.Stretch();
            text.BestFit = true;
            text.BestFitMinSize = 12;
            text.BestFitMaxSize = fontSize;
        }
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill and a round-ish handle.</summary>
    public static Slider CreateSlider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f,
                                      Color? track = null, Color? fill = null, Color? handle = null)
    {
        var root = CreateRect(parent, name);
        root.SizeDelta = new Vector2(480f, 48f);
        var background = CreatePanel(root, "Background", track ?? new Color(0.2f, 0.2f, 0.25f));
        background.RectTransform.AnchorMin = new Vector2(0f, 0.3f);
        background.RectTransform.AnchorMax = new Vector2(1f, 0.7f);

        var fillArea = CreateRect(root, "Fill Area");
        fillArea.AnchorMin = new Vector2(0f, 0.3f);
        fillArea.AnchorMax = new Vector2(1f, 0.7f);
        fillArea.SizeDelta = Vector2.Zero;
        var fillImage = CreateImage(fillArea, "Fill", fill ?? new Color(0.3f, 0.75f, 1f));
        fillImage.RaycastTarget = false;
        // The slider moves the fill's anchors along its direction; across it the fill spans the whole track.
        fillImage.RectTransform.AnchorMin = Vector2.Zero;
        fillImage.RectTransform.AnchorMax = Vector2.One;
        fillImage.RectTransform.SizeDelta = Vector2.Zero;

        var handleArea = CreateRect(root, "Handle Slide Area");
        handleArea.Stretch();
        var handleImage = CreateImage(handleArea, "Handle", handle ?? Color.White);
        handleImage.RectTransform.AnchorMin = new Vector2(0f, 0f);
        handleImage.RectTransform.AnchorMax = new Vector2(0f, 1f);
        handleImage.RectTransform.SizeDelta = new Vector2(36f, 0f);

        var slider = root.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handleImage.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    /// <summary>A toggle: a box with a checkmark, and a label to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, bool isOn = false, int fontSize = 36)
    {
        var root = CreateRect(parent, name);
        root.SizeDelta = new Vector2(360f, 56f);
        var box = CreateImage(root, "Background", Color.White);
        box.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(48f, 48f));
        var check = CreateImage(box.Transform, "Checkmark", new Color(0.15f, 0.6f, 0.25f));
        check.RaycastTarget = false;
        check.RectTransform.SizeDelta = new Vector2(30f, 30f);
        var text = CreateText(root, "Label", label, fontSize, Color.White, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(64f, 0f);

        // The whole row takes presses, not only the box.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// A floating joystick over the left 40 % of <paramref name="parent"/>: an invisible press area, a background ring
    /// (hidden until pressed) and a handle.
    /// </summary>
    public static Joystick CreateJoystick(Transform parent, string name, Sprite? ring = null, Sprite? knob = null)
    {
        var area = CreateImage(parent, name, Color.Clear);
        // The left part of the screen, stopping short of the centre: the crosshair is there, and a click of a
        // captured mouse lands on it, which must reach the view and not the joystick.
        area.RectTransform.AnchorMin = Vector2.Zero;
        area.RectTransform.AnchorMax = new Vector2(0.4f, 1f);
        area.RectTransform.SizeDelta = Vector2.Zero;

        var background = CreateImage(area.Transform, "Background", new Color(1f, 1f, 1f, 0.35f), ring);
        background.RaycastTarget = false;
        background.RectTransform.SizeDelta = new Vector2(260f, 260f);
        var handle = CreateImage(background.Transform, "Handle", new Color(1f, 1f, 1f, 0.8f), knob);
        handle.RaycastTarget = false;
        handle.RectTransform.SizeDelta = new Vector2(110f, 110f);

        var joystick = area.GameObject.AddComponent<Joystick>();
        joystick.Background = background.RectTransform;
        joystick.Handle = handle.RectTransform;
        background.GameObject.SetActive(false);
        return joystick;
    }

    /// <summary>An invisible look area filling <paramref name="parent"/>.</summary>
    public static TouchField CreateTouchField(Transform parent, string name)
    {
        var area = CreatePanel(parent, name, Color.Clear);
        return area.GameObject.AddComponent<TouchField>();
    }
}
