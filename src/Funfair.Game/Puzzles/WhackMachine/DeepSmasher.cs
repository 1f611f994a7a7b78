using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Puzzles;

/// <summary>A worm in one hole of the whack machine; its idNumber is the hole.</summary>
public class DeepSmasher : Items
{
    public DeepSmasherMachine m_deepSmasherMachine = null!;
    public GameObject? m_hammer;

    public void PressDeep()
    {
        m_deepSmasherMachine.PressDeep(idNumber);
        ShowHammer(m_hammer);
    }

    /// <summary>The hammer comes down on the hole for a fifth of a second.</summary>
    internal static void ShowHammer(GameObject? hammer)
    {
        if (hammer == null) return;
        hammer.SetActive(true);
        hammer.Transform.ScaleTo(Vector3.One, 0.1f).OnComplete(() =>
            hammer.Transform.ScaleTo(Vector3.One, 0.1f).OnComplete(() => hammer.SetActive(false)));
    }
}
