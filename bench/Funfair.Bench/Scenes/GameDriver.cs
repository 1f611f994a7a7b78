using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Audio;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;
using Funfair.Engine.UI;
using Funfair.Game;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.UI;

namespace Funfair.Bench.Scenes;

/// <summary>
/// The whole game started as the executable starts it (data folder, preferences, sound device, the loading
/// scene), stepped one drawn frame at a time at 60 frames per second of game time, with a simulated player's
/// pointer and keys. Getting to a scene draws every frame on the way, so shaders and textures are warm.
/// </summary>
sealed class GameDriver
{
    public const float FrameTime = 1f / 60f;
    readonly Action frame;

    /// <param name="frame">one frame of <see cref="FrameTime"/> of game time, stepped and drawn</param>
    public GameDriver(Runtime runtime, string folder, bool ads, Action frame)
    {
        Runtime = runtime;
        this.frame = frame;
        runtime.SetSetting("data-dir", folder);
        if (!ads) runtime.SetSetting("no-ads", "1");
        runtime.AddSystem(new PrefsSystem(PrefsStore.Open(folder)));
        runtime.AddSystem(new AudioSystem(openDevice: true));
        runtime.GetSystem<InputSystem>().Source = Input;
        GameScenes.Register();
        runtime.Scenes.LoadNow(GameScenes.FirstScene!);
    }

    public Runtime Runtime { get; }
    public SimulatedInput Input { get; } = new();
    public float Time { get; private set; }

    /// <summary>One frame of game time, drawn.</summary>
    public void Step()
    {
        frame();
        Time += FrameTime;
    }

    public void StepUntil(Func<bool> done, string what, Func<string>? state = null, int maxFrames = 3600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            Step();
        }
        throw new InvalidOperationException($"the game never reached {what}" + (state != null ? $" ({state()})" : ""));
    }

    public void WaitForHome() =>
        StepUntil(() => UIManager.ins != null && !UIManager.ins.IsDestroyed && UIManager.ins.homeUI.GameObject.ActiveInHierarchy
            && !UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy, "the home screen");

    /// <summary>Loads the map as Continue does at that saved level, and waits until the player stands in it and sees it.</summary>
    public void EnterMap(int number)
    {
        // From the home screen, or straight on from the map the last scene left the player in.
        if (GameController.ins is not { mapController: not null }) WaitForHome();
        PrefsSave.SAVE_LEVEL_GAME = number - 1;
        GameController.ins.LoadGame();
        StepUntil(() =>
        {
            var flow = GameController.ins;
            return flow.mapController != null && flow.mapController.GameObject.Scene?.Name == "Map" + number
                && flow.playerMovement.GameObject.ActiveInHierarchy && UIManager.ins.gamePlay.GameObject.ActiveInHierarchy
                && !UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy
                // and sees it: an intro may keep the screen black for a while.
                && Runtime.TryGetSystem<UISystem>() is not { HidesWorld: true };
        }, "Map" + number, () =>
        {
            var flow = GameController.ins;
            return $"map {flow.mapController?.GameObject.Scene?.Name ?? "none"}, player active {flow.playerMovement.GameObject.ActiveInHierarchy}, "
                + $"gameplay screen {UIManager.ins.gamePlay.GameObject.ActiveInHierarchy}, load overlay {UIManager.ins.loadSceneUI.GameObject.ActiveInHierarchy}";
        });
        // Let the arrival settle (camera blend, first tutorial notes) before anything is timed.
        for (int i = 0; i < 60; i++) Step();
    }

    /// <summary>Stands the player at a point of a path: the rig is placed (a teleport) and the look set.</summary>
    public void Place(PathPoint at)
    {
        var flow = GameController.ins;
        flow.playerMovement.Transform.Position = at.Position;
        flow.setCamPlayer.tempCamTarget = new Vector2(at.Pitch, at.Yaw);
    }

    public static string Describe() => $"{Screen.Width}x{Screen.Height}";
}
