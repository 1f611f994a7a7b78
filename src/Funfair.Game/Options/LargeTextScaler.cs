using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Options;

/// <summary>
/// Makes every text under its object larger while the large-text option is on (HUD words, hint papers), and gives
/// them their built sizes back when it is off. Texts added later are picked up at the next change or activation.
/// </summary>
public class LargeTextScaler : Behaviour
{
    readonly Dictionary<Text, (int Size, int Largest)> uiSizes = new();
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
            if (!uiSizes.TryGetValue(text, out var built)) uiSizes[text] = built = (text.FontSize, text.BestFitMaxSize);
            text.FontSize = (int)MathF.Round(built.Size * scale);
            // A text that shrinks to its box grows only as far as the box allows: its largest size is what scales.
            if (text.BestFit) text.BestFitMaxSize = (int)MathF.Round(built.Largest * scale);
        }
        foreach (var label in GameObject.GetComponentsInChildren<TextLabel3D>(true))
        {
            if (!labelSizes.TryGetValue(label, out float size)) labelSizes[label] = size = label.FontSize;
            label.FontSize = size * scale;
        }
    }
}
