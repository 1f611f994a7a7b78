using Funfair.Engine;
using Funfair.Engine.Storage;

namespace Funfair.Game.Tests.Executable;

public class CommandLineTests
{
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
        var o = Good("--data-dir", "d", "--frames", "120", "--screenshot=s.png", "--size", "800x600",
            "--fullscreen", "--no-ads", "--dev", "--record", "r.txt");
        Assert.Equal("d", o.DataDir);
        Assert.Equal(120, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.NoAds && o.Dev);
        Assert.Equal("r.txt", o.Record);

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
    [InlineData("--dev=yes", "--dev takes no value")]
    [InlineData("--record a --replay b", "--record and --replay cannot be used together")]
    [InlineData("--headless --screenshot s.png", "--screenshot needs a window")]
    public void ABadCommandLineGivesOneLineNamingTheCulprit(string line, string expected)
    {
        var o = CommandLineOptions.Parse(line.Split(' '), out string? error);
        Assert.Null(o);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void ABadOptionExitsWithTwoAndPrintsTheUsageWithoutAStackTrace()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(["--frames", "10", "--wat"], stdout, stderr);
        Assert.Equal(2, code);
        string[] lines = stderr.ToString().Split('\n');
        Assert.Equal("Funfair: unknown option --wat", lines[0]);
        Assert.Contains("usage: Funfair", stderr.ToString());
        Assert.DoesNotContain("   at ", stderr.ToString());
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
        protected override void Update() =>
            Transform.LocalPosition += new System.Numerics.Vector3(Rand.Range(-1f, 1f), 0f, Rand.Range(-1f, 1f));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("DemoRoom")]
    [InlineData("wander-test")]
    public void TwoHeadlessRunsOfTheSameFramesEndInTheSameWorld(string? scene)
    {
        SceneRegistry.Register("wander-test", _ => new GameObject("wanderer").AddComponent<Wanderer>());
        var states = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            using var dir = new TempFolder();
            using var log = new LogCapture();
            string[] args = ["--headless", "--frames", "240", "--data-dir", dir.Path];
            if (scene != null) args = [.. args, "--scene", scene];
            Assert.Equal(0, Program.Run(args, new StringWriter(), new StringWriter()));
            states.Add(Assert.Single(log.Lines, l => l.Message.StartsWith("world state after 240 frames: ")).Message);
        }
        Assert.Equal(states[0], states[1]);
    }
}
