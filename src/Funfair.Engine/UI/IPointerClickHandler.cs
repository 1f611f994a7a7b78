namespace Funfair.Engine.UI;

/// <summary>Receives a click: a press and a release both over this object.</summary>
public interface IPointerClickHandler
{
    /// <summary>A press on this widget was released over it.</summary>
    void OnPointerClick(PointerEventData eventData);
}
