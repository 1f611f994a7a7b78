using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>
/// The park's machinery: switches and lamps, scanners, chargers, ticket machines, lifts, the film viewer and the
/// bumper cars' motors. Loops use whole numbers of cycles per loop so they repeat without a seam.
/// </summary>
internal static class MachineSounds
{
    /// <summary>A big switch thrown and tube lights flickering on into a steady hum.</summary>
    public static AudioClip LightOn() => Synth.Sound(A.AUDIO_LIGHTON)
        .Thump(0f, 150f, 0.08f, 0.7f, 2).Clang(0f, 1200f, 0.06f, 0.3f, 3)
        .Tick(0.06f, 4000f, 0.3f, 4).Tick(0.13f, 3600f, 0.25f, 5).Tick(0.17f, 4200f, 0.35f, 6)
        .Add(new Tone(Waveform.Saw, 100f).At(0.06f).For(0.6f).Env(0.15f, 0f, 1f, 0.25f).LowPass(800f).Volume(0.3f))
        .Add(new Tone(Waveform.Square, 120f).At(0.06f).For(0.6f).Env(0.15f, 0f, 1f, 0.25f).PulseWidth(0.2f).LowPass(1500f).Volume(0.08f))
        .Add(new Tone(Waveform.Sine, 7800f).At(0.1f).For(0.55f).Env(0.2f, 0f, 1f, 0.25f).Volume(0.02f))
        .Lasting(1f)
        .Normalize(0.9f)
        .Build();

    /// <summary>A wiper arm sweeping to and fro: a rubbery swish each way, a squeak, a motor whirring under it; loops.</summary>
    public static AudioClip Wipers()
    {
        const float length = 1.2f;
        var s = Synth.Sound(A.AUDIO_WIPERS)
            .Add(Bed(Waveform.Saw, 75f, length, 0.2f).LowPass(500f))
            .Add(Bed(Waveform.Square, 150f, length, 0.05f).PulseWidth(0.3f).LowPass(700f));
        for (int i = 0; i < 2; i++)
        {
            float at = i * length / 2f;
            s.Add(new Tone(Waveform.Noise, 0f).At(at).For(0.45f).Env(0.2f, 0.25f, 0f, 0.05f).HighPass(600f).LowPass(2500f).Volume(0.45f).Seed(3 + i))
             .Squeak(at + 0.22f, 0.2f, i == 0 ? 900f : 1100f, i == 0 ? 1250f : 820f, 0.12f)
             .Thump(at + 0.52f, 180f, 0.05f, 0.3f, 7 + i);
        }
        return s.Lasting(length).Looping().Normalize(0.65f).Build();
    }

    /// <summary>Charging a battery: a mains hum, a thin electronic whine and now and then a small spark; loops.</summary>
    public static AudioClip ChargeBattery()
    {
        const float length = 1f;
        var s = Synth.Sound(A.AUDIO_CHARGEBATTERY)
            .Add(Bed(Waveform.Saw, 100f, length, 0.35f).LowPass(1200f).Tremolo(4f, 0.3f))
            .Add(Bed(Waveform.Square, 200f, length, 0.12f).PulseWidth(0.3f).LowPass(1800f))
            .Add(Bed(Waveform.Sine, 3000f, length, 0.05f).Tremolo(8f, 0.6f));
        var dice = new Dice(17);
        for (int i = 0; i < 6; i++)
            s.Add(Struck(Waveform.Noise, 0f, dice.Range(0f, 0.95f), dice.Range(0.004f, 0.012f), dice.Range(0.2f, 0.45f)).HighPass(2500f).Seed(dice.Seed()));
        return s.Lasting(length).Looping().Normalize(0.6f).Build();
    }

    /// <summary>The bear being scanned: rising sweeps over a hum, with quick data chirps.</summary>
    public static AudioClip ScanBear()
    {
        var s = Synth.Sound(A.AUDIO_SCANBEAR)
            .Add(Held(Waveform.Saw, 150f, 0f, 1.6f, 0.12f, 0.05f).LowPass(700f));
        for (int i = 0; i < 4; i++)
            s.Add(Held(Waveform.Square, 600f, i * 0.4f, 0.34f, 0.2f, 0.02f).Sweep(1800f).PulseWidth(0.25f).LowPass(3000f));
        var dice = new Dice(5);
        for (int i = 0; i < 12; i++)
            s.Add(Held(Waveform.Sine, dice.Range(2000f, 3000f), i * 0.125f + 0.06f, 0.03f, 0.1f, 0.003f));
        return s.Lasting(1.7f).Normalize(0.7f).Build();
    }

