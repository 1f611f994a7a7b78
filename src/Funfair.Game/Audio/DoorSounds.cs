using Funfair.Engine.Audio;
using Funfair.Game.Scenes;
using static Funfair.Game.Audio.SoundParts;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Audio;

/// <summary>Doors, locks, lids and the crowbar that forces them: wood, tin and heavy iron.</summary>
internal static class DoorSounds
{
    /// <summary>A key going in, the pins, the bolt thrown back, then the door creaking open.</summary>
    public static AudioClip OpenDoorKey() => Synth.Sound(A.AUDIO_OPENDOORKEY)
        .Add(Hiss(0f, 0.14f, 2500f, 8000f, 0.35f, 3))
        .Tick(0.16f, 3500f, 0.8f, 4).Tick(0.22f, 3000f, 0.7f, 5).Tick(0.27f, 3300f, 0.6f, 6)
        .Thump(0.36f, 160f, 0.12f, 0.7f, 7).Clang(0.36f, 900f, 0.15f, 0.22f, 8)
        .Creak(0.5f, 0.85f, 38f, 55f, 0.5f)
        .Lasting(1.5f)
        .Normalize(0.8f)
        .Build().Squeeze(2f);

    /// <summary>A glass cabinet door with no lock: the catch lets go, a thin hinge squeak, the pane rattles.</summary>
    public static AudioClip OpenDoorNotKey() => Synth.Sound(A.AUDIO_OPENDOORNOTKEY)
        .Tick(0f, 2800f, 0.5f, 2)
        .Thump(0f, 300f, 0.05f, 0.3f, 3)
        .Clang(0.04f, 2400f, 0.12f, 0.15f, 4)
        .Squeak(0.08f, 0.45f, 1500f, 1100f, 0.2f)
        .Creak(0.1f, 0.4f, 70f, 90f, 0.18f, band: 1.4f)
        .Lasting(0.8f)
        .Normalize(0.7f)
        .Build().Squeeze(2.5f);

    /// <summary>A key that will not turn: it jiggles and knocks against a bolt that stays put.</summary>
    public static AudioClip NotOpenDoorKey()
    {
        var s = Synth.Sound(A.AUDIO_NOTOPENDOORKEY);
        ReadOnlySpan<float> at = [0f, 0.07f, 0.16f, 0.22f];
        for (int i = 0; i < at.Length; i++)
            s.Tick(at[i], i % 2 == 0 ? 3200f : 2600f, 0.35f, 10 + i).Thump(at[i], 240f, 0.04f, 0.2f, 20 + i);
        return s.Thump(0.32f, 140f, 0.1f, 0.7f, 30).Clang(0.32f, 700f, 0.08f, 0.25f, 31)
            .Lasting(0.55f)
            .Normalize(0.75f)
            .Build();
    }

    /// <summary>A solid door unlatched and swung wide on a long, slow creak.</summary>
    public static AudioClip OpenDoor() => Synth.Sound(A.AUDIO_OPENDOOR)
        .Thump(0f, 120f, 0.15f, 0.7f, 2)
        .Tick(0f, 2200f, 0.4f, 3)
        .Creak(0.15f, 1.25f, 45f, 28f, 0.55f)
        .Thump(1.45f, 90f, 0.12f, 0.25f, 4)
        .Lasting(1.7f)
        .Normalize(0.8f)
        .Build().Squeeze(2f);

    /// <summary>A locked door: the handle rattles three times against the latch.</summary>
    public static AudioClip DoorLocked()
    {
        var s = Synth.Sound(A.AUDIO_DOORLOCKED);
        ReadOnlySpan<float> at = [0f, 0.08f, 0.17f];
        ReadOnlySpan<float> pitch = [900f, 960f, 870f];
        for (int i = 0; i < at.Length; i++)
            s.Clang(at[i], pitch[i], 0.07f, 0.3f, 5 + i).Thump(at[i], 200f, 0.05f, 0.6f - 0.1f * i, 9 + i);
        return s.Lasting(0.4f).Normalize(0.8f).Build().Squeeze(2f);
    }

