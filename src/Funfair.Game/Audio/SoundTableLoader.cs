using Funfair.Engine;

namespace Funfair.Game.Audio;

/// <summary>
/// Has the sound table rendered on worker threads, hands the clips to the sound manager once it is done, and plays
/// what was asked for meanwhile. Then it removes itself. The rendering starts on the loader's second frame: it
/// keeps every core busy for a moment, and before the first picture is on the screen that time is the player's.
/// </summary>
public class SoundTableLoader : Behaviour
{
    /// <summary>Starts rendering the table; the task ends when it is made.</summary>
    public Func<Task> renderTable = () => Task.CompletedTask;
    public AudioManager manager = null!;
    /// <summary>Puts the finished clips on the manager's records and sources.</summary>
    public Action<AudioManager> fill = _ => { };

    Task? table;
    int frames;

    protected override void Update()
    {
        if (table == null)
        {
            if (++frames >= 2) table = renderTable();
            return;
        }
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
