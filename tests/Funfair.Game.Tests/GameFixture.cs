using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Scenes;
using Funfair.Game.Services;
using Funfair.Game.UI;
using Funfair.Game;

namespace Funfair.Game.Tests;

/// <summary>Counts the events the game reports, in order, and forwards nothing.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<string> Events = new();
    /// <summary>The parameters of each event that had some, in the order they came.</summary>
    public readonly List<(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters)> WithParameters = new();
    public void LogEvent(string name) => Events.Add(name);
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        Events.Add(name);
        WithParameters.Add((name, parameters));
    }
    public void SetAnalyticsCollectionEnabled(bool enabled) { }
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}

/// <summary>
/// The whole game in the headless host over a data folder of its own, started from the loading scene as the
/// executable starts it, with ads on as a player has them (<paramref name="noAds"/> is the --no-ads switch).
/// Input goes through the same simulated pointer and keys a player's would.
/// </summary>
public sealed class GameFixture : IDisposable
{
    readonly TempFolder? ownFolder;
    readonly LoggedErrors errors = new();
    bool appOpenClosed;

    /// <param name="dev">Starts the game as <c>--dev</c> does, with the development keys.</param>
    /// <param name="scene">Starts in this scene, as <c>--scene</c> does, instead of the game's first.</param>
    /// <param name="frameTime">Seconds per frame: the game at another frame rate than 60.</param>
    public GameFixture(DeviceLanguage language = DeviceLanguage.English, string? folder = null, bool dev = false, bool noAds = false,
        IReadOnlyDictionary<string, string>? settings = null, string? scene = null, float frameTime = 1f / 60f)
    {
        if (folder == null) ownFolder = new TempFolder();
        Folder = folder ?? ownFolder!.Path;
        Host = new HeadlessHost(frameTime);
        // One generator serves the whole game; each test starts it afresh, so what a test sees does not depend
        // on how many numbers the tests before it drew.
        Rand.Reseed(12345);
        Screen.Width = 1280;
        Screen.Height = 720;
        DataFolder.Use(Folder);
        Host.Runtime.SetSetting("data-dir", Folder);
        if (noAds) Host.Runtime.SetSetting("no-ads", "1");
        if (dev) Host.Runtime.SetSetting("dev", "1");
        if (settings != null) foreach (var (key, value) in settings) Host.Runtime.SetSetting(key, value);
        Store = PrefsStore.Open(Folder);
        Host.Runtime.AddSystem(new PrefsSystem(Store));
        Pointer = new SimulatedInput();
        Host.Runtime.GetSystem<InputSystem>().Source = Pointer;
        GameScenes.Register();
        GameServices.UseDesktop(Folder, language);
        GameServices.Analytics = Analytics;
        AudioManager.ins = null!;
        AdsManager.instance = null!;
        Host.Load(scene ?? GameScenes.FirstScene!);
    }

    public HeadlessHost Host { get; }

    /// <summary>The frames <paramref name="seconds"/> of play take at this fixture's frame rate.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Host.FrameTime);
    public string Folder { get; }
    public PrefsStore Store { get; }
    public SimulatedInput Pointer { get; }
    public RecordingAnalytics Analytics { get; } = new();

    public UIManager Screens => UIManager.ins;
    /// <summary>The ad network the game talks to: ads of its own drawn in the window.</summary>
    public LocalAdProvider Ads => (LocalAdProvider)GameServices.Ads;
    public GameController Flow => GameController.ins;

    /// <summary>
    /// Runs until the home screen is up (loading bar done, main scene started) and, with ads on, closes the
    /// app-open ad that covers it a moment later, as a player would.
    /// </summary>
    public void WaitForHome()
    {
        Assert.True(Host.StepUntil(() => UIManager.ins != null && !UIManager.ins.IsDestroyed && UIManager.ins.homeUI.GameObject.ActiveInHierarchy, Frames(10f)),
            "the home screen never came up");
        if (AdsManager.instance.checkNotShowAds || appOpenClosed) return;
        Assert.True(Host.StepUntil(() => Ads.Showing?.Kind == AdKind.AppOpen, Frames(2f)), "the app-open ad never showed");
        CloseAd();
        appOpenClosed = true;
        // A player's next click comes a moment after the one that closed the ad; one sooner is taken as more
        // clicks on the close button.
        Host.StepSeconds(Funfair.Game.Services.LocalAdView.CloseShieldSeconds);
    }

