/*
 * Checks the parts of the Raylib input source that work without a window: turning points, trigger
 * values and keys into the engine's terms, and looking up symbols in the native library. The
 * conversions are static calls compared with fixed values. The symbol tests run ElfSymbols.Find on
 * the real Linux library, on text files and on a cut copy, and expect null where the file can't be
 * read as a library.
 */
using System.Numerics;
using Funfair.Engine.Input;

namespace Funfair.Engine.Tests.Input;

public class RaylibInputSourceTests
{
    /// <summary>
    /// Only y changes, as height - y: 1080 - 100.25 = 979.75. These values are exact in binary, so
    /// no tolerance is needed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720, 0f, 720f)]        // top-left corner
    [InlineData(1280f, 720f, 720, 1280f, 0f)]  // bottom-right corner
    [InlineData(640f, 360f, 720, 640f, 360f)]  // centre stays put
    [InlineData(10.5f, 100.25f, 1080, 10.5f, 979.75f)]
    public void WindowPointsTurnToBottomLeftOrigin(float x, float y, int height, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), RaylibInputSource.ToBottomLeft(new Vector2(x, y), height));

    /// <summary>
    /// The axis runs from -1 to 1 and pressure from 0 to 1, as (axis + 1) / 2. An axis of -1.2
    /// would give -0.1 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1.2f, 0f)]
    public void TriggerAxisTurnsToPressure(float axis, float pressure) =>
        Assert.Equal(pressure, RaylibInputSource.TriggerPressure(axis));

    /// <summary>
    /// Clicks shorter than a frame are read through the window layer's callback inside the Raylib library; a
    /// Raylib package whose library lost its symbol table would quietly bring the lost clicks back.
    /// </summary>
    [Fact]
    public void TheShippedLinuxLibraryNamesTheMouseButtonCallbackRegistration()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(path), $"no Raylib library at {path}");
        // NoSuchFunction checks that an unknown name is left out of the result and does not make
        // the whole lookup fail.
        var symbols = ElfSymbols.Find(path, new[] { "glfwSetMouseButtonCallback", "InitWindow", "NoSuchFunction" });
        Assert.NotNull(symbols);
        // Ordinal order puts capitals before small letters, so InitWindow comes first.
        Assert.Equal(new[] { "InitWindow", "glfwSetMouseButtonCallback" }, symbols!.Keys.Order(StringComparer.Ordinal));
        Assert.NotEqual(symbols["InitWindow"], symbols["glfwSetMouseButtonCallback"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an elf file at all, just words")]
    public void AFileThatIsNotALibraryHasNoSymbols(string content)
    {
        var path = Path.Combine(Path.GetTempPath(), $"funfair-elf-{Guid.NewGuid():N}");
        File.WriteAllText(path, content);
        try { Assert.Null(ElfSymbols.Find(path, new[] { "InitWindow" })); }
        finally { File.Delete(path); }
    }

    [Fact]
    public void ALibraryCutShortHasNoSymbols()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var path = Path.Combine(Path.GetTempPath(), $"funfair-elf-{Guid.NewGuid():N}");
        using (var from = File.OpenRead(library))
        {
            var head = new byte[4096];
            // ReadExactly throws if fewer than 4096 bytes are there. The copy begins like a real
            // library, so the refusal has to come from what is missing after the cut.
            from.ReadExactly(head);
            File.WriteAllBytes(path, head);
        }
        try { Assert.Null(ElfSymbols.Find(path, new[] { "InitWindow" })); }
        finally { File.Delete(path); }
    }

    [Fact]
    public void EveryKeyHasAWindowKey()
    {
        // Goes through the enum itself, so a key added later without a window key fails here. None
        // is left out because it stands for no key.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.NotEqual(Raylib_cs.KeyboardKey.Null, RaylibInputSource.ToRaylib(key));
        Assert.Equal(Raylib_cs.KeyboardKey.Q, RaylibInputSource.ToRaylib(Key.Q));
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, RaylibInputSource.ToRaylib(Key.Digit7));
        Assert.Equal(Raylib_cs.KeyboardKey.F12, RaylibInputSource.ToRaylib(Key.F12));
    }
}
