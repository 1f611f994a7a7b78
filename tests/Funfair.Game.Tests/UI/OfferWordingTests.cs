/*
 * Checks the reward offers' texts in two ways: the first test opens offers in a running game and
 * reads title and body from the panel, the second walks the text table alone, without a game. The
 * panel test covers sample offers in two languages, while the table test goes through each name in
 * RewardScenes.Names and each language. A name added there therefore needs a title row ending in a
 * question mark in each language before the second test passes.
 */
using Funfair.Game.Persistence;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.UI;

/// <summary>
/// A reward offer's title asks where the player is stuck and its body says what the video gives, so a title never
/// reads as if the video gave the key or the charge while the body grants a speed boost.
/// </summary>
public class OfferWordingTests
{
    [Theory]
    [InlineData(DeviceLanguage.English, "THE_TEDDY_KEY", "Stuck finding the teddy key?", "Watch a video to run twice as fast for 15 seconds.")]
    [InlineData(DeviceLanguage.English, "BATTERY_CHARGING", "A long walk to the charger?", "Watch a video to run twice as fast for 15 seconds.")]
    [InlineData(DeviceLanguage.English, "GET_1_THE_STEERING_WHEEL", "Short of steering wheels?", "Watch a video and two steering wheels go into their cars for you.")]
    [InlineData(DeviceLanguage.Spanish, "THE_TEDDY_KEY", "¿No encuentras la llave del osito?", "Mira un vídeo y corre el doble de rápido durante 15 segundos.")]
    public void The_offer_panel_asks_about_the_task_and_promises_only_its_grant(DeviceLanguage language, string offer, string title, string body)
    {
        using var game = new GameFixture(language);
        game.WaitForHome();
        var popup = PopupManager.ins.itemRewardsPopup;
        // The offer is picked by name and the wait is switched off by hand, so no zone or
        // preparation call is needed; both fields have to be set before ShowPopup.
        popup.namePop = offer;
        popup.m_showWait = false;
        popup.ShowPopup();
        game.Host.StepSeconds(1f);
        var panel = popup.m_arrPopupRewards.First(p => p.namePopup == offer).popup.Transform;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(title, panel.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(body, panel.Find("Grant")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Every_offer_has_a_question_for_a_title_in_every_language()
    {
        foreach (var name in RewardScenes.Names)
        {
            var row = OfferTexts.Table.FirstOrDefault(r => r[0] == OfferTexts.TitleKey(name));
            Assert.True(row != null, $"the offer {name} has no title");
            // A row holds its key first and then one text per language, so text i belongs to
            // Languages[i - 1], and a missing translation shows up as a short row.
            Assert.Equal(GameTexts.Languages.Length + 1, row!.Length);
            for (int i = 1; i < row.Length; i++)
                Assert.True(row[i].TrimEnd().EndsWith('?'), $"the {GameTexts.Languages[i - 1]} title of {name} is not a question: {row[i]}");
        }
    }
}
