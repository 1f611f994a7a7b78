/*
 * Builds the win screen's widgets in code and hands the ones that change later back through the
 * WinUI it was given. Build lays out seven segments from Multipliers, stores their lights in
 * rewardsPre, and joins pointer, Animator and AnimRewards to the same WinUI. Sweep makes the
 * pointer's clip, whose "Rewards" events carry the values of Reports. Multipliers and Reports are
 * parallel arrays: index i means the same segment in both, so they must change together.
 */
using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The win screen: stars and a title over the night, the multiplier bar of seven segments with its sweeping
/// pointer, the claim button that shows the multiplier under the pointer, and "no, thanks".
/// </summary>
public static class WinScreen
{
    /// <summary>The multipliers of the segments, left to right.</summary>
    public static readonly int[] Multipliers = { 2, 3, 4, 5, 4, 3, 2 };
    /// <summary>What the pointer reports at each segment: the rising half negative, the falling half positive.</summary>
    public static readonly float[] Reports = { -2, -3, -4, -5, 4, 3, 2 };

    /// <summary>
    /// SweepSeconds is the time for one direction, so a whole loop lasts 2.8 seconds. Build and
    /// Sweep place things by SegmentWidth on the assumption of seven segments.
    /// </summary>
    const float SegmentWidth = 150f, SweepSeconds = 1.4f;

    public static WinUI Build(WinUI win)
    {
        var t = win.Transform;
        Ui.Fill(t, "Night", new Color(0.03f, 0.02f, 0.08f, 0.92f));
        // The stars stand at x -200, 0 and 200, the middle one 40 higher, at y 400.
        for (int i = 0; i < 3; i++)
            Ui.Image(t, $"Star{i}", Ui.Center, new Vector2(-200 + i * 200, 360 + (i == 1 ? 40 : 0)), new Vector2(160, 160), Color.White, SpriteBuilder.Get("star")).RaycastTarget = false;
        Ui.Label(t, "Title", "YOU_WIN", Ui.Center, new Vector2(0, 190), new Vector2(1400, 150), 110, Ui.Gold);
        Ui.Label(t, "Text", "WIN_MULTIPLIER_TEXT", Ui.Center, new Vector2(0, 90), new Vector2(1500, 80), 44, Ui.Ink);

        var bar = Ui.Rect(t, "Bar", Ui.Center, new Vector2(0, -60), new Vector2(SegmentWidth * 7, 120));
        win.rewardsPre = new GameObject[Multipliers.Length];
        for (int i = 0; i < Multipliers.Length; i++)
        {
            // Index 3 is the middle of the bar: segment 0 sits at -450 and segment 6 at 450, the
            // two ends of the pointer's path.
            var at = new Vector2((i - 3) * SegmentWidth, 0);
            // Maps multipliers 2 to 5 onto 0 to 1, blue to red; x4 gives 0.67.
            float warm = (Multipliers[i] - 2) / 3f;
            var segment = Ui.Image(bar, $"Segment{i}", Ui.Center, at, new Vector2(SegmentWidth - 8, 110), Color.Lerp(new Color(0.35f, 0.6f, 1f), new Color(1f, 0.35f, 0.45f), warm), SpriteBuilder.Get("button_gray"));
            segment.RaycastTarget = false;
            var light = Ui.Image(segment.Transform, "Light", Ui.Center, Vector2.Zero, new Vector2(SegmentWidth + 10, 130), new Color(1f, 0.9f, 0.4f, 0.85f), SpriteBuilder.Get("soft_circle"));
            light.RaycastTarget = false;
            // Each light starts dark and goes into rewardsPre under its segment's index.
            light.GameObject.SetActive(false);
            win.rewardsPre[i] = light.GameObject;
            Ui.PlainLabel(segment.Transform, "Value", "x" + Multipliers[i], Ui.Center, Vector2.Zero, new Vector2(SegmentWidth - 12, 100), 52, Color.White);
        }

        var pointer = Ui.Image(bar, "Pointer", Ui.Center, new Vector2(-3 * SegmentWidth, 100), new Vector2(80, 80), Color.White, SpriteBuilder.Get("arrow_down"));
        pointer.RaycastTarget = false;
        var animator = pointer.GameObject.AddComponent<Animator>();
        // Unscaled time keeps the pointer moving even while the game's time scale is 0.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.AddState("Sweep", Sweep());
        animator.DefaultState = "Sweep";
        var anim = pointer.GameObject.AddComponent<AnimRewards>();
        anim.animator = animator;
        anim.winUI = win;
        win.animRewards = anim;

        // The button gets no caption of its own, since the word and the multiplier are separate
        // labels on it.
        win.m_btnClaim = Ui.Button(t, "BtnClaim", null, Ui.Center, new Vector2(0, -260), new Vector2(520, 150), win.ClaimRewards, "button_green");
        Ui.Image(win.m_btnClaim.Transform, "Video", Ui.Left, new Vector2(75, 0), new Vector2(90, 90), Color.White, SpriteBuilder.Get("video")).RaycastTarget = false;
        var caption = Ui.Label(win.m_btnClaim.Transform, "Caption", "CLAIM", Ui.Center, new Vector2(0, 0), new Vector2(240, 120), 56, new Color(0.2f, 0.1f, 0.05f));
        caption.RaycastTarget = false;
        // "x2" matches the first segment, where the sweep starts.
        win.m_txtClaim = Ui.PlainLabel(win.m_btnClaim.Transform, "Times", "x2", Ui.Right, new Vector2(-70, 0), new Vector2(120, 110), 60, new Color(0.2f, 0.1f, 0.05f));
        win.m_btnNoThanks = Ui.Button(t, "BtnNoThanks", "NO_THANKS", Ui.Center, new Vector2(0, -420), new Vector2(420, 100), win.NoThanks, "button_gray", null, 40);
        return win;
    }

    /// <summary>Left to right and back, reporting each segment as the pointer passes over its middle.</summary>
    static AnimationClip Sweep()
    {
        float left = -3 * SegmentWidth, right = 3 * SegmentWidth;
        var clip = new AnimationClip("Sweep", loop: true, Interpolation.Linear)
            .Move("", (0f, new Vector3(left, 100, 0)), (SweepSeconds, new Vector3(right, 100, 0)), (SweepSeconds * 2, new Vector3(left, 100, 0)));
        for (int i = 0; i < Reports.Length; i++)
        {
            // The moment the pointer is over segment i's middle: i = 2 gives 0.47 s, at x -150,
            // and the way back passes there at 2.33 s.
            float there = SweepSeconds * i / 6f;
            clip.Event(there, "Rewards", Reports[i]);
            // The ends are reported once a loop: segment 6 is the turning point, and segment 0's
            // return would fall on the loop's restart.
            if (i is > 0 and < 6) clip.Event(SweepSeconds * 2 - there, "Rewards", Reports[i]);
        }
        return clip;
    }
}
