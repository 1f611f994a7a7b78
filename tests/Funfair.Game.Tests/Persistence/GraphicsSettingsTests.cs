/*
 * Follows the two graphics settings, multisampling and render scale, from the prefs file to the
 * renderer and back. The tests write raw JSON or set the properties, start a game on that folder,
 * and then read RenderQuality.Current or reopen the store. Disposing the first game before
 * reopening the folder makes the later reads depend on what reached the disk.
 */
using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;
using Funfair.Game.Persistence;

namespace Funfair.Game.Tests.Persistence;

public class GraphicsSettingsTests
{
    [Theory]
    [InlineData(null, null, MultisampleMode.Auto, 0f)]
    [InlineData("1", "0.0", MultisampleMode.Off, 0f)]
    [InlineData("2", "0.75", MultisampleMode.On, 0.75f)]
    // A value the game never writes reads as the automatic choice, or the nearest scale it allows.
    [InlineData("7", "0.1", MultisampleMode.Auto, RenderQuality.MinScale)]
    public void TheSavedQualityIsWhatTheRendererUsesFromTheStart(string? multisampling, string? scale, MultisampleMode mode, float renderScale)
    {
        // A null argument leaves its key out of the file, so the first row covers a player who
        // never saved a setting. Stored 1 is Off and 2 is On; 7 matches no mode and reads as Auto,
        // while a scale of 0.1 is raised to the minimum.
        using var folder = new TempFolder();
        var entries = new List<string>();
        if (multisampling != null) entries.Add($"\"{GraphicsSettings.MultisamplingKey}\": {multisampling}");
        if (scale != null) entries.Add($"\"{GraphicsSettings.RenderScaleKey}\": {scale}");
        File.WriteAllText(folder.File(PrefsStore.FileName), "{" + string.Join(", ", entries) + "}");
        using var game = new GameFixture(folder: folder.Path);
        Assert.Equal(mode, RenderQuality.Current.Multisampling);
        Assert.Equal(renderScale, RenderQuality.Current.RenderScale);
    }

    /// <summary>Both once took any value without a word; each is now told once and saved repaired.</summary>
    [Theory]
    [InlineData(GraphicsSettings.MultisamplingKey, "-1", "0")]
    [InlineData(GraphicsSettings.MultisamplingKey, "99", "0")]
    [InlineData(GraphicsSettings.MultisamplingKey, "{\"float\": \"NaN\"}", "0")]
    [InlineData(GraphicsSettings.MultisamplingKey, "\"on\"", "0")]
    [InlineData(GraphicsSettings.RenderScaleKey, "-1.0", "0")]
    [InlineData(GraphicsSettings.RenderScaleKey, "99.0", "1")]
    [InlineData(GraphicsSettings.RenderScaleKey, "{\"float\": \"NaN\"}", "0")]
    [InlineData(GraphicsSettings.RenderScaleKey, "\"half\"", "0")]
    [InlineData(GraphicsSettings.RenderScaleKey, "0.1", "0.5")]
    public void AHostileQualityValueIsToldOnceAndSavedRepaired(string key, string json, string repaired)
    {
        // Repair depends on the kind of damage. A scale of 99 comes down to 1 and 0.1 goes up to
        // 0.5, but a negative, NaN or text value becomes 0, the same value an absent key gives.
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(PrefsStore.FileName), $"{{\"{key}\": {json}}}");
        using var log = new LogCapture();
        using (var game = new GameFixture(folder: folder.Path))
        {
            game.WaitForHome();
            // Applying three more times would repeat the warning if the bad value were still being
            // read.
            for (int i = 0; i < 3; i++) GraphicsSettings.Apply();
            game.Store.Save();
        }

        // The filter picks warnings naming this key, and the ending must state the value now in
        // use.
        Assert.EndsWith($"; using {repaired}", Assert.Single(log.Warnings, w => w.Contains(key)));
        // Opens the folder afresh, so this sees the saved file and not the game's memory.
        Assert.True(PrefsStore.Open(folder.Path).TryGet(key, out var saved));
        Assert.Equal(repaired, saved.ToString());
    }

    [Fact]
    public void AChangedSettingTakesEffectAtOnceAndIsKept()
    {
        using var folder = new TempFolder();
        using (var game = new GameFixture(folder: folder.Path))
        {
            game.WaitForHome();
            GraphicsSettings.Multisampling = MultisampleMode.On;
            GraphicsSettings.RenderScale = 0.6f;
            // Checked without stepping a frame: the setters alone must bring the renderer up to
            // date.
            Assert.True(RenderQuality.Current.MultisamplingActive);
            Assert.Equal(0.6f, RenderQuality.Current.ActiveRenderScale);
            game.Store.Save();
        }
        // No wait for the home screen here, since the saved settings must already hold when the
        // fixture is built.
        using var again = new GameFixture(folder: folder.Path);
        Assert.Equal(MultisampleMode.On, RenderQuality.Current.Multisampling);
        Assert.Equal(0.6f, RenderQuality.Current.ActiveRenderScale);
    }
}
