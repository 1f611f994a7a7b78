/*
 * Checks that analytics events reach both the log and a JSON-lines file, that a game start logs
 * its events once, and that a blocked file costs one warning. Each test hooks a sink onto the
 * static Log.Written, does its work and unhooks it in a finally, so that a failed assertion or an
 * exception leaves no sink behind for later tests. The first goes through GameServices, the second
 * through a whole running game, and the third calls DesktopAnalytics directly.
 */
using System.Text.Json;
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void EventsGoToTheLogAndOneJsonObjectALine()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        GameServices.UseDesktop(folder.Path, DeviceLanguage.English);
        var log = new GameObject("log").AddComponent<EventLog>();
        var lines = new List<string>();
        void Sink(LogLevel _, string m) => lines.Add(m);
        Log.Written += Sink;
        try
        {
            log.LogEvent("PLAY_LEVEL_0010");
            GameServices.Analytics.LogEvent("ad_impression", new KeyValuePair<string, object>[] { new("value", 0.5), new("currency", "USD") });
        }
        finally
        {
            Log.Written -= Sink;
        }
        // Comparing the whole filtered list means that a second line with the name, or one without
        // the prefix, fails the test.
        Assert.Equal(new[] { "[analytics] PLAY_LEVEL_0010" }, lines.Where(l => l.Contains("PLAY_LEVEL_0010")));
        // Records are in call order: index 0 is the level event, index 1 the ad impression with
        // its params.
        var records = File.ReadAllLines(folder.File("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("PLAY_LEVEL_0010", records[0].GetProperty("event").GetString());
        Assert.Equal("USD", records[1].GetProperty("params").GetProperty("currency").GetString());
        Assert.Equal(0.5, records[1].GetProperty("params").GetProperty("value").GetDouble());
    }

    [Fact]
    public void AStartAndAMapLogEachEventOnceAndTheAppActivationOnce()
    {
        var lines = new List<string>();
        void Sink(LogLevel _, string m) => lines.Add(m);
        Log.Written += Sink;
        try
        {
            using var game = new GameFixture();
            // Set after the fixture is built and before any frame is stepped here, so the level
            // events pass through the class that writes the "[analytics]" lines counted below.
            GameServices.Analytics = new DesktopAnalytics(game.Folder);
            game.WaitForHome();
            game.Click(game.Screens.homeUI.m_btnPlay!);
            game.WaitForMap(1);
            game.Host.StepSeconds(4f);
        }
        finally
        {
            Log.Written -= Sink;
        }
        Assert.Single(lines, l => l == "[social] app activated");
        Assert.Single(lines, l => l == "[analytics] PLAY_LEVEL_001");
        Assert.Single(lines, l => l == "[analytics] START_LEVEL_001");
        Assert.DoesNotContain(lines, l => l is "PLAY_LEVEL_001" or "START_LEVEL_001");
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")] // opening it to append once waited for a reader for ever
    [InlineData("link")] // once appended to whatever file it pointed to
    public void AnUnwritableAnalyticsFileWarnsOnceNotOncePerEvent(string kind)
    {
        using var folder = new TempFolder();
        string file = folder.File("analytics.jsonl"), target = folder.File("someone-elses-file");
        File.WriteAllText(target, "not the game's\n");
        // Something other than a plain file takes the analytics path before the object is created.
        if (kind == "folder") Directory.CreateDirectory(file);
        else if (kind == "link") File.CreateSymbolicLink(file, target);
        else Fifo.Make(file);
        var analytics = new DesktopAnalytics(folder.Path);
        var warnings = new List<string>();
        void Sink(LogLevel level, string m) { if (level == LogLevel.Warning) warnings.Add(m); }
        Log.Written += Sink;
        try
        {
            for (int i = 0; i < 5; i++) analytics.LogEvent("PLAY_LEVEL_001");
        }
        finally
        {
            Log.Written -= Sink;
        }
        // Assert.Single returns the one element it finds, so five events must give exactly one
        // warning, and that warning must name the file.
        Assert.Contains("analytics.jsonl", Assert.Single(warnings));
        // Matters for the link case, where an append that followed the link would change the
        // target's text.
        Assert.Equal("not the game's\n", File.ReadAllText(target));
    }
}
