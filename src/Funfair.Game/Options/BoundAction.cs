namespace Funfair.Game.Options;

/// <summary>Every desktop action the player can bind to keys of their own, walking and driving.</summary>
public enum BoundAction
{
    Forward,
    Back,
    Left,
    Right,
    Jump,
    Use,
    Drop,
    Spray,
    SwitchToy,
    Pause,
    Gas,
    Brake,
    SteerLeft,
    SteerRight,
}
