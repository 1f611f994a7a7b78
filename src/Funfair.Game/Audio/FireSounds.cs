using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>Fire and what fights it: burning horses, the extinguisher, fireworks, the flames reaching the player.</summary>
internal static class FireSounds
{
    /// <summary>
    /// A fire burning: a dark roar breathing slowly, a brighter flicker, and crackles and snaps scattered through
    /// it; three seconds that loop.
    /// </summary>
    public static AudioClip BurningFlame()
    {
        const float length = 3f;
        var s = Synth.Sound(A.AUDIO_BURNINGFLAME, Lean)
            .Add(Bed(Waveform.Noise, 0f, length, 0.5f).LowPass(500f).Tremolo(1f, 0.4f).Seed(2))
            .Add(Bed(Waveform.Noise, 90f, length, 0.3f).LowPass(300f).Tremolo(2f, 0.5f).Seed(3))
            .Add(Bed(Waveform.Noise, 0f, length, 0.1f).HighPass(1500f).LowPass(4000f).Tremolo(5f, 0.6f).Seed(4));
        var dice = new Dice(41);
        for (int i = 0; i < 45; i++)
        {
            float at = dice.Range(0f, length), decay = dice.Range(0.003f, 0.012f);
            s.Add(Struck(Waveform.Noise, 0f, at, decay, dice.Range(0.2f, 0.8f)).HighPass(1500f).Seed(dice.Seed()));
        }
        for (int i = 0; i < 6; i++)
            s.Add(Struck(Waveform.Noise, 0f, dice.Range(0f, length), 0.025f, dice.Range(0.6f, 1f)).LowPass(3000f).HighPass(300f).Seed(dice.Seed()));
        return s.Lasting(length).Looping().Normalize(0.7f).Build().Squeeze(1.5f);
    }

    /// <summary>A fire extinguisher spraying: a strong, steady hiss with a little flutter; loops.</summary>
    public static AudioClip SprayFireExtinguisher()
    {
        const float length = 1f;
        return Synth.Sound(A.AUDIO_SPRAYFIREEXTINGUISHER)
            .Add(Bed(Waveform.Noise, 0f, length, 0.6f).HighPass(2500f).LowPass(9000f).Seed(2))
            .Add(Bed(Waveform.Noise, 0f, length, 0.2f).HighPass(400f).LowPass(1500f).Tremolo(7f, 0.15f).Seed(3))
            .Add(Bed(Waveform.Noise, 60f, length, 0.1f).LowPass(200f).Seed(4))
            .Lasting(length)
            .Looping()
            .Normalize(0.65f)
            .Build();
    }

    /// <summary>A firework: the rocket's rising whistle, the bang, and the stars crackling as they fall.</summary>
    public static AudioClip Firework()
    {
        const float bang = 1.15f;
        var s = Synth.Sound(A.AUDIO_FIREWORK)
            .Add(new Tone(Waveform.Sine, 900f).For(1.1f).Sweep(2600f).Env(0.05f, 0f, 1f, 0.02f).Vibrato(9f, 0.3f).Volume(0.35f))
            .Add(new Tone(Waveform.Noise, 0f).For(1.1f).Env(0.1f, 0f, 1f, 0.05f).HighPass(3000f).Volume(0.06f).Seed(2))
            .Add(Struck(Waveform.Noise, 0f, bang, 0.5f, 1f).LowPass(6000f, 400f).Seed(3))
            .Add(Struck(Waveform.Sine, 70f, bang, 0.7f, 0.9f).Sweep(35f));
        var dice = new Dice(43);
        for (int i = 0; i < 30; i++)
        {
            float at = bang + 0.25f + dice.Range(0f, 1.4f);
            float fade = 1f - (at - bang) / 2f;
            s.Add(Struck(Waveform.Noise, 0f, at, dice.Range(0.003f, 0.01f), dice.Range(0.15f, 0.5f) * fade).HighPass(2000f).Seed(dice.Seed()));
        }
        return s.Echo(0.25f, 0.3f).Lasting(3.2f).Normalize(0.85f).Build();
    }

    /// <summary>Flames engulfing the player: a rising roar of fire, a deep whump and a sizzle.</summary>
    public static AudioClip FireAttackPlayer() => Synth.Sound(A.AUDIO_FIREATTACKPLAYER, Lean)
        .Add(new Tone(Waveform.Noise, 0f).For(1f).Env(0.3f, 0.6f, 0.5f, 0.5f).LowPass(400f, 3000f).Volume(1f).Seed(2))
        .Add(new Tone(Waveform.Noise, 70f).For(1.2f).Env(0.2f, 0.5f, 0.6f, 0.4f).LowPass(250f).Volume(0.5f).Seed(3))
        .Add(Struck(Waveform.Sine, 50f, 0.25f, 0.8f, 0.8f).Sweep(30f))
        .Add(new Tone(Waveform.Noise, 0f).At(0.3f).For(1f).Env(0.1f, 0.5f, 0.5f, 0.4f).HighPass(4000f).Tremolo(13f, 0.6f).Volume(0.2f).Seed(4))
        .Lasting(1.8f)
        .Normalize(0.9f)
        .Build().Squeeze(2f);
}
