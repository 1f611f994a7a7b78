using Funfair.Engine.Localization;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>The story's caption: whenever the clock's hands move on, the typewriter starts over on that picture's line.</summary>
public class IntroCaption : Behaviour
{
    public IntroUI intro = null!;
    public TypewritterEffectNew typewriter = null!;
    /// <summary>The text key of each picture's line, in picture order.</summary>
    public string[] keys = Array.Empty<string>();
    int shown = -1;

    protected override void OnEnable() => shown = -1;

    protected override void Update()
    {
        int now = Array.FindIndex(intro.m_arrImageNeedleHours, hand => hand.ActiveSelf);
        if (now == shown) return;
        shown = now;
        typewriter.m_text = now >= 0 && now < keys.Length ? Localizer.Get(keys[now]) : "";
        typewriter.m_partialText = "";
        typewriter.m_cumulativeDeltaTime = 0f;
    }
}
