using System.Collections;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Characters;

/// <summary>
/// The dinosaur's clock: once the fires are out the player has <see cref="m_timeWaitAttack"/> seconds to bring
/// the horse down on it. A roar warns when time is short; when it runs out the dinosaur lunges and the map is lost.
/// </summary>
public class DinosaurWaitAttack : Behaviour
{
    public GameObject? m_dinosaur;
    public GameObject? m_cam;
    public float m_timeWaitAttack = 30f;
    public Coroutine? m_corTimeWaitAttack;
    /// <summary>Seconds before the attack that the dinosaur roars its warning.</summary>
    public float m_warnBefore = 10f;

    /// <summary>The lose screen's headline when the dinosaur's attack lands.</summary>
    public const string LoseText = "YOU_DINOSAUR_GOT";

    Coroutine? hideCam;

    protected override void OnEnable() => m_corTimeWaitAttack = StartCoroutine(IETimeWaitAttack());

    IEnumerator IETimeWaitAttack()
    {
        float warn = m_timeWaitAttack - m_warnBefore;
        if (warn > 0f)
        {
            yield return new WaitForSeconds(warn);
            // The player hears it coming while there is still time to pull the lever.
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPOPENMOUTH);
            yield return new WaitForSeconds(m_timeWaitAttack - warn);
        }
        else yield return new WaitForSeconds(m_timeWaitAttack);
        SetActiveObj(m_dinosaur, true);
        GameController.ins.ChangeCam(m_cam!, false, 0.5f, () => hideCam = StartCoroutine(IEHideCam()));
    }

    IEnumerator IEHideCam()
    {
        yield return new WaitForSeconds(2f);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPATTACK);
        yield return new WaitForSeconds(3f);
        GameController.ins.ChangeCam(m_cam!, true, 0.01f, () =>
        {
            SetActiveObj(m_dinosaur, false);
            GameServices.Device.Vibrate(20);
            UIManager.ins.gamePlay.ActivePanelBlack(false);
            UIManager.ins.loseUI.ShowWith(LoseText);
            var map = GameController.ins.mapController;
            if (map != null) map.GameObject.SetActive(false);
        });
    }

    /// <summary>The lever was pulled in time: no attack.</summary>
    public void StopTimeWaitAttack()
    {
        if (m_corTimeWaitAttack != null) StopCoroutine(m_corTimeWaitAttack);
        if (hideCam != null) StopCoroutine(hideCam);
        m_corTimeWaitAttack = hideCam = null;
    }

    public void SetActiveObj(GameObject? obj, bool stage) => obj?.SetActive(stage);
}