    /// <summary>The ticket machine spinning the bear round: a motor spinning up, gear teeth ticking, a clunk as it stops.</summary>
    public static AudioClip RotBearTicketMachine()
    {
        var s = Synth.Sound(A.AUDIO_ROTBEARTICKETMACHINE)
            .Add(new Tone(Waveform.Saw, 70f).For(2.9f).Sweep(95f).Env(0.3f, 0f, 1f, 0.35f).LowPass(900f).Volume(0.35f))
            .Add(new Tone(Waveform.Square, 140f).For(2.9f).Sweep(190f).Env(0.3f, 0f, 1f, 0.35f).PulseWidth(0.3f).LowPass(1200f).Volume(0.1f));
        for (int i = 0; i < 28; i++) s.Tick(0.1f + i * 0.1f, 2500f, 0.12f + (i % 2) * 0.04f, 40 + i);
        return s.Thump(3f, 120f, 0.15f, 0.6f, 90).Clang(3f, 700f, 0.15f, 0.2f, 91)
            .Lasting(3.4f)
            .Normalize(0.75f)
            .Build();
    }

    /// <summary>The code scanner opening: a shutter sliding back and a rising power-up chirp, then a ready beep.</summary>
    public static AudioClip ScanCodeOpen() => Synth.Sound(A.AUDIO_SCANCODEOPEN)
        .Add(new Tone(Waveform.Noise, 0f).For(0.3f).Env(0.05f, 0.25f, 0f, 0.03f).LowPass(1500f, 3000f).HighPass(300f).Volume(0.3f).Seed(3))
        .Add(Held(Waveform.Sine, 400f, 0.02f, 0.35f, 0.4f, 0.01f).Sweep(1600f))
        .Add(Held(Waveform.Square, 800f, 0.02f, 0.35f, 0.08f, 0.01f).Sweep(3200f).LowPass(4000f))
        .Tick(0.3f, 2500f, 0.35f, 4)
        .Beep(0.45f, 1760f, 0.08f, 0.3f)
        .Lasting(0.7f)
        .Normalize(0.75f)
        .Build();

    /// <summary>The code scanner closing: a falling power-down and the shutter clacking shut.</summary>
    public static AudioClip ScanCodeClose() => Synth.Sound(A.AUDIO_SCANCODECLOSE)
        .Add(Held(Waveform.Sine, 1400f, 0f, 0.4f, 0.4f, 0.01f).Sweep(300f))
        .Add(Held(Waveform.Square, 700f, 0f, 0.4f, 0.07f, 0.01f).Sweep(150f).LowPass(2500f))
        .Add(new Tone(Waveform.Noise, 0f).At(0.1f).For(0.3f).Env(0.05f, 0.25f, 0f, 0.03f).LowPass(3000f, 1200f).HighPass(300f).Volume(0.3f).Seed(5))
        .Thump(0.4f, 200f, 0.06f, 0.6f, 6).Tick(0.4f, 2500f, 0.35f, 7)
        .Lasting(0.65f)
        .Normalize(0.75f)
        .Build().Squeeze(1.5f);

    /// <summary>A repair: a ratchet driver, two wrench taps, an electric zap and the scanner powering back up.</summary>
    public static AudioClip FixedScan()
    {
        var s = Synth.Sound(A.AUDIO_FIXEDSCAN);
        for (int i = 0; i < 8; i++) s.Tick(i * 0.06f, i % 2 == 0 ? 3000f : 2400f, 0.8f, 10 + i);
        return s.Clang(0.6f, 1500f, 0.12f, 0.35f, 30).Clang(0.8f, 1450f, 0.12f, 0.3f, 31)
            .Add(Struck(Waveform.Noise, 0f, 1f, 0.12f, 0.5f).HighPass(2000f).Seed(32))
            .Add(Held(Waveform.Saw, 60f, 1f, 0.1f, 0.3f, 0.003f).Tremolo(30f, 0.8f))
            .Add(Held(Waveform.Square, 2000f, 1f, 0.12f, 0.12f, 0.003f).Sweep(300f).LowPass(4000f))
            .Add(Held(Waveform.Sine, 500f, 1.2f, 0.25f, 0.3f, 0.01f).Sweep(1500f))
            .Beep(1.48f, 1760f, 0.07f, 0.25f)
            .Lasting(1.65f)
            .Normalize(0.75f)
            .Build().Squeeze(2f);
    }

