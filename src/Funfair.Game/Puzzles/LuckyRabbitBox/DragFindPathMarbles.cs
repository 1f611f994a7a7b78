using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The maze panel's drag area: dragging tilts the lucky box, each way between 5 and 15 degrees, and the marble
/// rolls the way it leans. The arrow keys lean it as a steady drag would.
/// </summary>
public class DragFindPathMarbles : Behaviour, IDragHandler, IPointerDownHandler
{
    public BoxLuckyRabbit? m_boxLuckyRabbit;
    public GameObject? m_tutorials;
    /// <summary>Degrees the box leans per reference unit the pointer travels.</summary>
    public float speedRot = 0.03f;

    protected override void OnEnable()
    {
        m_boxLuckyRabbit = GameObject.FindFirstObjectOfType<BoxLuckyRabbit>();
        m_tutorials?.SetActive(true);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_boxLuckyRabbit != null && m_tutorials != null) m_tutorials.SetActive(false);
    }

    // By how far the pointer went, never by how many drag events came: those come once a frame, so the same
    // stroke leaned the box twice as far at half the frame rate.
    public void OnDrag(PointerEventData eventData) => Tilt(Funfair.Game.UI.Hud.PanelDrag.Travel(this, eventData));

    /// <summary>Tilts the box by a drag of <paramref name="delta"/> reference units.</summary>
    public void Tilt(Vector2 delta)
    {
        if (m_boxLuckyRabbit == null) return;
        m_tutorials?.SetActive(false);
        float x = Math.Clamp(SwivelAngle(delta, true), 5f, 15f);
        float z = Math.Clamp(SwivelAngle(delta, false), 5f, 15f);
        m_boxLuckyRabbit.parentRot.Rotation = Rotation.Euler(x, 0f, z);
    }

    public float SwivelAngle(Vector2 dir, bool _x)
    {
        var angles = m_boxLuckyRabbit!.parentRot.EulerAngles;
        return _x ? angles.X - dir.X * speedRot : angles.Z - dir.Y * speedRot;
    }
}
