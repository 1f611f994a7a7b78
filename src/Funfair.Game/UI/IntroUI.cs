using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;

namespace Funfair.Game.UI;

/// <summary>
/// The picture story told with a clock: each tap on the clock fades through black to the next picture and moves
/// the clock's hands on; the skip button wakes up after a few seconds. Finishing or skipping hands over to play.
/// </summary>
public class IntroUI : UIControl
{
    /// <summary>One picture of the clock's hands per story picture; its length is the number of pictures.</summary>
    public GameObject[] m_arrImageNeedleHours = Array.Empty<GameObject>();
    /// <summary>The story pictures, in the order the hands go.</summary>
    public Sprite?[] m_arrSpriteIntro = Array.Empty<Sprite?>();
    /// <summary>The full-screen fade.</summary>
    public Image m_bgChangeColor = null!;
    public Button m_btnClock = null!;
    public Button m_btnSkipAll = null!;
    public Image m_imageIntro = null!;
    public Image m_imageClock = null!;
    public int numberIntro;
    /// <summary>
    /// The story was opened over saved progress: it ends back on the home screen, so watching it can never
    /// restart the chapter.
    /// </summary>
    public bool m_backToHome;

    static readonly Color Black = new(0f, 0f, 0f, 1f);
    static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);

    protected override void OnEnable()
    {
        // Tweens left over from an earlier visit would fire into this one; the steps below set everything afresh.
        Tweens.KillTarget(m_bgChangeColor);
        Tweens.KillTarget(m_imageClock);
        m_imageClock.Transform.KillTweens();
        m_btnSkipAll.Transform.KillTweens();

        numberIntro = 0;
        AudioManager.ins.StopBackGround();
        foreach (var hand in m_arrImageNeedleHours) hand.SetActive(false);

        m_bgChangeColor.Color = Black;
        BGBlackToWhite(1.5f);

        m_btnClock.Interactable = false;
        m_imageClock.Color = new Color(1f, 1f, 1f, 0f);
        m_imageClock.ColorTo(Color.White, 1f).SetDelay(2.5f).SetEase(Ease.Linear).OnComplete(() => m_btnClock.Interactable = true);

        m_btnSkipAll.Interactable = false;
        m_btnSkipAll.Transform.ScaleTo(1.5f, 1f).SetDelay(6f).SetEase(Ease.Linear).OnComplete(() => m_btnSkipAll.Interactable = true);

        if (m_arrImageNeedleHours.Length > 0) m_arrImageNeedleHours[0].SetActive(true);
        if (m_arrSpriteIntro.Length > 0) m_imageIntro.Sprite = m_arrSpriteIntro[0];
    }

    /// <summary>The clock: on to the next picture, or out of the story after the last one.</summary>
    public void SkipOneImageIntro()
    {
        numberIntro += 1;
        m_btnClock.Interactable = false;
        if (numberIntro <= m_arrImageNeedleHours.Length - 1)
        {
            BGWhiteToBlack(0.5f);
            m_imageClock.Transform.ScaleTo(0.4f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                BGBlackToWhite(0.5f);
                m_imageIntro.Sprite = m_arrSpriteIntro[numberIntro];
                foreach (var hand in m_arrImageNeedleHours) hand.SetActive(false);
                m_arrImageNeedleHours[numberIntro].SetActive(true);
                m_imageClock.Transform.ScaleTo(0.5f, 0.5f).SetEase(Ease.Linear).OnComplete(() => m_btnClock.Interactable = true);
            });
            return;
        }
        m_bgChangeColor.GameObject.SetActive(true);
        m_bgChangeColor.ColorTo(Black, 0.5f).SetEase(Ease.InQuad)
            .OnComplete(() => CompletedIntro(() => m_bgChangeColor.GameObject.SetActive(false)));
    }

    public void SkipFullIntro() => CompletedIntro(() => AudioManager.ins.Click());

    public void CompletedIntro(Action? _actionCompleted)
    {
        PrefsSave.SAVE_INTRO = 1;
        if (m_backToHome)
        {
            m_backToHome = false;
            UIManager.ins.homeUI.ShowUI();
        }
        else UIManager.ins.gamePlay.ShowUI();
        _actionCompleted?.Invoke();
    }

    public void BGWhiteToBlack(float time) => Fade(Black, time);

    public void BGBlackToWhite(float time) => Fade(ClearBlack, time);

    void Fade(Color to, float time)
    {
        // A new fade takes over from one still running, so the older one cannot hide the overlay under it.
        Tweens.KillTarget(m_bgChangeColor);
        m_bgChangeColor.GameObject.SetActive(true);
        m_bgChangeColor.ColorTo(to, time).SetEase(Ease.InQuad).OnComplete(() => m_bgChangeColor.GameObject.SetActive(false));
    }

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
