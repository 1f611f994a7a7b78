using Funfair.Engine.Input;
using Funfair.Engine.Localization;
using Funfair.Engine;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// Speaks the player's language of controls: while the last input came from the keyboard or mouse, the action
/// buttons wear their key caps and the hints name keys and the mouse; after a touch, the caps go and the hints
/// name the gestures.
/// </summary>
public class InputHints : Behaviour
{
    /// <summary>The key caps on the on-screen buttons.</summary>
    public List<GameObject> m_lstKeyCaps = new();
    /// <summary>Hint labels and their two texts: for keys and mouse, and for touch.</summary>
    public List<HintText> m_lstHintTexts = new();

    /// <summary>True while the keyboard and mouse are in use (the desktop's default).</summary>
    public bool UsingKeys { get; private set; } = true;

    bool applied;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        var frame = Runtime.Current.GetSystem<InputSystem>().Raw;
        bool keys = UsingKeys;
        if (frame.Keys.Count > 0 || frame.KeysPressed.Count > 0 || frame.MouseDelta != System.Numerics.Vector2.Zero) keys = true;
        foreach (var (id, _) in frame.Pointers)
        {
            // Pointer 0 is the mouse; touches come with ids of their own.
            if (id == 0) keys = true;
            else { keys = false; break; }
        }
        if (keys == UsingKeys && applied) return;
        UsingKeys = keys;
        Apply();
    }

    void Apply()
    {
        applied = true;
        foreach (var cap in m_lstKeyCaps) cap?.SetActive(UsingKeys);
        foreach (var hint in m_lstHintTexts)
            if (hint.label != null) hint.label.Key = UsingKeys ? hint.keysKey : hint.touchKey;
    }
}
