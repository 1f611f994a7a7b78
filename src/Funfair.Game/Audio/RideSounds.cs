using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>The rides and their games: bumper-car knocks, tennis balls and tin cans, and the carousel's collapse.</summary>
internal static class RideSounds
{
    /// <summary>
    /// Two bumper cars meeting, whoever drives them: the rubber rings squashing together with a hollow body knock
    /// and a rattle of the frame. The named sounds of a scoring ram play over it.
    /// </summary>
    public static AudioClip CarCrash() => Synth.Sound(GameSounds.CarCrashName)
        .Thump(0f, 75f, 0.16f, 1f, 5)
        .Add(Struck(Waveform.Sine, 140f, 0f, 0.12f, 0.7f).Sweep(60f))
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.06f, 0.45f).LowPass(1800f).Seed(6))
        .Add(Struck(Waveform.Noise, 0f, 0.03f, 0.12f, 0.25f).LowPass(4000f).HighPass(900f).Tremolo(28f, 0.7f).Seed(7))
        .Lasting(0.45f)
        .Normalize(0.8f)
        .Build();

    /// <summary>The player's car bumping a rival: a rubbery bonk and a bright two-note ding.</summary>
    public static AudioClip CarCrashedCorrect() => Synth.Sound(A.AUDIO_CARCRASHEDCORRECT)
        .Add(Struck(Waveform.Sine, 180f, 0f, 0.15f, 0.8f).Sweep(90f))
        .Thump(0f, 120f, 0.1f, 0.5f, 2)
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.03f, 0.3f).LowPass(3000f).Seed(3))
        .Add(Struck(Waveform.Triangle, Synth.Note("G6"), 0.08f, 0.2f, 0.3f))
        .Add(Struck(Waveform.Triangle, Synth.Note("C7"), 0.14f, 0.3f, 0.3f))
        .Lasting(0.6f)
        .Normalize(0.8f)
        .Build();

    /// <summary>The player's car rammed from behind: a heavy crunch and a sagging "bwomp".</summary>
    public static AudioClip CarCrashedWrong() => Synth.Sound(A.AUDIO_CARCRASHEDWRONG)
        .Thump(0f, 90f, 0.2f, 1f, 2)
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.15f, 0.6f).LowPass(2500f).Seed(3))
        .Add(Held(Waveform.Square, 300f, 0.08f, 0.3f, 0.3f, 0.01f).Sweep(150f).LowPass(1200f))
        .Lasting(0.6f)
        .Normalize(0.85f)
        .Build();

    /// <summary>A tennis ball knocking tin cans over: thin clattering metal and a bounce or two.</summary>
    public static AudioClip TennisBallColliderCan(string name, float pitch, int seed)
    {
        var s = Synth.Sound(name)
            .Thump(0f, 300f, 0.04f, 0.35f, seed);
        var dice = new Dice(seed);
        float at = 0f;
        for (int i = 0; i < 5; i++)
        {
            s.Clang(at, pitch * dice.Range(0.85f, 1.3f), 0.25f / (1f + i * 0.4f), 0.5f / (1f + i * 0.5f), dice.Seed());
            at += dice.Range(0.04f, 0.12f);
        }
        return s.Lasting(0.7f).Build().Squeeze(1.5f);
    }

    /// <summary>A ball thrown: a quick swoosh of the arm and the ball cutting the air.</summary>
    public static AudioClip ThrowTennisBall(string name, float seconds, float bright, int seed) => Synth.Sound(name)
        .Whoosh(0f, seconds, 500f, bright, 0.8f, seed)
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.04f, 0.2f).LowPass(900f).Seed(seed + 1))
        .Lasting(seconds + 0.05f)
        .Normalize(0.7f)
        .Build();

    /// <summary>A ball rolling over a wooden board: a low rumble with the beat of the ball turning; loops.</summary>
    public static AudioClip TennisBallRolling()
    {
        const float length = 1f;
        var s = Synth.Sound(A.AUDIO_TENNISBALLROLLING)
            .Add(Bed(Waveform.Noise, 120f, length, 0.5f).LowPass(500f).Seed(2))
            .Add(Bed(Waveform.Noise, 0f, length, 0.35f).LowPass(900f).HighPass(150f).Tremolo(8f, 0.5f).Seed(3));
        for (int i = 0; i < 8; i++) s.Add(Struck(Waveform.Noise, 0f, i / 8f, 0.01f, 0.12f).LowPass(1500f).Seed(10 + i));
        return s.Lasting(length).Looping().Normalize(0.6f).Build();
    }

    /// <summary>
    /// The carousel collapsing: the frame groaning and cracking, the crash, the organ's chord sagging and dying,
    /// debris raining down and a last boom as it hits the floor below.
    /// </summary>
    public static AudioClip HorseCarouselCollapse()
    {
        var s = Synth.Sound(A.AUDIO_HORSECAROUSELCOLLAPSE, Lean)
            .Creak(0f, 1f, 30f, 18f, 1.2f, band: 0.7f)
            .Add(Struck(Waveform.Noise, 0f, 0.4f, 0.05f, 0.6f).LowPass(3500f).Seed(2))
            .Add(Struck(Waveform.Noise, 0f, 0.7f, 0.05f, 0.7f).LowPass(3500f).Seed(3));
        const float crash = 1f;
        s.Add(Struck(Waveform.Noise, 0f, crash, 1.5f, 1f).LowPass(5000f, 300f).Seed(4))
         .Add(Struck(Waveform.Sine, 55f, crash, 1f, 0.9f).Sweep(30f))
         .Add(Rumble(crash, 2f, 40f, 0.45f, 5, edge: 0.6f));
        foreach (var note in (ReadOnlySpan<string>)["G4", "B4", "D5"])
        {
            float f = Synth.Note(note);
            s.Add(new Tone(Waveform.Square, f).At(crash).For(1.5f).Sweep(f * 0.6f).PulseWidth(0.3f).Env(0.01f, 0.5f, 0.5f, 0.3f)
                .Vibrato(6f, 0.4f).LowPass(2000f).Volume(0.08f));
        }
        var dice = new Dice(37);
        for (int i = 0; i < 14; i++)
        {
            float at = crash + 0.1f + dice.Range(0f, 1.9f), gain = dice.Range(0.1f, 0.3f);
            if (i % 2 == 0) s.Clang(at, dice.Range(250f, 900f), dice.Range(0.15f, 0.4f), gain, dice.Seed());
            else s.Thump(at, dice.Range(150f, 350f), 0.06f, gain * 1.5f, dice.Seed());
        }
        return s.Thump(2.5f, 55f, 0.7f, 1f, 6).Clang(2.5f, 140f, 0.8f, 0.35f, 7)
            .Echo(0.16f, 0.3f)
            .Lasting(3.6f)
            .Normalize(0.9f)
            .Build().Squeeze(2.5f);
    }

    /// <summary>
    /// The great horse let go onto the dinosaur: the ramp's hydraulics hiss, the horse drops, and one heavy blow of
    /// wood on metal with the animatronic's frame crumpling and sparking under it. Shorter and lower than the
    /// carousel's collapse, so the two are not taken for one another.
    /// </summary>
    public static AudioClip HorseCrushDinosaur()
    {
        var s = Synth.Sound(A.AUDIO_HORSECRUSHDINOSAUR, Lean)
            .Add(Struck(Waveform.Noise, 0f, 0f, 0.5f, 0.25f).LowPass(6000f, 2500f).Seed(11));
        const float blow = 0.55f;
        s.Add(Struck(Waveform.Sine, 48f, blow, 0.9f, 1f).Sweep(28f))
         .Add(Struck(Waveform.Noise, 0f, blow, 0.6f, 0.8f).LowPass(2500f, 200f).Seed(12))
         .Add(Rumble(blow, 1f, 30f, 0.4f, 13, edge: 0.4f));
        var dice = new Dice(41);
        for (int i = 0; i < 8; i++)
        {
            float at = blow + 0.05f + dice.Range(0f, 0.8f), gain = dice.Range(0.1f, 0.3f);
            if (i % 2 == 0) s.Clang(at, dice.Range(400f, 1200f), dice.Range(0.1f, 0.3f), gain, dice.Seed());
            else s.Thump(at, dice.Range(120f, 260f), 0.05f, gain * 1.5f, dice.Seed());
        }
        return s.Thump(blow, 70f, 0.5f, 1f, 14)
            .Echo(0.12f, 0.25f)
            .Lasting(2.2f)
            .Normalize(0.9f)
            .Build().Squeeze(2.5f);
    }
}
