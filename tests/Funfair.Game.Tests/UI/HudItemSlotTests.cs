/*
 * Plays real maps through the game fixture to check the item slots on the HUD and the level events
 * sent to analytics. The first test opens each of four maps and compares the slots with the
 * expected icons, in order. The second enters a map, loses, revives through a rewarded ad and
 * compares the events recorded before and after.
 */
using System.Numerics;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;

namespace Funfair.Game.Tests.UI;

public class HudItemSlotTests
{
    [Theory]
    [InlineData(0, new[] { "key", "ticket" })]
    [InlineData(1, new[] { "toolbox" })]
    [InlineData(2, new[] { "ticket", "key" })]
    [InlineData(3, new[] { "tennis_ball", "ticket" })]
    public void Each_map_starts_with_its_own_item_slots_at_zero(int level, string[] icons)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // The level counts from 0 and the map from 1, so level 3 opens map 4.
        game.ContinueToMap(level + 1);
        var hud = game.Screens.gamePlay;
        // Runs over the HUD's whole slot list, not just the expected icons, so a surplus slot left
        // showing fails too.
        for (int i = 0; i < hud.m_lstObjItems.Count; i++)
        {
            bool shown = i < icons.Length;
            Assert.Equal(shown, hud.m_lstObjItems[i].ActiveInHierarchy);
            if (!shown) continue;
            Assert.Equal(Funfair.Engine.UI.SpriteBuilder.Get(icons[i]), hud.m_lstImgItemsPick[i].Sprite);
            Assert.Equal("0", hud.m_lstTxtItemsPick[i].Value);
        }
    }

    [Fact]
    public void A_map_entered_the_first_time_logs_start_and_play_and_a_revive_logs_play_only()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        // As after winning the first map: the second is the next one to start.
        PrefsSave.LEVEL_START = 1;
        game.ContinueToMap(2);
        Assert.Equal(new[] { "START_LEVEL_002" }, game.Analytics.Events.Where(e => e.StartsWith("START_LEVEL_")).ToArray());
        Assert.Equal(new[] { "PLAY_LEVEL_002" }, game.Analytics.Events.Where(e => e.StartsWith("PLAY_LEVEL_")).ToArray());

        // Half a unit above the dead zone, so that the player drops into it and loses.
        game.Teleport(game.Layout<Map2Layout>().DeadZone.Transform.Position + new Vector3(0, 0.5f, 0));
        Assert.True(game.Host.StepUntil(() => game.Screens.loseUI.GameObject.ActiveInHierarchy, 120), "the lose screen never showed");
        game.Click(game.Screens.loseUI.m_btnRevive!);
        game.WatchAdToTheEnd();
        game.WaitForMap(2);
        // The recorded events add up over the whole game, so the revive shows as a second PLAY
        // beside the same single START.
        Assert.Equal(new[] { "START_LEVEL_002" }, game.Analytics.Events.Where(e => e.StartsWith("START_LEVEL_")).ToArray());
        Assert.Equal(new[] { "PLAY_LEVEL_002", "PLAY_LEVEL_002" }, game.Analytics.Events.Where(e => e.StartsWith("PLAY_LEVEL_")).ToArray());
    }
}
