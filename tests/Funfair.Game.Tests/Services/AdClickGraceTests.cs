using Funfair.Engine;
using Funfair.Engine.UI;

namespace Funfair.Game.Tests.Services;

/// <summary>A player tapping Revive again and again is still tapping Revive when the ad comes up over it.</summary>
public class AdClickGraceTests
{
    [Fact]
    public void Taps_on_revive_that_go_on_as_the_ad_opens_are_not_clicks_on_the_ad()
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(0.5f);
        int clicks = 0;
        game.Ads.Rewarded.OnAdClickedEvent += (_, _) => clicks++;
        game.Screens.loseUI.ShowFell();
        game.Host.Step(60);
        var revive = ((RectTransform)game.Screens.loseUI.m_btnRevive!.Transform).GetScreenRect().Center;

        // Five quick taps on the spot, the first of them on Revive.
        for (int i = 0; i < 5; i++)
        {
            game.Pointer.Click(revive);
            game.Host.StepSeconds(0.15f);
        }
        Assert.NotNull(game.Ads.Showing);
        var under = UISystem.Current.RaycastUI(revive);
        Assert.True(under != null && under.Transform.IsChildOf(GameObject.Find("LocalAds")!.Transform), "the taps after the first did not land on the ad");
        Assert.Equal(0, clicks);

        // A tap once the ad has been up a moment is the player's own choice.
        game.Host.StepSeconds(1f);
        game.Pointer.Click(revive);
        game.Host.Step(2);
        Assert.Equal(1, clicks);
    }
}
