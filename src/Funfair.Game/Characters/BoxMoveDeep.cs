using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Characters;

/// <summary>A jump scare: walking in, a Deep head is suddenly there and drops into the floor with a screech, once.</summary>
public class BoxMoveDeep : Behaviour
{
    public Transform m_deep = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PreConstsTag.TAG_PLAYER)) return;
        GameObject.SetActive(false);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JUMPSCARE);
        var deep = m_deep;
        // The head waits out of sight, so nothing of it shows from the top of the ramp: it is there only now.
        deep.GameObject.SetActive(true);
        deep.LocalMoveY(deep.LocalPosition.Y - 0.9f, 1f).OnComplete(() => deep.GameObject.SetActive(false));
    }
}
