using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>
/// The home screen's way into the picture story, offered until the story has been seen once. Without progress
/// the story is the prologue of a new game and ends on the first map; over a save on a later map it is only told
/// and ends back home, so the saved level is never touched.
/// </summary>
public class StoryButton : Behaviour
{
    public IntroUI intro = null!;
    public StoryPrologue prologue = null!;
    public GameObject button = null!;
    /// <summary>
    /// Paints the story's pictures. They are painted the first time the story opens, so a start of the game that
    /// never shows the story does not pay for them.
    /// </summary>
    public Func<Sprite?[]>? paintPictures;

    protected override void OnEnable() => button.SetActive(PrefsSave.SAVE_INTRO == 0);

    public void OpenStory()
    {
        AudioManager.ins.Click();
        if (intro.m_arrSpriteIntro.Length == 0 && paintPictures != null) intro.m_arrSpriteIntro = paintPictures();
        // Over a save on a later map the story is only told; with none it leads into a new game.
        intro.m_backToHome = PrefsSave.SAVE_LEVEL_GAME > 0;
        prologue.armed = !intro.m_backToHome;
        intro.ShowUI();
    }
}
