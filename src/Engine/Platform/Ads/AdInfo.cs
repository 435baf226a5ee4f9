namespace Engine.Platform;

/// <summary>What an ad SDK tells of one ad: its ad unit, its format, the network that served it and its revenue.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue);
