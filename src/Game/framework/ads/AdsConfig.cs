namespace kolra.ads;

/// <summary>The settings of the advertising layer: its ad networks and ad timing.</summary>
public sealed class AdsConfig
{
}
