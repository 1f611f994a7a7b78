using System.Diagnostics;
using Funfair.Engine.Audio;
using Funfair.Game.Audio;

namespace Funfair.Bench;

/// <summary>
/// Not a benchmark: renders the whole sound table the way the game does at start, prints how long that took, and
/// writes every clip as a 16-bit WAV file to listen to or inspect
/// (<c>dotnet run -c Release --project bench/Funfair.Bench -- --sound-wavs folder</c>).
/// </summary>
static class SoundWaves
{
    public static void Run(string folder)
    {
        var watch = Stopwatch.StartNew();
        var effects = GameSounds.Effects();
        var click = GameSounds.Click();
        var home = GameSounds.HomeMusic();
        var inGame = GameSounds.InGameMusic();
        watch.Stop();
        Console.WriteLine($"start-up render of {effects.Length + 3} clips: {watch.Elapsed.TotalMilliseconds:0} ms");

        Directory.CreateDirectory(folder);
        var clips = effects.Select(s => (s.name, s.clip!)).Append(("Click", click)).Append(("HomeMusic", home)).Append(("InGameMusic", inGame));
        foreach (var (name, clip) in clips)
        {
            var again = Stopwatch.StartNew();
            GameSounds.Render(name);
            again.Stop();
            Write(Path.Combine(folder, name + ".wav"), clip);
            Console.WriteLine($"{name,-26} {clip.Length,6:0.00} s {clip.SampleRate,6} Hz  {again.Elapsed.TotalMilliseconds,6:0.0} ms");
        }
    }

    static void Write(string path, AudioClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (float s in clip.Samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
    }
}
