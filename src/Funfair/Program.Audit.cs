using System.Globalization;
using Funfair.Engine;
using Funfair.Game;
using Funfair.Game.Scenes;

namespace Funfair;

static partial class Program
{
    /// <summary>Frames a map gets to load and be audited before it counts as one that never opened.</summary>
    const int AuditFramesPerMap = 1800;

    /// <summary>
    /// Opens every registered map in turn, headless and as a developer would (so each audits itself once
    /// loaded), and says per map what the audit found. Exit code 1 when anything was wrong or a map never opened.
    /// </summary>
    static int RunMapAudit(CommandLineOptions options, string folder, TextWriter stdout)
    {
        RegisterScenes();
        var maps = GameScenes.Maps.ToArray();
        int failed = 0;
        foreach (var map in maps)
        {
            int errors = 0;
            void Count(LogLevel level, string _) { if (level == LogLevel.Error) errors++; }
            Log.Written += Count;
            int audited = SceneAuditOnLoad.MapsAudited;
            try
            {
                using var host = new HeadlessHost(1f / 60f, rethrowExceptions: false);
                var runtime = host.Runtime;
                runtime.SetSetting("dev", "1");
                runtime.SetSetting(GameScenes.StartMapSetting, GameScenes.MapNumber(map).ToString(CultureInfo.InvariantCulture));
                var asDev = CommandLineOptions.Parse(["--headless", "--dev", "--no-ads"], out _)!;
                Prepare(runtime, asDev, folder);
                for (int frame = 0; frame < AuditFramesPerMap && SceneAuditOnLoad.MapsAudited == audited && !stopRequested; frame++)
                    host.Step();
            }
            finally
            {
                Log.Written -= Count;
            }
            bool opened = SceneAuditOnLoad.MapsAudited > audited;
            if (!opened || errors > 0) failed++;
            stdout.WriteLine(!opened ? $"{map}: never opened within {AuditFramesPerMap} frames"
                : errors == 0 ? $"{map}: no problems" : $"{map}: {errors} errors (see the log)");
        }
        stdout.WriteLine(failed == 0 ? $"scene audit: all {maps.Length} maps pass" : $"scene audit: {failed} of {maps.Length} maps fail");
        return failed == 0 ? 0 : 1;
    }
}
