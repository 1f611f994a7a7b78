namespace Funfair.Engine.Rendering;

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard,
    /// <summary>A streak along the particle's velocity, for sparks.</summary>
    Stretched,
    /// <summary>A jagged electric bolt from the particle's birth point along its direction, re-jittered as it flickers.</summary>
    Bolt,
}