    /// <summary>A ticket fed into a machine: paper sliding in, the rollers whirring, a clunk as it is taken.</summary>
    public static AudioClip PutTicket()
    {
        var s = Synth.Sound(A.AUDIO_PUTTICKET)
            .Add(Hiss(0f, 0.3f, 3000f, 9000f, 0.6f, 2, edge: 0.05f).Tremolo(30f, 0.6f))
            .Add(new Tone(Waveform.Saw, 120f).At(0.15f).For(0.65f).Env(0.05f, 0f, 1f, 0.08f).LowPass(700f).Volume(0.45f))
            .Add(new Tone(Waveform.Square, 240f).At(0.15f).For(0.65f).Env(0.05f, 0f, 1f, 0.08f).PulseWidth(0.3f).LowPass(1400f).Volume(0.06f));
        for (int i = 0; i < 6; i++) s.Tick(0.2f + i * 0.11f, 2000f, 0.12f, 20 + i);
        return s.Thump(0.9f, 180f, 0.08f, 0.6f, 30).Tick(0.9f, 2800f, 0.3f, 31)
            .Lasting(1.2f)
            .Normalize(0.75f)
            .Build();
    }

    /// <summary>The ramp plate lowering: a clunk, hydraulics hissing, gears groaning, a clank as it settles.</summary>
    public static AudioClip OpenRoad() => Synth.Sound(A.AUDIO_OPENROAD)
        .Thump(0f, 100f, 0.2f, 0.7f, 2).Clang(0f, 400f, 0.3f, 0.25f, 3)
        .Add(Hiss(0.05f, 1.4f, 1200f, 6000f, 0.22f, 4, edge: 0.3f))
        .Add(new Tone(Waveform.Saw, 60f).At(0.1f).For(1.4f).Sweep(48f).Env(0.2f, 0f, 1f, 0.2f).LowPass(400f).Volume(0.4f))
        .Add(Rumble(0.1f, 1.4f, 45f, 0.3f, 5, edge: 0.2f))
        .Clang(1.6f, 160f, 0.8f, 0.5f, 6).Thump(1.6f, 70f, 0.3f, 0.9f, 7)
        .Echo(0.12f, 0.25f)
        .Lasting(2.4f)
        .Normalize(0.85f)
        .Build();

    /// <summary>Calling a lift: the button, the arrival bell, the doors rolling apart.</summary>
    public static AudioClip CallElevator() => Synth.Sound(A.AUDIO_CALLELEVATOR)
        .Thump(0f, 300f, 0.04f, 0.4f, 2).Tick(0f, 3000f, 0.3f, 3)
        .Bell(0.25f, Synth.Note("E6"), 1.1f, 0.4f, metal: 0.7f)
        .Add(Rumble(0.75f, 0.8f, 60f, 0.35f, 4, edge: 0.15f))
        .Add(new Tone(Waveform.Saw, 220f).At(0.75f).For(0.8f).Env(0.15f, 0f, 1f, 0.15f).LowPass(600f).Volume(0.12f))
        .Thump(1.6f, 150f, 0.08f, 0.4f, 5)
        .Lasting(1.8f)
        .Normalize(0.8f)
        .Build();

    /// <summary>A lift travelling: the motor straining, cables rattling, the cabin humming, a clunk on arrival.</summary>
    public static AudioClip MoveElevator() => Synth.Sound(A.AUDIO_MOVEELEVATOR, Lean)
        .Add(new Tone(Waveform.Saw, 60f).For(3.8f).Sweep(64f).Env(0.4f, 0f, 1f, 0.5f).LowPass(500f).Volume(0.35f))
        .Add(new Tone(Waveform.Square, 120f).For(3.8f).Sweep(128f).Env(0.4f, 0f, 1f, 0.5f).PulseWidth(0.4f).LowPass(600f).Volume(0.1f))
        .Add(new Tone(Waveform.Noise, 25f).For(3.8f).Env(0.5f, 0f, 1f, 0.5f).HighPass(400f).LowPass(2000f).Tremolo(7f, 0.6f).Volume(0.25f).Seed(3))
        .Add(Rumble(0f, 3.8f, 40f, 0.3f, 4, edge: 0.5f))
        .Squeak(1.3f, 0.3f, 1600f, 1500f, 0.04f)
        .Squeak(2.7f, 0.25f, 1400f, 1450f, 0.035f)
        .Thump(4f, 90f, 0.3f, 0.8f, 5).Clang(4f, 300f, 0.4f, 0.3f, 6)
        .Lasting(4.6f)
        .Normalize(0.8f)
        .Build();

