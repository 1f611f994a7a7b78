using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;

namespace Funfair.Game.UI;

/// <summary>A win screen with a multiplier bar; no flow shows it yet.</summary>
public class WinUI : UIControl
{
    public GameObject[] rewardsPre = Array.Empty<GameObject>();
    public Behaviour? animRewards;
    public float valueRw;
    public int rewardReceived;

    protected override void OnEnable()
    {
        var audio = AudioManager.ins;
        audio.StopAllSound();
        audio.StopAllSoundSpeech();
        audio.StopBackGroundIngame();
        audio.PlayBackGround();
        audio.PlayOther(PreConstsAudio.AUDIO_WINSCREEN);
    }

    public void NoThanks()
    {
        AudioManager.ins.Click();
        UIManager.ins.gamePlay.ShowUI();
        GameController.ins.PlayGame();
    }
}
