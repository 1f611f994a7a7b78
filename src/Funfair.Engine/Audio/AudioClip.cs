namespace Funfair.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in -1..1, rendered in code (see <see cref="Synth"/>). The audio system uploads it to
/// the device the first time it is played there; without a device only its length matters.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip of mono <paramref name="samples"/> in -1..1 at <paramref name="sampleRate"/> samples a second.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = Synth.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, as the game's sound table knows it.</summary>
    public string Name { get; }

    /// <summary>The samples, one channel. Treat them as read-only once the clip has been played.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
