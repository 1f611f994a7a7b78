using System.Numerics;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// How far a finger or the mouse moved in a drag, in the panels' own reference units (the 1920x1080 layout). A
/// drag panel turns, slides or pries by this distance, never by the number of drag events: those come once a
/// frame while the pointer moves, so counting them made the same stroke do nothing at one frame rate and
/// everything at another.
/// </summary>
public static class PanelDrag
{
    /// <summary>The pointer's travel since the last drag event, in <paramref name="panel"/>'s own units.</summary>
    public static Vector2 Travel(Component panel, PointerEventData eventData)
    {
        if (panel.Transform is RectTransform rect
            && rect.ScreenPointToLocal(eventData.Position, out var now)
            && rect.ScreenPointToLocal(eventData.Position - eventData.Delta, out var before))
            return now - before;
        return eventData.Delta;
    }
}
