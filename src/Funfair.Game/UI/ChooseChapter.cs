using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>A chapter button's parts; nothing reads them yet.</summary>
[Serializable]
public class ChooseChapter
{
    public int idChapter;
    public GameObject? lockChapter;
    public GameObject? imgPassed;
    public GameObject? imgLock;
    public Image? imgMap;
    public Text? txtChapter;
}
