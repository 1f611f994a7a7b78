namespace Funfair.Engine.UI;

/// <summary>Told when a pointer leaves this object.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left this widget.</summary>
    void OnPointerExit(PointerEventData eventData);
}
