using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>A pit in the lucky box's maze: the gold one wins, any other sends the marble back to the start.</summary>
public class PitInBoxLuckyRabbit : Behaviour
{
    public BoxLuckyRabbit m_boxLuckyRabbit = null!;
    public bool m_canWin;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_MARBLES)) return;
        if (m_canWin) m_boxLuckyRabbit.WinMarbles();
        else m_boxLuckyRabbit.SetStageStartMarbles();
    }
}