    /// <summary>A handle turned and a latch sprung: click, then clack.</summary>
    public static AudioClip TurnLock() => Synth.Sound(A.AUDIO_TURNLOCK)
        .Tick(0f, 3000f, 0.45f, 2)
        .Clang(0.02f, 1400f, 0.05f, 0.3f, 3)
        .Tick(0.16f, 2500f, 0.5f, 4)
        .Thump(0.16f, 220f, 0.05f, 0.6f, 5)
        .Clang(0.17f, 1150f, 0.06f, 0.2f, 6)
        .Lasting(0.35f)
        .Normalize(0.75f)
        .Build().Squeeze(2f);

    /// <summary>A pet kennel's wire door: the catch, a rattle of wire, a squeaky swing.</summary>
    public static AudioClip OpenDoorKennel() => Synth.Sound(A.AUDIO_OPENDOORKENNEL)
        .Tick(0f, 3000f, 0.5f, 2)
        .Clang(0f, 1800f, 0.18f, 0.25f, 3).Clang(0.03f, 2050f, 0.14f, 0.2f, 4).Clang(0.07f, 1700f, 0.12f, 0.15f, 5)
        .Squeak(0.1f, 0.5f, 1800f, 1300f, 0.22f)
        .Lasting(0.75f)
        .Normalize(0.75f)
        .Build().Squeeze(2f);

    /// <summary>
    /// A heavy iron gate: a deep unlocking clunk, a long low groan with a metal screech in it, a clank as it
    /// stops, all ringing in a hall.
    /// </summary>
    public static AudioClip OpenDoorIron1() => Synth.Sound(A.AUDIO_OPENDOORIRON1)
        .Thump(0f, 90f, 0.3f, 0.8f, 2)
        .Clang(0f, 220f, 1.1f, 0.45f, 3)
        .Creak(0.2f, 1.6f, 28f, 20f, 1f, band: 0.6f)
        .Add(new Tone(Waveform.Saw, 190f).At(0.3f).For(1.4f).Sweep(150f).Env(0.3f, 0.6f, 0.5f, 0.2f)
            .Vibrato(5f, 0.4f).HighPass(600f).LowPass(2500f).Volume(0.3f))
        .Clang(1.85f, 180f, 1f, 0.6f, 4).Thump(1.85f, 70f, 0.4f, 0.8f, 5)
        .Echo(0.11f, 0.3f)
        .Lasting(3f)
        .Normalize(0.85f)
        .Build().Squeeze(1.5f);

    /// <summary>A sliding iron door: a bolt, the wheels rumbling along the rail with a squeal, a slam at the end.</summary>
    public static AudioClip OpenDoorIron2() => Synth.Sound(A.AUDIO_OPENDOORIRON2)
        .Clang(0f, 480f, 0.2f, 0.35f, 2).Thump(0f, 130f, 0.12f, 0.6f, 3)
        .Add(Rumble(0.15f, 1.5f, 70f, 0.55f, 4, edge: 0.15f).Tremolo(9f, 0.5f))
        .Add(Hiss(0.15f, 1.5f, 200f, 1200f, 0.15f, 5, edge: 0.2f).Tremolo(9f, 0.4f))
        .Add(new Tone(Waveform.Sine, 2200f).At(0.4f).For(0.9f).Env(0.2f, 0.4f, 0.5f, 0.2f).Vibrato(7f, 0.4f).Volume(0.06f))
        .Clang(1.7f, 150f, 1.1f, 0.6f, 6).Thump(1.7f, 75f, 0.35f, 0.9f, 7)
        .Echo(0.1f, 0.28f)
        .Lasting(2.8f)
        .Normalize(0.85f)
        .Build().Squeeze(1.5f);

