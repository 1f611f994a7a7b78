using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>The monsters and what they throw: Deep's groans and roar, Joy's shriek, the scare sting, the lumps, the whack machine.</summary>
internal static class CreatureSounds
{
    /// <summary>Deep's eye opening: a low wet groan swelling, a squelch, and a thin glassy dissonance above it.</summary>
    public static AudioClip DeepOpenEyes() => Synth.Sound(A.AUDIO_DEEPOPENEYES, Lean)
        .Add(new Tone(Waveform.Saw, 55f).For(1.2f).Sweep(62f).Env(0.4f, 0.3f, 0.7f, 0.6f).Vibrato(3f, 0.5f).Drive(3f).LowPass(600f).Volume(0.55f))
        .Add(new Tone(Waveform.Saw, 82f).At(0.1f).For(1f).Sweep(90f).Env(0.4f, 0.3f, 0.6f, 0.5f).Vibrato(4.3f, 0.7f).Drive(3f).LowPass(500f).Volume(0.3f))
        .Add(new Tone(Waveform.Noise, 0f).At(0.1f).For(0.25f).Env(0.02f, 0.25f, 0f, 0.05f).LowPass(2000f, 300f).Volume(0.35f).Seed(3))
        .Add(new Tone(Waveform.Sine, 1244f).At(0.2f).For(1.2f).Env(0.3f, 0.5f, 0.4f, 0.5f).Fm(1.01f, 0.3f).Volume(0.07f))
        .Add(new Tone(Waveform.Sine, 1318f).At(0.2f).For(1.2f).Env(0.3f, 0.5f, 0.4f, 0.5f).Volume(0.06f))
        .Echo(0.2f, 0.3f)
        .Lasting(2f)
        .Normalize(0.8f)
        .Build();

    /// <summary>Deep's mouth opening: a gurgling growl, a hissing breath and wet clicks of its jaws.</summary>
    public static AudioClip DeepOpenMouth()
    {
        var s = Synth.Sound(A.AUDIO_DEEPOPENMOUTH, Lean)
            .Add(new Tone(Waveform.Saw, 80f).For(1.3f).Sweep(60f).Env(0.15f, 0.4f, 0.7f, 0.4f).Vibrato(8f, 0.8f).Drive(5f).LowPass(1200f, 500f).Volume(0.55f))
            .Add(new Tone(Waveform.Noise, 0f).At(0.1f).For(1.1f).Env(0.2f, 0.4f, 0.6f, 0.4f).HighPass(800f).LowPass(4000f).Volume(0.25f).Seed(4));
        var dice = new Dice(23);
        for (int i = 0; i < 7; i++)
            s.Add(Struck(Waveform.Noise, 0f, dice.Range(0f, 0.45f), 0.015f, dice.Range(0.3f, 0.6f)).LowPass(2500f).HighPass(400f).Seed(dice.Seed()));
        return s.Echo(0.17f, 0.25f).Lasting(1.8f).Normalize(0.8f).Build();
    }

    /// <summary>Deep attacking: a huge falling roar, two growling throats, breath, and a blow underneath.</summary>
    public static AudioClip DeepAttack() => Synth.Sound(A.AUDIO_DEEPATTACK, Lean)
        .Add(new Tone(Waveform.Saw, 160f).For(1.4f).Sweep(80f).Env(0.1f, 0.4f, 0.75f, 0.5f).Vibrato(7f, 0.7f).Drive(5f).LowPass(2500f, 900f).Volume(0.45f))
        .Add(new Tone(Waveform.Saw, 164f).At(0.03f).For(1.35f).Sweep(78f).Env(0.12f, 0.4f, 0.7f, 0.5f).Vibrato(5.3f, 0.9f).Drive(5f).LowPass(2200f, 800f).Volume(0.35f))
        .Add(new Tone(Waveform.Saw, 330f).For(1.2f).Sweep(160f).Env(0.08f, 0.4f, 0.6f, 0.4f).Vibrato(9f, 0.8f).Drive(3f).HighPass(500f).LowPass(2800f).Volume(0.45f))
        .Add(new Tone(Waveform.Noise, 300f).For(1.4f).Sweep(140f).Env(0.1f, 0.4f, 0.6f, 0.5f).HighPass(200f).Volume(0.3f).Seed(3))
        .Add(new Tone(Waveform.Noise, 0f).For(1.3f).Env(0.15f, 0.4f, 0.5f, 0.5f).HighPass(600f).LowPass(3500f).Volume(0.3f).Seed(5))
        .Add(Struck(Waveform.Sine, 55f, 0f, 0.8f, 0.3f).Sweep(35f))
        .Echo(0.14f, 0.3f)
        .Lasting(2.3f)
        .Normalize(0.9f)
        .Build().Squeeze(1.5f);

