using System.Collections;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A keypad with a four-place display: digits typed on its buttons enter from the right; once the code is long
/// enough the display is checked. A wrong code flashes "WRONG" and clears, the right one shows "PASS" and the
/// keypad does its job: power a room, or open a door together with its partner keypad.
/// </summary>
public class LockPassword : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_KEYPAD");

    public MissionAchieved m_missionAchieved;
    /// <summary>The digit buttons, selectable ("Items") only while the keypad takes input.</summary>
    public List<GameObject> m_lstObjNumberPass = new();
    /// <summary>One slot per digit of the code; slot i takes the i-th digit typed.</summary>
    public List<int> m_lstNumberCode = new();
    public ScanCode? m_scanCode;
    public LockPassword? m_lockPassword;
    public TextLabel3D? m_textMeshCode;
    public string m_textCode = "";
    public int m_checkNumberPress;
    public bool m_checkLockCanOpen;

    // The help a digit button offers waits for the code typed to be checked: an offer popping up after the first
    // digit covered the keypad, and the digits typed on meanwhile were lost.
    Items? offerFrom;

    /// <summary>Whether the player is typing a code: digits in, and the keypad not yet solved.</summary>
    public bool EntryInProgress => m_checkNumberPress > 0 && !m_checkLockCanOpen;

    /// <summary>The button's offer comes once the code being typed has been checked, if the keypad still needs solving.</summary>
    public void OfferAfterEntry(Items button) => offerFrom ??= button;

    public void PressNumberPass(int number) => StartCoroutine(IEPressNumberPass(number));

    public bool CheckOpenLock() => m_checkLockCanOpen;

    public override void RotationObj() => base.RotationObj();

    IEnumerator IEPressNumberPass(int number)
    {
        AudioManager.ins.Click();
        m_lstNumberCode[m_checkNumberPress] = number;
        if (m_textMeshCode != null) m_textMeshCode.Text = Display(number);
        if (m_checkNumberPress != m_lstNumberCode.Count - 1)
        {
            m_checkNumberPress += 1;
            yield break;
        }
        bool right = string.Equals(m_textMeshCode?.Text ?? Display(number), m_textCode, StringComparison.Ordinal);
        ActiveNumerCode(PreConstsTag.TAG_UNTAGGED);
        yield return new WaitForSeconds(0.5f);
        if (!right)
        {
            SetText("WRONG", Color.Red, PreConstsAudio.AUDIO_WRONG);
            yield return new WaitForSeconds(1f);
            ActiveNumerCode(PreConstsTag.TAG_ITEMS);
            SetText("----", Color.White, "");
            m_checkNumberPress = 0;
            Offer();
            yield break;
        }
        SetText("PASS", Color.Green, PreConstsAudio.AUDIO_CORRECT);
        yield return new WaitForSeconds(0.5f);
        CompletedOpenLock();
        Offer();
    }

    void Offer()
    {
        var button = offerFrom;
        offerFrom = null;
        bool solved = m_missionAchieved == MissionAchieved.OpenLamp ? m_checkLockCanOpen : m_checkLockCanOpen && (m_lockPassword?.m_checkLockCanOpen ?? true);
        if (button != null && !solved) button.CanShowPopupRewards(button.nameReward);
    }

    /// <summary>The four places after this press: digits enter from the right and the rest stay hyphens.</summary>
    string Display(int number) => m_checkNumberPress switch
    {
        0 => "---" + number,
        1 => "--" + TextCode(0) + number,
        2 => "-" + TextCode(0) + TextCode(1) + number,
        _ => TextCode(0) + TextCode(1) + TextCode(2) + number,
    };

    string TextCode(int i) => m_lstNumberCode[i].ToString(System.Globalization.CultureInfo.InvariantCulture);

    void ActiveNumerCode(string tag)
    {
        foreach (var button in m_lstObjNumberPass) button.Tag = tag;
    }

    void SetText(string text, Color color, string sound)
    {
        if (m_textMeshCode != null)
        {
            m_textMeshCode.Text = text;
            m_textMeshCode.Color = color;
        }
        AudioManager.ins.PlayOther(sound);
    }

    public void CompletedOpenLock()
    {
        m_checkLockCanOpen = true;
        switch (m_missionAchieved)
        {
            case MissionAchieved.OpenLamp:
                AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_LIGHTON);
                SetActiveListObj();
                m_scanCode?.SetPowerOff(false);
                break;
            case MissionAchieved.Active2Lock:
                // A solved keypad is no longer a goal: its own lights go out (the other's stay until it is solved).
                SetActiveListObj();
                // The pair opens its door once, from whichever keypad is solved second.
                if (m_lockPassword != null && m_lockPassword.m_checkLockCanOpen) OpenLock();
                break;
        }
    }

    void OpenLock()
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_OPENDOOR);
        RotationObj();
    }
}
