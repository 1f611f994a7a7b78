namespace Funfair.Game.Services;

/// <summary>The formats the local ad provider serves.</summary>
public enum AdKind { Banner, Interstitial, Rewarded, AppOpen }
