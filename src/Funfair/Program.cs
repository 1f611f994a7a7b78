using System.Runtime.InteropServices;
using Funfair.Engine;
using Funfair.Engine.Audio;
using Funfair.Engine.Input;
using Funfair.Engine.Storage;
using Funfair.Game;

namespace Funfair;

static partial class Program
{
    /// <summary>Exit code of a command line the game does not understand.</summary>
    public const int UsageError = 2;

    /// <summary>The scene shown until the game registers its own first scene.</summary>
    const string FallbackScene = "DemoRoom";

    static volatile bool stopRequested;

    static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole run: options, data folder and log, preferences, the first scene, the frame loop.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var options = CommandLineOptions.Parse(args, out string? error);
        if (options == null)
        {
            stderr.WriteLine($"Funfair: {Log.Escape(error ?? "")}");
            stderr.WriteLine(CommandLineOptions.Usage);
            return UsageError;
        }
        if (options.Help)
        {
            stdout.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (CheckBeforeStart(options) is { } refused)
        {
            stderr.WriteLine($"Funfair: {Log.Escape(refused)}");
            return UsageError;
        }

        // A recording that cannot be replayed is refused before anything starts, in one line.
        InputRecording? replay;
        try { replay = InputSession.LoadReplay(options); }
        catch (InputRecordingException e)
        {
            stderr.WriteLine($"Funfair: {Log.Escape(e.Message)}");
            return UsageError;
        }

        string folder;
        try { folder = DataFolder.Use(options.DataDir); }
        catch (DataFolderInUseException e)
        {
            // Two copies on one folder would overwrite each other's progress and log.
            stderr.WriteLine($"Funfair: {Log.Escape(e.Message)}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"Funfair: cannot use the data folder: {Log.Escape(e.Message)}");
            return 1;
        }

        stopRequested = false;
        // Ctrl+C, a polite kill or the terminal closing under the game ends the loop normally, so the preferences
        // are saved on the way out.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGracefully);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGracefully);
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, StopGracefully);
        try
        {
            Log.Info($"data folder: {folder}");
            if (options.AuditMaps) return RunMapAudit(options, folder, stdout);
            return options.Headless ? RunHeadless(options, folder, replay) : RunWindow(options, folder, replay);
        }
        finally
        {
            DataFolder.Release();
        }
    }

    static void StopGracefully(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }

    static bool ShouldStop(int framesDone, CommandLineOptions options) =>
        stopRequested || Application.IsQuitRequested || framesDone >= options.Frames;

    static int RunHeadless(CommandLineOptions options, string folder, InputRecording? replay)
    {
        // Fixed frames and random numbers from the start of their seed: two headless runs repeat exactly.
        Rand.Reseed(Rand.Seed);
        using var host = new HeadlessHost(1f / 60f, rethrowExceptions: false);
        using var input = InputSession.Start(host.Runtime, options, replay, live: null);
        host.FrameTime = input.FixedFrameTime ?? host.FrameTime;
        Prepare(host.Runtime, options, folder);
        int done = 0;
        for (; !ShouldStop(done, options) && !input.ReplayFinished; done++)
        {
            host.Step();
            input.AfterFrame();
        }
        Log.Info($"world state after {done} frames: {WorldDigest.Of(host.Runtime)}");
        Log.Info($"stopped after {done} frames");
        return 0;
    }

    /// <summary>Settings, preferences and the first scene: everything a run needs before its first frame.</summary>
    internal static void Prepare(Runtime runtime, CommandLineOptions options, string folder)
    {
        runtime.SetSetting("data-dir", folder);
        if (options.Headless) runtime.SetSetting("headless", "1");
        if (options.NoAds) runtime.SetSetting("no-ads", "1");
        if (options.AdsFailLoads) runtime.SetSetting("ads-fail-loads", "1");
        if (options.Dev) runtime.SetSetting("dev", "1");
        if (options.Record != null) runtime.SetSetting("record", Path.GetFullPath(options.Record));
        if (options.Replay != null) runtime.SetSetting("replay", Path.GetFullPath(options.Replay));
        runtime.AddSystem(new PrefsSystem(PrefsStore.Open(folder)));
        // A headless run is silent by design; a window run tries the sound device and warns once if there is none.
        if (!options.Headless) runtime.AddSystem(new AudioSystem(openDevice: true));

        RegisterScenes();
        // A map runs only inside the game: with --dev the game starts as usual and then opens that map.
        int map = options.Scene != null ? GameScenes.MapNumber(options.Scene) : 0;
        if (map > 0 && options.Dev) runtime.SetSetting(GameScenes.StartMapSetting, map.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string? first = options.Scene != null && map == 0 && SceneRegistry.Contains(options.Scene) ? options.Scene
            : GameScenes.FirstScene ?? (SceneRegistry.Contains(FallbackScene) ? FallbackScene
                : SceneRegistry.Contains(DemoPanel.Name) ? DemoPanel.Name : null);
        if (first == null)
        {
            Log.Warning("no first scene is registered; starting with an empty one");
            runtime.Scenes.ActiveScene = runtime.Scenes.CreateEmpty("Empty");
            return;
        }
        runtime.Scenes.LoadNow(first);
    }
}
