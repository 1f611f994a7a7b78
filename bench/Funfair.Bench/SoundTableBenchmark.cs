using BenchmarkDotNet.Attributes;
using Funfair.Game.Audio;

namespace Funfair.Bench;

/// <summary>
/// What synthesizing the game's sounds costs: the whole table one clip after another (the work start-up shares out
/// over the cores), and the longest single clip, which bounds how soon start-up can be done.
/// </summary>
[MemoryDiagnoser]
public class SoundTableBenchmark
{
    static readonly string[] Names = [.. PreConstsAudio.All, GameSounds.ClickName, GameSounds.HomeMusicName, GameSounds.InGameMusicName];

    [Benchmark]
    public int RenderEveryClip()
    {
        int samples = 0;
        foreach (var name in Names) samples += GameSounds.Render(name).Samples.Length;
        return samples;
    }

    [Benchmark]
    public int RenderHomeMusic() => GameSounds.Render(GameSounds.HomeMusicName).Samples.Length;
}
