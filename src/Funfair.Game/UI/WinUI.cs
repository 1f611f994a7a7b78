using System.Collections;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.UI;

/// <summary>
/// The win screen after a finished chapter, offering the next run: its multiplier bar sweeps until the player
/// claims, and a watched video then starts the new game with the speed boost lasting that many times as long.
/// "No, thanks" starts the new game without it.
/// </summary>
public class WinUI : UIControl
{
    /// <summary>The lights of the bar's seven segments.</summary>
    public GameObject[] rewardsPre = Array.Empty<GameObject>();
    public AnimRewards animRewards = null!;
    public float valueRw;
    public int rewardReceived;
    /// <summary>The claim button, and its caption that shows the multiplier under the pointer.</summary>
    public Funfair.Engine.UI.Button? m_btnClaim;
    public Funfair.Engine.UI.Text? m_txtClaim;
    public Funfair.Engine.UI.Button? m_btnNoThanks;

    protected override void OnEnable()
    {
        var audio = AudioManager.ins;
        audio.StopAllSound();
        audio.StopAllSoundSpeech();
        audio.StopBackGroundIngame();
        audio.PlayBackGround();
        audio.PlayOther(PreConstsAudio.AUDIO_WINSCREEN);
        if (m_btnClaim != null) m_btnClaim.Interactable = true;
    }

    int shownTimes;

    protected override void Update()
    {
        // Only when the multiplier changes: a frame with nothing new writes nothing.
        if (m_txtClaim == null || shownTimes == animRewards.rewardReceived) return;
        shownTimes = animRewards.rewardReceived;
        m_txtClaim.Value = "x" + shownTimes;
    }

    public void NoThanks()
    {
        AudioManager.ins.Click();
        NewGame();
    }

    // As the home screen's Play starts one: the first map's item slots, and no cooldown left over. The gameplay
    // screen comes up once the first map has loaded, as after Play: shown here, before the saved level went back
    // to the first map, it told the analytics the chapter's last map was being played and set itself up for it.
    // The win screen goes at once, so its buttons cannot start the game twice under the loading overlay.
    void NewGame()
    {
        Show(false);
        GameController.ins.PlayGame();
        UIManager.ins.gamePlay.UpdateItemFirst();
        AdsManager.instance.StopCheckShowAds();
    }

    /// <summary>Stops the pointer; a rewarded ad watched to the end starts the new game with the boost multiplied.</summary>
    public void ClaimRewards()
    {
        AudioManager.ins.Click();
        animRewards.ChooseRewards();
        int times = animRewards.rewardReceived;
        if (m_btnClaim != null) m_btnClaim.Interactable = false;
        if (AdsManager.instance.checkNotShowAds)
        {
            StartWithBoost(times);
            return;
        }
        AdsManager.instance.ShowRewardedAd(earned =>
        {
            if (!earned) return;
            PrefsSave.SAVE_CHECK_COMPLETED_REWARDS += 1;
            StartWithBoost(times);
        });
        // No ad to watch, or one closed before its end: the pointer sweeps again for another try.
        if (GameObject.ActiveInHierarchy) StartCoroutine(IeAgainWhenNoAd());
    }

    IEnumerator IeAgainWhenNoAd()
    {
        var ads = GameServices.Ads as LocalAdProvider;
        yield return null;
        while (ads?.Showing != null) yield return null;
        if (!GameObject.ActiveInHierarchy) yield break;
        animRewards.animator.Enabled = true;
        if (m_btnClaim != null) m_btnClaim.Interactable = true;
    }

    void StartWithBoost(int times)
    {
        NewGame();
        // The boost starts once the player stands on the new map: the spawn sets the walking speed itself.
        GameController.ins.StartCoroutine(IeBoostWhenPlaying(times));
    }

    static IEnumerator IeBoostWhenPlaying(int times)
    {
        var flow = GameController.ins;
        var hud = UIManager.ins.gamePlay;
        while (flow.mapController == null || !flow.playerMovement.GameObject.ActiveInHierarchy
               || UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy || !hud.GameObject.ActiveInHierarchy)
            yield return null;
        hud.RewardsSpeedPop(times);
    }
}
