/*
 * Checks the sound synthesiser by measuring the samples it renders instead of comparing them with
 * stored audio. Rms gives loudness and ZeroCrossings gives pitch, and the tests apply them to
 * finished recipes, single oscillators, filtered noise and a sequenced loop. The envelope and the
 * note names are checked directly against worked numbers.
 */
using Funfair.Engine.Audio;

namespace Funfair.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Root mean square over the samples from "from" up to but not including "to"; a negative "to"
    /// means the end of the array. The divisor is at least 1, so an empty range gives 0 instead of
    /// NaN.
    /// </summary>
    static float Rms(float[] s, int from = 0, int to = -1)
    {
        if (to < 0) to = s.Length;
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// Counts sign changes between neighbouring samples. Zero counts as positive, so a wave that
    /// touches zero and goes on below it is counted once.
    /// </summary>
    static int ZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = from + 1; i < to; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    public static TheoryData<string, Func<AudioClip>, float> Recipes => new()
    {
        { "Click", SoundRecipes.Click, 0.04f },
        { "Chime", SoundRecipes.Chime, 0.85f },
        { "Buzz", SoundRecipes.Buzz, 0.43f },
        { "Footstep", () => SoundRecipes.Footstep(), 0.16f },
        { "Motor", SoundRecipes.MotorLoop, 1f },
        // 8 bars of 3 beats at 168 beats a minute
        { "Waltz", SoundRecipes.WaltzLoop, 8 * 3 * 60f / 168f },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryRecipeHasItsLengthIsAudibleAndRendersTheSameEachTime(string name, Func<AudioClip> make, float seconds)
    {
        var clip = make();
        Assert.Equal(name, clip.Name);
        Assert.Equal(seconds, clip.Length, 0.002f);
        Assert.InRange(Rms(clip.Samples), 0.02f, 1f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(clip.Samples, make().Samples);
    }

    [Fact]
    public void OscillatorsSoundAtTheirPitchAndSweepsGlide()
    {
        int rate = Synth.DefaultSampleRate;
        var a4 = Synth.Sound("a").Add(Waveform.Sine, Synth.Note("A4"), t => t.For(1f).Env(Envelope.Organ(0f))).Build();
        // 440 cycles in one second cross zero 880 times; two either way are allowed for the edges
        // of the range.
        Assert.InRange(ZeroCrossings(a4.Samples, 0, rate), 878, 882); // two per cycle

        var sweep = Synth.Sound("up").Add(Waveform.Square, 200f, t => t.For(1f).Sweep(800f).Env(Envelope.Organ(0f))).Build();
        int early = ZeroCrossings(sweep.Samples, 0, rate / 10);
        int late = ZeroCrossings(sweep.Samples, rate * 9 / 10, rate);
        // The pitch rises fourfold from 200 to 800, but each count averages over a tenth of a
        // second in which it is still moving, so a ratio somewhat below 4 is accepted.
        Assert.InRange(late / (float)early, 3.3f, 4.2f);
    }

    [Fact]
    public void ALowPassTakesTheHissOutOfNoise()
    {
        // Mean squared difference between neighbouring samples, which grows with the high
        // frequencies that a low-pass removes.
        static float Roughness(float[] s)
        {
            double d = 0;
            for (int i = 1; i < s.Length; i++) d += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
            return (float)(d / s.Length);
        }
        var raw = Synth.Sound("n").Add(Waveform.Noise, 0f, t => t.For(0.5f).Env(Envelope.Organ(0f))).Build();
        var dull = Synth.Sound("n").Add(Waveform.Noise, 0f, t => t.For(0.5f).Env(Envelope.Organ(0f)).LowPass(500f)).Build();
        Assert.True(Roughness(dull.Samples) < Roughness(raw.Samples) / 20f);
    }

    [Fact]
    public void TheEnvelopeShapesTheNote()
    {
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        // Halfway up the 0.1 second attack. Later, at 1.1, the note of length 1 is halfway through
        // its 0.2 second release, so the sustain of 0.5 has fallen to 0.25; by 1.2 it is silent.
        Assert.Equal(0.5f, env.Level(0.05f, 1f), 0.001f);
        Assert.Equal(1f, env.Level(0.1f, 1f), 0.001f);
        Assert.Equal(0.5f, env.Level(0.5f, 1f), 0.001f);
        Assert.Equal(0.25f, env.Level(1.1f, 1f), 0.001f);
        Assert.Equal(0f, env.Level(1.3f, 1f));
    }

    [Fact]
    public void ASequencedLoopHoldsTiedNotesAndWrapsItsTailToTheStart()
    {
        var seq = new Sequencer(120f, beatsPerBar: 4, stepsPerBeat: 1); // half a second a step
        var held = new List<float>();
        // Eight steps of 0.5 seconds make 4. The dashes tie C4 over three steps, so its length is
        // 1.5; the dots are rests, and the plus sign calls the function once for each of two
        // notes. The "x" hit comes without a positive frequency, so 100 stands in.
        seq.Track("C4 - - . | E4+G4 . . x", (f, d) =>
        {
            held.Add(d);
            return new Tone(Waveform.Sine, f > 0f ? f : 100f).For(d).Env(0.001f, 0f, 1f, 0.6f);
        });
        var builder = seq.Arrange("loop");
        var clip = builder.Build();

        Assert.Equal(4f, clip.Length, 0.001f);
        Assert.Equal([1.5f, 0.5f, 0.5f, 0.5f], held);
        Assert.Equal(Synth.Note("E4"), builder.Tones[1].Frequency);
        // The release of the last hit (step 7, 3.5 s) rings on past 4 s, so the loop's first moment is not silent.
        Assert.True(Rms(clip.Samples, 0, 100) > 0.01f);
        Assert.Throws<FormatException>(() => new Sequencer(120f).Track("C4 H9", (f, d) => new Tone(Waveform.Sine, f)));
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#5", 554.365f)]
    [InlineData("Bb2", 116.541f)]
    public void NoteNamesGiveTheirFrequencies(string name, float hz) => Assert.Equal(hz, Synth.Note(name), 0.01f);
}
