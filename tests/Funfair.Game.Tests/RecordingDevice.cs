using Funfair.Game.Persistence;
using Funfair.Game.Services;

namespace Funfair.Game.Tests;

/// <summary>The device as the game sees it, noting the pages it opens and the quits it asks for.</summary>
public sealed class RecordingDevice(IDeviceService inner) : IDeviceService
{
    public readonly List<string> Opened = new();
    public int Quits;

    public void Vibrate(int milliseconds) => inner.Vibrate(milliseconds);
    public void OpenURL(string url) => Opened.Add(url);
    public void Quit() => Quits++;
    public bool IsNetworkReachable => inner.IsNetworkReachable;
    public DeviceLanguage Language => inner.Language;
    public string ApplicationIdentifier => inner.ApplicationIdentifier;

    /// <summary>Puts a recorder in front of the game's current device.</summary>
    public static RecordingDevice Install()
    {
        var device = new RecordingDevice(GameServices.Device);
        GameServices.Device = device;
        return device;
    }
}
