using System.Text;
using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>
/// The music: the home screen's haunted music box, the dark park's ambience, and the three ride tunes. All are
/// seamless loops at the lean sample rate.
/// </summary>
internal static class GameMusic
{
    /// <summary>
    /// The home screen at night: an old music box, slightly out of tune and wavering, plays a slow minor waltz over
    /// a faint, sour calliope drone and the wind. Sixteen bars, 30 seconds.
    /// </summary>
    public static AudioClip Home()
    {
        var box = new Sequencer(96f, beatsPerBar: 3, stepsPerBeat: 2);
        const string tune =
            "A4 - C5 - E5 - | D5 - - - C5 - | B4 - G#4 - E4 - | A4 - - - . . | E5 - F5 - E5 - | D5 - C5 - B4 - | C5 - B4 - A4 - | G#4 - - - . . " +
            "| A4 - C5 - E5 - | A5 - - - G5 - | F5 - E5 - D5 - | E5 - - - . . | C5 - B4 - A4 - | D5 - C5 - B4 - | E4 - G#4 - B4 - | A4 - - - . .";
        string chords = Bars(6, ["Am", "Dm", "E", "Am", "Am", "Dm", "Am", "E", "Am", "F", "Dm", "E", "Am", "Dm", "E", "Am"], c => c switch
        {
            "Am" => "A3 . C4+E4 . C4+E4 .",
            "Dm" => "D3 . F4+A4 . F4+A4 .",
            "E" => "E3 . G#4+B4 . G#4+B4 .",
            _ => "F3 . A4+C5 . A4+C5 .",
        });
        string drone = Bars(6, ["A2", "D2", "E2", "A2", "A2", "D2", "A2", "E2", "A2", "F2", "D2", "E2", "A2", "D2", "E2", "A2"], n => $"{n} - - - - -");
        box.Track(tune, (f, _) => MusicBox(f * 2f, 0.3f));
        box.Track(chords, (f, _) => Struck(Waveform.Sine, f * Cents(Detune(f)), 0f, 0.9f, 0.16f).Fm(5.4f, 0.35f));
        box.Track(drone, (f, d) => new Tone(Waveform.Square, f * Cents(-22f)).For(d).Env(0.4f, 0.2f, 0.8f, 0.6f).PulseWidth(0.3f)
            .Vibrato(0.3f, 0.3f).LowPass(700f).Volume(0.05f));
        var s = box.Arrange("HomeMusic", sampleRate: Lean);
        float length = s.Length;
        return s
            .Add(Bed(Waveform.Noise, 0f, length, 0.1f).LowPass(400f).Tremolo(3f / length, 0.6f).Seed(7))
            .Add(Bed(Waveform.Noise, 0f, length, 0.04f).LowPass(900f).HighPass(300f).Tremolo(6f / length, 0.8f).Seed(8))
            .Echo(0.47f, 0.35f)
            .Normalize(0.8f)
            .Build();
    }

