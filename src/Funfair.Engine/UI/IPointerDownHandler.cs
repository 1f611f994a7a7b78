namespace Funfair.Engine.UI;

/// <summary>Receives a pointer press on this object's UI graphic or 3D collider (or on a child without its own handler).</summary>
public interface IPointerDownHandler
{
    /// <summary>A pointer went down on this widget.</summary>
    void OnPointerDown(PointerEventData eventData);
}
