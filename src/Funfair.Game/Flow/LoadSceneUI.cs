using System.Collections;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

/// <summary>
/// The black overlay over every map load and revive. It is black from the first frame and stays at least
/// 0.3 s, so a fast load never flickers.
/// </summary>
public class LoadSceneUI : UIControl
{
    public CanvasGroup imgDark = null!;

    public void OnShow(Coroutine c, Action? onDark, Action? complete)
    {
        GameObject.SetActive(true);
        StartCoroutine(IEShow(c, onDark, complete));
    }

    IEnumerator IEShow(Coroutine c, Action? onDark, Action? complete)
    {
        imgDark.Alpha = 1f;
        var minimum = Tween.To(() => imgDark.Alpha, a => imgDark.Alpha = a, 1f, 0.3f);
        yield return c;
        yield return minimum.WaitForCompletion();
        onDark?.Invoke();
        // The game's own callers show the gameplay screen here, which hides this overlay and ends the sequence.
        yield return Tween.To(() => imgDark.Alpha, a => imgDark.Alpha = a, 0f, 0.5f).WaitForCompletion();
        complete?.Invoke();
        GameObject.SetActive(false);
    }
}
