/*
 * Tests the command line at two depths. The parsing tests call CommandLineOptions.Parse alone,
 * which yields either options or an error text. The others call Program.Run inside the test
 * process, with string writers in place of the console, and judge it by its exit code, its printed
 * text, the captured log and the files left in a temporary folder. Exit code 0 stands for a run
 * that ended normally and 2 for a command line that was refused. Where log lines are checked, the
 * capture is opened before the run so that it sees them all.
 */
using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Tests.Executable;

public class CommandLineTests
{
    /// <summary>
    /// Parses arguments that are expected to be valid: any error text fails the test here, and the
    /// caller gets options that cannot be null.
    /// </summary>
    static CommandLineOptions Good(params string[] args)
    {
        var o = CommandLineOptions.Parse(args, out string? error);
        Assert.Null(error);
        return Assert.IsType<CommandLineOptions>(o);
    }

    [Fact]
    public void NoOptionsMeansAWindowOfTheDefaultSizeRunningUntilClosed()
    {
        var o = Good();
        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.DataDir);
        Assert.Equal((1280, 720), (o.Width, o.Height));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Values are given both ways, as a separate argument and joined with an equals sign. These
        // are only parsed, so none of the named files or folders has to exist.
        var o = Good("--data-dir", "d", "--frames", "120", "--screenshot=s.png", "--size", "800x600",
            "--fullscreen", "--no-ads", "--dev", "--record", "r.txt");
        Assert.Equal("d", o.DataDir);
        Assert.Equal(120, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.NoAds && o.Dev);
        Assert.Equal("r.txt", o.Record);

