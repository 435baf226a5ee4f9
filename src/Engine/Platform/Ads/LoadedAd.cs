namespace Engine.Platform;

/// <summary>An ad the ad service has given this device: its id, unit, creative text, revenue and the seconds a view must last.</summary>
internal sealed record LoadedAd(string Id, string Unit, string Format, string Creative, double Revenue, double MinSeconds, string ServedBy)
{
    public AdInfo Info => new(Unit, Format, ServedBy, Revenue);
}
