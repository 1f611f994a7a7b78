using System.Collections;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Player;

/// <summary>
/// A toy film viewer in a cabinet: using it lifts it up, the view cuts to its screen and a short clip plays
/// there (one clip types out two codes that turn green), then the view comes back and it can be watched again.
/// </summary>
public class CartoonCamera : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_WATCH_FILM");

    /// <summary>Index 0 the screen while playing, index 1 the screen at rest.</summary>
    public List<Material> m_lstMaterCartoonCam = new();
    public Animator? m_animCartoonCam;
    public MeshRenderer? m_meshRenScreenCartoon;
    public GameObject? m_lightCam;
    /// <summary>The camera looking at the screen.</summary>
    public GameObject? m_cam;
    /// <summary>The black cover shown shortly before the view comes back.</summary>
    public GameObject? m_panelBlack;
    /// <summary>The clip's objects, shown while it plays.</summary>
    public GameObject? m_animCam;
    public GameObject? m_cabinet;
    public Transform? m_posMoveCamGo;
    public Transform? m_posMoveCamBack;
    public string m_nameAnim = PreConstsAnim.ANIM_CARTOON_CAM1MAP1;
    public TextLabel3D? m_txtMeshP1;
    public TextLabel3D? m_txtMeshP2;

    static readonly string[] Typing = { "---*", "--**", "-***", "****" };
    static readonly Color Pass = new(0f, 1f, 0f, 1f);
    /// <summary>The displays' colour before the first viewing, so a second viewing types out afresh in it.</summary>
    Color? codeColor1, codeColor2;

    public override void PickItemNotNumber()
    {
        base.PickItemNotNumber();
        HideArrowTutorials();
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_PICKITEM);
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_CARTOONCAMERA);
        Invoke(nameof(HideCamLookMap), timeMove);
        Invoke(nameof(ActivePanelBlack), timeMove - 2f);
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        m_lightCam?.SetActive(true);
        if (m_posMoveCamGo != null) Transform.LocalMoveTo(m_posMoveCamGo.LocalPosition, 0.5f);
        if (m_cam != null) GameController.ins.ChangeCam(m_cam, false, 0.5f, StartClip);
    }

    void StartClip()
    {
        m_cabinet?.SetActive(false);
        m_animCam?.SetActive(true);
        SetScreen(0);
        m_animCartoonCam?.SetTrigger(m_nameAnim);
        if (m_nameAnim == PreConstsAnim.ANIM_CARTOON_CAM2MAP2) StartCoroutine(IEChangeTextCam2Map2());
    }

    void SetScreen(int index)
    {
        if (m_meshRenScreenCartoon != null && index < m_lstMaterCartoonCam.Count) m_meshRenScreenCartoon.Material = m_lstMaterCartoonCam[index];
    }

    public void ActivePanelBlack() => m_panelBlack?.SetActive(true);

    public void HideCamLookMap()
    {
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_CARTOONCAMERA);
        SetScreen(1);
        m_lightCam?.SetActive(false);
        if (m_cam != null) GameController.ins.ChangeCam(m_cam, true, 0.5f, BackToRest);
        else BackToRest();
        if (m_posMoveCamBack != null) Transform.LocalMoveTo(m_posMoveCamBack.LocalPosition, 0.5f);
    }

    void BackToRest()
    {
        m_panelBlack?.SetActive(false);
        m_cabinet?.SetActive(true);
        m_animCam?.SetActive(false);
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    /// <summary>The two codes typed out star by star, each turning green with "PASS" (5.9 s in all).</summary>
    IEnumerator IEChangeTextCam2Map2()
    {
        // A film watched again starts from blank displays, not from the green "PASS" the last viewing left.
        codeColor1 ??= m_txtMeshP1?.Color;
        codeColor2 ??= m_txtMeshP2?.Color;
        ClearCode(m_txtMeshP1, codeColor1);
        ClearCode(m_txtMeshP2, codeColor2);
        var tick = new WaitForSeconds(0.3f);
        yield return new WaitForSeconds(1f);
        yield return TypeOut(m_txtMeshP1, tick);
        yield return tick;
        yield return new WaitForSeconds(2f);
        yield return TypeOut(m_txtMeshP2, tick);
    }

    /// <summary>One code typed out star by star, then passed.</summary>
    static IEnumerator TypeOut(TextLabel3D? label, WaitForSeconds tick)
    {
        foreach (var step in Typing)
        {
            SetCode(label, step);
            yield return tick;
        }
        PassCode(label);
    }

    static void ClearCode(TextLabel3D? label, Color? color)
    {
        if (label == null) return;
        label.Text = "----";
        if (color is { } c) label.Color = c;
    }

    static void SetCode(TextLabel3D? label, string text)
    {
        if (label != null) label.Text = text;
    }

    static void PassCode(TextLabel3D? label)
    {
        if (label == null) return;
        label.Color = Pass;
        label.Text = "PASS";
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_cam == null) Problem(problems, "a film viewer without its camera shows nothing");
        if (timeMove <= 2f) Problem(problems, $"a viewing time of {timeMove} s leaves no room for the black cover 2 s before the end");
        if (m_lstMaterCartoonCam.Count < 2) Problem(problems, "a film viewer needs its playing and resting screen materials");
        if (m_nameAnim == PreConstsAnim.ANIM_CARTOON_CAM2MAP2 && (m_txtMeshP1 == null || m_txtMeshP2 == null))
            Problem(problems, "the code clip needs both code displays");
    }
}
