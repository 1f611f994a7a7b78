using Funfair.Engine;

namespace Funfair.Game.Audio;

/// <summary>
/// Waits on the sound manager's object for the sound table being rendered on worker threads, hands the clips to
/// the manager once it is done, and plays what was asked for meanwhile. Then it removes itself.
/// </summary>
public class SoundTableLoader : Behaviour
{
    public Task table = Task.CompletedTask;
    public AudioManager manager = null!;
    /// <summary>Puts the finished clips on the manager's records and sources.</summary>
    public Action<AudioManager> fill = _ => { };

    protected override void Update()
    {
        if (!table.IsCompleted) return;
        if (table.IsFaulted) Log.Error($"the sound table could not be made; the game stays silent: {table.Exception?.InnerException}");
        else
        {
            fill(manager);
            manager.PlayWaiting();
        }
        GameObject.Destroy(this);
    }
}
