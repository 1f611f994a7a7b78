using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// A hint paper: using it lifts it in front of a camera that reads it for <see cref="Items.timeMove"/> seconds,
/// then puts it back, ready to be read again.
/// </summary>
public class PaperSuggest : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_READ_NOTE");

    /// <summary>The camera that looks at the paper while it is read.</summary>
    public GameObject? m_cam;
    public GameObject? m_lightPaper;
    public Transform? m_posMoveCamGo;
    public Transform? m_posMoveCamBack;

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_PICKITEM);
        CanShowPopupRewards(nameReward);
        HideArrowTutorials();
        Invoke(nameof(HideCamLookMap), timeMove);
        m_lightPaper?.SetActive(true);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        Transform.LocalRotateTo(new Vector3(0f, 93f, 90f), 0.5f);
        if (m_posMoveCamGo != null) Transform.LocalMoveTo(m_posMoveCamGo.LocalPosition, 0.5f);
        if (m_cam != null) GameController.ins.ChangeCam(m_cam, false, 0.5f, null);
    }

    public void HideCamLookMap()
    {
        m_lightPaper?.SetActive(false);
        Transform.LocalRotateTo(new Vector3(-87f, 0f, 0f), 0.5f);
        if (m_cam != null) GameController.ins.ChangeCam(m_cam, true, 0.5f, () => GameObject.Tag = PreConstsTag.TAG_ITEMS);
        else GameObject.Tag = PreConstsTag.TAG_ITEMS;
        if (m_posMoveCamBack != null) Transform.LocalMoveTo(m_posMoveCamBack.LocalPosition, 0.5f);
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_cam == null) Problem(problems, "a hint paper without its reading camera shows nothing");
        if (m_posMoveCamGo == null || m_posMoveCamBack == null) Problem(problems, "a hint paper needs its reading and resting positions");
    }
}
