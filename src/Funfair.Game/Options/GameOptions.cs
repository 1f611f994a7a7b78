using Funfair.Engine;
using Funfair.Engine.Audio;
using Funfair.Engine.Rendering;
using Funfair.Engine.Storage;

namespace Funfair.Game.Options;

/// <summary>
/// The desktop options beside the settings popup's switches and slider, one saved key each. Reads are checked
/// (<see cref="OptionStore"/>); every setter stores the value and applies it at once through <see cref="OptionsApply"/>.
/// </summary>
public static class GameOptions
{
    public const string MusicVolumeKey = "Options_MusicVolume";
    public const string EffectsVolumeKey = "Options_EffectsVolume";
    public const string InvertLookKey = "Options_InvertLook";
    public const string SprayToggleKey = "Options_SprayToggle";
    public const string FieldOfViewKey = "Options_FieldOfView";
    public const string CameraShakeKey = "Options_CameraShake";
    public const string BrightnessKey = "Options_Brightness";
    public const string CaptionsKey = "Options_Captions";
    public const string FullscreenKey = "Options_Fullscreen";
    public const string WindowSizeKey = "Options_WindowSize";
    public const string VSyncKey = "Options_VSync";
    public const string FrameRateCapKey = "Options_FrameRateCap";
    public const string LargeTextKey = "Options_LargeText";

    /// <summary>What the player camera used before there was a choice.</summary>
    public const float DefaultFieldOfView = 62f;
    public const float MinFieldOfView = 60f, MaxFieldOfView = 100f;
    public const float MinBrightness = 0.5f, MaxBrightness = 2f;

    /// <summary>The frame-rate caps offered; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = { 30, 60, 0 };

    /// <summary>The window sizes offered for windowed play, on a screen they fit on (<see cref="FittingWindowSizes"/>).</summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (1280, 720), (1600, 900), (1920, 1080), (1024, 768), (2560, 1440) };

    /// <summary>
    /// Indexes into <see cref="WindowSizes"/> of the sizes that fit on the monitor the window is on: a size past the
    /// screen's edges would put the window's own edges, and what lies along them, out of reach. The smallest is
    /// offered even on a screen smaller still, fitted to it as any size is.
    /// </summary>
    public static int[] FittingWindowSizes()
    {
        var fitting = SizeIndexes.Where(i => WindowMode.Fits(WindowSizes[i].Width, WindowSizes[i].Height)).ToArray();
        return fitting.Length > 0 ? fitting : [Array.IndexOf(WindowSizes, WindowSizes.MinBy(s => s.Width * s.Height))];
    }

    static readonly int[] SizeIndexes = Enumerable.Range(0, WindowSizes.Length).ToArray();

    /// <summary>Music volume 0..1 of the music sources; the music mute switch still silences them.</summary>
    public static float MusicVolume
    {
        get => OptionStore.Float(MusicVolumeKey, 0f, 1f, 1f);
        set { Prefs.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f)); OptionsApply.Volumes(); }
    }

    /// <summary>Sound-effect volume 0..1; the sound mute switch still silences them.</summary>
    public static float EffectsVolume
    {
        get => OptionStore.Float(EffectsVolumeKey, 0f, 1f, 1f);
        set { Prefs.SetFloat(EffectsVolumeKey, Math.Clamp(value, 0f, 1f)); OptionsApply.Volumes(); }
    }

    /// <summary>Moving the mouse or the right stick up looks down.</summary>
    public static bool InvertLook
    {
        get => OptionStore.Flag(InvertLookKey, false);
        set => OptionStore.SetFlag(InvertLookKey, value);
    }

    /// <summary>A press of the spray key starts the spray and the next stops it, instead of spraying while held.</summary>
    public static bool SprayToggle
    {
        get => OptionStore.Flag(SprayToggleKey, false);
        set => OptionStore.SetFlag(SprayToggleKey, value);
    }

    /// <summary>Vertical field of view of the player's own camera, degrees.</summary>
    public static float FieldOfView
    {
        get => OptionStore.Float(FieldOfViewKey, MinFieldOfView, MaxFieldOfView, DefaultFieldOfView);
        set { Prefs.SetFloat(FieldOfViewKey, Math.Clamp(value, MinFieldOfView, MaxFieldOfView)); OptionsApply.FieldOfView(); }
    }

    /// <summary>Camera shakes (hits, monsters, falling elevators); off keeps the view still for players prone to motion sickness.</summary>
    public static bool CameraShake
    {
        get => OptionStore.Flag(CameraShakeKey, true);
        set => OptionStore.SetFlag(CameraShakeKey, value);
    }

    /// <summary>How strongly a shake of the view moves it: 1, or 0 with shakes switched off.</summary>
    public static float ShakeScale => CameraShake ? 1f : 0f;

    /// <summary>Gain on the world's lights, 1 as built.</summary>
    public static float Brightness
    {
        get => OptionStore.Float(BrightnessKey, MinBrightness, MaxBrightness, 1f);
        set { Prefs.SetFloat(BrightnessKey, Math.Clamp(value, MinBrightness, MaxBrightness)); OptionsApply.Brightness(); }
    }

    /// <summary>True when no sound device could be opened: then captions are on unless the player turned them off.</summary>
    public static bool Silent => Runtime.Current.TryGetSystem<AudioSystem>()?.DeviceFailed ?? false;

    /// <summary>Captions of meaningful sounds; off by default, on by default when there is no sound.</summary>
    public static bool Captions
    {
        get => OptionStore.Flag(CaptionsKey, Silent);
        set => OptionStore.SetFlag(CaptionsKey, value);
    }

    public static bool Fullscreen
    {
        get => OptionStore.Flag(FullscreenKey, false);
        set { OptionStore.SetFlag(FullscreenKey, value); OptionsApply.Window(); }
    }

    /// <summary>
    /// Index into <see cref="WindowSizes"/>. Until the player picks one it is the size the window opened at (a
    /// 1024 x 768 window does not claim to be 1280 x 720), or -1 when that size is none of the list's.
    /// </summary>
    public static int WindowSize
    {
        get => Prefs.HasKey(WindowSizeKey) ? OptionStore.Choice(WindowSizeKey, SizeIndexes, 0) : Array.IndexOf(WindowSizes, WindowMode.Size);
        set { Prefs.SetInt(WindowSizeKey, Math.Clamp(value, 0, WindowSizes.Length - 1)); OptionsApply.Window(); }
    }

    public static bool VSync
    {
        get => OptionStore.Flag(VSyncKey, true);
        set { OptionStore.SetFlag(VSyncKey, value); OptionsApply.Window(); }
    }

    /// <summary>One of <see cref="FrameRateCaps"/>.</summary>
    public static int FrameRateCap
    {
        get => OptionStore.Choice(FrameRateCapKey, FrameRateCaps, 60);
        set { Prefs.SetInt(FrameRateCapKey, Array.IndexOf(FrameRateCaps, value) >= 0 ? value : 60); OptionsApply.FrameRate(); }
    }

    /// <summary>HUD texts and hint papers drawn larger.</summary>
    public static bool LargeText
    {
        get => OptionStore.Flag(LargeTextKey, false);
        set => OptionStore.SetFlag(LargeTextKey, value);
    }

    /// <summary>How much larger large text is.</summary>
    public const float LargeTextScale = 1.3f;
}
