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
        Assert.Contains("PLAY_LEVEL_0010", lines);
        var records = File.ReadAllLines(folder.File("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("PLAY_LEVEL_0010", records[0].GetProperty("event").GetString());
        Assert.Equal("USD", records[1].GetProperty("params").GetProperty("currency").GetString());
        Assert.Equal(0.5, records[1].GetProperty("params").GetProperty("value").GetDouble());
    }
}
