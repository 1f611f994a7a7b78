using System.Collections;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Interactive;

/// <summary>A curtain that draws by its blend shape over two and a half seconds each time it is switched on.</summary>
public class AnimCurtain : Behaviour
{
    public CurtainMesh? m_skinMeshCurtain;
    public float m_weightCurtain = 100f;
    /// <summary>True runs the shape down from 100 to 0, false up from 0 to 100.</summary>
    public bool m_Increase = true;

    const float Rate = 40f;

    protected override void OnEnable()
    {
        if (m_skinMeshCurtain == null) return;
        m_skinMeshCurtain.SetBlendShapeWeight(0, m_Increase ? 100f : 0f);
        StartCoroutine(IEOpen(m_skinMeshCurtain));
    }

    IEnumerator IEOpen(CurtainMesh curtain)
    {
        float weight = m_weightCurtain;
        float budget = 100f;
        while (true)
        {
            float step = Rate * Time.DeltaTime;
            weight += m_Increase ? -step : step;
            budget -= step;
            if (budget <= 0f)
            {
                curtain.SetBlendShapeWeight(0, m_Increase ? 0f : 100f);
                yield break;
            }
            curtain.SetBlendShapeWeight(0, weight);
            yield return null;
        }
    }
}
