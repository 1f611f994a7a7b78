namespace Funfair.Engine.UI;

/// <summary>An on/off widget: a click flips it, and its checkmark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    UIEvent<bool> onValueChanged = new();

    /// <summary>Shown (enabled) while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>True when the toggle is on; setting it tells the listeners when it changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Called with the new state whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get => onValueChanged; set => onValueChanged = value ?? new UIEvent<bool>(); }

    /// <summary>Sets the toggle without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        bool changed = isOn != value;
        isOn = value;
        if (Graphic != null) Graphic.Enabled = isOn;
        if (changed && notify) onValueChanged.Invoke(value);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !isOn;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Graphic != null) Graphic.Enabled = isOn;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => onValueChanged = ((Toggle)original).onValueChanged.Clone();
}
