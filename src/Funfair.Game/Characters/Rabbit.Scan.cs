using System.Collections;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;

namespace Funfair.Game.Characters;

// A code scanner drains the rabbit exactly as it drains the bear.
public partial class Rabbit
{
    /// <summary>A scan needs more than <paramref name="_percentRequired"/> percent and spends it over 1.5 s.</summary>
    public void SetupPercentScanCode(SpriteRenderer? _spriteRabbit, int _percentRequired, Action? _canActive, Action? _cantActive) =>
        StartCoroutine(IESetupPercentScanCode(_spriteRabbit, _percentRequired, _canActive, _cantActive));

    IEnumerator IESetupPercentScanCode(SpriteRenderer? _spriteRabbit, int _percentRequired, Action? _canActive, Action? _cantActive)
    {
        int remaining = _percentRequired;
        float step = 1.5f / _percentRequired;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_SCANBEAR);
        if (_percentRequired >= m_percentBatteryRabbit)
        {
            yield return new WaitForSeconds(1.5f);
            AudioManager.ins.StopOther(PreConstsAudio.AUDIO_SCANBEAR);
            SetParentRabbitInPlayer(PreConstsAudio.AUDIO_WRONG);
            _cantActive?.Invoke();
            yield break;
        }
        while (remaining > 0)
        {
            yield return new WaitForSeconds(step);
            remaining -= 1;
            m_percentBatteryRabbit -= 1;
            SetPercentBatteryFirst();
        }
        // The carousel later asks what the rabbit has left, so the scan writes it down before it lets go.
        GameController.ins.playerController.SetPercentBatteryRabbit(m_percentBatteryRabbit);
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_SCANBEAR);
        if (_spriteRabbit != null) _spriteRabbit.Color = new Color(0f, 1f, 0f, 1f);
        SetParentRabbitInPlayer(PreConstsAudio.AUDIO_CORRECT);
        _canActive?.Invoke();
    }
}
