using System.Collections;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Characters;

/// <summary>
/// The battery row and label a toy wears: one segment per full ten percent, the partly filled one blinking,
/// and the number in red, yellow or green by how much is left. The bear and the rabbit show it the same way.
/// </summary>
public static class ToyBattery
{
    public static readonly Color Low = new(1f, 0f, 0f, 1f);
    public static readonly Color Half = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Full = new(0f, 1f, 0f, 1f);

    /// <summary>Redraws the display for <paramref name="percent"/>; returns the new blink sequence, or null.</summary>
    public static Coroutine? Refresh(Behaviour owner, List<GameObject> segments, TextLabel3D? label, int percent, Coroutine? blinking)
    {
        owner.StopCoroutine(blinking);
        foreach (var s in segments) s?.SetActive(false);
        if (label != null) label.Text = percent + "%";
        int full = percent / 10;
        for (int i = 0; i < full && i < segments.Count; i++) segments[i]?.SetActive(true);
        Coroutine? blink = null;
        if (percent % 10 != 0 && owner.GameObject.ActiveInHierarchy) blink = owner.StartCoroutine(Flicker(segments, full));
        if (label != null)
        {
            if (percent <= 20) label.Color = Low;
            else if (percent <= 60) label.Color = Half;
            else if (percent <= 100) label.Color = Full;
        }
        return blink;
    }

    /// <summary>The partly filled segment blinks every half second until the next refresh.</summary>
    public static IEnumerator Flicker(List<GameObject> segments, int index)
    {
        if (index < 0 || index >= segments.Count || segments[index] == null) yield break;
        var segment = segments[index];
        var half = new WaitForSeconds(0.5f);
        while (true)
        {
            segment.SetActive(true);
            yield return half;
            segment.SetActive(false);
            yield return half;
        }
    }
}