    /// <summary>
    /// Walking the dark park: a low drone that slides a semitone up and down, a slow heartbeat that comes in, cold
    /// glassy tones, a distant clank and a swing creaking, all in a gusting wind. Eight bars, 32 seconds.
    /// </summary>
    public static AudioClip InGame()
    {
        var dark = new Sequencer(60f, beatsPerBar: 4, stepsPerBeat: 4);
        string low = Held(("A1", 64), ("Bb1", 32), ("G#1", 32));
        string tritone = Held(("E2", 64), ("E2", 32), ("D2", 32));
        string heart = Repeat(". . . . . . . . . . . . . . . .", 2) + " " + Repeat("D2 A1 . . . . . . D2 A1 . . . . . .", 6);
        string glass = Held((".", 16), ("E6", 12), (".", 12), ("F6", 8), (".", 16), ("Bb5", 16), (".", 8), ("A5", 8), (".", 4), ("D#6", 12), (".", 16));
        string clank = Held((".", 60), ("x", 1), (".", 57), ("x", 1), (".", 9));
        dark.Track(low, (f, d) => new Tone(Waveform.Saw, f).For(d).Env(3f, 0f, 1f, 3f).LowPass(320f).Volume(0.25f));
        dark.Track(low, (f, d) => new Tone(Waveform.Saw, f * 1.006f).For(d).Env(3f, 0f, 1f, 3f).LowPass(300f).Volume(0.22f));
        dark.Track(tritone, (f, d) => new Tone(Waveform.Triangle, f).For(d).Env(4f, 0f, 1f, 3f).Vibrato(0.2f, 0.1f).Volume(0.12f));
        dark.Track(heart, (f, _) => Struck(Waveform.Sine, f, 0f, 0.3f, 0.5f).Sweep(f * 0.6f));
        dark.Track(glass, (f, d) => new Tone(Waveform.Sine, f).For(d).Env(1.2f, 1.5f, 0.4f, 2.5f).Fm(3.01f, 0.35f)
            .Vibrato(0.25f, 0.1f).Volume(0.07f));
        dark.Track(clank, (_, _) => Struck(Waveform.Sine, 180f, 0f, 2.5f, 0.12f).Fm(2.76f, 3f).LowPass(1500f));
        var s = dark.Arrange("InGameMusic", sampleRate: Lean);
        float length = s.Length, half = length / 2f;
        return s
            .Add(new Tone(Waveform.Noise, 0f).For(half).Env(4f, 0f, 1f, 4f).LowPass(250f, 700f).Volume(0.18f).Seed(5))
            .Add(new Tone(Waveform.Noise, 0f).At(half).For(half).Env(4f, 0f, 1f, 4f).LowPass(700f, 250f).Volume(0.18f).Seed(6))
            .Creak(22f, 2.5f, 14f, 9f, 0.08f, band: 0.8f)
            .Echo(0.5f, 0.35f)
            .Normalize(0.8f)
            .Build();
    }

    /// <summary>The bumper-car game: a bouncy four-on-the-floor chiptune in C major. Eight bars at 144 beats a minute.</summary>
    public static AudioClip BumperCar()
    {
        var song = new Sequencer(144f, beatsPerBar: 4, stepsPerBeat: 4);
        const string lead =
            "E5 - G5 - C6 - G5 - A5 - G5 - E5 - . . | D5 - E5 - G5 - - - E5 - D5 - C5 - . . " +
            "| D5 - G5 - B5 - G5 - A5 - B5 - D6 - . . | B5 - A5 - G5 - F5 - D5 - - - . . . . " +
            "| C5 - E5 - A5 - E5 - G5 - A5 - C6 - . . | B5 - A5 - E5 - - - C5 - E5 - A5 - . . " +
            "| A5 - C6 - A5 - F5 - G5 - A5 - G5 - F5 - | E5 - D5 - B4 - D5 - G5 - - - - - . .";
        string[] harmony = ["C", "C", "G", "G", "Am", "Am", "F", "G"];
        string bass = Bars(16, harmony, c =>
        {
            var (lo, hi) = c switch { "C" => ("C2", "C3"), "G" => ("G1", "G2"), "Am" => ("A1", "A2"), _ => ("F1", "F2") };
            return Repeat($"{lo} . {hi} .", 4);
        });
        string stabs = Bars(16, harmony, c => Repeat(". . " + Triad(c) + " .", 4));
        Drums(song, kick: "x . . . x . . . x . . . x . . .", snare: ". . . . x . . . . . . . x . . .", hat: ". . x . . . x . . . x . . . x .");
        song.Track(bass, (f, d) => new Tone(Waveform.Square, f).For(d * 0.8f).Env(0.003f, 0.1f, 0.5f, 0.03f).LowPass(900f).Volume(0.3f));
        song.Track(stabs, (f, _) => new Tone(Waveform.Square, f).For(0.06f).Env(0.002f, 0.06f, 0.2f, 0.03f).LowPass(2000f).Volume(0.06f));
        song.Track(lead, (f, d) => new Tone(Waveform.Square, f).For(d * 0.9f).Env(0.005f, 0.08f, 0.6f, 0.05f).PulseWidth(0.25f)
            .Vibrato(5.5f, 0.1f).LowPass(3500f).Volume(0.16f));
        song.Track(lead, (f, d) => new Tone(Waveform.Triangle, f * 2f).For(d * 0.6f).Env(0.005f, 0.08f, 0.4f, 0.05f).Volume(0.06f));
        return song.Arrange(A.AUDIO_BGGAMEBUMPERCAR, sampleRate: Lean).Normalize(0.8f).Build();
    }

