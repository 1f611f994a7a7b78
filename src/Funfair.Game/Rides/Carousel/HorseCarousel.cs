using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;

namespace Funfair.Game.Rides;

/// <summary>
/// The carousel throwing game. A ride is two throws (four in every ride after a new chance); two gold boxes
/// knocked over, counted over all rides, win, and the carousel shakes itself off its axle into the burning room
/// below. A ride that does not win gives a new chance while balls can still be had, and loses the map when not.
/// </summary>
public class HorseCarousel : Items
{
    public List<TweenComponent> m_lstTweenAnim = new();
    public List<TweenComponent> m_lstTweenVisual = new();
    public List<WoodenHorse> m_lstWoodenHorse = new();
    public List<BoxBooling> m_boxBoolingCheckWin = new();
    public List<GameObject> m_lstCurtainDefault = new();
    public List<GameObject> m_lstCurtainAnim = new();
    public List<GameObject> m_lstObjPlayAgain = new();
    public List<GameObject> m_firework = new();
    public List<Rigidbody> m_lstBoxBooling = new();
    public TennisBallBasket? m_tennisBallBasket;
    public Rigidbody? m_tennisBall;
    public GameObject? m_tennisBallPre;
    public GameObject? m_ticketMachine;
    public GameObject? m_fire;
    public GameObject? m_mapUp;
    public GameObject? m_mapDown;
    public CameraShake? m_camWinGame;
    public Transform? m_parentHorseCarousel;
    public Transform? m_parentTennis;
    public Transform? m_posTeleRoomHorseFire;
    public float m_forceMultiplier = 100f;
    public bool m_clickFirst;
    public bool m_shootAgain;
    public float m_numberShooted;

    /// <summary>Throws in the first ride, and in every ride after a new chance.</summary>
    public const int FirstRideThrows = 2, LaterRideThrows = 4;
    /// <summary>Gold boxes to knock over, over all rides, to win.</summary>
    public const int BoxesToWin = 2;
    /// <summary>The lose screen's headline when the balls and the rabbit's tickets have run out without a win.</summary>
    public const string LoseText = "YOU_OUT_OF_BALLS";

    public void OpenCurtain()
    {
        m_numberShooted = 0;
        ActiveCurtain(false, true);
    }

    public void CloseCurtain() => ActiveCurtain(true, false);

    public void ActiveCurtain(bool stageCurDefault, bool stageCurAnim)
    {
        foreach (var obj in m_lstCurtainDefault) obj.SetActive(stageCurDefault);
        foreach (var obj in m_lstCurtainAnim) obj.SetActive(stageCurAnim);
    }

    /// <summary>The carousel turns, and its horses rise and fall, while the tweens are enabled.</summary>
    public void SetListTween(bool stage)
    {
        foreach (var tween in m_lstTweenAnim) tween.Enabled = stage;
        foreach (var tween in m_lstTweenVisual) tween.Enabled = stage;
    }

    public void SetTagListWoodenHorse(string nameTag)
    {
        foreach (var horse in m_lstWoodenHorse) horse.GameObject.Tag = nameTag;
    }

    WoodenHorse? RiddenHorse() => m_lstWoodenHorse.FirstOrDefault(h => h.CheckActiveCam());

    /// <summary>A ball in the rider's hand, held still on the horse until it is thrown.</summary>
    public void SpawnTennisBall()
    {
        foreach (var horse in m_lstWoodenHorse)
        {
            if (!horse.CheckActiveCam()) continue;
            var ball = GameObject.Instantiate(m_tennisBallPre!, horse.posSpawnTennisBall);
            ball.Transform.LocalPosition = Vector3.Zero;
            ball.Transform.LocalRotation = Quaternion.Identity;
            m_tennisBall = ball.GetComponent<Rigidbody>();
            if (m_tennisBall != null) m_tennisBall.IsKinematic = true;
        }
    }

    /// <summary>A throw with the drag <paramref name="force"/> (viewport units); nothing while no ball is ready.</summary>
    public void ShootTennisBall(Vector3 force)
    {
        if (m_tennisBall != null) StartCoroutine(IEShootTennisBall(force));
    }

