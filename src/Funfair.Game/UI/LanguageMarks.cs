using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>Shows the check mark of the saved language whenever the language list opens.</summary>
public class LanguageMarks : Behaviour
{
    public Image[] marks = Array.Empty<Image>();

    protected override void OnEnable()
    {
        int saved = PrefsSave.SAVE_Languages;
        for (int i = 0; i < marks.Length; i++) marks[i].GameObject.SetActive(i == saved);
    }
}
