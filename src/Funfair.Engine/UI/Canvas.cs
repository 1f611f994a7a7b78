using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its rectangle is the whole screen measured in reference units:
/// with the default settings a 1920x1080 layout keeps its look at any window size, scaled by a blend of the
/// width and height ratios (halfway), and laid out again when the window is resized.
/// </summary>
public sealed class Canvas : Component
{
    int sortingOrder;
    CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    Vector2 referenceResolution = new(1920f, 1080f);
    float match = 0.5f;
    float constantScale = 1f;

    // What the last layout was made for; a difference means the canvas must be laid out again.
    int laidOutWidth = -1, laidOutHeight = -1;
    bool settingsChanged = true;

    /// <summary>Canvases with a higher order draw later, on top, and take pointer presses first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set { sortingOrder = value; UISystem.MarkChanged(); }
    }

    /// <summary>How the canvas scales the 1920x1080 reference to the window.</summary>
    public CanvasScaleMode ScaleMode { get => scaleMode; set { scaleMode = value; SettingsChanged(); } }

    /// <summary>The resolution the layout was designed for (1920x1080).</summary>
    public Vector2 ReferenceResolution { get => referenceResolution; set { referenceResolution = value; SettingsChanged(); } }

    /// <summary>0 matches the reference width, 1 the height, 0.5 halfway (in log space).</summary>
    public float MatchWidthOrHeight { get => match; set { match = Math.Clamp(value, 0f, 1f); SettingsChanged(); } }

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScaleFactor { get => constantScale; set { constantScale = value; SettingsChanged(); } }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's own rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{Name}' needs a RectTransform: create its object with new GameObject(name, parent, new RectTransform()).");

    /// <summary>True when no other rectangle holds this canvas, so it is laid out against the screen.</summary>
    public bool IsRootCanvas => Transform is RectTransform rt && rt.RootCanvas() == this;

    /// <summary>Pixels per canvas unit for the current screen size and settings.</summary>
    public float ComputeScaleFactor()
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize) return constantScale > 0 ? constantScale : 1f;
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        float logW = MathF.Log2(w / Math.Max(1f, referenceResolution.X));
        float logH = MathF.Log2(h / Math.Max(1f, referenceResolution.Y));
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }

    internal bool ScreenChanged() => settingsChanged || Screen.Width != laidOutWidth || Screen.Height != laidOutHeight;

    internal void MarkLaidOut(float scale)
    {
        ScaleFactor = scale;
        laidOutWidth = Screen.Width;
        laidOutHeight = Screen.Height;
        settingsChanged = false;
    }

    void SettingsChanged()
    {
        settingsChanged = true;
        RectTransform.InvalidateAll();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform) Log.Error($"Canvas on '{Name}' has no RectTransform and will not be laid out.");
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Current.GetSystem<UISystem>().AddCanvas(this);
    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Current.GetSystem<UISystem>().RemoveCanvas(this);
}
