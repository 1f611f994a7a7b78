using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Options;

/// <summary>A key cap on a HUD button that names the key the player bound, widening for a long name.</summary>
public class KeyCapLabel : Behaviour
{
    public BoundAction action;
    public Text? label;
    public RectTransform? cap;
    int shownVersion = -1;

    // The HUD's buttons come and go under the player's aim; naming the key again each time made a new string.
    protected override void OnEnable()
    {
        if (shownVersion != KeyMap.Version) Refresh();
    }

    protected override void Update()
    {
        if (shownVersion != KeyMap.Version) Refresh();
    }

    void Refresh()
    {
        shownVersion = KeyMap.Version;
        if (label == null || cap == null) return;
        var key = KeyNames.Short(KeyMap.Get(action, KeyMap.MainSlot));
        label.Value = key;
        label.FontSize = key.Length > 1 ? 28 : 34;
        // The cap keeps its left edge on the button's corner and grows to the right.
        float width = MinWidth(key);
        cap.SizeDelta = new Vector2(width, cap.SizeDelta.Y);
        cap.AnchoredPosition = new Vector2(width / 2 - 4, cap.AnchoredPosition.Y);
        label.RectTransform.SizeDelta = new Vector2(width, label.RectTransform.SizeDelta.Y);
    }

    static float MinWidth(string key) => key.Length <= 1 ? 64f : 24f + 16f * key.Length;
}
