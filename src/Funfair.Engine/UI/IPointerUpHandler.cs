namespace Funfair.Engine.UI;

/// <summary>Receives the release of a pointer whose press this object received, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
