namespace Funfair.Game.Services;

/// <summary>What the SDK tells about one ad: its unit, the network that served it, its format and what it earned.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue);
