using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>Keeps graphics laid over another one as see-through as it is, so they fade in and out together.</summary>
public class MatchAlpha : Behaviour
{
    public Graphic source = null!;
    public Graphic[] graphics = Array.Empty<Graphic>();

    protected override void LateUpdate()
    {
        float a = source.Color.A;
        foreach (var g in graphics) g.Color = g.Color.WithAlpha(a);
    }
}
