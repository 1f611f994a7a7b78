using System.Numerics;

namespace Funfair.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill rectangle
/// grows to the value and the handle sits at it, both through their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min, max = 1f, value;
    bool wholeNumbers;
    SliderDirection direction = SliderDirection.LeftToRight;
    Vector2 grabOffset;
    UIEvent<float> onValueChanged = new();

    /// <summary>The rectangle stretched to show the value.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>The handle moved to the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    /// <summary>The value at the start of the track.</summary>
    public float MinValue { get => min; set { min = value; Set(this.value, true); } }
    /// <summary>The value at the end of the track.</summary>
    public float MaxValue { get => max; set { max = value; Set(this.value, true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    /// <summary>The value, kept within the range; setting it tells the listeners when it changes.</summary>
    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as 0..1 between the bounds.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(max - min) < 1e-9f ? 0f : MathUtil.InverseLerp(min, max, value);
        set => Value = MathUtil.Lerp(min, max, value);
    }

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get => onValueChanged; set => onValueChanged = value ?? new UIEvent<float>(); }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        eventData.UseDragThreshold = false;
        grabOffset = Vector2.Zero;
        // Grabbing the handle keeps it under the finger; pressing the track jumps there.
        if (HandleRect != null && HandleRect.GameObject.ActiveInHierarchy && HandleRect.ContainsScreenPoint(eventData.Position)
            && HandleRect.ScreenPointToLocal(eventData.Position, out var onHandle))
            grabOffset = onHandle - HandleRect.Rect.Center;
        else UpdateDrag(eventData);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateDrag(eventData);
    }

    void UpdateDrag(PointerEventData eventData)
    {
        var area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? RectTransform;
        if (!area.ScreenPointToLocal(eventData.Position, out var local)) return;
        var r = area.Rect;
        local -= grabOffset;
        float t = Horizontal
            ? (r.Width <= 0 ? 0f : (local.X - r.X) / r.Width)
            : (r.Height <= 0 ? 0f : (local.Y - r.Y) / r.Height);
        t = MathUtil.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (FillRect != null)
        {
            var aMin = FillRect.AnchorMin;
            var aMax = FillRect.AnchorMax;
            SetAxis(ref aMin, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref aMax, axis, Reversed ? 1f : n);
            FillRect.AnchorMin = aMin;
            FillRect.AnchorMax = aMax;
        }
        if (HandleRect != null)
        {
            var aMin = HandleRect.AnchorMin;
            var aMax = HandleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref aMin, axis, at);
            SetAxis(ref aMax, axis, at);
            HandleRect.AnchorMin = aMin;
            HandleRect.AnchorMax = aMax;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => onValueChanged = ((Slider)original).onValueChanged.Clone();
}
