/*
 * Checks the generated sounds by measuring their samples, with no audio device or listening
 * involved. Theories go through the name list and the looping clips, while the other tests look at
 * the table, the music, the click, the crash and the character of single effects. Two helpers do
 * the measuring: Crossings estimates pitch from sign changes, and Onsets finds where hits begin.
 * Most limits are ranges, so a sound can be retuned within them, but rendering itself must repeat
 * sample for sample.
 */
using Funfair.Engine.Audio;
using Funfair.Game.Audio;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Tests.Audio;

public class GameSoundsTests
{
    /// <summary>
    /// Names whose records must have loop set; a name missing here must have it off. The seam test
    /// takes its effects from this set too, so a new looping sound belongs here.
    /// </summary>
    static readonly HashSet<string> Loops =
    [
        A.AUDIO_STEP, A.AUDIO_BGGAMEBUMPERCAR, A.AUDIO_BGDEEPSMASHER, A.AUDIO_BGMERRYGOROUND, A.AUDIO_BURNINGFLAME,
        A.AUDIO_SPRAYFIREEXTINGUISHER, A.AUDIO_TENNISBALLROLLING, A.AUDIO_BUMPERCARMOVEUP, A.AUDIO_BUMPERCARMOVEDOWN,
        A.AUDIO_MOVESLIDE, A.AUDIO_CHARGEBATTERY, A.AUDIO_WIPERS,
    ];

    public static TheoryData<string> Names => new(A.All);

