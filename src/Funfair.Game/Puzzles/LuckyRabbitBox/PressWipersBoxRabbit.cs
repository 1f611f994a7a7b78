using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// A wiper button on the lucky rabbit box: a tap turns its own rings a quarter turn. Every button locks for the
/// second the rings take to turn. Its lamp (the renderer's second material) is red ready, green pressed, black off.
/// </summary>
public class PressWipersBoxRabbit : Items, IPointerDownHandler
{
    public BoxLuckyRabbit m_boxLuckyRabbit = null!;
    public List<PressWipersBoxRabbit> m_pressWipersBoxRabbits = new();
    public List<Transform> m_lstCircle = new();
    public bool m_canClick;

    Vector3 restScale;

    protected override void Awake()
    {
        base.Awake();
        restScale = Transform.LocalScale;
    }

    // A press on the button's collider in the box's close-up, with the finger or the mouse.
    public void OnPointerDown(PointerEventData eventData) => ClickWipers();

    public void ClickWipers() => ClickWipers(Press);

    public void ClickWipers(Action _moveWipers)
    {
        if (!m_canClick) return;
        AudioManager.ins.PlayOther(Rand.Value < 0.5f ? PreConstsAudio.AUDIO_ROTCIRCLEPUZZLE1 : PreConstsAudio.AUDIO_ROTCIRCLEPUZZLE2);
        SetClickWipers(false);
        m_canClick = false;
        SetLamp(textureGreen);
        MoveCircle();
        _moveWipers();
    }

    public void MoveCircle()
    {
        foreach (var circle in m_lstCircle)
        {
            var to = new Vector3(0, circle.LocalEulerAngles.Y + distanceMove, 0);
            circle.LocalRotateTo(to, 1f).OnComplete(m_boxLuckyRabbit.CheckRotCircleCorrect);
        }
    }

    // The button sinks under the finger and comes back; then every button is ready again.
    void Press()
    {
        var t = Transform;
        t.ScaleTo(restScale * 0.5f, 0.5f).SetDelay(0.5f).OnComplete(() =>
        {
            t.LocalScale = restScale;
            SetLamp(textureRed);
            SetClickWipers(true);
            m_canClick = true;
        });
    }

    public void SetClickWipers(bool _stage)
    {
        foreach (var wiper in m_pressWipersBoxRabbits)
        {
            wiper.m_canClick = _stage;
            wiper.SetLamp(_stage ? wiper.textureRed : wiper.textureBlack);
        }
    }

    public void CompletedWipers()
    {
        m_canClick = false;
        SetLamp(textureBlack);
    }

    public void SetPressBtnInCam()
    {
        m_canClick = true;
        SetLamp(textureRed);
    }

    public void SetStageCanClick(bool _stage) => m_canClick = _stage;

    public bool StageCanClick() => m_canClick;

    void SetLamp(Texture? texture)
    {
        if (meshRender != null && meshRender.Materials.Count > 1) SetMainTextureColor(meshRender.Materials[1], texture);
    }
}