    IEnumerator IEShootTennisBall(Vector3 force)
    {
        AudioManager.ins.PlayOther(Rand.Value < 0.5f ? PreConstsAudio.AUDIO_THROWTENNISBALL1 : PreConstsAudio.AUDIO_THROWTENNISBALL2);
        m_numberShooted += 1;
        MapController.ins.ReleaseItem(idNumber);
        UIManager.ins.gamePlay.UpdateItem0s(spriteItem, idNumber);
        if (RiddenHorse() != null && m_tennisBall != null)
        {
            var ball = m_tennisBall;
            ball.IsKinematic = false;
            ball.Transform.SetParent(m_parentTennis);
            var f = ball.Transform.Forward;
            // A throw across the world's forward axis reads the sideways drag the other way round, as the rider sees it.
            var push = f.Z >= 0f ? new Vector3(f.X + force.X, f.Y + force.Y, f.Z) : new Vector3(f.X - force.X, f.Y + force.Y, f.Z);
            ball.AddForce(push * m_forceMultiplier);
            StartCoroutine(IEHideTennis(ball));
        }
        yield return new WaitForSeconds(1f);
        // The ride ends with the rider's last ball: a later ride of four throws mounted with three gave a fourth
        // ball out of nothing and counted the balls down to -1.
        int throws = m_shootAgain ? LaterRideThrows : FirstRideThrows;
        if (MapController.ins.NumberCurrentItems(idNumber) <= 0) throws = Math.Min(throws, (int)m_numberShooted);
        CheckNumberShoot(throws);
    }

    IEnumerator IEHideTennis(Rigidbody ball)
    {
        m_tennisBall = null;
        yield return new WaitForSeconds(1.5f);
        ball.GameObject.SetActive(false);
    }

    public void CheckNumberShoot(int numer)
    {
        if (m_numberShooted >= numer) StartCoroutine(IECheckShoot());
        else SpawnTennisBall();
    }

    public void OnChangedNumberShooted(int value)
    {
        if (value <= 0) m_numberShooted = 0;
        else m_numberShooted += value;
    }

    public void SetClickFirstHorse(bool stage) => m_clickFirst = stage;

    public bool GetClickFirstHorse() => m_clickFirst;

    /// <summary>Gold boxes knocked over so far, over every ride.</summary>
    public int CountBoxesWon()
    {
        // Read every frame by the throw panel's count: a loop, so reading it costs nothing.
        int won = 0;
        foreach (var box in m_boxBoolingCheckWin)
            if (box.m_checkWin) won++;
        return won;
    }

