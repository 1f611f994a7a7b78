using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Persistence;
using Funfair.Game.Services;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>The first scene: the title, a progress bar and the label that says so in the player's language.</summary>
public static class LoadingScene
{
    /// <summary>
    /// Paints the loading screen's pictures on a worker thread: started before the window opens, they are ready by
    /// the time the first frame draws them, instead of holding it up.
    /// </summary>
    public static void PaintAhead() => SpriteBuilder.PaintAhead(Pictures);

    /// <summary>The pictures the loading screen shows.</summary>
    public static readonly string[] Pictures = { "white", "soft_circle", "panel" };

    public static void Build(Scene scene)
    {
        GameTexts.Install();
        GraphicsSettings.Apply();
        Persistent.EnsureAudioAndAds();
        new GameObject("EventLog").AddComponent<EventLog>();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.02f, 0.015f, 0.04f);

        var canvas = Ui.Canvas("LoadingCanvas", 0).Transform;
        Ui.Fill(canvas, "Background", new Color(0.04f, 0.03f, 0.08f));
        Ui.Image(canvas, "Glow", Ui.Center, new Vector2(0, 120), new Vector2(1400, 700), new Color(0.55f, 0.15f, 0.4f, 0.35f), SpriteBuilder.Get("soft_circle"));
        Ui.Label(canvas, "Title", "TITLE", Ui.Center, new Vector2(0, 170), new Vector2(1400, 220), 180, Ui.Gold);
        Ui.Label(canvas, "Chapter", "CHAPTER_1", Ui.Center, new Vector2(0, 20), new Vector2(1400, 90), 56, Ui.Ink);

        Ui.Image(canvas, "BarBack", Ui.Bottom, new Vector2(0, 200), new Vector2(1000, 44), new Color(0.15f, 0.12f, 0.22f), SpriteBuilder.Get("panel"));
        var bar = Ui.Image(canvas, "BarFill", Ui.Bottom, new Vector2(0, 200), new Vector2(984, 30), Ui.Accent, SpriteBuilder.Get("white"));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var label = Ui.Label(canvas, "LoadingText", "LOADING", Ui.Bottom, new Vector2(0, 280), new Vector2(800, 80), 48, Ui.Ink);

        var manager = new GameObject("LoadingManager").AddComponent<LoadingManager>();
        manager.slider = bar;
        manager.translatetxtLoading = label.GameObject.AddComponent<TranslateLanguage>();
        manager.timeLoading = 3f;
        // Without a window nothing is drawn, and a headless run paints a picture only when something asks for it.
        if (WindowHost.IsOpen) manager.prepareNext = HomePictures.PaintAhead;
    }
}