    /// <summary>The whack machine: a quick, jittery march in D minor with staccato bleeps. Eight bars at 156 beats a minute.</summary>
    public static AudioClip DeepSmasher()
    {
        var song = new Sequencer(156f, beatsPerBar: 4, stepsPerBeat: 4);
        const string lead =
            "D5 . F5 . A5 . F5 . D5 . A4 . D5 - F5 . | D5 . F5 . Bb5 . F5 . D5 . Bb4 . D5 - F5 . " +
            "| E5 . G5 . C6 . G5 . E5 . C5 . E5 - G5 . | C#5 . E5 . A5 . G5 . F5 . E5 . C#5 - E5 . " +
            "| A5 . A5 . G5 . F5 . E5 . F5 . D5 - - . | F5 . F5 . E5 . D5 . C5 . D5 . Bb4 - - . " +
            "| D5 . G5 . Bb5 . A5 . G5 . F5 . E5 . D5 . | C#5 . E5 . A5 - - . E5 . C#5 . A4 . . .";
        string[] roots = ["D", "Bb", "C", "A", "D", "Bb", "G", "A"];
        string bass = Bars(16, roots, r =>
        {
            var (root, fifth, octave) = r switch
            {
                "D" => ("D2", "A2", "D3"), "Bb" => ("Bb1", "F2", "Bb2"), "C" => ("C2", "G2", "C3"),
                "G" => ("G1", "D2", "G2"), _ => ("A1", "E2", "A2"),
            };
            return $"{root} . {root} {octave} . {root} {fifth} . {root} . {root} {octave} . {fifth} {root} .";
        });
        Drums(song, kick: "x . . . . . . . x . . x . . . .", snare: ". . . . x . . . . . . . x . . x", hat: "x . x . x . x . x . x . x . x .");
        song.Track(bass, (f, _) => new Tone(Waveform.Saw, f).For(0.08f).Env(0.003f, 0.08f, 0.3f, 0.03f).LowPass(800f).Volume(0.3f));
        song.Track(lead, (f, d) => new Tone(Waveform.Triangle, f).For(d * 0.7f).Env(0.003f, 0.1f, 0.3f, 0.04f).Volume(0.3f));
        song.Track(lead, (f, d) => new Tone(Waveform.Square, f * 2f).For(d * 0.5f).Env(0.003f, 0.06f, 0.2f, 0.03f).PulseWidth(0.125f)
            .LowPass(4000f).Volume(0.06f));
        return song.Arrange(A.AUDIO_BGDEEPSMASHER, sampleRate: Lean).Normalize(0.8f).Build();
    }

