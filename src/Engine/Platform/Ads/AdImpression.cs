namespace Engine.Platform;

/// <summary>One paid impression as an ad SDK reports it: the ad unit (the format), the serving network, the instance and the revenue, if known.</summary>
public sealed record AdImpression(string AdUnit, string AdNetwork, string InstanceName, double? Revenue);
