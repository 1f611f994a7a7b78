/*
 * Runs the scanner as a small state machine: ScanStuffedAnimal picks repair, opening or hand-over
 * from m_broken and m_waitScan. Opening starts a timed routine kept in m_corActiveScan, and
 * HandOver stops that routine before the toy is scanned. The scan ends in a success, which turns
 * the door and runs IERotDoor, or in a failure, which closes the scanner through IECantOpenDoor.
 * Around its timed steps the code switches the object's tag between untagged and item, so that
 * taps do not land halfway through one.
 */
using System.Collections;
using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A door behind a code scanner that only one toy opens: a first tap opens the scanner for 5 s, a second tap hands
/// the toy over, and a scan that finds enough battery swings the door. A broken scanner must first be mended with
/// a tool, which it refuses while its power is off.
/// </summary>
public class ScanCode : Items
{
    /// <summary>
    /// Chooses what follows the door's turn in IERotDoor: DOORMAP4 also moves it, NONE adds
    /// nothing, and other values play the monster's scene.
    /// </summary>
    public CompletedOpenDoor m_completedOpenDoor;
    public StuffedAnimalCanOpen m_stuffedAnimalCanOpen;
    public SpriteRenderer? m_spriteStuffedAnimal;
    public Animator? m_animScanCode;
    public GameObject? m_imgCheckBear;
    public GameObject? m_lightScan;
    public GameObject? m_vfxElectricSpark;
    public Transform? _transItem;
    public Transform? _transParentScan;
    public Transform? m_screwdriver;
    public Transform? m_wrench;
    public string nameSound = "";
    public bool m_broken;
    /// <summary>
    /// Read only by Repair, so a scanner that is not broken works the same with the power off.
    /// </summary>
    public bool m_powerOff;
    /// <summary>
    /// The whole opening routine including its 5 s timeout, kept so HandOver can cancel it.
    /// </summary>
    public Coroutine? m_corActiveScan;
    /// <summary>
    /// True from the end of the opening wait until IECantOpenDoor closes the scanner; while true, a
    /// tap means handing over the toy.
    /// </summary>
    public bool m_waitScan;
    public List<GameObject> m_lightRoomJoy = new();
    public JoyMovement? m_joy;
    /// <summary>
    /// The monster's scene uses entry 0 for the first view and entry 1 for the second, so it needs
    /// at least two.
    /// </summary>
    public List<GameObject> m_lstCamLookJoy = new();

    /// <summary>The holder keeps two fixed parts, so the toy put in it is its third child.</summary>
    const int ToySlotIndex = 2;

    /// <summary>
    /// Tests the state in the same order as ScanStuffedAnimal, so the prompt names what the next
    /// tap will do.
    /// </summary>
    public override AimPrompt AimPromptNow()
    {
        if (m_broken) return AimPrompt.Action("PROMPT_MEND_SCANNER");
        if (!m_waitScan) return AimPrompt.Action("PROMPT_OPEN_SCANNER");
        return AimPrompt.Action(m_stuffedAnimalCanOpen == StuffedAnimalCanOpen.RABBIT ? "PROMPT_SCAN_RABBIT" : "PROMPT_SCAN_BEAR");
    }

