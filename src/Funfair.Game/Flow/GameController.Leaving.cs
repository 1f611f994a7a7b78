using System.Collections;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.UI;

namespace Funfair.Game.Flow;

// Play on a map ends the same way whether the player went home, lost or finished the chapter: nothing the map or
// play on it set going may run on afterwards. The game controller outlives every map, so a hand-off it waits on
// for a map (the view handed to a scene camera, then a follow-up) would otherwise start the map's music or hum
// again on the home screen.
public partial class GameController
{
    readonly List<Coroutine> handOffs = new();
    readonly List<Coroutine> waitsForCutScene = new();

    /// <summary>A map is being played: its gameplay screen is up and the map is on.</summary>
    public bool PlayOn =>
        UIManager.ins != null && !UIManager.ins.IsDestroyed && UIManager.ins.gamePlay.GameObject.ActiveSelf
        && mapController != null && !mapController.IsDestroyed && mapController.GameObject.ActiveInHierarchy;

    /// <summary>
    /// A camera clip or cut-scene holds the view: a hand-off is under way, the screen is black for a ride, or a
    /// scene camera shows something while no puzzle panel is being worked. Ads and popups wait for its end.
    /// </summary>
    public bool InCutScene
    {
        get
        {
            if (!PlayOn) return false;
            handOffs.RemoveAll(static c => !c.IsRunning);
            if (handOffs.Count > 0 || m_cameraBrain.IsBlending) return true;
            var hud = UIManager.ins.gamePlay;
            if (hud.m_panelBlack != null && hud.m_panelBlack.ActiveSelf) return true;
            bool ownView = playerController.m_virtualCameraPlayer.GameObject.ActiveInHierarchy;
            return !ownView && !hud.AnyMiniGameShown;
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> a moment from now, once no camera clip or cut-scene plays; dropped if play
    /// on the map ends first. Off the map (the home screen) it runs at once.
    /// </summary>
    public void AfterCutScene(Action action)
    {
        if (!PlayOn)
        {
            action();
            return;
        }
        Track(waitsForCutScene, StartCoroutine(IEAfterCutScene(action)));
    }

    IEnumerator IEAfterCutScene(Action action)
    {
        // The one who asks often starts a clip in the same breath (an offer, then the view handed to the thing
        // it opened), and a clip that hands the view straight on to another is one clip: the wait looks a
        // couple of frames on before it counts the moment as calm.
        int calmFrames = 0;
        while (calmFrames < 2)
        {
            yield return null;
            calmFrames = InCutScene ? 0 : calmFrames + 1;
        }
        if (PlayOn) action();
    }

    static void Track(List<Coroutine> list, Coroutine running)
    {
        list.RemoveAll(static c => !c.IsRunning);
        if (running.IsRunning) list.Add(running);
    }

    /// <summary>
    /// Play on the map ends (home, a loss, the chapter's end): every hand-off and wait the controller keeps for it
    /// stops, the map's and the player's delayed calls and sequences are called off, and no sound of play goes on.
    /// </summary>
    public void EndPlay()
    {
        StopAll(handOffs);
        StopAll(waitsForCutScene);
        if (mapController != null && !mapController.IsDestroyed && mapController.GameObject.Scene is { } scene)
            foreach (var root in scene.Roots)
                CallOff(root);
        if (playerMovement != null) CallOff(playerMovement.GameObject);
        if (UIManager.ins != null && !UIManager.ins.IsDestroyed) CallOff(UIManager.ins.gamePlay.GameObject);
        var audio = AudioManager.ins;
        if (audio == null || audio.IsDestroyed) return;
        audio.StopAllSound();
        audio.StopAllSoundSpeech();
    }

    static void StopAll(List<Coroutine> list)
    {
        foreach (var c in list) c.Stop();
        list.Clear();
    }

    static void CallOff(GameObject root)
    {
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            behaviour.CancelInvoke();
            behaviour.StopAllCoroutines();
        }
    }
}
