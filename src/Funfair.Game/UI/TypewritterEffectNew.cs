using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>Reveals a label's text one character at a time; a long frame can reveal several at once.</summary>
public class TypewritterEffectNew : Behaviour
{
    /// <summary>The whole text to reveal.</summary>
    public string m_text = "";
    /// <summary>Seconds per character; 0 shows the whole text in the first frame.</summary>
    public float m_characterInterval = 0.05f;
    /// <summary>What is shown so far.</summary>
    public string m_partialText = "";
    /// <summary>Time not yet spent on characters.</summary>
    public float m_cumulativeDeltaTime;
    public Text? m_label;

    protected override void Start()
    {
        m_partialText = "";
        m_cumulativeDeltaTime = 0f;
    }

    protected override void Update()
    {
        m_cumulativeDeltaTime += Time.DeltaTime;
        while (m_cumulativeDeltaTime >= m_characterInterval && m_partialText.Length < m_text.Length)
        {
            m_partialText += m_text[m_partialText.Length];
            m_cumulativeDeltaTime -= m_characterInterval;
        }
        if (m_label != null) m_label.Value = m_partialText;
    }
}
