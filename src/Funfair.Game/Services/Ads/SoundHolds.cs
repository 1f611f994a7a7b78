using Funfair.Engine;
using Funfair.Engine.Audio;

namespace Funfair.Game.Services;

/// <summary>
/// Silences all output while anything holds it (a full-screen ad, the window out of focus), as a phone does
/// with an app in the background; the volume comes back when the last hold is let go.
/// </summary>
public static class SoundHolds
{
    static readonly HashSet<object> holders = new();
    static float volumeBefore = 1f;
    static Runtime? owner;

    public static bool Silenced => holders.Count > 0 && owner == CurrentRuntime;

    static Runtime? CurrentRuntime => Runtime.HasCurrent ? Runtime.Current : null;

    public static void Hold(object who)
    {
        Forget();
        if (holders.Count == 0)
        {
            owner = CurrentRuntime;
            var audio = owner?.TryGetSystem<AudioSystem>();
            volumeBefore = audio?.MasterVolume ?? 1f;
            if (audio != null) audio.MasterVolume = 0f;
        }
        holders.Add(who);
    }

    public static void Release(object who)
    {
        Forget();
        if (!holders.Remove(who) || holders.Count > 0) return;
        var audio = owner?.TryGetSystem<AudioSystem>();
        if (audio != null) audio.MasterVolume = volumeBefore;
    }

    // Holds of a runtime that has ended (a test's, a previous run's) mean nothing to the current one.
    static void Forget()
    {
        if (holders.Count == 0 || owner == CurrentRuntime) return;
        holders.Clear();
    }
}
