namespace Funfair.Engine.Input;

/// <summary>
/// An input source that can capture the mouse for looking around. While locked the cursor is hidden, the
/// reported mouse position stays at the centre of the screen (where the crosshair is) and the mouse's motion
/// still arrives as <see cref="InputFrame.MouseDelta"/>.
/// </summary>
public interface ICursorLock
{
    /// <summary>True while the cursor is hidden and held in the window, reporting only motion.</summary>
    bool CursorLocked { get; set; }
}
