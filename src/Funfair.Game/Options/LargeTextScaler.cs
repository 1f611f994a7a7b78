using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Options;

/// <summary>
/// Makes every text under its object larger while the large-text option is on (HUD words, hint papers), and gives
/// them their built sizes back when it is off. Texts added later are picked up at the next change or activation.
/// </summary>
public class LargeTextScaler : Behaviour
{
    readonly Dictionary<Text, int> uiSizes = new();
    readonly Dictionary<TextLabel3D, float> labelSizes = new();
    bool applied;

    protected override void OnEnable() => Apply(GameOptions.LargeText);

    protected override void Update()
    {
        bool large = GameOptions.LargeText;
        if (large != applied) Apply(large);
    }

    void Apply(bool large)
    {
        applied = large;
        float scale = large ? GameOptions.LargeTextScale : 1f;
        foreach (var text in GameObject.GetComponentsInChildren<Text>(true))
        {
            if (!uiSizes.TryGetValue(text, out int size)) uiSizes[text] = size = text.FontSize;
            text.FontSize = (int)MathF.Round(size * scale);
        }
        foreach (var label in GameObject.GetComponentsInChildren<TextLabel3D>(true))
        {
            if (!labelSizes.TryGetValue(label, out float size)) labelSizes[label] = size = label.FontSize;
            label.FontSize = size * scale;
        }
    }
}
