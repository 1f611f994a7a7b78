using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>
/// Brings a popup's panel in each time the popup opens. Closing leaves the panel scaled away or moved off screen,
/// and nothing else puts it back.
/// </summary>
public class PanelEntrance : Behaviour
{
    public Transform panel = null!;
    /// <summary>Where the panel slides in from, relative to its rest; zero makes it pop up in place instead.</summary>
    public Vector3 offset;
    public Vector3 rest;
    public float duration = 0.3f;

    protected override void OnEnable()
    {
        panel.KillTweens();
        if (offset == Vector3.Zero)
        {
            panel.LocalScale = new Vector3(0.6f);
            panel.ScaleTo(1f, duration).SetEase(Ease.OutBack).SetUpdate(true);
            return;
        }
        panel.LocalPosition = rest + offset;
        panel.LocalMoveTo(rest, duration).SetEase(Ease.OutExpo).SetUpdate(true);
    }
}