    /// <summary>
    /// The merry-go-round: a steam-organ waltz in G major, oom-pah-pah under a reedy calliope tune with a
    /// glockenspiel on top and a bass drum on the downbeat. Sixteen bars at 176 beats a minute.
    /// </summary>
    public static AudioClip MerryGoRound()
    {
        var waltz = new Sequencer(176f, beatsPerBar: 3, stepsPerBeat: 2);
        const string tune =
            "D5 - G5 - B5 - | D6 - - - B5 - | C6 - A5 - F#5 - | A5 - - - . . | F#5 - A5 - C6 - | E6 - D6 - C6 - | B5 - A5 - G5 - | G5 - - - . . " +
            "| E5 - G5 - C6 - | E6 - - - C6 - | B5 - D6 - G5 - | B5 - - - G5 - | A5 - B5 - C6 - | F#5 - E5 - F#5 - | G5 - B5 - D6 - | G6 - - - . .";
        string[] harmony = ["G", "G", "D", "D", "D", "D", "G", "G", "C", "C", "G", "G", "D", "D", "G", "G"];
        string oomPah = Bars(6, harmony, c => c switch
        {
            "G" => "G2 - B3+D4+G4 . B3+D4+G4 .",
            "D" => "D3 - A3+C4+F#4 . A3+C4+F#4 .",
            _ => "C3 - C4+E4+G4 . C4+E4+G4 .",
        });
        waltz.Track("x . . . . .", (_, _) => Struck(Waveform.Sine, 100f, 0f, 0.2f, 0.35f).Sweep(50f));
        waltz.Track(oomPah, (f, d) => f < 200f
            ? new Tone(Waveform.Triangle, f).For(d * 0.8f).Env(0.005f, 0.15f, 0.5f, 0.06f).Volume(0.45f)
            : new Tone(Waveform.Square, f).For(0.12f).Env(0.005f, 0.08f, 0.4f, 0.05f).LowPass(1400f).Volume(0.06f));
        waltz.Track(tune, (f, d) => new Tone(Waveform.Square, f).For(d * 0.9f).Env(0.015f, 0.1f, 0.75f, 0.06f).PulseWidth(0.3f)
            .Vibrato(6f, 0.2f).LowPass(2800f).Volume(0.14f));
        waltz.Track(tune, (f, d) => new Tone(Waveform.Sine, f * 2f * Cents(8f)).For(d * 0.9f).Env(0.02f, 0.1f, 0.6f, 0.08f)
            .Vibrato(6f, 0.2f).Volume(0.07f));
        waltz.Track(tune, (f, _) => Struck(Waveform.Sine, f * 2f, 0f, 0.3f, 0.05f).Fm(3.5f, 0.8f));
        return waltz.Arrange(A.AUDIO_BGMERRYGOROUND, sampleRate: Lean).Echo(0.09f, 0.2f).Normalize(0.8f).Build();
    }

    /// <summary>One tine of a music box, a little out of tune, wavering as the spring runs down.</summary>
    static Tone MusicBox(float hz, float gain) =>
        Struck(Waveform.Sine, hz * Cents(Detune(hz)), 0f, 1.3f, gain).Fm(5.4f, 0.35f).Vibrato(0.6f, 0.12f);

    /// <summary>How far out of tune the box's tine for <paramref name="hz"/> is, in cents: fixed per note, up to ±30.</summary>
    static float Detune(float hz) => ((int)(hz * 7.31f) % 61) - 30f;

    static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);

    static void Drums(Sequencer song, string kick, string snare, string hat)
    {
        song.Track(kick, (_, _) => Struck(Waveform.Sine, 150f, 0f, 0.18f, 0.9f).Sweep(45f));
        song.Track(snare, (_, _) => Struck(Waveform.Noise, 0f, 0f, 0.12f, 0.45f).HighPass(1200f).LowPass(7000f).Seed(3));
        song.Track(snare, (_, _) => Struck(Waveform.Triangle, 190f, 0f, 0.07f, 0.3f).Sweep(150f));
        song.Track(hat, (_, _) => Struck(Waveform.Noise, 0f, 0f, 0.03f, 0.18f).HighPass(7000f).Seed(4));
    }

    static string Triad(string chord) => chord switch
    {
        "C" => "C4+E4+G4",
        "G" => "B3+D4+G4",
        "Am" => "A3+C4+E4",
        _ => "A3+C4+F4",
    };

    /// <summary>One bar of <paramref name="stepsPerBar"/> steps per chord, as <paramref name="bar"/> writes it.</summary>
    static string Bars(int stepsPerBar, string[] chords, Func<string, string> bar)
    {
        var sb = new StringBuilder();
        foreach (var c in chords)
        {
            string written = bar(c);
            if (written.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length != stepsPerBar)
                throw new InvalidOperationException($"bar \"{written}\" is not {stepsPerBar} steps");
            sb.Append(written).Append(" | ");
        }
        return sb.ToString();
    }

    static string Repeat(string steps, int times) => string.Join(" ", Enumerable.Repeat(steps, times));

    /// <summary>Notes held for a number of steps each ("." rests that long).</summary>
    static string Held(params (string Note, int Steps)[] notes)
    {
        var sb = new StringBuilder();
        foreach (var (note, steps) in notes)
        {
            sb.Append(note);
            for (int i = 1; i < steps; i++) sb.Append(note == "." ? " ." : " -");
            sb.Append(' ');
        }
        return sb.ToString();
    }
}
