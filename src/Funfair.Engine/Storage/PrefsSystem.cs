namespace Funfair.Engine.Storage;

/// <summary>
/// Holds the runtime's preference store and writes it to disk while it has changes, at most once every
/// <see cref="SaveInterval"/> seconds of real time (a paused game still saves), and once more at shutdown.
/// </summary>
public sealed class PrefsSystem : EngineSystem
{
    float sinceSave;

    /// <summary>A system over a memory-only store (what a test's runtime gets unless it adds its own).</summary>
    public PrefsSystem() : this(new PrefsStore()) { }

    /// <summary>A system over <paramref name="store"/>, which <see cref="Prefs"/> then reads and writes.</summary>
    public PrefsSystem(PrefsStore store) => Store = store;

    /// <summary>The store served.</summary>
    public PrefsStore Store { get; }

    /// <summary>Seconds of real time between two automatic saves.</summary>
    public float SaveInterval { get; set; } = 3f;

    /// <inheritdoc/>
    public override int Order => 1000;

    /// <inheritdoc/>
    public override void EndOfFrame()
    {
        sinceSave += Time.UnscaledDeltaTime;
        if (!Store.IsDirty || sinceSave < SaveInterval) return;
        // The flush to the disk happens on a worker: on the main thread it held up the frame it fell on.
        Store.SaveInBackground();
        sinceSave = 0f;
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        Store.WaitForWrites();
        if (Store.IsDirty) Store.Save();
    }
}
