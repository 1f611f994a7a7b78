/*
 * Runs UI tests on an engine with no window and lets them look at the pointer events a component
 * receives. The bed's constructor sets the screen size, starts the host, replaces its input source
 * with a simulated one and then makes the canvas. Each pointer helper changes the simulated input
 * and steps the host once, so a test can assert straight after the call. The screen size is static
 * and outlives the bed, so a test has to dispose the bed to put it back.
 */
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

/// <summary>A headless host with simulated pointers, a screen size and one canvas to build on.</summary>
sealed class UiBed : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly SimulatedInput Input = new();
    public readonly Canvas Canvas;

    public UiBed(int width = 1920, int height = 1080)
    {
        // Set ahead of the host and the canvas, so that both are created with this size in force.
        Screen.Width = width;
        Screen.Height = height;
        Host = new HeadlessHost();
        Host.Runtime.GetSystem<InputSystem>().Source = Input;
        Canvas = UIFactory.CreateCanvas();
    }

    public Transform Root => Canvas.Transform;

    public void Press(int id, float x, float y) { Input.PressPointer(id, new Vector2(x, y)); Host.Step(); }
    public void Move(int id, float x, float y) { Input.MovePointer(id, new Vector2(x, y)); Host.Step(); }
    public void Release(int id) { Input.ReleasePointer(id); Host.Step(); }

    /// <summary>
    /// Takes two host steps, so the press and the release fall in different frames.
    /// </summary>
    public void Tap(int id, float x, float y)
    {
        Press(id, x, y);
        Release(id);
    }

    /// <summary>A raycast-target image centred on (x, y) of its parent's lower-left corner, in canvas units (pixels at 1920x1080).</summary>
    public Image Box(string name, Transform parent, float x, float y, float w, float h, Color? color = null)
    {
        var image = UIFactory.CreateImage(parent, name, color ?? Color.White);
        var rt = image.RectTransform;
        // With both anchors on one point, SizeDelta is the whole size and not a margin added to
        // the parent's.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return image;
    }

    public void Dispose()
    {
        // The size goes to 1280x720 whatever it was before this bed.
        Host.Dispose();
        Screen.Width = 1280;
        Screen.Height = 720;
    }
}

/// <summary>Records every pointer event it receives, in order.</summary>
sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Events = new();
    public readonly List<Vector2> DragDeltas = new();
    /// <summary>
    /// While false, hovering leaves no entry, and Log holds just presses, clicks and drags.
    /// </summary>
    public bool RecordHover;

    public void OnPointerDown(PointerEventData e) => Events.Add($"down{e.PointerId}");
    public void OnPointerUp(PointerEventData e) => Events.Add($"up{e.PointerId}");
    public void OnPointerClick(PointerEventData e) => Events.Add($"click{e.PointerId}");
    public void OnBeginDrag(PointerEventData e) => Events.Add($"begin{e.PointerId}");
    /// <summary>
    /// One delta is stored per drag entry, so the nth delta belongs to the nth "drag" in Events.
    /// </summary>
    public void OnDrag(PointerEventData e) { Events.Add($"drag{e.PointerId}"); DragDeltas.Add(e.Delta); }
    public void OnEndDrag(PointerEventData e) => Events.Add($"end{e.PointerId}");
    public void OnPointerEnter(PointerEventData e) { if (RecordHover) Events.Add($"enter{e.PointerId}"); }
    public void OnPointerExit(PointerEventData e) { if (RecordHover) Events.Add($"exit{e.PointerId}"); }

    public string Log => string.Join(" ", Events);
}