        // Headless and replay are parsed apart from the line above because they clash with options
        // on it: a screenshot needs a window, and record excludes replay.
        Assert.True(Good("--headless", "--replay", "r.txt").Headless);
        Assert.Equal("r.txt", Good("--replay", "r.txt").Replay);
        Assert.True(Good("--help").Help);
    }

    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument \"stray\"")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames abc", "--frames needs a whole number")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -5", "--frames needs a whole number")]
    [InlineData("--size 800", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size needs WIDTHxHEIGHT")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--data-dir=\t", "--data-dir needs a folder name, not a blank one")]
    [InlineData("--dev=yes", "--dev takes no value")]
    [InlineData("--record a --replay b", "--record and --replay cannot be used together")]
    [InlineData("--headless --screenshot s.png", "--screenshot needs a window")]
    [InlineData("--audit-maps --scene Map2", "--audit-maps opens the maps itself")]
    public void ABadCommandLineGivesOneLineNamingTheCulprit(string line, string expected)
    {
        // Only spaces split the line, so the tab in the blank folder row stays inside its argument
        // and reaches the parser. A row cannot hold an argument that contains a space.
        var o = CommandLineOptions.Parse(line.Split(' '), out string? error);
        Assert.Null(o);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error!);
    }

    /// <summary>Command lines that parse but cannot run: each is refused before the run starts, in one line.</summary>
    [Theory]
    [InlineData("--scene NoSuch", "no scene named \"NoSuch\"; the scenes are ")]
    [InlineData("--scene Map1", "scene Map1 is a map of the game and does not run on its own; with --dev")]
    [InlineData("--scene Map4", "with --dev the game opens with it loaded")]
    [InlineData("--record {dir}/missing/run.rec", "option --record: the folder {dir}/missing does not exist")]
    [InlineData("--record {dir}", "option --record needs a file, but {dir} is a folder")]
    [InlineData("--record /dev/full", "option --record needs a regular file")]
    [InlineData("--screenshot {dir}/file/shot.png", "option --screenshot: cannot write {dir}/file/shot.png")]
    [InlineData("--screenshot {dir}", "option --screenshot needs a file, but {dir} is a folder")]
    public void ACommandLineThatCannotRunExitsWithTwoInOneLine(string line, string expected)
    {
        using var dir = new TempFolder();
        // A regular file where one row's path needs a folder: nothing can be created at
        // {dir}/file/shot.png.
        File.WriteAllText(dir.File("file"), "in the way");
        // The data folder is a subfolder that does not exist yet, so its absence at the end shows
        // that the refusal came before the game created anything.
        var args = line.Replace("{dir}", dir.Path).Split(' ').Concat(["--data-dir", dir.File("data")]).ToArray();
        var stderr = new StringWriter();

        int code = Program.Run(args, new StringWriter(), stderr);

        Assert.Equal(2, code);
        // Only the line ending is trimmed, so a newline still in the text means a second line was
        // printed.
        string text = stderr.ToString().TrimEnd('\n');
        Assert.DoesNotContain('\n', text);
        Assert.StartsWith("Funfair: ", text);
        Assert.Contains(expected.Replace("{dir}", dir.Path), text);
        Assert.False(Directory.Exists(dir.File("data")));
    }

    [Fact]
    public void WithDevAMapSceneOpensTheGameWithThatMapLoaded()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();

        // The frame limit ends the run by itself, and has to be long enough for the map to load
        // and the player to be placed in it.
        int code = Program.Run(["--headless", "--dev", "--scene", "Map3", "--frames", "600", "--no-ads", "--data-dir", dir.Path],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        // The game reports a map as started once its player stands in it.
        Assert.Contains(log.Lines, l => l.Message == "[analytics] PLAY_LEVEL_003");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheMapAuditOpensEveryMapAndPassesThemAll()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var stdout = new StringWriter();

        int code = Program.Run(["--audit-maps", "--data-dir", dir.Path], stdout, new StringWriter());

        // Passing the printed report as the failure message shows which map failed, where
        // comparing the codes would show only a number.
        Assert.True(code == 0, stdout.ToString());
        foreach (var map in GameScenes.Maps) Assert.Contains($"{map}: no problems", stdout.ToString());
        // The audit's result goes to the log as well as to standard output.
        Assert.Contains(log.Lines, l => l.Message == "scene audit, Map1: no problems");
    }

    [Fact]
    public void ABadOptionExitsWithTwoAndPrintsTheUsageWithoutAStackTrace()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // A valid option comes first, so the error has to name the second one.
        int code = Program.Run(["--frames", "10", "--wat"], stdout, stderr);
        Assert.Equal(2, code);
        string[] lines = stderr.ToString().Split('\n');
        Assert.Equal("Funfair: unknown option --wat", lines[0]);
        Assert.Contains("usage: Funfair", stderr.ToString());
        // Lines of a .NET stack trace begin with this indented "at".
        Assert.DoesNotContain("   at ", stderr.ToString());
        // After a mistake the usage goes to the error stream only; when asked for with --help it
        // goes to standard output.
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void HelpGoesToStandardOutputAndExitsZero()
    {
        var stdout = new StringWriter();
        Assert.Equal(0, Program.Run(["--help"], stdout, new StringWriter()));
        Assert.Contains("--data-dir DIR", stdout.ToString());
    }

    [Fact]
    public void AHeadlessRunOfNFramesExitsZeroWithItsLogAndPreferencesInTheDataFolder()
    {
        using var dir = new TempFolder();
        // A saved level is put in place before the run, so reading 2 back afterwards shows that
        // starting and stopping the game kept it.
        File.WriteAllText(dir.File(PrefsStore.FileName), "{\"Save_level_Game\": 2}");
        using var log = new LogCapture();

        int code = Program.Run(["--headless", "--frames", "30", "--data-dir", dir.Path, "--no-ads"], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        string written = File.ReadAllText(dir.File("funfair.log"));
        Assert.Contains(dir.Path, written);
        Assert.Contains("after 30 frames", written);
        Assert.Equal(2, PrefsStore.Open(dir.Path).GetInt("Save_level_Game"));
    }

    /// <summary>Wanders by random steps, so the world depends on every number drawn.</summary>
    public sealed class Wanderer : Behaviour
    {
        /// <summary>
        /// Each update draws twice, X before Z, so a single extra, missing or different draw
        /// between two runs shifts the final position.
        /// </summary>
        protected override void Update() =>
            Transform.LocalPosition += new System.Numerics.Vector3(Rand.Range(-1f, 1f), 0f, Rand.Range(-1f, 1f));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("DemoRoom")]
    [InlineData("wander-test")]
    public void TwoHeadlessRunsOfTheSameFramesEndInTheSameWorld(string? scene)
    {
        // Scenes are looked up by name and an unknown one is refused, so this must come before the
        // runs. Only the last row opens it; the null row passes no scene option at all.
        SceneRegistry.Register("wander-test", _ => new GameObject("wanderer").AddComponent<Wanderer>());
        var states = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            // Each run gets a new folder, so nothing the first one saved can steer the second.
            using var dir = new TempFolder();
            using var log = new LogCapture();
            string[] args = ["--headless", "--frames", "240", "--data-dir", dir.Path];
            if (scene != null) args = [.. args, "--scene", scene];
            Assert.Equal(0, Program.Run(args, new StringWriter(), new StringWriter()));
            // Exactly one such line must be logged per run. The whole message is kept, so the
            // comparison below covers everything it says about the world.
            states.Add(Assert.Single(log.Lines, l => l.Message.StartsWith("world state after 240 frames: ")).Message);
        }
        Assert.Equal(states[0], states[1]);
    }
}
