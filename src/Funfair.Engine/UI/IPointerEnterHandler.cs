namespace Funfair.Engine.UI;

/// <summary>Told when a pointer comes over this object (the mouse at any time, a touch while held).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
