namespace Funfair.Engine.UI;

/// <summary>Told when a pointer comes over this object (the mouse at any time, a touch while held).</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over this widget.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
