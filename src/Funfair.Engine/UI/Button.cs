namespace Funfair.Engine.UI;

/// <summary>A pressable widget that runs its <see cref="OnClick"/> listeners on a click, when interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    UIEvent onClick = new();

    /// <summary>Listeners run on each click: <c>button.OnClick.AddListener(...)</c> or <c>button.OnClick += ...</c>.</summary>
    public UIEvent OnClick { get => onClick; set => onClick = value ?? new UIEvent(); }

    /// <summary>Clicks the button (a press and release over it).</summary>
    public virtual void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button as a pointer would (the keyboard and gamepad bindings use this); ignored when not interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => onClick = ((Button)original).onClick.Clone();
}
