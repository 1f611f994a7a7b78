using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>Sounds that tell the player how they did: clicks, right and wrong, pick-ups, pings, win and lose.</summary>
internal static class FeedbackSounds
{
    /// <summary>The interface click: a short, soft tap.</summary>
    public static AudioClip Click() => Synth.Sound("Click")
        .Add(Struck(Waveform.Square, 2100f, 0f, 0.006f, 0.5f).LowPass(5000f))
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.01f, 0.35f).HighPass(2500f).Seed(3))
        .Add(Struck(Waveform.Sine, 620f, 0f, 0.025f, 0.35f).Sweep(300f))
        .Lasting(0.06f)
        .Normalize(0.8f)
        .Build();

    /// <summary>A big plastic button in the world: a low press, a clack, and the spring letting it back up.</summary>
    public static AudioClip ClickButton3D() => Synth.Sound(A.AUDIO_CLICKBUTTON3D)
        .Thump(0f, 170f, 0.08f, 0.8f, seed: 4)
        .Add(Struck(Waveform.Square, 1050f, 0.004f, 0.014f, 0.35f).LowPass(3000f))
        .Tick(0f, 2500f, 0.4f, seed: 5)
        .Thump(0.1f, 260f, 0.04f, 0.3f, seed: 6)
        .Tick(0.1f, 3200f, 0.25f, seed: 7)
        .Lasting(0.2f)
        .Normalize(0.8f)
        .Build();

    /// <summary>The refusal: two low, beating, harsh buzzes.</summary>
    public static AudioClip Wrong()
    {
        var s = Synth.Sound(A.AUDIO_WRONG);
        foreach (float at in (ReadOnlySpan<float>)[0f, 0.2f])
        {
            s.Add(Held(Waveform.Square, 110f, at, 0.15f, 0.5f, 0.005f))
             .Add(Held(Waveform.Saw, 116.5f, at, 0.15f, 0.45f, 0.005f))
             .Add(Held(Waveform.Square, 55f, at, 0.15f, 0.3f, 0.005f));
        }
        return s.LowPass(2400f).Drive(2.5f).Lasting(0.4f).Normalize(0.8f).Build();
    }

    /// <summary>Success: three bell notes climbing a major chord.</summary>
    public static AudioClip Correct() => Synth.Sound(A.AUDIO_CORRECT)
        .Bell(0f, Synth.Note("G5"), 0.45f, 0.4f, metal: 0.6f)
        .Bell(0.09f, Synth.Note("C6"), 0.5f, 0.4f, metal: 0.6f)
        .Bell(0.18f, Synth.Note("E6"), 0.75f, 0.45f, metal: 0.6f)
        .Lasting(1f)
        .Normalize(0.8f)
        .Build();

    /// <summary>Picking something up: a quick upward blip and a sparkle.</summary>
    public static AudioClip PickItem() => Synth.Sound(A.AUDIO_PICKITEM)
        .Add(Held(Waveform.Triangle, Synth.Note("D6"), 0f, 0.06f, 0.4f, 0.003f).Sweep(Synth.Note("A6")))
        .Bell(0.06f, Synth.Note("A6"), 0.25f, 0.35f, metal: 0.4f)
        .Bell(0.1f, Synth.Note("E7"), 0.2f, 0.15f, metal: 0.3f)
        .Lasting(0.38f)
        .Normalize(0.75f)
        .Build();

    /// <summary>A lost tool put back within reach: a rising shimmer, then a light double knock as it lands.</summary>
    public static AudioClip ItemBack() => Synth.Sound(A.AUDIO_ITEMBACK)
        .Add(Held(Waveform.Triangle, Synth.Note("A5"), 0f, 0.18f, 0.25f, 0.02f).Sweep(Synth.Note("E6")))
        .Bell(0.12f, Synth.Note("E6"), 0.3f, 0.25f, metal: 0.5f)
        .Thump(0.22f, 220f, 0.06f, 0.5f, 7).Thump(0.3f, 260f, 0.04f, 0.3f, 8)
        .Lasting(0.6f)
        .Normalize(0.75f)
        .Build();

    /// <summary>A phone notification: two round, bright pings a fourth apart.</summary>
    public static AudioClip NotificationPopup()
    {
        static Tone Ping(float hz, float at) => Struck(Waveform.Sine, hz, at, 0.35f, 0.5f).Fm(4f, 0.5f);
        return Synth.Sound(A.AUDIO_NOTIFICATIONPOPUP)
            .Add(Ping(Synth.Note("B5"), 0f)).Add(Struck(Waveform.Sine, Synth.Note("B5"), 0f, 0.4f, 0.3f))
            .Add(Ping(Synth.Note("E6"), 0.12f)).Add(Struck(Waveform.Sine, Synth.Note("E6"), 0.12f, 0.5f, 0.3f))
            .Add(Struck(Waveform.Sine, Synth.Note("E7"), 0.12f, 0.15f, 0.08f))
            .Lasting(0.7f)
            .Normalize(0.75f)
            .Build();
    }

    /// <summary>A star lamp lighting up: a quick twinkling run with a shimmer.</summary>
    public static AudioClip ActiveStar()
    {
        var s = Synth.Sound(A.AUDIO_ACTIVESTAR);
        ReadOnlySpan<string> run = ["G6", "C7", "E7", "G7"];
        for (int i = 0; i < run.Length; i++) s.Bell(i * 0.04f, Synth.Note(run[i]), 0.35f, 0.25f, metal: 0.3f);
        return s
            .Add(new Tone(Waveform.Noise, 0f).For(0.3f).Env(0.05f, 0.3f, 0f, 0.05f).HighPass(6000f).Tremolo(22f, 0.8f).Volume(0.08f).Seed(12))
            .Add(new Tone(Waveform.Sine, Synth.Note("G5")).For(0.3f).Env(0.08f, 0.3f, 0.3f, 0.2f).Volume(0.15f))
            .Lasting(0.8f)
            .Normalize(0.9f)
            .Build();
    }

    /// <summary>The whack machine's countdown: three equal beeps a second apart, then a higher, longer "go".</summary>
    public static AudioClip Countdown321()
    {
        var s = Synth.Sound(A.AUDIO_321DEEPSMASHER);
        for (int i = 0; i < 3; i++) s.Beep(i, 880f, 0.18f, 0.5f);
        return s.Beep(3f, 1760f, 0.5f, 0.45f).Beep(3f, 2217f, 0.5f, 0.25f)
            .Lasting(3.6f)
            .Normalize(0.75f)
            .Build();
    }

    /// <summary>A round of the pipe puzzle done right: a spring boing with a happy arpeggio on top.</summary>
    public static AudioClip CorrectJumpingCushion()
    {
        var s = Synth.Sound(A.AUDIO_CORRECTJUMPINGCUSHION)
            .Add(new Tone(Waveform.Sine, 300f).For(0.25f).Sweep(900f).Env(0.005f, 0.3f, 0f, 0.05f).Vibrato(16f, 1.2f).Volume(0.45f));
        ReadOnlySpan<string> up = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < up.Length; i++)
            s.Add(Struck(Waveform.Triangle, Synth.Note(up[i]), 0.1f + 0.07f * i, 0.3f, 0.3f));
        return s.Lasting(0.8f).Normalize(0.75f).Build();
    }

    /// <summary>The first wrong answer of the pipe puzzle: a falling "uh-oh" on a rough reed.</summary>
    public static AudioClip WrongFirstStyrofoamLump() => Synth.Sound(A.AUDIO_WRONGFIRSTSTYROFOAMLUMP)
        .Add(Held(Waveform.Square, Synth.Note("G4"), 0f, 0.17f, 0.45f, 0.008f).Vibrato(6f, 0.2f))
        .Add(Held(Waveform.Saw, Synth.Note("G3"), 0f, 0.17f, 0.3f, 0.008f))
        .Add(Held(Waveform.Square, Synth.Note("Eb4"), 0.22f, 0.35f, 0.45f, 0.008f).Sweep(Synth.Note("D4")).Vibrato(6f, 0.3f))
        .Add(Held(Waveform.Saw, Synth.Note("Eb3"), 0.22f, 0.35f, 0.3f, 0.008f).Sweep(Synth.Note("D3")))
        .LowPass(1800f)
        .Drive(2f)
        .Lasting(0.7f)
        .Normalize(0.8f)
        .Build();

    /// <summary>The second wrong answer: three falling, harsher tones over a growl, more urgent than the first.</summary>
    public static AudioClip WrongSecondStyrofoamLump()
    {
        var s = Synth.Sound(A.AUDIO_WRONGSECONDSTYROFOAMLUMP);
        ReadOnlySpan<float> steps = [330f, 277f, 220f];
        for (int i = 0; i < steps.Length; i++)
        {
            float at = i * 0.22f, len = i == 2 ? 0.4f : 0.16f;
            s.Add(Held(Waveform.Saw, steps[i], at, len, 0.45f, 0.006f))
             .Add(Held(Waveform.Square, steps[i] * 1.02f, at, len, 0.35f, 0.006f));
        }
        return s.Add(Held(Waveform.Saw, 55f, 0f, 0.9f, 0.3f, 0.02f))
            .LowPass(2000f)
            .Drive(3f)
            .Lasting(1f)
            .Normalize(0.8f)
            .Build();
    }

    /// <summary>A map won: a brass fanfare up a major chord to a held top note, a drum under it and bells over it.</summary>
    public static AudioClip WinScreen()
    {
        static Tone Brass(float hz, float at, float len, float gain) =>
            new Tone(Waveform.Saw, hz).At(at).For(len).Env(0.02f, 0.1f, 0.8f, 0.15f).LowPass(2600f).Vibrato(5.5f, len > 0.5f ? 0.2f : 0f).Volume(gain);
        var s = Synth.Sound(A.AUDIO_WINSCREEN)
            .Add(Brass(Synth.Note("C5"), 0f, 0.11f, 0.35f))
            .Add(Brass(Synth.Note("E5"), 0.13f, 0.11f, 0.35f))
            .Add(Brass(Synth.Note("G5"), 0.26f, 0.11f, 0.35f))
            .Add(Brass(Synth.Note("C6"), 0.39f, 0.9f, 0.4f));
        foreach (var note in (ReadOnlySpan<string>)["C4", "E4", "G4"])
            s.Add(Brass(Synth.Note(note), 0.39f, 0.9f, 0.18f));
        return s.Thump(0f, 90f, 0.3f, 0.5f).Thump(0.39f, 80f, 0.5f, 0.7f)
            .Bell(0.4f, Synth.Note("G6"), 0.8f, 0.15f).Bell(0.55f, Synth.Note("C7"), 0.8f, 0.12f)
            .Echo(0.15f, 0.25f)
            .Lasting(2.2f)
            .Build()
            .Squeeze(1.2f, 0.95f);
    }

    /// <summary>A run lost: a deep blow, a diminished chord sagging in pitch, and a far-off bell.</summary>
    public static AudioClip LoseScreen()
    {
        var s = Synth.Sound(A.AUDIO_LOSESCREEN, Lean)
            .Add(Struck(Waveform.Sine, 62f, 0f, 1.5f, 0.8f).Sweep(30f))
            .Add(Rumble(0f, 0.6f, 50f, 0.5f, 21).Env(0.005f, 0.8f, 0f, 0.1f));
        foreach (var note in (ReadOnlySpan<string>)["E3", "G3", "Bb3", "Db4"])
        {
            float f = Synth.Note(note);
            s.Add(new Tone(Waveform.Saw, f).At(0.05f).For(2f).Sweep(f * 0.94f).Env(0.12f, 0.6f, 0.6f, 0.8f).LowPass(1400f, 500f).Volume(0.16f))
             .Add(new Tone(Waveform.Saw, f * 1.006f).At(0.05f).For(2f).Sweep(f * 0.935f).Env(0.15f, 0.6f, 0.6f, 0.8f).LowPass(1400f, 500f).Volume(0.12f));
        }
        return s.Add(Struck(Waveform.Sine, Synth.Note("E5"), 0.3f, 2.2f, 0.15f).Fm(2.76f, 1.2f))
            .Echo(0.3f, 0.3f)
            .Lasting(3f)
            .Normalize(0.8f)
            .Build();
    }
}