    IEnumerator IECheckShoot()
    {
        var horse = RiddenHorse();
        if (horse == null) yield break;
        var hud = UIManager.ins.gamePlay;
        var audio = AudioManager.ins;
        hud.ActiveMiniGame(false, PreConstsMiniGameUI.MINIGAME_HORSECAROUSEL, false);
        if (CountBoxesWon() >= BoxesToWin)
        {
            yield return IEWin(horse);
            yield break;
        }
        var map = GameController.ins.mapController!;
        bool chanceLeft = GameController.ins.playerController.m_percentRabbit > 0f || map.NumberCurrentItems(0) >= 1;
        if (chanceLeft)
        {
            GameController.ins.ChangeCam(horse.camStartGame!, true, 0.5f, () =>
            {
                audio.StopOther(PreConstsAudio.AUDIO_BGMERRYGOROUND);
                m_shootAgain = true;
                if (m_tennisBallBasket != null)
                {
                    m_tennisBallBasket.Refill();
                    m_tennisBallBasket.ActiveArrowTutorials();
                }
                audio.PlayOther(PreConstsAudio.AUDIO_LIGHTON);
                SetListTween(false);
                CloseCurtain();
                SetActiveListObj();
                if (m_ticketMachine != null) m_ticketMachine.Tag = PreConstsTag.TAG_ITEMS;
                hud.ShowNotice("NOTICE_GOLD_BOXES", CountBoxesWon(), BoxesToWin);
            });
            yield return new WaitForSeconds(1.5f);
            foreach (var can in m_lstBoxBooling)
            {
                can.Velocity = Vector3.Zero;
                can.AngularVelocity = Vector3.Zero;
            }
            foreach (var obj in m_lstObjPlayAgain) obj.SetActive(false);
            yield return null;
            foreach (var obj in m_lstObjPlayAgain) obj.SetActive(true);
            yield break;
        }

        horse.camStartGame!.SetActive(false);
        horse.camLoseGame!.SetActive(true);
        SetListTween(false);
        CloseCurtain();
        if (m_ticketMachine != null) m_ticketMachine.Tag = PreConstsTag.TAG_ITEMS;
        hud.ActivePanelBlack(true);
        audio.StopOther(PreConstsAudio.AUDIO_BGMERRYGOROUND);
        yield return new WaitForSeconds(2.5f);
        SetActiveListObj();
        audio.PlayOther(PreConstsAudio.AUDIO_LIGHTON);
        yield return new WaitForSeconds(0.5f);
        GameController.ins.ChangeCam(horse.camLoseGame, true, 0.01f, () =>
        {
            if (m_tennisBallBasket != null) m_tennisBallBasket.Refill();
            hud.ActivePanelBlack(false);
            GameServices.Device.Vibrate(20);
            UIManager.ins.loseUI.ShowWith(LoseText);
            var current = GameController.ins.mapController;
            if (current != null) current.GameObject.SetActive(false);
        });
    }

    IEnumerator IEWin(WoodenHorse horse)
    {
        var audio = AudioManager.ins;
        var hud = UIManager.ins.gamePlay;
        var cam = m_camWinGame!;
        SetListTween(false);
        horse.camStartGame!.SetActive(false);
        cam.GameObject.SetActive(true);
        audio.StopOther(PreConstsAudio.AUDIO_BGMERRYGOROUND);
        yield return new WaitForSeconds(0.5f);
        foreach (var burst in m_firework) burst.SetActive(true);
        audio.PlayOther(PreConstsAudio.AUDIO_FIREWORK);
        yield return new WaitForSeconds(1f);
        hud.ActivePanelBlack(true);
        yield return new WaitForSeconds(0.5f);
        CloseCurtain();
        yield return new WaitForSeconds(1f);
        audio.PlayOther(PreConstsAudio.AUDIO_HORSECAROUSELCOLLAPSE);
        foreach (var burst in m_firework) burst.SetActive(false);
        cam.ShakeCamera(false, 2.5f, 15f);
        yield return new WaitForSeconds(1f);
        var deck = m_parentHorseCarousel!;
        deck.LocalMoveY(deck.LocalPosition.Y - 1f, 1.5f).OnComplete(() =>
            GameController.ins.ChangeCam(cam.GameObject, true, 0.01f, () =>
            {
                audio.StopOther(PreConstsAudio.AUDIO_HORSECAROUSELCOLLAPSE);
                audio.PlayOther(PreConstsAudio.AUDIO_BURNINGFLAME);
                var player = GameController.ins.playerMovement;
                GameController.ins.SetParentDefaultPlayer();
                player.Transform.Position = m_posTeleRoomHorseFire!.Position;
                hud.ActivePanelBlack(false);
                m_mapUp?.SetActive(false);
                m_mapDown?.SetActive(true);
                m_fire?.SetActive(true);
                deck.GameObject.SetActive(false);
            }));
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_lstWoodenHorse.Count == 0 || m_boxBoolingCheckWin.Count < BoxesToWin || m_tennisBallPre == null || m_camWinGame == null
            || m_parentHorseCarousel == null || m_posTeleRoomHorseFire == null)
            Problem(problems, "the carousel needs its horses, at least two boxes to win, a ball to throw, its win camera, its deck and where the player lands");
        if (m_boxBoolingCheckWin.Count(b => b.m_stageBoxBooling == StageBoxBooling.CANWIN) < BoxesToWin)
            Problem(problems, "fewer gold boxes than a win needs");
    }
}