    /// <summary>Waits for a full-screen ad and watches it to the end of its countdown, then closes it.</summary>
    public void WatchAdToTheEnd()
    {
        Assert.True(Host.StepUntil(() => Ads.Showing != null, Frames(1f)), "no ad showed");
        var ad = Ads.Showing!;
        Assert.True(Host.StepUntil(() => ad.Finished && ad.CanClose, 60 * 10), "the ad never ran out");
        CloseAd();
    }

    /// <summary>Presses the showing ad's close button as soon as it is there (a rewarded ad: before its end).</summary>
    public void CloseAd()
    {
        Assert.True(Host.StepUntil(() => Ads.Showing != null, Frames(1f)), "no ad showed");
        var ad = Ads.Showing!;
        Assert.True(Host.StepUntil(() => ad.CloseButton != null && ad.CloseButton.GameObject.ActiveInHierarchy, 60 * 10), "the ad never offered its close button");
        Click(ad.CloseButton!);
        Assert.Null(Ads.Showing);
    }

    /// <summary>Runs until a map is loaded and the player stands in it with the gameplay screen up.</summary>
    public void WaitForMap(int number)
    {
        Assert.True(Host.StepUntil(() =>
            Flow.mapController != null && Flow.mapController.GameObject.Scene?.Name == "Map" + number
            && Flow.playerMovement.GameObject.ActiveInHierarchy && Screens.gamePlay.GameObject.ActiveInHierarchy
            && !Screens.loadSceneUI.GameObject.ActiveInHierarchy, 600),
            $"Map{number} never became playable (map {Flow.mapController?.GameObject.Scene?.Name}, player {Flow.playerMovement.GameObject.ActiveInHierarchy}, "
            + $"hud {Screens.gamePlay.GameObject.ActiveInHierarchy}, overlay {Screens.loadSceneUI.GameObject.ActiveInHierarchy}, time scale {Time.TimeScale}, ad {Ads.Showing?.Kind})");
    }

    /// <summary>
    /// From the home screen, Continue into map <paramref name="number"/>, as a player whose saved game has reached
    /// it does, and runs until it is playable.
    /// </summary>
    public void ContinueToMap(int number)
    {
        PrefsSave.SAVE_LEVEL_GAME = number - 1;
        Click(Screens.homeUI.m_btnContinue!);
        WaitForMap(number);
    }

    /// <summary>The layout of the map being played, as its builder returned it.</summary>
    public T Layout<T>() where T : MapLayout => MapLayout.Of<T>(Flow.mapController!.GameObject.Scene!);

    /// <summary>A press and release of the mouse over a widget, as a player clicks it.</summary>
    public void Click(Component widget)
    {
        var rect = (RectTransform)widget.Transform;
        Vector2 at = rect.GetScreenRect().Center;
        Pointer.MoveMouse(at);
        Pointer.PressPointer(0, at);
        Host.Step();
        Pointer.ReleasePointer(0);
        Host.Step();
    }

    /// <summary>A click over a widget whose press and release both come between two frames (a fast click, a tap).</summary>
    public void QuickClick(Component widget)
    {
        Pointer.Click(((RectTransform)widget.Transform).GetScreenRect().Center);
        Host.Step();
    }

    /// <summary>A key pressed and released between two frames, then one frame.</summary>
    public void Tap(Key key)
    {
        Pointer.TapKey(key);
        Host.Step();
    }

    /// <summary>Puts the player somewhere by writing the rig's transform (a teleport, as a respawn does).</summary>
    public void Teleport(Vector3 position)
    {
        Flow.playerMovement.Transform.Position = position;
        Host.Step();
    }

    /// <summary>An error whose message contains <paramref name="fragment"/> is what this test is about; it must be logged.</summary>
    public void ExpectError(string fragment) => errors.Expect(fragment);

    public void Dispose()
    {
        try
        {
            Host.Dispose();
            DataFolder.Release();
            ownFolder?.Dispose();
        }
        finally { errors.Finish(); }
    }
}
