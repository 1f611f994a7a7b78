using System.Collections;
using Funfair.Engine;

namespace Funfair.Game.Interactive;

// The glow that makes pickable things noticeable: about a second up, a second down, a short random pause, for
// as long as the object keeps its highlight.
public partial class Items
{
    /// <summary>Turns the outline on from no glow and starts a new pulse.</summary>
    public void ShowHighlight()
    {
        if (m_highlightEffect != null)
        {
            m_highlightEffect.Highlighted = true;
            m_highlightEffect.InnerGlow = 0f;
        }
        if (GameObject.ActiveInHierarchy) m_corHightEffect = StartCoroutine(IeHighlight());
    }

    /// <summary>
    /// The pulse. Each round begins after a random pause of up to half a second, so a row of keys does not
    /// breathe in step; the rounds repeat inside one sequence rather than one new sequence per round, so the
    /// pulse costs nothing per frame, and the stored handle stays the one to stop.
    /// </summary>
    IEnumerator IeHighlight()
    {
        while (true)
        {
            float pause = Rand.Range(0f, 0.5f);
            for (float waited = 0f; waited < pause; waited += Time.DeltaTime) yield return null;
            var effect = m_highlightEffect;
            if (effect == null) yield break;
            while (effect.InnerGlow <= 1f)
            {
                effect.InnerGlow += Time.DeltaTime;
                yield return null;
            }
            while (effect.InnerGlow > 0f)
            {
                effect.InnerGlow -= Time.DeltaTime;
                yield return null;
            }
        }
    }
}
