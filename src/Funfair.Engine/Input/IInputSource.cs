namespace Funfair.Engine.Input;

/// <summary>Fills an <see cref="InputFrame"/> each frame: the window, a simulation in tests, or a replay.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with the input as it stands now.</summary>
    void Poll(InputFrame frame);
}
