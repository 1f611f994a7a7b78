using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Rides;

/// <summary>
/// The throw area of the carousel panel: a drag from where the finger goes down to where it lifts throws the
/// ready ball that way and that hard. Holding the throw key aims instead: the aim sways across and climbs while
/// the key is held, and letting go throws along it.
/// </summary>
public class DragShootMarblesUI : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public HorseCarousel? m_horseCarousel;
    public GameObject? m_tutorials;
    public bool m_canClick;
    public Vector3 startPoint;
    public Vector3 endPoint;
    /// <summary>The arrow that shows the throw being aimed, from the press towards the pointer or the key's aim.</summary>
    public RectTransform? m_aim;
    /// <summary>The line that counts the gold boxes knocked over so far, against the number that wins.</summary>
    public Funfair.Engine.Localization.LocalizedLabel? m_goldCount;

    /// <summary>Where a key-aimed throw starts, in viewport units, and how far its aim reaches.</summary>
    static readonly Vector2 KeyAimStart = new(0.5f, 0.25f);
    const float KeySway = 0.22f, KeyRise = 0.55f, KeyRiseTime = 1.1f, KeySwayPeriod = 1.6f;

    bool pressed, keyAiming;
    float keyHeld;
    int goldShown = -1;
    Vector2 pointer;

    protected override void OnEnable()
    {
        m_canClick = false;
        pressed = keyAiming = false;
        m_tutorials?.SetActive(true);
        m_aim?.GameObject.SetActive(false);
        m_horseCarousel = GameObject.FindFirstObjectOfType<HorseCarousel>();
        if (m_goldCount != null) m_goldCount.Format = text => string.Format(text, goldShown, HorseCarousel.BoxesToWin);
        ShowGold();
    }

    /// <summary>Rewrites the count only when it changes: a box falling mid-ride shows at once.</summary>
    void ShowGold()
    {
        int won = m_horseCarousel?.CountBoxesWon() ?? 0;
        if (won == goldShown) return;
        goldShown = won;
        m_goldCount?.Refresh();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (keyAiming) return;
        Begin(Viewport(eventData.Position));
        pressed = true;
        pointer = Viewport(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (pressed) pointer = Viewport(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!pressed) return;
        pressed = false;
        Throw(Viewport(eventData.Position));
    }

    /// <summary>The throw key went down: the aim starts low in the middle.</summary>
    public void KeyDown()
    {
        if (pressed) return;
        keyAiming = true;
        keyHeld = 0f;
        Begin(KeyAimStart);
        pointer = KeyAimStart;
    }

    /// <summary>The throw key came up: the ball goes along the aim.</summary>
    public void KeyUp()
    {
        if (!keyAiming) return;
        keyAiming = false;
        Throw(pointer);
    }

    void Begin(Vector2 at)
    {
        if (m_tutorials != null && m_tutorials.ActiveSelf) m_tutorials.SetActive(false);
        m_canClick = true;
        startPoint = new Vector3(at, 0f);
    }

    void Throw(Vector2 at)
    {
        m_aim?.GameObject.SetActive(false);
        if (!m_canClick) return;
        endPoint = new Vector3(at, 0f);
        m_horseCarousel?.ShootTennisBall(endPoint - startPoint);
    }

    protected override void Update()
    {
        ShowGold();
        if (keyAiming)
        {
            keyHeld += Time.UnscaledDeltaTime;
            float rise = KeyRise * MathF.Min(1f, keyHeld / KeyRiseTime);
            float sway = KeySway * MathF.Sin(keyHeld * MathF.Tau / KeySwayPeriod);
            pointer = KeyAimStart + new Vector2(sway, rise);
        }
        ShowAim(pressed || keyAiming);
    }

    void ShowAim(bool on)
    {
        if (m_aim == null) return;
        var drag = pointer - new Vector2(startPoint.X, startPoint.Y);
        bool show = on && drag.Length() > 0.01f;
        if (m_aim.GameObject.ActiveSelf != show) m_aim.GameObject.SetActive(show);
        if (!show) return;
        // Laid out in the panel's own units, anchored at the press, so the arrow is right at any window size.
        var panel = ((RectTransform)m_aim.Parent!).Rect;
        var length = new Vector2(drag.X * panel.Width, drag.Y * panel.Height);
        m_aim.AnchorMin = m_aim.AnchorMax = new Vector2(startPoint.X, startPoint.Y);
        m_aim.AnchoredPosition = length / 2f;
        m_aim.SizeDelta = new Vector2(70f, MathF.Max(40f, length.Length()));
        m_aim.LocalRotation = Rotation.Euler(0f, 0f, -MathF.Atan2(length.X, length.Y) * 180f / MathF.PI);
    }

    static Vector2 Viewport(Vector2 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height);

    public void SetStageCanClick(bool stage) => m_canClick = stage;

    public bool GetStageCanClick() => m_canClick;
}
