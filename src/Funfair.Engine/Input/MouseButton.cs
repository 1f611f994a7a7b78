namespace Funfair.Engine.Input;

/// <summary>Mouse buttons the game reads. The left button is also pointer 0.</summary>
public enum MouseButton
{
    /// <summary>The left button, also pointer 0.</summary>
    Left,
    /// <summary>The right button: held, it looks around.</summary>
    Right,
    /// <summary>The middle button (the wheel pressed).</summary>
    Middle,
}
