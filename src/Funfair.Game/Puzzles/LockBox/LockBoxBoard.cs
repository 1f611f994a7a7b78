using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The clear layer of the lock box panel over the view: it takes the press, so a tap on the board neither turns
/// the view nor counts as a tap on a control, and the tap handler looks through it at the points.
/// </summary>
public class LockBoxBoard : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) { }
}
