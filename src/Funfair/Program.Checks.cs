using Funfair.Engine;
using Funfair.Engine.Storage;
using Funfair.Game;

namespace Funfair;

static partial class Program
{
    /// <summary>Every scene a run can start in, registered before the command line's scene is checked.</summary>
    static void RegisterScenes()
    {
        DemoRoom.Register();
        GameScenes.Register();
        DemoPanel.Register();
        EffectsRoom.Register();
    }

    /// <summary>
    /// The one-line reason a command line that parsed still cannot run, or null. Checked before anything starts,
    /// so a run that would fail at its end (a screenshot with nowhere to go) fails at once instead.
    /// </summary>
    static string? CheckBeforeStart(CommandLineOptions options) =>
        CheckScene(options)
        ?? CheckOutputFile("--record", options.Record, makeFolder: false)
        ?? CheckOutputFile("--screenshot", options.Screenshot, makeFolder: true);

    static string? CheckScene(CommandLineOptions options)
    {
        if (options.Scene == null) return null;
        RegisterScenes();
        if (GameScenes.MapNumber(options.Scene) > 0)
            return options.Dev ? null
                : $"scene {options.Scene} is a map of the game and does not run on its own; with --dev the game opens with it loaded";
        if (SceneRegistry.Contains(options.Scene)) return null;
        var names = SceneRegistry.Names.Order(StringComparer.Ordinal);
        return $"no scene named \"{options.Scene}\"; the scenes are {string.Join(", ", names)}";
    }

    /// <summary>A file the run will write: its folder must be there (or be made) and the file writable.</summary>
    static string? CheckOutputFile(string option, string? path, bool makeFolder)
    {
        if (path == null) return null;
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"option {option} needs a file, but {full} is a folder";
        if (DataFile.ExistsAndIsNotRegular(full)) return $"option {option} needs a regular file, but {full} is not one";
        string folder = Path.GetDirectoryName(full) ?? ".";
        try
        {
            if (makeFolder) Directory.CreateDirectory(folder);
            else if (!Directory.Exists(folder)) return $"option {option}: the folder {folder} does not exist";
            // Opening without truncating tells whether the run can write there, and changes nothing.
            bool existed = File.Exists(full);
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"option {option}: cannot write {full}: {e.Message}";
        }
    }
}
