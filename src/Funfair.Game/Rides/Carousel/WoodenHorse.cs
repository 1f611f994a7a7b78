/*
 * Takes the player from using a horse to the first ball in hand, then leaves the ride to
 * HorseCarousel. A ball check comes first, then one of two coroutine paths: a timed curtain view,
 * or a camera change whose callback sets the ride up. Both open the curtain, start the tweens,
 * show the throw panel and ask the carousel for a ball. The carousel recognises the ridden horse
 * by its active start camera.
 */
using System.Collections;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.UI;
using Funfair.Game.UI.Hud;
using Funfair.Game.Util;

namespace Funfair.Game.Rides;

/// <summary>
/// A horse of the carousel. Using it with two tennis balls or more starts a ride: the view rides on the horse
/// while the deck turns, and the throw panel comes up. The first ride shows the curtain opening first.
/// </summary>
public class WoodenHorse : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_RIDE_HORSE");

    public GameObject? camStartGame;
    public GameObject? camLoseGame;
    public Transform? posSpawnTennisBall;
    public Transform? posFireTennis;
    public HorseCarousel? m_horseCarousel;
    public GameObject? camLookCurtain;
    public List<GameObject> m_lstArrowHorse = new();

    /// <summary>Balls a ride needs before it may start.</summary>
    public const int BallsToRide = 2;

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        StartCoroutine(IEClickHorse());
    }

    /// <summary>
    /// SpawnTennisBall and the end-of-ride check find the rider through this, so with no start
    /// camera active no ball appears and no result is reached.
    /// </summary>
    public bool CheckActiveCam() => camStartGame != null && camStartGame.ActiveSelf;

    IEnumerator IEClickHorse()
    {
        var carousel = m_horseCarousel!;
        // Two balls suffice even for a four-throw ride: mounted with three, it ends at min(4, 3) =
        // 3 throws.
        if (MapController.ins.NumberCurrentItems(idNumber) < BallsToRide)
        {
            AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WRONG);
            yield break;
        }
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_BGMERRYGOROUND);
        var hud = UIManager.ins.gamePlay;
        // The flag sits on the carousel, so a first ride on one horse also skips the curtain view
        // for the others.
        if (!carousel.GetClickFirstHorse())
        {
            foreach (var arrow in m_lstArrowHorse) arrow.SetActive(false);
            carousel.SetClickFirstHorse(true);
            carousel.SetTagListWoodenHorse(PreConstsTag.TAG_UNTAGGED);
            // Also zeroes the throw count, so it must run before the ride's first throw.
            carousel.OpenCurtain();
            carousel.SetListTween(true);
            GameController.ins.ChangeCam(camLookCurtain!, false, 0.5f, null);
            yield return new WaitForSeconds(3f);
            camLookCurtain!.SetActive(false);
            camStartGame!.SetActive(true);
            yield return new WaitForSeconds(0.5f);
            hud.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_HORSECAROUSEL, false);
            // Must follow the camera switch above, since a ball is only given to a horse whose
            // start camera is active.
            carousel.SpawnTennisBall();
            yield break;
        }
        GameController.ins.ChangeCam(camStartGame!, false, 0.5f, () =>
        {
            hud.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_HORSECAROUSEL, false);
            carousel.SetTagListWoodenHorse(PreConstsTag.TAG_UNTAGGED);
            carousel.SpawnTennisBall();
            carousel.OpenCurtain();
            carousel.SetListTween(true);
        });
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        // The ride reads these without null checks, so a missing one would otherwise surface only
        // mid-ride.
        if (m_horseCarousel == null || camStartGame == null || camLoseGame == null || camLookCurtain == null || posSpawnTennisBall == null)
            Problem(problems, "a horse needs its carousel, its ride, lose and curtain cameras and where the ball is held");
    }
}
