namespace Funfair.Engine.Audio;

/// <summary>
/// Ready-made sounds that show how the synthesizer is used, and serve as starting points for the game's own table:
/// a click, a chime for right, a buzz for wrong, a footstep, a motor loop and a waltz loop. The monsters' voices
/// are the game's own.
/// </summary>
public static class SoundRecipes
{
    /// <summary>A short, dry button click.</summary>
    public static AudioClip Click() => Synth.Sound("Click")
        .Add(Waveform.Square, 1800f, t => t.For(0.004f).Env(Envelope.Pluck(0.012f)).Volume(0.5f))
        .Add(Waveform.Noise, 0f, t => t.For(0.002f).Env(Envelope.Pluck(0.008f)).HighPass(3000f).Volume(0.4f).Seed(7))
        .Lasting(0.04f)
        .Normalize(0.7f)
        .Build();

    /// <summary>Two rising bell notes: the "that was right" chime.</summary>
    public static AudioClip Chime()
    {
        static Tone Bell(float hz, float at) => new Tone(Waveform.Sine, hz).At(at).For(0.02f)
            .Env(new Envelope(0.003f, 0.6f, 0f, 0.1f)).Fm(3.5f, 1.1f).Volume(0.45f);
        static Tone Pure(float hz, float at) => new Tone(Waveform.Sine, hz).At(at).For(0.02f)
            .Env(new Envelope(0.003f, 0.7f, 0f, 0.1f)).Volume(0.35f);
        return Synth.Sound("Chime")
            .Add(Bell(Synth.Note("C6"), 0f)).Add(Pure(Synth.Note("C6"), 0f))
            .Add(Bell(Synth.Note("G6"), 0.11f)).Add(Pure(Synth.Note("G6"), 0.11f))
            .Lasting(0.85f)
            .Normalize(0.8f)
            .Build();
    }

    /// <summary>A low, beating, harsh buzz: the "that was wrong" sound.</summary>
    public static AudioClip Buzz() => Synth.Sound("Buzz")
        .Add(Waveform.Square, 98f, t => t.For(0.42f).Env(Envelope.Organ(0.01f)).Volume(0.5f))
        .Add(Waveform.Saw, 104f, t => t.For(0.42f).Env(Envelope.Organ(0.01f)).Volume(0.4f))
        .LowPass(2200f)
        .Drive(2f)
        .Normalize(0.75f)
        .Build();

    /// <summary>A soft step on a hard floor; <paramref name="variant"/> changes the grit so repeats do not sound alike.</summary>
    public static AudioClip Footstep(int variant = 0) => Synth.Sound("Footstep")
        .Add(Waveform.Noise, 0f, t => t.For(0.01f).Env(Envelope.Pluck(0.07f)).LowPass(900f, 250f).Volume(0.8f).Seed(11 + variant))
        .Add(Waveform.Sine, 95f - 6f * (variant % 3), t => t.For(0.01f).Sweep(45f).Env(Envelope.Pluck(0.06f)).Volume(0.6f))
        .Lasting(0.16f)
        .Normalize(0.6f)
        .Build();

    /// <summary>One second of an idling electric motor with a firing rhythm; loops without a seam.</summary>
    public static AudioClip MotorLoop()
    {
        // Whole numbers of cycles per second keep every layer continuous across the loop point.
        const float length = 1f;
        return Synth.Sound("Motor")
            .Add(Waveform.Saw, 50f, t => t.For(length).Env(Envelope.Organ(0f)).Drive(2f).Tremolo(25f, 0.6f).Volume(0.5f))
            .Add(Waveform.Square, 100f, t => t.For(length).Env(Envelope.Organ(0f)).PulseWidth(0.3f).Volume(0.2f))
            .Add(Waveform.Noise, 400f, t => t.For(length).Env(Envelope.Organ(0f)).Volume(0.06f).Seed(9))
            .LowPass(900f)
            .Lasting(length)
            .Looping()
            .Normalize(0.7f)
            .Build();
    }

    /// <summary>A fairground waltz: oom-pah-pah under a calliope tune, eight bars that loop.</summary>
    public static AudioClip WaltzLoop()
    {
        var waltz = new Sequencer(168f, beatsPerBar: 3, stepsPerBeat: 2);
        const string bass =   "C3 - . . . . | G2 - . . . . | G2 - . . . . | C3 - . . . . | C3 - . . . . | F2 - . . . . | G2 - . . . . | C3 - . . . .";
        const string chords = ". . C4+E4+G4 . C4+E4+G4 . | . . B3+D4+G4 . B3+D4+G4 . | . . B3+D4+F4 . B3+D4+F4 . | . . C4+E4+G4 . C4+E4+G4 . "
                            + "| . . C4+E4+G4 . C4+E4+G4 . | . . A3+C4+F4 . A3+C4+F4 . | . . B3+D4+G4 . B3+D4+G4 . | . . C4+E4+G4 . C4+E4+G4 .";
        const string tune =   "E5 - G5 - C6 - | B5 - - - G5 - | F5 - D5 - B4 - | C5 - - - . . | E5 - G5 - E5 - | F5 - A5 - C6 - | B5 - A5 - G5 - | C6 - - - . .";
        waltz.Track(bass, (f, d) => new Tone(Waveform.Triangle, f).For(d * 0.8f).Env(0.005f, 0.2f, 0.5f, 0.08f).Volume(0.5f));
        waltz.Track(chords, (f, _) => new Tone(Waveform.Square, f).For(0.1f).Env(0.003f, 0.08f, 0.3f, 0.05f).LowPass(1500f).Volume(0.1f));
        waltz.Track(tune, (f, d) => new Tone(Waveform.Square, f).For(d * 0.9f).Env(0.01f, 0.1f, 0.7f, 0.08f)
            .PulseWidth(0.3f).Vibrato(5.5f, 0.15f).LowPass(3000f).Volume(0.16f));
        waltz.Track(tune, (f, d) => new Tone(Waveform.Sine, f * 2f).For(d * 0.9f).Env(0.02f, 0.1f, 0.6f, 0.1f).Vibrato(5.5f, 0.15f).Volume(0.1f));
        return waltz.Arrange("Waltz").Echo(0.09f, 0.2f).Normalize(0.8f).Build();
    }
}
