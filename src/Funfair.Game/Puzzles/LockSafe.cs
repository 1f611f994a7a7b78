using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A keyed lock on a small door (a safe, a kennel): one key is used up, the key shows in the lock and turns, the
/// door swings and the lock is gone. As a plain counted pick-up it simply vanishes when taken.
/// </summary>
public class LockSafe : Items
{
    public Transform? m_key;

    public override AimPrompt AimPromptNow()
    {
        if (statusItem != StatusItem.RELEASE) return AimPrompt.Action("PROMPT_PICK_KEY");
        var map = GameController.ins?.mapController;
        return map != null && map.CheckReleaseItemNumber(idNumber) ? AimPrompt.Action("PROMPT_UNLOCK") : AimPrompt.Says("PROMPT_LOCKED_KEY");
    }

    public override void PickItemsNumber()
    {
        base.PickItemsNumber();
        GameObject.SetActive(false);
    }

    public override void RotationObj() => base.RotationObj();

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        var map = GameController.ins.mapController!;
        if (!map.CheckReleaseItemNumber(idNumber))
        {
            Refuse("NOTICE_NEED_KEY");
            return;
        }
        map.ReleaseItem(idNumber);
        UIManager.ins.gamePlay.UpdateItem0s(spriteItem, idNumber);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        // Open, the lock is learned: its arrow would go on pointing at an empty doorway.
        HideArrowTutorials();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DOORLOCKED);
        if (m_key == null)
        {
            Opened();
            return;
        }
        m_key.GameObject.SetActive(true);
        m_key.LocalRotateTo(new System.Numerics.Vector3(0, 0, 270), 0.5f).OnComplete(Opened);
    }

    // The door is not a child of the lock, so it keeps turning after the lock is gone.
    void Opened()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENDOORKENNEL);
        RotationObj();
        GameObject.SetActive(false);
    }
}
