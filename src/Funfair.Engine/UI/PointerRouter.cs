using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// Turns this frame's pointers into handler calls. A press goes to the topmost graphic that takes input (or,
/// when no UI is there, to the 3D collider under it), then to the nearest ancestor that handles it; drags and
/// the release go to the objects that took the press wherever the pointer is; a click needs the release over
/// the pressed object. Each pointer id is followed on its own.
/// </summary>
internal sealed class PointerRouter
{
    static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, d) => h.OnDrag(d);
    static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);

    readonly UISystem ui;
    readonly List<PointerEventData> states = new();
    readonly List<int> seenFrame = new();

    public PointerRouter(UISystem ui) { this.ui = ui; }

    public PointerEventData? Find(int id)
    {
        foreach (var s in states) if (s.PointerId == id) return s;
        return null;
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].PointerId == id) return i;
        states.Add(new PointerEventData(id));
        seenFrame.Add(-1);
        return states.Count - 1;
    }

    public void Route(InputSystem input)
    {
        int frame = Time.FrameCount;
        bool mouseSeen = false;
        var pointers = input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            int index = IndexOf(p.Id);
            seenFrame[index] = frame;
            Process(states[index], p);
            mouseSeen |= p.Id == 0;
        }
        // The mouse hovers (buttons light up) with no button held.
        if (!mouseSeen) HoverMouse(input.MousePosition, frame);

        // A pointer that vanished without a release (the input source was swapped) is released where it was.
        for (int i = 0; i < states.Count; i++)
            if (states[i].IsPressed && seenFrame[i] != frame) Release(states[i], null);
    }

    void Process(PointerEventData d, Pointer p)
    {
        var previous = d.Position;
        d.Position = p.Position;
        d.Delta = p.Down ? Vector2.Zero : p.Position - previous;

        if (p.Down)
        {
            if (d.IsPressed) Release(d, null);
            var over = HitAt(d.Position, out var camera, out var worldPoint);
            d.CurrentObject = over;
            Hover(d, over);
            Press(d, over, camera, worldPoint);
            // A click inside one frame: released where it was pressed.
            if (p.Up) Release(d, over);
        }
        else if (p.Up)
        {
            var over = HitAt(d.Position, out _, out _);
            d.CurrentObject = over;
            Release(d, over);
            // A touch stops hovering when it lifts; the mouse stays where it is.
            if (d.PointerId != 0) Hover(d, null);
        }
        else
        {
            var over = ui.RaycastUI(d.Position)?.GameObject;
            d.CurrentObject = over;
            Hover(d, over);
            Drag(d);
        }
    }

    void HoverMouse(Vector2 position, int frame)
    {
        int index = IndexOf(0);
        var d = states[index];
        if (d.IsPressed) return; // released above as vanished
        d.Delta = position - d.Position;
        d.Position = position;
        var over = ui.RaycastUI(position)?.GameObject;
        d.CurrentObject = over;
        Hover(d, over);
    }

    /// <summary>UI first; when no UI takes the point, the 3D collider under it through the main camera.</summary>
    GameObject? HitAt(Vector2 position, out Camera? camera, out Vector3 worldPoint)
    {
        camera = null;
        worldPoint = default;
        var g = ui.RaycastUI(position);
        if (g != null) return g.GameObject;
        var cast = ui.WorldRaycast;
        var cam = Camera.Main;
        if (cast == null || cam == null) return null;
        var (obj, point) = cast(cam.ScreenPointToRay(position));
        if (obj == null) return null;
        camera = cam;
        worldPoint = point;
        return obj;
    }

    void Press(PointerEventData d, GameObject? over, Camera? camera, Vector3 worldPoint)
    {
        d.IsPressed = true;
        d.UseDragThreshold = true;
        d.EligibleForClick = true;
        d.Dragging = false;
        d.PressPosition = d.Position;
        d.PressEventCamera = camera;
        d.PressWorldPosition = worldPoint;
        d.RawPressedObject = over;
        d.DraggedObject = FindHandler<IDragHandler>(over);

        var target = FindHandler<IPointerDownHandler>(over);
        if (target != null)
        {
            d.PressedObject = target;
            Execute(target, d, Down);
        }
        else d.PressedObject = FindHandler<IPointerClickHandler>(over);
    }

    void Release(PointerEventData d, GameObject? over)
    {
        if (!d.IsPressed) return;
        d.IsPressed = false;
        var pressed = d.PressedObject;
        Execute(pressed, d, Up);
        if (pressed != null && d.EligibleForClick && FindHandler<IPointerClickHandler>(over) == pressed)
            Execute(pressed, d, Click);
        if (d.DraggedObject != null && d.Dragging) Execute(d.DraggedObject, d, EndDrag);
        d.Dragging = false;
        d.PressedObject = null;
        d.RawPressedObject = null;
        d.DraggedObject = null;
    }

    void Drag(PointerEventData d)
    {
        if (!d.IsPressed || d.DraggedObject == null || !d.IsPointerMoving) return;
        if (!d.Dragging)
        {
            float threshold = d.UseDragThreshold ? ui.DragThreshold : 0f;
            if ((d.Position - d.PressPosition).LengthSquared() < threshold * threshold) return;
            Execute(d.DraggedObject, d, BeginDrag);
            d.Dragging = true;
        }
        // A drag taken by another object (a panel around a button) cancels the press: no click will follow.
        if (d.PressedObject != null && d.PressedObject != d.DraggedObject)
        {
            Execute(d.PressedObject, d, Up);
            d.EligibleForClick = false;
            d.PressedObject = null;
        }
        if (d.DraggedObject != null) Execute(d.DraggedObject, d, DragCall);
    }

    void Hover(PointerEventData d, GameObject? over)
    {
        var old = d.HoveredObject;
        if (old == over) return;
        var common = CommonAncestor(old, over);
        for (var t = old?.Transform; t != null && t != common; t = t.Parent) Execute(t.GameObject, d, Exit);
        d.HoveredObject = over;
        for (var t = over?.Transform; t != null && t != common; t = t.Parent) Execute(t.GameObject, d, Enter);
    }

    static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.Transform; x != null; x = x.Parent)
            if (b.Transform.IsChildOf(x)) return x;
        return null;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled component implementing the handler.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    static void Execute<T>(GameObject? target, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        if (target == null) return;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].IsActiveAndEnabled) continue;
            try { call(handler, d); }
            catch (Exception e) when (!Runtime.Current.RethrowExceptions)
            {
                Log.Error($"{comps[i]} failed handling pointer {d.PointerId}: {e}");
            }
        }
    }
}
