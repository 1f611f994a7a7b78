using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// A swinging door. An unlocked one swings open for good (turning its handle first, if it has one); a locked
/// one (<see cref="Items.distanceMove"/> −1) only rattles its handle and stays usable, so the player can try again.
/// </summary>
public class Door : Items
{
    /// <summary>The handle; a locked door without one does nothing at all.</summary>
    public Transform? m_doorKnob;
    /// <summary>The sound of a door without a handle swinging open.</summary>
    public string nameSound = "";

    static readonly Vector3 KnobTurned = new(45f, 0f, 0f);

    public bool IsLocked => distanceMove == -1f;

    public override AimPrompt AimPromptNow() => IsLocked ? AimPrompt.Says("PROMPT_LOCKED") : AimPrompt.Action("PROMPT_OPEN_DOOR");

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void RotDoorOneWing()
    {
        base.RotDoorOneWing();
        if (IsLocked) Rattle();
        else if (m_doorKnob == null) SwingOpen();
        else TurnAndOpen(m_doorKnob);
    }

    void Rattle()
    {
        if (m_doorKnob == null) return;
        var knob = m_doorKnob;
        CanShowPopupRewards(nameReward);
        knob.LocalRotateTo(KnobTurned, timeMove).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DOORLOCKED);
            knob.LocalRotateTo(Vector3.Zero, timeMove).SetEase(Ease.InQuad);
        });
        if (lstAnimMove.Count == 0) return;
        var wing = lstAnimMove[0];
        Tween rattle = default;
        rattle = wing.LocalRotateTo(new Vector3(0f, -1f, 0f), timeMove).SetLoops(2, LoopType.Restart).SetEase(Ease.InOutQuad)
            .OnComplete(() => rattle.Rewind());
    }

    // An opened door is done with: its arrow goes with it, as every used object's does.
    void SwingOpen()
    {
        HideArrowTutorials();
        AudioManager.ins.PlayOther(nameSound);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        SwingWing();
    }

    void TurnAndOpen(Transform knob)
    {
        HideArrowTutorials();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        CanShowPopupRewards(nameReward);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_TURNLOCK);
        knob.LocalRotateTo(KnobTurned, 0.25f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            SwingWing();
            knob.LocalRotateTo(Vector3.Zero, 0.25f).SetEase(Ease.InQuad);
        });
    }

    /// <summary>The wing swings to <see cref="Items.distanceMove"/> degrees, an absolute turn under its hinge.</summary>
    void SwingWing()
    {
        if (lstAnimMove.Count > 0) lstAnimMove[0].LocalRotateTo(new Vector3(0f, distanceMove, 0f), timeMove);
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (IsLocked && m_doorKnob == null) Problem(problems, "a locked door without a handle does nothing when used");
        if (lstAnimMove.Count == 0) Problem(problems, "a door needs its wing as the first moving part");
        if (!IsLocked && m_doorKnob == null && nameSound == "") Problem(problems, "a door without a handle opens silently (no nameSound)");
    }
}