    /// <summary>
    /// Single also fails when a name is in the table twice.
    /// </summary>
    static Sound Effect(string name) => GameSounds.Effects().Single(s => s.name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNamedSoundIsAudibleOfSensibleLengthNeverClipsAndPlaysAtABalancedLevel(string name)
    {
        var sound = Effect(name);
        var clip = sound.clip!;
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(Loops.Contains(name), sound.loop);
        Assert.InRange(clip.Length, 0.15f, name.StartsWith("BG") ? 20f : 10f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Each clip must be loud enough to be turned down to its level; a clip left at full volume came out too quiet.
        Assert.InRange(sound.volume, 0.05f, 0.999f);
        // The level heard is loudness times volume: a clip of loudness 0.5 at volume 0.6 plays at
        // 0.3.
        Assert.InRange(GameSounds.Loudness(clip) * sound.volume, 0.1f, 0.55f);
    }

    [Fact]
    public void TheTableFollowsTheNameListAndHandsOutFreshRecordsOverSharedClips()
    {
        var first = GameSounds.Effects();
        var second = GameSounds.Effects();
        Assert.Equal(A.All, first.Select(s => s.name));
        Assert.NotSame(first[0], second[0]); // the manager numbers its own records
        Assert.Same(first[0].clip, second[0].clip);
        // Asking for an unknown name to be rendered is an error, unlike asking the manager to play
        // one.
        Assert.Throws<ArgumentException>(() => GameSounds.Render("NoSuchSound"));
    }

    public static TheoryData<string> LoopingClips() => new([.. Loops, GameSounds.HomeMusicName, GameSounds.InGameMusicName]);

    /// <summary>
    /// The two music tracks have their own accessors, and other names are looked up in the effects
    /// table.
    /// </summary>
    static AudioClip Clip(string name) => name switch
    {
        GameSounds.HomeMusicName => GameSounds.HomeMusic(),
        GameSounds.InGameMusicName => GameSounds.InGameMusic(),
        _ => Effect(name).clip!,
    };

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void LoopsMeetThemselvesWithoutAClick(string name)
    {
        var s = Clip(name).Samples;
        float largestStep = 0f;
        // The clip sets its own limit: if its biggest jump between neighbours is 0.2, a seam of
        // 0.15 passes and one of 0.3 fails. Noisy clips therefore tolerate a larger seam than
        // smooth ones.
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // Going from the last sample back to the first is no bigger a step than any inside the clip.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name}: seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
    }

    [Fact]
    public void TheMusicIsTwentyToFortySecondsAtTheLeanRateAndTheClickIsShort()
    {
        foreach (var music in new[] { GameSounds.HomeMusic(), GameSounds.InGameMusic() })
        {
            Assert.InRange(music.Length, 20f, 40f);
            Assert.Equal(22050, music.SampleRate);
            Assert.InRange(GameSounds.Loudness(music), 0.1f, 1f);
        }
        var click = GameSounds.Click();
        Assert.InRange(click.Length, 0.02f, 0.1f);
        Assert.InRange(GameSounds.Loudness(click), 0.05f, 1f);
    }

    [Fact]
    public void TheBumperCarsCrashIsAShortLowKnockAtTheLevelOfTheOtherRideSounds()
    {
        var (crash, volume) = GameSounds.CarCrash();
        Assert.Equal(GameSounds.CarCrashName, crash.Name);
        Assert.InRange(crash.Length, 0.2f, 0.6f);
        Assert.All(crash.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(volume, 0.05f, 0.999f);
        // A much narrower band than the 0.1 to 0.55 allowed for named effects.
        Assert.InRange(GameSounds.Loudness(crash) * volume, 0.2f, 0.3f);
        // A knock, not a tone: low and over at once.
        Assert.InRange(Crossings(crash, 0f, 0.1f), 40f, 900f);
        // One onset means that no second hit follows after the sound has died down.
        Assert.Single(Onsets(crash));
        Assert.Equal(crash.Samples, GameSounds.Render(GameSounds.CarCrashName).Samples);
    }

    [Fact]
    public void RenderingIsTheSameEveryTime()
    {
        foreach (var name in new[] { A.AUDIO_BURNINGFLAME, A.AUDIO_STEP, A.AUDIO_HORSECAROUSELCOLLAPSE })
            Assert.Equal(Effect(name).clip!.Samples, GameSounds.Render(name).Samples);
        Assert.Equal(GameSounds.InGameMusic().Samples, GameSounds.Render(GameSounds.InGameMusicName).Samples);
    }

    // What each sound is, checked on the numbers: where its hits fall and which way its pitch goes.

    /// <summary>Sign changes per second over a stretch: for a tone, twice its pitch.</summary>
    static float Crossings(AudioClip clip, float from, float to)
    {
        var s = clip.Samples;
        // Turns seconds into sample indices. The end is capped at the clip's length but the
        // division below uses the full stretch, so the stretch should lie inside the clip.
        int a = (int)(from * clip.SampleRate), b = Math.Min(s.Length, (int)(to * clip.SampleRate)), n = 0;
        // Zero counts as positive, so a sample resting at zero does not add crossings by itself. A
        // 300 Hz tone gives about 600 per second.
        for (int i = a + 1; i < b; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n / (to - from);
    }

    /// <summary>Times where the sound jumps from quiet to loud, in 10 ms frames.</summary>
    static List<float> Onsets(AudioClip clip)
    {
        // Whole samples only: at 22050 per second a frame is 220 samples, slightly under 10 ms.
        // After 3 s the reported time is about 0.007 s late, well within the 0.03 s the tests
        // allow.
        int frame = clip.SampleRate / 100;
        var level = new List<float>();
        // A remainder shorter than a frame is left out. Each level is the peak magnitude in its
        // frame.
        for (int i = 0; i + frame <= clip.Samples.Length; i += frame)
            level.Add(clip.Samples.Skip(i).Take(frame).Max(MathF.Abs));
        float top = level.Max();
        var onsets = new List<float>();
        // The gap between the two thresholds keeps one hit from counting twice. Levels 0.05, 0.5,
        // 0.3, 0.5 give a single onset at frame 1, since 0.3 is not below 0.2 * 0.5. A slow swell
        // gives none, unless the clip opens loud at frame 0.
        for (int f = 0; f < level.Count; f++)
            if (level[f] > 0.4f * top && (f == 0 || level[f - 1] < 0.2f * top)) onsets.Add(f / 100f);
        return onsets;
    }

    [Fact]
    public void FootstepsFallEvenlyAndTheCountdownBeepsOncePerSecondThenGoesHigher()
    {
        var steps = Onsets(Effect(A.AUDIO_STEP).clip!);
        Assert.Equal(4, steps.Count);
        for (int i = 1; i < steps.Count; i++) Assert.Equal(0.4f, steps[i] - steps[i - 1], 0.03f);

        var countdown = Effect(A.AUDIO_321DEEPSMASHER).clip!;
        var beeps = Onsets(countdown);
        Assert.Equal(4, beeps.Count);
        // Beep i is due at second i, so the four fall at 0, 1, 2 and 3.
        for (int i = 0; i < beeps.Count; i++) Assert.Equal(i, beeps[i], 0.03f);
        // Compares the final beep with the first; both stretches start 0.02 s after the beep is
        // due.
        Assert.True(Crossings(countdown, 3.02f, 3.3f) > 1.5f * Crossings(countdown, 0.02f, 0.15f));
    }

    [Fact]
    public void WrongBuzzesLowCorrectClimbsAndTheFireworkWhistlesUpBeforeItsBang()
    {
        var wrong = Effect(A.AUDIO_WRONG).clip!;
        var correct = Effect(A.AUDIO_CORRECT).clip!;
        // 600 crossings per second is a pitch of about 300 Hz.
        Assert.True(Crossings(wrong, 0.01f, 0.14f) < 600f, "the buzz sits low");
        Assert.True(Crossings(correct, 0.2f, 0.35f) > 1.3f * Crossings(correct, 0.005f, 0.08f), "the chime rises");

        var firework = Effect(A.AUDIO_FIREWORK).clip!;
        Assert.True(Crossings(firework, 0.9f, 1.05f) > 1.8f * Crossings(firework, 0.05f, 0.2f), "the whistle rises");
        // Finds the sample of greatest magnitude, negative ones included. Its index over the
        // sample rate is the time of the bang, which must come after the whistle measured up to
        // 1.05 s.
        int loudest = Array.IndexOf(firework.Samples, firework.Samples.MaxBy(MathF.Abs));
        Assert.InRange(loudest / (float)firework.SampleRate, 1.1f, 1.4f);
    }
}
