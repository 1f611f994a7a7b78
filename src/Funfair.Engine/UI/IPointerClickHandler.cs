namespace Funfair.Engine.UI;

/// <summary>Receives a click: a press and a release both over this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
