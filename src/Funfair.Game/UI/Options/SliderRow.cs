/*
 * Mouse drags and arrow presses both go through the slider's change event, which stores the value
 * and rewrites the text; Refresh goes the other way.
 */
using Funfair.Engine.UI;

namespace Funfair.Game.UI.Options;

/// <summary>A slider with its value written beside it; each arrow press moves it one step.</summary>
public sealed class SliderRow : OptionRow
{
    readonly Slider slider;
    readonly Text value;
    readonly Func<float> get;
    readonly Action<float> set;
    readonly float step;
    readonly Func<float, string> format;

    public SliderRow(Slider slider, Text value, Func<float> get, Action<float> set, float step, Func<float, string> format)
    {
        this.slider = slider;
        this.value = value;
        this.get = get;
        this.set = set;
        this.step = step;
        this.format = format;
        slider.OnValueChanged.AddListener(Changed);
    }

    public Slider Slider => slider;

    void Changed(float v)
    {
        set(v);
        // Reads the value back through get, so the text shows what was stored even if set adjusted
        // v.
        value.Value = format(get());
    }

    public override bool Adjust(int direction)
    {
        float v = Math.Clamp(slider.Value + direction * step, slider.MinValue, slider.MaxValue);
        // At the minimum a left press returns false, which sends the panel's focus to the tabs; at
        // the maximum a right press keeps it here.
        if (v == slider.Value) return direction > 0;
        slider.Value = v;
        return true;
    }

    public override void Activate() { }

    public override void Refresh()
    {
        // Without notifying, so showing the saved value does not call set.
        slider.SetValueWithoutNotify(get());
        value.Value = format(get());
    }
}
