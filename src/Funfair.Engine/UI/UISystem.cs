using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// Lays out, draws and routes pointers for every canvas. Each frame it walks the canvases (lowest sorting order
/// first, then each tree in hierarchy order) to refresh layout and the draw order; pointer presses go to the
/// topmost graphic that takes input, drags and releases to whoever took the press. Drawing runs in the render
/// phase after the 3D pass and only when a window is open; headless runs still lay out and route.
/// </summary>
public sealed class UISystem : EngineSystem
{
    // Bumped by anything that changes what is drawn or hit (activation of graphics, canvas groups, canvases).
    static int version;
    internal static void MarkChanged() => version++;

    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sortedCanvases = new();
    readonly List<Graphic> graphics = new();
    readonly List<Graphic> fades = new();
    readonly List<TouchField> touchFields = new();
    readonly UIBatch batch = new();
    readonly PointerRouter router;
    int builtVersion = -1, builtFrame = -1, buildId;

    readonly Func<int, object?> underPointer;
    MouseCapture? hookedCapture;

    /// <summary>A UI with no canvases yet.</summary>
    public UISystem()
    {
        router = new PointerRouter(this);
        underPointer = UIUnderPointer;
        HookMouseCapture();
    }

    // Mouse-look must know when a click belongs to the UI rather than to the view. Mouse capture runs before the
    // UI in a frame, so it is created and told here, with the UI: hooked any later, the first click on a button
    // would capture the mouse instead.
    void HookMouseCapture()
    {
        if (!Runtime.HasCurrent) return;
        var capture = Runtime.Current.GetSystem<MouseCapture>();
        if (ReferenceEquals(capture, hookedCapture)) return;
        capture.UIUnderPointer = underPointer;
        hookedCapture = capture;
    }

    /// <summary>After the 3D render system, so the UI draws over the world.</summary>
    public override int Order => 1000;

    /// <summary>The UI system of the current runtime.</summary>
    public static UISystem Current => Runtime.Current.GetSystem<UISystem>();

    /// <summary>Pixels a pressed pointer must travel before drag events start.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>
    /// Finds the 3D object a pointer ray from the main camera hits, for presses no UI covers: the object and the
    /// world point, or a null object. By default the physics ray cast against the camera's culling layers
    /// (triggers ignored); null turns presses on the world off.
    /// </summary>
    public Func<Ray, (GameObject? Object, Vector3 Point)>? WorldRaycast { get; set; } = PhysicsRaycast;

    static (GameObject? Object, Vector3 Point) PhysicsRaycast(Ray ray)
    {
        int mask = Physics.PhysicsQuery.DefaultRaycastLayers & (Camera.Main?.CullingMask ?? LayerMask.All);
        return Physics.PhysicsQuery.Raycast(ray, out var hit, float.PositiveInfinity, mask)
            ? (hit.GameObject, hit.Point)
            : (null, default);
    }

    /// <summary>Every graphic drawn this frame, in draw order (later ones on top).</summary>
    public IReadOnlyList<Graphic> Graphics { get { EnsureBuilt(); return graphics; } }

    /// <summary>The state of a pointer id as the router sees it, or null if it never showed up.</summary>
    public PointerEventData? GetPointerData(int pointerId) => router.Find(pointerId);

    // ---- frame phases ----

