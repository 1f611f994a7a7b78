using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Game.Scenes;
using Funfair.Game.UI;

namespace Funfair.Game.Tests.Scenes;

/// <summary>
/// The home screen's first frame draws only pictures painted ahead, before or while the loading bar ran: one it
/// has to paint itself holds that frame up on the main thread.
/// </summary>
public class HomePicturesTests
{
    [Fact]
    public void EveryPictureTheHomeScreenShowsFirstIsPaintedAhead()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => UIManager.ins != null && !UIManager.ins.IsDestroyed && UIManager.ins.homeUI.GameObject.ActiveInHierarchy, 600),
            "the home screen never came up");
        var shown = new SortedSet<string>();
        foreach (var image in GameObject.FindObjectsOfType<Image>())
            if (image.IsActiveAndEnabled && image.ActiveSprite is { } sprite && SpriteBuilder.Has(sprite.Name)) shown.Add(sprite.Name);
        foreach (var renderer in GameObject.FindObjectsOfType<SpriteRenderer>())
            if (renderer.IsActiveAndEnabled && renderer.Sprite is { } sprite && SpriteBuilder.Has(sprite.Name)) shown.Add(sprite.Name);

        Assert.Contains(IntroPictures.Names[0], shown);
        shown.ExceptWith(LoadingScene.Pictures);
        shown.ExceptWith(HomePictures.Names);
        Assert.Empty(shown);
    }
}
