using Funfair.Game.Persistence;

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
        using var game = new GameFixture(noAds: true);
        game.WaitForHome();
        PrefsSave.SAVE_LEVEL_GAME = level;
        game.Click(game.Screens.homeUI.m_btnContinue!);
        game.WaitForMap(level + 1);
        var hud = game.Screens.gamePlay;
        for (int i = 0; i < hud.m_lstObjItems.Count; i++)
        {
            bool shown = i < icons.Length;
            Assert.Equal(shown, hud.m_lstObjItems[i].ActiveInHierarchy);
            if (!shown) continue;
            Assert.Equal(Funfair.Engine.UI.SpriteBuilder.Get(icons[i]), hud.m_lstImgItemsPick[i].Sprite);
            Assert.Equal("0", hud.m_lstTxtItemsPick[i].Value);
        }
    }
}
