/*
 * Presses desktop keys and watches what the player or the saved level does. OnMap gives a game
 * with the player standing on the ground, and Rise steps the game while measuring how high the
 * feet get, so a jump shows as 1.5 to 3.5 m and no jump as about zero. The last two tests cover
 * the level keys with the dev flag on and off.
 */
using Funfair.Engine.Input;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Player;

/// <summary>Desktop keys act through the on-screen control they stand for, and only while a player could use it.</summary>
public class KeysThroughControlsTests
{
    static GameFixture OnMap(int map, bool dev = false)
    {
        var game = new GameFixture(dev: dev);
        game.WaitForHome();
        game.ContinueToMap(map);
        game.Host.StepSeconds(1f); // landed from the spawn drop
        return game;
    }

    /// <summary>The highest the player's feet get over <paramref name="seconds"/>, above where they stood.</summary>
    static float Rise(GameFixture game, float seconds)
    {
        float start = game.Flow.playerMovement.Transform.Position.Y, top = start;
        // The time is turned into whole frames; with a frame time of 0.02, one second is 50 steps.
        int frames = (int)(seconds / game.Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            game.Host.Step();
            top = MathF.Max(top, game.Flow.playerMovement.Transform.Position.Y);
        }
        // Never below zero, since the top begins at the start height; a fall counts as no rise.
        return top - start;
    }

    [Fact]
    public void SpaceJumpsWhenTheJumpButtonIsThere()
    {
        using var game = OnMap(2);
        game.Tap(Key.Space);
        Assert.InRange(Rise(game, 1f), 1.5f, 3.5f);
    }

    [Fact]
    public void SpaceUnderThePausePopupStoresNoJumpForTheResume()
    {
        using var game = OnMap(2);
        game.Tap(Key.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);
        game.Tap(Key.Space);
        // Space is tried both as a tap and held for 0.3 s, so neither a press nor a held key may
        // be remembered.
        game.Pointer.PressKey(Key.Space);
        game.Host.StepSeconds(0.3f);
        game.Pointer.ReleaseKey(Key.Space);
        game.Click(PopupManager.ins.pausePopup.m_btnResume!);
        Assert.Equal(1f, Time.TimeScale);
        // Measured after the resume, when a jump stored during the pause would be carried out.
        Assert.InRange(Rise(game, 1.5f), -0.05f, 0.05f);
    }

    [Fact]
    public void NeitherSpaceNorWalkingActBehindTheHint()
    {
        using var game = OnMap(2);
        game.Screens.gamePlay.ShowSuggest();
        game.Host.Step(2);
        var before = game.Flow.playerMovement.Transform.Position;
        game.Tap(Key.Space);
        game.Pointer.PressKey(Key.W);
        // W is held through the whole second that Rise steps, so this call also gives the walk its
        // time.
        Assert.InRange(Rise(game, 1f), -0.05f, 0.05f);
        game.Pointer.ReleaseKey(Key.W);
        Assert.True(System.Numerics.Vector3.Distance(before, game.Flow.playerMovement.Transform.Position) < 0.05f, "walked behind the hint");
        // Tapped away, the keys work again.
        game.QuickClick(game.Screens.gamePlay.popupTutorials!.GetComponent<Funfair.Engine.UI.Image>()!);
        Assert.False(game.Screens.gamePlay.popupTutorials!.ActiveSelf);
        game.Tap(Key.Space);
        Assert.InRange(Rise(game, 1f), 1.5f, 3.5f);
    }

    [Theory]
    [InlineData(0, Key.L, 0)]
    [InlineData(0, Key.K, 1)]
    [InlineData(3, Key.K, 3)]
    [InlineData(2, Key.L, 1)]
    public void TheDevelopmentLevelKeysStayWithinTheMaps(int saved, Key key, int expected)
    {
        using var game = new GameFixture(dev: true);
        game.WaitForHome();
        PrefsSave.SAVE_LEVEL_GAME = saved;
        for (int i = 0; i < 3; i++) game.Tap(key);
        // Three presses must stop at the ends of the range 0 to 3. From 2, L would reach -1 and is
        // held at 0; from 0, K reaches exactly 3.
        int moved = key == Key.K ? Math.Min(saved + 3, 3) : Math.Max(saved - 3, 0);
        Assert.Equal(moved, PrefsSave.SAVE_LEVEL_GAME);
        // Back to the starting level, so that the single press below is counted from there.
        PrefsSave.SAVE_LEVEL_GAME = saved;
        game.Tap(key);
        Assert.Equal(expected, PrefsSave.SAVE_LEVEL_GAME);
    }

    [Fact]
    public void TheLevelKeysDoNothingInAPlayersRun()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        PrefsSave.SAVE_LEVEL_GAME = 1;
        // If the keys worked here, K, L, L would take 1 to 2, 1 and then 0, so the level would not
        // end where it began.
        game.Tap(Key.K);
        game.Tap(Key.L);
        game.Tap(Key.L);
        Assert.Equal(1, PrefsSave.SAVE_LEVEL_GAME);
    }
}
