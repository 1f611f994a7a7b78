using Funfair.Engine.Audio;

namespace Funfair.Game.Audio;

/// <summary>
/// The pieces the game's sound recipes are put together from: struck and held notes, thumps, clangs, ticks,
/// creaks, squeaks, whooshes, hisses and rumbles. Each adds its tones to a clip being built.
/// </summary>
internal static class SoundParts
{
    /// <summary>Sample rate of short, bright effects.</summary>
    public const int Fine = Synth.DefaultSampleRate;

    /// <summary>Sample rate of long clips and music: half the work at start, and they hold nothing above 11 kHz.</summary>
    public const int Lean = 22050;

    /// <summary>A struck note that dies away over <paramref name="decay"/> seconds; a sweep glides over that time.</summary>
    public static Tone Struck(Waveform wave, float hz, float at, float decay, float gain) =>
        new Tone(wave, hz).At(at).For(decay).Env(Envelope.Pluck(decay)).Volume(gain);

    /// <summary>A note held at one level for <paramref name="seconds"/>, faded in and out over <paramref name="edge"/>.</summary>
    public static Tone Held(Waveform wave, float hz, float at, float seconds, float gain, float edge = 0.01f) =>
        new Tone(wave, hz).At(at).For(seconds).Env(new Envelope(edge, 0f, 1f, edge)).Volume(gain);

    /// <summary>
    /// A layer that sounds through the whole of a loop of <paramref name="seconds"/>. It starts half-way in, and its
    /// fade-out, wrapped round, lies over its own fade-in, so nothing starts or stops at the loop's seam and its
    /// filters have long settled there. Pitches and wobbles need whole numbers of cycles per loop to meet themselves.
    /// </summary>
    public static Tone Bed(Waveform wave, float hz, float seconds, float gain, float edge = 0.1f) =>
        new Tone(wave, hz).At(seconds * 0.5f).For(seconds).Env(new Envelope(edge, 0f, 1f, edge)).Volume(gain);

    /// <summary>A dull blow: a falling low sine and a puff of dark noise (feet, bodies, boxes, landings).</summary>
    public static SoundBuilder Thump(this SoundBuilder s, float at, float hz, float decay, float gain, int seed = 1) =>
        s.Add(Struck(Waveform.Sine, hz, at, decay, gain).Sweep(hz * 0.5f))
         .Add(Struck(Waveform.Noise, 0f, at, decay * 0.6f, gain * 0.6f).LowPass(hz * 8f, hz * 2f).Seed(seed));

    /// <summary>
    /// Struck metal: the inharmonic modes of a free bar (1, 2.76, 5.40, 8.93 times the pitch), the high ones dying
    /// first, and a bright edge of noise. Low pitches and long decays make iron, high and short make tin.
    /// </summary>
    public static SoundBuilder Clang(this SoundBuilder s, float at, float hz, float decay, float gain, int seed = 1)
    {
        ReadOnlySpan<float> ratio = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> level = [1f, 0.6f, 0.35f, 0.2f];
        for (int k = 0; k < ratio.Length; k++)
        {
            float f = hz * ratio[k];
            if (f > s.SampleRate * 0.42f) break;
            s.Add(Struck(Waveform.Sine, f, at, decay / (1f + 0.8f * k), gain * level[k]).Fm(1.41f, 0.5f));
        }
        return s.Add(Struck(Waveform.Noise, 0f, at, 0.015f, gain * 0.45f).HighPass(2000f).Seed(seed));
    }

    /// <summary>A tiny sharp click: latches, ratchet teeth, lock pins, shutter blades.</summary>
    public static SoundBuilder Tick(this SoundBuilder s, float at, float hz, float gain, int seed = 1) =>
        s.Add(Struck(Waveform.Noise, 0f, at, 0.007f, gain).HighPass(hz).Seed(seed))
         .Add(Struck(Waveform.Square, hz * 0.5f, at, 0.005f, gain * 0.35f).LowPass(hz * 2f));

    /// <summary>
    /// A hinge groan: a train of stick-slip pulses whose rate glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> and wanders, heard through the band of the door's wood or metal
    /// (<paramref name="band"/> 1 is a wooden door; below 1 darker and heavier).
    /// </summary>
    public static SoundBuilder Creak(this SoundBuilder s, float at, float seconds, float fromHz, float toHz, float gain, float band = 1f) =>
        s.Add(new Tone(Waveform.Square, fromHz).At(at).For(seconds).Sweep(toHz).PulseWidth(0.05f)
                .Env(seconds * 0.15f, seconds * 0.55f, 0.6f, 0.08f).Vibrato(2.3f, 3f)
                .HighPass(450f * band).LowPass(2400f * band).Drive(3f).Volume(gain * 2f))
         .Add(new Tone(Waveform.Square, fromHz * 1.5f).At(at + seconds * 0.1f).For(seconds * 0.8f).Sweep(toHz * 1.3f).PulseWidth(0.04f)
                .Env(seconds * 0.2f, seconds * 0.4f, 0.4f, 0.06f).Vibrato(3.7f, 4f)
                .HighPass(700f * band).LowPass(3200f * band).Drive(3f).Volume(gain));