    /// <summary>
    /// The jump scare: a loud stab of clashing notes with a hard attack, a burst of noise, a deep hit and a
    /// shrieking top, all driven hot.
    /// </summary>
    public static AudioClip Jumpscare()
    {
        var s = Synth.Sound(A.AUDIO_JUMPSCARE, Lean);
        foreach (var note in (ReadOnlySpan<string>)["F#3", "G3", "C4", "C#4", "F#4", "G5"])
        {
            float f = Synth.Note(note);
            s.Add(new Tone(Waveform.Saw, f).For(0.6f).Env(0.004f, 0.4f, 0.45f, 0.6f).Vibrato(6f, 0.15f).Volume(0.22f))
             .Add(new Tone(Waveform.Saw, f * 1.008f).For(0.6f).Env(0.004f, 0.4f, 0.45f, 0.6f).Volume(0.18f));
        }
        return s.Add(Struck(Waveform.Noise, 0f, 0f, 0.35f, 0.8f).HighPass(1200f).Seed(3))
            .Add(Struck(Waveform.Sine, 70f, 0f, 0.6f, 0.45f).Sweep(35f))
            .Add(new Tone(Waveform.Saw, 2800f).For(0.7f).Env(0.01f, 0.5f, 0.4f, 0.4f).Vibrato(9f, 0.6f).LowPass(5000f).Volume(0.12f))
            .Add(new Tone(Waveform.Saw, 2960f).For(0.7f).Env(0.01f, 0.5f, 0.4f, 0.4f).Vibrato(7f, 0.6f).LowPass(5000f).Volume(0.1f))
            .LowPass(7000f)
            .Drive(3f)
            .Echo(0.12f, 0.25f)
            .Lasting(1.6f)
            .Normalize(0.95f)
            .Build();
    }

    /// <summary>Joy landing in the road: a heavy thud that shakes the ground and a rising, wavering shriek.</summary>
    public static AudioClip JoyRoad() => Synth.Sound(A.AUDIO_JOYROAD, Lean)
        .Thump(0f, 60f, 0.5f, 1f, 2)
        .Add(Rumble(0f, 0.4f, 40f, 0.5f, 3, edge: 0.4f))
        .Add(new Tone(Waveform.Saw, 700f).At(0.15f).For(0.6f).Sweep(1300f).Env(0.05f, 0.3f, 0.7f, 0.3f).Vibrato(12f, 1f).Drive(2f).HighPass(400f).LowPass(5000f).Volume(0.3f))
        .Add(new Tone(Waveform.Noise, 0f).At(0.15f).For(0.6f).Env(0.05f, 0.3f, 0.5f, 0.3f).HighPass(1500f).LowPass(6000f).Volume(0.15f).Seed(4))
        .Echo(0.15f, 0.3f)
        .Lasting(1.4f)
        .Normalize(0.85f)
        .Build();

