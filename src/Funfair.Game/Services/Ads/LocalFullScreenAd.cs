namespace Funfair.Game.Services;

/// <summary>One full-screen ad on screen: what it is, how long it holds the player, and what it froze.</summary>
public sealed class LocalFullScreenAd
{
    internal LocalFullScreenAd(LocalAdProvider provider, AdKind kind, LocalAdCreative creative, float closeAfter, float countdown, float timeScaleBefore)
    {
        Provider = provider;
        Kind = kind;
        Creative = creative;
        CloseAfter = closeAfter;
        Countdown = countdown;
        TimeScaleBefore = timeScaleBefore;
    }

    internal LocalAdProvider Provider { get; }
    public AdKind Kind { get; }
    public LocalAdCreative Creative { get; }
    /// <summary>Seconds before the close button appears.</summary>
    public float CloseAfter { get; }
    /// <summary>Seconds the ad must run to count as watched (rewarded ads).</summary>
    public float Countdown { get; }
    public float TimeScaleBefore { get; }
    /// <summary>Real seconds it has been on screen.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>It ran to the end of its countdown.</summary>
    public bool Finished => Elapsed >= Countdown;
    public bool CanClose => Elapsed >= CloseAfter;

    /// <summary>The close button, once it can be pressed (tests press it as a player would).</summary>
    public Funfair.Engine.UI.Button? CloseButton { get; internal set; }
}
