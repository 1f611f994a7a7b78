namespace Funfair.Engine.Input;

/// <summary>Which of the gamepad's two sticks or two triggers.</summary>
public enum GamepadSide
{
    Left,
    Right,
}
