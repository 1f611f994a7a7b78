using Funfair.Engine;
using Funfair.Engine.UI;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Services;

/// <summary>
/// Quick taps around an ad are meant for what the player saw: Revive tapped again and again is still Revive when the
/// ad comes up over it, and the taps that close an ad still close it when the game comes back under them.
/// </summary>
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

    public enum AdOver { Revive, InterstitialInPlay }

    [Theory]
    [InlineData(AdOver.Revive)]
    [InlineData(AdOver.InterstitialInPlay)]
    public void Quick_clicks_that_close_an_ad_do_not_also_press_the_pause_button_under_its_close_button(AdOver over)
    {
        using var game = new GameFixture();
        game.WaitForHome();
        game.ContinueToMap(2);
        game.Host.StepSeconds(0.5f);
        if (over == AdOver.Revive)
        {
            game.Screens.loseUI.ShowFell();
            game.Host.Step(60);
            game.Click(game.Screens.loseUI.m_btnRevive!);
        }
        else
        {
            // As a declined offer's interstitial comes, over the game in play.
            AdsManager.instance.ShowInterstitial0s(_ => { });
        }
        Assert.True(game.Host.StepUntil(() => game.Ads.Showing != null, 120), "no ad showed");
        var ad = game.Ads.Showing!;
        Assert.True(game.Host.StepUntil(() => ad.Finished && ad.CanClose, 60 * 10), "the ad never ran out");
        var close = ((RectTransform)ad.CloseButton!.Transform).GetScreenRect().Center;
        var pause = game.Screens.gamePlay.m_btnPause!;
        Assert.True(((RectTransform)pause.Transform).GetScreenRect().Contains(close), "the pause button no longer lies under the ad's close button");

        // Three quick clicks on the close button's spot: the first closes the ad, the others fall on the game.
        for (int i = 0; i < 3; i++)
        {
            game.Pointer.Click(close);
            game.Host.StepSeconds(0.15f);
        }
        Assert.Null(game.Ads.Showing);
        Assert.True(game.Screens.gamePlay.GameObject.ActiveInHierarchy, "the game did not come back");
        Assert.False(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy, "the clicks that closed the ad also paused the game");

        // A click on pause a moment later is the player's own.
        game.Host.StepSeconds(1f);
        game.Pointer.Click(close);
        game.Host.Step(30);
        Assert.True(PopupManager.ins.pausePopup.GameObject.ActiveInHierarchy, "the pause button no longer answers after an ad");
    }
}
