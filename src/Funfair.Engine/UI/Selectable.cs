namespace Funfair.Engine.UI;

/// <summary>
/// Base of the widgets a player presses (buttons, sliders, toggles): an interactable flag, canvas-group locks,
/// and a look per state (normal, hover, pressed, disabled) shown by fading the target graphic's tint or by
/// swapping its sprite.
/// </summary>
public abstract class Selectable : Behaviour, Input.IBindableControl, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    SelectionState shown = SelectionState.Normal;
    bool shownOnce;

    /// <summary>When false the widget ignores presses and shows its disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; UISystem.MarkChanged(); }
    }

    /// <summary>The graphic that shows the state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How the selectable shows its state.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;
    /// <summary>Tints for each state, used by <see cref="Transition.ColorTint"/>.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Picture while the pointer is over it, used by <see cref="Transition.SpriteSwap"/>.</summary>
    public Rendering.Sprite? HighlightedSprite { get; set; }
    /// <summary>Picture while held, used by <see cref="Transition.SpriteSwap"/>.</summary>
    public Rendering.Sprite? PressedSprite { get; set; }
    /// <summary>Picture while not interactable, used by <see cref="Transition.SpriteSwap"/>.</summary>
    public Rendering.Sprite? DisabledSprite { get; set; }

    /// <summary>A pointer that pressed this widget is still held.</summary>
    protected bool IsPointerDown { get; private set; }
    /// <summary>A pointer is over this widget.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>The selectable's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The state this widget is in now.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown) return SelectionState.Pressed;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself and not locked by a canvas group above it.</summary>
    public bool IsInteractable() => interactable && UISystem.GroupsAllowInteraction(Transform);

    /// <summary>
    /// True when a player could use this widget now: active, enabled, interactable, not faded out or locked by a
    /// canvas group and not covered by a blocking panel or popup. Keyboard and gamepad bindings ask this first.
    /// </summary>
    public virtual bool IsVisibleAndInteractable() =>
        IsActiveAndEnabled && IsInteractable() && UISystem.IsVisibleAndUnblocked(RectTransform);

    /// <inheritdoc/>
    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        UISystem.MarkChanged();
        ShowState(CurrentState, instant: true);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        UISystem.MarkChanged();
        IsPointerDown = false;
        IsPointerInside = false;
        ShowState(SelectionState.Normal, instant: true);
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var state = CurrentState;
        if (state != shown || !shownOnce) ShowState(state, instant: false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        ShowState(CurrentState, instant: false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ShowState(CurrentState, instant: false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ShowState(CurrentState, instant: false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ShowState(CurrentState, instant: false);
    }

    void ShowState(SelectionState state, bool instant)
    {
        shown = state;
        shownOnce = true;
        var g = TargetGraphic;
        if (g == null) return;
        switch (Transition)
        {
            case Transition.ColorTint:
                var c = state switch
                {
                    SelectionState.Highlighted => Colors.Highlighted,
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                } * Colors.ColorMultiplier;
                g.CrossFadeColor(c, instant ? 0f : Colors.FadeDuration, ignoreTimeScale: true);
                break;
            case Transition.SpriteSwap when g is Image image:
                image.OverrideSprite = state switch
                {
                    SelectionState.Highlighted => HighlightedSprite,
                    SelectionState.Pressed => PressedSprite,
                    SelectionState.Disabled => DisabledSprite,
                    _ => null,
                };
                break;
        }
    }
}
