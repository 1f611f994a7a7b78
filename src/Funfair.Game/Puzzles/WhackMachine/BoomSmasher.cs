using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Puzzles;

/// <summary>A bomb in one hole of the whack machine; its idNumber is the hole.</summary>
public class BoomSmasher : Items
{
    public DeepSmasherMachine m_deepSmasherMachine = null!;
    public GameObject? m_hammer;

    public void PressBoom()
    {
        m_deepSmasherMachine.PressBoom(idNumber);
        DeepSmasher.ShowHammer(m_hammer);
    }
}
