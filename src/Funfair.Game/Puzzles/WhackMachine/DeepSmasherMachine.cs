using System.Collections;
using System.Globalization;
using System.Numerics;
using Funfair.Engine.Tweening;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>
/// The worm-whacking cabinet: a 3 × 3 grid of holes, each with a worm (a deep) and a bomb that pop up at random
/// and sink again. After a 3-2-1 countdown the player has <see cref="m_timeGame"/> seconds to hit 50 worms; each
/// bomb hit costs a heart, and the third is the end of the player. The game speeds up as the clock runs down.
/// Running out of time only fails that game; winning drops the prize ticket into the tray.
/// </summary>
public class DeepSmasherMachine : Items
{
    /// <summary>The lose screen's headline after the third bomb: the cabinet itself got the player.</summary>
    public const string LoseText = "YOU_BOMBED";

    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_WHACK");

    public List<Transform> m_lstDeep = new();
    public List<Transform> m_lstBoom = new();
    public List<GameObject> m_lstHeart = new();
    public TextLabel3D m_txtCountDownTimeStart = null!;
    public TextLabel3D m_txtCountDownTimeInGame = null!;
    public TextLabel3D m_txtCountYourScore = null!;
    public GameObject m_objHeart = null!;
    public GameObject m_camLookMachine = null!;
    public GameObject m_camLoseGame = null!;
    public GameObject m_deepAttack = null!;
    public GameObject m_lightDeepSmasher = null!;
    public GameObject m_raycastDeepSmasher = null!;
    public GameObject m_ticket = null!;
    public GameObject m_vfxDeep = null!;
    public GameObject m_vfxBoom = null!;
    public GameObject m_objTxtStart = null!;
    public GameObject m_objTxtYouWin = null!;
    public GameObject m_objTxtYouDie = null!;
    public GameObject m_objTxtYouFail = null!;
    public Transform m_parentVfx = null!;
    public Transform m_targetTicket = null!;
    public float m_timeGame = 90f;
    public float m_timeCurrent;
    public float m_timeGoDown = 1.1f;
    public float m_timeWaitGoDownMin = 0.2f;
    public float m_timeWaitGoDownMax = 0.6f;
    public Coroutine? m_corouStart, m_corouGrowDeep, m_corouGrowBoom;
    public float m_score;
    public int m_heartCurent;
    public int m_numberCheckShowPop;
    public bool m_canIncrease20Point;

    readonly WaitForSeconds oneSecond = new(1f);
    readonly List<Transform> freeHoles = new(9);
    bool scoreHasBonus;

    public override void CanShowPopupRewards(string name) => base.CanShowPopupRewards(name);

