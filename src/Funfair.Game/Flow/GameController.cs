using System.Collections;
using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Navigation;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Player;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

/// <summary>
/// The spine of the game: new game, continue, revive, next map, spawning, and the one way scripted cameras take
/// the view from the player and give it back.
/// </summary>
public partial class GameController : Behaviour
{
    public static GameController ins = null!;

    public PlayerMovement playerMovement = null!;
    public PlayerController playerController = null!;
    public SetCamPlayer setCamPlayer = null!;
    public MapController? mapController;
    public float speedPlayer = 5f;
    public int vtSpawnAgain;
    public CameraBrain m_cameraBrain = null!;
    public Transform m_parentPlayer = null!;

    protected override void Awake() => ins = this;

    protected override void Start() => StartCoroutine(IEShowAppOpenAds());

    IEnumerator IEShowAppOpenAds()
    {
        if (AdsManager.instance.checkNotShowAds) yield break;
        yield return new WaitForSecondsRealtime(1f);
        GameServices.AppOpenAd.ShowAdIfAvailable();
        yield return new WaitForSecondsRealtime(2f);
        AdsManager.instance.ShowBanner();
    }

    /// <summary>New game: always from the first map.</summary>
    public void PlayGame()
    {
        PrefsSave.SAVE_LEVEL_GAME = 0;
        vtSpawnAgain = 0;
        LoadGame();
    }

    /// <summary>Continue: the map of the saved level; a level with no map is pulled back to the nearest one.</summary>
    public void LoadGame()
    {
        vtSpawnAgain = 0;
        GameManager.ins.ForgetBankedWin();
        ClampSavedLevel();
        if (mapController != null) Runtime.Current.Scenes.UnloadSceneOf(mapController.GameObject);
        var load = StartCoroutine(IELoadMap(PrefsSave.SAVE_LEVEL_GAME + 1));
        UIManager.ins.loadSceneUI.OnShow(load, () => UIManager.ins.gamePlay.ShowUI(), null);
    }

    void ClampSavedLevel()
    {
        int level = PrefsSave.SAVE_LEVEL_GAME;
        int max = GameManager.ins.mapMax - 1;
        int clamped = Math.Clamp(level, 0, Math.Max(0, max));
        if (clamped == level) return;
        Log.Warning($"saved level {level} has no map; continuing on map {clamped + 1}");
        PrefsSave.SAVE_LEVEL_GAME = clamped;
    }

    IEnumerator IELoadMap(int index)
    {
        var load = Runtime.Current.Scenes.LoadSceneAsync("Map" + index, LoadSceneMode.Additive);
        bool seenDone = false;
        while (!seenDone)
        {
            seenDone = load.IsDone;
            yield return null;
        }
        mapController = FindLoadedMapController();
        OnSpawnPlayer();
    }

    /// <summary>Revive: back to the current map's checkpoint without reloading it, so its state stays.</summary>
    public void PlayAgain()
    {
        var again = StartCoroutine(IEPlayAgain());
        UIManager.ins.loadSceneUI.OnShow(again, () => UIManager.ins.gamePlay.ShowUI(), null);
        mapController?.ResetMap();
    }

    IEnumerator IEPlayAgain()
    {
        yield return null;
        if (mapController != null) mapController.GameObject.SetActive(true);
        mapController = FindLoadedMapController();
        OnSpawnAgainPlayer();
    }

    static MapController? FindLoadedMapController() => GameObject.FindFirstObjectOfType<MapController>();

    /// <summary>The current map is won: the next map loads, or the chapter ends.</summary>
    public void NextNewMap(Action? _loadCompleted)
    {
        GameManager.ins.NextMap(() =>
        {
            _loadCompleted?.Invoke();
            LoadGame();
        });
    }

    public void OnSpawnPlayer()
    {
        if (mapController == null) return;
        var spawn = mapController.spawnPlayer;
        playerMovement.GameObject.SetActive(true);
        LetGoOfThePath();
        playerController.OnStartPlayer(spawn.Position);
        playerMovement.speedPlayer = speedPlayer;
        playerMovement.velocity = new Vector3(0, -40, 0);
        playerMovement.SetBoxPlayer(true);
        PlaceView(spawn);
        UIManager.ins.gamePlay.ShowJoystickAtRest();
    }

