using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The drag area of the crowbar panel: sideways drags turn the lever of the lock in the loaded map, by how far the
/// pointer travelled.
/// </summary>
public class DragCrowBar : Behaviour, IDragHandler, IPointerDownHandler
{
    /// <summary>Degrees the lever turns per reference unit of sideways drag.</summary>
    public float m_speedCrowbar = 0.1f;
    public GameObject? m_tutorials;
    public LockElevator? lockElevartor;
    public bool m_checkHideTutorials;

    protected override void OnEnable()
    {
        m_checkHideTutorials = false;
        m_tutorials?.SetActive(true);
        // A drag in the panel's first second must not hide the hand before the player has seen it.
        StartCoroutine(IEAllowHide());
        lockElevartor = GameObject.FindFirstObjectOfType<LockElevator>();
    }

    System.Collections.IEnumerator IEAllowHide()
    {
        yield return new WaitForSeconds(1f);
        m_checkHideTutorials = true;
    }

    // Taking the press keeps it from falling through to the look area behind the panel.
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (lockElevartor == null) return;
        if (m_checkHideTutorials && m_tutorials != null && m_tutorials.ActiveSelf) m_tutorials.SetActive(false);
        float travel = Funfair.Game.UI.Hud.PanelDrag.Travel(this, eventData).X;
        if (travel != 0f) lockElevartor.RotCrowbar(travel * m_speedCrowbar);
    }

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