    /// <summary>A vault-heavy iron door: three bolts drawn, a gasp of air, a deep slow groan and a boom.</summary>
    public static AudioClip OpenDoorIron3() => Synth.Sound(A.AUDIO_OPENDOORIRON3)
        .Clang(0f, 600f, 0.25f, 0.35f, 2).Thump(0f, 150f, 0.1f, 0.5f, 3)
        .Clang(0.15f, 520f, 0.25f, 0.35f, 4).Thump(0.15f, 140f, 0.1f, 0.5f, 5)
        .Clang(0.3f, 450f, 0.3f, 0.4f, 6).Thump(0.3f, 130f, 0.1f, 0.55f, 7)
        .Add(Hiss(0.35f, 0.4f, 1500f, 7000f, 0.25f, 8, edge: 0.1f))
        .Creak(0.6f, 1.8f, 22f, 16f, 1f, band: 0.5f)
        .Add(Rumble(0.6f, 1.8f, 40f, 0.5f, 9, edge: 0.4f))
        .Thump(2.5f, 60f, 0.6f, 1f, 10).Clang(2.5f, 130f, 1f, 0.4f, 11)
        .Echo(0.13f, 0.3f)
        .Lasting(3.4f)
        .Normalize(0.85f)
        .Build().Squeeze(1.5f);

    /// <summary>A box lid: the catch, a short hinge creak, the lid knocking back on the wood.</summary>
    public static AudioClip OpenBox() => Synth.Sound(A.AUDIO_OPENBOX)
        .Tick(0f, 2600f, 0.45f, 2)
        .Creak(0.05f, 0.5f, 60f, 45f, 0.35f, band: 1.3f)
        .Thump(0.62f, 320f, 0.06f, 0.6f, 3)
        .Add(Struck(Waveform.Triangle, 420f, 0.62f, 0.05f, 0.25f))
        .Lasting(0.9f)
        .Normalize(0.75f)
        .Build().Squeeze(2f);

    /// <summary>A washing machine's door: the latch pops, the plastic hinge squeaks, the door swings against its stop.</summary>
    public static AudioClip OpenWashingMachine() => Synth.Sound(A.AUDIO_OPENWASHINGMACHINE)
        .Thump(0f, 200f, 0.06f, 0.6f, 2)
        .Add(Struck(Waveform.Square, 900f, 0f, 0.02f, 0.3f).LowPass(2500f))
        .Tick(0.01f, 2200f, 0.35f, 3)
        .Squeak(0.12f, 0.35f, 1100f, 900f, 0.15f)
        .Thump(0.6f, 260f, 0.05f, 0.4f, 4)
        .Add(Struck(Waveform.Square, 700f, 0.6f, 0.015f, 0.15f).LowPass(2000f))
        .Lasting(0.8f)
        .Normalize(0.75f)
        .Build();

    /// <summary>A crowbar dropped on a hard floor: a ringing clang and two smaller bounces.</summary>
    public static AudioClip CrowbarDrop() => Synth.Sound(A.AUDIO_CROWBARDROP)
        .Clang(0f, 620f, 0.9f, 0.6f, 2).Thump(0f, 180f, 0.08f, 0.5f, 3)
        .Clang(0.18f, 640f, 0.5f, 0.35f, 4).Thump(0.18f, 190f, 0.05f, 0.25f, 5)
        .Clang(0.3f, 655f, 0.3f, 0.18f, 6)
        .Lasting(1.3f)
        .Normalize(0.8f)
        .Build();

    /// <summary>A crowbar straining in a jammed door: metal groaning under load and the door leaves rattling.</summary>
    public static AudioClip CrowbarVibrate(string name, float pitch, int seed) => Synth.Sound(name)
        .Thump(0f, 110f, 0.12f, 0.6f, seed)
        .Add(new Tone(Waveform.Square, pitch).For(0.35f).Sweep(pitch * 1.25f).PulseWidth(0.1f).Env(0.03f, 0.3f, 0.5f, 0.05f)
            .Vibrato(9f, 1.5f).HighPass(600f).LowPass(3500f).Volume(0.35f))
        .Clang(0.05f, 900f, 0.08f, 0.25f, seed + 1).Clang(0.12f, 950f, 0.07f, 0.2f, seed + 2).Clang(0.2f, 880f, 0.07f, 0.18f, seed + 3)
        .Clang(0.38f, pitch * 3.5f, 0.2f, 0.3f, seed + 4)
        .Lasting(0.65f)
        .Normalize(0.8f)
        .Build();
}
