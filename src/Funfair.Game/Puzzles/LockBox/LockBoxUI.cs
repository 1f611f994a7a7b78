using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>The lock box panel's script: its exit button leaves the board and keeps the taps made so far.</summary>
public class LockBoxUI : Behaviour
{
    public LockBox? m_lockBox;

    protected override void OnEnable() => m_lockBox = GameObject.FindFirstObjectOfType<LockBox>();

    public void ExitBtn() => m_lockBox?.ExitCam(() => m_lockBox?.SetTagItemObj());
}
