/*
 * Checks that the saved multisampling mode and render scale reach RenderQuality.Current, both at
 * start and when changed in play. One test writes the preferences file by hand before building the
 * game. The other changes the settings in one game, saves, and starts a second game on the same
 * folder.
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
        using var folder = new TempFolder();
        var entries = new List<string>();
        if (multisampling != null) entries.Add($"\"{GraphicsSettings.MultisamplingKey}\": {multisampling}");
        if (scale != null) entries.Add($"\"{GraphicsSettings.RenderScaleKey}\": {scale}");
        // With both values null this writes an empty object, the case where neither key exists.
        File.WriteAllText(folder.File(PrefsStore.FileName), "{" + string.Join(", ", entries) + "}");
        using var game = new GameFixture(folder: folder.Path);
        Assert.Equal(mode, RenderQuality.Current.Multisampling);
        // A scale of 0 stays 0, while 0.1 is raised to MinScale.
        Assert.Equal(renderScale, RenderQuality.Current.RenderScale);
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
            // No frame is stepped after the setters, so they must apply the change themselves.
            Assert.True(RenderQuality.Current.MultisamplingActive);
            Assert.Equal(0.6f, RenderQuality.Current.ActiveRenderScale);
            // Saved before the first game is disposed, for the second to load.
            game.Store.Save();
        }
        using var again = new GameFixture(folder: folder.Path);
        Assert.Equal(MultisampleMode.On, RenderQuality.Current.Multisampling);
        Assert.Equal(0.6f, RenderQuality.Current.ActiveRenderScale);
    }
}