    /// <summary>A fence panel smashed by Joy: the wood cracking, then planks clattering down.</summary>
    public static AudioClip JoyStabFence()
    {
        var s = Synth.Sound(A.AUDIO_JOYSTABFENCE)
            .Add(Struck(Waveform.Noise, 0f, 0f, 0.05f, 0.9f).LowPass(3500f).Seed(2))
            .Add(Struck(Waveform.Noise, 0f, 0.02f, 0.04f, 0.7f).LowPass(3000f).Seed(3))
            .Add(Struck(Waveform.Noise, 0f, 0.05f, 0.06f, 0.6f).LowPass(2500f).Seed(4))
            .Thump(0f, 220f, 0.08f, 0.8f, 5)
            .Add(Struck(Waveform.Triangle, 400f, 0f, 0.05f, 0.3f));
        var dice = new Dice(29);
        for (int i = 0; i < 5; i++)
        {
            float at = 0.15f + i * 0.1f + dice.Range(0f, 0.05f), hz = dice.Range(250f, 450f), gain = 0.5f / (1f + i * 0.4f);
            s.Thump(at, hz, 0.05f, gain, dice.Seed()).Add(Struck(Waveform.Triangle, hz * 1.6f, at, 0.04f, gain * 0.4f));
        }
        return s.Lasting(0.9f).Normalize(0.85f).Build().Squeeze(2f);
    }

    /// <summary>The pipe firing a lump: a pneumatic thoomp and the lump whooshing out.</summary>
    public static AudioClip StyrofoamLumpFly() => Synth.Sound(A.AUDIO_STYROFOAMLUMPFLY)
        .Thump(0f, 110f, 0.12f, 0.8f, 2)
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.25f, 0.5f).LowPass(2500f, 600f).Seed(3))
        .Whoosh(0.08f, 0.45f, 800f, 2400f, 0.7f, seed: 4)
        .Lasting(0.7f)
        .Normalize(0.8f)
        .Build();

    /// <summary>The big lump's final attack: it rushes in and hits the camera with a heavy, squeaky splat.</summary>
    public static AudioClip StyrofoamLumpAttack() => Synth.Sound(A.AUDIO_STYROFOAMLUMPATTACK)
        .Whoosh(0f, 0.95f, 300f, 3000f, 0.9f, seed: 2)
        .Add(Struck(Waveform.Noise, 0f, 0.95f, 0.3f, 0.9f).LowPass(1500f).Seed(3))
        .Add(Struck(Waveform.Sine, 90f, 0.95f, 0.4f, 0.9f).Sweep(40f))
        .Add(Struck(Waveform.Noise, 1800f, 0.97f, 0.2f, 0.25f).HighPass(1000f).Seed(4))
        .Squeak(1f, 0.15f, 1700f, 1300f, 0.12f)
        .Lasting(1.5f)
        .Normalize(0.85f)
        .Build();

    /// <summary>A worm whacked in the machine: a mallet bonk and a squeal.</summary>
    public static AudioClip DeepSmasher() => Synth.Sound(A.AUDIO_DEEPSMASHER)
        .Thump(0f, 240f, 0.08f, 0.8f, 2)
        .Add(Struck(Waveform.Triangle, 480f, 0f, 0.05f, 0.3f))
        .Add(new Tone(Waveform.Sine, 1200f).At(0.03f).For(0.15f).Sweep(1800f).Env(0.01f, 0.1f, 0.6f, 0.06f).Vibrato(20f, 1.5f).Volume(0.35f))
        .Lasting(0.4f)
        .Normalize(0.8f)
        .Build();

    /// <summary>A bomb whacked in the machine: an explosion with a deep boom and a crackling tail.</summary>
    public static AudioClip BoomSmasher()
    {
        var s = Synth.Sound(A.AUDIO_BOOMSMASHER)
            .Add(Struck(Waveform.Noise, 0f, 0f, 0.9f, 1f).LowPass(6000f, 200f).Seed(2))
            .Add(Rumble(0f, 0.1f, 80f, 0.8f, 3).Env(0.002f, 1.2f, 0f, 0.1f).For(1.2f))
            .Add(Struck(Waveform.Sine, 60f, 0f, 0.9f, 0.9f).Sweep(30f));
        var dice = new Dice(31);
        for (int i = 0; i < 12; i++)
            s.Add(Struck(Waveform.Noise, 0f, dice.Range(0.2f, 1.1f), dice.Range(0.004f, 0.01f), dice.Range(0.1f, 0.3f)).HighPass(2000f).Seed(dice.Seed()));
        return s.Drive(1.5f).Lasting(1.6f).Normalize(0.9f).Build();
    }
}
