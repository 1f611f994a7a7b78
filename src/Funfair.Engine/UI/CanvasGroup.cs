namespace Funfair.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of UI at once: its alpha multiplies down the tree, and it can stop the branch
/// from taking pointer presses or from being interactable, unless a group further down ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;
    bool interactable = true, blocksRaycasts = true, ignoreParentGroups;

    /// <summary>Opacity multiplied into everything below, 0..1.</summary>
    public float Alpha { get => alpha; set { alpha = Math.Clamp(value, 0f, 1f); UISystem.MarkChanged(); } }

    /// <summary>When false, buttons, sliders and toggles below are not interactable.</summary>
    public bool Interactable { get => interactable; set { interactable = value; UISystem.MarkChanged(); } }

    /// <summary>When false, graphics below are invisible to pointer presses (they pass through).</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set { blocksRaycasts = value; UISystem.MarkChanged(); } }

    /// <summary>Starts afresh here instead of combining with groups above.</summary>
    public bool IgnoreParentGroups { get => ignoreParentGroups; set { ignoreParentGroups = value; UISystem.MarkChanged(); } }

    /// <inheritdoc/>
    protected internal override void OnEnable() => UISystem.MarkChanged();
    /// <inheritdoc/>
    protected internal override void OnDisable() => UISystem.MarkChanged();
}
