namespace Funfair.Engine.UI;

/// <summary>Told once when a pointer pressed on this object starts moving.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer that pressed this widget started to move.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
