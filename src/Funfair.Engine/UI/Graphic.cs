using System.Numerics;

namespace Funfair.Engine.UI;

/// <summary>
/// Base of everything a canvas draws (images, texts). It has a colour, can be a target for pointer presses, and
/// carries the tint that buttons fade between their normal, hover, pressed and disabled looks.
/// </summary>
public abstract class Graphic : Behaviour, Input.IBindableControl
{
    Color color = Color.White;
    Color tint = Color.White, fadeFrom, fadeTo;
    float fadeElapsed, fadeDuration;
    bool fadeUnscaled;
    internal bool fadeQueued;

    // Filled in by the UI system's pass over the tree: canvas-group results and the place in the draw order.
    internal float groupAlpha = 1f;
    internal bool groupBlocks = true;
    internal int drawIndex = -1;

    /// <summary>Base colour, multiplied with the tint and the canvas groups' alpha when drawn.</summary>
    public virtual Color Color { get => color; set => color = value; }

    /// <summary>Whether pointer presses stop at this graphic (and go to its handlers) or pass through it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable's colour transition applies on top of <see cref="Color"/>.</summary>
    public Color Tint => tint;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    /// <summary>The root canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t is RectTransform rt && rt.RootCanvas() is { } c) return c;
            return null;
        }
    }

    /// <summary>Colour as it reaches the screen: base colour, tint and the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color * tint;
            c.A *= groupAlpha;
            return c;
        }
    }

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true)
    {
        if (duration <= 0f || !Runtime.HasCurrent)
        {
            tint = target;
            fadeDuration = 0f;
            return;
        }
        if (target == tint && fadeDuration == 0f) return;
        fadeFrom = tint;
        fadeTo = target;
        fadeElapsed = 0f;
        fadeDuration = duration;
        fadeUnscaled = ignoreTimeScale;
        if (!fadeQueued) Runtime.Current.GetSystem<UISystem>().QueueFade(this);
    }

    /// <summary>Advances a running tint fade; false once it has finished.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (fadeDuration <= 0f) return false;
        fadeElapsed += fadeUnscaled ? unscaledDelta : scaledDelta;
        float t = Math.Min(1f, fadeElapsed / fadeDuration);
        tint = Color.Lerp(fadeFrom, fadeTo, t);
        if (t < 1f) return true;
        fadeDuration = 0f;
        return false;
    }

    /// <summary>Whether a screen pixel hits this graphic; the base test is the (possibly turned) rectangle.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>
    /// True when a player could see and use this graphic now: active, enabled, not faded out or locked by a
    /// canvas group, and not covered by another input-taking graphic drawn above it (a blocking panel or popup).
    /// </summary>
    public virtual bool IsVisibleAndInteractable() =>
        IsActiveAndEnabled && UISystem.IsVisibleAndUnblocked(RectTransform);

    /// <summary>
    /// True when this graphic paints every pixel of a <paramref name="width"/> x <paramref name="height"/> screen in
    /// solid colour, so nothing drawn before it can show. Graphics that cannot tell say no.
    /// </summary>
    internal virtual bool HidesScreen(float width, float height) => false;

    /// <summary>Draws in local units; the batch already holds this graphic's local-to-screen matrix.</summary>
    protected internal abstract void Draw(UIBatch batch);

    /// <inheritdoc/>
    protected internal override void OnEnable() => UISystem.MarkChanged();
    /// <inheritdoc/>
    protected internal override void OnDisable() => UISystem.MarkChanged();

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        fadeQueued = false;
        drawIndex = -1;
    }
}
