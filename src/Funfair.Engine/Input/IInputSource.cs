namespace Funfair.Engine.Input;

/// <summary>Fills an <see cref="InputFrame"/> each frame: the window, a simulation in tests, or a replay.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
