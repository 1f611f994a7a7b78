namespace Funfair.Engine.UI;

/// <summary>Receives every frame a pointer pressed on this object moves, with the movement since the last event.</summary>
public interface IDragHandler
{
    /// <summary>The pointer that pressed this widget moved (every frame it moves).</summary>
    void OnDrag(PointerEventData eventData);
}
