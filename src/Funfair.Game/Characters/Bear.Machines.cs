/*
 * Runs the bear's battery through three timed coroutines that share m_percentBatteryBear. The scan
 * and the ticket machine first compare the charge with the price: too little costs nothing, and
 * the bear goes back to the hand before _cantActive runs. Otherwise the price comes off one
 * percent at a time, SetPercentBatteryFirst redraws the display at each step, and _canActive
 * follows. Charging climbs to 100 and then returns the bear itself.
 */
using System.Collections;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

// What the machines do to the bear's battery: a scanner and a ticket machine drain it while the bear works for
// them, the charging station fills it.
public partial class Bear
{
    /// <summary>A scan needs more than <paramref name="_percentRequired"/> percent and spends it over 1.5 s.</summary>
    public void SetupPercentScanCode(SpriteRenderer? _spriteBear, int _percentRequired, Action? _canActive, Action? _cantActive) =>
        StartCoroutine(IESetupPercentScanCode(_spriteBear, _percentRequired, _canActive, _cantActive));

    /// <summary>A ticket machine needs at least <paramref name="_percentRequired"/> percent and spends it while it turns the bear.</summary>
    public void SetupPercentTicketVending(float _timeRotBear, int _percentRequired, Action? _canActive, Action? _cantActive) =>
        StartCoroutine(IESetupPercentTicketVending(_timeRotBear, _percentRequired, _canActive, _cantActive));

    public void ChargePercentBattery(Action? _completed) => StartCoroutine(IEChargePercentBattery(_completed));

    IEnumerator IESetupPercentScanCode(SpriteRenderer? _spriteBear, int _percentRequired, Action? _canActive, Action? _cantActive)
    {
        int remaining = _percentRequired;
        // A price of 30 gives 0.05 s per percent, so the whole drain takes about 1.5 s.
        float step = 1.5f / _percentRequired;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_SCANBEAR);
        // Equality is refused too: a price of 20 needs 21, so a paid scan leaves at least 1
        // percent.
        if (_percentRequired >= m_percentBatteryBear)
        {
            yield return new WaitForSeconds(1.5f);
            AudioManager.ins.StopOther(PreConstsAudio.AUDIO_SCANBEAR);
            SetParentBearInPlayer(PreConstsAudio.AUDIO_WRONG);
            _cantActive?.Invoke();
            yield break;
        }
        while (remaining > 0)
        {
            yield return new WaitForSeconds(step);
            remaining -= 1;
            m_percentBatteryBear -= 1;
            SetPercentBatteryFirst();
        }
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_SCANBEAR);
        if (_spriteBear != null) _spriteBear.Color = new Color(0f, 1f, 0f, 1f);
        SetParentBearInPlayer(PreConstsAudio.AUDIO_CORRECT);
        _canActive?.Invoke();
    }

    IEnumerator IESetupPercentTicketVending(float _timeRotBear, int _percentRequired, Action? _canActive, Action? _cantActive)
    {
        int remaining = _percentRequired;
        float step = _timeRotBear / _percentRequired;
        // Equality passes here, unlike in the scan: 20 percent pays a price of 20 and leaves 0.
        if (m_percentBatteryBear < _percentRequired)
        {
            yield return new WaitForSeconds(1.5f);
            SetParentBearInPlayer(PreConstsAudio.AUDIO_WRONG);
            _cantActive?.Invoke();
            yield break;
        }
        SetAnimBear(PreConstsAnim.ANIM_SIT);
        while (remaining > 0)
        {
            yield return new WaitForSeconds(step);
            remaining -= 1;
            m_percentBatteryBear -= 1;
            SetPercentBatteryFirst();
        }
        // The bear is not put back in the hand here, as the scan does before its callback.
        _canActive?.Invoke();
    }

    IEnumerator IEChargePercentBattery(Action? _completed)
    {
        SetAnimBear(PreConstsAnim.ANIM_CHARGE_BEAR);
        while (m_percentBatteryBear < 100)
        {
            yield return new WaitForSeconds(1f);
            m_percentBatteryBear += 15;
            // Leaves before a redraw above 100: from 50 the charge goes 65, 80, 95, 110, and the
            // last is cut to 100 below.
            if (m_percentBatteryBear >= 100) break;
            SetPercentBatteryFirst();
        }
        m_percentBatteryBear = 100;
        SetAnimBear(PreConstsAnim.ANIM_SHOCK);
        yield return new WaitForSeconds(1f);
        _completed?.Invoke();
        // ChargeBear's callback blends the view back over 0.5 s, and the bear waits that long
        // before it returns to the hand.
        yield return new WaitForSeconds(0.5f);
        SetParentBearInPlayer("");
        SetPercentBatteryFirst();
    }
}
