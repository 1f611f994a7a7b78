using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>The player's own body: footsteps, the jump, the slide and the bounce cushions.</summary>
internal static class MovementSounds
{
    /// <summary>Seconds between footfalls: a brisk walk, about what the player's 5 m/s stride looks like.</summary>
    const float Stride = 0.4f;

    /// <summary>
    /// Four footfalls on a hard floor that loop while the player walks. Left and right feet differ a little in
    /// weight and grit so the loop does not sound like one sample repeated.
    /// </summary>
    public static AudioClip Step()
    {
        var s = Synth.Sound(A.AUDIO_STEP);
        // Heel, then the rest of the sole a moment later. The knock sits around 150-300 Hz rather than lower, so it
        // still reads as a footfall on small speakers.
        ReadOnlySpan<float> heel = [165f, 150f, 172f, 155f];
        ReadOnlySpan<float> weight = [0.7f, 0.6f, 0.68f, 0.58f];
        for (int i = 0; i < 4; i++)
        {
            float at = i * Stride;
            s.Add(Struck(Waveform.Sine, heel[i], at, 0.05f, weight[i]).Sweep(heel[i] * 0.5f))
             .Add(Struck(Waveform.Triangle, heel[i] * 2f, at, 0.025f, 0.2f))
             .Add(Struck(Waveform.Noise, 0f, at, 0.06f, 0.55f).HighPass(300f).LowPass(3000f, 600f).Seed(11 + i))
             .Add(Struck(Waveform.Noise, 0f, at + 0.05f, 0.02f, 0.3f).HighPass(2000f).LowPass(7000f).Seed(31 + i))
             .Add(Struck(Waveform.Noise, 0f, at + 0.06f, 0.05f, 0.25f).HighPass(200f).LowPass(1200f).Seed(41 + i));
        }
        return s.Echo(0.045f, 0.12f).Lasting(4 * Stride).Looping().Normalize(0.6f).Build();
    }

    /// <summary>Take-off: a scuff of the shoes, a push off the floor and air rushing past.</summary>
    public static AudioClip Jump() => Synth.Sound(A.AUDIO_JUMP)
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.08f, 0.5f).LowPass(2200f, 500f).Seed(2))
        .Add(Struck(Waveform.Sine, 140f, 0f, 0.08f, 0.6f).Sweep(70f))
        .Whoosh(0.02f, 0.3f, 500f, 2600f, 0.8f, seed: 3)
        .Lasting(0.4f)
        .Normalize(0.65f)
        .Build();

    /// <summary>Riding a slide: a steady rush of air and the rumble of the chute, swelling slowly; loops.</summary>
    public static AudioClip MoveSlide()
    {
        const float length = 2f;
        return Synth.Sound(A.AUDIO_MOVESLIDE)
            .Add(Bed(Waveform.Noise, 0f, length, 0.5f).LowPass(1400f).HighPass(200f).Tremolo(1f, 0.35f).Seed(5))
            .Add(Bed(Waveform.Noise, 80f, length, 0.35f).LowPass(300f).Tremolo(3f, 0.4f).Seed(6))
            .Add(Bed(Waveform.Noise, 0f, length, 0.08f).HighPass(3500f).Tremolo(2f, 0.5f).Seed(7))
            .Lasting(length)
            .Looping()
            .Normalize(0.6f)
            .Build();
    }

    /// <summary>A bounce cushion: a soft landing and a springy "boing" that climbs and wobbles.</summary>
    public static AudioClip JumpingCushion(string name, float from, float to, float wobble) => Synth.Sound(name)
        .Add(Struck(Waveform.Noise, 0f, 0f, 0.15f, 0.5f).LowPass(450f).Seed(8))
        .Add(Struck(Waveform.Sine, 70f, 0f, 0.15f, 0.5f).Sweep(45f))
        .Add(new Tone(Waveform.Sine, from).At(0.02f).For(0.5f).Sweep(to).Env(0.004f, 0.5f, 0f, 0.05f).Vibrato(wobble, 2f).Volume(0.5f))
        .Add(new Tone(Waveform.Triangle, from * 2f).At(0.02f).For(0.3f).Sweep(to * 2f).Env(0.004f, 0.3f, 0f, 0.05f).Vibrato(wobble, 2f).Volume(0.15f))
        .Lasting(0.6f)
        .Normalize(0.75f)
        .Build();
}
