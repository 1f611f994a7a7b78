using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Util;

/// <summary>Glides an object into a placement (a toy onto a scanner, a wheel onto a car) and says when it is there.</summary>
public static class TweenExtensions
{
    public static void SetLocaValueTweenTrans(this Transform t, Vector3 localPos, Vector3 localRot, Vector3 localScale, float time, Action? completed)
    {
        t.LocalMoveTo(localPos, time);
        t.LocalRotateTo(localRot, time);
        t.ScaleTo(localScale, time).OnComplete(() => completed?.Invoke());
    }

    public static void SetValueTweenTrans(this Transform t, Vector3 pos, Vector3 rot, Vector3 scale, float time, Action? completed)
    {
        t.MoveTo(pos, time);
        t.RotateTo(rot, time);
        t.ScaleTo(scale, time).OnComplete(() => completed?.Invoke());
    }

    /// <summary>Places a UI rectangle (local position in reference-canvas units).</summary>
    public static void SetLocalPosition(this Funfair.Engine.UI.RectTransform rect, Vector3 p) => rect.LocalPosition = p;

    public static void SetLocalScale(this Funfair.Engine.UI.RectTransform rect, Vector3 s) => rect.LocalScale = s;
}