    static readonly Color Waiting = new(1f, 0.92f, 0.016f, 1f);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_broken) Trigger(PreConstsAnim.ANIM_BROKEN);
    }

    public bool SetPowerOff(bool stage) => m_powerOff = stage;

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void RotationObj() => base.RotationObj();

    public override void MoveDoor() => base.MoveDoor();

    public override void ScanStuffedAnimal()
    {
        // RotDoor runs its first action for the bear and the rabbit alike, so the second can be
        // null.
        if (m_broken) Repair();
        else if (m_waitScan) RotDoor(() => StartCoroutine(IERotDoor()), null);
        else m_corActiveScan = StartCoroutine(IEActiveScan());
    }

    void Repair()
    {
        var map = GameController.ins.mapController!;
        if (!map.CheckReleaseItemNumber(idNumber) || m_powerOff)
        {
            // No power says so first: the tool would not help until the power is on.
            Refuse(m_powerOff ? "NOTICE_NO_POWER" : "NOTICE_NEED_TOOLKIT");
            CanShowPopupRewards(nameReward);
            return;
        }
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_FIXEDSCAN);
        HideArrowTutorials();
        map.ReleaseItem(idNumber);
        UIManager.ins.gamePlay.UpdateItem0s(spriteItem, idNumber);
        Trigger(PreConstsAnim.ANIM_NONE);
        // m_broken stays true for the 3 s of mending, so a tap let through now would run Repair
        // again and ask for the tool a second time.
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        m_vfxElectricSpark?.SetActive(false);
        m_screwdriver?.GameObject.SetActive(true);
        m_wrench?.GameObject.SetActive(true);
        Invoke(nameof(FixedScanBear), 3f);
    }

    /// <summary>
    /// Ends the mending but does not open the scanner: with m_broken cleared, the next tap starts
    /// IEActiveScan.
    /// </summary>
    public void FixedScanBear()
    {
        Trigger(PreConstsAnim.ANIM_IDLE);
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
        m_screwdriver?.GameObject.SetActive(false);
        m_wrench?.GameObject.SetActive(false);
        m_broken = false;
    }

    /// <summary>
    /// Counted from the tap, the scanner accepts a toy at 1.5 s and times out at 6.5 s unless
    /// HandOver stops this routine first.
    /// </summary>
    IEnumerator IEActiveScan()
    {
        CanShowPopupRewards(nameReward);
        HideArrowTutorials();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_SCANCODEOPEN);
        Trigger(PreConstsAnim.ANIM_OPEN_CODE);
        if (m_spriteStuffedAnimal != null) m_spriteStuffedAnimal.Color = Waiting;
        m_imgCheckBear?.SetActive(true);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        yield return new WaitForSeconds(1.5f);
        m_waitScan = true;
        Trigger(PreConstsAnim.ANIM_IDLE);
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
        yield return new WaitForSeconds(5f);
        StartCoroutine(IECantOpenDoor());
    }

    IEnumerator IECantOpenDoor()
    {
        // Both the timeout and a failed scan come here; if the scanner is already closed, the call
        // does nothing.
        if (!m_waitScan) yield break;
        m_waitScan = false;
        m_lightScan?.SetActive(false);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_SCANCODECLOSE);
        Trigger(PreConstsAnim.ANIM_CLOSE_CODE);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        m_imgCheckBear?.SetActive(false);
        yield return new WaitForSeconds(1.5f);
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    /// <summary>Hands the accepted toy over and scans it; the door-opened action runs for either toy.</summary>
    public void RotDoor(Action? _completedBearOpenDoor, Action? _completedRabbitOpenDoor)
    {
        var hands = GameController.ins.playerController;
        // A refusal leaves the timeout running, so the player can only try again in what remains
        // of the 5 s.
        if (m_stuffedAnimalCanOpen is StuffedAnimalCanOpen.BREAR or StuffedAnimalCanOpen.RABBIT
            && RefuseUnlessToyOut(rabbit: m_stuffedAnimalCanOpen == StuffedAnimalCanOpen.RABBIT)) return;
        switch (m_stuffedAnimalCanOpen)
        {
            case StuffedAnimalCanOpen.BREAR:
                hands.SetParentBearObj(_transParentScan!, () => HandOver(_completedBearOpenDoor, rabbit: false));
                break;
            case StuffedAnimalCanOpen.RABBIT:
                hands.SetParentRabbitObj(_transParentScan!, () => HandOver(_completedBearOpenDoor, rabbit: true));
                break;
        }
    }

    void HandOver(Action? opened, bool rabbit)
    {
        // Without this the timeout could close the scanner while the toy is still being scanned.
        StopCoroutine(m_corActiveScan);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        GameController.ins.playerMovement.SetAnimBearInPlayer(null, true);
        // Relies on the toy already being under the holder, which is why this runs as the
        // hand-over's callback and not straight after the tap.
        _transItem = _transParentScan!.GetChild(ToySlotIndex);
        if (rabbit) rabbitControl = _transItem.GameObject.GetComponent<Rabbit>();
        else bearControl = _transItem.GameObject.GetComponent<Bear>();
        m_lightScan?.SetActive(true);
        // The scan starts only when this half-second move into place has finished.
        _transItem.SetLocaValueTweenTrans(new Vector3(0, -0.0047f, -0.0015f), new Vector3(0, 180, 0), new Vector3(0.035f), 0.5f, () =>
        {
            void Success()
            {
                AudioManager.ins.PlayOther(nameSound);
                SetActiveListObj();
                RotationObj();
                m_lightScan?.SetActive(false);
                opened?.Invoke();
            }
            void Failure()
            {
                ShowRefusal(rabbit ? "NOTICE_RABBIT_BATTERY_LOW" : "NOTICE_BATTERY_LOW");
                // The stopped timeout never cleared m_waitScan, so the guard in IECantOpenDoor
                // lets this close go ahead and the tag comes back 1.5 s later.
                StartCoroutine(IECantOpenDoor());
            }
            if (rabbit) rabbitControl?.SetupPercentScanCode(m_spriteStuffedAnimal, 10, Success, Failure);
            else bearControl?.SetupPercentScanCode(m_spriteStuffedAnimal, 10, Success, Failure);
        });
    }

    IEnumerator IERotDoor()
    {
        // Success has already called RotationObj, so this wait runs alongside the door's turn: a
        // timeMove of 3 gives 1 s.
        yield return new WaitForSeconds(timeMove / 3f);
        switch (m_completedOpenDoor)
        {
            case CompletedOpenDoor.DOORMAP4:
                MoveDoor();
                yield break;
            case CompletedOpenDoor.NONE:
                yield break;
        }
        // The monster's scene: the pen lights up, it leaps, and the chase starts once the view is back.
        GameController.ins.ChangeCam(m_lstCamLookJoy[0], false, 0.5f, () =>
        {
            foreach (var light in m_lightRoomJoy) light.SetActive(true);
        });
        // From the camera change, the leap comes at 0.5 s, the change away from the second view at
        // 1.5 s, the idle pose at 2 s and the chase at 4 s; altering one wait shifts all the later
        // steps.
        yield return new WaitForSeconds(0.5f);
        m_joy?.JoyJumpcarePlayer();
        m_lstCamLookJoy[0].SetActive(false);
        m_lstCamLookJoy[1].SetActive(true);
        yield return new WaitForSeconds(1f);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_JOYROAD);
        GameController.ins.ChangeCam(m_lstCamLookJoy[1], true, 0.5f, null);
        GameController.ins.setCamPlayer.ShakeCam(true, 1f, 5f);
        yield return new WaitForSeconds(0.5f);
        m_joy?.SetAnimJoy(PreConstsAnim.ANIM_IDLE);
        yield return new WaitForSeconds(2f);
        m_joy?.SetChaisePlayer(true);
    }

    void Trigger(string name)
    {
        // With no animator the trigger is skipped, but the scanner keeps its timing, since that
        // comes from the waits and not from the animation.
        if (m_animScanCode != null) SetAnim(m_animScanCode, name);
    }
}