    /// <summary>
    /// The lift of the first map falling: cables screaming under the strain, sparks grinding, then the crash of
    /// the cabin hitting bottom with debris ringing out.
    /// </summary>
    public static AudioClip ElevatorFallTutorials()
    {
        var s = Synth.Sound(A.AUDIO_ELEVATORFALLTUTORIALS, Lean);
        ReadOnlySpan<float> scream = [1800f, 2350f, 2900f];
        ReadOnlySpan<float> wobble = [6f, 7.5f, 9f];
        for (int i = 0; i < scream.Length; i++)
            s.Add(new Tone(Waveform.Saw, scream[i]).At(0.05f * i).For(1.6f).Sweep(scream[i] * 1.15f).Env(0.1f, 0f, 1f, 0.08f)
                .Vibrato(wobble[i], 0.6f).Fm(1.5f, 1.5f).HighPass(800f).LowPass(6000f).Volume(0.4f));
        s.Add(new Tone(Waveform.Noise, 300f).For(1.7f).Env(0.1f, 0f, 1f, 0.05f).HighPass(500f).Volume(0.35f).Seed(3))
         .Add(Hiss(0.1f, 1.6f, 3000f, 9000f, 0.25f, 4, edge: 0.1f).Tremolo(11f, 0.7f))
         .Add(Rumble(0f, 1.7f, 50f, 0.5f, 5, edge: 0.1f).Tremolo(13f, 0.5f));
        const float crash = 1.8f;
        s.Add(Struck(Waveform.Noise, 0f, crash, 1f, 1f).LowPass(6000f, 300f).Seed(6))
         .Add(Struck(Waveform.Sine, 55f, crash, 1.2f, 1f).Sweep(30f))
         .Add(Rumble(crash, 0.6f, 45f, 0.5f, 7, edge: 0.8f));
        ReadOnlySpan<float> debrisAt = [0f, 0.05f, 0.15f, 0.3f, 0.5f, 0.75f];
        ReadOnlySpan<float> debrisHz = [300f, 520f, 780f, 410f, 950f, 610f];
        for (int i = 0; i < debrisAt.Length; i++)
            s.Clang(crash + debrisAt[i], debrisHz[i], 0.4f, 0.35f / (1f + i * 0.3f), 20 + i);
        return s.Echo(0.13f, 0.3f).Lasting(3.5f).Normalize(0.9f).Build().Squeeze(2f);
    }

    /// <summary>The lift lurching down on the first map: a cable snapping with a twang, a short screech, a heavy jolt.</summary>
    public static AudioClip ElevatorFallMap1() => Synth.Sound(A.AUDIO_ELEVATORFALLMAP1, Lean)
        .Add(Struck(Waveform.Saw, 260f, 0f, 0.4f, 0.5f).Sweep(120f).Fm(2.1f, 2f).LowPass(4000f))
        .Tick(0f, 3000f, 0.6f, 2)
        .Add(new Tone(Waveform.Saw, 2200f).At(0.1f).For(0.8f).Sweep(2500f).Env(0.05f, 0.3f, 0.6f, 0.1f).Vibrato(8f, 0.5f)
            .Fm(1.5f, 1.2f).HighPass(900f).LowPass(6000f).Volume(0.8f))
        .Add(new Tone(Waveform.Noise, 250f).At(0.1f).For(0.8f).Env(0.05f, 0f, 1f, 0.1f).HighPass(500f).Volume(0.35f).Seed(3))
        .Thump(1f, 60f, 0.5f, 1f, 4).Clang(1f, 400f, 0.5f, 0.35f, 5)
        .Add(Rumble(1f, 0.6f, 45f, 0.4f, 6, edge: 0.4f).Tremolo(10f, 0.6f))
        .Echo(0.12f, 0.25f)
        .Lasting(2.2f)
        .Normalize(0.85f)
        .Build().Squeeze(2f);

