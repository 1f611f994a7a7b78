namespace Funfair.Engine.Input;

/// <summary>Which of the gamepad's two sticks or two triggers.</summary>
public enum GamepadSide
{
    /// <summary>The left stick or trigger.</summary>
    Left,
    /// <summary>The right stick or trigger.</summary>
    Right,
}
