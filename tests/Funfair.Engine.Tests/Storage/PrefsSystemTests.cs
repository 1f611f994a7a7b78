/*
 * Checks when PrefsSystem writes changed preferences to the disk: at intervals while the runtime
 * steps, and at shutdown. Changes go through the static Prefs, which reaches the store of the
 * current host.
 */
using Funfair.Engine.Storage;

namespace Funfair.Engine.Tests.Storage;

public class PrefsSystemTests
{
    /// <summary>
    /// Opens a new store each time to see the file and not the live values; -1 stands for a missing
    /// key.
    /// </summary>
    static int OnDisk(TempFolder dir, string key) => PrefsStore.Open(dir.Path).GetInt(key, -1);

    [Fact]
    public void ChangesReachTheDiskWithinTheIntervalOfRealTimeEvenWhenPaused()
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost();
        host.Runtime.AddSystem(new PrefsSystem(PrefsStore.Open(dir.Path)) { SaveInterval = 2f });
        // Stops scaled time, so a save that still comes must be counting real time.
        Time.TimeScale = 0f;

        host.StepSeconds(2.5f); // the first interval passes with nothing to save
        Prefs.SetInt("level", 1);
        host.Step();
        Assert.Equal(1, OnDisk(dir, "level")); // at most every two seconds, and the last save is long ago

        Prefs.SetInt("level", 2);
        host.StepSeconds(1f);
        Assert.Equal(1, OnDisk(dir, "level"));
        // 1 + 1.1 = 2.1 seconds since the last save, just past the interval of 2.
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
    public void EachRuntimeStartsWithItsOwnMemoryStore()
    {
        using (new HeadlessHost()) Prefs.SetInt("k", 1);
        using var host = new HeadlessHost();
        Assert.False(Prefs.HasKey("k"));
        // No file path means that nothing of this store reaches the disk.
        Assert.Null(Prefs.Store.FilePath);
    }
}
