using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Options;
using Funfair.Game.Player;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// The line under the crosshair: what the aimed thing is and what the use key does to it ("E  Open the cart"), or
/// why it cannot be used ("Locked"). The key is the player's own binding while keys and mouse are in use; after a
/// touch the cap shows the action button's hand instead, the button a finger presses.
/// </summary>
public class AimPromptLine : Behaviour
{
    const float Gap = 18f, Padding = 44f, Height = 72f;

    public SelectionRaycast selection = null!;
    public InputHints hints = null!;
    /// <summary>The whole line with its backing; hidden while nothing is aimed at.</summary>
    public RectTransform back = null!;
    public Text label = null!;
    /// <summary>The notice below: a reason it already gives is not said a second time under the crosshair.</summary>
    public NoticeLine? notice;
    /// <summary>The cap in front of an action: the use key's name, or the hand on a touch screen.</summary>
    public RectTransform cap = null!;
    public Text capKey = null!;
    public GameObject capHand = null!;

    AimPrompt drawn = AimPrompt.None;
    bool drawnKeys;
    string drawnKeyName = "", drawnLanguage = "";
    int drawnSize;

    /// <summary>The words of the line the player reads now, key first, or null when it is hidden.</summary>
    public string? Shown
    {
        get
        {
            if (!back.GameObject.ActiveInHierarchy) return null;
            if (!cap.GameObject.ActiveSelf) return label.Value;
            return capKey.GameObject.ActiveSelf ? $"{capKey.Value}  {label.Value}" : label.Value;
        }
    }

    /// <summary>Whether the cap in front shows the touch screen's hand rather than a key.</summary>
    public bool ShowsHand => cap.GameObject.ActiveSelf && capHand.ActiveSelf;

    protected override void Update()
    {
        var prompt = selection.m_checkCanRay ? selection.m_prompt : AimPrompt.None;
        if (!prompt.Usable && notice != null && notice.ShownKey == prompt.Key) prompt = AimPrompt.None;
        if (prompt.IsNone)
        {
            if (back.GameObject.ActiveSelf) back.GameObject.SetActive(false);
            drawn = prompt;
            return;
        }
        bool keys = hints == null || hints.UsingKeys;
        string keyName = KeyNames.Short(KeyMap.Get(BoundAction.Use, KeyMap.MainSlot));
        if (!back.GameObject.ActiveSelf) back.GameObject.SetActive(true);
        else if (prompt == drawn && keys == drawnKeys && keyName == drawnKeyName && Localizer.CurrentLanguage == drawnLanguage
                 && label.FontSize == drawnSize) return;
        Draw(prompt, keys, keyName);
    }

    void Draw(AimPrompt prompt, bool keys, string keyName)
    {
        drawn = prompt;
        drawnKeys = keys;
        drawnKeyName = keyName;
        drawnLanguage = Localizer.CurrentLanguage;
        drawnSize = label.FontSize;
        label.Value = Localizer.Get(prompt.Key);
        cap.GameObject.SetActive(prompt.Usable);
        capKey.GameObject.SetActive(keys);
        capHand.SetActive(!keys);
        capKey.Value = keyName;
        float scale = label.FontSize / 40f;
        float capWidth = prompt.Usable ? MathF.Max(56f * scale, capKey.PreferredWidth + 24f * scale) : 0f;
        if (!keys) capWidth = 56f * scale;
        float textWidth = label.PreferredWidth;
        float height = MathF.Max(Height, Height * scale);
        float width = Padding + (prompt.Usable ? capWidth + Gap : 0f) + textWidth;
        back.SizeDelta = new Vector2(width, height);
        float left = -width / 2f + Padding / 2f;
        cap.SizeDelta = new Vector2(capWidth, height - 16f);
        cap.AnchoredPosition = new Vector2(left + capWidth / 2f, 0f);
        capKey.RectTransform.SizeDelta = cap.SizeDelta;
        if (prompt.Usable) left += capWidth + Gap;
        label.RectTransform.SizeDelta = new Vector2(textWidth + 4f, height);
        label.RectTransform.AnchoredPosition = new Vector2(left + textWidth / 2f, 0f);
    }
}
