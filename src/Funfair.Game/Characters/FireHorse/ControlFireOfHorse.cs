/*
 * Settles the outcome of a room of fires and plays the camera sequence that follows. Each
 * FireOfHorse calls in: CheckWinGame when spray brings its size to zero or below, CheckLoseGame
 * when it grows to its maximum. Both share m_checkEndGame, so the first outcome reached shuts out
 * the other until the component is enabled again. Each then hands over to a coroutine that
 * reverses its camera change after a pause.
 */
using System.Collections;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>
/// The burning room under the carousel: every fire put out wins (the smoke clears, the dinosaur's horse comes
/// into view and its clock starts); one fire at full size loses, with the flames rushing at the player.
/// </summary>
public class ControlFireOfHorse : Behaviour
{
    public GameObject? m_parentFire;
    /// <summary>
    /// Only fires listed here are counted for a win, yet a fire left out can still lose the room
    /// through its own reference to this controller.
    /// </summary>
    public List<FireOfHorse> m_lstFireOfHorse = new();
    public GameObject? m_camWin;
    public GameObject? m_canLose;
    public GameObject? m_Fire;
    public GameObject? m_smoke;
    public GameObject? m_horseAndDinosaur;
    public GameObject? m_dinoWaitAttack;
    public GameObject? objCheckNextSpawnAgain;
    public bool m_checkEndGame;

    /// <summary>The lose screen's headline when a fire reaches full size.</summary>
    public const string LoseText = "YOU_FIRE_SPREAD";

    protected override void OnEnable()
    {
        SetActiveObj(m_Fire, false);
        m_checkEndGame = false;
    }

    public void CheckWinGame()
    {
        // A size can end below zero, hence the test for above zero: sizes of -0.02, 0 and 3 still
        // leave one burning. Spray lingering on a dead fire calls this again, and the flag stops a
        // second win.
        if (m_checkEndGame || m_lstFireOfHorse.Any(f => f.m_speedFire > 0f)) return;
        var audio = AudioManager.ins;
        audio.StopOther(PreConstsAudio.AUDIO_SPRAYFIREEXTINGUISHER);
        audio.StopOther(PreConstsAudio.AUDIO_BURNINGFLAME);
        m_checkEndGame = true;
        SetActiveObj(m_smoke, false);
        SetActiveObj(objCheckNextSpawnAgain, true);
        SetActiveObj(m_horseAndDinosaur, true);
        SetActiveObj(m_dinoWaitAttack, true);
        GameController.ins.playerController.DropItemHoldNotCanUse(PreConstsTag.TAG_UNTAGGED);
        GameController.ins.ChangeCam(m_camWin!, false, 0.5f, null);
        StartCoroutine(IEBackFromWin());
    }

    IEnumerator IEBackFromWin()
    {
        yield return new WaitForSeconds(3f);
        GameController.ins.ChangeCam(m_camWin!, true, 0.5f, null);
        SetActiveObj(m_parentFire, false);
    }

    public void CheckLoseGame()
    {
        if (m_checkEndGame) return;
        var audio = AudioManager.ins;
        audio.StopOther(PreConstsAudio.AUDIO_SPRAYFIREEXTINGUISHER);
        audio.StopOther(PreConstsAudio.AUDIO_BURNINGFLAME);
        SetActiveObj(m_Fire, true);
        // Set before the camera change, so another fire filling up meanwhile cannot start a second
        // loss.
        m_checkEndGame = true;
        UIManager.ins.gamePlay.ActivePanelBlack(true);
        GameController.ins.playerController.DropItemHoldNotCanUse(PreConstsTag.TAG_ITEMS);
        GameController.ins.ChangeCam(m_canLose!, false, 0.5f, () =>
        {
            audio.PlayOther(PreConstsAudio.AUDIO_FIREATTACKPLAYER);
            StartCoroutine(IECheckLoseGame());
        });
    }

    IEnumerator IECheckLoseGame()
    {
        // Started from the camera callback, so the 3.5 seconds run from there, whereas the win's 3
        // seconds run from the request itself.
        yield return new WaitForSeconds(3.5f);
        GameController.ins.ChangeCam(m_canLose!, true, 0.01f, () =>
        {
            GameServices.Device.Vibrate(20);
            UIManager.ins.gamePlay.ActivePanelBlack(false);
            UIManager.ins.loseUI.ShowWith(LoseText);
            var map = GameController.ins.mapController;
            if (map != null) map.GameObject.SetActive(false);
        });
    }

    public void SetActiveObj(GameObject? obj, bool stage) => obj?.SetActive(stage);
}
