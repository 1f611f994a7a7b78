namespace Funfair.Engine.Audio;

/// <summary>
/// A step sequencer for music loops. Each track is a pattern of steps played by an instrument; the loop lasts a whole
/// number of bars at the tempo, and notes that ring past its end are heard at its start, so it repeats without a seam.
/// </summary>
/// <remarks>
/// A pattern is steps separated by spaces: a note ("C4", "F#3", "Bb2"), a chord of notes joined by '+'
/// ("C4+E4+G4"), 'x' for a hit without pitch (drums), '.' for a rest, '-' to hold the step before. '|' marks bars
/// for the reader and is skipped. A pattern shorter than the loop repeats.
/// </remarks>
public sealed class Sequencer
{
    /// <summary>Makes the tone for one note: its frequency (0 for a hit) and how long it is held, in seconds.</summary>
    public delegate Tone Instrument(float frequency, float duration);

    readonly List<(Step[] Steps, Instrument Play)> tracks = new();

    /// <summary>A sequencer at <paramref name="beatsPerMinute"/>, with bars of <paramref name="beatsPerBar"/> beats of <paramref name="stepsPerBeat"/> steps each.</summary>
    public Sequencer(float beatsPerMinute, int beatsPerBar = 4, int stepsPerBeat = 2)
    {
        if (beatsPerMinute <= 0f) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        BeatsPerMinute = beatsPerMinute;
        BeatsPerBar = Math.Max(1, beatsPerBar);
        StepsPerBeat = Math.Max(1, stepsPerBeat);
    }

    /// <summary>The tempo.</summary>
    public float BeatsPerMinute { get; }
    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; }
    /// <summary>Steps a pattern gives each beat.</summary>
    public int StepsPerBeat { get; }

    /// <summary>Seconds of one step.</summary>
    public float StepLength => 60f / BeatsPerMinute / StepsPerBeat;

    /// <summary>Steps in one bar.</summary>
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    /// <summary>Adds a track; throws on a step that is not a note, chord, hit, rest or hold.</summary>
    public Sequencer Track(string pattern, Instrument instrument)
    {
        tracks.Add((Parse(pattern), instrument));
        return this;
    }

    /// <summary>Renders <paramref name="bars"/> bars (default: enough for the longest pattern) as a seamless loop.</summary>
    public SoundBuilder Arrange(string name, int? bars = null, int sampleRate = Synth.DefaultSampleRate)
    {
        int longest = tracks.Count == 0 ? StepsPerBar : tracks.Max(t => t.Steps.Length);
        int barCount = bars ?? Math.Max(1, (longest + StepsPerBar - 1) / StepsPerBar);
        int total = barCount * StepsPerBar;
        var sound = new SoundBuilder(name, sampleRate).Lasting(total * StepLength).Looping();
        foreach (var (steps, play) in tracks)
        {
            if (steps.Length == 0) continue;
            for (int s = 0; s < total; s++)
            {
                var step = steps[s % steps.Length];
                if (step.Notes == null) continue;
                int held = 1;
                while (held < total && steps[(s + held) % steps.Length].Hold) held++;
                foreach (float f in step.Notes) sound.Add(play(f, held * StepLength).At(s * StepLength));
            }
        }
        return sound;
    }

    readonly record struct Step(float[]? Notes, bool Hold);

    static Step[] Parse(string pattern)
    {
        var steps = new List<Step>();
        foreach (var token in pattern.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == ".") steps.Add(new Step(null, false));
            else if (token == "-") steps.Add(new Step(null, true));
            else if (token is "x" or "X") steps.Add(new Step([0f], false));
            else
            {
                var names = token.Split('+');
                var notes = new float[names.Length];
                for (int i = 0; i < names.Length; i++)
                    if (!Synth.TryNote(names[i], out notes[i]))
                        throw new FormatException($"\"{token}\" in a pattern is not a note, chord, x, . or -");
                steps.Add(new Step(notes, false));
            }
        }
        return steps.ToArray();
    }
}
