using System.Numerics;
using Funfair.Engine.Tweening;

namespace Funfair.Engine.UI;

/// <summary>
/// Tweens of UI values, targeted at their widget so killing by target and destruction stop them:
/// <c>icon.FillTo(0f, 1.5f).SetEase(Ease.Linear)</c>, <c>popup.FadeTo(0f, 0.3f).SetUpdate(true)</c>.
/// </summary>
public static class UITweens
{
    /// <summary>Animates an image's fill amount (timers, bars).</summary>
    public static Tween FillTo(this Image image, float to, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, to, duration).SetTarget(image);

    /// <summary>Animates a graphic's colour, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color to, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, to, duration).SetTarget(graphic);

    /// <summary>Animates only a graphic's alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetTarget(graphic);

    /// <summary>Fades a whole branch through its canvas group.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    /// <summary>Moves a rectangle's anchored position (canvas units).</summary>
    public static Tween AnchorPosTo(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration).SetTarget(rect);

    /// <summary>Grows or shrinks a rectangle's size delta (canvas units).</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, to, duration).SetTarget(rect);
}
