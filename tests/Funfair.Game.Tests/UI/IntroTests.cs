/*
 * Plays the opening story in a headless game, as a player would, and checks the caption's
 * typewriter by itself. The story tests build a GameFixture, get into the story through OpenStory,
 * then move simulated time on with the host and click in between. What they check is the picture
 * and clock hand on show, the values kept in PrefsSave, and the screen that follows the story.
 * Time moves only as the host is stepped, so the waits are chosen to fall just before or just
 * after a fade or a wake-up.
 */
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class IntroTests
{
    /// <summary>
    /// Found by name on each call, and found even when it is switched off, which lets a test check
    /// that it has been hidden.
    /// </summary>
    static Button StoryButton(GameFixture game) =>
        game.Screens.homeUI.m_mainHome.Transform.Find("BtnStory")!.GameObject.GetComponent<Button>()!;

    /// <summary>The home screen, then the story opened by its button.</summary>
    static IntroUI OpenStory(GameFixture game)
    {
        game.WaitForHome();
        game.Click(StoryButton(game));
        var intro = game.Screens.introUI;
        Assert.True(intro.GameObject.ActiveSelf);
        return intro;
    }

    /// <summary>
    /// The index of the first active hand, or -1 when none is active. A result of 1 therefore also
    /// shows that hand 0 has been switched off.
    /// </summary>
    static int ShownHands(IntroUI intro) => Array.FindIndex(intro.m_arrImageNeedleHours, h => h.ActiveSelf);

    [Fact]
    public void TheClockCannotBeTappedUntilItHasFadedIn()
    {
        using var game = new GameFixture();
        var intro = OpenStory(game);
        Assert.Equal(0, ShownHands(intro));
        Assert.Same(intro.m_arrSpriteIntro[0], intro.m_imageIntro.Sprite);

        // Taps while it is still dark, while the clock fades in, and just before it is fully there.
        float opened = Time.TimeSinceStart;
        foreach (var at in new[] { 1f, 2.6f, 3.4f })
        {
            // Times count from the opening, not from the last tap, so frames spent on earlier
            // steps do not add up. With 1 s already gone, the 2.6 entry steps 2.6 - 0.02 - 1 =
            // 1.58 s.
            game.Host.StepSeconds(at - 0.02f - (Time.TimeSinceStart - opened));
            game.Click(intro.m_btnClock);
            Assert.Equal(0, intro.numberIntro);
        }
        Assert.Equal(0, ShownHands(intro));

        game.Host.StepSeconds(3.6f - (Time.TimeSinceStart - opened));
        Assert.Equal(1f, intro.m_imageClock.Color.A);
        game.Click(intro.m_btnClock);
        // The count goes up with the tap itself, ahead of the picture and the hand.
        Assert.Equal(1, intro.numberIntro);
        // The picture changes under the black, half-way through the fade.
        Assert.Same(intro.m_arrSpriteIntro[0], intro.m_imageIntro.Sprite);
        game.Host.StepSeconds(0.6f);
        Assert.Same(intro.m_arrSpriteIntro[1], intro.m_imageIntro.Sprite);
        Assert.Equal(1, ShownHands(intro));
    }

    [Fact]
    public void WithThreePicturesTheThirdTapEndsTheStoryAndTheFirstMapStarts()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        var intro = game.Screens.introUI;
        // The number of hands sets how long the story is. With three left, the first two taps lead
        // to indexes 1 and 2 and the third ends it, so the array must be cut before the story
        // opens.
        intro.m_arrImageNeedleHours = intro.m_arrImageNeedleHours.Take(3).ToArray();
        intro = OpenStory(game);
        game.Host.StepSeconds(3.6f);

        game.Click(intro.m_btnClock);
        game.Host.StepSeconds(1.1f);
        var caption = intro.GetComponentInChildren<TypewritterEffectNew>()!;
        // Caption keys count from one and hands from zero, so the first tap leads to INTRO_2 and
        // hand 1.
        Assert.Equal(Localizer.Get("INTRO_2"), caption.m_text);
        game.Click(intro.m_btnClock);
        game.Host.StepSeconds(1.1f);
        Assert.Equal(2, ShownHands(intro));
        Assert.True(intro.GameObject.ActiveSelf, "two taps show the last of three pictures");

        game.Click(intro.m_btnClock);
        Assert.True(intro.GameObject.ActiveSelf, "the story fades to black before it ends");
        // The story is marked as seen when it ends, not when the last tap is made.
        Assert.Equal(0, PrefsSave.SAVE_INTRO);
        game.Host.StepSeconds(0.6f);
        Assert.False(intro.GameObject.ActiveSelf);
        Assert.Equal(1, PrefsSave.SAVE_INTRO);
        Assert.True(game.Screens.loadSceneUI.GameObject.ActiveInHierarchy, "the black overlay covers the new game's load");
        game.WaitForMap(1);
        // The saved level counts from zero: 0 here is map 1.
        Assert.Equal(0, PrefsSave.SAVE_LEVEL_GAME);
        // Comparing the whole list also proves that the map was started only once.
        Assert.Equal(new[] { "PLAY_LEVEL_001" }, game.Analytics.Events.Where(e => e.StartsWith("PLAY_LEVEL_")).ToArray());
    }

    [Fact]
    public void SkipWakesAfterSevenSecondsEndsTheStoryAndTheStoryButtonIsGoneAfterwards()
    {
        using var game = new GameFixture();
        var intro = OpenStory(game);
        game.Host.StepSeconds(6.5f);
        game.Click(intro.m_btnSkipAll);
        Assert.True(intro.GameObject.ActiveSelf, "skip is asleep for its first seconds");

        // 6.5 s and then 0.6 s more put the two clicks on either side of the seven-second mark.
        game.Host.StepSeconds(0.6f);
        Assert.Equal(1.5f, intro.m_btnSkipAll.Transform.LocalScale.X, 3);
        game.Click(intro.m_btnSkipAll);
        // Skip closes the story with the click, without the fade that follows a last tap.
        Assert.False(intro.GameObject.ActiveSelf);
        Assert.Equal(1, PrefsSave.SAVE_INTRO);
        Assert.True(game.Screens.gamePlay.GameObject.ActiveSelf);
        game.WaitForMap(1);

        game.Screens.gamePlay.PauseGame();
        game.Host.StepSeconds(0.4f);
        game.Click(PopupManager.ins.pausePopup.m_btnHome!);
        Assert.True(game.Screens.homeUI.GameObject.ActiveSelf);
        Assert.False(StoryButton(game).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStoryOverASaveOnALaterMapEndsHomeWithTheSaveAsItWas()
    {
        using var game = new GameFixture();
        // Counted from zero, so 2 stands for map 3, the one Continue opens at the end.
        PrefsSave.SAVE_LEVEL_GAME = 2;
        var intro = OpenStory(game);
        game.Host.StepSeconds(7.1f);
        game.Click(intro.m_btnSkipAll);

        Assert.False(intro.GameObject.ActiveSelf);
        Assert.True(game.Screens.homeUI.GameObject.ActiveSelf);
        // Gives a map load started by mistake the time to show itself before the checks.
        game.Host.StepSeconds(2f);
        Assert.Equal(2, PrefsSave.SAVE_LEVEL_GAME);
        Assert.Equal(1, PrefsSave.SAVE_INTRO);
        Assert.False(game.Screens.gamePlay.GameObject.ActiveSelf);
        Assert.False(game.Screens.loadSceneUI.GameObject.ActiveSelf);
        Assert.DoesNotContain(game.Analytics.Events, e => e.StartsWith("PLAY_LEVEL_"));

        // Continue still goes to the map that was reached.
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(3);
    }

    /// <summary>
    /// The number shown is the frame time divided by the interval, rounded down: 0.12 / 0.05 gives
    /// 2 with 0.02 s left over, and a sixtieth of a second is less than 0.05, so it gives 0. An
    /// interval of zero cannot be divided by and means the whole text, 11 characters.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 11)]     // no interval: everything in the first frame
    [InlineData(0.05f, 0.12f, 2)]      // one long frame reveals several characters, the rest waits
    [InlineData(0.05f, 1f / 60f, 0)]   // a short frame reveals none yet
    public void TheTypewriterRevealsWhatTheTimeAllows(float interval, float frameTime, int shown)
    {
        using var host = new HeadlessHost(frameTime);
        var label = new GameObject("Caption", null, new RectTransform()).AddComponent<Text>();
        var typewriter = label.GameObject.AddComponent<TypewritterEffectNew>();
        typewriter.m_text = "Hello world";
        typewriter.m_characterInterval = interval;
        typewriter.m_label = label;
        // One step lasts exactly frameTime, so the label shows what a single frame reveals.
        host.Step();
        Assert.Equal("Hello world"[..shown], label.Value);
    }
}
