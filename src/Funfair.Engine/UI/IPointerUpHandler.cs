namespace Funfair.Engine.UI;

/// <summary>Receives the release of a pointer whose press this object received, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that pressed this widget went up, wherever it is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
