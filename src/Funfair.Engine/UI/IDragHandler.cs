namespace Funfair.Engine.UI;

/// <summary>Receives every frame a pointer pressed on this object moves, with the movement since the last event.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