    protected override void OnEnable()
    {
        base.OnEnable();
        // A loss stops the cabinet with worms and bombs half up; the revive finds the holes empty again, or the
        // ones left standing would be taken for good.
        foreach (var hole in m_lstDeep) hole.GameObject.SetActive(false);
        foreach (var hole in m_lstBoom) hole.GameObject.SetActive(false);
        // Nor does it still read the lost game's end: it stands as it did before anyone played, ready for a new game.
        if (m_objTxtYouDie != null && m_objTxtYouDie.ActiveSelf)
        {
            m_objTxtYouDie.SetActive(false);
            m_objHeart.SetActive(false);
            SetTextYourScore(0);
        }
    }

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        // The cabinet is learned once it has been played.
        HideArrowTutorials();
        m_lightDeepSmasher.SetActive(true);
        m_objHeart.SetActive(true);
        if (m_numberCheckShowPop % 2 == 0) CanShowPopupRewards(nameReward);
        m_numberCheckShowPop += 1;
        GameController.ins.ChangeCam(m_camLookMachine, false, 0.5f, () =>
        {
            UIManager.ins.gamePlay.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_DEEPSMASHER, false);
            m_corouStart = StartCoroutine(IEStartGame());
        });
    }

    IEnumerator IEStartGame()
    {
        m_heartCurent = 0;
        m_timeWaitGoDownMax = 0.6f;
        m_timeGoDown = 1.1f;
        m_timeWaitGoDownMin = 0.2f;
        m_score = m_canIncrease20Point ? 20 : 0;
        scoreHasBonus = m_canIncrease20Point;
        m_timeCurrent = m_timeGame;
        SetTextYourScore(m_score);
        m_objTxtYouDie.SetActive(false);
        m_objTxtYouFail.SetActive(false);
        m_objTxtYouWin.SetActive(false);
        m_objTxtStart.SetActive(true);
        foreach (var heart in m_lstHeart) heart.SetActive(true);
        int c = 3;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_321DEEPSMASHER);
        m_txtCountDownTimeStart.GameObject.SetActive(true);
        while (c > 0)
        {
            SetTextCountDownTimeStart(c.ToString(CultureInfo.InvariantCulture));
            c -= 1;
            yield return oneSecond;
            if (c == 0)
            {
                m_objTxtStart.SetActive(false);
                m_txtCountDownTimeStart.GameObject.SetActive(false);
            }
        }
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BGDEEPSMASHER);
        m_txtCountDownTimeInGame.GameObject.SetActive(true);
        SetTextCountDownTimeInGame(IntoTimeCountDown(m_timeCurrent));
        m_corouGrowDeep = StartCoroutine(IEDeepGrowUp());
        m_corouGrowBoom = StartCoroutine(IEBoomGrowUp());
        m_raycastDeepSmasher.SetActive(true);
        while (m_timeCurrent > 0)
        {
            float t = m_timeCurrent;
            if (t < 40 && t % 10 == 0 && t > 15)
            {
                m_timeGoDown -= 0.1f;
                m_timeWaitGoDownMax -= 0.15f;
            }
            else if (t <= 15) m_timeWaitGoDownMax = 0.2f;
            yield return oneSecond;
            m_timeCurrent -= 1;
            SetTextCountDownTimeInGame(IntoTimeCountDown(m_timeCurrent));
        }
        UIManager.ins.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_DEEPSMASHER, false);
        m_objTxtYouFail.SetActive(true);
        EndMiniGameDeepSmasher(() => GameObject.Tag = PreConstsTag.TAG_ITEMS, false, false);
    }

    /// <summary>The clock as minutes and seconds, two digits each: 75 is 01:15.</summary>
    public static string IntoTimeCountDown(float time)
    {
        int minutes = (int)(MathF.Floor(time / 60f) - MathF.Floor(time / 3600f));
        int seconds = (int)Math.Round(time % 60f, MidpointRounding.ToEven);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    IEnumerator IEDeepGrowUp()
    {
        while (m_timeCurrent > 0)
        {
            yield return new WaitForSeconds(m_timeGoDown);
            RandomGrowUp(m_lstDeep, m_lstBoom, Rand.Range(m_timeWaitGoDownMin, m_timeWaitGoDownMax), -0.08f, -0.06f, -0.05f);
        }
    }

    IEnumerator IEBoomGrowUp()
    {
        while (m_timeCurrent > 0)
        {
            if (m_timeCurrent > 30)
            {
                yield return new WaitForSeconds(Rand.Range(2f, 5f));
                GrowBoom();
            }
            else
            {
                yield return new WaitForSeconds(Rand.Range(1.5f, 3f));
                GrowBoom();
                yield return new WaitForSeconds(Rand.Range(0.1f, 0.2f));
                GrowBoom();
            }
        }
    }

    void GrowBoom() => RandomGrowUp(m_lstBoom, m_lstDeep, Rand.Range(m_timeWaitGoDownMin, m_timeWaitGoDownMax), -0.015f, 0.0155f, 0.017f);

    /// <summary>Raises one object of <paramref name="_lstCheck1"/> at a hole where neither it nor its partner shows.</summary>
    public void RandomGrowUp(List<Transform> _lstCheck1, List<Transform> _lstCheck2, float _timeWaitGoDown, float _valueGoDown,
        float _valueGrowUpMin, float _valueGrowUpMax)
    {
        freeHoles.Clear();
        for (int i = 0; i < _lstCheck1.Count; i++)
            if (!_lstCheck1[i].GameObject.ActiveSelf && !_lstCheck2[i].GameObject.ActiveSelf) freeHoles.Add(_lstCheck1[i]);
        // Every hole taken: this one waits for the next turn rather than popping out of another's hole.
        if (freeHoles.Count == 0) return;
        var risen = freeHoles[Rand.Range(0, freeHoles.Count)];
        risen.GameObject.SetActive(true);
        risen.LocalMoveY(Rand.Range(_valueGrowUpMin, _valueGrowUpMax), 0.2f)
            .OnComplete(() => StartCoroutine(IEGoDown(risen, _timeWaitGoDown, _valueGoDown)));
    }

    IEnumerator IEGoDown(Transform risen, float stay, float down)
    {
        float r = stay;
        while (r > 0)
        {
            float step = Time.DeltaTime;
            r -= step;
            yield return new WaitForSeconds(step);
            if (!risen.GameObject.ActiveSelf) yield break;
        }
        risen.LocalMoveY(down, 0.1f).OnComplete(() => risen.GameObject.SetActive(false));
    }

    /// <summary>A worm hit: a point, and at 50 the game is won.</summary>
    public void PressDeep(int _id)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPSMASHER);
        StartCoroutine(IESpawnVfx(m_vfxDeep, _id, true));
        m_lstBoom[_id].SetLocalPosY(-0.015f);
        m_lstDeep[_id].GameObject.SetActive(false);
        m_score += 1;
        SetTextYourScore(m_score);
        if (m_score < 50) return;
        UIManager.ins.gamePlay.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_DEEPSMASHER, false);
        m_objTxtYouWin.SetActive(true);
        StartCoroutine(IEEndMiniGameDeepSmasher(() =>
        {
            m_ticket.SetActive(true);
            m_ticket.Transform.LocalJumpTo(m_targetTicket.LocalPosition, 0.02f, 1, 1f);
        }, false, false));
    }

    /// <summary>A bomb hit: a heart gone, and with the third, Deep comes out of the cabinet for the player.</summary>
    public void PressBoom(int _id)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BOOMSMASHER);
        StartCoroutine(IESpawnVfx(m_vfxBoom, _id, false));
        m_heartCurent += 1;
        m_lstBoom[_id].GameObject.SetActive(false);
        if (m_heartCurent - 1 < m_lstHeart.Count) m_lstHeart[m_heartCurent - 1].SetActive(false);
        if (m_heartCurent <= 2) return;
        m_objTxtYouDie.SetActive(true);
        StartCoroutine(IEEndMiniGameDeepSmasher(null, true, true));
        m_camLookMachine.SetActive(false);
        GameController.ins.ChangeCam(m_camLoseGame, false, 0.5f, () => StartCoroutine(IEAttack()));
    }

    IEnumerator IEAttack()
    {
        yield return oneSecond;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_DEEPATTACK);
        m_deepAttack.SetActive(true);
        m_deepAttack.Transform.ScaleTo(Vector3.One, 1f).OnComplete(() =>
        {
            m_deepAttack.SetActive(false);
            GameObject.Tag = PreConstsTag.TAG_ITEMS;
            m_camLoseGame.SetActive(false);
            GameServices.Device.Vibrate(20);
            UIManager.ins.loseUI.ShowWith(LoseText);
            var map = GameController.ins.mapController;
            if (map != null) map.GameObject.SetActive(false);
        });
    }

    IEnumerator IESpawnVfx(GameObject _objPre, int _id, bool _deep)
    {
        var vfx = GameObject.Instantiate(_objPre, m_parentVfx);
        vfx.Transform.Position = (_deep ? m_lstDeep[_id] : m_lstBoom[_id]).Position;
        vfx.Transform.SetLocalPosY(-0.01f);
        yield return new WaitForSecondsRealtime(0.5f);
        vfx.SetActive(false);
        GameObject.Destroy(vfx);
    }

    public void EndMiniGameDeepSmasher(Action? _completed, bool _useCam, bool _checkTimeWait) =>
        StartCoroutine(IEEndMiniGameDeepSmasher(_completed, _useCam, _checkTimeWait));

    IEnumerator IEEndMiniGameDeepSmasher(Action? _completed, bool _useCam, bool _checkTimeWait)
    {
        AudioManager.ins.StopOther(PreConstsAudio.AUDIO_BGDEEPSMASHER);
        StopDeep();
        StopGrowDeep();
        StopGrowBoom();
        m_raycastDeepSmasher.SetActive(false);
        m_lightDeepSmasher.SetActive(false);
        m_txtCountDownTimeInGame.GameObject.SetActive(false);
        m_canIncrease20Point = false;
        if (!_checkTimeWait) yield return oneSecond;
        if (_useCam) yield break;
        GameController.ins.ChangeCam(m_camLookMachine, true, 0.5f, () => _completed?.Invoke());
    }

    public void StopDeep()
    {
        if (m_corouStart != null && m_corouStart.IsRunning) StopCoroutine(m_corouStart);
    }

    public void StopGrowDeep()
    {
        if (m_corouGrowDeep != null && m_corouGrowDeep.IsRunning) StopCoroutine(m_corouGrowDeep);
    }

    public void StopGrowBoom()
    {
        if (m_corouGrowBoom != null && m_corouGrowBoom.IsRunning) StopCoroutine(m_corouGrowBoom);
    }

    public void SetTextCountDownTimeInGame(string _content) => m_txtCountDownTimeInGame.Text = _content;

    public void SetTextCountDownTimeStart(string _content) => m_txtCountDownTimeStart.Text = _content;

    public void SetTextYourScore(float _score) => m_txtCountYourScore.Text = ((int)_score).ToString(CultureInfo.InvariantCulture);

    /// <summary>The video watched: the next game starts with 20 points.</summary>
    public override void RewardsXN()
    {
        base.RewardsXN();
        m_canIncrease20Point = true;
        // The offer comes up once the view has reached the cabinet, when this game has already counted its score
        // from nothing: the 20 points go to the game they were offered for, not to one that clears them unused.
        if (m_corouStart == null || !m_corouStart.IsRunning || scoreHasBonus) return;
        scoreHasBonus = true;
        m_score += 20;
        SetTextYourScore(m_score);
    }

    public void SetCanIncrease20Point(bool _stage) => m_canIncrease20Point = _stage;

    public bool CheckCanIncrease20Point() => m_canIncrease20Point;

    /// <summary>
    /// The hole a number key stands for, laid out as a numeric keypad: 7 8 9 the back row, 1 2 3 the front one.
    /// Holes are numbered row by row from the back left.
    /// </summary>
    public static int HoleOfKey(int digit) => (2 - (digit - 1) / 3) * 3 + (digit - 1) % 3;

    /// <summary>A whack at hole <paramref name="hole"/>, as a tap on whatever stands up in it: the keypad's way of hitting.</summary>
    public void WhackHole(int hole)
    {
        if (!m_raycastDeepSmasher.ActiveSelf || hole < 0 || hole >= m_lstDeep.Count) return;
        if (m_lstDeep[hole].GameObject.ActiveSelf) m_lstDeep[hole].GameObject.GetComponent<DeepSmasher>()?.PressDeep();
        else if (m_lstBoom[hole].GameObject.ActiveSelf) m_lstBoom[hole].GameObject.GetComponent<BoomSmasher>()?.PressBoom();
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_lstDeep.Count != m_lstBoom.Count) Problem(problems, $"{m_lstDeep.Count} worms for {m_lstBoom.Count} bombs: every hole holds one of each");
        if (m_lstHeart.Count < 3) Problem(problems, "fewer than three hearts to lose");
    }
}
