namespace Funfair.Engine.Rendering;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each emitter cycle, repeated <see cref="Cycles"/> times.</summary>
public sealed record ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
