/*
 * Runs the win screen inside a whole simulated game: a pointer sweeps seven segments, the lit one
 * sets the reward multiplier, and a claim plays a rewarded ad. The tests feed the pointer's
 * reports in by hand, let it sweep and be stopped, close the ad early, and follow both buttons
 * into a new game. Each test builds its own GameFixture and disposes it, and time passes only as
 * the test steps the host, so a state is checked after the frames that bring it about.
 */
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

public class WinTests
{
    /// <summary>
    /// Opens the screen straight from home with no map played, then steps one frame so it has run
    /// once before a test looks at it. The caller disposes the fixture.
    /// </summary>
    static GameFixture OnTheWinScreen()
    {
        var game = new GameFixture();
        game.WaitForHome();
        game.Screens.winUI.ShowUI();
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// The size of the report is the multiplier and its sign tells the two sides apart: -3 lights
    /// index 1 and 3 lights index 5, both for x3. Only 5, at the middle index 3, has a single row.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2, 0)]
    [InlineData(-3f, 3, 1)]
    [InlineData(-4f, 4, 2)]
    [InlineData(-5f, 5, 3)]
    [InlineData(4f, 4, 4)]
    [InlineData(3f, 3, 5)]
    [InlineData(2f, 2, 6)]
    public void EachReportedSegmentSetsItsMultiplierAndLightsItAlone(float report, int multiplier, int lit)
    {
        using var game = OnTheWinScreen();
        var anim = game.Screens.winUI.animRewards;
        anim.Rewards(report);
        Assert.Equal(multiplier, anim.rewardReceived);
        Assert.Equal(report, anim.rewardLimit);
        for (int i = 0; i < 7; i++) Assert.Equal(i == lit, game.Screens.winUI.rewardsPre[i].ActiveSelf);

        // A value that is no segment changes nothing but the last value heard.
        anim.Rewards(7f);
        // After a report of -5, the 7 leaves the multiplier at 5 and index 3 lit.
        Assert.Equal(multiplier, anim.rewardReceived);
        Assert.Equal(7f, anim.rewardLimit);
        Assert.True(game.Screens.winUI.rewardsPre[lit].ActiveSelf);
    }

    [Fact]
    public void ThePointerSweepsEverySegmentUntilStoppedAndTheClaimShowsItsMultiplier()
    {
        using var game = OnTheWinScreen();
        var win = game.Screens.winUI;
        var seen = new HashSet<int>();
        for (int f = 0; f < 200; f++)
        {
            game.Host.Step();
            for (int i = 0; i < 7; i++) if (win.rewardsPre[i].ActiveSelf) seen.Add(i);
        }
        // The set counts a segment once however often it lights, so seven means each index was lit
        // after some frame.
        Assert.Equal(7, seen.Count);

        game.Click(win.m_btnClaim!);
        // Where the pointer stops depends on the frame of the click, so the multiplier is read
        // here and later checks are worked out from it.
        int times = win.animRewards.rewardReceived;
        Assert.Contains(times, WinScreen.Multipliers);
        var stopped = win.animRewards.Transform.LocalPosition;
        game.Host.StepSeconds(1f);
        Assert.Equal(stopped, win.animRewards.Transform.LocalPosition);
        Assert.Equal("x" + times, win.m_txtClaim!.Value);

        // A video watched to the end starts a new game from the first map with the boost that many times as long.
        game.WatchAdToTheEnd();
        game.WaitForMap(1);
        game.Host.Step(2);
        Assert.Equal(0, PrefsSave.SAVE_LEVEL_GAME);
        Assert.Equal(game.Flow.speedPlayer * 2, game.Flow.playerMovement.m_speed);
        // At x3 the boost is 45 seconds, and 43 to 45 passes, since some may have run off by now.
        Assert.InRange(game.Screens.gamePlay.m_timeSpeed, 15 * times - 2, 15 * times);
    }

    [Fact]
    public void AClaimWhoseAdIsClosedEarlyLetsThePointerSweepAgain()
    {
        using var game = OnTheWinScreen();
        var win = game.Screens.winUI;
        game.Host.StepSeconds(1f);
        game.Click(win.m_btnClaim!);
        game.CloseAd();
        game.Host.Step(3);
        Assert.True(win.GameObject.ActiveSelf);
        Assert.True(win.animRewards.animator.Enabled);
        Assert.True(win.m_btnClaim!.Interactable);
        Assert.Equal(0, PrefsSave.SAVE_CHECK_COMPLETED_REWARDS);
    }

    /// <summary>
    /// The chapter-complete screen's Play again, then the win screen's either way into a new game: the game reports
    /// and shows the first map it starts on, not the last map the chapter ended on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayAgainAfterTheChapterStartsTheNewGameAsTheFirstMap(bool claim)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // Level numbers count from 0, so 3 is the fourth map; a new game that kept it would not
        // report level 001.
        PrefsSave.SAVE_LEVEL_GAME = 3;
        game.Screens.winFullChapterUI.ShowUI();
        game.Host.Step();
        game.Click(game.Screens.winFullChapterUI.Transform.Find("BtnPlayAgain")!.GameObject.GetComponent<Funfair.Engine.UI.Button>()!);
        game.Host.StepSeconds(0.5f);
        var win = game.Screens.winUI;
        Assert.True(win.GameObject.ActiveInHierarchy);
        // Marks the end of the events so far, so that only those of the new game are examined
        // below.
        int before = game.Analytics.Events.Count;
        if (claim)
        {
            game.Click(win.m_btnClaim!);
            game.WatchAdToTheEnd();
        }
        else
        {
            // An impatient second click on the way into the new game starts nothing more.
            game.Click(win.m_btnNoThanks!);
            var spot = ((Funfair.Engine.UI.RectTransform)win.m_btnNoThanks!.Transform).GetScreenRect().Center;
            var top = Funfair.Engine.UI.UISystem.Current.RaycastUI(spot);
            Assert.False(top != null && top.Transform.IsChildOf(win.m_btnNoThanks.Transform), "No thanks still takes clicks while the new game loads");
            // Clicks the bare screen position, so the press lands on whatever is on top there.
            game.Pointer.Click(spot);
            game.Host.Step();
        }
        game.WaitForMap(1);
        game.Host.Step(2);

        var played = game.Analytics.Events.Skip(before).Where(e => e.StartsWith("PLAY_LEVEL_", StringComparison.Ordinal)).ToList();
        // Comparing the whole list also catches a second start, which would add another entry.
        Assert.Equal(new[] { "PLAY_LEVEL_001" }, played);
        Assert.True(game.Screens.gamePlay.m_floatingJoystick!.Background!.GameObject.ActiveInHierarchy,
            "the first map's joystick ring is not shown at rest");
    }
}
