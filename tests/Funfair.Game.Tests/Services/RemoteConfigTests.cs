/*
 * Runs the remote configuration loader against a temporary folder and checks which cooldown the
 * ads front ends up with. Start builds a host, the desktop services, an ads object and a loader;
 * the tests then step frames and read the log, the folder and timeShowAds. The files in the folder
 * decide the case: none is offline, remote-config.json plays the server's answer, and
 * remote-config.active.json holds the value kept from an earlier fetch. The numbers differ by
 * source, so a result shows where it came from: 45 is the service default, 90 a fetched value, 60
 * a kept one.
 */
using Funfair.Engine;
using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.Tests.Services;

public class RemoteConfigTests
{
    /// <summary>A runtime with the desktop services over a folder, an ads front and the loader.</summary>
    static (HeadlessHost host, AdsManager ads) Start(TempFolder folder)
    {
        var host = new HeadlessHost();
        GameServices.UseDesktop(folder.Path, DeviceLanguage.English);
        // The default is in place before the loader is added, so a loader that reads the service
        // finds 45 when nothing has been activated.
        GameServices.RemoteConfig!.SetDefaults(new Dictionary<string, object> { ["Time_Show_Ads"] = 45L });
        // The static field outlives a host, so the ads front of an earlier Start is cleared before
        // a new one is added.
        AdsManager.instance = null!;
        var ads = new GameObject("ads").AddComponent<AdsManager>();
        new GameObject("remote").AddComponent<RemoteConfigLoader>();
        return (host, ads);
    }

    [Fact]
    public void OfflineTheCooldownIsThirtyNothingIsFetchedAndNoErrorIsClaimed()
    {
        using var folder = new TempFolder();
        var lines = new List<string>();
        void Sink(LogLevel _, string m) => lines.Add(m);
        Log.Written += Sink;
        try
        {
            var (host, ads) = Start(folder);
            using (host)
            {
                host.StepSeconds(3f);
                // Offline gives 30, not the 45 set as the service default, so the two cases can be
                // told apart.
                Assert.Equal(30f, ads.timeShowAds);
                Assert.False(File.Exists(folder.File("remote-config.active.json")));
            }
        }
        finally
        {
            Log.Written -= Sink;
        }
        Assert.Single(lines, l => l.Contains("the defaults are in use"));
        Assert.DoesNotContain(lines, l => l.Contains(RemoteConfigLoader.FetchFailedMessage));
    }

    [Fact]
    public void AFetchedValueAppliesFromTheNextStart()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("remote-config.json"), """{ "Time_Show_Ads": 90 }""");
        var lines = new List<string>();
        void Sink(LogLevel _, string m) => lines.Add(m);
        Log.Written += Sink;
        try
        {
            var (host, ads) = Start(folder);
            using (host)
            {
                // The activation finishes on a worker, in real time, so frames alone do not bring it.
                Assert.True(host.StepUntil(() =>
                {
                    // Gives the worker real time between frames: 1500 tries of at least 2 ms allow
                    // it about 3 seconds or more.
                    Thread.Sleep(2);
                    return lines.Any(l => l.StartsWith("Remote data loaded"));
                }, 1500));
                // The first install reads the service default: the activation was still on its way.
                Assert.Equal(45f, ads.timeShowAds);
            }
            // A second start over the same folder, after the first host is disposed: the 90
            // fetched last time is now there to be read.
            var (again, adsAgain) = Start(folder);
            using (again)
            {
                again.StepSeconds(2.5f);
                Assert.Equal(90f, adsAgain.timeShowAds);
            }
        }
        finally
        {
            Log.Written -= Sink;
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{ "Time_Show_Ads": { "nested": 1 } }""")]
    [InlineData("""{ "Time_Show_Ads": "\ud800" }""")] // a lone surrogate: once a stack trace and a fetch pending for ever
    [InlineData("<fifo>")]                              // once blocked the main thread for ever
    [InlineData("<link to the zero device>")]           // once read until memory ran out
    public void AMalformedRemoteFileIsAFailedFetchThatKeepsThePreviousValue(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("remote-config.active.json"), """{ "Time_Show_Ads": "60" }""");
        string remote = folder.File("remote-config.json");
        // The two values in angle brackets are markers, not file contents: they choose a pipe or a
        // device link in place of a text file.
        if (text == "<fifo>")
            Fifo.Make(remote);
        else if (text == "<link to the zero device>") File.CreateSymbolicLink(remote, "/dev/zero");
        else File.WriteAllText(remote, text);
        var lines = new List<string>();
        void Sink(LogLevel _, string m) => lines.Add(m);
        Log.Written += Sink;
        try
        {
            var (host, ads) = Start(folder);
            using (host)
            {
                host.StepSeconds(3f);
                Assert.Contains("Fetch failed for unknown reason", lines);
                Assert.Contains("Fetch encountered an error.", lines);
                Assert.Single(lines, l => l.StartsWith(RemoteConfigLoader.FetchFailedMessage));
                Assert.Single(lines, l => l.StartsWith("remote configuration fetch failed"));
                Assert.Equal(LastFetchStatus.Failure, GameServices.RemoteConfig!.LastFetchStatus);
                // After a failed fetch the ads front holds 0, while the service still answers with
                // the kept value.
                Assert.Equal(0f, ads.timeShowAds);
                // The kept value is stored as the string "60" and read back as a number; 45 here
                // would mean that the failure had dropped it for the default.
                Assert.Equal(60, GameServices.RemoteConfig!.GetLong("Time_Show_Ads"));
            }
        }
        finally
        {
            Log.Written -= Sink;
        }
    }
}