    /// <summary>A steering wheel pushed onto its column: a slide, a plastic clack, a ratchet locking it.</summary>
    public static AudioClip ReleaseSteeringWheel() => Synth.Sound(A.AUDIO_RELEASESTEERINGWHEEL)
        .Add(new Tone(Waveform.Noise, 0f).For(0.1f).Env(0.04f, 0.06f, 0f, 0.01f).HighPass(800f).LowPass(4000f).Volume(0.3f).Seed(2))
        .Thump(0.1f, 250f, 0.06f, 0.7f, 3)
        .Add(Struck(Waveform.Square, 1000f, 0.1f, 0.02f, 0.25f).LowPass(3000f))
        .Tick(0.18f, 2800f, 0.3f, 4).Tick(0.22f, 2800f, 0.28f, 5).Tick(0.26f, 3000f, 0.3f, 6)
        .Lasting(0.45f)
        .Normalize(0.75f)
        .Build().Squeeze(2f);

    /// <summary>A stone ring of the circle puzzle turning: grinding, ratchet teeth, a clack as it sets.</summary>
    public static AudioClip RotCirclePuzzle(string name, float grain, float tooth, int seed)
    {
        var s = Synth.Sound(name)
            .Add(new Tone(Waveform.Noise, grain).For(0.35f).Env(0.03f, 0f, 1f, 0.1f).LowPass(1200f).HighPass(150f).Volume(1f).Seed(seed));
        for (int i = 0; i < 7; i++) s.Tick(0.02f + i * 0.05f, tooth, 0.6f, seed + 1 + i);
        return s.Thump(0.4f, 200f, 0.06f, 0.6f, seed + 10).Tick(0.4f, tooth * 0.8f, 0.35f, seed + 11)
            .Lasting(0.55f)
            .Normalize(0.75f)
            .Build().Squeeze(2f);
    }

    /// <summary>
    /// A bumper car's electric motor on a loop: <paramref name="hz"/> sets the pitch of the drive and
    /// <paramref name="firing"/> the beat of its brushes (both whole numbers per second, so the one-second loop meets
    /// itself exactly); revving is fast and bright, idling slow and dark.
    /// </summary>
    public static AudioClip BumperCarMotor(string name, float hz, float firing, float whine, float brightness)
    {
        const float length = 1f;
        return Synth.Sound(name)
            .Add(Bed(Waveform.Saw, hz, length, 0.5f).Drive(2f).LowPass(brightness).Tremolo(firing, 0.55f))
            .Add(Bed(Waveform.Square, hz * 2f, length, 0.2f).PulseWidth(0.3f).LowPass(brightness))
            .Add(Bed(Waveform.Sine, whine, length, 0.07f).Tremolo(6f, 0.5f))
            .Add(Bed(Waveform.Noise, 400f, length, 0.06f).LowPass(brightness).Seed(9))
            .Lasting(length)
            .Looping()
            .Normalize(0.7f)
            .Build();
    }

    /// <summary>
    /// The film viewer: a projector rattling at eighteen frames a second over its motor, playing a jaunty little
    /// cartoon tune through a thin old speaker. As long as the clip it shows.
    /// </summary>
    public static AudioClip CartoonCamera()
    {
        var tune = new Sequencer(132f, beatsPerBar: 4, stepsPerBeat: 2);
        const string melody = "C5 E5 G5 E5 A5 G5 E5 . | F5 A5 C6 A5 G5 - E5 . | D5 F5 A5 F5 G5 F5 D5 B4 | C5 - G4 - C5 - . . | . . . . . . . .";
        const string bass = "C3 . G2 . C3 . G2 . | F2 . C3 . C3 . G2 . | D3 . A2 . G2 . B2 . | C3 . G2 . C3 . . . | . . . . . . . .";
        tune.Track(melody, (f, d) => Struck(Waveform.Square, f, 0f, 0.2f + d * 0.5f, 0.18f).PulseWidth(0.3f));
        tune.Track(melody, (f, d) => Struck(Waveform.Triangle, f * 2f, 0f, 0.15f, 0.08f));
        tune.Track(bass, (f, d) => Struck(Waveform.Triangle, f, 0f, 0.25f, 0.35f));
        var s = tune.Arrange(A.AUDIO_CARTOONCAMERA, sampleRate: Lean);
        float length = s.Length;
        for (int i = 0; i < (int)(length * 18f); i++)
            s.Add(Struck(Waveform.Noise, 0f, i / 18f, 0.012f, i % 2 == 0 ? 0.22f : 0.16f).HighPass(2000f).LowPass(6000f).Seed(100 + i % 7));
        return s.Add(Held(Waveform.Saw, 50f, 0f, length - 0.1f, 0.1f, 0.05f).LowPass(400f))
            .HighPass(250f)
            .LowPass(3800f)
            .Normalize(0.7f)
            .Build();
    }
}
