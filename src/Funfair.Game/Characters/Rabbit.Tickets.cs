using System.Collections;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

// The rabbit's own ticket machine spends its battery a percent at a time while the seat spins it.
public partial class Rabbit
{
    /// <summary>
    /// A sale needs at least <paramref name="_percentRequired"/> percent and spends it over <paramref name="_timeRotBear"/>
    /// seconds; a sale it cannot pay for (or of nothing) waits <paramref name="_timWrong"/> seconds and hands the rabbit back.
    /// </summary>
    public void SetupPercentTicketVending(float _timeRotBear, float _timWrong, int _percentRequired, Action? _canActive, Action? _cantActive) =>
        StartCoroutine(IESetupPercentTicketVending(_timeRotBear, _timWrong, _percentRequired, _canActive, _cantActive));

    IEnumerator IESetupPercentTicketVending(float _timeRotBear, float _timWrong, int _percentRequired, Action? _canActive, Action? _cantActive)
    {
        if (_percentRequired <= 0 || m_percentBatteryRabbit < _percentRequired)
        {
            yield return new WaitForSeconds(_timWrong);
            SetParentRabbitInPlayer(PreConstsAudio.AUDIO_WRONG);
            _cantActive?.Invoke();
            yield break;
        }
        int remaining = _percentRequired;
        float step = _timeRotBear / _percentRequired;
        SetAnimRabbit(PreConstsAnim.ANIM_SIT);
        while (remaining > 0)
        {
            yield return new WaitForSeconds(step);
            remaining -= 1;
            m_percentBatteryRabbit -= 1;
            SetPercentBatteryFirst();
        }
        GameController.ins.playerController.SetPercentBatteryRabbit(m_percentBatteryRabbit);
        _canActive?.Invoke();
    }
}