    /// <inheritdoc/>
    public override void FrameStart()
    {
        HookMouseCapture();
        Build();
        router.Route(Runtime.Current.GetSystem<InputSystem>());
        for (int i = 0; i < touchFields.Count; i++) touchFields[i].Tick();
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        float dt = Time.DeltaTime, udt = Time.UnscaledDeltaTime;
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var g = fades[i];
            if (g.StepFade(dt, udt)) continue;
            g.fadeQueued = false;
            fades[i] = fades[^1];
            fades.RemoveAt(fades.Count - 1);
        }
        Build();
    }

    /// <inheritdoc/>
    public override void Render()
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return;
        EnsureBuilt();
        Draw();
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        canvases.Clear();
        graphics.Clear();
        touchFields.Clear();
        fades.Clear();
    }

    // ---- registration ----

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        MarkChanged();
    }

    internal void RemoveCanvas(Canvas c)
    {
        canvases.Remove(c);
        MarkChanged();
    }

    internal void AddTouchField(TouchField f) { if (!touchFields.Contains(f)) touchFields.Add(f); }
    internal void RemoveTouchField(TouchField f) => touchFields.Remove(f);

    internal void QueueFade(Graphic g)
    {
        g.fadeQueued = true;
        fades.Add(g);
    }

    // ---- layout and draw order ----

    /// <summary>Rebuilds when something changed since the last pass of this frame.</summary>
    internal void EnsureBuilt()
    {
        if (builtVersion != version || builtFrame != Time.FrameCount) Build();
    }

    /// <summary>Lays out every canvas tree and records which graphics draw, in which order.</summary>
    void Build()
    {
        builtVersion = version;
        builtFrame = Time.FrameCount;
        buildId++;
        graphics.Clear();
        SortCanvases();
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var rt = (RectTransform)sortedCanvases[i].Transform;
            Visit(rt, 1f, true);
        }
        // A step during the walk (rare) may have changed things again; that is picked up on the next query.
    }

    void SortCanvases()
    {
        sortedCanvases.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            int at = sortedCanvases.Count;
            while (at > 0 && sortedCanvases[at - 1].SortingOrder > c.SortingOrder) at--;
            sortedCanvases.Insert(at, c);
        }
    }

    void Visit(RectTransform rt, float alpha, bool blocks)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy) return;
        rt.LayoutSelf();
        rt.drawOrder = graphics.Count;
        rt.builtId = buildId;

        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
            if (g.IgnoreParentGroups) { alpha = g.Alpha; blocks = g.BlocksRaycasts; }
            else { alpha *= g.Alpha; blocks &= g.BlocksRaycasts; }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.IsActiveAndEnabled) continue;
            gr.groupAlpha = alpha;
            gr.groupBlocks = blocks;
            gr.drawIndex = graphics.Count;
            graphics.Add(gr);
        }
        var children = rt.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Visit(child, alpha, blocks);
    }

    /// <summary>
    /// The topmost graphic of this frame that covers the whole screen in solid colour, or -1. Nothing under it can
    /// show, so neither the world nor the graphics drawn before it need drawing.
    /// </summary>
    internal int ScreenCover()
    {
        EnsureBuilt();
        float w = Screen.Width, h = Screen.Height;
        for (int i = graphics.Count - 1; i >= 0; i--)
            if (graphics[i].HidesScreen(w, h)) return i;
        return -1;
    }

    /// <summary>True when a full-screen opaque graphic (a loading screen, a black fade) hides the world this frame.</summary>
    public bool HidesWorld => ScreenCover() >= 0;

    void Draw()
    {
        UIAtlas.PlaceFonts();
        batch.Begin(Screen.Height);
        int from = DrawCover(ScreenCover());
        for (int i = from; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.DrawColor.A <= 0.0001f) continue;
            batch.Matrix = g.Transform.WorldMatrix;
            batch.ResetUv();
            g.Draw(batch);
        }
        batch.End();
    }

    /// <summary>
    /// Draws the graphic that covers the screen the cheap way, as a clear when it is a plain colour or else with
    /// blending off (it is opaque anyway), and returns where the normal drawing goes on.
    /// </summary>
    int DrawCover(int cover)
    {
        if (cover < 0) return 0;
        var g = graphics[cover];
        if (g is Image { ActiveSprite: null })
        {
            Funfair.Engine.Rendering.Gl.ClearAll(UIBatch.ToRaylib(g.DrawColor));
            return cover + 1;
        }
        batch.Matrix = g.Transform.WorldMatrix;
        batch.ResetUv();
        batch.BeginOpaque();
        g.Draw(batch);
        batch.EndOpaque();
        return cover + 1;
    }

    // ---- hit tests and queries ----

    internal static bool TakesInput(Graphic g) => g.RaycastTarget && g.groupBlocks && g.IsActiveAndEnabled;

    /// <summary>The topmost graphic that takes input at a screen point, or null.</summary>
    public Graphic? RaycastUI(Vector2 screenPoint)
    {
        EnsureBuilt();
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (TakesInput(g) && g.Raycast(screenPoint)) return g;
        }
        return null;
    }

    /// <summary>
    /// True when the pointer is over any UI graphic that takes input. Pointer 0 (the mouse) is tested at the mouse
    /// position even when no button is held; other pointers only while they are down (or went up this frame).
    /// </summary>
    public bool IsPointerOverUI(int pointerId = 0) => UIUnderPointer(pointerId) != null;

    /// <summary>The topmost input-taking graphic under a pointer (the mouse for id 0 even with no button held).</summary>
    public Graphic? UIUnderPointer(int pointerId)
    {
        var input = Runtime.Current.GetSystem<InputSystem>();
        Vector2 pos;
        if (FindPointer(input, pointerId, out var p)) pos = p.Position;
        else if (pointerId == 0) pos = input.MousePosition;
        else return null;
        return RaycastUI(pos);
    }

    /// <summary>This frame's pointer with an id (held or just released), found without allocating.</summary>
    internal static bool FindPointer(InputSystem input, int id, out Pointer pointer)
    {
        var list = input.Pointers;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Id == id) { pointer = list[i]; return true; }
        pointer = default;
        return false;
    }

    /// <summary>
    /// Whether a rectangle is shown and can be used: active under an enabled canvas, not faded to zero, locked or
    /// made click-through by a canvas group, and its centre not covered by an input-taking graphic outside it that
    /// draws above it.
    /// </summary>
    internal static bool IsVisibleAndUnblocked(RectTransform rt)
    {
        if (!rt.GameObject.ActiveInHierarchy) return false;
        GroupState(rt, out float alpha, out bool interactable, out bool blocks);
        if (alpha <= 0.001f || !interactable || !blocks) return false;

        var sys = Current;
        sys.EnsureBuilt();
        if (rt.builtId != sys.buildId) return false; // not under an enabled root canvas
        var centreLocal = rt.Rect.Center;
        var centre3 = Vector3.Transform(new Vector3(centreLocal, 0f), rt.WorldMatrix);
        var centre = new Vector2(centre3.X, centre3.Y);
        var list = sys.graphics;
        for (int i = list.Count - 1; i >= 0 && i >= rt.drawOrder; i--)
        {
            var g = list[i];
            if (!TakesInput(g) || g.Transform.IsChildOf(rt)) continue;
            if (g.Raycast(centre)) return false;
        }
        return true;
    }

    /// <summary>Combined canvas-group alpha, interactable and blocking flags above (and on) a transform.</summary>
    internal static void GroupState(Transform t, out float alpha, out bool interactable, out bool blocks)
    {
        alpha = 1f;
        interactable = true;
        blocks = true;
        for (var x = t; x != null; x = x.Parent)
        {
            var comps = x.GameObject.components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
    }

    /// <summary>Whether canvas groups above a transform leave it interactable.</summary>
    internal static bool GroupsAllowInteraction(Transform t)
    {
        GroupState(t, out _, out bool interactable, out _);
        return interactable;
    }
}
