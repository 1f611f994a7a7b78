namespace Funfair.Engine.UI;

/// <summary>Told when a dragging pointer is released.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer that dragged this widget was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