    /// <summary>A thin rubbery or metal squeal that bends from one pitch to another.</summary>
    public static SoundBuilder Squeak(this SoundBuilder s, float at, float seconds, float fromHz, float toHz, float gain) =>
        s.Add(new Tone(Waveform.Triangle, fromHz).At(at).For(seconds).Sweep(toHz)
            .Env(seconds * 0.25f, seconds * 0.5f, 0.5f, 0.04f).Vibrato(9f, 0.5f).Volume(gain));

    /// <summary>Air rushing past: noise swelling and fading while its brightness glides.</summary>
    public static SoundBuilder Whoosh(this SoundBuilder s, float at, float seconds, float fromCut, float toCut, float gain, int seed = 1) =>
        s.Add(new Tone(Waveform.Noise, 0f).At(at).For(seconds).Env(seconds * 0.45f, seconds * 0.55f, 0f, 0.02f)
            .LowPass(fromCut, toCut).HighPass(150f).Volume(gain).Seed(seed));

    /// <summary>Noise between two cutoffs, held for <paramref name="seconds"/> with soft edges.</summary>
    public static Tone Hiss(float at, float seconds, float low, float high, float gain, int seed, float edge = 0.02f) =>
        new Tone(Waveform.Noise, 0f).At(at).For(seconds).Env(new Envelope(edge, 0f, 1f, edge))
            .HighPass(low).LowPass(high).Volume(gain).Seed(seed);

    /// <summary>A low, grainy rumble: noise held <paramref name="grain"/> times a second, darkened.</summary>
    public static Tone Rumble(float at, float seconds, float grain, float gain, int seed, float edge = 0.05f) =>
        new Tone(Waveform.Noise, grain).At(at).For(seconds).Env(new Envelope(edge, 0f, 1f, edge))
            .LowPass(grain * 3f).Volume(gain).Seed(seed);

    /// <summary>A bell: a sine with a metallic sideband and a pure body, ringing for <paramref name="decay"/> seconds.</summary>
    public static SoundBuilder Bell(this SoundBuilder s, float at, float hz, float decay, float gain, float metal = 0.9f) =>
        s.Add(Struck(Waveform.Sine, hz, at, decay, gain).Fm(3.5f, metal))
         .Add(Struck(Waveform.Sine, hz, at, decay * 1.2f, gain * 0.7f))
         .Add(Struck(Waveform.Sine, hz * 2f, at, decay * 0.4f, gain * 0.2f));

    /// <summary>A bare electronic beep with a square edge.</summary>
    public static SoundBuilder Beep(this SoundBuilder s, float at, float hz, float seconds, float gain) =>
        s.Add(Held(Waveform.Square, hz, at, seconds, gain * 0.6f, 0.004f).LowPass(hz * 4f))
         .Add(Held(Waveform.Sine, hz, at, seconds, gain * 0.5f, 0.004f));

    /// <summary>
    /// Squeezes a finished clip's peaks so that its body comes up: the clip is scaled to full scale, soft-clipped by
    /// <paramref name="amount"/> (1 gently, 3 hard) and scaled to <paramref name="peak"/>. Unlike the builder's drive,
    /// which works on the raw mix at whatever level its layers add up to, this acts the same however loud the mix was.
    /// </summary>
    public static AudioClip Squeeze(this AudioClip clip, float amount, float peak = 0.9f)
    {
        var s = clip.Samples;
        float max = 0f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f || amount <= 0f) return clip;
        float k = amount / max, scale = peak / MathF.Tanh(amount);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * k) * scale;
        return clip;
    }

    /// <summary>A seeded stream of numbers for scattering crackles and debris the same way on every run.</summary>
    public struct Dice
    {
        uint state;

        public Dice(int seed) => state = (uint)seed * 2654435761u | 1u;

        /// <summary>Uniform in 0..1.</summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) / 16777216f;
        }

        public float Range(float min, float max) => min + (max - min) * Next();

        public int Seed() => (int)(Next() * 100000f) + 1;
    }
}
