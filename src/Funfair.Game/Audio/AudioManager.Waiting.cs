using Funfair.Engine.Audio;

namespace Funfair.Game.Audio;

// Sounds asked for while the sound table is still being made (it is rendered while the loading bar runs) wait
// here and play as soon as their clips arrive. To the game a waiting sound is already on, so the code that stops
// a sound it started (footsteps, loops) stops it before it is ever heard.
public partial class AudioManager
{
    readonly List<(AudioSource source, Sound? sound)> waiting = new();

    void Play(AudioSource source)
    {
        if (source.Clip == null) Wait(source, null);
        else source.Play();
    }

    void Stop(AudioSource source)
    {
        StopWaiting(source);
        source.Stop();
    }

    void Wait(AudioSource source, Sound? sound)
    {
        StopWaiting(source);
        waiting.Add((source, sound));
    }

    bool IsWaiting(AudioSource source)
    {
        foreach (var w in waiting)
            if (w.source == source) return true;
        return false;
    }

    void StopWaiting(AudioSource source)
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].source == source) waiting.RemoveAt(i);
    }

    /// <summary>The clips are there: plays what was asked for meanwhile, in the order it was asked for.</summary>
    internal void PlayWaiting()
    {
        var due = waiting.ToArray();
        waiting.Clear();
        foreach (var (source, sound) in due)
        {
            if (sound != null) PlayOn(source, sound);
            else Play(source);
        }
    }
}
