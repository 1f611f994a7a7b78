namespace Funfair.Engine.UI;

/// <summary>Told once when a pointer pressed on this object starts moving.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
