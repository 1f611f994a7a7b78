using System.Collections;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Persistence;
using Funfair.Game.UI.Hud;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

/// <summary>
/// A map's registry: counted items, the start point, checkpoints, the objects a reward can act on, and the
/// elevator fall that opens the first map.
/// </summary>
public partial class MapController : Behaviour
{
    public static MapController ins = null!;

    public List<ItemsInMap> itemsInMaps = new();
    public Transform[] spawnAgains = Array.Empty<Transform>();
    public Transform spawnPlayer = null!;
    public List<GameObject> m_lstVfxLightning = new();
    public Transform? m_elevator;
    public bool checkIntroGame;
    /// <summary>The intro's suggestion as it names the keys and the mouse, and as it names the gestures.</summary>
    public string m_suggestKeysKey = "SUGGEST_KEYS";
    public string m_suggestTouchKey = "SUGGEST";

    protected override void Awake() => ins = this;

    protected override void OnEnable() => IntroGame();

    // A dying or unloading map must never take the player rig with it.
    protected override void OnDisable()
    {
        if (GameController.ins != null) GameController.ins.SetParentDefaultPlayer();
    }

    public void PickItem(int _vtItem) => itemsInMaps[_vtItem].numberCurrent += 1;

    public void ReleaseItem(int _vtItem) => itemsInMaps[_vtItem].numberCurrent -= 1;

    public bool CheckReleaseItemNumber(int _vtItem) => itemsInMaps[_vtItem].numberCurrent > 0;

    public int NumberCurrentItems(int _vtItem) => itemsInMaps[_vtItem].numberCurrent;

    public int CountItemPickInMap() => itemsInMaps.Count;

    /// <summary>Right after a revive: dying on the first map before any checkpoint puts the bumper-car panel back.</summary>
    public void ResetMap()
    {
        if (GameController.ins.vtSpawnAgain == 0 && PrefsSave.SAVE_LEVEL_GAME == 0)
            UIManager.ins.gamePlay.ActiveMiniGame(true, PreConstsMiniGameUI.MINIGAME_BUMPERCAR, false);
    }

    public void IntroGame() => StartCoroutine(IEIntroGame());

    IEnumerator IEIntroGame()
    {
        var gamePlay = UIManager.ins.gamePlay;
        if (PrefsSave.SAVE_LEVEL_GAME != 0 || checkIntroGame) yield break;
        checkIntroGame = true;
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_ELEVATORFALLTUTORIALS);
        if (m_elevator != null)
        {
            var elevator = m_elevator;
            elevator.ShakeRotation(4.5f, 1f * Options.GameOptions.ShakeScale, 10, 90f, true).SetEase(Ease.Linear);
            elevator.LocalMoveY(0.25f, 4.3f).OnComplete(() =>
            {
                foreach (var vfx in m_lstVfxLightning) vfx.SetActive(false);
                elevator.LocalMoveY(0.05f, 1f).OnComplete(() =>
                {
                    gamePlay.ShowSuggest(m_suggestKeysKey, m_suggestTouchKey);
                    gamePlay.ActivePanelBlack(false);
                });
            });
        }
        yield return new WaitForSeconds(0.3f);
        gamePlay.ActivePanelBlack(true);
    }

    public void ActiveObj(GameObject _obj, bool _stage) => _obj.SetActive(_stage);
}
