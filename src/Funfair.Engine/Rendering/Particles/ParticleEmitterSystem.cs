/*
 * Keeps running emitters in a list where each one stores its own index in systemSlot, with -1
 * meaning not listed. Removal only blanks the slot, so indices stay valid if an emitter leaves
 * while Update walks the list. Update squeezes the blanks out after the walk.
 */
namespace Funfair.Engine.Rendering;

/// <summary>Simulates every running <see cref="ParticleEmitter"/> once a frame, after animators have placed their objects.</summary>
public sealed class ParticleEmitterSystem : EngineSystem
{
    readonly List<ParticleEmitter?> emitters = new();
    int holes;

    /// <inheritdoc/>
    public override int Order => 110;

    /// <summary>Enabled emitters.</summary>
    public int Count => emitters.Count - holes;

    internal void Add(ParticleEmitter e)
    {
        if (e.systemSlot >= 0) return;
        e.systemSlot = emitters.Count;
        emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e)
    {
        if (e.systemSlot < 0) return;
        emitters[e.systemSlot] = null;
        e.systemSlot = -1;
        holes++;
    }

    /// <inheritdoc/>
    public override void Update()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        // Fixed before the loop, so an emitter added during a Simulate call waits until the next
        // frame.
        int count = emitters.Count;
        for (int i = 0; i < count; i++)
        {
            var e = emitters[i];
            if (e == null || !e.IsActiveAndEnabled) continue;
            e.Simulate(e.UseUnscaledTime ? unscaled : scaled);
        }
        if (holes == 0) return;
        // Survivors slide down in order and learn their new slot: [A, null, C] becomes [A, C], and
        // C's slot goes from 2 to 1.
        int w = 0;
        for (int r = 0; r < emitters.Count; r++)
        {
            var e = emitters[r];
            if (e == null) continue;
            emitters[w] = e;
            e.systemSlot = w++;
        }
        emitters.RemoveRange(w, emitters.Count - w);
        holes = 0;
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        // Without this a later Add would return early, taking the emitter for one already listed.
        foreach (var e in emitters) if (e != null) e.systemSlot = -1;
        emitters.Clear();
        holes = 0;
    }
}
