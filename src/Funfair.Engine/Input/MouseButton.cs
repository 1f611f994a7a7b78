namespace Funfair.Engine.Input;

/// <summary>Mouse buttons the game reads. The left button is also pointer 0.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
