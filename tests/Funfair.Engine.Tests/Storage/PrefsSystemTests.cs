/*
 * Checks when changed preferences reach the disk: as PrefsSystem is stepped by a HeadlessHost,
 * when that host is disposed, and through PrefsStore's background saves. Prefs is static and gets
 * a new store with each host, so tests create the host before setting values. Background writes
 * land later, so WaitForWrites must come before looking at the file.
 */
using Funfair.Engine.Storage;

namespace Funfair.Engine.Tests.Storage;

public class PrefsSystemTests
{
    // What the file holds once the writes asked for so far have landed.
    static int OnDisk(TempFolder dir, string key)
    {
        Prefs.Store.WaitForWrites();
        // A second store reads the file afresh, so the answer cannot come from memory. The default
        // of -1 shows a key that was never written.
        return PrefsStore.Open(dir.Path).GetInt(key, -1);
    }

    [Fact]
    public void ChangesReachTheDiskWithinTheIntervalOfRealTimeEvenWhenPaused()
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost();
        host.Runtime.AddSystem(new PrefsSystem(PrefsStore.Open(dir.Path)) { SaveInterval = 2f });
        Time.TimeScale = 0f;

        host.StepSeconds(2.5f); // the first interval passes with nothing to save
        Prefs.SetInt("level", 1);
        host.Step();
        Assert.Equal(1, OnDisk(dir, "level")); // at most every two seconds, and the last save is long ago

        Prefs.SetInt("level", 2);
        // One second is still inside the two-second interval, so the old value stays on disk; the
        // next 1.1 seconds bring the total to 2.1 and the save falls due.
        host.StepSeconds(1f);
        Assert.Equal(1, OnDisk(dir, "level"));
        host.StepSeconds(1.1f);
        Assert.Equal(2, OnDisk(dir, "level"));
    }

    [Fact]
    public void ShutdownSavesWhatIsPending()
    {
        using var dir = new TempFolder();
        using (var host = new HeadlessHost())
        {
            host.Runtime.AddSystem(new PrefsSystem(PrefsStore.Open(dir.Path)));
            Prefs.SetFloat("Save_Sensitivity", 0.5f);
            host.Step();
        }
        Assert.Equal(0.5f, PrefsStore.Open(dir.Path).GetFloat("Save_Sensitivity"));
    }

    [Fact]
    public void BackgroundSavesLandInOrderAndAFailedOneStaysPendingWithOneWarning()
    {
        using var dir = new TempFolder();
        var warnings = new List<string>();
        // The lock is needed because a failed write can log from the worker while the test thread
        // is running.
        void Sink(LogLevel level, string m) { if (level == LogLevel.Warning) lock (warnings) warnings.Add(m); }
        Log.Written += Sink;
        try
        {
            using var host = new HeadlessHost();
            var store = PrefsStore.Open(dir.Path);
            // If an earlier write could land after a later one, the file might end with a number
            // below 20.
            for (int i = 1; i <= 20; i++)
            {
                store.SetInt("level", i);
                store.SaveInBackground();
            }
            store.WaitForWrites();
            Assert.Equal(20, PrefsStore.Open(dir.Path).GetInt("level"));
            Assert.False(store.IsDirty);

            // Something that is not a file stands where the preferences go: the write fails on the worker.
            File.Delete(store.FilePath!);
            Directory.CreateDirectory(store.FilePath!);
            store.SetInt("level", 21);
            store.SaveInBackground();
            store.WaitForWrites();
            Assert.True(store.IsDirty, "a failed write counts as saved");
            store.SaveInBackground();
            store.WaitForWrites();
            // Two saves have failed by now, yet only one warning is allowed.
            Assert.Single(warnings, w => w.Contains("cannot save the preferences"));

            Directory.Delete(store.FilePath!);
            // Nothing is set again before this save: the 21 left pending by the failures must be
            // enough to get written.
            store.SaveInBackground();
            store.WaitForWrites();
            Assert.False(store.IsDirty);
            Assert.Equal(21, PrefsStore.Open(dir.Path).GetInt("level"));
        }
        finally
        {
            // Log.Written is static, so a handler left attached would go on collecting lines from
            // later tests.
            Log.Written -= Sink;
        }
    }

    [Fact]
    public void EachRuntimeStartsWithItsOwnMemoryStore()
    {
        // This host is disposed at once, so a "k" found below would have leaked through the static
        // Prefs.
        using (new HeadlessHost()) Prefs.SetInt("k", 1);
        using var host = new HeadlessHost();
        Assert.False(Prefs.HasKey("k"));
        Assert.Null(Prefs.Store.FilePath);
    }
}
