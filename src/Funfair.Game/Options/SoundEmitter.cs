using Funfair.Engine;

namespace Funfair.Game.Options;

/// <summary>
/// Marks where a named sound comes from (a monster, a machine), so its caption can point there when it is off
/// screen. The nearest active emitter of a sound is taken.
/// </summary>
public class SoundEmitter : Behaviour
{
    /// <summary>The sound names this object makes.</summary>
    public string[] sounds = Array.Empty<string>();

    static readonly List<SoundEmitter> active = new();
    // Emitters of a runtime that has ended (a restart, a finished test) are forgotten with it.
    static Runtime? owner;

    protected override void OnEnable()
    {
        if (!ReferenceEquals(owner, Runtime.Current)) { active.Clear(); owner = Runtime.Current; }
        active.Add(this);
    }

    protected override void OnDisable() => active.Remove(this);

    /// <summary>The emitter of <paramref name="sound"/> nearest to <paramref name="listener"/>, if any is active.</summary>
    public static SoundEmitter? Nearest(string sound, System.Numerics.Vector3 listener)
    {
        if (!ReferenceEquals(owner, Runtime.Current)) return null;
        SoundEmitter? best = null;
        float bestDistance = float.MaxValue;
        foreach (var e in active)
        {
            if (e.IsDestroyed || Array.IndexOf(e.sounds, sound) < 0) continue;
            float d = System.Numerics.Vector3.DistanceSquared(e.Transform.Position, listener);
            if (d < bestDistance) { bestDistance = d; best = e; }
        }
        return best;
    }
}
