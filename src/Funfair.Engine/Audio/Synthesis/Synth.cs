using System.Globalization;

namespace Funfair.Engine.Audio;

/// <summary>
/// The synthesizer's front door: note names to frequencies and a new <see cref="SoundBuilder"/> or
/// <see cref="Sequencer"/>. Every sound of the game is rendered from code with it at start; nothing is read from files.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of rendered clips.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>A new clip to build.</summary>
    public static SoundBuilder Sound(string name, int sampleRate = DefaultSampleRate) => new(name, sampleRate);

    /// <summary>Frequency of MIDI note <paramref name="number"/> (69 is A4, 440 Hz).</summary>
    public static float Midi(float number) => 440f * MathF.Pow(2f, (number - 69f) / 12f);

    /// <summary>Frequency of a note name such as "A4", "C#5", "Eb3" (octave 4 holds middle C).</summary>
    public static float Note(string name) =>
        TryNote(name, out float hz) ? hz : throw new ArgumentException($"\"{name}\" is not a note name", nameof(name));

    /// <summary>The frequency of a note name such as "A4", "F#3" or "Bb2"; false when the name is not a note.</summary>
    public static bool TryNote(string name, out float frequency)
    {
        frequency = 0f;
        if (string.IsNullOrEmpty(name)) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        frequency = Midi((octave + 1) * 12 + semitone);
        return true;
    }

    /// <summary>Frequencies of <paramref name="root"/> and the notes <paramref name="semitones"/> above it.</summary>
    public static float[] Chord(float root, params int[] semitones)
    {
        var f = new float[semitones.Length + 1];
        f[0] = root;
        for (int i = 0; i < semitones.Length; i++) f[i + 1] = root * MathF.Pow(2f, semitones[i] / 12f);
        return f;
    }
}