    public void OnSpawnAgainPlayer()
    {
        if (mapController == null) return;
        var spawn = mapController.spawnAgains[vtSpawnAgain];
        playerMovement.GameObject.SetActive(true);
        int level = PrefsSave.SAVE_LEVEL_GAME;
        if (level == 0) playerController.OnPlayAgainPlayer(false, spawn.Position);
        else if (level >= 1 && level <= 3) playerController.OnPlayAgainPlayer(true, spawn.Position);
        playerMovement.speedPlayer = speedPlayer;
        playerMovement.velocity = new Vector3(0, -40, 0);
        PlaceView(spawn);
    }

    /// <summary>
    /// A slide that ends a map loads the next one while the player is still riding it: the ride stops here, or
    /// it carried the player along the last map's path through the new one, the view held still.
    /// </summary>
    void LetGoOfThePath()
    {
        var follower = playerMovement.m_pathFollower;
        if (follower is not { IsFollowing: true }) return;
        follower.Stop();
        playerMovement.ResetBox();
        setCamPlayer.StopRotationCam(false);
    }

    /// <summary>The view looks the way the spawn point faces, level.</summary>
    void PlaceView(Transform spawn)
    {
        float yaw = spawn.EulerAngles.Y;
        setCamPlayer.SetRotCamFirstGame(new Vector2(0, yaw), Rotation.Euler(0, yaw, 0));
    }

    /// <summary>End of play on this map: the player rig and the map go dark.</summary>
    public void SetEnGame()
    {
        EndPlay();
        if (playerMovement != null) playerMovement.GameObject.SetActive(false);
        if (mapController != null) mapController.GameObject.SetActive(false);
    }

    /// <summary>
    /// Back on the home screen: every object of the map goes dark, so the home view shows the home backdrop
    /// alone. The map is not played again from here: the next play loads it afresh.
    /// </summary>
    public void HideMap()
    {
        if (mapController == null || mapController.IsDestroyed || mapController.GameObject.Scene is not { } scene) return;
        foreach (var root in scene.Roots.ToArray()) root.SetActive(false);
        // The map is left for good: no motion of it may finish and start something behind the home screen.
        Tweens.KillInScene(scene);
    }

    /// <summary>Takes the player off a moving platform or any other map object it was parented to.</summary>
    public void SetParentDefaultPlayer()
    {
        if (playerMovement != null && playerMovement.Transform.Parent != m_parentPlayer)
            playerMovement.Transform.SetParent(m_parentPlayer);
    }

    public void ActiveObj(GameObject? _obj, bool _stage) => _obj?.SetActive(_stage);

    /// <summary>
    /// Hands the view to a scene camera (_stage false) or back to the player's own view (_stage true), blending
    /// over _timeMoveCam seconds, then runs the completion.
    /// </summary>
    public void ChangeCam(GameObject m_cam, bool _stage, float _timeMoveCam, Action? _completedCam)
    {
        // A tween or a call that outlived the map must not take the view again after play there has ended.
        if (!PlayOn) return;
        Track(handOffs, StartCoroutine(IEChangeCam(m_cam, _stage, _timeMoveCam, _completedCam)));
    }

    IEnumerator IEChangeCam(GameObject m_cam, bool _stage, float _timeMoveCam, Action? _completedCam)
    {
        SetTimeCam(_timeMoveCam);
        m_cam.SetActive(!_stage);
        playerController.SetCamPlayer(_stage);
        yield return new WaitForSeconds(_timeMoveCam);
        _completedCam?.Invoke();
    }

    public void SetTimeCam(float timecam) => m_cameraBrain.DefaultBlendTime = timecam;

    public void MoveSlide(WaypointPath m_pathPlayer, float m_speedLine, float _rotCamx, bool _stageCam)
    {
        playerMovement.MoveSlide(m_pathPlayer, m_speedLine);
        setCamPlayer.MoveSlideChangeCam(_rotCamx, _stageCam);
    }

    public bool GetStageCheckPlayerHoldItem() => playerController.CheckHoldItem();

    public bool GetStageCheckPlayerHoldItemCanUse() => playerController.CheckHoldItemCanUse();
}
