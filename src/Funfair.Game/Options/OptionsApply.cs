using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Game.Audio;
using Funfair.Game.Flow;

namespace Funfair.Game.Options;

/// <summary>Hands the saved options to what they change; each part can be applied alone when its option changes.</summary>
public static class OptionsApply
{
    /// <summary>
    /// Everything, as the game starts. The window keeps the size and mode the command line opened it with until
    /// the player has chosen one in the options.
    /// </summary>
    public static void All()
    {
        Volumes();
        FieldOfView();
        Brightness();
        if (Engine.Storage.Prefs.HasKey(GameOptions.WindowSizeKey) || Engine.Storage.Prefs.HasKey(GameOptions.FullscreenKey)) Window();
        WindowMode.VSync = GameOptions.VSync;
        FrameRate();
    }

    /// <summary>The volume sliders scale the music and sound-effect sources; the mute switches stay as they are.</summary>
    public static void Volumes()
    {
        var audio = AudioManager.ins;
        if (audio == null || audio.IsDestroyed) return;
        float music = GameOptions.MusicVolume, effects = GameOptions.EffectsVolume;
        foreach (var source in audio.settingsMusic) source.VolumeScale = music;
        foreach (var source in audio.settingsSound) source.VolumeScale = effects;
    }

    public static void FieldOfView()
    {
        var camera = GameController.ins?.setCamPlayer?.playerVirCam;
        if (camera != null) camera.FieldOfView = GameOptions.FieldOfView;
    }

    public static void Brightness() => Runtime.Current.GetSystem<RenderSystem>().Brightness = GameOptions.Brightness;

    public static void Window()
    {
        // With no size chosen the window keeps the one it opened at.
        int size = GameOptions.WindowSize;
        var (w, h) = size >= 0 ? GameOptions.WindowSizes[size] : WindowMode.Size;
        WindowMode.SetSize(w, h);
        WindowMode.Fullscreen = GameOptions.Fullscreen;
        WindowMode.VSync = GameOptions.VSync;
    }

    public static void FrameRate() => Time.TargetFrameRate = GameOptions.FrameRateCap;
}
